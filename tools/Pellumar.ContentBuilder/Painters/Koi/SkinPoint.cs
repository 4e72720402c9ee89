namespace Pellumar.ContentBuilder;

/// <summary>A place on a body seen from above. Lengths are in hundredths of the body's length.</summary>
/// <param name="Along">From 0 at the nose to 1 at the root of the tail.</param>
/// <param name="Across">From -1 at one flank to 1 at the other.</param>
/// <param name="HalfWidth">Of the body at this place; a koi's is at most 13.</param>
public readonly record struct SkinPoint(float Along, float Across, float HalfWidth)
{
    public float X => Along * 100f;
    public float Y => Across * HalfWidth;
    public Vector2 Flat => new(X, Y);

    /// <summary>Measured round the body, so that what is laid out here crowds toward the flanks.</summary>
    public Vector2 Wrapped => new(X, Y * (1f + 0.22f * MathF.Min(Across * Across, 1f)));

    /// <summary>The same place, nudged by noise so that clean shapes get a living edge.</summary>
    public SkinPoint Roughened(float amount, int seed)
    {
        var moved = Noise.Warp(Flat / 9f, amount / 9f, seed) * 9f;
        moved = Noise.Warp(moved / 3f, amount / 10f, seed + 1) * 3f;
        return new SkinPoint(moved.X / 100f, moved.Y / HalfWidth, HalfWidth);
    }
}
