namespace Pellumar.Engine;

/// <summary>
/// A node's rectangle, tied to its parent's by anchors (0 to 1 across the parent). The anchored position
/// and the node's local position are kept in step, so either can be animated.
/// </summary>
public sealed partial class AnchoredRect
{
    static readonly Vector2 Middle = new(0.5f);

    readonly Node _node;
    Vector2 _anchorMin = Middle;
    Vector2 _anchorMax = Middle;
    Vector2 _pivot = Middle;
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta;

    internal AnchoredRect(Node node)
    {
        _node = node;
        FollowNode();
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point of the rectangle, 0 to 1, that sits at the node's position.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Ask(value, value); }

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax { get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Local { get; private set; }

    public Rect World => Local.Transform(_node.LocalToWorld);

    public Vector2 Size { get => Local.Size; set => SizeDelta = value - AnchorSpan; }
    public float Width { get => Local.Width; set => Ask(_sizeDelta with { X = value - AnchorSpan.X }, AskedSize with { X = value }); }
    public float Height { get => Local.Height; set => Ask(_sizeDelta with { Y = value - AnchorSpan.Y }, AskedSize with { Y = value }); }

    Rect ParentRect => _node.Parent is { HasRect: true } parent ? parent.Rect.Local : default;
    Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSpan * _pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AskedSize = _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Reflow();
    }

    internal void FollowNode() => _anchoredPosition = _node.XY - AnchorPoint;

    internal void Reflow()
    {
        _node.Place(new Vector3(AnchorPoint + _anchoredPosition, _node.Z));

        var size = AnchorSpan + _sizeDelta;
        var local = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (local == Local)
            return;

        Local = local;
        foreach (var child in _node.ChildList)
        {
            if (child.HasRect)
                child.Rect.Reflow();
        }
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Reflow();
    }
}
