namespace Pellumar.Engine;

/// <summary>A value from 0 to 1 across its node. Not interactable, it is a progress bar.</summary>
public class Slider : Selectable, IDragHandler
{
    float _value;

    /// <summary>Raised by the player and by code alike.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched from its parent's left edge as far as the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Moved across its parent.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float previous = _value;
            _value = Maths.Clamp01(value);
            PlaceParts();
            if (_value != previous)
                Changed?.Invoke(_value);
        }
    }

    private protected override bool LooksPressedOutside => true;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => IsHeld;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsHeld)
            return;
        var track = Handle?.Parent ?? Node;
        Value = Maths.InverseLerp(track.Rect.Local.X, track.Rect.Local.Max.X, track.ToLocal(pointer.Position).X);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlaceParts();
    }

    void PlaceParts()
    {
        Fill?.Rect.SpanAnchors(Axis.Horizontal, 0f, _value);
        Handle?.Rect.SpanAnchors(Axis.Horizontal, _value, _value);
    }
}
