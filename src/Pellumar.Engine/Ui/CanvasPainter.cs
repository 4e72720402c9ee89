namespace Pellumar.Engine;

/// <summary>Draws a canvas in tree order. World drawables that follow each other sort among themselves as in the world.</summary>
internal sealed class CanvasPainter
{
    // Shadows and glows reach past a graphic's rectangle.
    const float CullMargin = 48f;

    static readonly Rect WholeStage = Rect.Around(Vector2.Zero, new Vector2(Stage.Width, Stage.Height));

    readonly record struct Waiting(Drawable Drawable, float Alpha, float Z, int Index) : IComparable<Waiting>
    {
        public int CompareTo(Waiting other) =>
            (Drawable.SortingOrder, -Z, Index).CompareTo((other.Drawable.SortingOrder, -other.Z, other.Index));
    }

    readonly List<Waiting> _run = [];
    DrawContext _context = null!;

    public void Paint(Canvas canvas, DrawContext context)
    {
        _context = context;
        _run.Clear();
        Visit(canvas.Node, AlphaGroup.AlphaAt(canvas.Node.Parent), WholeStage);
        FlushRun();
        context.Alpha = 1f;
    }

    void Visit(Node node, float alpha, Rect visible)
    {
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
            FlushRun();
            int saved = mask.Begin(_context);
            VisitChildren(node, alpha, Rect.FromCorners(Vector2.Max(area.Min, visible.Min), Vector2.Min(area.Max, visible.Max)));
            FlushRun();
            mask.End(_context, saved);
        }
    }

    void VisitChildren(Node node, float alpha, Rect visible)
    {
        foreach (var child in node.ChildList)
        {
            if (child.Active && child.Get<Canvas>() is null)
                Visit(child, alpha, visible);
        }
    }

    void Take(Drawable drawable, float alpha, Rect visible)
    {
        if (!drawable.WorldBounds.Inflate(CullMargin).Overlaps(visible))
            return;

        if (drawable is Graphic)
        {
            FlushRun();
            Draw(drawable, alpha);
            return;
        }

        // Screens fade their koi by hand as well, so the group only caps the drawable's own alpha.
        float own = Maths.Clamp01(drawable.Alpha);
        _run.Add(new Waiting(drawable, own > alpha ? alpha / own : 1f, drawable.Node.WorldPosition.Z, _run.Count));
    }

    void FlushRun()
    {
        _run.Sort();
        foreach (var waiting in _run)
            Draw(waiting.Drawable, waiting.Alpha);
        _run.Clear();
    }

    void Draw(Drawable drawable, float alpha)
    {
        _context.Alpha = alpha;
        drawable.Draw(_context);
    }
}
