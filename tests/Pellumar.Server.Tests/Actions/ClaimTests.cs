namespace Pellumar.Server.Tests;

public class ClaimTests : ServerTest
{
    [Fact]
    public async Task Each_realm_run_spends_an_orb_and_enough_essence_opens_the_personal_pond_once()
    {
        int most = Pond.DragonRealmMaxEssence - 1;
        await Refused("CLAIM_ESSENCE|5");
        await Arrange(player => (player.Account.Dragons[0], player.Account.Awakens, player.Account.Essence) = (1, 2, Pond.MyPondUnlockEssence - 1));
        foreach (string action in (string[])[$"CLAIM_ESSENCE|{most + 1}", "CLAIM_ESSENCE|-1", "CLAIM_FIRST_DECORATION"])
        {
            await Refused(action);
        }

        await Refused("CLAIM_ESSENCE|0", "CLAIM_ESSENCE|0", "CLAIM_ESSENCE|0");
        await Act("CLAIM_ESSENCE|0", $"CLAIM_ESSENCE|{most}", "CLAIM_FIRST_DECORATION", "CLAIM_FIRST_DECORATION");
        await Refused("CLAIM_ESSENCE|0");
        var start = await Game.Start();
        Assert.Equal((0, Pond.MyPondUnlockEssence - 1 + most), (start.Int("aw"), start.Int("ec")));
        Assert.Equal($"{Items.FirstFreeDecorationId}*1", start["decoOwned"]);
    }

    /// <summary>
    /// A run pays one video at its start and one an interval after, counted from the start, so those watched while the server
    /// was away are paid together once it is back.
    /// </summary>
    [Fact]
    public async Task Videos_pay_no_faster_than_the_game_offers_them_and_up_to_a_daily_cap()
    {
        var offer = Items.VideoOffer!;
        int gap = (int)Items.RewardedVideoInterval;
        string Watch(string? id = null) => $"CLAIM_INCENTIVISED_REWARD|{id ?? offer.IncentiveId}|{VideoRewardCheck.Make(Game.ElapsedMs, (min, _) => min)}";
        async Task Paid(int videos) => Assert.Equal(videos, (await Record()).VideosToday);

        await Refused(Watch("other"));
        await Refused($"CLAIM_INCENTIVISED_REWARD|{offer.IncentiveId}|{new string('0', 24)}");
        await Act([.. Enumerable.Repeat(Watch(), 5)]);
        await Paid(1);

        Server.Pass(gap - 10);
        await Act(Watch());
        await Paid(1);

        Server.Pass(10);
        await Act(Watch(), Watch());
        await Paid(2);

        // Three intervals passed while the server was away, and the game watched a video in each.
        Server.Pass(gap * 3);
        await Act(Watch(), Watch(), Watch(), Watch());
        await Paid(5);

        Server.Pass(gap);
        await Refused(Watch());
        var start = await Game.Start();
        Assert.Equal((Pond.MaxRewardedAdsPerDay, 20 + Pond.MaxRewardedAdsPerDay * offer.Quantity), (start.Int("travc"), start.Int("pc")));

        Server.Pass(Day);
        Assert.Equal(0, (await Game.Start()).Int("travc"));
    }

    /// <summary>
    /// The game offers a video at every start. Starting again brings none sooner than the interval after the last, yet the one
    /// watched at each start is paid once its time comes, as a single run would have paid it.
    /// </summary>
    [Theory]
    [InlineData(1, "1 2 3 4 5")]
    [InlineData(60, "3 4 5 5 5")]
    [InlineData(120, "5 5 5 5 5")]
    public async Task Starting_again_brings_no_video_sooner_and_loses_none(int secondsBetweenStarts, string paidEachInterval)
    {
        var offer = Items.VideoOffer!;
        string watch = $"CLAIM_INCENTIVISED_REWARD|{offer.IncentiveId}|{VideoRewardCheck.Make(Game.ElapsedMs, (min, _) => min)}";
        async Task<int> Paid() => ((await Record()).Pearls - 20) / offer.Quantity;

        for (int run = 0; run < 5; run++)
        {
            Server.Pass(run == 0 ? 0 : secondsBetweenStarts - 1);
            if (run > 0)
                await Game.Start();
            await Act(watch);
        }

        var paid = new List<int> { await Paid() };
        for (int interval = 1; interval < 5; interval++)
        {
            Server.Pass((int)Items.RewardedVideoInterval);
            await Act();
            paid.Add(await Paid());
        }

        Assert.Equal((paidEachInterval, 5), (string.Join(' ', paid), (await Record()).VideosToday));
    }

    /// <summary>The start says how long the game must wait to offer a video that is paid at once, as the game then shows it.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(170)]
    [InlineData(400)]
    public async Task A_start_says_when_a_video_is_next_paid_at_once(int secondsBetweenStarts)
    {
        var offer = Items.VideoOffer!;
        int gap = (int)Items.RewardedVideoInterval;
        string watch = $"CLAIM_INCENTIVISED_REWARD|{offer.IncentiveId}|{VideoRewardCheck.Make(Game.ElapsedMs, (min, _) => min)}";
        Assert.Equal(0, (await Game.Start()).Int("travNext"));
        await Act(watch);
        Server.Pass(secondsBetweenStarts);
        int due = (await Game.Start()).Int("travNext");
        Assert.InRange(due, Math.Max(0, gap - secondsBetweenStarts - 2), Math.Max(0, gap - secondsBetweenStarts));

        Server.Pass(due);
        await Act(watch);
        Assert.Equal(20 + 2 * offer.Quantity, (await Record()).Pearls);
    }

    /// <summary>
    /// A run offers its next video an interval after its own last, whatever the run before paid: the one watched then is owed
    /// behind the runs before, and one watched sooner in the run is not paid.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-10, 2)]
    public async Task A_run_started_again_is_paid_each_video_of_its_own_interval(int offeredLate, int paid)
    {
        var offer = Items.VideoOffer!;
        int gap = (int)Items.RewardedVideoInterval;
        string watch = $"CLAIM_INCENTIVISED_REWARD|{offer.IncentiveId}|{VideoRewardCheck.Make(Game.ElapsedMs, (min, _) => min)}";
        await Act(watch);
        Server.Pass(10);
        await Game.Start();
        await Act(watch);
        Server.Pass(gap + offeredLate);
        await Act(watch);
        Server.Pass(gap * 3);
        await Act();
        var record = await Record();
        Assert.Equal((paid, 20 + paid * offer.Quantity), (record.VideosToday, record.Pearls));
    }

    [Fact]
    public async Task Inbox_items_are_claimed_one_at_a_time_and_a_koi_needs_a_slot()
    {
        Gift pearls = new("TVG", "", Gift.Pearls, "25", 5), essence = new("TVG", "", Gift.Essence, "7", 6);
        var koi = Gift.OfKoi("nbo", "", new KoiData { Look = new(4, 1, 6) }, 7);
        await Arrange(player => player.Account.Inbox = [pearls, pearls, essence, koi, koi]);

        var reply = await Act($"CLAIM_INBOX_ITEM|{pearls}", $"CLAIM_INBOX_ITEM|{essence}");
        Assert.Equal(("pearls|25", $"{pearls}|{koi}|{koi}"), (reply["CLAIM_INBOX_ITEM"], reply["inboxData"]));
        reply = await Act();
        Assert.Equal(("essence|7", null), (reply["CLAIM_INBOX_ITEM"], reply["inboxData"]));
        Assert.StartsWith("fish|SLOTS|2~4~1~6~", (await Act($"CLAIM_INBOX_ITEM|{koi}"))["CLAIM_INBOX_ITEM"]);
        Assert.Equal("failed", (await Act($"CLAIM_INBOX_ITEM|{koi}"))["CLAIM_INBOX_ITEM"]);
        Assert.Equal("failed", (await Act($"CLAIM_INBOX_ITEM|{pearls with { Payload = "9999" }}"))["CLAIM_INBOX_ITEM"]);
        await Act($"NUKE_INBOX_ITEM|{koi}", $"NUKE_INBOX_ITEM|{koi}");

        var start = await Game.Start();
        Assert.Equal((45, 7, pearls.ToString()), (start.Int("pc"), start.Int("ec"), start["inboxData"]));
        Assert.Contains("4~00004000", start["collection"]);
    }

    [Fact]
    public async Task An_award_is_paid_and_announced_once()
    {
        var (index, award) = Server.Documents.Services.Achievements.Index().First(entry => entry.Item.Stat == AwardStat.PreyEaten);
        await Arrange(player => player.Account.Awards.Remove(index));
        await Swim(20); // while the new pond fills
        Assert.Null((await Send(await Session() with { Food = [(1, award.Goal - 1)] }))["achievements"]);

        var bits = new FlagsClass((await Send(await Session() with { Food = [(1, 1)] }))["achievements"]);
        Assert.Equal((true, 1), (bits.IsSet(index), bits.NumberOfSetFlags));
        Assert.Null((await Send(await Session() with { Food = [(1, 1)] }))["achievements"]);
        var start = await Game.Start();
        Assert.Equal((20 + Pond.FindReward(award.Rewards)!.Pearls, true), (start.Int("pc"), new FlagsClass(start["achievements"]).IsSet(index)));

        // It waits to be seen on the awards screen, on whichever machine starts the game, until the game says it has been.
        var unseen = new FlagsClass(start["achievementsNew"]);
        Assert.Equal((true, 1), (unseen.IsSet(index), unseen.NumberOfSetFlags));
        await Act("SEEN_AWARDS|" + start["achievementsNew"]);
        Assert.Null((await Game.Start())["achievementsNew"]);
    }
}
