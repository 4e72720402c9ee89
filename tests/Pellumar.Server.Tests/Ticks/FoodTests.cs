namespace Pellumar.Server.Tests;

public class FoodTests : ServerTest
{
    const uint AnHoursBoost = 3600;

    /// <summary>
    /// The koi has prey 1 and 2 in its recipes; 3 is the other choice of the first, and 17 belongs to the last pond. The prey of the
    /// levels that it left swim on in its pond after each portal, until they are eaten or lost; prey 2 belongs to the first level alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(17, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(17, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(17, 2, false)]
    public async Task Only_the_prey_of_the_koi_s_own_pond_counts(int prey, int portalsOpened, bool taken)
    {
        // Not the first koi, which ascends at its second portal.
        await Arrange(player =>
        {
            var koi = AddKoi(player);
            koi.Data.Gems = GemProgress.Fresh(1, player.Recipes, _ => 0).ToString();
            player.Account.CurrentFid = koi.Data.Fid;
        });
        for (int level = 1; level <= portalsOpened; level++)
        {
            await Arrange(player => player.Account.CurrentKoi().Data.Gems = $"{level}-1");
            await Act("OPEN_PORTAL");
        }

        int xp = (await Record()).CurrentKoi().Data.Xp;
        Server.Pass(20);
        var reply = await Game.Tick(await Session() with { Seconds = 20, Food = [(prey, 5)] });
        Assert.Equal(taken ? "ok" : Reset, reply.Result);
        Assert.Equal(taken ? xp + 5 * Pond.FindPrey(prey)!.Xp : xp, (await Record()).CurrentKoi().Data.Xp);
    }

    /// <summary>
    /// A session that outlasts its koi's ascension may still have eaten in that koi's pond, but in no other; a session without a
    /// koi of the account has eaten nothing.
    /// </summary>
    [Theory]
    [InlineData("ascended", true, "ok")]
    [InlineData("ascended", false, Reset)]
    [InlineData("none", true, Reset)]
    [InlineData("unknown", true, Reset)]
    public async Task Food_with_no_koi_in_its_pond_is_refused(string koi, bool ofItsPond, string result)
    {
        await Arrange(player => player.Account.CurrentKoi().Data.Gems = "2-1");
        var swimmer = (await Record()).CurrentKoi().Data;
        int prey = ofItsPond ? GemProgress.Parse(swimmer.Gems, Server.Documents.Gems).PreyIdList[0] : 17;
        var stranger = KoiData.Parse(swimmer.ToFullString());
        stranger.Fid = 99;
        var eater = new WireSession(koi switch { "ascended" => swimmer, "unknown" => stranger, _ => null }) { Seconds = 10, Food = [(prey, 1)] };
        Server.Pass(20);
        var reply = await Game.Tick(new WireSession(swimmer, "OPEN_PORTAL") { Seconds = 10 }, eater);
        Assert.Equal(result, reply.Result);
    }

    /// <summary>
    /// Each koi pays back its own spare, which for a koi that has never swum is the half that it begins with lent: a minute of play
    /// credited to no koi, or to another, even a boosted one, frees nothing for a koi that then eats more than that at once.
    /// </summary>
    [Theory]
    [InlineData("itself", "ok")]
    [InlineData("none", Reset)]
    [InlineData("another", Reset)]
    public async Task Play_credited_to_one_koi_frees_no_food_for_another(string swimmer, string result)
    {
        await Arrange(player =>
        {
            var other = AddKoi(player);
            other.Data.Gems = GemProgress.Fresh(1, player.Recipes, _ => 0).ToString();
            (other.Data.SpeedBoostSeconds, other.Data.AgilityBoostSeconds) = (AnHoursBoost, AnHoursBoost);
        });
        var (eater, other) = ((await Record()).Koi[0].Data, (await Record()).Koi[1].Data);
        var play = new WireSession(swimmer switch { "itself" => eater, "another" => other, _ => null })
        {
            Seconds = 60,
            SpeedBoost = swimmer == "another" ? AnHoursBoost : 0,
            AgilityBoost = swimmer == "another" ? AnHoursBoost : 0,
        };
        Server.Pass(60);
        var reply = await Game.Tick(play, new WireSession(eater) { Milliseconds = 0, Food = [(1, 20)] });
        Assert.Equal(result, reply.Result);
    }

    /// <summary>
    /// A koi that ascends eats at its own pace, from its own spare, in the play before its ascension; a session that outlasted the
    /// ascension caught nothing after it, so its food comes from the spare alone.
    /// </summary>
    [Theory]
    [InlineData(true, 28, "ok")]
    [InlineData(false, 28, Reset)]
    [InlineData(false, 12, "ok")]
    public async Task A_koi_that_ascends_catches_nothing_after_it(bool inTheAscendingSession, int eaten, string result)
    {
        await Arrange(player => player.Account.CurrentKoi().Data.Gems = "2-1");
        var swimmer = (await Record()).CurrentKoi().Data;
        var food = new[] { (GemProgress.Parse(swimmer.Gems, Server.Documents.Gems).PreyIdList[0], eaten) };
        var ascending = new WireSession(swimmer, "OPEN_PORTAL") { Seconds = 60, Food = inTheAscendingSession ? food : [] };
        Server.Pass(120);
        var reply = await Game.Tick(ascending, new WireSession(swimmer) { Seconds = 60, Food = inTheAscendingSession ? [] : food });
        Assert.Equal(result, reply.Result);
    }

    /// <summary>
    /// A game stored while the whole account had one spare owes what it owed then on each koi: no more, so that no player is
    /// refused for it, and no less, so that a second koi lends nothing afresh.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "ok")]
    [InlineData(1, 6, Reset)]
    public async Task A_game_stored_with_one_spare_owes_it_on_each_koi(int koi, int eaten, string result)
    {
        await Arrange(player =>
        {
            AddKoi(player).Data.Gems = GemProgress.Fresh(1, player.Recipes, _ => 0).ToString();
            player.Account.Koi.ForEach(owned => owned.CatchingOwedPrey = 0);
            player.Account.CatchingOwedPrey = 20;
        });
        await Restart(Server.Limits);
        var reply = await Game.Tick(new WireSession((await Record()).Koi[koi].Data) { Milliseconds = 0, Food = [(1, eaten)] });
        Assert.Equal(result, reply.Result);
    }

    /// <summary>
    /// The most that the hunter of <c>./dev bench catch</c> ate in ten seconds and in ten minutes, after a minute in which the pond
    /// filled: the fastest koi with both boosts on several portal levels and without them on the first, and a first koi, unboosted
    /// and boosted.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10, true, 24, 911)]
    [InlineData(2, 10, 10, true, 19, 691)]
    [InlineData(5, 10, 10, true, 16, 465)]
    [InlineData(8, 10, 10, true, 17, 431)]
    [InlineData(1, 10, 10, false, 24, 853)]
    [InlineData(1, 3, 3, false, 15, 349)]
    [InlineData(2, 3, 3, false, 12, 259)]
    [InlineData(1, 3, 3, true, 22, 717)]
    [InlineData(2, 3, 3, true, 19, 533)]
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

    /// <summary>
    /// A boost that the player uses in the pond goes into the running session, and the koi catches boosted from then on: a session
    /// of a first koi that begins with a speed boost eats at the pace of the hunter's ten minutes with it alone, more than
    /// unboosted catching allows.
    /// </summary>
    [Theory]
    [InlineData(true, "ok")]
    [InlineData(false, Reset)]
    public async Task A_boost_used_in_a_session_counts_for_its_food(bool boostUsed, string result)
    {
        await Arrange(player => player.Account.SpeedBoosts = 1);
        string[] actions = boostUsed ? [$"USE_BOOST|SPEED|{(await Record()).CurrentKoi().Data.Fid}"] : [];
        var session = await Session(actions) with { SpeedBoost = boostUsed ? AnHoursBoost - 90 : 0 };
        Server.Pass(90);
        Assert.Equal(result, (await Game.Tick(session with { Seconds = 90, Food = [(1, 496 * 90 / 600)] })).Result);
    }

    [Fact]
    public async Task Food_beyond_the_catching_of_the_koi_is_refused_and_a_new_start_lends_no_more()
    {
        var koi = (await Record()).CurrentKoi().Data;
        int perPreyMs = Catching.MillisecondsPerPrey(1, koi.Speed.Value, koi.Agility.Value, speedBoost: false, agilityBoost: false);

        // A full pond's worth at once is the spare, once play that ate nothing has earned back what a new game begins with lent;
        // after it, no more than the play brings.
        await Send(await Session() with { Milliseconds = 13 * perPreyMs });
        await Send(await Session() with { Milliseconds = perPreyMs, Food = [(1, Catching.SparePrey + 1)] });
        await Send(await Session() with { Milliseconds = 10 * perPreyMs, Food = [(1, 10)] });
        await Game.Start();
        Server.Pass(10 * perPreyMs / 1000 + 1);
        var reply = await Game.Tick(await Session() with { Milliseconds = 10 * perPreyMs, Food = [(1, 11)] });
        Assert.Equal(Reset, reply.Result);
    }

    /// <summary>A new pond has yet to fill: a new game's first moments take half a full pond's worth at once, and no more.</summary>
    [Theory]
    [InlineData(13, "ok")]
    [InlineData(14, Reset)]
    public async Task A_new_game_begins_with_half_the_spare_lent(int prey, string result)
    {
        var koi = (await Record()).CurrentKoi().Data;
        int perPreyMs = Catching.MillisecondsPerPrey(1, koi.Speed.Value, koi.Agility.Value, speedBoost: false, agilityBoost: false);
        Server.Pass(perPreyMs / 1000 + 1);
        var reply = await Game.Tick(await Session() with { Milliseconds = perPreyMs, Food = [(1, prey)] });
        Assert.Equal(result, reply.Result);
    }
}
