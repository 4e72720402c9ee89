/*
 * Pins the generator's output: fixed seeds must give fixed sequences, and an integer range must
 * keep to its two ends, both included.
 */
namespace Pellumar.Rules.Tests;

public class RandomClassTests
{
    [Theory]
    [InlineData(12345u, 1786816464u, 9788990u, 0.5966975092887878f, 36)]
    [InlineData(0u, 1622395634u, 1527164399u, 0.33501964807510376f, 22)]
    [InlineData(0x15555555u, 413990373u, 1173032191u, 0.623048722743988f, 34)]
    public void A_seed_gives_the_same_draws_for_ever_even_one_that_would_zero_a_word(uint seed, uint first, uint second, float third, int fourth)
    {
        var random = new RandomClass();
        random.SetSeed(seed);
        // The calls run left to right, so the order of the draws is pinned too.
        Assert.Equal((first, second, third, fourth), (random.GetInteger(), random.GetInteger(), random.GetFloat(), random.GetIntegerRange(-50, 50)));
    }

    [Fact]
    public void A_range_stays_inside_its_ends_when_single_precision_rounds_up()
    {
        var random = new RandomClass();
        // From 4194304 up, floats lie 0.5 apart, so a draw just under the next whole number can
        // round up to it.
        const int min = 1 << 22;
        Assert.Equal([min, min + 1], Enumerable.Range(0, 200).Select(_ => random.GetIntegerRange(min, min + 1)).Distinct().Order());
    }
}
