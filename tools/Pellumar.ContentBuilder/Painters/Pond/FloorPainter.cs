/*
 * Makes two repeating tiles for the pond's floor and depths, and a strip that darkens away from
 * the edge. Floor shades the sand first, then chooses places for stones, then paints them. Gravel
 * steers both steps, so stones gather where the sand loses its ripples. Whatever repeats must meet
 * itself at the tile's edges: the noise is given a period equal to the factor on uv, and stones
 * are measured and painted across the edges.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>The tiles that the water shader colours, and the dusk beyond the pond's edge. The shader says what each channel holds.</summary>
sealed class FloorPainter : Painter
{
    const string Bundle = "qjpond";
    const int Side = 1536;

    public override IEnumerable<Asset> Assets() =>
    [
        Picture.Drawn(Bundle, "PondFloor", Side, Side, Floor) with { Repeats = true, Density = 2048f / Side, Lossy = true },
        Picture.Shaded(Bundle, "PondDepths", 256, 256, Depths) with { Repeats = true, Density = 1 },
        Picture.Shaded(Bundle, "PondBoundary", 4, 1068, uv => Dusk(uv.Y * 1068f)) with { Density = 0.5f },
    ];

    static Color Depths(Vector2 uv) => new(
        Maths.SmoothStep(0.2f, 0.8f, Noise.Fractal(Noise.Warp(uv * 6, 0.4f, 1, 6), 2, 2, 6)),
        Maths.SmoothStep(0.35f, 0.65f, Noise.Fractal(uv * 5, 2, 3, 5)),
        0f);

    /// <summary>
    /// The near term is complete at 130 and the far one at 620, so the remaining 448 of the strip's
    /// 1068 stay at full strength.
    /// </summary>
    static Color Dusk(float beyond) =>
        Color.Hex(0x021620, 0.55f * Maths.SmoothStep(0f, 130f, beyond) + 0.45f * Maths.SmoothStep(60f, 620f, beyond));

    static float Gravel(Vector2 uv) => Maths.SmoothStep(0.5f, 0.68f, Noise.Fractal(uv * 5, 2, 4, 5));

    static void Floor(SKCanvas canvas)
    {
        using var sand = Raster.Shade(Side, Side, Sand);
        using var image = SKImage.FromBitmap(sand);
        canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear));

        var dice = new Dice(5);
        var laid = new List<(Vector2 Place, float Radius)>();
        // Large stones go first and claim their room, and smaller ones fill what is left.
        foreach (var (tries, size) in new[] { (500, 20f), (3600, 12f), (9000, 7f), (9000, 3.6f) })
        {
            for (int i = 0; i < tries; i++)
            {
                var (place, radius) = (new Vector2(dice.Next(), dice.Next()) * Side, size * dice.Range(0.7f, 1.15f));
                // The 0.08 / size term strews a few stones outside the gravel, with a chance of
                // 0.004 at size 20 and 0.022 at 3.6. Neighbours may overlap by a tenth of their
                // summed radii. The cheap chance is tested before the search through the list.
                if (dice.Next() < Gravel(place / Side) + 0.08f / size && laid.TrueForAll(other => Apart(other.Place, place) > 0.9f * (other.Radius + radius)))
                    laid.Add((place, radius));
            }
        }

        // Painting in reverse puts the larger stones over the smaller ones where they overlap.
        foreach (var (place, radius) in Enumerable.Reverse(laid))
        {
            // One seed serves all nine copies, so a stone cut by one edge of the tile continues
            // unchanged at the opposite edge.
            int seed = dice.Seed();
            for (int i = 0; i < 9; i++)
                Pebble(canvas, place + new Vector2(i % 3 - 1, i / 3 - 1) * Side, radius, new Dice(seed));
        }
    }

    /// <summary>
    /// Measures the shorter way round the tile: stones at 10 and 1530 are 16 apart, not 1520.
    /// </summary>
    static float Apart(Vector2 a, Vector2 b) => new Vector2(Outlines.Fold(a.X - b.X, Side), Outlines.Fold(a.Y - b.Y, Side)).Length();

    static Color Sand(Vector2 uv)
    {
        float gravel = Gravel(uv);
        // The factors 26 and 44 must be whole numbers, so that the ripples are in step again after
        // one tile.
        float crest = (uv.X * 26f + uv.Y * 44f + 7f * Noise.Fractal(uv * 6, 2, 6, 6) + 1.1f * Noise.Smooth(uv * 22, 7, 22)) * MathF.Tau;
        float ripples = (MathF.Sin(crest) + 0.35f * MathF.Sin(2f * crest)) * Maths.SmoothStep(0.35f, 0.7f, Noise.Smooth(uv * 7, 8, 7)) * (1f - gravel);
        float grain = Noise.Fractal(uv * 200, 2, 9, 200) - 0.5f;
        float moss = Maths.SmoothStep(0.5f, 0.66f, Noise.Fractal(uv * 9, 5, 10, 9) + 0.08f * gravel);
        return new Color(0.52f + 0.035f * ripples + (0.04f + 0.12f * moss) * grain - 0.1f * gravel - 0.05f * moss, 0f, moss);
    }

    static void Pebble(SKCanvas canvas, Vector2 centre, float radius, Dice dice)
    {
        if (MathF.Min(centre.X, centre.Y) < -2f * radius || MathF.Max(centre.X, centre.Y) > Side + 2f * radius)
            return;

        var (turn, squash, tone, warmth, seed) = (dice.Angle(), dice.Range(0.66f, 0.9f), dice.Range(0.42f, 0.6f), dice.Next(), dice.Seed());
        canvas.Dot(centre + new Vector2(0.2f, 0.28f) * radius, radius * 0.95f, new Color(0.14f, 0f, 0f, 0.62f), blur: 1f + radius * 0.22f);
        canvas.Stamp(centre, radius * 1.25f, point =>
        {
            float outside = Outlines.Oval(point.From(0f, 0f, turn), radius, radius * squash) + radius * 0.3f * (Noise.Smooth(point / radius, seed) - 0.5f);
            // The side toward the light ends at tone + 0.06 and the far side at tone - 0.2.
            float light = tone - 0.13f * (0.6f * point.X + 0.8f * point.Y) / radius - 0.07f * point.LengthSquared() / (radius * radius);
            return new Color(light, 1f, warmth * warmth, Outlines.Cover(outside, 1.3f));
        });
    }
}
