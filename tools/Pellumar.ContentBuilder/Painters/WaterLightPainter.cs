/*
 * Computes a repeating tile of three independent masks and a round white light. Every noise call
 * in the tile samples as many units as its period, which keeps the seams closed.
 */
using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>A tile that water shaders scroll against itself: red holds caustic lines, green slow clouds, blue sparse stars.</summary>
sealed class WaterLightPainter : Painter
{
    const int Cells = 5;

    public override IEnumerable<Asset> Assets() =>
    [
        Picture.Shaded("builtin", "water-light", 768, 768, uv => new Color(Caustic(uv), Noise.Fractal(uv * 3, 2, 5, 3), Star(uv)))
            with { Repeats = true, Density = 1 },
        Picture.Shaded("builtin", "soft-light", 192, 192, uv => Color.White.WithAlpha(Pool(uv))) with { Density = 1 },
    ];

    static float Caustic(Vector2 uv)
    {
        // The second warp doubles both point and period, then halves the result, so Cells still
        // repeats after 5.
        var bent = Noise.Warp(Noise.Warp(uv * Cells, 0.42f, 1, Cells) * 2f, 0.16f, 2, Cells * 2) / 2f;
        var (nearest, second, _) = Noise.Cells(bent, 3, Cells);
        // The gap is zero on the border between two cells, where the sharp and the soft line both
        // peak.
        float gap = second - nearest;
        return 0.75f * MathF.Exp(-22f * gap) + 0.25f * MathF.Exp(-5f * gap);
    }

    static float Pool(Vector2 uv) => MathF.Pow(Maths.SmoothStep(0.5f, 0f, Vector2.Distance(uv, new Vector2(0.5f))), 1.5f);

    static float Star(Vector2 uv)
    {
        // A higher id makes a star both larger and brighter: its radius grows from 0.012 towards
        // 0.042.
        var (nearest, _, id) = Noise.Cells(uv * 14, 9, 14);
        float radius = 0.012f + 0.03f * id * id * id;
        return MathF.Exp(-nearest * nearest / (radius * radius)) * (0.4f + 0.6f * id);
    }
}
