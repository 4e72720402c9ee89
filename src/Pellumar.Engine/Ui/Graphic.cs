using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>A drawable that fills its node's rectangle and can be pressed.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether it stops presses. They go to the nearest handler on or above its node.</summary>
    public bool HitTestable { get; set; } = true;

    public override Rect LocalBounds => Node.Rect.Local;

    /// <summary>The rectangle as it lies after <see cref="DrawContext.EnterFlipped"/>.</summary>
    protected SKRect Box => Flip(Node.Rect.Local);

    internal static SKRect Flip(Rect rect) => new(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);

    protected internal override void OnAttached() => _ = Node.Rect;

    /// <summary>A colour faded by the alpha groups above.</summary>
    protected static Color Faded(Color color, DrawContext context) => color.WithAlpha(Maths.Clamp01(color.A) * context.Alpha);
}
