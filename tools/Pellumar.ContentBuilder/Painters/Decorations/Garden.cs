/*
 * Paints the stones, moss, leaves, pads, flowers and water marks that the plant, rock, tree and
 * weather painters share. Each method takes an outline, from Shapes or from the easel's Blob, and
 * shades it about the current origin, so a caller places and turns the result by wrapping the call
 * in At, Around or Lifted. Directed pieces point along +x. Larger pieces are built from smaller
 * ones: Bloom from Petal, MapleLeaf from Leaf, Pad from Vein. Within a method later strokes cover
 * earlier ones, so the order of calls is the order of layers.
 */
using SkiaSharp;
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

/// <summary>Stones, leaves and flowers that several decorations are made of.</summary>
static class Garden
{
    /// <summary>
    /// Returns the painted outline so that a caller can clip further painting to this very shape,
    /// as RiverStone does.
    /// </summary>
    public static SKPath Stone(this Easel e, float halfWidth, float halfHeight, uint rgb, float roughness = 0.11f)
    {
        var shape = e.Blob(halfWidth, halfHeight, roughness);
        e.Solid(shape, rgb, MathF.Min(halfWidth, halfHeight) * 0.36f, grain: 0.7f);
        return shape;
    }

    public static void Moss(this Easel e, float radius)
    {
        e.Fill(e.Blob(radius, radius, 0.2f), 0x2f6233, 0.95f, radius * 0.1f);
        // The count grows with the area, so moss is equally dense at any size: radius 10 gives 130
        // tufts.
        for (int i = 0; i < radius * radius * 1.3f; i++)
        {
            var place = e.Within(radius * e.Any(0.85f, 1.15f));
            // Light comes from the upper left: at (-radius/2, -radius/2) the value is 0.75 before
            // the random part, at the opposite point 0.15. The clamp keeps the mix within its two
            // colours when the random part takes it below 0 or above 1.
            float lit = Math.Clamp(0.45f - (place.X + place.Y) / radius * 0.3f + e.Any(-0.25f, 0.25f), 0f, 1f);
            e.At(place, 0f, () => e.Fill(Disc(e.Any(0.5f, 1.2f)), Mix(0x24552f, 0xa9d468, lit), 0.85f));
        }
    }

    public static void Leaf(this Easel e, float length, float halfWidth, uint root, uint tip, float bend = 0f)
    {
        var shape = Blade(length, halfWidth, bend);
        e.Radiant(shape, length, Rgb(root), Rgb(tip));
        // Shades the +y half: the path follows the midrib to the tip, then runs out to y = 60 and
        // back. Inside trims it to the blade, so 60 only has to exceed the blade's reach on that
        // side.
        e.Inside(shape, () => e.Fill(Path($"M0 0Q{length * 0.6f} 0 {length} {bend}V60H0", true), 0x03201a, 0.17f));
        e.Line(Path($"M0 0Q{length * 0.55f} 0 {length * 0.94f} {bend * 0.85f}", false), Mix(tip, 0xffffe0, 0.5f), halfWidth * 0.1f + 0.2f, 0.5f);
    }

    public static void Pad(this Easel e, float radius, uint heart = 0xa3cb63, uint rim = 0x2d7446, bool notched = true)
    {
        var shape = e.Blob(radius, radius, 0.025f);
        // The wedge faces +x and runs to 1.3 times the radius, well past the rim, so that the cut
        // opens the edge fully. The caller's rotation decides where it shows.
        if (notched)
            shape = shape.Op(Polygon(new(2f, 0f), Polar(radius * 1.3f, -10f), Polar(radius * 1.3f, 10f)), SKPathOp.Difference);
        e.Radiant(shape, radius, Rgb(heart), Rgb(Mix(heart, rim, 0.6f)), Rgb(rim));
        e.Inside(shape, () =>
        {
            e.Grain(shape, 0.05f, 0.35f);
            // Starting at 12 degrees, half the 24-degree step of fifteen veins, leaves +x free for
            // the notch.
            e.Around(15, 12f, () => e.Vein(radius), 4f);
        });
        e.Line(shape, 0xc4e39a, 1f, 0.65f);
    }

    /// <summary>Rings of petals, each casting its own small shadow, round a golden heart.</summary>
    public static void Bloom(this Easel e, float radius, int petals, float plumpness, uint root, uint tip)
    {
        // Outer ring first, so shorter petals lie on top. Radius 38 with 13 petals gives rings of
        // 13, 11 and 9, with lengths 38, 29.3 and 20.5; petals must exceed 4 for the last ring to
        // have any.
        for (int ring = 0; ring < 3; ring++)
        {
            float length = radius * (1f - 0.23f * ring);
            e.Around(petals - ring * 2, ring * 17f, () => e.Lifted(1f, () => e.Petal(length, length * plumpness, root, tip)), 3f);
        }
        e.Around(22, 0f, () => e.Line(Path($"M0 0H{radius * 0.24f}", false), 0xffd34d, radius * 0.04f), 5f);
        e.Solid(Disc(radius * 0.14f), 0xf5b52e, radius * 0.05f);
    }

    public static void Petal(this Easel e, float length, float halfWidth, uint root, uint tip)
    {
        var shape = Blade(length, halfWidth, 0f, 0.55f);
        e.Radiant(shape, length, Rgb(root), Rgb(Mix(root, tip, 0.3f)), Rgb(tip));
        e.Line(shape, 0xffffff, 0.5f, 0.45f);
    }

    public static void CherryPetal(this Easel e, float length)
    {
        float w = length * 0.55f;
        // The tip is cleft: for length 10 the corners lie at (10, ±1.1) and the line between them
        // dips back to (8.6, 0).
        var shape = Path($"M0 0C{w * 0.5f} {-w} {length} {-w} {length} {-w * 0.2f}L{length * 0.86f} 0L{length} {w * 0.2f}C{length} {w} {w * 0.5f} {w} 0 0", true);
        e.Radiant(shape, length, Rgb(0xee7fa4), Rgb(0xffd3e0), Rgb(0xfff0f4));
    }

    public static void MapleLeaf(this Easel e, float length, uint root, uint tip)
    {
        e.Line(Path($"M0 0H{-length * 0.45f}", false), 0x6b2419, 0.8f);
        // Outermost lobes come first and the middle one last, on top. The squared term shortens
        // them evenly on both sides: 0.505 of the length at ±3, 0.78 at ±2, 0.945 at ±1.
        foreach (int lobe in new[] { -3, 3, -2, 2, -1, 1, 0 })
            e.At(0f, 0f, lobe * 39f, () => e.Leaf(length * (1f - 0.055f * lobe * lobe), length * 0.13f, root, tip));
    }

    /// <summary>Rings on the water, round something that breaks its surface.</summary>
    public static void Ripples(this Easel e, float radius, float squash = 1f)
    {
        for (int ring = 0; ring < 3; ring++)
            e.Line(Oval(radius + ring * 4.5f, radius * squash + ring * 4.5f), 0xcdf7f0, 1.1f, 0.4f - 0.12f * ring);
    }

    /// <summary>
    /// The colour tints only the glow; the four points stay white.
    /// </summary>
    public static void Sparkle(this Easel e, float size, uint rgb = 0xffffff)
    {
        e.Glow(size * 1.2f, rgb, 0.6f);
        e.Around(4, 0f, () => e.Fill(Polygon(new(0f, -size * 0.12f), new(size, 0f), new(0f, size * 0.12f)), 0xffffff));
    }

    static void Vein(this Easel e, float radius)
    {
        float fork = radius * 0.6f, end = radius * 0.93f, spread = radius * 0.08f;
        e.Line(Path($"M0 0H{fork}L{end} {spread}M{fork} 0L{end} {-spread}", false), 0xd5efa6, 0.7f, 0.38f);
    }
}
