/*
 * Draws stones point by point from a height worked out in code. Boulder fixes a stone's random
 * values first, then stamps a callback that takes the outline from Body, the green from Moss and
 * the light from the relief of Height. Pebbles finds places for many small stones and draws them
 * through Boulder. Both use up the caller's Dice, so a change in how often they draw alters
 * whatever the caller paints next.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Stones as they look through the water.</summary>
public static class Stones
{
    public static readonly Color Slate = Color.Hex(0x246e80);
    public static readonly Color Granite = Color.Hex(0x35868b);
    public static readonly Color Sandstone = Color.Hex(0x4f968c);

    static readonly Color[] Shingle = [Slate, Granite, Sandstone, Color.Hex(0x1a5f70), Color.Hex(0x4c9c9c), Color.Hex(0x478779)];

    /// <param name="craggy">From 0, worn round, to 1, all faces and edges.</param>
    /// <param name="moss">From 0 to 1.</param>
    public static void Boulder(this SKCanvas canvas, Vector2 centre, float radius, Color colour, Dice dice, float craggy = 0f, float moss = 0f)
    {
        // The random values are drawn before stamping, and the cuts kept in an array, because the
        // callback runs for many points and must see the same stone at each.
        var (seed, turn, squash) = (dice.Seed(), dice.Angle(), dice.Range(1.12f, 1.36f));
        // A craggy of 0.2 or more skips the second draw, so crossing that value also shifts the
        // draws that follow.
        bool isVeined = craggy < 0.2f && dice.Next() < 0.4f;

        // The stone is what is left under a ring of steep cuts and a few shallow ones.
        var cuts = Enumerable.Range(0, 12).Select(i => i < 7
            ? (Way: Brush.Toward((i + dice.Range(-0.3f, 0.3f)) * MathF.Tau / 7f), Reach: dice.Range(0.8f, 0.98f), Slope: dice.Range(1.2f, 2f))
            : (Way: Brush.Toward((i + dice.Range(-0.3f, 0.3f)) * MathF.Tau / 5f), Reach: dice.Range(1.3f, 1.7f), Slope: dice.Range(0.28f, 0.5f))).ToArray();

        canvas.Raised(1f + radius * 0.15f, 0.55f, () => canvas.Stamp(centre, radius * 1.15f, point =>
        {
            // Positive inside the stone and negative outside. The alpha below reaches zero at
            // -1.2, so stopping at -1.5 cuts off nothing visible.
            float body = Body(point);
            if (body < -1.5f)
                return Color.Clear;

            var skin = colour.Lit(0.72f + 0.42f * Noise.Fractal(point / 19f, 4, seed + 2) + 0.14f * Noise.Smooth(point / 1.3f, seed));
            if (isVeined)
                skin = skin.Lit(1f + 0.5f * Outlines.Bell(point.From(0f, 0f, turn + 0.4f).X + 0.35f * body - 0.3f * radius, 0.4f + radius * 0.03f));
            var green = Color.Lerp(Color.Hex(0x176f5a), Color.Hex(0x4fab76), Noise.Fractal(point / 3.4f, 2, seed));
            skin = Color.Lerp(skin, green, 0.9f * Moss(point));

            // Its foot sinks into the blue of the deeper water.
            float light = (0.3f + 0.7f * Brush.Relief(Height, point)) * (0.66f + 0.36f * Maths.SmoothStep(0f, radius * 0.42f, body));
            return skin.Lit(light).WithAlpha(Maths.SmoothStep(-1.2f, 1.6f, body));
        }));

        float Body(Vector2 point)
        {
            var local = point.From(0f, 0f, turn) * new Vector2(1f, squash) / radius;
            local += 0.16f * new Vector2(Noise.Smooth(local * 1.2f, seed) - 0.5f, Noise.Smooth(local * 1.2f, seed + 1) - 0.5f);
            // The sum below makes a soft minimum over the cuts, and hardness sets how sharp their
            // edges are. Two equal cuts of 0.8 give 0.70 at hardness 7 and 0.78 at 42.
            float hardness = float.Lerp(7f, 42f, craggy);
            float sum = 0f;
            foreach (var cut in cuts)
                sum += MathF.Exp(-hardness * cut.Slope * (cut.Reach - Vector2.Dot(cut.Way, local)));
            float dome = 0.62f * (1f - MathF.Pow(local.Length(), 2.8f));
            // A worn stone is 22% cuts and the rest dome; at craggy 1 it is 92% cuts.
            return radius * float.Lerp(dome, -MathF.Log(sum) / hardness, 0.22f + 0.7f * craggy);
        }

        float Moss(Vector2 point) => moss == 0f
            ? 0f
            : Maths.SmoothStep(0.6f, 0.84f, Noise.Fractal(point / 30f, 5, seed + 3) + 0.2f * moss - 0.16f * (point.X + point.Y) / radius);

        // Used for the light alone. The outline comes from Body, so roughness and moss do not move
        // the edge.
        float Height(Vector2 point) =>
            Body(point) + (0.5f + 4.5f * craggy) * Noise.Fractal(point / 17f, 4, seed + 4) + Moss(point) * (0.8f + 0.7f * Noise.Smooth(point / 2.2f, seed));
    }

    /// <summary>Small stones between two distances from a centre, smaller the further out they lie.</summary>
    public static void Pebbles(this SKCanvas canvas, Vector2 centre, float near, float far, int count, float largest, Dice dice)
    {
        var laid = new List<(Vector2 Place, float Radius)>();
        // The limit on tries ends the search when the ring is full, so fewer than count may be
        // laid: 14 pebbles get at most 420 tries.
        for (int tries = 0; laid.Count < count && tries < count * 30; tries++)
        {
            var place = dice.Around(near, far);
            // With largest 10 and a draw of 1, the radius is 12.5 at near and 5 at far.
            float radius = 2.5f + largest * dice.Range(0.3f, 1f) * (1f - 0.75f * Maths.InverseLerp(near, far, place.Length()));
            // Stones may overlap by a fifth: radii 10 and 5 need more than 12 between centres, not
            // 15.
            if (laid.TrueForAll(other => Vector2.Distance(other.Place, place) > 0.8f * (other.Radius + radius)))
                laid.Add((place, radius));
        }
        // Small ones first, so that larger stones lie on top.
        foreach (var (place, radius) in laid.OrderBy(pebble => pebble.Radius))
            canvas.Boulder(centre + place * new Vector2(1f, 0.86f), radius, dice.Pick(Shingle), dice);
    }
}
