using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>
/// The two plants, in three tiers each. They differ in colour and in outline, so that anyone can tell them apart: the one
/// that hides is soft and green, the one that stings is red and all thorns. The size of a base is part of the game:
/// the thorns end where the sting does, at 0.37 of its side.
/// </summary>
sealed class PlantPainter : Painter
{
    const string Bundle = "qjpond";

    static readonly Color[] Wine = [Color.Hex(0x24102f), Color.Hex(0x5e1c4b), Color.Hex(0xb5345a)];
    static readonly Color[] Crimson = [Color.Hex(0x431340), Color.Hex(0xad2a55), Color.Hex(0xf85c5c)];
    static readonly Color[] Ember = [Color.Hex(0x861c4a), Color.Hex(0xee4a58), Color.Hex(0xffab6e)];

    public override IEnumerable<Asset> Assets() =>
    [
        Brush.Centred(Bundle, "HidingPlantBase", 340, canvas =>
        {
            canvas.Dot(new Vector2(6f, 8f), 84f, Color.Hex(0x021c26, 0.5f), blur: 24f);
            canvas.Raised(8f, 0.35f, () =>
            {
                canvas.Tuft(Vector2.Zero, 160f, 22, Waterweed.Deep, new Dice(1));
                Whorl(canvas, 9, 152f, 1.5f, new Dice(2), (heading, length, curl) => canvas.Frond(default, heading, length, curl, Waterweed.Deep));
            });
        }),
        Brush.Centred(Bundle, "HidingPlantMiddle", 270, canvas =>
            Whorl(canvas, 10, 136f, 1.6f, new Dice(3), (heading, length, curl) => canvas.Frond(default, heading, length, curl, Waterweed.Lush))),
        Brush.Centred(Bundle, "HidingPlantTop", 164, canvas =>
            Whorl(canvas, 6, 80f, 1.9f, new Dice(4), (heading, length, curl) => canvas.Frond(default, heading, length, curl, Waterweed.Young))),

        Brush.Centred(Bundle, "StingingPlantBase", 250, canvas =>
        {
            canvas.Dot(new Vector2(4f, 6f), 76f, Color.Hex(0x1d0a2b, 0.6f), blur: 17f);
            Whorl(canvas, 17, 102f, 0.3f, new Dice(5), (heading, length, curl) => canvas.Barb(default, heading, length, curl, Wine));
        }),
        Brush.Centred(Bundle, "StingingPlantMiddle", 196, canvas =>
            Whorl(canvas, 11, 85f, 0.35f, new Dice(6), (heading, length, curl) => canvas.Barb(default, heading, length, curl, Crimson))),
        Brush.Centred(Bundle, "StingingPlantTop", 124, canvas =>
        {
            Whorl(canvas, 7, 50f, 0.4f, new Dice(7), (heading, length, curl) => canvas.Barb(default, heading, length, curl, Ember));
            canvas.Dot(Vector2.Zero, 11f, Color.Hex(0x3a0d33), blur: 2f);
            for (int i = 0; i < 16; i++)
                canvas.Dot(Brush.Toward(i * 2.4f) * 2.3f * MathF.Sqrt(i), 1.7f - i * 0.04f, Color.Lerp(Color.Hex(0xffe2a0), Ember[1], i / 18f));
        }),
    ];

    /// <summary>Leaves all round, bending mostly one way, each shading those under it.</summary>
    static void Whorl(SKCanvas canvas, int count, float reach, float curl, Dice dice, Action<float, float, float> leaf)
    {
        foreach (int i in Enumerable.Range(0, count).OrderBy(i => i % 2))
        {
            float heading = (i + dice.Range(-0.22f, 0.22f)) * MathF.Tau / count;
            float length = reach * (i % 2 == 0 ? dice.Range(0.92f, 1f) : dice.Range(0.76f, 0.9f));
            canvas.Raised(2f, 0.45f, () => leaf(heading, length, curl * dice.Range(0.3f, 1.2f)));
        }
    }
}
