namespace Pellumar.Engine;

/// <summary>Shows a sprite at its node, tinted by its colour.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>For a big picture with much clear space: draws its <see cref="Texture.Outline"/> alone, unbatched. It needs the whole texture.</summary>
    public bool IsTrimmed { get; init; }

    public override Rect LocalBounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        var tint = Tint(context);
        if (Sprite is null || tint.A <= 0f)
            return;
        context.Enter(Node);
        if (IsTrimmed && context.IsAccelerated && Sprite.IsWhole)
            context.DrawOutline(Sprite.Bounds, Sprite.Texture, Material, tint);
        else
            context.DrawQuad(Sprite.Bounds, Sprite.Texture, Sprite.StoredUvs, Material, tint);
    }

    /// <summary>Whether the two can be drawn in one batch, from the same copy of the same texture.</summary>
    internal bool BatchesWith(SpriteRenderer other, DrawContext context) =>
        !IsTrimmed && Sprite is { } sprite && sprite.Texture == other.Sprite?.Texture && Material == other.Material
        && sprite.Texture.ReducedFor(TexturePixels(context)) == sprite.Texture.ReducedFor(other.TexturePixels(context));

    /// <summary>How many pixels its whole texture would cover, drawn where its sprite is.</summary>
    internal float TexturePixels(DrawContext context)
    {
        var m = Node.LocalToWorld * context.View;
        var (bounds, uvs) = (Sprite!.Bounds, Sprite.UvRect);
        return MathF.Abs((m.M11 * m.M22 - m.M12 * m.M21) * bounds.Width * bounds.Height / (uvs.Width * uvs.Height));
    }

    internal void AddToBatch(DrawContext context)
    {
        var bounds = LocalBounds;
        var world = Node.LocalToWorld;
        QuadBatch.Add(
            Vector2.Transform(new Vector2(bounds.X, bounds.Max.Y), world),
            new Vector2(world.M11, world.M12) * bounds.Width,
            new Vector2(world.M21, world.M22) * -bounds.Height,
            Tint(context),
            Sprite!.StoredUvs);
    }
}
