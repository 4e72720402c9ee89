namespace Pellumar.Engine;

/// <summary>
/// Places its node's active children at the end of every frame. A child's size comes from its <see cref="LayoutElement"/>,
/// else from its rectangle, and on a side left at 0 from its content.
/// </summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    const float ArrangedBeyondView = 64f;

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when there is room to spare.</summary>
    public Alignment Alignment { get; set; } = Alignment.Top;

    /// <summary>The node takes the width of its content.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public abstract float PreferredWidth { get; }

    public float PreferredHeight => HeightFor(Node.Rect.Width);

    /// <summary>Lays out a tree at once, for code that must read sizes before the frame ends.</summary>
    public static void Rebuild(Node root)
    {
        root.GetEnabled<LayoutGroup>()?.Apply();

        // Rows scrolled far out of sight keep the inside they had, and are arranged again when they come back.
        Rect? seen = root.KeepsChildrenInRects && root.Parent is { HasRect: true } view ? view.Rect.World.Inflate(ArrangedBeyondView) : null;
        foreach (var child in root.ChildList)
        {
            if (seen is not { } area || !child.HasRect || child.Rect.World.Overlaps(area))
                ArrangeTree(child);
        }
    }

    public abstract float HeightFor(float width);

    internal static void ArrangeTree(Node node)
    {
        if (node.Active)
            Rebuild(node);
    }

    protected internal override void OnAttached() => _ = Node.Rect;

    protected override void OnEnabled()
    {
        foreach (var child in Node.ChildList)
        {
            if (child.HasRect)
                child.Rect.LeaveSlot();
        }
    }

    private protected abstract void Arrange();

    private protected static bool TakesPart(Node child) => child.Active && child.GetEnabled<LayoutElement>() is not { Ignored: true };

    /// <summary>The length that was set by hand, or 0.</summary>
    private protected static float FixedLength(Node child, Axis axis)
    {
        var element = child.GetEnabled<LayoutElement>();
        if ((axis == Axis.Horizontal ? element?.PreferredWidth : element?.PreferredHeight) is { } preferred)
            return preferred;
        return child.GetEnabled<LayoutGroup>()?.Fits(axis) == true ? 0f : MathF.Max(child.Rect.AskedSize[(int)axis], 0f);
    }

    private protected static float WidthOf(Node child)
    {
        float width = FixedLength(child, Axis.Horizontal);
        if (width == 0f)
            width = child.GetEnabled<IMeasurable>()?.PreferredWidth ?? 0f;
        return MathF.Max(width, MinLength(child, Axis.Horizontal));
    }

    private protected static float HeightOf(Node child, float width)
    {
        float height = FixedLength(child, Axis.Vertical);
        if (height == 0f)
            height = child.GetEnabled<IMeasurable>()?.HeightFor(width) ?? 0f;
        return MathF.Max(height, MinLength(child, Axis.Vertical));
    }

    private protected static float MinLength(Node child, Axis axis) =>
        child.GetEnabled<LayoutElement>() is not { } element ? 0f : axis == Axis.Horizontal ? element.MinWidth : element.MinHeight;

    bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;

    void Apply()
    {
        // Inside another layout, that one has already given the node the size it asked for.
        if (FitWidth && !Node.Rect.IsInSlot)
            Node.Rect.Fit(Axis.Horizontal, MathF.Max(PreferredWidth, MinLength(Node, Axis.Horizontal)));
        if (FitHeight && !Node.Rect.IsInSlot)
            Node.Rect.Fit(Axis.Vertical, MathF.Max(PreferredHeight, MinLength(Node, Axis.Vertical)));
        Arrange();
    }
}
