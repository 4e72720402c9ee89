namespace Pellumar.Server.Tests;

public class FoodTests : ServerTest
{
    const uint AnHoursBoost = 3600;

    /// <summary>The fixture's koi has prey 1 and 2 in its recipes; 3 is the other choice of the first, and 17 belongs to the last pond.</summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(3, false, false)]
    [InlineData(17, false, false)]
    [InlineData(2, true, true)]
    [InlineData(17, true, false)]
    public async Task Only_the_prey_of_the_koi_s_own_pond_counts(int prey, bool portalOpened, bool taken)
    {
        if (portalOpened)
        {
            // The prey of the level that the koi left swim on in its pond after the portal.
            await Arrange(player => player.Account.CurrentKoi().Data.Gems = "1-1");
            await Act("OPEN_PORTAL");
        }

        int xp = (await Record()).CurrentKoi().Data.Xp;
        Server.Pass(20);
        var reply = await Game.Tick(await Session() with { Seconds = 20, Food = [(prey, 5)] });
        Assert.Equal(taken ? "ok" : Reset, reply.Result);
        Assert.Equal(taken ? xp + 5 * Pond.FindPrey(prey)!.Xp : xp, (await Record()).CurrentKoi().Data.Xp);
    }

    /// <summary>
    /// The most that the hunter of <c>./dev bench catch</c> ate in ten seconds and in ten minutes, after a minute in which the pond
    /// filled: the fastest koi with both boosts on several portal levels, and a first koi, unboosted and boosted.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10, true, 22, 874)]
    [InlineData(2, 10, 10, true, 17, 661)]
    [InlineData(5, 10, 10, true, 16, 465)]
    [InlineData(8, 10, 10, true, 14, 431)]
    [InlineData(1, 3, 3, false, 14, 339)]
    [InlineData(2, 3, 3, false, 12, 252)]
    [InlineData(1, 3, 3, true, 18, 661)]
    public async Task The_fastest_honest_hunter_is_taken_in_full(int portal, int speed, int agility, bool boosted, int inTenSeconds, int inTenMinutes)
    {
        await Arrange(player =>
        {
            var koi = player.Account.CurrentKoi().Data;
            (koi.Speed, koi.Agility) = (KoiAttribute.Parse($"0^10^{speed}"), KoiAttribute.Parse($"0^10^{agility}"));
            (koi.SpeedBoostSeconds, koi.AgilityBoostSeconds) = boosted ? (AnHoursBoost, AnHoursBoost) : (0u, 0u);
            koi.Gems = GemProgress.Fresh(portal, player.Recipes, _ => 0).ToString();
        });
        var session = await Session() with { SpeedBoost = boosted ? AnHoursBoost : 0, AgilityBoost = boosted ? AnHoursBoost : 0 };
        int prey = GemProgress.Parse(session.Koi!.Gems, Server.Documents.Gems).PreyIdList[0];

        // A minute while the pond fills, the burst of a full pond, then a tick every ten seconds to the end of the ten minutes.
        await Send(session with { Seconds = 60 });
        await Send(session with { Seconds = 10, Food = [(prey, inTenSeconds)] });
        for (int tick = 0, eaten = inTenSeconds; tick < 59; eaten += session.Food[0].Count, tick++)
        {
            session = session with { Seconds = 10, Food = [(prey, (inTenMinutes - eaten) / (59 - tick))] };
            await Send(session);
        }
    }

    [Fact]
    public async Task Food_beyond_the_catching_of_the_koi_is_refused_and_a_new_start_lends_no_more()
    {
        var koi = (await Record()).CurrentKoi().Data;
        int perPreyMs = Catching.MillisecondsPerPrey(1, koi.Speed.Value, koi.Agility.Value, boosted: false);

        // A full pond's worth at once is the spare; after it, no more than the play brings.
        await Send(await Session() with { Milliseconds = perPreyMs, Food = [(1, Catching.SparePrey + 1)] });
        await Send(await Session() with { Milliseconds = 10 * perPreyMs, Food = [(1, 10)] });
        await Game.Start();
        Server.Pass(10 * perPreyMs / 1000 + 1);
        var reply = await Game.Tick(await Session() with { Milliseconds = 10 * perPreyMs, Food = [(1, 11)] });
        Assert.Equal(Reset, reply.Result);
    }
}
