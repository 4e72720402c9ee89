namespace Pellumar.Engine;

/// <summary>A named picture with a size in stage units.</summary>
/// <param name="Size">In units, whatever the texture's resolution.</param>
public sealed record Sprite(string Name, Texture Texture, Vector2 Size)
{
    public Sprite(Texture texture, float pixelsPerUnit = 1f)
        : this(texture.Name, texture, new Vector2(texture.Width, texture.Height) / pixelsPerUnit)
    {
    }

    /// <summary>Uvs 0 to 1, either way up.</summary>
    internal static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    /// <summary>The point, 0 to 1 from the bottom left, that sits at the node's position.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>
    /// The part of the texture that it shows, 0 to 1 from the bottom left: all of it, or its place on a <see cref="SpriteAtlas"/> page.
    /// A material's shader still runs over the whole texture.
    /// </summary>
    public Rect UvRect { get; init; } = WholeTexture;

    /// <summary>The picture's rectangle in its node's space.</summary>
    public Rect Bounds => new(-Size.X * Pivot.X, -Size.Y * Pivot.Y, Size.X, Size.Y);

    /// <summary>Whether it shows the whole texture.</summary>
    internal bool IsWhole => UvRect == WholeTexture;

    /// <summary><see cref="UvRect"/> from the top left, the way pictures are stored.</summary>
    internal Rect StoredUvs => UvRect with { Y = 1f - UvRect.Max.Y };
}
