/*
 * Checks the shared helpers for text, sorting, easing, pooling and plane geometry against worked
 * values. The constructor resets the game's static state, and xUnit builds a new instance for
 * every test case, so no case sees statics changed by another.
 */
namespace Pellumar.Game.Tests;

public class CommonTests
{
    public CommonTests() => GameStatics.Reset();

    /// <summary>
    /// The one-unit styles round to the nearest unit, halves going to the even number: 150 s is 2.5
    /// minutes and gives 2, 3570 s is 59.5 and gives 60. The long style moves to the next unit
    /// sooner, calling 55 s a minute. The two-part style cuts off instead, so 86399 s stays 23 h 59
    /// m. The last two styles are exact below a day and show one rounded unit from there on.
    /// </summary>
    [Theory]
    [InlineData(1, "1 seconds", "1 s", "1 s", "1 s", "0:01")]
    [InlineData(55, "1 minute", "55 s", "55 s", "55 s", "0:55")]
    [InlineData(150, "2 minutes", "2 m", "2 m 30 s", "2 m 30 s", "2:30")]
    [InlineData(3570, "1 hour", "60 m", "59 m 30 s", "59 m 30 s", "59:30")]
    [InlineData(3725, "1 hour", "1 h", "1 h 2 m", "1 h 2 m 5 s", "1:02:05")]
    [InlineData(86399, "1 day", "24 h", "23 h 59 m", "23 h 59 m 59 s", "23:59:59")]
    [InlineData(129600, "2 days", "2 d", "1 d 12 h", "2 d", "2 d")]
    [InlineData(2419200, "1 month", "1 mth", "28 d 0 h", "1 mth", "1 mth")]
    public void DurationsReadInEachStyle(int seconds, string oneLong, string oneShort, string two, string full, string timeCode) =>
        Assert.Equal(
            (oneLong, oneShort, two, full, timeCode),
            (Common.DelayToString(seconds), Common.DelayToShortString(seconds), Common.DelayToTwoPartString(seconds),
                Common.DelayToFullString(seconds), Common.DelayToTimeCode(seconds)));

    /// <summary>
    /// The second argument of NumberToString does not cut a third to two decimals. For prices, the
    /// currency decides whether its sign stands before or after the number, and an unknown code
    /// gets a question mark.
    /// </summary>
    [Fact]
    public void NumbersShowSevenDigitsAtMost()
    {
        Assert.Equal(["9999999", "1.234568E+07", "0.3333333"], new[] { 9999999f, 12345678f, 1f / 3f }.Select(number => Common.NumberToString(number, 2)));
        Assert.Equal(["€1.99", "1.99kr", "?1.99"], new[] { "EUR", "SEK", "XYZ" }.Select(code => Common.PriceToString("1.99", 2, "en", code)));
    }

    /// <summary>
    /// As text, 1.10 would come before 1.7. Where the shared numbers are equal, the shorter version
    /// comes first.
    /// </summary>
    [Fact]
    public void VersionsSortByNumberAndNotByText() =>
        Assert.Equal(["1.7", "1.7.0", "1.9.1", "1.10"], Common.GetSortedVersionNumbersAscending(["1.10", "1.7", "1.9.1", "1.7.0"]));

    [Fact]
    public void TheLastOfEachDuplicateSurvives()
    {
        List<int> list = [3, 1, 3, 2, 1];
        Common.RemoveDuplicates(list);
        // The list is changed in place. Keeping the first of each instead would give 3, 1, 2.
        Assert.Equal([3, 2, 1], list);
    }

    [Fact]
    public void EasingFamiliesFollowTheirClassicForms()
    {
        (Func<float, float, float, float, float> Curve, float Time, float Expected)[] cases =
        [
            (Common.Sine_easeOut, 0.5f, 0.70711f), (Common.Sine_easeInOut, 0.25f, 0.14645f), (Common.Cubic_easeInOut, 0.75f, 0.9375f),
            (Common.Quart_easeOut, 0.5f, 0.9375f), (Common.Expo_easeOut, 0.1f, 0.5f), (Common.Expo_easeInOut, 1f, 1f),
            (Common.Circ_easeOut, 0.2f, 0.6f), (Common.Elastic_easeOut, 0.15f, 1.35355f), (Common.Elastic_easeInOut, 0.3875f, -0.10511f),
        ];
        foreach (var (curve, time, expected) in cases)
            Assert.Equal(10f + 2f * expected, curve(4f * time, 10f, 2f, 4f), 0.001f);
    }

    /// <summary>
    /// "a" is both added and released twice, yet comes out once. "b" and "c" are still in use, so
    /// the second Get finds nothing free and returns null.
    /// </summary>
    [Fact]
    public void APoolHandsOutEachElementOnceEvenAfterADoubleRelease()
    {
        var pool = new Pool<string>();
        foreach (string element in new[] { "a", "b", "c", "a" })
            pool.Add(element, isActive: true);
        pool.Release("a");
        pool.Release("a");
        Assert.Equal(("a", null), (pool.Get(), pool.Get()));
    }

    [Fact]
    public void VectorsTurnAnticlockwiseAndSegmentsCanMiss()
    {
        // Turning from up to right is clockwise and therefore negative, while AngleInDegrees gives
        // 270 and not -90 for a vector pointing down.
        Assert.Equal(-90f, new Vec2(0, 1).AngleBetweenInDegrees(new Vec2(1, 0)), 0.001f);
        Assert.Equal(270f, new Vec2(1, 0).rotate(-Common.HALF_PI).AngleInDegrees, 0.001f);
        // The lines y = x and x + y = 3 meet at (1.5, 1.5), past the ends of both segments, so the
        // same points give null when treated as segments.
        Assert.Equal("(1.50,1.50)", Vec2.CheckLineIntersection(new(0, 0), new(1, 1), new(3, 0), new(2, 1), asSegments: false)?.ToString());
        Assert.Null(Vec2.CheckLineIntersection(new(0, 0), new(1, 1), new(3, 0), new(2, 1), asSegments: true));
    }
}
