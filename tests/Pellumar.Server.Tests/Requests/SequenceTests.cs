/*
 * Checks how the server uses sequence numbers and runs to apply each request once and in order.
 * TickForm gives a form its number, so posting the same form twice is a resend, while moving
 * Game.Seq by hand makes a late request or a gap. The later tests send malformed ticks, break the
 * store or fill its queue, and look at the reply and mostly at the account afterwards.
 */
namespace Pellumar.Server.Tests;

public class SequenceTests : ServerTest
{
    const string Tick = "CommunicationsTick.php";

    [Fact]
    public async Task A_resend_changes_nothing_and_gets_the_same_reply_with_the_time_of_now()
    {
        await Arrange(player => AddEgg(player));
        Server.Pass(3600);
        var form = Game.TickForm(await Session("HATCH|1"));
        var both = await Task.WhenAll(Game.Post(Tick, form), Game.Post(Tick, form));
        Assert.Equal(both[0].Body, both[1].Body);

        // With the server restarted, the reply to the next resend has to come from what was
        // stored. The address may have changed, so the game is pointed at the new one.
        await Server.Running.DisposeAsync();
        Game.Root = (await Server.StartAsync()).Running.RootUrl;
        Server.Pass(100);
        var again = await Game.Post(Tick, form);

        Assert.NotNull(again["EGG"]);
        Assert.Equal((both[0]["EGG"], "1^0", form["seq"]), (again["EGG"], again["sessions"], again["seq"]));
        // Only the clock fields move on: 100 seconds later, and 100 seconds less of the day.
        Assert.Equal((both[0].Int("t") + 100, both[0].Int("slitd") - 100), (again.Int("t"), again.Int("slitd")));
        // The koi from the start and one hatched: three sends hatched a single egg.
        Assert.Equal(2, (await Record()).Koi.Count);
    }

    [Fact]
    public async Task A_late_request_is_void_and_a_gap_resets()
    {
        var straggler = Game.TickForm(await Session("SET_USER_FLAGS|0"));
        // The start reuses the straggler's number, so the straggler arrives after its number was
        // taken. It is answered ok, but its flags are not applied.
        Game.Seq--;
        await Game.Start();
        Assert.Equal("result=ok&seq=" + straggler["seq"], (await Game.Post(Tick, straggler)).Body);

        // Skipping one number makes the gap.
        Game.Seq++;
        Assert.Equal(Reset, (await Game.Tick(await Session("SET_USER_FLAGS|0"))).Result);
        Assert.Equal(3, (await Record()).Flags);
    }

    [Fact]
    public async Task The_newest_start_owns_the_account()
    {
        var second = Server.NewGame(Game.DeviceId);
        second.Run = "second-run";
        await second.Start();
        // With the right number, the older game can only be refused for its run.
        Game.Seq = second.Seq;

        await Refused();
        Assert.Equal(Reset, (await Game.AskDirectly("SaveVaelPond", ("var4", "1"), ("var5", ""))).Result);
        Assert.Equal("ok", (await second.Tick(await Session())).Result);
    }

    [Fact]
    public async Task A_malformed_tick_resets_the_game_and_changes_nothing()
    {
        var honest = Game.TickForm(await Session("SET_USER_FLAGS|0") with { Food = [(1, 3)] });
        string json = honest["var4"];
        string before = await Server.Snapshot(Game);
        (string Field, string Value)[] faults =
        [
            ("ctc", "5"), ("seq", "x"), ("var4", ""), ("var4", "{}"), ("var4", "[1]"), ("var4", json[..^3]),
            ("var4", json.Replace("\"Count\":3", "\"Count\":-3")), ("var4", json.Replace("\"Count\":3", "\"Count\":5000")),
            ("var4", json.Replace("\"Type\":1", "\"Type\":99")), ("var4", json.Replace("~100~", "~")),
            ("var4", json.Replace("SET_USER_FLAGS", "SET_PEARLS")), ("var4", json.Replace("FLAGS|0", "FLAGS")),
        ];
        foreach (var (field, value) in faults)
        {
            // Each fault is a copy of the honest form with one field spoiled.
            Assert.Equal("result=" + Reset, (await Game.Post(Tick, new Dictionary<string, string>(honest) { [field] = value })).Body);
        }

        Assert.Equal(before, await Server.Snapshot(Game));
        // The honest form still passes under the same number, so the refused ones did not use it
        // up.
        Assert.Equal("ok", (await Game.Post(Tick, honest)).Result);
    }

    [Fact]
    public async Task A_failing_disk_answers_503_and_the_resend_applies_once()
    {
        using var meddler = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite);
        // Every update of an account now fails inside the database, as on a full disk.
        meddler.Run("CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        var form = Game.TickForm(await Session("BUY|BS1"));
        Assert.Equal(new WireReply(HttpStatusCode.ServiceUnavailable, ""), await Game.Post(Tick, form));

        meddler.Run("DROP TRIGGER full");
        Assert.Equal("ok", (await Game.Post(Tick, form)).Result);
        Assert.Equal(1, (await Record()).SpeedBoosts);
    }

    [Fact]
    public async Task An_overloaded_server_answers_503()
    {
        using var busy = new ManualResetEventSlim();
        var form = Game.TickForm(await Session());
        // Without this option, SetResult could carry on the test on the store's own thread, before
        // the job gets to its wait.
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Server.Running.Store.RunAsync(_ =>
        {
            started.SetResult();
            busy.Wait();
        });
        await started.Task;
        // The store is held by the first job, so these pile up until one is turned away at once,
        // which shows that the queue is full.
        while (!Server.Running.Store.RunAsync(_ => 0).IsFaulted)
        {
        }

        var reply = await Game.Post(Tick, form);
        // Released before the assertion, so that a wrong status does not leave the store blocked.
        busy.Set();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.Status);
    }
}
