/*
 * Checks the heading that SafeHeading picks among plants, and its return to the centre from
 * outside the domain.
 */
namespace Pellumar.Game.Tests;

public sealed class AvoidanceTests
{
    const float Safe = FishControlClass.NoCorrection;

    // A plant 200 away blocks 0.6124 radians to either side.
    [Theory]
    [InlineData(1f, new float[] { }, Safe)]
    [InlineData(0.9f, new[] { 1f }, 1f - 0.6124f - 0.9425f)]
    [InlineData(2.5f, new[] { 1f }, 2.5f)]
    [InlineData(1.3f, new[] { 1f, 3f }, 2f)]
    [InlineData(1.8f, new[] { 1f, 3f }, Safe)]
    [InlineData(1.9f, new[] { 1f, 1.5f }, 2.1124f + 0.9425f)]
    [InlineData(5.3f, new[] { 2f, 5f }, 0.3584f)]
    public void AKoiSteersPastPlantsOrThroughTheGapBetweenThem(float heading, float[] plantBearings, float expected)
    {
        var plants = plantBearings.Select(bearing => 200f * new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)));
        // Two full turns are added to test wrapping. With plants at 2 and 5, the gap runs from
        // 5.6124 past zero to 1.3876; its middle is 0.3584.
        float actual = FishControlClass.SafeHeading(Vector2.Zero, heading + 2f * MathF.Tau, plants, 1000);
        Assert.Equal(expected, actual, 0.001f);
    }

    /// <summary>
    /// The plant lies right on the way to the centre, yet the heading stays 1.5π.
    /// </summary>
    [Fact]
    public void OutsideItsDomainAKoiHeadsForTheCentre() =>
        Assert.Equal(1.5f * MathF.PI, FishControlClass.SafeHeading(new Vector2(0f, 500f), 0f, [Vector2.Zero], 440), 0.001f);
}
