namespace Pellumar.Server.Tests;

public class PlayClockTests : ServerTest
{
    const string Tick = "CommunicationsTick.php";

    /// <summary>Far more than the pond holds at once, and far less than it brings in an hour.</summary>
    const int AnHoursPrey = 1000;

    [Theory]
    [InlineData(3600, 1, false, true)]
    [InlineData(3600, 20, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 20, false, false)]
    [InlineData(3600, 1, true, false)]
    public async Task An_hour_of_play_counts_only_when_the_hour_passed_here_during_its_run(int passed, int sessions, bool restarted, bool counts)
    {
        // Queued while the server was away, the hour counts in full. A game whose clock ran ahead, or a start between, gets none of it.
        Server.Pass(passed);
        if (restarted)
        {
            await Game.Start();
        }

        var session = await Session() with { Seconds = 3600 / sessions, Food = [(1, AnHoursPrey / sessions)] };
        var reply = await Game.Tick([.. Enumerable.Repeat(session, sessions)]);
        Assert.Equal(counts ? "ok" : Reset, reply.Result);
    }

    [Fact]
    public async Task A_clock_that_is_set_back_goes_on_crediting_play_from_then()
    {
        await Swim(600);
        Server.Pass(-3600);
        await Swim(1);
        Server.Pass(600);
        Assert.Equal("ok", (await Game.Tick(await Session() with { Seconds = 600, Food = [(1, AnHoursPrey / 6)] })).Result);
    }

    [Fact]
    public async Task A_session_swims_no_faster_than_the_clock_and_its_id_claims_its_play_once()
    {
        var form = Game.TickForm(await Session() with { Seconds = 600 });
        Assert.Null((await Game.Post(Tick, form))["treasure"]);

        Server.Pass(600);
        var again = await Game.Post(Tick, Game.Queued(("var4", form["var4"]), ("var5", "live"), ("ctc", form["ctc"])));
        Assert.Equal(("ok", null), (again.Result, again["treasure"]));

        // A koi's ability points travel in a session of no length, and the next session begins in the same moment.
        Server.Pass(100);
        var handover = await Game.Tick(await Session() with { Milliseconds = 0 }, await Session() with { Seconds = 100, Food = [(1, 50)] });
        Assert.StartsWith("1|2|", handover["treasure"]);
    }
}
