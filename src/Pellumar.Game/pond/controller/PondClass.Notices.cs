/*
 * Turns events of the koi and of the video ads into notices, rising text and analytics.
 * FollowLevels ties the handlers to one koi at a time, and LevelGainedHandler updates fish and
 * gauge before it announces anything. AnnouncePoints also arms the level-up hint for the first
 * points ever. FollowVideoOffers links the ads to a panel that appears when a video has loaded and
 * goes when one opens.
 */
namespace Pellumar.Game.Pond;

// What the pond says when the koi grows, and its offer of a video.
public sealed partial class PondClass
{
    const float NoticeSeconds = 3f;
    const float FirstLevelUpNoticeSeconds = 167f;
    const int AdultLevel = 4;

    readonly LoginReminder _loginReminder = new();
    /// <summary>
    /// The koi that holds the handlers now, kept so that they can be taken off when another takes
    /// its place.
    /// </summary>
    GeneticsClass? _followedKoi;

    /// <summary>Off for a brand-new player, until they have asked for a video themselves.</summary>
    public static bool AllowRewardVideoInfoPanel { get; set; } = true;

    /// <summary>
    /// The panel's type serves as its key: removing it later takes the same type, as
    /// VideoOpeningHandler does.
    /// </summary>
    internal static void ShowNotice<T>(float seconds = NoticeSeconds) where T : InfoPanelClass =>
        InfoPanelControllerClass.InitialiseUniqueInfoPanel(typeof(T), seconds);

    static void FollowVideoOffers()
    {
        if (AdsManager.Obj is not { } ads)
        {
            return;
        }

        // Removing before adding leaves one subscription however often this is called; otherwise
        // each load would be handled several times.
        ads.OnVideoLoaded -= VideoLoadedHandler;
        ads.OnVideoLoaded += VideoLoadedHandler;
        ads.OnVideoOpening -= VideoOpeningHandler;
        ads.OnVideoOpening += VideoOpeningHandler;
    }

    static void VideoLoadedHandler(object? sender, EventArgs e)
    {
        // The offer needs the player's consent to panels, the wish for another video, enough login
        // days and room under the daily maximum.
        if (AllowRewardVideoInfoPanel && Record.WantToWatchAnotherVideoAd
            && GameClass.Obj is { HaveEnoughLoginDaysPassedForRewardedAds: true, HaveMaximumDailyRewardedAdsBeenShown: false })
        {
            AnalyticsLogClass.LogCustomEvent("ad_prompt", "source", "1");
            ShowNotice<InfoPanelIncentivisedAdsClass>();
        }
    }

    static void VideoOpeningHandler(object? sender, EventArgs e) =>
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelIncentivisedAdsClass));

    /// <summary>
    /// Null just lets go of the last koi. Passing the same koi again is fine, as its handlers come
    /// off before they go back on.
    /// </summary>
    void FollowLevels(GeneticsClass? koi)
    {
        _followedKoi?.EVENT_LEVEL_GAINED -= LevelGainedHandler;
        _followedKoi?.EVENT_MID_LEVEL_GAINED -= MidLevelGainedHandler;
        _followedKoi?.EVENT_XP_GAINED -= XpGainedHandler;
        _followedKoi = koi;
        koi?.EVENT_LEVEL_GAINED += LevelGainedHandler;
        koi?.EVENT_MID_LEVEL_GAINED += MidLevelGainedHandler;
        koi?.EVENT_XP_GAINED += XpGainedHandler;
    }

    void XpGainedHandler(object? sender, EventArgs e) => Header.LevelGauge.UpdateTextAndGaugeValue();

    // The server offers an adult its partners in the answers to ticks.
    void MidLevelGainedHandler(object? sender, EventArgs e)
    {
        if (Fish is { Level: >= AdultLevel })
        {
            GameClass.Obj.CommunicationsTickHandler();
        }
    }

    void LevelGainedHandler(object? sender, EventArgs e)
    {
        // Works on the koi now in the pond, not on the sender, and does nothing when there is
        // none.
        if (Fish is not { Genetics: var koi } fish)
        {
            return;
        }

        fish.LevelUp();
        Header.LevelGauge.UpdateTextAndGaugeValue();
        if (koi.UnspentAttributePoints > 0)
        {
            AnnouncePoints(koi);
        }

        // Only koi 0 is tracked: levels 2 and 3 give "fid0_gainLvl2" and "fid0_gainLvl3", level 4
        // gives "fid0_gainLvl_Adult".
        if (koi is { Fid: 0, Level: >= 2 and <= AdultLevel })
        {
            GameClass.Obj.TrackSinceFirstDay(koi.Level == AdultLevel ? "fid0_gainLvl_Adult" : "fid0_gainLvl" + koi.Level);
        }

        // Level 2 gets the general congratulation and level 4 the adult one. Level 3 and those
        // above 4 pass without rising text.
        if (koi.Level <= 2)
        {
            _pondUI.TextRiser.Display(Loc.T("Congratulations \n your koi has gained a level.", "IDS_TEXT_RISER_KOI_GAINED_LEVEL"));
        }
        else if (koi.Level == AdultLevel)
        {
            _pondUI.TextRiser.Display(Loc.T("Your koi is now an adult \n it can now breed.", "IDS_TEXT_RISER_KOI_IS_ADULT"));
        }
    }

    void AnnouncePoints(GeneticsClass koi)
    {
        // True for the first koi at level 2 with both points unspent. It arms the hint and keeps
        // the notice up for 167 seconds instead of 3.
        bool firstEver = koi is { Fid: FirstFid, Level: 2, UnspentAttributePoints: 2 };
        if (firstEver)
        {
            _levelUpHint.Arm(GetCurrentTime());
        }

        ShowNotice<InfoPanelLevelUpClass>(firstEver ? FirstLevelUpNoticeSeconds : NoticeSeconds);
        AudioClass.Play("Vael_SFX_LevelUp");
    }
}
