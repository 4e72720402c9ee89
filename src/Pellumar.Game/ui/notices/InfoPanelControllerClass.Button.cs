/*
 * Turns clicks on the info button into chains of moving panels. A click minimises the stack from
 * its last panel or extends it from its first, and is ignored while a chain runs or the list is
 * empty. _buttonState says which way the stack is going; the completion handlers in the rest of
 * the class set it to its resting value. The button also pulses, through one tween that is reused.
 */
namespace Pellumar.Game.Ui;

public sealed partial class InfoPanelControllerClass
{
    const float PulseSeconds = 0.5f;
    const float PulseScale = 1.25f;
    const float PauseBetweenPulses = 2f;

    Button _infoButton = null!;
    Tween? _infoButtonScaleTween;

    public void InfoButtonTriggered()
    {
        if (_infoPanelList.Count == 0 || InfoPanelClass.IsProcessing)
            return;
        if (_buttonState == PanelControllerState.Extended)
            MinimiseAllInfoPanels();
        else if (_buttonState == PanelControllerState.Minimised)
            ExtendAllInfoPanels();
    }

    void InitialiseButton()
    {
        _infoButton = Node.Get<Button>()!;
        _infoButton.RemoveAllListeners();
        _infoButton.Clicked += InfoButtonTriggered;
        _infoButton.Interactable = false;
    }

    void MinimiseAllInfoPanels()
    {
        Trace("MinimiseAllInfoPanels");
        _buttonState = PanelControllerState.Minimising;
        DisableAllPanelsInteractivity();
        StartChain(_infoPanelList.Last!.Value);
        // The player has now seen these notices. One that arrives while the stack slides away sets
        // the flag again, which makes the pulse repeat.
        _hasNewInfoPanels = false;
    }

    void ExtendAllInfoPanels()
    {
        Trace("ExtendAllInfoPanels");
        _buttonState = PanelControllerState.Extending;
        AudioClass.Play("Vael_UI_WhatsUp");
        ResetButtonPulsing();
        StartChain(_infoPanelList.First!.Value);
    }

    void UpdateInfoPanelButtonHandler()
    {
        _infoButton.Interactable = !InfoPanelClass.IsProcessing && _infoPanelList.Count > 0;
        // IsProcessing changes lead here, so removals put off during a chain are carried out once
        // it ends.
        if (_infoButton.Interactable)
            CheckPendingRemovePanels();
        else
            ResetButtonPulsing();
    }

    void PulsateInfoButtonAutoRepeat(bool inAutoRepeatIfMinimised)
    {
        const Common.Transitions Bounce = Common.Transitions.EASE_OUT_BOUNCE;
        _infoButtonScaleTween = _infoButtonScaleTween?.RunTimeReset(this, PulseSeconds, Bounce) ?? new Tween(this, PulseSeconds, Bounce);
        _infoButtonScaleTween.repeatDelay = PauseBetweenPulses;
        // With 0 the pulse repeats until ResetButtonPulsing stops it; an extended stack gets a
        // single one.
        _infoButtonScaleTween.repeatCount = inAutoRepeatIfMinimised && !IsStackOut ? 0 : 1;
        scaleXY = PulseScale;
        _infoButtonScaleTween.scaleTo(1f).Activate();
    }

    /// <summary>A pulse that is under way may finish, as the last one.</summary>
    void ResetButtonPulsing()
    {
        if (_infoButtonScaleTween is not { isComplete: false } pulse)
            return;
        // At zero the tween is still waiting to start, so it can be dropped without a visible
        // jump.
        if (pulse.currentTime > 0f)
            pulse.repeatCount = 1;
        else
        {
            pulse.Deactivate();
            scaleXY = 1f;
        }
    }

    // Hiding the button ends its pulse wherever it was.
    protected override void OnDisabled() => scaleXY = 1f;
}
