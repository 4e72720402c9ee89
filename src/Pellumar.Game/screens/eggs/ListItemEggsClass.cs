/*
 * Shows one ListItemDataEggClass in a row of the egg list. RunTimeReset reads the row's data and
 * chooses the empty or the filled view; OnFrame then keeps the egg moving and rewrites the
 * countdown when the second changes, until the egg turns ready. A press hands the egg to the
 * details screen and pushes that screen.
 */
namespace Pellumar.Game.Screens;

/// <summary>A slot of the egg list: empty, or an egg with its parents and its countdown.</summary>
public sealed partial class ListItemEggsClass : ListItemBaseClass
{
    EggDataClass? _eggData;
    bool _isEggReady;
    /// <summary>
    /// The second last written to the label; null forces the next OnFrame to write.
    /// </summary>
    int? _shownSeconds;

    public override float alpha
    {
        get => base.alpha;
        // The koi drawings have an alpha of their own, so a fade of the row has to be passed on to
        // them.
        set => base.alpha = _parent1.alpha = _parent2.alpha = value;
    }

    public override void Initialise()
    {
        base.Initialise();
        _leftBracketText.Text = $"[{((ListItemDataEggClass)Data!).EggCount}.";
        _button!.Clicked += ButtonTriggeredHandler;
    }

    public override void RunTimeReset()
    {
        _eggData = (Data as ListItemDataEggClass)?.Egg;
        // An empty slot cannot be pressed, as there is no egg to show details of.
        _slotData.Active = _button!.Interactable = _eggData is not null;
        _slotEmpty.Active = _eggData is null;
        if (_eggData is null)
            return;

        _uiEgg.Initialise(_eggData, EggClass.EggMode.INCUBATING);
        _uiEgg.alpha = 1f;
        ShowParent(_parent1, _parent1Name, _eggData.SVR_partnerData);
        ShowParent(_parent2, _parent2Name, _eggData.SVR_triggerFishData);
        _shownSeconds = null;
        // Ready means below 0 here. At exactly 0 the countdown still runs and reads one second,
        // because CountdownText adds one.
        UpdateUIVisibilityFromEggState(_eggData.ClientSecondsRemainingUntilHatch < 0);
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (_eggData is null || Data is null)
            return;

        _uiEgg.FrameUpdate();
        int seconds = _eggData.ClientSecondsRemainingUntilHatch;
        // Readiness is final until the next RunTimeReset, so a ready egg is only animated.
        // Otherwise the text and gauge change once a second, not once a frame.
        if (_isEggReady || seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        if (seconds < 0)
        {
            UpdateUIVisibilityFromEggState(true);
            return;
        }

        _slotDataCountdownText.Text = EggActions.CountdownText(seconds) + " ";
        _slotDataProgressBarGauge.Value = _eggData.PercentageOfIncubationComplete;
    }

    static void ShowParent(FishAnimationClass drawing, Label name, string koiText)
    {
        var parent = GeneticsClass.MakeFromString(koiText);
        drawing.Show(parent);
        // Hidden until the row's alpha is next set, which brings both parents in together with the
        // row.
        drawing.alpha = 0f;
        name.Text = FishNamesClass.PatternName(parent.SkinPatternIndex);
    }

    void UpdateUIVisibilityFromEggState(bool inEggReady)
    {
        _isEggReady = _slotDataReady.Active = inEggReady;
        _slotDataCountdown.Active = !inEggReady;
        _slotData.Get<Plate>()!.Style = inEggReady ? PlateStyle.Selected : PlateStyle.Panel;
    }

    void ButtonTriggeredHandler()
    {
        if (_eggData is null)
            return;

        var details = GameController.GetScreen<ScreenEggDetailsClass>();
        // The context goes in before the push, because the details screen reads its egg when it
        // becomes active.
        details.SetContext(_eggData);
        GameController.Obj.screenNavigator.PushScreen(details);
    }
}
