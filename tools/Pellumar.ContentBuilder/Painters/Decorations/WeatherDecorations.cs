/*
 * Paints the weather and water tokens in two families, with Rain on its own. Swirl scatters a
 * number of small motifs and passes each its scale, while Bowl draws the same dish in two colours
 * and lets an action paint what floats in it. The motif methods work about the origin and leave
 * placing to these callers.
 */
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

/// <summary>The tokens that bring weather or another colour of water to the whole pond.</summary>
sealed class WeatherDecorations : Painter
{
    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("driftingPetals", 120, 120, 4, e => Swirl(e, 17, size => e.CherryPetal(size * 17f))),
        Decoration("fallingLeaves", 130, 130, 4, e => Swirl(e, 8, size => e.MapleLeaf(size * 24f, 0xb8301c, Mix(0xee5a24, 0xffc23d, e.Any(0, 1))))),
        Decoration("fireflies", 130, 130, 0, e => Swirl(e, 6, size => Firefly(e, size))),
        Decoration("snowfall", 130, 130, 3, e => Swirl(e, 6, size => Snowflake(e, size * size * 21f))),
        Decoration("gentleRain", 120, 120, 0, Rain),
        Decoration("jadeWater", 110, 110, 3, e => Bowl(e, 0x8ff0b8, 0x0c6048, () => e.At(-17, 12, -35, () => e.Leaf(42, 10, 0x3f9a4a, 0xd2f59a, -5)))),
        Decoration("sapphireWater", 110, 110, 3, e => Bowl(e, 0x74b8ff, 0x102a86, () => Waves(e, -12, 0xeaf6ff))),
        Decoration("sunsetWater", 110, 110, 3, e => Bowl(e, 0xffb85e, 0x8f2a5a, () => Sunset(e))),
        Decoration("moonlitWater", 110, 110, 3, e => Bowl(e, 0x5a62b8, 0x0e1038, () => Moon(e))),
    ];

    static void Swirl(Easel e, int count, Action<float> paint)
    {
        // Places motifs by the golden angle, the largest in the middle and smaller ones outwards.
        // With a count of 6 the first has scale 1.05 at the centre, the last 0.675 at radius 42.
        for (int i = 0; i < count; i++)
        {
            float share = i / (float)count;
            e.At(Polar(46f * MathF.Sqrt(share), i * 137.5f), e.Any(0, 360), () => paint(1.05f - 0.45f * share));
        }
    }

    static void Firefly(Easel e, float size)
    {
        // The insect faces +x, with the lit tail behind the origin and the head in front. Wings
        // are painted over the tail, and the body over the wing roots.
        e.At(-5 * size, 0, 0, () =>
        {
            e.Glow(26 * size, 0xe4ff6e, 0.85f);
            e.Fill(Oval(6 * size, 3.8f * size), 0xfcffd0);
        });
        e.Mirrored(side => e.At(4 * size, 0, side * 128, () => e.Fill(Blade(15 * size, 3.4f * size, 0, 0.6f), 0xe8f6ff, 0.6f)));
        e.At(3 * size, 0, 0, () => e.Solid(Oval(5 * size, 3 * size), 0x3a2a22, 1f));
        e.At(8 * size, 0, 0, () => e.Solid(Disc(2.3f * size), 0xd85a30, 0.7f));
        e.Line(Path($"M{15 * size} -4L{10 * size} 0L{15 * size} 4", false), 0xc9d8a0, 0.6f);
    }

    static void Snowflake(Easel e, float size)
    {
        // The arm is drawn as if it were 10 long and scaled by s. Assets passes the square of the
        // scale, which widens the range of sizes from about 23 down to 9.6. The constant 0.5 in
        // the stroke width keeps small flakes from fading out.
        float s = size / 10f;
        e.Around(6, 0, () => e.Line(
            Path($"M0 0H{size}M{6 * s} {-2.6f * s}L{4 * s} 0L{6 * s} {2.6f * s}M{8.6f * s} {-1.8f * s}L{7 * s} 0L{8.6f * s} {1.8f * s}", false),
            0xf2fbff,
            0.5f + 0.55f * s));
    }

    static void Rain(Easel e)
    {
        foreach (var (x, y, size) in new[] { (-20f, 24f, 17f), (26f, 8f, 11f), (18f, 38f, 5f) })
        {
            e.At(x, y, 0, () => e.Ripples(size, 0.7f));
            // The drop hangs above its own rings, higher for larger ones: size 17 lifts it by 39.
            // Only the rings change with size; the drop keeps its measure.
            e.At(x, y - 22f - size, 0, () => e.Lifted(2, () =>
            {
                e.Solid(Path("M0 -17C4 -7 10 -2 10 5A10 10 0 0 1 -10 5C-10 -2 -4 -7 0 -17Z"), 0x8fd6f5, 3.5f);
                e.Line("M-6 3Q-6 -1 -3 -4", 0xffffff, 1.6f, 0.9f);
            }));
        }
    }

    /// <summary>
    /// Layers run from dish to water to gilt line, which covers the join at 36. The dabs sit at
    /// 40.5, the middle of the rim left between 36 and 45. The motif is clipped at 35, just short
    /// of the line's inner edge at 35.2, so a motif may overrun without touching the gold.
    /// </summary>
    static void Bowl(Easel e, uint bright, uint deep, Action motif)
    {
        e.Solid(Disc(45), 0xe6e2d4, 3f);
        e.Around(16, 0, () => e.At(40.5f, 0, 0, () => e.Fill(Oval(1.3f, 3.4f), deep, 0.8f)));
        e.Radiant(Disc(36), 36, Rgb(bright), Rgb(Mix(bright, deep, 0.45f)), Rgb(deep));
        e.Line(Disc(36), 0xd9a93f, 1.6f);
        e.Inside(Disc(35), motif);
    }

    static void Waves(Easel e, float top, uint rgb)
    {
        for (int row = 0; row < 3; row++)
            e.At(0, top + row * 12, 0, () => e.Line("M-24 0Q-18 -7 -12 0T0 0T12 0T24 0", rgb, 2.6f, 0.9f));
    }

    static void Sunset(Easel e)
    {
        e.Glow(34, 0xfff0b0, 0.7f);
        // The chord is 34 wide, twice the arc's radius, so this is exactly the upper half of a
        // sun, resting above the reflections.
        e.Fill(Path("M-17 2A17 17 0 0 1 17 2Z"), 0xfff6d8);
        e.Line("M-24 8H24M-15 15H15M-7 22H7", 0xffe6a8, 2.6f, 0.9f);
    }

    static void Moon(Easel e)
    {
        e.Glow(32, 0xc8d4ff, 0.4f);
        // The second arc returns with a smaller radius and the opposite sweep, which hollows the
        // disc into a crescent.
        e.Fill(Path("M4 -20A20 20 0 1 0 18 10A17 17 0 0 1 4 -20Z"), 0xfff8dc);
        e.At(15, -10, 0, () => e.Sparkle(5));
        e.At(24, 1, 0, () => e.Sparkle(3));
    }
}
