namespace Pellumar.Engine;

/// <summary>Shows a sprite at its node, tinted by its colour.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>For a big picture with much clear space: draws its <see cref="Texture.Outline"/> alone, unbatched.</summary>
    public bool IsTrimmed { get; init; }

    public override Rect LocalBounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        var tint = Tint(context);
        if (Sprite is null || tint.A <= 0f)
            return;
        context.Enter(Node);
        if (IsTrimmed && context.IsAccelerated)
            context.DrawOutline(Sprite.Bounds, Sprite.Texture, Material, tint);
        else
            context.DrawQuad(Sprite.Bounds, Sprite.Texture, Material, tint);
    }

    internal bool BatchesWith(SpriteRenderer other) => !IsTrimmed && Sprite?.Texture == other.Sprite?.Texture && Material == other.Material;

    internal void AddToBatch(DrawContext context)
    {
        var bounds = LocalBounds;
        var world = Node.LocalToWorld;
        QuadBatch.Add(
            Vector2.Transform(new Vector2(bounds.X, bounds.Max.Y), world),
            new Vector2(world.M11, world.M12) * bounds.Width,
            new Vector2(world.M21, world.M22) * -bounds.Height,
            Tint(context));
    }
}
