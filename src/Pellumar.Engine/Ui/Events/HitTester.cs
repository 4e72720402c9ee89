/*
 * Finds the nodes under a point by walking each canvas's tree backwards, children before their
 * parent, so that what lies in front is met first. A node counts when a live component on it stops
 * presses and its rectangle covers the point.
 */
namespace Pellumar.Engine;

/// <summary>Searches the canvases from front to back.</summary>
internal static class HitTester
{
    /// <summary>Returns the first hit, or with a list given gathers them all.</summary>
    public static Node? Find(Vector2 point, List<Node>? all)
    {
        if (MathF.Abs(point.X) > Stage.Width / 2f || MathF.Abs(point.Y) > Stage.Height / 2f)
            return null;

        var canvases = Stage.Current.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Find(canvases[i].Node, point, all) is { } hit)
                return hit;
        }
        return null;
    }

    static Node? Find(Node node, Vector2 point, List<Node>? all)
    {
        bool stops = false, clips = false;
        foreach (var component in node.ComponentList)
        {
            if (!component.IsLive)
                continue;
            // Gives up the node and everything below it, whatever other components it has.
            if (component is AlphaGroup { BlocksHits: false })
                return null;
            stops |= component is Graphic { HitTestable: true } or IPointerHandler;
            clips |= component is Mask;
        }

        bool inside = (stops || clips) && Covers(node, point);
        // Outside a mask the children are cut off too, even where their own rectangles cover the
        // point.
        if (clips && !inside)
            return null;

        for (int i = node.ChildList.Count - 1; i >= 0; i--)
        {
            var child = node.ChildList[i];
            if (node.KeepsChildrenInRects && child.HasRect && !Covers(child, point))
                continue;
            if (child.Active && child.Get<Canvas>() is null && Find(child, point, all) is { } hit)
                return hit;
        }

        if (!stops || !inside)
            return null;
        all?.Add(node);
        // Returning null while gathering keeps the callers searching, so nodes further back are
        // added as well.
        return all is null ? node : null;
    }

    /// <summary>
    /// A node scaled to zero has no inverse matrix and covers nothing.
    /// </summary>
    static bool Covers(Node node, Vector2 point) =>
        node.HasRect && node.Rect.Local is { Width: > 0f, Height: > 0f } rect
        && Matrix3x2.Invert(node.LocalToWorld, out var toLocal) && rect.Contains(Vector2.Transform(point, toLocal));
}
