namespace Pellumar.Engine;

/// <summary>Single-precision helpers that the base library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = 0.017453292f;
    public const float RadiansToDegrees = 57.29578f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Blends by <paramref name="t"/>, which is kept within 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far <paramref name="value"/> lies between the two ends, within 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float value)
    {
        float t = InverseLerp(from, to, value);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    /// <summary>Wraps into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, in degrees from -180 to 180.</summary>
    public static float DeltaDegrees(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    public static Vector2 NoLongerThan(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? Vector2.Normalize(vector) * length : vector;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
