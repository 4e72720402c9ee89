/*
 * Paints the pond's floating plants as centred pictures in one bundle. Assets pairs names and
 * sizes with painting callbacks; flowers, strays and fringes paint inside Afloat, which shifts the
 * canvas and raises what they draw. Flowering and Stray lay pads through Raft, then place blooms
 * by the centres it returns. A picture's steps share one Dice with a fixed number, so adding or
 * moving a draw changes what later steps get.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>What floats on the main pond: flowering lilies, stray pads, and the clumps along its edge.</summary>
sealed class LilyPainter : Painter
{
    const string Bundle = "qjpond";

    static readonly Color[][] Blooms = [Lilies.Pink, Lilies.Ivory, Lilies.Peach, Lilies.Lilac];

    // The radii of each group's pads.
    static readonly float[][] Strays = [[52, 31, 19], [42, 25], [56, 33], [36, 27, 20, 13], [48, 30, 17], [30, 21, 14], [54, 28, 22], [44, 34, 15]];

    /// <summary>
    /// Names count from 1, the painters from 0. A stray's side follows its first radius, the
    /// largest: 52 gives 52 * 2.4 + 110 = 234.8.
    /// </summary>
    public override IEnumerable<Asset> Assets() =>
    [
        .. Blooms.Select((colours, i) => Brush.Centred(Bundle, $"Lilies{i + 1}", 330, canvas => Flowering(canvas, colours, new Dice(10 + i)))),
        .. Strays.Select((radii, i) => Brush.Centred(Bundle, $"LilyPads{i + 1}", radii[0] * 2.4f + 110f, canvas => Stray(canvas, i))),
        .. Enumerable.Range(0, 6).Select(i => Brush.Centred(Bundle, $"Fringe{i + 1}", 310, canvas => Fringe(canvas, i))),
        Brush.Centred(Bundle, "LilyBed", 190, Bed) with { Density = 0.75f },
    ];

    static void Flowering(SKCanvas canvas, Color[] colours, Dice dice) => Afloat(canvas, () =>
    {
        canvas.Duckweed(dice.Around(60f, 70f), 55f, 26, dice);
        var places = Raft(canvas, [70, 44, 34, 22], dice);
        canvas.Bud(places[2], 30f, dice.Angle(), colours);
        canvas.Lotus(Vector2.Lerp(places[0], places[1], 0.4f), 47f, colours, dice);
    });

    static void Stray(SKCanvas canvas, int index) => Afloat(canvas, () =>
    {
        var dice = new Dice(30 + index);
        var radii = Strays[index];
        canvas.Duckweed(dice.Around(30f, 40f), radii[0], 16, dice);
        var places = Raft(canvas, radii, dice);
        // Indexes 0, 2, 4 and 6 get a lotus from Blooms 0, 1, 2 and 0; 3 and 7 get a bud; 1 and 5
        // stay bare.
        if (index % 2 == 0)
            canvas.Lotus(Vector2.Lerp(places[0], places[1], 0.45f), radii[0] * 0.62f, Blooms[index / 2 % 3], dice);
        else if (index % 4 == 3)
            canvas.Bud(places[0], 24f, dice.Angle(), Lilies.Pink);
    });

    static void Fringe(SKCanvas canvas, int index) => Afloat(canvas, () =>
    {
        var dice = new Dice(50 + index);
        canvas.Duckweed(Vector2.Zero, 130f, 170, dice);
        float turn = dice.Angle();
        for (int i = 0; i < 7; i++)
        {
            float radius = dice.Range(22f, 46f);
            // Taking off the radius sets the pad's outer edge, not its centre, 104 to 122 out: a
            // draw of 110 with radius 30 puts the centre at 80.
            canvas.Pad(Brush.Toward(turn + i * 0.9f) * (dice.Range(104f, 122f) - radius), radius, dice, light: dice.Range(0.72f, 0.92f));
        }
        canvas.Raised(5f, 0.45f, () => canvas.Pad(dice.Around(8f, 24f), dice.Range(48f, 60f), dice));

        // Fringes 1 and 4 get reeds, 0 and 3 the first bloom, 2 the second, and 5 neither.
        if (index % 3 == 1)
            canvas.Raised(9f, 0.5f, () => canvas.Tuft(dice.Around(10f, 25f), 105f, 26, Waterweed.Reed, dice));
        else if (index != 5)
            canvas.Lotus(dice.Around(30f, 55f), dice.Range(30f, 38f), Blooms[index % 3 == 0 ? 0 : 1], dice);
    });

    static void Bed(SKCanvas canvas)
    {
        var dice = new Dice(70);
        canvas.Dot(Vector2.Zero, 52f, Color.Hex(0x03222b, 0.35f), blur: 16f);
        canvas.Tuft(Vector2.Zero, 85f, 12, Waterweed.Deep, dice);
    }

    /// <summary>The first pad, with the others nudging round one side of it. Returns their centres.</summary>
    static Vector2[] Raft(SKCanvas canvas, float[] radii, Dice dice)
    {
        float turn = dice.Angle();
        var places = new Vector2[radii.Length];
        places[0] = -Brush.Toward(turn + 0.6f) * radii[1] * 0.7f;
        for (int i = 1; i < radii.Length; i++)
        {
            // The second pad overlaps the first, the rest stand clear: with 70, 44 and 34 the
            // centres are 101.7 and 109.1 away, where touching would be 114 and 104.
            places[i] = places[0] + Brush.Toward(turn) * (radii[0] + radii[i] * (i == 1 ? 0.72f : 1.15f));
            turn += dice.Range(1.1f, 1.4f);
        }
        // Backwards, so that the first pad ends on top.
        for (int i = radii.Length - 1; i >= 0; i--)
            canvas.Pad(places[i], radii[i], dice);
        return places;
    }

    // Off centre, to leave room for the shadow that falls through the water.
    static void Afloat(SKCanvas canvas, Action paint)
    {
        canvas.Translate(-11f, -14f);
        canvas.Raised(21f, 0.42f, paint);
    }
}
