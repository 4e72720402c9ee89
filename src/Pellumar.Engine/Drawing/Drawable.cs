namespace Pellumar.Engine;

/// <summary>
/// A component that draws. In the world, drawables sort by <see cref="SortingOrder"/>, then from far to near
/// by world z; under a canvas they draw in tree order.
/// </summary>
public abstract class Drawable : Component
{
    public virtual Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>What the drawable covers, in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    public virtual Rect WorldBounds => LocalBounds.Transform(Node.LocalToWorld);

    /// <summary>The world z that it sorts at.</summary>
    internal virtual float Depth => Node.WorldPosition.Z;

    protected internal abstract void Draw(DrawContext context);
}
