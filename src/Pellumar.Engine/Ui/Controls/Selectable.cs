namespace Pellumar.Engine;

public enum ControlState { Normal, Hover, Pressed, Disabled }

/// <summary>Something to press. It has no look of its own: graphics follow its <see cref="State"/>.</summary>
public class Selectable : Component, IPressHandler
{
    bool _hovered;

    public event Action<ControlState>? StateChanged;
    public event Action? PointerDown;

    /// <summary>Follows every <see cref="PointerDown"/>, wherever the press ends.</summary>
    public event Action? PointerUp;

    public ControlState State { get; private set; }

    /// <summary>The control's own switch.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Switched on, and not locked by an <see cref="AlphaGroup"/>.</summary>
    public bool IsInteractable => Interactable && AlphaGroup.AllowsInteraction(Node);

    /// <summary>A press began on it and has not ended.</summary>
    public bool IsHeld { get; private set; }

    private protected virtual bool LooksPressedOutside => false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        IsHeld = true;
        RefreshState();
        PointerDown?.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        RefreshState();
        PointerUp?.Invoke();
    }

    public virtual void OnClick(PointerEvent pointer) { }

    internal void SetHovered(bool hovered)
    {
        _hovered = hovered;
        RefreshState();
    }

    protected internal override void OnAttached() => _ = Node.Rect;

    protected override void OnEnabled() => RefreshState();

    protected override void OnLateFrame() => RefreshState();

    protected override void OnDisabled()
    {
        _hovered = IsHeld = false;
        RefreshState();
    }

    void RefreshState()
    {
        var state = !IsInteractable ? ControlState.Disabled
            : IsHeld && (_hovered || LooksPressedOutside) ? ControlState.Pressed
            : _hovered ? ControlState.Hover
            : ControlState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
