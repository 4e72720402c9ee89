namespace Pellumar.Engine;

public sealed partial class AnchoredRect
{
    Rect? _slot;

    /// <summary>The size last set by hand, which a layout's own changes leave alone.</summary>
    internal Vector2 AskedSize { get; private set; }

    internal bool IsInSlot => _slot is not null;

    /// <summary>Sets both anchors along one axis and leaves the other axis as it is.</summary>
    public void SpanAnchors(Axis axis, float min, float max)
    {
        _anchorMin[(int)axis] = min;
        _anchorMax[(int)axis] = max;
        Reflow();
    }

    /// <summary>Takes the place that a layout gives, measured right and down from the parent's top left corner.</summary>
    internal void TakeSlot(Rect slot)
    {
        // While its place stays the same the node is left alone, so that it can be animated.
        if (_slot == slot)
            return;
        _slot = slot;
        _anchorMin = _anchorMax = Vector2.UnitY;
        _sizeDelta = slot.Size;
        _anchoredPosition = new Vector2(slot.X + slot.Width * _pivot.X, -slot.Y - slot.Height * (1f - _pivot.Y));
        Reflow();
    }

    internal void LeaveSlot() => _slot = null;

    internal void Fit(Axis axis, float length)
    {
        var delta = _sizeDelta;
        delta[(int)axis] = length - AnchorSpan[(int)axis];
        Change(ref _sizeDelta, delta);
    }

    void Ask(Vector2 sizeDelta, Vector2 asked)
    {
        AskedSize = asked;
        Change(ref _sizeDelta, sizeDelta);
    }
}
