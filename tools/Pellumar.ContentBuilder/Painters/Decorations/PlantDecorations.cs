/*
 * Paints the water plants, from floating pads and duckweed to reeds, ferns and flowers. Assets
 * ties each name and its numbers to a method or lambda that paints about the easel's origin, and
 * some lambdas reuse one method with other counts, lengths and colours. The painters work from the
 * lowest layer up, mostly with pieces from Garden, and wrap them in Lifted where they lie over
 * others. Where a random value is drawn matters: inside a repeated action it differs for each
 * piece, outside it is shared.
 */
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

sealed class PlantDecorations : Painter
{
    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("waterLily", 150, 150, 8, WaterLily),
        Decoration("lilyPads", 190, 180, 8, LilyPads),
        Decoration("duckweed", 150, 150, 4, Duckweed),
        Decoration("mossBalls", 120, 110, 4, MossBalls),
        Decoration("eelgrass_1", 190, 190, 2, e => Ribbons(e, 15, 84, 0x12503f, 0x2f9468)),
        Decoration("eelgrass_2", 190, 190, 5, e => Ribbons(e, 9, 68, 0x1f7450, 0x7fd58c)),
        Decoration("waterFern", 190, 190, 5, WaterFern),
        Decoration("reeds_1", 200, 200, 3, e => Rosette(e, 14, 66, 3.4f, 0x14503f, 0x2d8562)),
        Decoration("reeds_2", 200, 200, 6, e => Rosette(e, 12, 82, 3f, 0x35733a, 0x9cc25d)),
        Decoration("reeds_3", 200, 200, 8, Bulrushes),
        Decoration("lotus_1", 190, 190, 8, LotusLeaves),
        Decoration("lotus_2", 190, 190, 7, LotusFlower),
        Decoration("blueIris", 180, 180, 8, Irises),
        Decoration("giantLily", 230, 230, 9, GiantLily),
    ];

    /// <summary>
    /// Only the starting angle is drawn once; length and bend are drawn inside the repeated action,
    /// so leaves differ. A length of 82 gives leaves from 57.4 to 82.
    /// </summary>
    public static void Rosette(Easel e, int count, float length, float halfWidth, uint root, uint tip) => e.Around(
        count, e.Any(0, 40), () => e.Lifted(1, () => e.Leaf(length * e.Any(0.7f, 1f), halfWidth, root, tip, e.Any(-16, 16))), 9f);

    static void WaterLily(Easel e)
    {
        e.At(-6, -6, 140, () => e.Pad(52));
        e.At(14, 12, 0, () => e.Lifted(3, () => e.Bloom(38, 13, 0.17f, 0xfff3c4, 0xffffff)));
    }

    static void LilyPads(Easel e)
    {
        e.At(-28, -8, 35, () => e.Pad(48));
        e.At(42, -40, 160, () => e.Lifted(1.5f, () => e.Pad(29, 0xb7cf68, 0x4b8440)));
        e.At(38, 36, 280, () => e.Lifted(1.5f, () => e.Pad(34, 0x8cc36c, 0x256b4b)));
        // These positions depend on the pads above: the first two drops fall on the pad at (-28,
        // -8), the third on the one at (38, 36). Move a pad and its drops must move too.
        foreach (var (x, y, size) in new[] { (-44f, -22f, 3.6f), (-36f, -30f, 2f), (46f, 44f, 2.6f) })
            e.At(x, y, 0, () => Dewdrop(e, size));
    }

    static void Dewdrop(Easel e, float size)
    {
        e.Lifted(0.8f, () => e.Solid(Disc(size), 0x9fd8b0, size * 0.5f));
        e.At(-size * 0.3f, -size * 0.35f, 0, () => e.Fill(Disc(size * 0.28f), 0xffffff));
    }

    static void Duckweed(Easel e)
    {
        for (int i = 0; i < 120; i++)
        {
            // Turning by the golden angle while the radius grows with the square root of i spreads
            // the plants evenly, out to about 60 for the last. The random offset widens from 1 to
            // about 5.8, which loosens the edge.
            var place = Polar(5.5f * MathF.Sqrt(i), i * 137.5f) + e.Within(i * 0.04f + 1f);
            // The threshold climbs from 0 to about 0.52, so plants are dropped more readily
            // towards the edge. Noise is read by position, so neighbours tend to go together and
            // leave gaps rather than a uniform thinning.
            if (Noise.Smooth(place / 34f, 4) < i / 230f)
                continue;
            // Drawn outside Around so that the three lobes of one plant share a green, while their
            // widths differ.
            uint green = Mix(0x5fa845, 0xc3e56f, e.Any(0, 1));
            e.At(place, e.Any(0, 360), () => e.Around(3, 0, () => e.At(2.7f, 0, 0, () => e.Solid(Oval(e.Any(2.2f, 3.3f), 2.1f), green, 0.7f))));
        }
    }

    static void MossBalls(Easel e)
    {
        foreach (var (x, y, size) in new[] { (-18f, -10f, 26f), (26f, -12f, 16f), (14f, 24f, 19f) })
        {
            e.At(x, y, 0, () => e.Lifted(2, () =>
            {
                e.Solid(Disc(size), 0x3c7f3c, size * 0.5f);
                e.Moss(size * 0.93f);
                // A dark glow laid last, towards the lower right, shades the moss as well as the
                // ball beneath it.
                e.At(size * 0.45f, size * 0.55f, 0, () => e.Glow(size * 0.8f, 0x04241c, 0.6f));
            }));
        }
    }

    static void Ribbons(Easel e, int count, float length, uint root, uint tip) => e.Around(count, e.Any(0, 30), () =>
    {
        var (reach, phase) = (length * e.Any(0.7f, 1f), e.Any(0, 2));
        // The swing is scaled by t, so the root stays at the origin while the tip moves up to 11
        // to either side. The band and its centre line share this function and so stay together.
        Vector2 Sway(float t) => new(reach * t, 11f * t * MathF.Sin(t * 6.5f + phase));
        // Half-width is 2 at the root, about 3.2 near t = 0.44 and 0 at the tip. The Max keeps a
        // negative value from the square root, which would return NaN.
        e.Lifted(1, () => e.Radiant(Band(Sway, t => 4f * MathF.Sqrt(MathF.Max(0f, (1f - t) * (0.25f + 2f * t)))), reach, Rgb(root), Rgb(tip)));
        // With zero width both edges of the band coincide, which leaves a line along the curve.
        e.Line(Band(Sway, _ => 0f), 0xc8f5c0, 0.5f, 0.3f);
    }, 8f);

    static void WaterFern(Easel e)
    {
        e.Around(6, 0, () => Frond(e, e.Any(72, 82), 0x17654b, 0x3fae78), 8f);
        e.Around(5, 30, () => e.Lifted(2, () => Frond(e, e.Any(48, 58), 0x2f8d55, 0x9be08a)), 8f);
    }

    static void Frond(Easel e, float length, uint root, uint tip)
    {
        float curl = e.Any(8, 18);
        Vector2 Stem(float t) => new(length * t, curl * t * t);
        for (float t = 0.14f; t < 1f; t += 0.06f)
        {
            // Leaflets are longest near t = 0.4, about 22 on a frond of 80; the added 2 keeps
            // those at the ends from vanishing. A for loop has one variable for all its passes, so
            // the copy gives the lambda a value of its own.
            float size = length * 0.25f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.75f)) + 2f, along = t;
            // Adding curl * along turns the leaflets with the stem as it bends.
            e.Mirrored(side => e.At(Stem(along), curl * along + side * 62f, () => e.Leaf(size, 2f, root, tip, -side * 2f)));
        }
        e.Line(Band(Stem, _ => 0f), tip, 1f);
    }

    static void Bulrushes(Easel e)
    {
        Rosette(e, 7, 58, 2.6f, 0x5c9440, 0xd2e080);
        e.Around(5, 15, () =>
        {
            float reach = e.Any(34, 58);
            // The head is centred on reach with a half-length of 15, so this stem shows for 10
            // beyond it.
            e.Line(Path($"M0 0H{reach + 25f}", false), 0xc5c878, 1.6f);
            e.At(reach, 0, 0, () => e.Lifted(2, () => e.Solid(Block(15, 5, 5), 0x84502c, 2.6f, grain: 0.9f)));
        }, 16f);
    }

    static void LotusLeaves(Easel e)
    {
        e.At(-24, -22, 0, () => e.Pad(52, 0x9fd19a, 0x2b7a62, notched: false));
        e.At(34, 30, 0, () => e.Lifted(2, () => e.Pad(40, 0xa9d48c, 0x35805a, notched: false)));
        e.At(-52, -36, 0, () => Dewdrop(e, 4));
    }

    static void LotusFlower(Easel e)
    {
        e.At(-38, 40, 130, () => e.Mirrored(side => e.At(0, 0, side * 7, () => e.Lifted(1, () => e.Petal(30, 8, 0xd6e8a8, 0xee6f9f)))));
        e.Bloom(50, 10, 0.27f, 0xfff2f2, 0xef6b9c);
        // Covers the heart that Bloom has just painted, whose radius is 50 * 0.14 = 7. Bloom's
        // golden lines reach 12 and still show round this disc of 9.
        e.Solid(Disc(9), 0xd9d65a, 2f);
        e.Around(7, 0, () => e.At(5.2f, 0, 0, () => e.Fill(Disc(1.2f), 0x7d8a2c)));
    }

    static void Irises(Easel e)
    {
        Rosette(e, 13, 74, 4.6f, 0x1f6544, 0x6fb86a);
        foreach (var place in new Vector2[] { new(-26, -18), new(27, -12), new(-2, 28) })
        {
            e.At(place, e.Any(0, 120), () => e.Lifted(3, () =>
            {
                // The gold blade is painted in the same action as its petal, so each stripe
                // follows its petal's angle. The narrow petals that come next start at 60 degrees,
                // halfway between these.
                e.Around(3, 0, () =>
                {
                    e.Petal(28, 10.5f, 0x2f2a9a, 0x7784f5);
                    e.Radiant(Blade(18, 2.8f), 18, Rgb(0xf5a623), Rgb(0xffe25e), Rgb(0xffffff));
                });
                e.Around(3, 60, () => e.Lifted(1, () => e.Petal(17, 4.6f, 0x5a44c0, 0xc0b4ff)));
            }));
        }
    }

    static void GiantLily(Easel e)
    {
        // The red disc is 8 wider than the pad laid over it, and that margin is the visible rim.
        // The marks from 85 to 91 fall within it.
        e.Solid(e.Blob(92, 92, 0.012f), 0xa8474f, 3f);
        e.Around(90, 0, () => e.Line("M85 0H91", 0x5e2233, 0.8f, 0.5f));
        e.Pad(84, 0xb5d868, 0x4c9444, notched: false);
        // Shades just the upper left inside the rim. The ring is shifted by 5 in all, so there its
        // centre line meets the clip at 84 and its inner half shows, while at the lower right it
        // runs at 94, outside the clip.
        e.Inside(Disc(84), () => e.At(3, 4, 0, () => e.Line(Disc(89), 0x0a3020, 9f, 0.55f, 3f)));
        foreach (float radius in new[] { 24f, 44f, 62f })
            e.Line(e.Blob(radius, radius, 0.03f), 0xd5efa6, 0.7f, 0.3f);
        e.At(58, 56, 0, () => e.Lifted(3, () => e.Bloom(30, 14, 0.2f, 0xf590b4, 0xfff6f8)));
    }
}
