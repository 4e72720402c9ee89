/*
 * Photographs the shop, the adverts, the quests and an announcement in separate tours. ShopTour
 * goes by taps alone, while AdsTour also calls the advert manager, the navigator and a popup
 * directly. QuestsTour feeds quest strings to the display through Board, and AnnouncementTour sets
 * the start date so that its announcement is due.
 */
namespace Pellumar.Playtest;

sealed class ShopTour : Tour
{
    protected override string Account => "veteran";

    /// <summary>
    /// The three video pictures come from one tap, at about 2.5, 6.5 and 11.5 seconds after it, so
    /// a change to one wait shifts the pictures that follow.
    /// </summary>
    protected override void Show() => Play("""
        tap "pearl"
        wait 1
        shot pearls-popup
        tap "close"
        wait 2
        tap "back"
        tap "ShopButton"
        wait 1
        shot front
        tap "BoostsButton"
        wait 2
        shot boosts
        tap "back"
        tap "CollectorsButton"
        wait 2
        shot collectors
        tap "ShopRow2"
        wait 1.5
        shot collectors-koi
        tap "back"
        wait 1
        tap "back"
        tap "RandomKoiButton"
        wait 2
        shot patterns
        tap "back"
        tap "EssenceButton"
        wait 1.5
        shot essence
        tap "back"
        tap "PearlsButton"
        wait 1.5
        shot pearls
        tap "VideoButton"
        wait 2.5
        shot video-school
        wait 4
        shot video-gate
        wait 5
        shot video-dragon
        """);
}

/// <summary>The shop as a young player finds it, and the cards that only show when the data turns them on.</summary>
sealed class AdsTour : Tour
{
    protected override void Show()
    {
        Play("""
            tap "GemButton"
            wait 1
            """);
        // The banner is shown while what GemButton opened is still up, so the picture has both.
        AdsManager.Obj!.BannerShow();
        Shot("banner");
        Player.Tap("close");
        AdsManager.Obj.ShowOrRequestInterstitial();
        Play("""
            wait 1
            shot interstitial
            tap "CloseAd"
            tap "back"
            tap "ShopButton"
            wait 1
            shot shop-locked
            """);
        // The boost screens are pushed straight onto the navigator, so the tour needs no card in
        // the shop to lead to them.
        GameController.Obj.screenNavigator.Push<ScreenShopSpeedBoostClass>();
        Player.Run(2);
        Shot("speed-boosts");
        GameController.Obj.screenNavigator.Push<ScreenShopAgilityBoostClass>();
        Player.Run(2);
        Shot("agility-boosts");
        GameController.GetPopup<PopupGetEssenceClass>().Show();
        Player.Run(1.5);
        Shot("essence-popup");
    }
}

/// <summary>Every kind of quest, in every state.</summary>
sealed class QuestsTour : Tour
{
    protected override void Show()
    {
        // Tapped once for all the boards; Board only swaps the quests on display.
        Player.Tap("GemButton");
        Player.Run(1);
        Board("first", "P-1-12-30-0-Easy,C-48-4-4-0-Medium,T-0-3-3-1-Easy,F-0-2-3-0-Bonus");
        Board("second", "H-14-0-1-0-Medium,A-0-1-1-0-Hard,M-0-15-40-0-Essence,E-0-0-24-0-Essence");
        Board("third", "G-0-0-1-0-Medium,R-0-1-1-1-Easy,C-80-1-3-0-Medium,F-0-3-3-0-Bonus");
    }

    /// <summary>
    /// In the string, commas part the quests and dashes part the fields of each, the last being a
    /// word such as Easy or Bonus.
    /// </summary>
    void Board(string name, string quests)
    {
        ChallengesDisplayGroup.UpdateDisplayFromServerData(quests, "30000");
        // Puts the scroll back to zero, so that each board is photographed from the same position.
        GameController.Obj.screenNavigator.activeScreen!.Node.GetInChildren<ScrollView>()!.Value = 0f;
        Player.Run(0.5);
        Shot(name);
    }
}

sealed class AnnouncementTour : Tour
{
    /// <summary>
    /// Replaces only Start and keeps the other options from the base, so the picture does not
    /// depend on the day of the run.
    /// </summary>
    protected override PlayOptions Adjust(PlayOptions options) =>
        base.Adjust(options) with { Start = new DateTimeOffset(2027, 4, 1, 12, 0, 0, TimeSpan.Zero) };

    protected override void Show() => Play("""
        until "Announcement"
        wait 1
        shot blossom
        """);
}
