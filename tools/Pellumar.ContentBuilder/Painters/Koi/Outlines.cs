using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>Shapes given as the distance to their edge, negative inside. Min joins two of them; Max keeps what they share.</summary>
public static class Outlines
{
    /// <summary>How much of a point is covered, with an edge <paramref name="softness"/> wide on either side.</summary>
    public static float Cover(float distance, float softness = 0.25f) => Maths.SmoothStep(softness, -softness, distance);

    public static float Bell(float offset, float width) => MathF.Exp(-offset * offset / (width * width));

    public static float Union(params ReadOnlySpan<float> distances)
    {
        float nearest = float.MaxValue;
        foreach (float distance in distances)
            nearest = MathF.Min(nearest, distance);
        return nearest;
    }

    /// <summary>The point as seen from a figure placed at (x, y) and turned by an angle in radians.</summary>
    public static Vector2 From(this Vector2 point, float x, float y, float turn = 0f) =>
        Vector2.Transform(point - new Vector2(x, y), Matrix3x2.CreateRotation(-turn));

    /// <summary>The offset from the nearest whole multiple of a period.</summary>
    public static float Fold(float value, float period) => value - MathF.Round(value / period) * period;

    /// <summary>Turns a point into the first of so many sectors round the origin, mirrored about the x axis.</summary>
    public static Vector2 Sector(Vector2 point, int count)
    {
        float angle = MathF.Abs(Fold(MathF.Atan2(point.Y, point.X), MathF.Tau / count));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * point.Length();
    }

    public static float Disc(Vector2 point, float x, float y, float radius) => Vector2.Distance(point, new Vector2(x, y)) - radius;

    public static float Oval(Vector2 point, float halfLength, float halfWidth) =>
        ((point / new Vector2(halfLength, halfWidth)).Length() - 1f) * MathF.Min(halfLength, halfWidth);

    /// <summary>A stroke along the x axis from the origin.</summary>
    public static float Stroke(Vector2 point, float length, float radius) => Disc(point, Math.Clamp(point.X, 0f, length), 0f, radius);

    /// <summary>Pointed at both ends, lying along the x axis from the origin.</summary>
    public static float Leaf(Vector2 point, float length, float halfWidth)
    {
        float radius = (length * length / 4f + halfWidth * halfWidth) / (2f * halfWidth);
        return Disc(point with { Y = MathF.Abs(point.Y) }, length / 2f, halfWidth - radius, radius);
    }

    public static float Star(Vector2 point, float radius, int points = 5, float waist = 0.45f)
    {
        var tip = new Vector2(radius, 0f);
        var edge = new Vector2(MathF.Cos(MathF.PI / points), MathF.Sin(MathF.PI / points)) * radius * waist - tip;
        return Vector2.Dot(Sector(point, points) - tip, Vector2.Normalize(new Vector2(edge.Y, -edge.X)));
    }

    /// <summary>
    /// Staggered round scales, each lying over those behind it. Returns the centre of the one that shows,
    /// how far the point is inside its free edge, and how far it is clear of the scales that cover it.
    /// </summary>
    public static (Vector2 Centre, float Inside, float Clear) Scales(Vector2 point, float width)
    {
        var (pitch, radius) = (width * 0.5f, width * 0.62f);
        float clear = width;
        for (int row = (int)MathF.Floor(point.X / pitch) - 2; ; row++)
        {
            float shift = row % 2 == 0 ? 0f : width / 2f;
            var centre = new Vector2(row * pitch, point.Y - Fold(point.Y - shift, width));
            float distance = Vector2.Distance(point, centre) - radius;
            if (distance <= 0f)
                return (centre, -distance, clear);
            clear = MathF.Min(clear, distance);
        }
    }
}
