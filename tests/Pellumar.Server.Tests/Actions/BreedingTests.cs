/*
 * Plays breeding through the server's text commands: a partner appears, the koi mate, and the egg
 * hatches with time or for pearls. Arrange sets up the account, the replies to Swim carry the
 * partner's offers, and Act sends commands whose effects are checked in the reply and the record.
 * Clock and account keep their state within a test, so the steps depend on their order. The last
 * two tests call the random choices directly, many times over.
 */
namespace Pellumar.Server.Tests;

public class BreedingTests : ServerTest
{
    /// <summary>
    /// A level begins one xp above its minimum, so without the 1 the koi is not yet adult.
    /// </summary>
    Task GrowUp() => Arrange(player => player.Account.Koi[0].Data.Xp = Levels.MinXpFromLevel(Settings.MIN_ADULT_LEVEL) + 1);

    [Fact]
    public async Task An_adult_meets_one_partner_at_a_time_and_mates_once()
    {
        Assert.Null((await Swim(120))["partner"]);
        await Refused("MATE|1");
        await GrowUp();
        // An offer is the partner's koi and the id of the koi it came for, split by a bar.
        string[] offer = (await Swim(20))["partner"]!.Split('|');
        Assert.Equal("1", offer[1]);
        Assert.Null((await Swim(60))["partner"]);
        Assert.Equal("PossibleMissingSpurn|1", (await Swim(60))["partner"]);

        string[] egg = (await Act("MATE|1"))["MATE"]!.Split('|');
        // The egg keeps its start time and both parents' data, the last being the partner just as
        // it was offered.
        Assert.Equal(["1", $"{Server.Now}", "1", (await Record()).Koi[0].Data.ToString(), offer[0]], egg);
        await Refused("MATE|1");
        Assert.Equal([offer[0]], (await Game.Start()).Json("eggs").Each("partnerData"));

        Assert.NotNull((await Swim(100))["partner"]);
        Assert.Null((await Act("SPURN|1", "SPURN|1", "SPURN|44", "NUKE_EGG|1"))["partner"]);
        Assert.Empty((await Record()).Eggs);
        Assert.StartsWith("0~", (await Swim(100))["partner"]);
    }

    [Fact]
    public async Task With_eight_eggs_the_partner_stays_away_and_says_so_no_more_often()
    {
        await GrowUp();
        await Arrange(player => Enumerable.Range(0, 8).ToList().ForEach(_ => AddEgg(player)));

        Assert.Equal("EggSlotsFull|1", (await Swim(100))["partner"]);
        Assert.Null((await Swim(20))["partner"]);
    }

    /// <summary>Starting the game again sends the partner away as a spurn does, so it brings the next one no sooner.</summary>
    [Theory]
    [InlineData("spurn")]
    [InlineData("start again")]
    public async Task The_next_partner_comes_no_sooner_after_a_start_than_after_a_spurn(string leaving)
    {
        await GrowUp();
        Assert.NotNull((await Swim(20))["partner"]);
        Assert.Equal("ok", leaving == "spurn" ? (await Act("SPURN|1")).Result : (await Game.Start()).Result);

        // Either way the next offer lies more than 48 and at most 95 after the last partner left.
        Assert.Null((await Swim(48))["partner"]);
        Assert.StartsWith("0~", (await Swim(47))["partner"]);
    }

    [Fact]
    public async Task An_egg_hatches_when_the_games_clock_may_say_so_and_a_slot_is_free()
    {
        var missing = new KoiLook(3, 1, 1);
        await Arrange(player =>
        {
            // One common look of pattern 3 is missing and both parents have it, so the hatchling
            // completes the set and earns its reward.
            player.Account.Collection[3] = Collections.CommonHalf & ~missing.Bit;
            AddEgg(player, missing, missing);
            AddEgg(player);
        });
        // One minute early is refused, but 15 seconds later the same egg hatches, still 45 seconds
        // short of its time, because the game's clock is allowed to run a little ahead.
        Server.Pass(Breeding.IncubationSeconds(Pond, 3, 3) - 60);
        await Refused("HATCH|1");
        await Refused("HATCH|7");

        Server.Pass(15);
        var hatchling = KoiData.Parse((await Act("HATCH|1"))["EGG"]!.Split('|')[1]);
        Assert.Equal((2, missing, 0), (hatchling.Fid, hatchling.Look, hatchling.AttributePointsSpent));
        Assert.Equal(20 + Pond.FindReward("patternCommon03")!.Pearls, (await Record()).Pearls);
        await Refused("HATCH|2");
    }

    [Fact]
    public async Task Hatching_at_once_costs_what_the_game_says_within_reason_and_each_koi_has_its_own_reply()
    {
        var slow = new KoiLook(20, 0, 0);
        await Arrange(player =>
        {
            (player.Account.Pearls, player.Account.Slots) = (500, 3);
            AddEgg(player, slow, slow);
            AddEgg(player, slow, slow);
        });
        int cost = Prices.HatchNow(Items, Breeding.IncubationSeconds(Pond, 20, 20));
        foreach (int wrong in (int[])[-5, 0, cost / 2, cost * 2])
        {
            await Refused($"BUY|HCH|1|{wrong}");
        }

        // Both eggs are bought in one request, but EGG carries one koi a reply, so the second
        // comes with the next.
        Assert.StartsWith("1|2~", (await Act($"BUY|HCH|1|{cost}", $"BUY|HCH|2|{cost}"))["EGG"]);
        Assert.StartsWith("2|3~", (await Act())["EGG"]);
        Assert.Null((await Act())["EGG"]);
        Assert.Equal(500 - 2 * cost, (await Record()).Pearls);
    }

    [Theory]
    [InlineData(0, 0.25)]
    [InlineData(10, 0.75)]
    public void A_hatchling_is_any_koi_of_the_diagram_and_rarity_favours_the_rare_spot(int rarity, double share)
    {
        var (mine, theirs) = (new KoiLook(1, 0, 2), new KoiLook(25, 3, 6));
        var egg = new Egg(1, 0, new KoiData { Look = mine, Intelligence = new(0, 10, rarity) }, new KoiData { Look = theirs });
        var random = new Random(1);
        var hatched = Enumerable.Range(0, 2000).Select(_ => Nursery.Hatchling(egg, random)).ToList();

        Assert.Equal(Breeding.PossibleOffspring(mine, theirs).ToHashSet(), hatched.ToHashSet());
        // Over 2000 draws the share strays by about 0.01, so 0.05 leaves ample room.
        Assert.InRange(hatched.Count(look => look.IsRare) / 2000.0, share - 0.05, share + 0.05);
    }

    [Fact]
    public Task Partners_bring_every_normal_koi_in_the_end_and_no_collectors_one() => Arrange(player =>
    {
        for (int visit = 0; visit < 20_000; visit++)
        {
            var look = Partners.ChooseLook(player, new KoiLook(visit % 2 * 25, 0, 0));
            player.Account.Collection[look.Pattern] = player.Account.Collection.GetValueOrDefault(look.Pattern) | look.Bit;
        }

        // A pattern has 4 base colours by 8 spots, so 32 looks, and a full set is uint.MaxValue.
        // The number of entries also shows that no collectors' pattern turned up.
        Assert.Equal(Enumerable.Repeat(uint.MaxValue, Pond.FirstCollectorsSkinIndex), player.Account.Collection.Values);
    });
}
