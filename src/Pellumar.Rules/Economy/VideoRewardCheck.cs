namespace Pellumar.Rules;

/// <summary>
/// The 24 digits sent with the claim for a watched video: twelve two-digit groups, each between two bounds that follow from
/// the start time of the session that carries the claim.
/// </summary>
public static class VideoRewardCheck
{
    private const int Groups = 12;

    private static ReadOnlySpan<int> Table => [17, 42, 88, 61, 5, 33, 70, 96, 24, 9, 51, 79, 38, 12, 64, 91, 3, 27, 83, 56, 46, 68, 20, 49];

    /// <param name="range">Draws from its first argument up to, but not including, its second.</param>
    public static string Make(int sessionStartMs, Func<int, int, int> range) =>
        string.Concat(Enumerable.Range(0, Groups).Select(group =>
        {
            (int min, int end) = Bounds(group, sessionStartMs);
            return Wire.Text(range(min, end)).PadLeft(2, '0');
        }));

    public static bool IsValid(string check, int sessionStartMs) =>
        check.Length == Groups * 2 && check.All(char.IsAsciiDigit) && Enumerable.Range(0, Groups).All(group =>
        {
            (int min, int end) = Bounds(group, sessionStartMs);
            int value = Wire.Int(check.Substring(group * 2, 2));
            return value >= min && value < end;
        });

    // The entries of a pair differ, so no range is empty.
    private static (int Min, int End) Bounds(int group, int sessionStartMs)
    {
        int a = (int)((Table[group * 2] + (uint)sessionStartMs) % 100);
        int b = (int)((Table[group * 2 + 1] + (uint)sessionStartMs) % 100);
        return (Math.Min(a, b), Math.Max(a, b));
    }
}
