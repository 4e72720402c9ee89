namespace Pellumar.Engine;

/// <summary>Shapes a node's rectangle and returns the node, for trees written as nested calls.</summary>
public static class Placement
{
    /// <summary>Inside a layout, a side left at 0 is decided by the content or the layout.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.Rect.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Fills the parent, less the insets.</summary>
    public static Node Stretched(this Node node, Padding inset = default)
    {
        node.Rect.AnchorMin = Vector2.Zero;
        node.Rect.AnchorMax = Vector2.One;
        node.Rect.SetOffsets(new Vector2(inset.Left, inset.Bottom), new Vector2(-inset.Right, -inset.Top));
        return node;
    }

    /// <summary>Pins a point of the node to the same point of its parent, then moves it; y is up.</summary>
    public static Node Pinned(this Node node, Alignment to, float x = 0f, float y = 0f)
    {
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = to.Point();
        node.Rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Takes a share of the spare room along a stack.</summary>
    public static Node Flexible(this Node node, float weight = 1f)
    {
        (node.Get<LayoutElement>() ?? node.Add<LayoutElement>()).Flex = weight;
        return node;
    }

    /// <summary>Keeps its own length in a stack while there is room, and gives way when there is not.</summary>
    public static Node Shrinking(this Node node)
    {
        node.Flexible().Get<LayoutElement>()!.OnlyShrinks = true;
        return node;
    }
}
