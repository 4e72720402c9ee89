/*
 * Runs the main menu: Initialise ties each button to its screen, and SetActive refreshes the koi,
 * the red dots and the My Pond button at each activation. Tiles act when their ripple ends, footer
 * buttons as soon as they are clicked. My Pond goes through MyPondGate, which gets both the way in
 * and the text for a locked pond. The counts are only read here; the inbox dot, for one, goes out
 * after ScreenInboxClass clears the record's new-gift flag.
 */
namespace Pellumar.Game.Social;

/// <summary>The hub at the bottom of the screen stack. It reads the record afresh each time it shows, and changes nothing.</summary>
public sealed partial class ScreenMainMenuClass : ScreenPanelBaseClass
{
    const float KoiSize = 0.8f;
    const int LargestCount = 9;

    static GameClass Game => GameClass.Obj;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Menu", "IDS_MENU");
        base.Initialise();

        _toPondButton.RippleEndEvent = Navigator.Push<ScreenPondClass>;
        _myKoiButton.RippleEndEvent = Navigator.Push<ScreenFishSlotsClass>;
        _eggsButton.RippleEndEvent = Navigator.Push<ScreenEggsClass>;
        _collectionsButton.RippleEndEvent = Navigator.Push<ScreenCollectionPatternsClass>;
        _dragonsButton.RippleEndEvent = Navigator.Push<ScreenDragonsPatternsClass>;
        _shopButton.RippleEndEvent = Navigator.Push<ScreenShopClass>;
        _achievementsButton.RippleEndEvent = Navigator.Push<ScreenAchievementsClass>;
        _vaelPondButton.RippleEndEvent = EnterMyPond;

        InitialiseFooterButton(_footerSettingsButton, typeof(ScreenSettingsClass), Loc.T("Settings", "IDS_SETTINGS"));
        InitialiseFooterButton(_footerHelpButton, typeof(ScreenHelpClass), Loc.T("Help", "IDS_HELP"));
        InitialiseFooterButton(_footerInboxButton, typeof(ScreenInboxClass), Loc.T("Inbox", "IDS_INBOX"));
        InitialiseFooterButton(_footerNewsButton, typeof(ScreenNewsClass), Loc.T("News", "IDS_NEWS"));
        InitialiseFooterButton(_footerTorvaneButton, typeof(ScreenTorvaneClass), Loc.T("Torvane", "IDS_TORVANE"));
        InitialiseFooterButton(_footerRankingOrAwardsButton, typeof(ScreenAchievementsClass), Loc.T("Awards", "IDS_AWARDS"));
        InitialiseFooterButton(_footerFriendsButton, typeof(ScreenFriendsClass), Loc.T("Friends", "IDS_FRIENDS"));

        var awardsIcon = _footerRankingOrAwardsButton.Node.GetInChildren<Image>(includeInactive: true)!;
        // The icon is looked up once and kept by this handler. A disabled button shares the
        // pressed picture.
        _footerRankingOrAwardsButton.StateChanged += state =>
            awardsIcon.Sprite = IconSprite(state is ControlState.Pressed or ControlState.Disabled ? "icon-awards-down" : "icon-awards");
        _levelGauge.UpdateAfter = 0.4f;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        // Nothing here watches the record, so a change made while the menu is showing appears only
        // at its next activation.
        ShowCurrentKoi();
        UpdateRedDots();
        MyPondGate.Show(_vaelPondIconImg, _vaelPondText, _vaelPondLockImg, _vaelPondGlow);
    }

    static void InitialiseFooterButton(Button inButton, Type inScreenType, string inDisplayName, Action? inAction = null)
    {
        inButton.Caption().Text = inDisplayName;
        // Handlers add up, so a second call for the same button would open its screen twice per
        // click. The tiles' events are assigned instead.
        inButton.Clicked += inAction ?? (() => Navigator.Push(inScreenType));
    }

    void ShowCurrentKoi()
    {
        // Comes first so that the record can choose a koi when none is current. If there is still
        // none, picture, name and gauge keep what they showed before.
        Game.GameData.UpdateCurrentFishIfNone();
        if (Game.GameData.CurrentPondFish is not { } koi)
            return;

        _fish.Show(koi, withBoosts: true);
        _fish.ScaleByLevel(koi.Level, KoiSize);
        _fishNameLabel.Text = koi.DisplayName;
        _levelGauge.genetics = koi;
    }

    void UpdateRedDots()
    {
        var record = Game.GameData;
        // A full egg list passes the largest int, which ShowCount turns into "!" however many eggs
        // are ready.
        ShowCount(_redDotEggsText, record.IsEggListFull ? int.MaxValue : record.NumberOfReadyEggs());
        // Counts the whole inbox, pending gifts included, but only while the new-gift flag is set.
        ShowCount(_redDotInboxText, record.NewGift ? record.Inbox.length : 0);
        ShowCount(_redDotFishCollectionText, record.CollectionsRecentlyCompleted.Count);
        ShowCount(_redDotDragonCollectionText, record.DragonCollectionsRecentlyCompleted.Count);
        ShowCount(_redDotAchievementsText, record.GetAchievementsRecentlyUnlocked().NumberOfSetFlags);
        _redDotHelp.Active = Game.FlagNewSupportMessages;
    }

    static void ShowCount(Label text, int count)
    {
        // Switches the label's parent, which is the dot, so a count of zero hides the dot along
        // with its number.
        text.Node.Parent!.Active = count > 0;
        // Nine reads "9", ten and above read "!", so the text never outgrows one character.
        text.Text = count > LargestCount ? "!" : count.ToString();
    }

    /// <summary>
    /// OpenMyPond is handed over as a callback, so the gate decides whether it runs. The last
    /// function builds the locked text from the two essence amounts.
    /// </summary>
    static void EnterMyPond() => MyPondGate.Enter(
        OpenMyPond,
        Loc.T("My Pond is locked", "IDS_MY_POND_LOCKED_TITLE"),
        (needed, owned) => Loc.T(
            $"Collect {needed} essence with dragons to unlock My Pond.\nCurrent essence: {owned}", "IDS_MY_POND_LOCKED_DESC", needed, owned));

    static void OpenMyPond()
    {
        var screen = GameController.GetScreen<ScreenVaelPondClass>();
        // Set before the push, so the screen already has this context when it opens.
        screen.SetContext(null, null, null, null);
        Navigator.PushScreen(screen);
    }
}
