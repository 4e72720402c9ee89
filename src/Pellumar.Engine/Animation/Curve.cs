using System.Runtime.CompilerServices;

namespace Pellumar.Engine;

/// <summary>A value at a time, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>
/// A cubic curve through keys, level before the first and after the last.
/// <c>[0, 1, 0.5f]</c> is the smooth curve through those values, evenly spaced from time 0 to 1.
/// </summary>
[CollectionBuilder(typeof(Curve), nameof(Through))]
public sealed class Curve(params Keyframe[] keys)
{
    /// <summary>In order of time. They may be edited in place.</summary>
    public Keyframe[] Keys { get; set; } = keys;

    /// <summary>Comes to rest at every key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new([.. keys.Select(key => new Keyframe(key.Time, key.Value))]);

    /// <summary>Straight from key to key. Two keys at one time make a jump.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) =>
        new([.. keys.Select((key, i) => new Keyframe(key.Time, key.Value, Slope(keys, i - 1), Slope(keys, i)))]);

    /// <summary>Flows through the keys without overshooting any. If it ends where it began, it loops without a kink.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new([.. keys.Select((key, i) =>
    {
        bool loops = keys[0].Value == keys[^1].Value;
        float before = Slope(keys, i == 0 && loops ? keys.Length - 2 : i - 1);
        float after = Slope(keys, i == keys.Length - 1 && loops ? 0 : i);
        float slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return new Keyframe(key.Time, key.Value, slope, slope);
    })]);

    public static Curve Through(ReadOnlySpan<float> values)
    {
        float last = Math.Max(1, values.Length - 1);
        return Smooth([.. values.ToArray().Select((value, i) => (i / last, value))]);
    }

    /// <summary>A sine wave over time 0 to 1. It starts <paramref name="lag"/> of a cycle late.</summary>
    public static Curve Wave(float amplitude, float centre = 0f, int cycles = 1, float lag = 0f) =>
        new([.. Enumerable.Range(0, 8 * cycles + 1).Select(i =>
        {
            var (sin, cos) = MathF.SinCos((i / 8f - lag) * MathF.Tau);
            float slope = amplitude * cos * MathF.Tau * cycles;
            return new Keyframe(i / (8f * cycles), centre + amplitude * sin, slope, slope);
        })]);

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;
        if (time < Keys[0].Time)
            return Keys[0].Value;

        int next = 1;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == Keys.Length)
            return Keys[^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        var (rise, start, end) = (to.Value - from.Value, from.OutSlope * span, to.InSlope * span);
        return from.Value + t * (start + t * (3f * rise - 2f * start - end + t * (start + end - 2f * rise)));
    }

    /// <summary>The keys' values. Having it lets a curve be written in brackets.</summary>
    public IEnumerator<float> GetEnumerator() => Keys.Select(key => key.Value).GetEnumerator();

    static float Slope((float Time, float Value)[] keys, int from) =>
        from < 0 || from + 1 >= keys.Length || keys[from + 1].Time == keys[from].Time
            ? 0f
            : (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Time - keys[from].Time);
}
