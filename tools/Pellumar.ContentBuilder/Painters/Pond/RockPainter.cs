/*
 * Paints five rock groups and a ring of kerb stones, as centred pictures in one bundle. Assets
 * lays a soft dark spot under a group, then hands the canvas and a numbered Dice to its method in
 * Groups; PortalBed does both for itself. The methods build on Pebbles and Boulder from Stones,
 * and on Grass, which raises a Tuft. Later calls cover earlier ones and share the Dice, so the
 * order of calls sets both the layering and the shapes.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>The main pond's five groups of rocks, and the bed that a portal stone lies in.</summary>
sealed class RockPainter : Painter
{
    const string Bundle = "qjpond";

    /// <summary>
    /// The position gives both the picture's number and its Dice: RiverStones, third, becomes
    /// Set3_BD_Rock3 with Dice 102. Reordering changes both.
    /// </summary>
    static readonly Action<SKCanvas, Dice>[] Groups = [Slabs, MossyBoulder, RiverStones, Shingle, Crags];

    public override IEnumerable<Asset> Assets() =>
    [
        .. Groups.Select((paint, i) => Brush.Centred(Bundle, $"Set3_BD_Rock{i + 1}", 270, canvas =>
        {
            canvas.Dot(new Vector2(4f, 6f), 72f, Color.Hex(0x02202b, 0.36f), blur: 22f);
            paint(canvas, new Dice(100 + i));
        })),
        Brush.Centred(Bundle, "PortalBed", 360, PortalBed),
    ];

    static void Slabs(SKCanvas canvas, Dice dice)
    {
        canvas.Pebbles(default, 70f, 118f, 14, 10f, dice);
        canvas.Boulder(new Vector2(12f, 14f), 84f, Stones.Slate, dice, craggy: 1f);
        canvas.Boulder(new Vector2(-22f, -18f), 56f, Stones.Granite, dice, craggy: 1f, moss: 0.3f);
    }

    static void MossyBoulder(SKCanvas canvas, Dice dice)
    {
        // Laid first, so that the stones cover the roots of the grass.
        Grass(canvas, new Vector2(-52f, 44f), 62f, dice);
        canvas.Pebbles(default, 62f, 118f, 18, 12f, dice);
        canvas.Boulder(new Vector2(62f, 44f), 28f, Stones.Slate, dice, craggy: 0.3f, moss: 0.4f);
        canvas.Boulder(new Vector2(-4f, -8f), 76f, Stones.Granite, dice, craggy: 0.45f, moss: 1f);
    }

    static void RiverStones(SKCanvas canvas, Dice dice)
    {
        canvas.Pebbles(default, 55f, 118f, 16, 10f, dice);
        Grass(canvas, new Vector2(48f, -40f), 54f, dice);
        canvas.Boulder(new Vector2(-30f, 50f), 29f, Stones.Sandstone, dice);
        canvas.Boulder(new Vector2(40f, 22f), 41f, Stones.Slate, dice);
        canvas.Boulder(new Vector2(-26f, -22f), 55f, Stones.Granite, dice, moss: 0.35f);
    }

    static void Shingle(SKCanvas canvas, Dice dice)
    {
        // Starting at 0 fills the whole disc, where the other groups leave the middle to their
        // boulders.
        canvas.Pebbles(default, 0f, 120f, 62, 23f, dice);
        Grass(canvas, new Vector2(-46f, -30f), 48f, dice);
        Grass(canvas, new Vector2(58f, 36f), 36f, dice);
    }

    static void Crags(SKCanvas canvas, Dice dice)
    {
        canvas.Pebbles(default, 55f, 118f, 15, 11f, dice);
        Grass(canvas, new Vector2(44f, 50f), 60f, dice);
        canvas.Boulder(new Vector2(46f, -30f), 45f, Stones.Slate, dice, craggy: 0.9f, moss: 0.3f);
        canvas.Boulder(new Vector2(-24f, 8f), 68f, Stones.Granite, dice, craggy: 0.85f, moss: 0.6f);
        // Last, so that this tuft lies over the rock instead of under it.
        Grass(canvas, new Vector2(-2f, -58f), 36f, dice);
    }

    static void Grass(SKCanvas canvas, Vector2 place, float reach, Dice dice) =>
        canvas.Raised(4f, 0.45f, () => canvas.Tuft(place, reach * 1.1f, 24, Waterweed.Lush, dice));

    static void PortalBed(SKCanvas canvas)
    {
        const int Kerbs = 22;
        var dice = new Dice(120);
        canvas.Dot(new Vector2(3f, 5f), 132f, Color.Hex(0x02202b, 0.4f), blur: 16f);
        canvas.Pebbles(default, 140f, 168f, 22, 5f, dice);
        for (int i = 0; i < Kerbs; i++)
        {
            // On a ring of 126 the 22 stones stand about 36 apart, so radii of 16 to 20 bring
            // neighbours close to touching or overlapping.
            var place = Brush.Toward(i * MathF.Tau / Kerbs) * 126f;
            // Stones 1, 7, 13 and 19 get grass, a little further out at 136 and painted before the
            // stone, which then covers its inner part.
            if (i % 6 == 1)
                Grass(canvas, place * 1.08f, 38f, dice);
            canvas.Boulder(place, dice.Range(16f, 20f), i % 2 == 0 ? Stones.Granite : Stones.Slate, dice, craggy: 0.3f, moss: 0.5f);
        }
    }
}
