/*
 * Paints the lantern, spout, bridge and dragon statue from vector shapes. Assets names each
 * picture with its width, height and lift, and hands over the method that paints it around the
 * origin at the centre. Later strokes cover earlier ones, so each method works from the bottom up,
 * and nested At and Lifted calls place the parts and give them shadows of their own. Pole, Claw
 * and DragonHead are parts that the larger pictures share or repeat.
 */
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

/// <summary>What stands out of the water.</summary>
sealed class BuiltDecorations : Painter
{
    const uint Lacquer = 0xcf3d2c;
    const uint Brass = 0xe9b64e;
    const uint Granite = 0xa3a89e;

    /// <summary>
    /// The last number is the lift of the whole picture. The lantern has 0 because its glow and
    /// ripples must not cast a shadow; its solid parts are lifted inside StoneLantern instead.
    /// </summary>
    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("stoneLantern", 180, 180, 0, StoneLantern),
        Decoration("bambooSpout", 210, 160, 7, Spout),
        Decoration("redBridge", 390, 190, 15, Bridge),
        Decoration("dragonStatue", 200, 200, 8, Statue),
    ];

    // Seen a little from the side, or only its roof would show.
    static void StoneLantern(Easel e)
    {
        e.At(0, 8, 0, () => e.Glow(80, 0xffb957, 0.6f));
        e.At(0, 44, 0, () => e.Ripples(44, 0.5f));
        e.Lifted(8, () =>
        {
            e.At(0, 44, 0, () => e.Stone(40, 19, 0x6f7f7e, 0.05f));
            e.Solid(Path("M-24 14H24Q32 30 31 46H20Q17 28 0 28Q-17 28 -20 46H-31Q-32 30 -24 14Z"), Granite, 3f, grain: 0.9f);
            e.At(0, -6, 0, () => e.Solid(Block(21, 17), Granite, 3f, grain: 0.9f));
            e.At(0, -2, 0, () =>
            {
                e.Radiant(Block(12, 10), 16, Rgb(0xffffff), Rgb(0xffdc80), Rgb(0xf28f35));
                e.Line("M0 -10V10M-12 0H12", 0x6a3d1e, 1.2f);
                e.Glow(30, 0xffd27a, 0.5f);
            });
            e.At(0, 14, 0, () => e.Lifted(1.5f, () => e.Solid(Block(29, 4.5f, 3), Granite, 2f, grain: 0.9f)));

            var roof = Path("M-52 -29Q-22 -32 -7 -54H7Q22 -32 52 -29Q46 -17 22 -14H-22Q-46 -17 -52 -29Z");
            e.Lifted(2, () => e.Solid(roof, 0x8d9892, 4f, grain: 0.9f));
            e.Line("M-4 -53Q-10 -30 -22 -15M4 -53Q10 -30 22 -15", 0x39484a, 1f, 0.55f);
            // The clip keeps the moss from hanging over the edge of the roof.
            e.Inside(roof, () => e.At(-27, -33, 0, () => e.Moss(12)));
            e.Solid(Path("M0 -73Q13 -61 7 -53H-7Q-13 -61 0 -73Z"), Granite, 3f, grain: 0.8f);
        });
    }

    static void Spout(Easel e)
    {
        e.At(34, 0, 0, () =>
        {
            e.Inside(e.Stone(52, 50, 0x7f8d8b, 0.05f), () => e.At(24, 38, 0, () => e.Moss(16)));
            e.Radiant(Disc(33), 33, Rgb(0x6fd8d0), Rgb(0x1f8a94), Rgb(0x093f52));
            e.Line(Disc(33), 0x2a3a3d, 2f, 0.8f);
            e.Ripples(7);
            e.Ripples(20);
            // The jet starts at x 34 - 22 = 12, just beyond the opening of the pipe, which is
            // centred on -38 + 49 = 11. Change one of these places and the other has to follow.
            e.Line(Path("M-22 0H-2"), 0xe8ffff, 4.5f, 0.85f, 0.8f);
            e.Sparkle(6);
        });
        e.At(-66, 0, 90, () => e.Lifted(3, () => Pole(e, 3, 24, 5f, 0xa68f4a)));
        e.At(-38, 0, 0, () => e.Lifted(5, () =>
        {
            Pole(e, 3, 34, 8.5f, 0x94b850);
            e.At(48, 0, 0, () => e.Solid(Oval(9, 8.2f), 0xeee6b4, 1f));
            e.At(49, 0, 0, () => e.Fill(Oval(6.4f, 5.4f), 0x2c5548));
        }));
        // The lashing is centred on x -66, where the pipe crosses the upright pole, and comes last
        // so that it lies over both.
        e.Line("M-72 -9L-60 9M-60 -9L-72 9", 0x2e2018, 2.2f);
    }

    /// <summary>
    /// Draws a pole along x, centred on the origin, with a ring at each inner joint. Three joints
    /// 34 apart give a reach of 51 and rings at -17 and 17. The margin of 1 in the loop keeps a
    /// rounding error from adding a ring at the very end.
    /// </summary>
    static void Pole(Easel e, int joints, float spacing, float half, uint rgb)
    {
        float reach = joints * spacing / 2f;
        e.Solid(Block(reach, half, 2.5f), rgb, half * 0.6f, grain: 0.3f);
        for (float x = spacing - reach; x < reach - 1f; x += spacing)
        {
            e.Line(Path($"M{x} {-half}V{half}", false), 0x44521f, 2.4f);
            e.Line(Path($"M{x - 1.4f} {-half}V{half}", false), 0xf0efb8, 1f);
        }
    }

    static void Bridge(Easel e)
    {
        // The middle of the arch is nearer the eye, so its planks are longer, wider and better lit.
        static float Rise(float x) => 1f - x * x / (165f * 165f);
        // Half the width is 52 in the middle of the bridge and shrinks to 40 at x 165 on either
        // side.
        static float HalfWidth(float x) => 40f + 12f * Rise(x);

        for (int plank = -12; plank <= 12; plank++)
        {
            // The sine sets the planks closer together toward the ends, as on an arch seen from
            // above: about 15 apart in the middle and 10 at the last. The cosine below narrows
            // them to match.
            float x = 160f * MathF.Sin(plank / 12f * 0.9f) / MathF.Sin(0.9f);
            // The three parts add up to no more than 1, which keeps the result of Mix between its
            // two colours.
            uint wood = Mix(0x5c3a26, 0xc4935c, Rise(x) * 0.7f + e.Any(0, 0.2f) + (x < 0 ? 0.1f : 0f));
            e.At(x, 0, 0, () => e.Solid(Block(7.6f * MathF.Cos(plank / 12f * 0.9f), HalfWidth(x)), wood, 1.2f, grain: 0.6f));
        }

        e.Mirrored(side => e.Lifted(4, () =>
        {
            // Here t runs from 0 to 1 along the bridge, and the rail follows the ends of the
            // planks because both use HalfWidth.
            Vector2 Rail(float t) => new(-166f + 332f * t, side * HalfWidth(-166f + 332f * t));
            // A darker copy, pulled in to 84 % of the distance from the middle line, goes down
            // first and shows as the inner side of the rail.
            e.Solid(Band(t => Rail(t) * new Vector2(1f, 0.84f), _ => 2.2f), Mix(Lacquer, 0x400a0a, 0.35f), 1f);
            e.Solid(Band(Rail, _ => 4.6f), Lacquer, 2.6f);
            foreach (float t in new[] { 0.01f, 0.17f, 0.385f, 0.615f, 0.83f, 0.99f })
            {
                e.At(Rail(t), 0, () =>
                {
                    e.Lifted(2, () => e.Solid(Block(8, 8, 2), Lacquer, 2f));
                    e.Lifted(1, () => e.Solid(Disc(5.4f), Brass, 2.4f));
                    e.Fill(Disc(1.2f), 0xfff6d0);
                });
            }
        }));
    }

    static void Statue(Easel e)
    {
        const uint bronze = 0x4fae94;
        e.Ripples(76);
        e.Solid(Loop(8, degrees => Polar(78, degrees + 22.5f)), 0x77837f, 3f, grain: 0.9f);
        e.Lifted(2, () => e.Solid(Disc(66), 0x56646a, 2f, grain: 0.9f));

        // The body is a spiral from the head at t 0, 17 from the centre, to the tail at t 1, 54
        // from the centre, through 440 degrees. That stays on the disc of radius 66.
        static Vector2 Coil(float t) => Polar(17f + 37f * MathF.Sqrt(t), -150f - 440f * t);
        // Half the thickness of the body, from 11.1 at the head down to 0.6 at the tail. Max keeps
        // the root from getting a negative number.
        static float Girth(float t) => 10.5f * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) + 0.6f;
        // The angle is that of Coil less 90 degrees, which is roughly the direction of the spiral
        // there, so +x points toward the tail for whatever is painted.
        void Along(float t, Action paint) => e.At(Coil(t), -240f - 440f * t, paint);

        e.Lifted(3, () =>
        {
            // Claws and tail tuft are painted before the body, which then hides where they are
            // joined to it.
            foreach (float t in new[] { 0.3f, 0.68f })
                Along(t, () => e.Mirrored(side => Claw(e, side, bronze)));
            Along(0.98f, () => e.Around(3, 0, () => e.Solid(Blade(15, 4, 5), Brass, 1.2f)));
            e.Solid(Band(Coil, Girth), bronze, 4f, grain: 0.4f);
            // Runs from tail to head, so that each scale lies over the root of the next one toward
            // the tail.
            for (float t = 0.95f; t > 0.03f; t -= 0.021f)
            {
                float girth = Girth(t);
                Along(t, () =>
                {
                    e.Mirrored(side => e.Line(Path($"M0 {side * 1.5f}Q5 {side * girth * 0.5f} 0 {side * girth * 0.9f}", false), 0x16483f, 0.7f, 0.7f));
                    e.Solid(Blade(8, 1.7f), Brass, 0.6f);
                });
            }
        });
        e.At(-10, -8, 40, () => e.Lifted(4, () => DragonHead(e, bronze)));
    }

    /// <summary>
    /// The side is -1 or 1 and has to multiply both the y values and the angles, since Mirrored
    /// does not flip the canvas.
    /// </summary>
    static void Claw(Easel e, float side, uint bronze)
    {
        e.Line(Path($"M0 0L4 {side * 13}L-3 {side * 16}", false), Mix(bronze, 0x10302c, 0.25f), 5.5f);
        foreach (float degrees in new[] { 110f, 155f, 200f })
            e.At(-3, side * 16, side * degrees, () => e.Fill(Blade(8, 1.4f), Brass));
    }

    static void DragonHead(Easel e, uint bronze)
    {
        // Seven tufts fan out behind the head, from 99 to 261 degrees. They come first so that the
        // skull covers their roots; the snout points along +x.
        for (int tuft = -3; tuft <= 3; tuft++)
            e.At(0, 0, 180 + tuft * 27, () => e.Solid(Blade(24, 4.5f, 4), Mix(bronze, 0x14443c, 0.35f), 1.5f));
        e.Solid(Path("M-8 0Q-6 -14 8 -12Q15 -7 24 -7Q33 -9 33 0Q33 9 24 7Q15 7 8 12Q-6 14 -8 0Z"), bronze, 3.6f, grain: 0.4f);
        e.Mirrored(side =>
        {
            e.Line(Path($"M2 {side * 5}Q-10 {side * 6} -24 {side * 15}M-10 {side * 8}L-13 {side * 17}", false), Brass, 2.6f);
            e.Line(Path($"M27 {side * 6}C30 {side * 22} 14 {side * 16} 12 {side * 28}", false), Brass, 1.1f);
            e.At(10, side * 6.4f, side * -25, () => e.Solid(Oval(3.4f, 2f), 0xff5a3c, 0.6f));
            e.At(29, side * 3, 0, () => e.Fill(Disc(1.1f), 0x12332e));
        });
    }
}
