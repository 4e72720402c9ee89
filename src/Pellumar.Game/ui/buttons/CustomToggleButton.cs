namespace Pellumar.Game.Ui;

/// <summary>An on and off switch. Only a player's tap raises its event.</summary>
public sealed partial class CustomToggleButton : Selectable
{
    const string ON_TRIGGER = "On";
    const string OFF_TRIGGER = "Off";
    const string CLICK_TRIGGER = "Click";
    const string RELEASE_TRIGGER = "Release";
    const string TOGGLE_ON_STATE = "GenericToggleOn";
    const string TOGGLE_OFF_STATE = "GenericToggleOff";
    const string TOGGLE_ONPRESSED_STATE = "GenericToggleOnPressed";
    const string TOGGLE_OFFPRESSED_STATE = "GenericToggleOffPressed";

    Animator _animator = null!;

    public event Action<bool>? OnValueChangedByUser;

    public bool IsOn { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsHeld)
            _animator.SetTrigger(CLICK_TRIGGER);
    }

    // A press that turns into a scroll is no click, so it leaves the switch as it was.
    public override void OnClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        _animator.SetTrigger(RELEASE_TRIGGER);
        AudioClass.PlayAudioGroup("toggle");
        IsOn = !IsOn;
        OnValueChangedByUser?.Invoke(IsOn);
    }

    protected override void OnFrame()
    {
        if (IsHeld || _animator.CurrentState == (IsOn ? TOGGLE_ON_STATE : TOGGLE_OFF_STATE))
            return;
        _animator.ResetTrigger(CLICK_TRIGGER);
        _animator.SetTrigger(IsOn ? ON_TRIGGER : OFF_TRIGGER);
    }
}
