/*
 * Presents the latest collector's pattern as a koi with its name and offers a way onward.
 * SetContext must come before the popup is activated, because SetActive reads the decoration id to
 * choose between the Yes and No question and a single Continue button. Yes leads to the shop's
 * list of collector's patterns, No goes back towards the dragons or just closes, and Continue
 * passes to the popup for the decoration. Once fully faded in, it takes the rewards popup off the
 * navigator.
 */
namespace Pellumar.Game.Screens;

/// <summary>Announces a collector's pattern that dragon points have opened. The rewards popup puts it beneath itself.</summary>
public sealed class PopupUnlockCollectorsPatternClass : PopupBaseClass
{
    string? _contextRewardType;
    KoiLook _contextDragon;
    /// <summary>
    /// Null when no decoration was unlocked, in which case the question is shown.
    /// </summary>
    int? _contextUnlockedDecorationTid;

    FishAnimationClass _fish = null!;
    Label _fishNameLabel = null!;
    Node _question = null!;
    RipplingButtonClass _yesButton = null!, _noButton = null!, _continueButton = null!;

    public override float alpha
    {
        get => base.alpha;
        set => base.alpha = _fish.alpha = value;
    }

    public void SetContext(string? inRewardType, KoiLook inDragon, int? inUnlockedDecorationTid) =>
        (_contextRewardType, _contextDragon, _contextUnlockedDecorationTid) = (inRewardType, inDragon, inUnlockedDecorationTid);

    public override void Initialise()
    {
        base.Initialise();
        // The handlers wait for the end of the button's ripple, not for the press itself.
        _yesButton.RippleEndEvent = YesButtonTriggeredHandler;
        _noButton.RippleEndEvent = NoButtonTriggeredHandler;
        _continueButton.RippleEndEvent = ContinueButtonTriggeredHandler;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        // Question and Continue button exclude each other, and the back key is given the button
        // that is visible: No with the question, Continue without it.
        _continueButton.Node.Active = _contextUnlockedDecorationTid is not null;
        _question.Active = _contextUnlockedDecorationTid is null;
        _backButton = _question.Active ? _noButton : _continueButton;
        InitializePatternDetails();
    }

    /// <summary>Only the newest pattern is announced. Uncovered again, the popup finds none and keeps the one it shows.</summary>
    public void InitializePatternDetails()
    {
        var unlocked = GameClass.Obj.GameData.CollectorsPatternIndexRecentlyUnlocked;
        // The pattern takes the last entry, and a null or empty list does not match. With [3, 7]
        // the koi shown is 7, and the Clear that follows drops 3 too.
        if (unlocked is not [.., var pattern])
            return;

        unlocked.Clear();
        var sample = ListItemDataPatternClass.Sample(pattern, rare: false);
        _fishNameLabel.Text = FishNamesClass.PatternName(pattern);
        _fish.Initialise(pattern, sample.Base, sample.Spot);
    }

    public void YesButtonTriggeredHandler()
    {
        // The popup names itself last in the new stack, because it is still on screen until its
        // hiding has run.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenShopClass), typeof(ScreenShopChooseCollectorsPatternClass), GetType());
        StartHide();
    }

    public void NoButtonTriggeredHandler()
    {
        // After a dragon reward the colours screen gets its dragon before the stack is arranged
        // over it. After any other reward the popup only hides.
        if (PopupRewardsClass.IsAboutDragons(_contextRewardType))
        {
            GameController.GetScreen<ScreenDragonsColoursClass>().SetContext(_contextDragon);
            PopupRewardsClass.StackOverDragons(GetType());
        }

        StartHide();
    }

    public void ContinueButtonTriggeredHandler()
    {
        if (_contextUnlockedDecorationTid is not { } tid)
            return;

        var unlock = GameController.GetPopup<PopupUnlockMyPond>();
        // When the decoration cannot be set up, Continue acts as No, so the player still has a way
        // out. When it can, this popup is not hidden but stays while the other one shows.
        if (unlock.TrySetupForUnlockDecoration(tid))
            unlock.Show();
        else
            NoButtonTriggeredHandler();
    }

    /// <summary>
    /// Waits for the end of the fade, since until then the rewards popup can still be seen through
    /// this one.
    /// </summary>
    protected override void OnFadeInComplete()
    {
        base.OnFadeInComplete();
        Navigator.Remove(GameController.GetPopup<PopupRewardsClass>());
    }

    protected override Node Build() => Overlay(
        Backdrop.Make(),
        RayEffect.Make(out _, 620f, RayEffect.Look.RaysAndSparkles).At(0f, 50f),
        PageColumn(
            PopupHeader(Loc.T("Congratulations!", "IDS_REWARDS_POPUP_CONGRATULATIONS"), close: false),
            Text(Loc.T("You have unlocked a Collector's Koi pattern.", "IDS_UNLOCK_COLLECTORS_LABEL"), Theme.Heading with { Bold = false }).Shadowed(),
            Box(0f, 0f, KoiPicture.Make(out _fish, 420f, lit: false).Drifting(12f)).Flexible(),
            Text(out _fishNameLabel, Theme.Title with { Size = 34f, Color = Theme.Gold }).OneLine().Shadowed(),
            Space(Theme.SmallGap),
            Card(
                Text(Loc.T("Would you like to go to the Koi Shop\nto see the Collector's Koi list now?", "IDS_GO_TO_COLLECTORS_ALERT"), Theme.Body),
                Row(QuietButton(out _noButton, Loc.T("No", "IDS_NO")).Named("NoButton").Flexible(),
                    PrimaryButton(out _yesButton, Loc.T("Yes", "IDS_YES")).Named("YesButton").Flexible())).As(out _question),
            PrimaryButton(out _continueButton, Loc.T("Continue", "IDS_CONTINUE")).Named("ContinueButton")));
}
