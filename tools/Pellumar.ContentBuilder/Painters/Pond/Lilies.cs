/*
 * Paints pads, open flowers, buds and duckweed onto a canvas, each under one shadow cast by
 * Brush.Raised. Pads are shaded pixel by pixel from distances to their edge and veins, while
 * flowers are built from blades laid over one another, so the order of painting decides what is on
 * top. Chance comes from the Dice passed in; adding, removing or reordering a throw changes
 * everything drawn from it afterwards.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Lily pads, their flowers, and what floats among them.</summary>
public static class Lilies
{
    // From the heart of a petal to its tip.
    public static readonly Color[] Pink = [Color.Hex(0xfff3e6), Color.Hex(0xffdbe6), Color.Hex(0xf7799f)];
    public static readonly Color[] Ivory = [Color.Hex(0xffeeb0), Color.Hex(0xfffaf0), Color.Hex(0xffffff)];
    public static readonly Color[] Peach = [Color.Hex(0xfff0b8), Color.Hex(0xffd9ae), Color.Hex(0xffa07e)];
    public static readonly Color[] Lilac = [Color.Hex(0xfff6f0), Color.Hex(0xe8dcff), Color.Hex(0xa98cf0)];

    static readonly Gradient[] Greens =
    [
        [Color.Hex(0xa9d06c), Color.Hex(0x63ab55), Color.Hex(0x46954e), Color.Hex(0x347f4a)],
        [Color.Hex(0x93cb78), Color.Hex(0x4fa260), Color.Hex(0x368a59), Color.Hex(0x277452)],
        [Color.Hex(0xc0d972), Color.Hex(0x82b957), Color.Hex(0x62a44e), Color.Hex(0x4a8d47)],
    ];

    /// <summary>
    /// Picked apart from the green, so any rim can meet any leaf.
    /// </summary>
    static readonly Color[] Rims = [Color.Hex(0xc4e08c), Color.Hex(0xa9d791), Color.Hex(0xc9b26a)];

    public static void Pad(this SKCanvas canvas, Vector2 centre, float radius, Dice dice, float light = 1f)
    {
        var (turn, gape, phase, seed) = (dice.Angle(), dice.Range(0.07f, 0.2f), dice.Angle(), dice.Seed());
        var (green, rim) = (dice.Pick(Greens), dice.Pick(Rims));
        // The count must be odd. The notch lies midway between two veins, and only an odd count
        // then puts a vein straight opposite it.
        int veins = radius > 40f ? 15 : 11;

        // The three waves in Outside can push the rim out to 1.049 of the radius, so the stamp
        // reaches 1.08 to hold it.
        canvas.Raised(2.2f, 0.5f, () => canvas.Stamp(centre, radius * 1.08f, point =>
        {
            float outside = Outside(point);
            // Returning here spares the bare corners the relief, which works out the height three
            // times for a pixel.
            if (outside > 1f)
                return Color.Clear;

            float outward = point.Length() / radius;
            var colour = green.Evaluate(outward + 0.5f * (Noise.Fractal(point / 22f, 4, seed) - 0.5f));
            colour = Color.Lerp(colour, Color.Hex(0xd3eba0), Outlines.Bell(FromVein(point), 0.85f - 0.45f * outward) * (0.52f - 0.36f * outward));
            colour = Color.Lerp(colour, Color.Hex(0xe1efa6), 0.7f * Outlines.Bell(outward, 0.07f));
            colour = Color.Lerp(colour, rim, 0.7f * Outlines.Bell(outside, 1.5f));
            return colour.Lit(Brush.Relief(Height, point) * light).WithAlpha(Outlines.Cover(outside, 0.4f));
        }));

        // A radius of 60 gets two beads and one under 38 none. The bearings from 0.7 to 5.5 keep
        // their middles clear of the notch, which opens at most 0.2 to each side of turn.
        for (int i = 0; i < (int)(radius / 19f) - 1; i++)
            canvas.Bead(centre + Brush.Toward(turn + dice.Range(0.7f, 5.5f)) * radius * dice.Range(0.3f, 0.75f), dice.Range(1.3f, 3.4f));

        // Runs from -PI to PI, with 0 in the middle of the notch.
        float Bearing(Vector2 point) => Outlines.Fold(MathF.Atan2(point.Y, point.X) - turn, MathF.Tau);

        float Outside(Vector2 point)
        {
            var (angle, distance) = (Bearing(point), point.Length());
            // The multiples of the angle are whole, so the rim closes without a step opposite the
            // notch.
            float wobble = 0.028f * MathF.Sin(2f * angle + phase) + 0.014f * MathF.Sin(5f * angle - phase) + 0.007f * MathF.Sin(13f * angle);
            float pastRim = distance - radius * (1f + wobble);
            float inNotch = (gape - MathF.Abs(angle)) * distance - radius * 0.012f;
            float rounding = MathF.Max(0f, radius * 0.2f - MathF.Abs(pastRim - inNotch)) / (radius * 0.2f);
            // The larger distance takes the notch out of the pad, except close to the heart, where
            // -3 keeps the leaf joined. The rounding term takes off the corners where notch and
            // rim meet: at radius 50 it adds up to 2.5 and fades once the two distances differ by
            // 10.
            return MathF.Max(pastRim, distance < radius * 0.05f ? -3f : inNotch) + rounding * rounding * radius * 0.05f;
        }

        // Each vein forks on its way to the rim.
        float FromVein(Vector2 point)
        {
            float across = MathF.Abs(Outlines.Fold(Bearing(point) * veins / MathF.Tau + 0.5f + 0.3f * (Noise.Smooth(point / 26f, seed) - 0.5f), 1f));
            // Taking the offset from an absolute value splits a vein into two branches. They part
            // at half the radius and at the rim stand about 0.25 of the spacing to each side, so
            // the ends are evenly spread. The last factors turn that fraction into a length.
            return MathF.Abs(across - 0.27f * Maths.SmoothStep(0.5f, 1.1f, point.Length() / radius)) * MathF.Tau / veins * point.Length();
        }

        // Relief reads only the slope of this: a domed, uneven leaf with a raised lip 1.2 inside
        // its edge and sunken veins.
        float Height(Vector2 point) =>
            radius * 0.09f * (Noise.Smooth(point / radius * 1.3f, seed + 1) - MathF.Pow(point.Length() / radius, 2f))
            + 1.1f * Outlines.Bell(Outside(point) + 1.2f, 3f) - 0.3f * Outlines.Bell(FromVein(point), 3f);
    }

    public static void Lotus(this SKCanvas canvas, Vector2 centre, float radius, Color[] colours, Dice dice)
    {
        float turn = dice.Angle();
        canvas.Raised(radius * 0.15f, 0.5f, () =>
        {
            // Rings go from the outermost inward, so the shorter petals lie on top.
            foreach (var (count, reach) in new[] { (11, 1f), (11, 0.86f), (8, 0.68f), (6, 0.48f) })
            {
                // Half a petal's step; with 11 petals in both outer rings, the second fills the
                // gaps of the first.
                turn += MathF.PI / count;
                for (int i = 0; i < count; i++)
                    canvas.Petal(centre, turn + i * MathF.Tau / count + dice.Range(-0.05f, 0.05f), radius * reach * dice.Range(0.94f, 1.03f), colours);
            }

            canvas.Dot(centre, radius * 0.24f, Color.Hex(0xf2a13a, 0.8f), blur: radius * 0.06f);
            for (int i = 0; i < 46; i++)
            {
                // Steps of 2.4 radians, near the golden angle, spread the 46 threads round the
                // heart without lining them up.
                var tip = centre + Brush.Toward(i * 2.4f) * radius * dice.Range(0.17f, 0.27f);
                canvas.Line([centre, tip], radius * 0.024f, Color.Hex(0xffc63f));
                canvas.Dot(tip, radius * 0.021f, Color.Hex(0xfff0a0));
            }
            canvas.Raised(0.8f, 0.35f, () => canvas.Dot(centre, radius * 0.11f, Color.Hex(0xffe070)));
            for (int i = 0; i < 6; i++)
                canvas.Dot(centre + Brush.Toward(i * MathF.Tau / 6f) * radius * 0.06f, radius * 0.014f, Color.Hex(0xd9962a));
        });
    }

    /// <summary>A closed flower, leaning out of its sepals.</summary>
    public static void Bud(this SKCanvas canvas, Vector2 root, float length, float heading, Color[] colours) => canvas.Raised(5f, 0.5f, () =>
    {
        // The middle petal comes last and covers the inner edges of the other two.
        foreach (float spread in (float[])[-0.22f, 0.22f, 0f])
            canvas.Petal(root, heading + spread, length * (1f - 0.4f * MathF.Abs(spread)), colours);
        foreach (float side in (float[])[-1f, 1f])
        {
            // Each sepal sets out 0.6 to its side and curls back by 0.5, so that it ends almost
            // along the bud and hugs it.
            var spine = Brush.Spine(root, heading + side * 0.6f, length * 0.66f, -side * 0.5f);
            canvas.Blade(spine, Brush.Lens(length * 0.12f), [Color.Hex(0x3f8a4c), Color.Hex(0x9ccb6c)]);
        }
    });

    public static void Duckweed(this SKCanvas canvas, Vector2 centre, float reach, int count, Dice dice) => canvas.Raised(2f, 0.4f, () =>
    {
        for (int i = 0; i < count; i++)
        {
            // Around spreads the places evenly over the disc, and the second factor draws them in,
            // so the patch thins toward its rim.
            var place = centre + dice.Around(0f, reach) * dice.Range(0.4f, 1f);
            var (size, turn) = (dice.Range(1.3f, 2.7f), dice.Angle());
            var colour = Color.Lerp(Color.Hex(0x58a65a), Color.Hex(0xb2d977), dice.Next());
            // Plants have one, two or three lobes in turn. Steps of 2.1 radians are about a third
            // of a circle, and each further lobe is smaller and darker.
            for (int lobe = 0; lobe < 1 + i % 3; lobe++)
                canvas.Dot(place + Brush.Toward(turn + lobe * 2.1f) * size * 0.9f, size * (1f - 0.14f * lobe), colour.Lit(1f - 0.1f * lobe));
        }
    });

    static void Petal(this SKCanvas canvas, Vector2 root, float heading, float length, Color[] colours)
    {
        var spine = Brush.Spine(root, heading, length);
        // The added 2.2 keeps short petals from turning into slivers: a length of 20 gives a half
        // width of 5.2 and 100 gives 17.2. A lean above 1 moves the widest part toward the tip.
        var width = Brush.Lens(length * 0.15f + 2.2f, lean: 1.22f);
        // A darker copy, slightly wider and shifted away from the light, goes underneath, so that
        // pale petals stay distinct where they overlap.
        canvas.Blade([.. spine.Select(point => point + new Vector2(0.4f, 0.6f))], along => width(along) + 0.7f, [Shade(0.3f), Shade(0.16f)], crease: 0f);
        canvas.Blade(spine, width, colours, crease: 0.06f);

        Color Shade(float alpha) => (colours[^1] * Color.Hex(0x9c6f8c)).WithAlpha(alpha);
    }

    static void Bead(this SKCanvas canvas, Vector2 centre, float radius)
    {
        // Shadow, body and glint must keep this order; the body is half clear, so the leaf shows
        // through it.
        canvas.Dot(centre + new Vector2(0.3f, 0.4f) * radius, radius, Color.Hex(0x0c3d2c, 0.4f), blur: 0.5f);
        canvas.Dot(centre, radius, Color.Hex(0xbfeec2, 0.5f));
        canvas.Dot(centre - new Vector2(0.3f, 0.35f) * radius, radius * 0.3f, Color.White.WithAlpha(0.9f));
    }
}
