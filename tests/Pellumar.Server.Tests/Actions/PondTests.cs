/*
 * Checks how the server settles what a game reports about its koi: food, crafts, ability points,
 * boosts, treasures, ascension, naming and release. Each test arranges the stored account, sends
 * sessions or bare actions as the game would, then compares the record, the reply or a fresh start
 * with what is due. Sessions are built after the arranging, so that they carry the arranged koi.
 */
namespace Pellumar.Server.Tests;

public class PondTests : ServerTest
{
    async Task<GemProgress> Gems() => GemProgress.Parse((await Record()).CurrentKoi().Data.Gems, Server.Documents.Gems);

    /// <summary>
    /// Writes a gem string with a count of 1 in first place, which is all OPEN_PORTAL needs, so a
    /// test can skip the crafting.
    /// </summary>
    Task CraftPortal(int level) => Arrange(player => player.Account.CurrentKoi().Data.Gems = $"{level}-1");

    [Fact]
    public async Task Food_gives_xp_and_feeds_the_crafts_of_its_own_session()
    {
        var gems = await Gems();
        // Row 1 needs this many of the gem that row 0 makes, so each input of row 0 is multiplied
        // by it: 3 prey a gem with 2 gems needed makes 6 prey.
        int needed = gems.Rows[1].first.Required;
        (int Prey, int Count)[] food = [.. gems.Rows[0].Inputs.Select(input => (input.id, input.Required * needed))];
        var koi = (await Record()).CurrentKoi().Data;
        int seconds = food.Sum(row => row.Count) * Catching.MillisecondsPerPrey(gems.PortalLevel, koi.Speed.Value, koi.Agility.Value, speedBoost: false, agilityBoost: false) / 1000;
        // This food earns XP but no craft progress, so the craft is refused, while the XP check
        // below expects the food twice.
        await Send(await Session() with { Food = food, CountTowardsPortal = false, Seconds = seconds });
        await Refused("CRAFT|0");

        await Send(await Session($"CRAFT|0^{needed}") with { Food = food, Seconds = seconds });
        Assert.Equal(2 * food.Sum(row => row.Count * Pond.FindPrey(row.Prey)!.Xp), (await Record()).Koi[0].Data.Xp);
        // The food is now spent and the gem of row 1 not yet made, so neither another craft nor
        // the portal can succeed.
        foreach (string action in (string[])["OPEN_PORTAL", "CRAFT|0", "CRAFT|1^2", "CRAFT|1^-1", "CRAFT|9"])
        {
            await Refused(action);
        }

        var opened = await Act("CRAFT|1", "OPEN_PORTAL");
        Assert.Equal("1|" + await Gems(), opened["GEMS"]);
        Assert.StartsWith("1|2-0^", opened["GEMS"]);
        Assert.Null((await Act())["GEMS"]);
    }

    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(2, 1, 0, false)]
    [InlineData(1, 1, -1, false)]
    public async Task Ability_points_are_taken_from_the_session_only_when_earned(int speed, int agility, int fall, bool taken)
    {
        // Level 3 gives three points, and one is already spent. Adding 1 and 1 makes 3 and is
        // taken; 2 and 1 makes 4 and is not. The last case totals only 2 but lowers an ability, so
        // none of it is taken.
        await Arrange(player => player.Account.Koi[0].Data.Xp = Levels.MinXpFromLevel(3) + 1);
        await Arrange(player => player.Account.Koi[0].Data.Intelligence.Value++);
        var session = await Session();
        session.Koi!.Speed.Value += speed;
        session.Koi.Agility.Value += agility;
        session.Koi.Intelligence.Value += fall;
        // This XP must be ignored, or the level would rise above 3 and earn the extra point.
        session.Koi.Xp = 1_000_000;
        await Send(session);

        var koi = (await Record()).Koi[0].Data;
        Assert.Equal((taken ? 3 : 1, 3), (koi.AttributePointsSpent, koi.Level));
    }

    [Fact]
    public async Task A_boost_counts_once_whichever_session_uses_it_and_cannot_be_made_up()
    {
        await Arrange(player =>
        {
            (player.Account.SpeedBoosts, player.Account.AgilityBoosts) = (2, 1);
            AddKoi(player);
            AddKoi(player);
        });
        var koi = (await Record()).Koi.ConvertAll(owned => owned.Data);
        // Koi 2 reports its boost before the action that starts it, which comes in koi 1's
        // session, and still keeps its 300 seconds. Its agility claim has no boost behind it and
        // stays at 0.
        await Send(
            new WireSession(koi[1]) { SpeedBoost = 300, AgilityBoost = 9999 },
            new WireSession(koi[0], "USE_BOOST|SPEED|1", "USE_BOOST|SPEED|2", "USE_BOOST|AGILITY|3") { SpeedBoost = 280 });

        await Send(new WireSession(koi[1]) { SpeedBoost = 9999, AgilityBoost = 9999 });

        // Speed is the last number and agility the first. Koi 3 sent no session, so its boost is
        // still whole.
        Assert.Equal(["0^0^280", "0^0^300", "300^0^0"], (await Game.Start()).Json("fishList").Each("boosts"));
        await Refused("USE_BOOST|SPEED|1");
    }

    [Theory]
    [InlineData(TreasureOffer.Pearl)]
    [InlineData(TreasureOffer.FirstGem)]
    public async Task A_treasure_is_repeated_until_it_is_opened_and_pays_once(int type)
    {
        Assert.Null((await Swim(20))["treasure"]);
        string? offer = (await Swim(100))["treasure"];
        Assert.StartsWith("1|2|", offer);
        Assert.Equal(offer, (await Swim(100))["treasure"]);

        // A gem offer carries FirstGem plus the gem's id. Row 0's gem is used because row 1 counts
        // it as its first input, where the check below looks.
        type += type == TreasureOffer.FirstGem ? (await Gems()).Rows[0].result.id : 0;
        await Arrange(player => player.Account.Koi[0].Treasure = new TreasureOffer(1, 2, type));
        string open = $"OPEN_TREASURE|1^2^{type}^0";
        await Refused(open, open);
        await Act("OPEN_TREASURE|1^77^4^0");
        Assert.Null((await Act(open))["treasure"]);
        await Act(open);

        // Of all the openings above just one has paid: 1 pearl on top of the starting 20, or 1
        // gem.
        Assert.Equal(type == TreasureOffer.Pearl ? (21, 0) : (20, 1), ((await Record()).Pearls, (await Gems()).Rows[1].first.count));
        Assert.StartsWith("1|3|", (await Swim(100))["treasure"]);
        await CraftPortal(1);
        Assert.Null((await Swim(100))["treasure"]);
    }

    [Fact]
    public async Task The_introductions_treasure_needs_no_offer_and_pays_once()
    {
        for (int session = 0; session < 3; session++)
        {
            await Send(await Session("OPEN_TREASURE|1^1^2^0", "FRAMERATE|60") with { SpeedBoost = 9999 });
        }

        var record = await Record();
        uint seconds = (uint)Math.Min(Items.FreeSpeedBoostSeconds, TreasureOffer.MaxBoostSeconds);
        Assert.Equal((1, seconds), (record.Tallies[AwardStat.TreasuresOpened], record.Koi[0].Data.SpeedBoostSeconds));
    }

    [Fact]
    public async Task When_the_only_koi_ascends_the_same_reply_brings_a_new_one()
    {
        await CraftPortal(2);
        // Leaves one bit out of the common half for the ascending koi to fill, so that the half's
        // reward is paid along with the ascension's.
        await Arrange(player => (player.Account.Pearls, player.Account.Dragons[0]) = (1000, Collections.CommonHalf & ~4u));
        var last = await Session("BUY|NKO|0", "OPEN_PORTAL");
        // The second session still comes from the koi that has just ascended. Its essence claim
        // uses up one awaken, hence the - 1 below.
        var reply = await Send(last, last with { Actions = ["SPURN|1", "CLAIM_ESSENCE|14"] });

        Assert.StartsWith("SLOTS|2~", reply["BOUGHT_FISH"]);
        Assert.Null(reply["GEMS"]);
        var (ascension, half) = (Pond.FindReward("ascension")!, Pond.FindReward("dragonCommon00")!);
        var start = await Game.Start();
        Assert.Equal(["2"], start.Json("fishList").Each("fid"));
        Assert.Equal(("""["0~0F0F0F0F"]""", 1, 2), (start["dragons"], start.Int("asc"), start.Int("currentFishID")));
        Assert.Equal(1000 - Items.Find("NKO")!.Pearls + ascension.Pearls + half.Pearls, start.Int("pc"));
        Assert.Equal((ascension.DragonPoints + half.DragonPoints, ascension.Awakens + half.Awakens - 1, 14), (start.Int("dp"), start.Int("aw"), start.Int("ec")));

        // After the first ascension, level 2 leads on to level 3, and it is level 8 that ends in
        // another.
        await CraftPortal(2);
        Assert.StartsWith("2|3-0", (await Act("OPEN_PORTAL"))["GEMS"]);
        await CraftPortal(8);
        await Arrange(player => AddKoi(player));
        Assert.Null((await Act("OPEN_PORTAL"))["BOUGHT_FISH"]);
        Assert.Equal(3, Assert.Single((await Record()).Koi).Data.Fid);
    }

    [Fact]
    public async Task Koi_are_named_and_released_but_never_the_first_or_the_last()
    {
        string name = string.Concat(Enumerable.Repeat("錦&=", 20));
        await Arrange(player => AddKoi(player));
        await Act($"CHANGE_NAME|1|{Encoded(name)}");
        await Refused("NUKE_FISH|1");
        await Refused($"CHANGE_NAME|7|{Encoded(name)}");
        await Act("NUKE_FISH|2");
        Assert.Equal([name], (await Game.Start()).Json("fishList").Each("alt_name").Select(text => Base64.decode(text)));

        // A lone koi numbered 5 is not the first, so only the rule about the last can refuse this.
        await Arrange(player => player.Account.Koi[0].Data.Fid = 5);
        await Refused("NUKE_FISH|5");
    }
}
