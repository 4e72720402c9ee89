namespace Pellumar.Engine;

/// <summary>A named picture with a size in stage units.</summary>
/// <param name="Size">In units, whatever the texture's resolution.</param>
public sealed record Sprite(string Name, Texture Texture, Vector2 Size)
{
    public Sprite(Texture texture, float pixelsPerUnit = 1f)
        : this(texture.Name, texture, new Vector2(texture.Width, texture.Height) / pixelsPerUnit)
    {
    }

    /// <summary>The point, 0 to 1 from the bottom left, that sits at the node's position.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The picture's rectangle in its node's space.</summary>
    public Rect Bounds => new(-Size.X * Pivot.X, -Size.Y * Pivot.Y, Size.X, Size.Y);
}
