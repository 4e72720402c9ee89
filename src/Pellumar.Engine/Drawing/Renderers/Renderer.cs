namespace Pellumar.Engine;

/// <summary>A drawable of the world, though it may sit under a canvas too.</summary>
public abstract class Renderer : Drawable
{
    public Material? Material { get; set; }

    /// <summary>Whether a camera has it in view. It needs no drawing.</summary>
    public bool IsVisible => IsLive && Camera.AnySees(this);

    /// <summary>The colour to draw with. Screens fade their koi by hand as well, so the alpha groups above only cap its alpha.</summary>
    protected internal Color Tint(DrawContext context) => Color.WithAlpha(MathF.Min(Color.A, context.Alpha));

    /// <summary>For renderers whose geometry is kept in world space.</summary>
    protected Rect ToLocal(Rect world) => Matrix3x2.Invert(Node.LocalToWorld, out var inverse) ? world.Transform(inverse) : default;
}
