/*
 * Checks prices, rewards and pattern thresholds against two small JSON tables, parsed once into
 * static fields, whose odd rows serve the tests below.
 */
namespace Pellumar.Rules.Tests;

public class EconomyTests
{
    private static readonly ItemData Items = ItemData.Parse("""
        {
          "Hatch_intervalSeconds": 300, "Hatch_costPerInterval": 5, "MaxDecoEssencePrice": 1000,
          "items": [
            { "id": "SLT", "price": "1,2" }, { "id": "SLT", "price": "50,100,200" }, { "id": "CLC", "price": 40 },
            { "id": "NKO", "price": 25 }, { "id": "CKO", "price": 60 }, { "id": "CRK", "price": 140 }
          ],
          "decorations": [{ "index": 1, "essencePrice": 100 }, [{ "index": 2, "essencePrice": 300 }], { "index": 3, "essencePrice": 1500 }, { "index": 4 }]
        }
        """);

    private static readonly PondData Pond = PondData.Parse("""
        {
          "firstCollectorsSkinIndex": 24,
          "collectorsKoi": [{ "pattern": 24, "d_points": 950, "rare_price": 250 }, { "pattern": 25, "d_points": 1050 }],
          "rewards": { "patternRare07": { "pearls": 1 }, "patternRareDefault": { "pearls": 2 }, "patternDefault": { "pearls": 3 } }
        }
        """);

    /// <summary>
    /// The second SLT row replaces the first. The number of slots is the index into 50, 100, 200,
    /// and 5 is past the end, so it gives the last price.
    /// </summary>
    [Fact]
    public void The_last_slot_list_wins_and_its_last_price_repeats() =>
        Assert.Equal([50, 200, 200], new[] { 0, 2, 5 }.Select(slots => Prices.NextSlot(Items, slots)));

    /// <summary>
    /// The price is 5 for each 300 seconds, rounded down, plus one more: 599 gives 2 intervals and
    /// 10, 600 gives 3 and 15, and -400 rounds down to -2, so -1 interval and -5.
    /// </summary>
    [Fact]
    public void Hatching_is_charged_by_the_interval_begun_and_has_no_floor() =>
        Assert.Equal([15, 10, 5, 0, -5], new[] { 600, 599, 0, -1, -400 }.Select(seconds => Prices.HatchNow(Items, seconds)));

    /// <summary>
    /// Pattern 24 uses its own rare_price of 250, while 25 has none and falls back to the CRK row's
    /// 140.
    /// </summary>
    [Fact]
    public void A_koi_costs_its_rows_price_unless_its_pattern_has_its_own()
    {
        Assert.Equal((40, 90), (Prices.Clone(Items, rare: false), Prices.Clone(Items, rare: true)));
        Assert.Equal(
            [25, null, 60, 250, 140],
            new[] { (3, false), (3, true), (24, false), (24, true), (25, true) }.Select(koi => Prices.RandomKoi(Items, Pond, koi.Item1, koi.Item2)));
    }

    /// <summary>
    /// Decoration 2 would cost 1200 for the third copy and is held at 1000. Decoration 4 has no
    /// essencePrice, and string.Join writes its null prices as nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "100,200,400,800,1000,1000")]
    [InlineData(2, "300,600,1000,1000,1000,1000")]
    [InlineData(3, "1000,1000,1000,1000,1000,1000")]
    [InlineData(4, ",,,,,")]
    public void A_decoration_doubles_with_each_copy_up_to_the_cap(int tid, string prices) =>
        Assert.Equal(prices, string.Join(',', Enumerable.Range(0, 6).Select(owned => Prices.Decoration(Items, Items.FindDecoration(tid)!, owned))));

    /// <summary>
    /// patternCommon07 finds no patternCommonDefault and ends as null instead of taking
    /// patternDefault, which serves patternOther.
    /// </summary>
    [Fact]
    public void A_reward_falls_back_to_its_own_familys_default_and_no_further()
    {
        string[] names = [Collections.KoiRewardName(7, true), Collections.KoiRewardName(12, true), "patternCommon07", "patternOther", "ascension"];
        Assert.Equal([1, 2, null, 3, null], names.Select(name => Pond.FindReward(name)?.Pearls));
    }

    [Fact]
    public void A_collectors_pattern_opens_at_its_threshold_or_by_owning_it()
    {
        // The lower bound is left out and the upper one counts: going from 950 to 1050 reaches 25
        // but not 24 again.
        Assert.Equal([25], Collections.CollectorsPatternsReached(Pond, 950, 1050));
        Assert.Equal(
            [false, true, true, false],
            new[] { (24, 0u, 949), (24, 0u, 950), (24, 1u, 0), (3, 0u, 9999) }.Select(c => Collections.IsPatternOpen(Pond, c.Item1, c.Item2, c.Item3)));
    }
}
