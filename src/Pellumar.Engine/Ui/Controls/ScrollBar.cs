namespace Pellumar.Engine;

/// <summary>A track with a handle. Its value is 1 at the top of a vertical bar and at the right of a horizontal one.</summary>
public class ScrollBar(Axis axis = Axis.Vertical) : Selectable, IDragHandler
{
    const float ShortestHandle = 0.08f;

    float _value = axis == Axis.Vertical ? 1f : 0f;
    float _size = 1f;
    float _grip;

    /// <summary>Raised by the player and by code, but not when the bar only follows its view.</summary>
    public event Action<float>? Changed;

    /// <summary>A stretched child, whose anchors the bar moves.</summary>
    public Node? Handle { get; set; }

    /// <summary>The share of the content that is in view; 1 when there is nothing to scroll.</summary>
    public float Size => _size;

    public float Value
    {
        get => _value;
        set
        {
            Show(value, _size);
            Changed?.Invoke(_value);
        }
    }

    private protected override bool LooksPressedOutside => true;

    float HandleLength => MathF.Max(_size, ShortestHandle);
    float HandleStart => _value * (1f - HandleLength);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // The handle is held where it was gripped; a press beside it brings its middle there.
        _grip = AlongTrack(pointer) - HandleStart;
        if (_grip < 0f || _grip > HandleLength)
            _grip = HandleLength / 2f;
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => IsHeld;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeld && HandleLength < 1f)
            Value = (AlongTrack(pointer) - _grip) / (1f - HandleLength);
    }

    internal void Show(float value, float size)
    {
        (_value, _size) = (Maths.Clamp01(value), Maths.Clamp01(size));
        Handle?.Rect.SpanAnchors(axis, HandleStart, HandleStart + HandleLength);
    }

    float AlongTrack(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Node;
        var rect = track.Rect.Local;
        return Maths.InverseLerp(rect.Min[(int)axis], rect.Max[(int)axis], track.ToLocal(pointer.Position)[(int)axis]);
    }
}
