/*
 * Paints the shell, coins, jar, boat, lantern and turtle. Assets gives each one its size and lift,
 * and turns the jar and the boat as a whole so that their own methods can draw them straight.
 * Parts painted later cover earlier ones, which hides joints and sets what lies on top. Variation
 * comes from the easel's random numbers, so the order of the calls affects the result.
 */
using SkiaSharp;
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

/// <summary>Small things, sunken or afloat.</summary>
sealed class CurioDecorations : Painter
{
    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("clamShell", 110, 120, 3, Clam),
        Decoration("oldCoins", 110, 100, 1, Coins),
        Decoration("sunkenJar", 150, 124, 5, e => e.At(0, 0, -20, () => Jar(e))),
        Decoration("paperBoat", 140, 110, 6, e => e.At(0, 0, -12, () => Boat(e))),
        Decoration("floatingLantern", 170, 170, 0, Lantern),
        Decoration("stoneTurtle", 160, 140, 4, Turtle),
    ];

    /// <summary>
    /// Both valves open along +x and are turned up and down from nearly the same hinge. The pearl
    /// comes last, to lie on the lower one.
    /// </summary>
    static void Clam(Easel e)
    {
        e.At(0, -4, -90, () => Valve(e, 0xc97f78, 0xf6dcc6));
        e.At(0, -6, 90, () => e.Lifted(2, () => Valve(e, 0xb99ad0, 0xfff4ee)));
        e.At(0, 16, 0, () =>
        {
            e.Glow(24, 0xffffff, 0.7f);
            e.Lifted(2, () => e.Solid(Disc(10), 0xf3eaf6, 4.5f));
            e.At(-3.5f, -4, 0, () => e.Sparkle(5));
        });
    }

    static void Valve(Easel e, uint hinge, uint lip)
    {
        // The order runs from the outermost ribs to the middle one, so that each overlaps its
        // outer neighbour. The ribs are 16.5 degrees apart, and the square shortens them from 45
        // in the middle to 37 at the edge, which rounds the fan.
        foreach (int rib in new[] { -4, 4, -3, 3, -2, 2, -1, 1, 0 })
        {
            float length = 45f - 0.5f * rib * rib;
            var shape = Path($"M0 0L{length - 6f} -6.4Q{length + 5f} 0 {length - 6f} 6.4", true);
            e.At(0, 0, rib * 16.5f, () =>
            {
                e.Radiant(shape, length, Rgb(hinge), Rgb(lip));
                e.Line(shape, Mix(hinge, 0x402030, 0.3f), 0.7f, 0.55f);
            });
        }
    }

    static void Coins(Easel e)
    {
        // Cutting a square out of the disc leaves a real hole, so what lies beneath a coin shows
        // through it.
        var coin = Disc(14).Op(Block(3.6f, 3.6f, 0.2f), SKPathOp.Difference);
        // Places later in the list end up on top: the coin at -6, 2 covers part of the one at 6,
        // 12.
        foreach (var place in new Vector2[] { new(-32, 20), new(30, -24), new(-20, -16), new(33, 22), new(6, 12), new(-6, 2), new(8, -10) })
        {
            uint metal = Mix(0xe0b14c, 0x6fa584, e.Any(0, 0.55f));
            e.At(place, e.Any(0, 90), () => e.Lifted(1.5f, () =>
            {
                e.Solid(coin, metal, 1.5f, grain: 0.7f);
                e.Line(Disc(11.4f), 0x4f4218, 0.7f, 0.6f);
                e.Around(4, 0, () => e.Line("M6 -2H9.4M7.7 -2V2M6 2H9.4", 0x4f4218, 0.7f, 0.7f));
            }));
        }
        e.At(1, -18, 0, () => e.Sparkle(6, 0xffe9a8));
    }

    static void Jar(Easel e)
    {
        // The handles go down first, so the body covers their ends.
        e.Mirrored(side => e.Line(Path($"M16 {side * 28}C30 {side * 46} 46 {side * 30} 40 {side * 14}", false), 0x8c4f34, 5f));
        var body = Path("M-50 -17C-38 -44 14 -46 34 -15L48 -17V17L34 15C14 46 -38 44 -50 17Z");
        e.Solid(body, 0xb9724a, 13f, grain: 0.6f);
        // The bands run to y 44 above and below, beyond the body, and the clip trims them to its
        // outline.
        e.Inside(body, () =>
        {
            e.Line("M-4 -44Q-14 0 -4 44", 0x17485e, 20f, 0.85f);
            e.Line("M-17 -44Q-27 0 -17 44M9 -44Q-1 0 9 44", 0xf0dcae, 1.4f, 0.8f);
            // Six curls follow the bow of the blue band: the square moves them from about x -8.9
            // near the middle to -6.3 at y 30.
            for (int y = -30; y <= 30; y += 12)
                e.At(-9f + y * y * 0.003f, y, 0, () => e.Line("M4 5C-8 4 -6 -7 2 -4Q4 -1 0 0", 0xf0dcae, 1.2f, 0.85f));
            e.Line("M-48 8L-36 4L-32 14L-24 16", 0x3c2018, 1f, 0.7f);
            e.At(-36, 27, 0, () => e.Moss(13));
        });
        e.At(48, 0, 0, () =>
        {
            e.Solid(Oval(9, 22), 0xcf8c5e, 2.5f);
            e.Fill(Oval(5, 16), 0x170f12);
        });
    }

    static void Boat(Easel e)
    {
        e.Ripples(52, 0.48f);
        (string Fold, uint Shade)[] folds =
        [
            ("M-56 0L-18 -23H18L56 0L18 23H-18Z", 0xfffaf0),
            ("M-52 0L-17 -19H17L52 0Z", 0xb9b6b4),
            ("M-52 0L-17 19H17L52 0Z", 0xe9e3d8),
            ("M-30 0L0 -14V0Z", 0xff8b78),
            ("M30 0L0 -14V0Z", 0xee604f),
            ("M-30 0L0 14V0Z", 0xdc4a3e),
            ("M30 0L0 14V0Z", 0xa9302e),
        ];
        // The hull comes first, then its two inner sides, then the four triangles that meet in the
        // middle. Nothing here is bevelled, so the shades alone carry the light: the triangles go
        // from the palest at the upper left to the darkest at the lower right.
        foreach (var (fold, shade) in folds)
        {
            e.Fill(Path(fold), shade);
            e.Line(fold, 0x6b5a58, 0.4f, 0.4f);
        }
    }

    static void Lantern(Easel e)
    {
        e.Glow(84, 0xffb347, 0.75f);
        e.At(0, 0, 18, () =>
        {
            // One Lifted around all four bars gives the frame a single shadow; lifting each bar
            // would make it fall on its neighbours.
            e.Lifted(4, () => e.Around(4, 0, () => e.At(24, 0, 0, () => e.Solid(Block(4, 34), 0x70432a, 1.5f, grain: 0.8f))));
            e.Radiant(Block(26, 26), 36, Rgb(0xfff6cf), Rgb(0xffd276), Rgb(0xf07d33));
            e.Radiant(Block(15, 15), 22, Rgb(0xffffff), Rgb(0xffe9a6), Rgb(0xf5ad4a));
            // Each quarter turn draws one side of the outer and inner squares and one corner seam.
            // The flower sits at 20.5, midway between the squares at 15 and 26.
            e.Around(4, 0, () =>
            {
                e.Line("M26 -26V26M15 15L26 26", 0x5a2c1a, 2.2f);
                e.Line("M15 -15V15", 0xb8642a, 0.8f, 0.7f);
                e.At(20.5f, 0, 0, () => e.Around(5, 0, () => e.Fill(Blade(4, 1.3f), 0xd23f34, 0.8f)));
            });
            e.Sparkle(9, 0xfff0b0);
        });
    }

    /// <summary>
    /// Limbs, tail and head are painted before the shell, which covers the places where they join
    /// it.
    /// </summary>
    static void Turtle(Easel e)
    {
        const uint stone = 0x8a9c92;
        e.Mirrored(side =>
        {
            // The side flips the place, the angle and the bend of the blade together; leaving one
            // out would break the symmetry.
            e.At(16, side * 24, side * 48, () => e.Solid(Blade(40, 10, side * 12), stone, 3.5f, grain: 0.8f));
            e.At(-28, side * 20, side * 135, () => e.Solid(Blade(28, 9), stone, 3f, grain: 0.8f));
        });
        e.At(-42, 0, 172, () => e.Solid(Blade(20, 4), stone, 2f));
        e.At(47, 0, 0, () =>
        {
            e.Solid(Oval(19, 12.5f), stone, 4.5f, grain: 0.8f);
            e.Mirrored(side => e.At(8, side * 7, 0, () => e.Solid(Oval(2.6f, 1.9f), 0x1d2c30, 0.6f)));
        });
        e.At(-6, 0, 0, () =>
        {
            var shell = Oval(43, 35);
            e.Lifted(2, () => e.Solid(shell, 0x6f8782, 12f, grain: 0.8f));
            e.Line(Oval(36, 28.5f), 0x25393c, 1.3f, 0.7f);
            // The strokes reach 46, past the half width of 43, and the clip ends them at the edge.
            // That lets one length serve the whole oval, which is only 35 high from the middle.
            e.Inside(shell, () => e.Around(16, 0, () => e.Line("M33 0H46", 0x25393c, 1.1f, 0.5f)));
            // Both 7.5, -13 and 15, 0 lie 15 from the centre and 60 degrees apart, so six turns
            // close a hexagon. The rest of each stroke is a seam that runs outward until the inner
            // oval cuts it off.
            e.Inside(Oval(36, 28.5f), () => e.Around(6, 0, () => e.Line("M7.5 -13L15 0H40", 0x25393c, 1.4f, 0.75f)));
            e.Inside(shell, () => e.At(-27, -21, 0, () => e.Moss(11)));
        });
    }
}
