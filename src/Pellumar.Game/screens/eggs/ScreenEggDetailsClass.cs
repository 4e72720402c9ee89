/*
 * Shows the egg given to SetContext and lets the player hatch, buy or release it. SetActive
 * prepares the page, and OnFrame counts down until the egg turns ready and the buttons change
 * over. Both hatch buttons end in Hatch, which checks the connection and the pond before TryHatch
 * decides between a free and a paid hatch. Success drops the egg from the record, passes it to the
 * pond and moves there.
 */
namespace Pellumar.Game.Screens;

/// <summary>One egg of the list: its countdown, what may hatch from it, and the ways to hatch or release it.</summary>
public sealed partial class ScreenEggDetailsClass : ScreenPanelBaseClass
{
    bool _isEggReady;
    int? _shownSeconds;

    public EggDataClass? EggData { get; private set; }

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>
    /// Call this before the screen becomes active; the page is filled only in SetActive.
    /// </summary>
    public void SetContext(EggDataClass? inContext) => EggData = inContext;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Egg", "IDS_EGG_DETAIL_HEADER");
        base.Initialise();
        _buyHatchNowButton.RippleEndEvent = BuyHatchNowButtonTriggered;
        _releaseEggButton.RippleEndEvent = ReleaseEggButtonTriggered;
        _hatchReadyKoiButton.RippleEndEvent = Hatch;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive && EggData is { } egg)
        {
            _eggDisplay.Initialise(egg, EggClass.EggMode.INCUBATING);
            _eggDisplay.alpha = 1f;
            _offspringsDiagram.SetParentData(egg.SVR_triggerFishData, egg.SVR_partnerData);
            // Here 0 seconds already counts as ready, while OnFrame waits for a value below 0. A
            // page opened at 0 shows the ready view at once; one that counts down to 0 reads one
            // second first.
            _isEggReady = EggActions.IsReady(egg);
            _shownSeconds = null;
            // Opening the egg answers its ready notice, so the notice is taken away.
            ClearEggNotification(egg.Egid);
            UpdateActiveUI();
            // Writes the countdown and price now, so that no text of an earlier egg is seen.
            OnFrame();
        }
        // After SetParentData, because the diagram works out its koi as it is activated. On
        // leaving, the same call stops the reveal.
        _offspringsDiagram.SetActive(inActive);
    }

    protected override void OnFrame()
    {
        if (EggData is not { } egg)
            return;

        _eggDisplay.FrameUpdate();
        int seconds = egg.ClientSecondsRemainingUntilHatch;
        if (_isEggReady || seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        if (seconds < 0)
        {
            // Set first, since UpdateActiveUI reads it; from now on OnFrame only animates the egg.
            _isEggReady = true;
            UpdateActiveUI();
            return;
        }

        _hatchCountdownLabel.Text = EggActions.CountdownText(seconds);
        _hatchCountdownProgressBarGauge.Value = egg.PercentageOfIncubationComplete;
        _buyHatchNowButton.Caption().Text = EggActions.PriceText(egg);
    }

    void UpdateActiveUI()
    {
        _countdown.Active = _buyHatchNowButton.Node.Active = !_isEggReady;
        _hatchReadyKoiButton.Node.Active = _readyGlow.Active = _isEggReady;
        _statusLabel.Text = _isEggReady
            ? Loc.T("This egg is ready to hatch", "IDS_EGG_DETAILS_EGG_READY")
            : Loc.T("This egg will hatch in", "IDS_EGG_DETAIL_HATCHING");
        _statusLabel.Color = _isEggReady ? Theme.Gold : Theme.Foam;
    }

    void BuyHatchNowButtonTriggered()
    {
        if (EggData is { } egg)
            EggActions.ConfirmHatchNow(egg, Hatch);
    }

    void Hatch()
    {
        // The order matters: TryHatch buys or sends the hatch, so it runs only when the server can
        // be reached and the pond is free. The checks run here, after any confirmation, because
        // the pond may have changed meanwhile.
        if (EggData is { } egg && EggActions.CheckReachable() && CanHatchNow() && EggActions.TryHatch(egg))
            TidyUpAndGoToPond(egg);
    }

    static bool CanHatchNow()
    {
        // The first match wins. A partner blocks only until mating is triggered, and having no
        // partner does not match; after that, an egg in the pond blocks.
        string? obstacle = PondClass.Obj switch
        {
            { PartnerFish.MatingTriggered: false } => Loc.T("Cannot hatch while a potential mate is in the pond.", "IDS_CANNOT_HATCH_KOI_MATING"),
            { Egg: not null } => Loc.T("Cannot hatch while another egg is in the pond.", "IDS_CANNOT_HATCH_ANOTHER_EGG"),
            _ => null,
        };
        if (obstacle is not null)
            AlertManager.ShowAlertOk(obstacle, Loc.T("Cannot hatch Koi now!", "IDS_CANNOT_HATCH_KOI_TITLE"), AlertClass.Type.ALERT_STOP);
        return obstacle is null;
    }

    static void TidyUpAndGoToPond(EggDataClass egg)
    {
        Forget(egg);
        // Set before the push, so that the egg is already waiting when the pond screen opens.
        PondClass.Obj.EggToHatch = egg;
        Navigator.Push<ScreenPondClass>();
        // Leaves only the main menu beneath the pond, so that going back does not lead to the page
        // of an egg that is gone.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenPondClass));
    }

    void ReleaseEggButtonTriggered() => AlertManager.ShowAlertYesNo(
        Loc.T("This egg will be permanently removed. Do you want to release egg?", "IDS_CONFIRM_RELEASE_EGG_MESSAGE"),
        null,
        AlertClass.Type.ALERT_WARNING,
        YesReleaseEggButtonHandler);

    void YesReleaseEggButtonHandler()
    {
        // The egg is read when the player answers, not when the question is asked.
        if (EggData is not { } egg)
            return;

        EggActions.RecordRelease(egg);
        Forget(egg);
        Navigator.Pop(this);
    }

    static void Forget(EggDataClass egg)
    {
        Record.DeleteEgg(egg.Egid);
        ClearEggNotification(egg.Egid);
    }

    static void ClearEggNotification(int inEggId)
    {
        // Only a notice about this very egg is removed. With no notice the comparison with null is
        // false, and a notice for another egg stays.
        var notice = InfoPanelControllerClass.GetFirstInfoPanelOfType(typeof(InfoPanelEggReadyClass)) as InfoPanelEggReadyClass;
        if (notice?.ReadyEggId == inEggId)
            InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelEggReadyClass));
    }
}
