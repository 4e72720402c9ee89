/*
 * Paints the stones, sand, slate, mosaic and crystals. Assets ties each name and its numbers to a
 * painter, which works about the easel's origin from the bottom layer up. Where detail must stop
 * at a stone's edge, the painter keeps the outline it shaded, from Stone or from Blob, and paints
 * the detail through Inside with that same path. Loose pieces such as pebbles, cairn stones and
 * crystals are wrapped in Lifted one by one instead.
 */
using SkiaSharp;
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

sealed class RockDecorations : Painter
{
    static readonly uint[] PebbleColours = [0x7f9598, 0x9aa69c, 0x5c7780, 0xb3ad98, 0x6d8683, 0x9c8874];

    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("riverStone", 124, 104, 4, RiverStone),
        Decoration("pebbleBed", 180, 180, 0, PebbleBed),
        Decoration("rakedSand", 220, 220, 0, RakedSand),
        Decoration("mossyBoulder", 170, 156, 6, MossyBoulder),
        Decoration("slateSlab", 170, 130, 3, SlateSlab),
        Decoration("steppingStones", 270, 130, 5, SteppingStones),
        Decoration("stoneCairn_1", 130, 130, 4, e => Stack(e, (47, 42, 0x667f84), (37, 32, 0x93988b))),
        Decoration("stoneCairn_2", 130, 130, 4, e => Stack(e, (27, 24, 0x5d717c), (19, 16, 0xb5a891), (11, 9, 0xe0ddd0))),
        Decoration("spiralMosaic", 200, 200, 1, SpiralMosaic),
        Decoration("jadeRock", 140, 124, 5, JadeRock),
        Decoration("amethystCluster", 150, 150, 4, Amethyst),
    ];

    /// <summary>
    /// The veins run from y = -44 to 44, past the half-height of 35, so that the clip and not a
    /// line end finishes them at the edge.
    /// </summary>
    static void RiverStone(Easel e) => e.Inside(e.Stone(46, 35, 0x70898f, 0.08f), () =>
    {
        e.Line("M-22 -44Q-4 -6 -14 44", 0xe8efe6, 3.2f, 0.6f);
        e.Line("M-12 -44Q6 -6 -3 44", 0xe8efe6, 1.1f, 0.45f);
    });

    static void PebbleBed(Easel e)
    {
        e.Fill(Disc(66), 0x06232b, 0.45f, 8f);
        // Counts down so that the small outer pebbles are laid first and the large middle ones
        // overlap them. Pebble 84 lies about 76 out and measures 4.1 to 7.6; pebble 0 lies near
        // the middle and measures 7 to 10.5.
        for (int i = 84; i >= 0; i--)
        {
            float size = e.Any(7f, 10.5f) - i * 0.035f;
            // The cast drops the fraction, so 5.9 picks the last of six colours. The upper bound
            // follows the array, so colours can be added without a change here.
            uint colour = PebbleColours[(int)e.Any(0, PebbleColours.Length)];
            e.At(Polar(8.3f * MathF.Sqrt(i), i * 137.5f) + e.Within(2.5f), e.Any(0, 180), () => e.Lifted(1.2f, () => e.Stone(size, size * 0.76f, colour)));
        }
    }

    static void RakedSand(Easel e)
    {
        e.Fill(Disc(98), 0xb4b697, 0.88f, 4.5f);
        e.Inside(Disc(96), () => e.Grain(Disc(96), 0.9f, 0.6f));
        // Gives nine furrows, from 24 to 92.8. The pale line, shifted right and down from the dark
        // one, makes each groove look raised on one side. The first radius leaves room for the
        // stone in the middle.
        for (float radius = 24; radius < 96; radius += 8.6f)
        {
            var furrow = Disc(radius);
            e.Line(furrow, 0x4f6660, 2.8f, 0.55f, 0.9f);
            e.At(1.3f, 1.9f, 0, () => e.Line(furrow, 0xf3f0d4, 1.7f, 0.6f, 0.6f));
        }
        e.Lifted(2.5f, () => e.Stone(16, 13, 0x4f626b, 0.18f));
    }

    static void MossyBoulder(Easel e)
    {
        // The crack comes before the moss so that moss grows over it, and both are clipped to the
        // boulder. The small stone beside it is painted after the clip, since it lies across the
        // edge.
        e.Inside(e.Stone(60, 53, 0x6b7b7d, 0.14f), () =>
        {
            e.Line("M18 -58L22 -22L36 -4L33 22L52 40M22 -22L8 -8", 0x23333a, 1.3f, 0.55f);
            e.At(-24, -18, 0, () => e.Moss(29));
            e.At(-10, 20, 0, () => e.Moss(17));
            e.At(30, 28, 0, () => e.Moss(9));
        });
        e.At(52, 44, 30, () => e.Lifted(2, () => e.Stone(14, 11, 0x869493)));
    }

    static void SlateSlab(Easel e)
    {
        (string Outline, uint Colour)[] leaves =
        [
            ("M-72 -18L-48 -48L14 -52L60 -40L73 4L54 44L-8 52L-58 38Z", 0x3c505c),
            ("M-66 -17L-45 -44L12 -47L52 -37L62 -2L47 20L44 35L-10 42L-53 31Z", 0x4b616e),
            ("M-60 -16L-42 -39L10 -42L28 -36L22 -14L34 6L8 16L-14 33L-48 24Z", 0x5d7582),
        ];
        // Leaves go from the widest and darkest to the narrowest and palest, so each leaves a
        // ledge of the one below in view.
        foreach (var (outline, colour) in leaves)
            e.Lifted(1.6f, () => e.Solid(Path(outline), colour, 2f, grain: 0.8f));
        e.Line("M-44 -20L-20 -26L6 -24M-40 2L-16 -6L12 -4", 0xa9bec6, 0.7f, 0.4f);
    }

    static void SteppingStones(Easel e)
    {
        foreach (var (x, y, size) in new[] { (-84f, 12f, 31f), (-2f, -14f, 35f), (82f, 10f, 30f) })
        {
            e.At(x, y, e.Any(0, 90), () =>
            {
                e.Ripples(size + 3f, 0.9f);
                // Kept in a variable because shading and clip need the same outline. The moss is
                // centred about 0.8 of the size from the middle, so it spills over the edge and
                // has to be cut there.
                var slab = e.Blob(size, size * 0.88f, 0.09f);
                e.Solid(slab, 0xa9aa9c, 4.5f, grain: 0.9f);
                e.Inside(slab, () => e.At(e.Within(4f) + Polar(size * 0.8f, e.Any(0, 360)), 0, () => e.Moss(10)));
            });
        }
    }

    /// <summary>
    /// X and Y are half-sizes handed to Stone, not a position. Stones are laid in the order given,
    /// so pass the largest first or it will hide the others.
    /// </summary>
    static void Stack(Easel e, params (float X, float Y, uint Colour)[] stones)
    {
        foreach (var (x, y, colour) in stones)
            e.At(e.Within(3f), e.Any(0, 180), () => e.Lifted(3, () => e.Stone(x, y, colour, 0.08f)));
    }

    static void SpiralMosaic(Easel e)
    {
        e.Solid(Disc(92), 0x2c474d, 2f, grain: 0.6f);
        uint[] arms = [0xe9e6d2, 0x2f8fb0, 0xe0a844, 0x1d5c8a];
        for (float radius = 13; radius < 90; radius += 9.1f)
        {
            // Rounding down leaves wider joints instead of overlapping tiles: radius 13 gives 8
            // tiles, radius 85.8 gives 57.
            int count = (int)(radius * MathF.Tau / 9.3f);
            for (int i = 0; i < count; i++)
            {
                float degrees = 360f * i / count;
                // Colours change every 45 degrees, and the radius term shifts that pattern by
                // about 31 degrees from ring to ring, which winds the arms into a spiral. At
                // radius 13 and 90 degrees, (90 + 44.2) / 45 cuts to 2, the third colour. Only the
                // ring at 85.8 passes 82 and gets the two-colour border.
                uint colour = radius > 82 ? (i % 2 == 0 ? 0xb8503cu : 0xe9e6d2u) : arms[(int)((degrees + radius * 3.4f) / 45f) % 4];
                e.At(Polar(radius, degrees), degrees + e.Any(-5, 5), () => e.Solid(Block(3.8f, 3.9f), Mix(colour, 0x2c6a70, e.Any(0.05f, 0.25f)), 1f));
            }
        }
        e.Solid(Disc(7), 0xf0c25a, 2f);
    }

    static void JadeRock(Easel e)
    {
        var shape = e.Blob(52, 42, 0.13f);
        e.Solid(shape, 0x239a6c, 14f, grain: 0.35f);
        // Some veins start or end beyond the half-width of 52, so they need the clip. The pale
        // glow at the lower right, opposite the white highlight, makes the stone look translucent.
        e.Inside(shape, () =>
        {
            e.At(12, 12, 0, () => e.Glow(44, 0x9dffc9, 0.6f));
            e.Line(Path("M-56 8C-24 -14 -6 26 20 2S44 -14 60 -4"), 0xe2ffee, 3f, 0.45f, 1.6f);
            e.Line(Path("M-44 28C-16 12 6 40 44 18M-20 -44C-12 -22 12 -30 24 -12"), 0x0a5a40, 2f, 0.5f, 1.2f);
            e.Line(Path("M-38 -12Q-30 -30 -8 -32"), 0xffffff, 4f, 0.7f, 1.6f);
        });
        e.At(-27, -25, 0, () => e.Sparkle(9));
    }

    static void Amethyst(Easel e)
    {
        e.Stone(42, 39, 0x4b5266, 0.15f);
        e.Around(9, 0, () => e.Lifted(2, () => Crystal(e, e.Any(46, 62), e.Any(8, 11))), 10f);
        e.Around(6, 20, () => e.Lifted(2, () => Crystal(e, e.Any(28, 39), 9f)), 12f);
        // One Lifted holds the whole fan, so its facets rise as a single piece, unlike the
        // crystals above. Each triangle spans 61 degrees against a step of 60, and the overlap
        // closes the seams.
        e.Lifted(2, () => e.Around(6, 10, () =>
            e.Fill(Polygon(Vector2.Zero, Polar(14, 0), Polar(14, 61)), Mix(0x8b52d6, 0xf0dcff, e.Any(0.1f, 1f)))));
        e.At(-22, -28, 0, () => e.Sparkle(9, 0xe6c8ff));
        e.At(33, 14, 0, () => e.Sparkle(6, 0xe6c8ff));
    }

    /// <summary>
    /// Three long faces widen from half the width at the root to full width at the shoulder, then a
    /// paler facet on each runs to the point. With length 50 and half 10 the shoulder is at 37. The
    /// length must exceed 1.3 times half, or the shoulder falls behind the root.
    /// </summary>
    static void Crystal(Easel e, float length, float half)
    {
        float shoulder = length - half * 1.3f;
        (float From, float To, uint Colour)[] faces = [(-1f, -0.35f, 0xc9a0f5), (-0.35f, 0.35f, 0x9a5fe0), (0.35f, 1f, 0x5c2fa6)];
        // Neighbouring faces share the fractions -0.35 and 0.35, so change both sides of an edge
        // together or a gap opens.
        foreach (var (from, to, colour) in faces)
        {
            SKPath side = Polygon(new(0, from * half * 0.5f), new(shoulder, from * half), new(shoulder, to * half), new(0, to * half * 0.5f));
            e.Radiant(side, length, Rgb(Mix(colour, 0x2a1558, 0.6f)), Rgb(colour));
            e.Fill(Polygon(new(shoulder, from * half), new(length, 0), new(shoulder, to * half)), Mix(colour, 0xffffff, 0.35f));
            e.Line(side, 0xf3e6ff, 0.4f, 0.5f);
        }
    }
}
