/*
 * Paints the backdrop, clouds, lights and small ornaments of one bundle. Most pictures are
 * functions that turn a position into a colour; Light wraps those that return only a strength,
 * scales their square to -1 to 1 and clamps the result into the alpha of white. The two clouds are
 * drawn with a brush instead, as streamers and overlapping billows in which the order of drawing
 * decides what lies in front. Variation comes from noise and hashes with fixed seeds, not from a
 * random generator.
 */
using Pellumar.Engine;
using SkiaSharp;
using static System.MathF;
using static Pellumar.ContentBuilder.DragonBrush;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>The sky, the clouds and the lights of the ascension and the awakening. Lights are white, for tinting.</summary>
sealed class HeavensPainter : Painter
{
    const string Bundle = "qjascension";

    static readonly Vector2 Page = new(570f, 760f);
    static readonly Color Gilding = Color.Hex(0xffdf9e);

    /// <summary>
    /// The sizes belong with numbers inside the painting methods: Wisp's streamers run from x = 4
    /// to 296 on a cloud 300 wide, and Mandala multiplies by 260 for a halo of 520. Orb is given
    /// slightly more than -1 to 1, which leaves room for its soft rim.
    /// </summary>
    public override IEnumerable<Asset> Assets() =>
    [
        Picture.Shaded(Bundle, "Heavens", Page.X, Page.Y, uv => Sky((uv - new Vector2(0.5f)) * Page)) with { Density = 2f, Lossy = true },
        Picture.Drawn(Bundle, "Cloud", 300f, 110f, canvas => Wisp(new DragonBrush(canvas))),
        Picture.Drawn(Bundle, "CloudBank", 480f, 260f, canvas => Bank(new DragonBrush(canvas))),
        Light("Halo", 520f, 2.5f, Mandala),
        Light("Rays", 900f, 0.7f, Rays),
        Light("Bloom", 200f, 1f, p => Bell(p.Length(), 0.42f) * Maths.SmoothStep(1f, 0.6f, p.Length())),
        Light("Shock", 300f, 2f, p => Bell(p.Length() - 0.94f, 0.012f) + 0.5f * Pow(Maths.InverseLerp(0.55f, 0.95f, p.Length()), 4f)
            * Cover(p.Length() - 0.95f, 0.02f)),
        Light("Glint", 32f, 3f, Glint),
        Light("Streak", 32f, 2f, p => (0.55f * Bell(p.Y, 0.14f) + 0.45f * Bell(p.Y, 0.5f)) * Maths.SmoothStep(1f, 0.7f, Abs(p.Y))),
        Picture.Shaded(Bundle, "Petal", 24f, 24f, uv => Petal(uv * 24f)),
        Picture.Shaded(Bundle, "Orb", 160f, 160f, uv => Orb(uv * 2.04f - new Vector2(1.02f))),
    ];

    /// <param name="strength">Over a square from -1 to 1.</param>
    static Picture Light(string name, float size, float density, Func<Vector2, float> strength) =>
        Picture.Shaded(Bundle, name, size, size, uv =>
            Color.White.WithAlpha(Maths.Clamp01(strength(uv * 2f - Vector2.One)))) with
        { Density = density };

    static Color Sky(Vector2 p)
    {
        Gradient dusk = [Color.Hex(0x090826), Color.Hex(0x171050), Color.Hex(0x2f1b74), Color.Hex(0x55298c), Color.Hex(0x9a4a9a)];
        float mist = Noise.Fractal(Noise.Warp(p / 210f, 0.6f, 4), 5, 9);
        // With even mist the gradient is read from about 0.06 at the top of the page to 0.78 at
        // the bottom, so the sky brightens downward. Mist shifts that up or down.
        var colour = dusk.Evaluate(0.42f + p.Y / 1050f + 0.55f * (mist - 0.5f));
        colour = Color.Lerp(colour, Color.Hex(0x2f6fc0), 0.4f * Maths.SmoothStep(0.5f, 0.85f, Noise.Fractal(p / 260f, 5, 21)));
        colour = Color.Lerp(colour, Color.Hex(0x2a1a70), 0.5f * Bell(p.Length(), 220f));

        // Two layers of stars, close and sparse. The spacing is also the seed, so the layers
        // differ.
        foreach (float spacing in (ReadOnlySpan<float>)[15f, 47f])
        {
            var (nearest, _, id) = Noise.Cells(p / spacing, (int)spacing);
            // An id of 1 gives a radius of 0.69 in the close layer and 1.42 in the sparse one. The
            // id also scales the brightness, so small stars are faint.
            float radius = 0.35f + id * id * spacing / 44f;
            colour = Color.Lerp(colour, Color.Hex(0xfff4e6),
                id * (Bell(nearest * spacing, radius) + 0.1f * Bell(nearest * spacing, 4f * radius)));
        }
        return colour;
    }

    /// <summary>Rings of fine lines: lotus petals outermost, then beads, then overlapping waves.</summary>
    static float Mandala(Vector2 point)
    {
        var p = point * 260f;
        float radius = p.Length();
        // Taking the absolute distance from a radius and subtracting half a thickness makes a
        // ring; the first is 2 wide.
        float rings = Union(Abs(radius - 208f) - 1f, Abs(radius - 203f) - 0.3f, Abs(radius - 189f) - 0.5f, Abs(radius - 158f) - 0.7f,
            Abs(radius - 153f) - 0.25f);
        float beads = Disc(Sector(p, 96), 196f, 0f, 1.7f);

        float petal = Leaf(Sector(p, 24).From(165f, 0f), 88f, 24f);
        // Turned by half of one of the 24 sectors, so the stars fall between the petals.
        float between = Sector(p.From(0f, 0f, PI / 24f), 24) is var gap ? Star(gap.From(241f, 0f), 6f, 4, 0.35f) : 0f;
        // The leaves start at 165, but only what lies outside the ring at 208 is kept.
        float petals = Max(Union(Abs(petal) - 0.55f, Abs(petal + 6f) - 0.25f, between), 208f - radius);

        // The distance to the nearest of 24 points on the circle of 160. Folding it by 6.4 draws
        // arcs round each point, as far as 27 and only between the rings at 158 and 189.
        float crest = Disc(Sector(p, 24), 160f, 0f, 0f);
        float waves = Max(Max(Abs(Fold(crest, 6.4f)) - 0.4f, crest - 27f), Max(158f - radius, radius - 189f));
        float lines = Union(rings, beads, petals, waves);
        // Lines, a glow around them and a faint filling of the petals. The sum can pass 1, which
        // Light clamps.
        return Cover(lines, 0.4f) + 0.2f * Bell(Max(lines, 0f), 3.5f) + 0.1f * Cover(Max(petal, 208f - radius));
    }

    static float Rays(Vector2 p)
    {
        // A full turn spans 1, so noise with a period of 22 or 70 meets itself where the angle
        // jumps, and no seam shows.
        float turn = Atan2(p.Y, p.X) / Tau + 1f;
        float broad = Noise.Smooth(new Vector2(turn * 22f, 0f), 3, period: 22);
        float fine = Noise.Smooth(new Vector2(turn * 70f, 0f), 5, period: 70);
        return (Pow(broad, 2.4f) + 0.35f * Pow(fine, 3f)) * Pow(Maths.InverseLerp(1f, 0f, p.Length()), 1.5f)
            * Maths.SmoothStep(0f, 0.14f, p.Length());
    }

    static float Glint(Vector2 p)
    {
        float fade = Maths.InverseLerp(1f, 0f, p.Length());
        // The folded Y is the distance from the nearest of four arms, whose width tapers from 0.08
        // at the centre to 0.01 at the edge.
        return Bell(p.Length(), 0.15f) + 0.3f * fade * fade * fade + fade * Bell(Sector(p, 4).Y, 0.01f + 0.07f * fade);
    }

    /// <summary>
    /// The middle line of the leaf bows from 12 to 14 at x = 11 and is back at 12 by x = 22, which
    /// curls the petal.
    /// </summary>
    static Color Petal(Vector2 p) =>
        Color.Lerp(Color.Hex(0xff9ec4), Color.Hex(0xfff3ea),
            p.X / 22f).WithAlpha(Cover(Leaf(p.From(2f, 12f + 2f * Sin(p.X / 7f)), 20f, 5f), 0.5f));

    /// <summary>A ball of glass with a small galaxy turning in it.</summary>
    static Color Orb(Vector2 p)
    {
        float radius = p.Length();
        // The height of a unit ball above the point. Max keeps the corners outside the ball from
        // taking the root of a negative number.
        float depth = Sqrt(Max(1f - radius * radius, 0f));
        // Turns the noise by 4.4 radians in the centre and not at all at the rim, which winds it
        // into arms.
        var swirled = p.From(0f, 0f, 4.4f * depth * depth);
        float arms = Noise.Fractal(swirled * 2.2f, 4, 7);
        Gradient fire = [Color.Hex(0x1b1260), Color.Hex(0x5a34c0), Color.Hex(0xb66be0), Color.Hex(0xffc98a), Color.Hex(0xfffbea)];
        var colour = fire.Evaluate(1.3f * (arms - 0.36f) + 0.85f * Bell(radius, 0.4f) + 0.12f);
        colour = Color.Lerp(colour, Color.White, Bell(Noise.Cells(p * 7f, 2).Nearest, 0.07f));
        colour = Color.Lerp(colour, Color.Hex(0xffe2b0), 0.9f * Pow(1f - depth, 2.6f));
        colour = Color.Lerp(colour, Color.White, 0.7f * Cover(Oval(p.From(-0.42f, -0.56f, -0.65f), 0.27f, 0.11f), 0.07f));
        return colour.WithAlpha(Cover(radius - 1f, 0.01f));
    }

    static void Wisp(DragonBrush brush)
    {
        Streamer(brush, "M 150 66 C 190 84 214 58 246 66 C 266 71 280 68 296 58", 26f);
        Streamer(brush, "M 110 76 C 80 92 50 74 4 88", 20f);
        foreach (var (x, y, radius) in (ReadOnlySpan<(float, float, float)>)[(124, 42, 30), (164, 56, 23), (86, 60, 23), (138, 74, 19),
            (108, 77, 16)])
            Billow(brush, x, y, radius, 1f);
    }

    static void Bank(DragonBrush brush)
    {
        for (int row = 0; row < 4; row++)
        {
            // Gives 3, 4, 6 and 7 billows from the top row down.
            int count = 3 + row + row / 2;
            // Ordering by a hash shuffles which billow overlaps its neighbours, yet gives the same
            // bank on every run.
            foreach (int i in Enumerable.Range(0, count).OrderBy(i => Noise.Hash(i, row, 3)))
            {
                float aside = (i - (count - 1) / 2f) * (66f - 2f * row);
                float radius = 30f + 17f * Noise.Hash(i, row, 1);
                // Billows further from the middle sit lower, which domes the bank. Lower rows are
                // drawn later, in front, and darker: light goes from 1 to 0.49.
                Billow(brush, 240f + aside + 14f * Noise.Hash(i, row, 5) - 7f,
                    52f + 40f * row + Abs(aside) * 0.2f + 12f * Noise.Hash(i, row), radius, 1f - 0.17f * row);
            }
        }
        // DstIn keeps what is drawn in proportion to the alpha of the gradient, so the bank fades
        // out between 150 and 250. It must come last, as it affects only what is already there.
        using var mist = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = Fade(new(0f, 150f), new(0f, 250f), Color.White, Color.Clear) };
        brush.Canvas.DrawPaint(mist);
    }

    static void Streamer(DragonBrush brush, string line, float width)
    {
        var shape = Taper(line, width);
        brush.Fill(shape, Fade(new(0f, 55f), new(0f, 95f), Color.Hex(0xd9b4ec), Color.Hex(0x6d49b4)));
        brush.Fill(shape, Gilding, outline: 1f);
    }

    /// <summary>One scroll of a cloud, edged and wound with gold.</summary>
    static void Billow(DragonBrush brush, float x, float y, float radius, float light)
    {
        var shadow = Color.Hex(0x3a2488);
        var shape = Ellipse(x, y, 1.12f * radius, radius);
        // SrcATop lets the shadow fall only on what is already painted, so it darkens the billows
        // behind and not the empty sky. It has to come before this billow's own fill.
        brush.Fill(shape, shadow.WithAlpha(0.55f), 5f, 4f, SKBlendMode.SrcATop);
        brush.Fill(shape, Fade(new(x, y - radius), new(x, y + radius), Lit(0xffe9e4), Lit(0xcda2e6), Lit(0x7c56c2)));
        brush.Fill(shape, Gilding.WithAlpha(light), outline: 1.1f);

        float hand = Noise.Hash((int)x, (int)y) < 0.5f ? 1f : -1f;
        // A spiral of about one and a half turns, from the outline in to 0.07 of the radius. The
        // factor 1.12 matches the ellipse, and hand mirrors it.
        Vector2[] scroll =
        [
            .. Enumerable.Range(0, 91).Select(i =>
                new Vector2(x, y) + new Vector2(1.12f * hand * Cos(0.6f + i / 9f), Sin(0.6f + i / 9f)) * radius
                    * (0.07f + 0.93f * Pow(1f - i / 90f, 1.25f))),
        ];
        brush.Line(scroll, radius / 6f, Lit(0x6a44b0).WithAlpha(0.5f), 1.6f);
        brush.Line(scroll, 1.9f, Gilding.WithAlpha(light));

        Color Lit(uint rgb) => Color.Lerp(shadow, Color.Hex(rgb), light);
    }
}
