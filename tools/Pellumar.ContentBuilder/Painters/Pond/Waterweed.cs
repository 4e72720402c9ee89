/*
 * Draws water plants out of curved spines and tapered blades. Tuft scatters ribbons round a centre
 * with the caller's Dice, while Frond and Barb draw a single leaf or spike wholly from their
 * arguments, leaving any variation to the caller. Within a plant the painting order makes the
 * layers: side pieces go down before the stem that hides where they join.
 */
using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Plants that grow under the water. Colours run from root to tip.</summary>
public static class Waterweed
{
    public static readonly Color[] Deep = [Color.Hex(0x073a40), Color.Hex(0x10605a), Color.Hex(0x1f8069)];
    public static readonly Color[] Lush = [Color.Hex(0x0e5249), Color.Hex(0x228a66), Color.Hex(0x4dba82)];
    public static readonly Color[] Young = [Color.Hex(0x2a8a5e), Color.Hex(0x5cc283), Color.Hex(0xa9e8a0)];
    public static readonly Color[] Reed = [Color.Hex(0x1d5a3c), Color.Hex(0x5c9f4c), Color.Hex(0xb9d878)];

    /// <summary>A rosette of long ribbons, the shortest on top.</summary>
    public static void Tuft(this SKCanvas canvas, Vector2 centre, float reach, int count, Color[] colours, Dice dice)
    {
        float turn = dice.Angle();
        for (int i = 0; i < count; i++)
        {
            // Lengths fall from full reach towards half of it, before the random trim, so the
            // ribbons painted last are the short ones.
            float length = reach * float.Lerp(1f, 0.5f, (float)i / count) * dice.Range(0.85f, 1f);
            // A step of 2.4 radians is close to the golden angle, which keeps ribbons spread out
            // whatever the count.
            var spine = Brush.Spine(centre, turn + i * 2.4f, length, dice.Range(0.5f, 2.3f));
            canvas.Blade(spine, Brush.Lens(0.7f + reach * 0.022f, lean: 0.9f), colours, crease: 0.25f);
        }
    }

    /// <summary>A soft feather of rounded leaflets.</summary>
    public static void Frond(this SKCanvas canvas, Vector2 root, float heading, float length, float curl, Color[] colours)
    {
        // One pair for each 8 units of length, and the spine gets the same number so that spine[i]
        // fits. A length of 140 gives 17, with leaflets at 16 down to 1; under 16 there are none.
        int pairs = (int)(length / 8f);
        var spine = Brush.Spine(root, heading, length, curl, pairs);
        var shades = Gradient.Of(colours);
        for (int i = pairs - 1; i >= 1; i--)
        {
            float along = (float)i / pairs;
            float reach = 6f + Brush.Lens(3f + length * 0.085f, lean: 1.15f)(along);
            var colour = shades.Evaluate(along);
            foreach (float side in (float[])[-1f, 1f])
            {
                // The bend so far is added to the heading so that leaflets follow the stem. They
                // stand out 1.3 radians near the root and close towards 0.85 at the tip.
                var leaflet = Brush.Spine(spine[i], heading + curl * along * along + side * (1.3f - 0.45f * along), reach, -side * 0.45f, 10);
                canvas.Blade(leaflet, Brush.Lens(1.7f + reach * 0.085f, lean: 1.7f), [colour.Lit(0.78f), colour.Lit(1.12f)]);
            }
        }
        canvas.Line(spine, 1.1f, colours[1].Lit(1.2f));
    }

    /// <summary>A stiff, barbed spike with a burning tip.</summary>
    public static void Barb(this SKCanvas canvas, Vector2 root, float heading, float length, float curl, Color[] colours)
    {
        const int Steps = 20;
        var spine = Brush.Spine(root, heading, length, curl, Steps);
        // The two slopes meet at 0.23 along, where the factor is 1, and the width is zero at the
        // tip. A length of 100 gives 9 at the widest.
        float Width(float along) => (3f + length * 0.06f) * MathF.Min(0.4f + along * 2.6f, (1f - along) * 1.3f);

        // Thorns sit at steps 6, 9, 12, 15 and 18, leaving the root and the very tip bare.
        for (int i = 6; i < Steps - 1; i += 3)
        {
            float along = (float)i / Steps;
            foreach (float side in (float[])[-1f, 1f])
            {
                var thorn = Brush.Spine(spine[i], heading + curl * along * along + side * 0.85f, Width(along) * 1.4f + 7.5f, 0f, 2);
                canvas.Blade(thorn, t => 2.5f * (1f - t), [colours[1], colours[^1], Color.Hex(0xffe9c4)]);
            }
        }
        canvas.Blade(spine, Width, colours, crease: 0.34f);
        canvas.Dot(spine[^1], 4.5f, Color.Hex(0xff5a48, 0.7f), blur: 3f);
        canvas.Dot(spine[^1], 1.6f, Color.Hex(0xffeccb));
    }
}
