/*
 * Shades three square pictures pixel by pixel. The sky is sampled in world units about its middle,
 * where noise sets a brightness and further noise picks the colour ramp that shows it. The other
 * two hold separate masks in their colour channels. In the repeating one each noise period equals
 * the span of noise that the tile covers, so opposite edges meet.
 */
using Pellumar.Engine;
using static System.MathF;

namespace Pellumar.ContentBuilder;

/// <summary>The realm's sky: one great nebula, and a tile of the fine detail that drifts over it.</summary>
sealed class NebulaPainter : Painter
{
    const string Bundle = "qj2_dragonrealm";
    const float SkyLength = 6180f;
    const int DustCells = 128;

    static readonly Gradient Violets = Ramp(0x07061f, 0x120d3f, 0x281b72, 0x5333a8, 0x9463d6, 0xe0b4f2);
    static readonly Gradient Roses = Ramp(0x0a0620, 0x1f0c42, 0x4d1a72, 0x97368f, 0xe0719c, 0xffd2a8);
    static readonly Gradient Blues = Ramp(0x050820, 0x0a1445, 0x152d7e, 0x235cb4, 0x3fa5d6, 0xb4f0ee);

    public override IEnumerable<Asset> Assets() =>
    [
        Picture.Shaded(Bundle, "SpaceGradient", 1536f, 1536f, uv => Nebula((uv - new Vector2(0.5f)) * SkyLength)) with { Density = 1f },
        Picture.Shaded(Bundle, "SpaceCaustic", 1024f, 1024f, Detail) with { Density = 1f, Repeats = true },
        Picture.Shaded(Bundle, "SpaceDistortion", 128f, 128f, uv => Field((uv * 2f - Vector2.One).Length())) with { Density = 1f },
    ];

    static Gradient Ramp(params uint[] colours) => [.. colours.Select(colour => Color.Hex(colour))];

    /// <summary>Clouds wound into a loose spiral about the middle, small enough that every view holds both light and dark.</summary>
    static Color Nebula(Vector2 world)
    {
        // Turns the point by 2.2 radians at the middle and by about 0.8 at 1300 units out, which
        // winds the clouds.
        var wound = Vector2.Transform(world, Matrix3x2.CreateRotation(2.2f * Exp(-world.Length() / 1300f)));
        // One noise unit spans 620 world units. The second warp works on doubled coordinates and
        // is halved back, so it adds finer bends of about 0.15.
        var p = Noise.Warp(Noise.Warp(wound / 620f, 0.55f, seed: 3) * 2f, 0.3f, seed: 8) / 2f;
        float body = Noise.Fractal(p, 6, seed: 11);
        float lanes = Maths.SmoothStep(0.52f, 0.7f, Noise.Fractal(p * 1.5f, 5, seed: 23));
        float heart = Exp(-world.LengthSquared() / (420f * 420f));
        // At the middle a full body gives 0.8 + 0.06 + 0.1 = 0.96, or 0.56 where the lanes are
        // full too.
        float glow = Maths.SmoothStep(0.12f, 0.92f, body) * 0.8f * (1f - 0.5f * lanes) + 0.06f + 0.1f * heart;

        float hue = Noise.Fractal(p * 0.75f, 3, seed: 41);
        // Hue blends towards rose above 0.5 and towards blue below 0.48, so the two do not mix.
        // Sharing one glow keeps light and dark in place across hues.
        var colour = Color.Lerp(Violets.Evaluate(glow), Roses.Evaluate(glow), Maths.SmoothStep(0.5f, 0.66f, hue));
        return Color.Lerp(colour, Blues.Evaluate(glow), Maths.SmoothStep(0.48f, 0.32f, hue));
    }

    static Color Detail(Vector2 uv)
    {
        // Scale and period must change together: 4 and 4 here, 8 and 8 once the bent point is
        // doubled.
        var bent = Noise.Warp(uv * 4f, 0.6f, seed: 5, period: 4);
        // Zero where the noise crosses 0.5, so the exponential below draws thin lines there.
        float ridge = Abs(Noise.Fractal(bent, 4, seed: 7, period: 4) - 0.5f);
        float threads = Exp(-34f * ridge) * Maths.SmoothStep(0.4f, 0.72f, Noise.Fractal(uv * 5f, 2, seed: 9, period: 5));
        float smoke = Maths.SmoothStep(0.15f, 0.85f, Noise.Fractal(bent * 2f, 6, seed: 13, period: 8));
        var (nearest, _, id) = Noise.Cells(uv * DustCells, seed: 17, period: DustCells);
        // The fifth power dims specks steeply: an id of 0.5 leaves 0.03.
        return new Color(threads, smoke, Exp(-nearest * nearest * 70f) * Pow(id, 5f));
    }

    /// <summary>
    /// Both rings have faded out by a reach of 0.97, just inside the picture's edge at 1.
    /// </summary>
    static Color Field(float reach) => new(
        Maths.SmoothStep(0.05f, 0.35f, reach) * Maths.SmoothStep(0.97f, 0.4f, reach),
        Maths.SmoothStep(0f, 0.4f, reach) * Maths.SmoothStep(0.97f, 0.3f, reach),
        0f);
}
