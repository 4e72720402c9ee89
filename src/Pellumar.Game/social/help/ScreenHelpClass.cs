/*
 * Shows four fixed questions with their answers, and two buttons below them, one for the FAQ page
 * and one for the support chat. The support button carries a red dot that follows
 * FlagNewSupportMessages, a flag kept on the game object and not here. SetActive copies the flag
 * to the dot, and opening support clears it.
 */
namespace Pellumar.Game.Social;

/// <summary>A few answers, and the ways to the FAQ and to support.</summary>
public sealed class ScreenHelpClass : ScreenPanelBaseClass
{
    const string FaqPageId = "faq";

    Button _forumButton = null!;
    Button _supportButton = null!;
    Node _redDotHelp = null!;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Help", "IDS_HELP_HEADER");
        base.Initialise();
        // The clicks are attached after the base call, since the button fields are filled by Build
        // and hold nothing before it has run.
        _forumButton.Clicked += OnForumButtonTriggered;
        _supportButton.Clicked += OnSupportButtonTriggered;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // The flag is read only here. A change made while the screen stays open, even by its own
        // support button, reaches the dot at the next SetActive.
        _redDotHelp.Active = GameClass.Obj.FlagNewSupportMessages;
    }

    protected override Node Build() => Page(
        Header(),
        Topic(
            "menu-pond",
            Loc.T("How to feed your koi?", "IDS_HELP_HOW_TO_FEED_YOUR_KOI"),
            Loc.T("Tap on food to target", "IDS_HELP_TAP_ON_FOOD") + "\n" + Loc.T("Koi will follow target", "IDS_HELP_KOI_FOLLOW_TARGET")),
        Topic(
            "prizeBothBoosts",
            Loc.T("How to eat at a faster rate?", "IDS_HELP_HOW_TO_EAT_FASTER"),
            Loc.T("Collect boosts to improve abilities", "IDS_HELP_COLLECT_BOOSTS")),
        Topic(
            "panelIconExpandPond",
            Loc.T("What are the gems for?", "IDS_HELP_WHAT_ARE_GEMS_FOR"),
            Loc.T("Collect gems to expand your pond", "IDS_HELP_COLLECT_GEMS")),
        Topic(
            "menu-dragons",
            Loc.T("What is the point of this game?", "IDS_HELP_WHAT_IS_THE_POINT_OF_THIS_GAME"),
            Loc.T("Ascend your koi into a dragon and earn dragon points!", "IDS_HELP_ASCEND_YOUR_KOI")),
        Space(0f),
        Row(
            QuietButton(out _forumButton, Loc.T("FAQ", "IDS_HELP_FAQ")).Named("FaqButton").Flexible(),
            PrimaryButton(out _supportButton, Loc.T("Support", "IDS_HELP_SUPPORT")).Named("SupportButton").Flexible()
                .With(RedDot(out _).As(out _redDotHelp))));

    /// <summary>
    /// Lays out one question: the icon, then a flexible column with the question above its answer,
    /// both aligned left.
    /// </summary>
    static Node Topic(string icon, string question, string answer) => Row(
            Theme.Padding,
            Icon(icon, 84f),
            Column(Theme.SmallGap, Text(question, Theme.Heading).Aligned(Alignment.Left), Text(answer, Theme.Secondary).Aligned(Alignment.Left))
                .Flexible())
        .Padded(new Padding(Theme.Padding, Theme.Gap)).On(PlateStyle.Panel).Flexible();

    static void OnForumButtonTriggered() => OpenURL.OpenFacebookNote(FaqPageId);

    static void OnSupportButtonTriggered()
    {
        // Checked before the flag is cleared, so a player who cannot reach support keeps the mark
        // of unread messages.
        if (GameClass.Obj.ServerPhp.ServerIsOffline)
        {
            GameClass.ShowNoConnectionAlert();
            return;
        }

        // Cleared as the popup opens, without waiting for its history to arrive.
        GameClass.Obj.FlagNewSupportMessages = false;
        GameController.GetPopup<PopupSupportClass>().Show();
    }
}
