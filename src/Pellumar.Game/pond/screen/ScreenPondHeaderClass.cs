/*
 * Shows and hides the pond's bar, and switches its buttons, the notices and the gem button along
 * with it. Show refreshes the koi's name and level before sliding in, while Hide turns the
 * controls off before sliding out. The prey hint calls are passed straight on to _preyHint.
 */
namespace Pellumar.Game.Pond;

/// <summary>The bar over the pond. The notices and the gem button come and go with it.</summary>
public sealed partial class ScreenPondHeaderClass : ScreenHeaderBaseClass
{
    LevelGaugeClass _levelGauge = null!;
    HeaderPreyHintClass _preyHint = null!;
    HeaderDragonPointsClass _dragonPointsBox = null!;
    Label _koiName = null!;

    public LevelGaugeClass LevelGauge => _levelGauge;

    public void Initialise()
    {
        _preyHint.Initialise();
        InitialiseGauges();
    }

    public void InitialiseGauges()
    {
        // Without a fish, the gauge and name keep what they last had.
        if (PondClass.Obj.Fish is { } fish)
        {
            _levelGauge.genetics = fish.Genetics;
            _koiName.Text = fish.DisplayName;
        }
    }

    public override void Show(bool inInstant)
    {
        // The koi may have been renamed meanwhile.
        InitialiseGauges();
        SetControlsShown(true);
        Move(inInstant, true, Common.Transitions.EASE_OUT);
    }

    public override void Hide(bool inInstant)
    {
        // Switched off before the move, so the buttons take no presses while the bar slides away.
        SetControlsShown(false);
        _dragonPointsBox.HideToolTip();
        // A bar that is not active in the hierarchy is moved instantly, as its slide would not be
        // seen.
        Move(inInstant || !Node.IsActiveInHierarchy, false, Common.Transitions.EASE_IN);
    }

    public void LevelGaugeTriggeredHandler()
    {
        if (PondClass.Obj.Fish is { } fish)
        {
            // The details screen gets its fish before it is pushed, so it has the right one when
            // it opens.
            GameController.GetScreen<ScreenFishDetailsClass>().SetContext(fish.Genetics);
            GameController.Obj.screenNavigator.Push<ScreenFishDetailsClass>();
        }
    }

    public void DelayedChoosePreyHint(float inDelaySeconds) => _preyHint.DelayedChoosePreyHint(inDelaySeconds);

    public void ChoosePreyHint() => _preyHint.ChoosePreyHint();

    public void UpdatePreyHint(int inPreyId, int inAccumulated, int inRowIndex, bool inFirst, bool inVisible) =>
        _preyHint.UpdatePreyHint(inPreyId, inAccumulated, inRowIndex, inFirst, inVisible);

    public void ShowGameName() => _preyHint.ShowGameName();

    void SetControlsShown(bool shown)
    {
        SetHeaderButtonsInteractable(shown);
        // The notices may not exist yet and are then skipped, whereas the pond and its gem button
        // must be there.
        InfoPanelControllerClass.Obj?.UiVisible = shown;
        PondClass.Obj.GemCraftingButtonController.UiVisible = shown;
    }
}
