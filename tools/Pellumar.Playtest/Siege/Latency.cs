namespace Pellumar.Playtest;

/// <summary>How long requests took, in whole milliseconds, and how many of them failed.</summary>
readonly record struct Latency(int Median, int P95, int Max, int Count, int Failed)
{
    public static Latency Of(List<double> milliseconds, int failed)
    {
        var sorted = milliseconds.Order().ToList();
        int At(double share) => sorted.Count == 0 ? 0 : (int)Math.Round(sorted[(int)Math.Ceiling(share * sorted.Count) - 1]);
        return new(At(0.5), At(0.95), At(1), sorted.Count, failed);
    }

    public override string ToString() => $"{Median} ms at the median, {P95} ms at the 95th percentile and {Max} ms at most over {Count}";
}
