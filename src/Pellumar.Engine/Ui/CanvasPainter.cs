/*
 * Walks a canvas's nodes depth first, parents before children, passing down the product of the
 * alphas and the rectangle still visible. Graphics draw at once, while other drawables gather in a
 * run that is flushed before a graphic, a change of alpha or a mask's edge. The context and the
 * run are shared by the whole walk, so one Paint must end before the next begins.
 */
namespace Pellumar.Engine;

/// <summary>Draws a canvas in tree order. World drawables that follow each other sort among themselves as in the world.</summary>
internal sealed class CanvasPainter
{
    // Shadows and glows reach past a graphic's rectangle.
    const float CullMargin = 48f;

    static readonly Rect WholeStage = Rect.Around(Vector2.Zero, new Vector2(Stage.Width, Stage.Height));

    readonly DrawQueue _run = new();
    DrawContext _context = null!;

    public void Paint(Canvas canvas, DrawContext context)
    {
        _context = context;
        Visit(canvas.Node, AlphaGroup.AlphaAt(canvas.Node.Parent), WholeStage);
        _run.Flush(_context);
        context.Alpha = 1f;
    }

    void Visit(Node node, float alpha, Rect visible)
    {
        // Groups multiply: 0.5 under 0.5 gives 0.25. At zero the whole subtree is skipped.
        alpha *= AlphaGroup.OwnAlpha(node);
        if (alpha <= 0f)
            return;

        Mask? mask = null;
        foreach (var component in node.ComponentList)
        {
            if (component is Drawable { IsLive: true } drawable)
                Take(drawable, alpha, visible);
            else if (component is Mask { IsLive: true } own)
                mask = own;
        }

        if (mask is null)
            VisitChildren(node, alpha, visible);
        else if (node.Rect.World is var area && area.Overlaps(visible))
        {
            // The node's own drawables are flushed before the mask begins, so it clips only the
            // children; theirs are flushed before it ends.
            _run.Flush(_context);
            int saved = mask.Begin(_context);
            VisitChildren(node, alpha, Rect.FromCorners(Vector2.Max(area.Min, visible.Min), Vector2.Min(area.Max, visible.Max)));
            _run.Flush(_context);
            mask.End(_context, saved);
        }
    }

    void VisitChildren(Node node, float alpha, Rect visible)
    {
        bool culls = node.KeepsChildrenInRects;
        foreach (var child in node.ChildList)
        {
            // A nested canvas is left to its own Paint, which picks up the alpha above it but
            // starts from the whole stage.
            if (child.Active && child.Get<Canvas>() is null && !(culls && child.HasRect && !child.Rect.World.Inflate(CullMargin).Overlaps(visible)))
                Visit(child, alpha, visible);
        }
    }

    void Take(Drawable drawable, float alpha, Rect visible)
    {
        if (!drawable.WorldBounds.Inflate(CullMargin).Overlaps(visible))
            return;

        bool drawsAtOnce = drawable is Graphic;
        // The run draws with the context's alpha, so it must be flushed before that changes.
        if (drawsAtOnce || alpha != _context.Alpha)
            _run.Flush(_context);
        _context.Alpha = alpha;
        if (drawsAtOnce)
            drawable.Draw(_context);
        else
            _run.Add(drawable);
    }
}
