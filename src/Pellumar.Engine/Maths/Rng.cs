namespace Pellumar.Engine;

/// <summary>The stage's random numbers. The host picks the seed, so a seed repeats a run.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Stage.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="top"/>; the former when the range is empty.</summary>
    public static int Range(int min, int top) => top > min ? Stage.Current.Random.Next(min, top) : min;

    /// <summary>Between the two bounds, given in either order.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;
}
