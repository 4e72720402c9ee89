namespace Pellumar.Game.Foundation;

/// <summary>The vector of the movement code. Operations change it in place and return it, so they chain without allocating.</summary>
public sealed class Vec2(float inX = 0f, float inY = 0f)
{
    public float x = inX;
    public float y = inY;

    public float length => MathF.Sqrt(lengthSquared);
    public float lengthSquared => x * x + y * y;

    /// <summary>From 0 up to 2π, anticlockwise from +x.</summary>
    public float AngleInRadians
    {
        get
        {
            float angle = MathF.Atan2(y, x);
            return angle < 0f ? angle + Common.TWO_PI : angle;
        }
    }

    public float AngleInDegrees => RadianToDegree(AngleInRadians);

    public static implicit operator Vector2(Vec2 vector) => new(vector.x, vector.y);

    public static float RadianToDegree(float radians) => radians * Common.CONST_180_divide_PI;

    public static float DegreeToRadian(float degrees) => degrees / Common.CONST_180_divide_PI;

    public static float Distance(Vec2 a, Vec2 b) => Vector2.Distance(a, b);

    /// <summary>Where line AB crosses line EF; null when they are parallel, or when segments were asked for and they miss.</summary>
    public static Vec2? CheckLineIntersection(Vec2 a, Vec2 b, Vec2 e, Vec2 f, bool asSegments)
    {
        var (a1, b1, c1) = LineThrough(a, b);
        var (a2, b2, c2) = LineThrough(e, f);
        float denominator = a1 * b2 - a2 * b1;
        if (denominator == 0f)
            return null;

        var crossing = new Vec2((b1 * c2 - b2 * c1) / denominator, (c1 * a2 - a1 * c2) / denominator);
        return !asSegments || (crossing.IsBetween(a, b) && crossing.IsBetween(e, f)) ? crossing : null;
    }

    public Vec2 Set(float inX, float inY)
    {
        (x, y) = (inX, inY);
        return this;
    }

    public Vec2 Set(Vector2 other) => Set(other.X, other.Y);
    public Vec2 Copy(Vec2 other) => Set(other.x, other.y);
    public Vec2 Sum(float inX, float inY) => Set(x + inX, y + inY);
    public Vec2 Sum(Vector2 other) => Sum(other.X, other.Y);
    public Vec2 Subtract(float inX, float inY) => Set(x - inX, y - inY);
    public Vec2 Subtract(Vector2 other) => Subtract(other.X, other.Y);
    public Vec2 Scale(float factor) => Set(x * factor, y * factor);
    public Vec2 Inverse() => Set(-x, -y);

    /// <summary>A zero vector stays zero.</summary>
    public Vec2 Normalize()
    {
        float size = length;
        return size > 0f ? Set(x / size, y / size) : Set(0f, 0f);
    }

    public Vec2 CopyAndNormalize(Vec2 other) => Copy(other).Normalize();

    public Vec2 CopyNormalLeftAndNormalize(Vec2 other) => Set(other.y, -other.x).Normalize();

    public Vec2 rotate(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return Set(cos * x - sin * y, sin * x + cos * y);
    }

    public void RotateAboutPosition(Vector2 pivot, float radians) => Subtract(pivot).rotate(radians).Sum(pivot);

    public void PolarToCartesian(float inLength, float radians) => Set(MathF.Cos(radians) * inLength, MathF.Sin(radians) * inLength);

    /// <summary>Covers the fraction seconds x speed of the way; with no speed, or from very near, it snaps.</summary>
    public void InterpTo(Vector2 target, float elapsedSeconds, float speed)
    {
        if (speed <= 0f || Vector2.DistanceSquared(this, target) < 0.001f)
            Set(target);
        else
            Sum((target - this) * Maths.Clamp01(elapsedSeconds * speed));
    }

    public float Dot(Vec2 other) => x * other.x + y * other.y;

    public bool IsEqual(Vec2 other) => x == other.x && y == other.y;

    /// <summary>The turn from this vector to the other, anticlockwise positive; 0 when either is zero.</summary>
    public float AngleBetween(Vec2 other)
    {
        float lengths = length * other.length;
        if (!(lengths > 0f))
            return 0f;

        float angle = MathF.Acos(Math.Clamp(Dot(other) / lengths, -1f, 1f));
        if (float.IsNaN(angle))
            throw new ArithmeticException("AngleBetween: This function should NOT return NaN !!");
        return x * other.y - y * other.x < 0f ? -angle : angle;
    }

    public float AngleBetweenInDegrees(Vec2 other) => RadianToDegree(AngleBetween(other));

    /// <summary>This vector's direction less the other's, within -π to π.</summary>
    public float RangedAngleBetween(Vec2 other) => Common.NormaliseAngleRadians(MathF.Atan2(y, x) - MathF.Atan2(other.y, other.x));

    public override string ToString() => FormattableString.Invariant($"({x:F2},{y:F2})");

    public string ToFullString() => FormattableString.Invariant($"({x:G7},{y:G7})");

    static (float, float, float) LineThrough(Vec2 from, Vec2 to) => (to.y - from.y, from.x - to.x, to.x * from.y - from.x * to.y);

    bool IsBetween(Vec2 from, Vec2 to) =>
        MathF.Max(Vector2.DistanceSquared(this, from), Vector2.DistanceSquared(this, to)) <= Vector2.DistanceSquared(from, to);
}
