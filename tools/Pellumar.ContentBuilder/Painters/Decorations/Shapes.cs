/*
 * Builds the outlines that the painters fill, stroke and clip with. Each helper writes SVG path
 * text and ends in the string overload of Path, which has SkiaSharp parse it. Numbers are
 * formatted with the invariant culture, because a decimal comma would spoil the path data.
 */
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Outlines about the origin. Those with a direction point along +x.</summary>
static class Shapes
{
    public static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg);

    /// <summary>
    /// Interpolated text must come with the closed argument to get here. With one argument it binds
    /// to the string overload and is formatted in the current culture.
    /// </summary>
    public static SKPath Path(FormattableString svg, bool closed) => Path(FormattableString.Invariant(svg) + (closed ? "Z" : ""));

    public static SKPath Disc(float radius) => Oval(radius, radius);

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static SKPath Oval(float x, float y) => Path($"M{-x} 0A{x} {y} 0 0 0 {x} 0A{x} {y} 0 0 0 {-x} 0", true);

    /// <summary>
    /// Takes half-sizes; corner must not exceed either, or the straight edges run backwards.
    /// </summary>
    public static SKPath Block(float x, float y, float corner = 1f) => Path(
        $"M{corner - x} {-y}H{x - corner}Q{x} {-y} {x} {corner - y}V{y - corner}Q{x} {y} {x - corner} {y}H{corner - x}Q{-x} {y} {-x} {y - corner}V{corner - y}Q{-x} {-y} {corner - x} {-y}",
        true);

    public static SKPath Through(IEnumerable<Vector2> points, bool closed = false) =>
        Path("M" + string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}"))) + (closed ? "Z" : ""));

    public static SKPath Polygon(params Vector2[] corners) => Through(corners, closed: true);

    public static SKPath Loop(int steps, Func<float, Vector2> atDegrees) =>
        Through(Enumerable.Range(0, steps).Select(step => atDegrees(360f * step / steps)), closed: true);

    /// <summary>A leaf or petal from the origin to a point, which may bend to one side.</summary>
    public static SKPath Blade(float length, float halfWidth, float bend = 0f, float widestAt = 0.45f)
    {
        float x = length * widestAt, w = halfWidth * 1.4f;
        // The handles stand at 1.4 times the half-width because a cubic reaches only three
        // quarters of the way to them: 1.4 * 0.75 = 1.05.
        return Path($"M0 0C{x * 0.4f} {-w} {x * 1.5f} {bend * 0.2f - w} {length} {bend}C{x * 1.5f} {bend * 0.2f + w} {x * 0.4f} {w} 0 0", true);
    }

    /// <summary>A band along a curve, as wide at each point, 0 to 1, as the function says.</summary>
    public static SKPath Band(Func<float, Vector2> curve, Func<float, float> halfWidth)
    {
        const int steps = 80;
        Vector2 Edge(int step, float side)
        {
            float t = step / (float)steps;
            // The direction comes from a point just ahead, so a curve must be defined slightly
            // past 1 and must not stand still, since normalizing a zero vector gives NaN.
            var along = Vector2.Normalize(curve(t + 0.001f) - curve(t));
            return curve(t) + side * halfWidth(t) * new Vector2(-along.Y, along.X);
        }

        var range = Enumerable.Range(0, steps + 1).ToArray();
        return Through([.. range.Select(step => Edge(step, 1f)), .. Enumerable.Reverse(range).Select(step => Edge(step, -1f))], closed: true);
    }
}
