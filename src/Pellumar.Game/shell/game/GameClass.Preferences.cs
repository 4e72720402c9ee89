/*
 * Reads and writes single bits of GameData.PreferenceFlags as booleans, and runs the request for
 * feedback. Getters go through HasFlag, while setters hand the bit to GameData.SetFlag.
 * CheckCanAskForPlayerFeedback decides whether to ask and puts up an info panel after a delay.
 * AskForPlayerFeedback shows the alert itself, and each of its three buttons logs its own
 * first-time step before anything else happens.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

// The player's preference flags, the request for feedback and the build information.
public sealed partial class GameClass
{
    const int PayingPlayerFlag = 64;
    /// <summary>
    /// One day: 24 * 60 * 60. A wait of exactly 86400 seconds is already long enough.
    /// </summary>
    const int SecondsBetweenFeedbackPrompts = 86400;
    const float SecondsBeforeFeedbackPrompt = 15f;

    public static string BuildInfo =>
        $"v: {GameController.Version}, {DeviceDetailsClass.Obj.ContentScaleFactorAsString}, u: {Obj.GameData.PlayerProfile.Uid} ";

    public bool FlagSound { get => HasFlag(Settings.FLAG_SOUND); set => GameData.SetFlag(value, Settings.FLAG_SOUND); }
    public bool FlagMusic { get => HasFlag(Settings.FLAG_MUSIC); set => GameData.SetFlag(value, Settings.FLAG_MUSIC); }
    public bool FlagNewSupportMessages { get => HasFlag(Settings.FLAG_SUPPORT_NEW); set => GameData.SetFlag(value, Settings.FLAG_SUPPORT_NEW); }
    public bool FlagAppRated { get => HasFlag(Settings.FLAG_APP_RATED); set => GameData.SetFlag(value, Settings.FLAG_APP_RATED); }

    public bool FlagGemCraftingLearnt
    {
        get => HasFlag(Settings.FLAG_GEM_CRAFTING_LEARNT);
        set => GameData.SetFlag(value, Settings.FLAG_GEM_CRAFTING_LEARNT);
    }
    /// <summary>
    /// Has no setter, so the client only reads this bit. It picks the tick interval when play
    /// starts.
    /// </summary>
    public bool FlagPayingPlayer => HasFlag(PayingPlayerFlag);

    public static void OnBuildInfoLabelTriggered() => Stage.Service<IClipboard>().Text = BuildInfo;

    public void AnalyticsTrackFTUE(string inAction, float inValue) => AnalyticsLogClass.LogCustomFTUE("ftue_" + inAction, inValue);

    /// <summary>Records a first-time step with the seconds since the account was made.</summary>
    public void TrackSinceFirstDay(string inAction) => AnalyticsTrackFTUE(inAction, ServerTimeNow - GameData.UserCreatedTime);

    /// <summary>Only players on their first two koi are asked, and at most once a day.</summary>
    public void CheckCanAskForPlayerFeedback()
    {
        // With no koi in the pond the pattern fails and nobody is asked. Koi 2, unrated and last
        // asked 90000 seconds ago, brings the panel 15 seconds from now; koi 3 does not.
        if (GameData.CurrentPondFish is { Fid: 1 or 2 } && !FlagAppRated
            && GameData.SecondsSinceLastAskPlayerRateUsTime >= SecondsBetweenFeedbackPrompts)
            DelayedCallUtility.DelayCall(SecondsBeforeFeedbackPrompt, InfoPanelToAskForPlayerFeedback);
    }

    public void InfoPanelToAskForPlayerFeedback() => InfoPanelControllerClass.InitialiseUniqueInfoPanel(typeof(InfoPanelPlayerFeedbackClass), 3f);

    public void AskForPlayerFeedback()
    {
        TrackSinceFirstDay("ask_for_feedback");
        AnalyticsLogClass.LogTutorial(false);
        AlertManager.ShowAlert(
            Loc.T("Do you need any help, or would you like to rate us?", "IDS_GIVE_US_FEEDBACK_MESSAGE"),
            Loc.T("Please give us your feedback", "IDS_GIVE_US_FEEDBACK_TITLE"), Kind.ALERT_INFO,
            new ButtonSpecifier(Loc.T("Cancel", "IDS_CANCEL"), () => TrackSinceFirstDay("ask_for_feedback_cancel"), BackButtonDefault: true),
            new ButtonSpecifier(Loc.T("Support", "IDS_HELP_SUPPORT"), FeedbackSupportHandler),
            new ButtonSpecifier(Loc.T("Rate Us", "IDS_RATE_US"), FeedbackRateHandler));
        // Stamped as soon as the alert is up, whichever button is pressed later, so a cancel also
        // starts the day's wait.
        GameData.SetNowAsLastAskPlayerRateUsTime();
    }

    /// <summary>
    /// True if any bit of the mask is set. With flags 65 (64 + 1), mask 64 gives 64 and so true,
    /// while mask 2 gives 0 and so false.
    /// </summary>
    bool HasFlag(int bit) => (GameData.PreferenceFlags & bit) != 0;

    void FeedbackSupportHandler()
    {
        TrackSinceFirstDay("ask_for_feedback_support");
        // Tested before the flag is cleared, so that the mark for new support messages survives
        // when the popup cannot be opened.
        if (ServerIsOffline)
        {
            ShowNoConnectionAlert();
            return;
        }

        FlagNewSupportMessages = false;
        GameController.GetPopup<PopupSupportClass>().Show();
    }

    void FeedbackRateHandler()
    {
        TrackSinceFirstDay("ask_for_feedback_rate");
        OpenURL.Open(LinkSettings.Link.Rating);
        // Ends the asking for good, since CheckCanAskForPlayerFeedback skips players with this
        // flag.
        FlagAppRated = true;
    }
}
