/*
 * An on/off control that flips on a click and can share a group in which switching one on switches
 * the others off. Changes of state go through Set, which ignores a value that is already there.
 */
namespace Pellumar.Engine;

public class Toggle : Selectable
{
    bool _isOn;

    /// <summary>Raised by the player and by code alike. In a group, the one that goes off is told first.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            // Leaves the old group before joining the new one; setting null, as OnDestroyed does,
            // only leaves.
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (_isOn)
                value?.SwitchOffOthers(this, notify: true);
        }
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    public void RemoveAllListeners() => Changed = null;

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !(_isOn && Group is { AllowsNone: false }))
            IsOn = !_isOn;
    }

    internal void Set(bool on, bool notify)
    {
        if (on == _isOn)
            return;
        // Stored before the others go off, so their handlers already find this one on.
        _isOn = on;
        if (on)
            Group?.SwitchOffOthers(this, notify);
        if (notify)
            Changed?.Invoke(on);
    }

    protected override void OnDestroyed() => Group = null;
}
