using System.Text.Json;

namespace Pellumar.Server.Tests;

public class LimitTests : ServerTest
{
    const string Passphrase = "still water runs deep";
    const string Wrong = "wrongNameOrPassphrase";
    const string TooMany = "tooManyAttempts";
    const string Frames = "FRAMERATE|";

    static ServerLimits Only(int? accounts = null, int? requests = null) => new() { AccountsPerAddress = accounts, RequestsPerDevice = requests };

    [Fact]
    public async Task One_address_opens_no_more_accounts_a_day_than_its_limit_loopback_included()
    {
        await Restart(Only(accounts: 3));
        var results = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            results.Add((await Server.NewGame($"new{i}").Start()).Result);
        }

        Assert.Equal(["ok_newUser", "ok_newUser", "ok_newUser", "ok_unauthorized", "ok_unauthorized"], results);
        Assert.Equal("ok_newUser", (await From("127.0.0.2", "elsewhere").Start()).Result);
        Assert.Equal("ok", (await Game.Start()).Result);
        Server.Pass(Day);
        Assert.Equal("ok_newUser", (await Server.NewGame("tomorrow").Start()).Result);
    }

    static async Task<List<string>> Guess(WireGame game, string name, int times, string? passphrase = null)
    {
        var results = new List<string>();
        for (int guess = 0; guess < times; guess++)
        {
            results.Add((await AskAccount(game, "sign-in", name, passphrase ?? $"guess number {guess}")).Text("result"));
        }

        return results;
    }

    static int Count(IEnumerable<string> results, string result) => results.Count(each => each == result);

    [Fact]
    public async Task Guesses_from_many_addresses_are_judged_within_the_name_limit_and_never_hold_back_a_machine_that_signed_in_before()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        await AskAccount(Game, "sign-out");
        var laptop = From("127.0.0.10", "laptop");
        await laptop.Start();
        await AskAccount(laptop, "sign-in", "ada", Passphrase);
        await AskAccount(laptop, "sign-out");

        var guesses = new List<string>();
        for (int address = 10; address < 30; address++)
        {
            var stranger = From($"127.0.0.{address}", $"stranger{address}");
            await stranger.Start();
            guesses.AddRange(await Guess(stranger, "ADA", 10));
        }

        var newMachine = From("127.0.0.30", "new-machine");
        await newMachine.Start();
        // Making the name and the laptop's first sign-in were tries by machines that had not signed in with it yet.
        Assert.Equal((200, SignInAttempts.PerName - 2), (guesses.Count, Count(guesses, Wrong)));
        Assert.Equal(["ok", "ok", TooMany], [.. await Guess(Game, "Ada", 1, Passphrase), .. await Guess(laptop, "Ada", 1, Passphrase),
            .. await Guess(newMachine, "Ada", 1, Passphrase)]);
        Server.Pass(5 * 60);
        Assert.Equal(["ok"], await Guess(newMachine, "Ada", 1, Passphrase));
    }

    [Fact]
    public async Task A_machine_that_signed_in_before_has_its_own_limit_which_holds_back_nobody_else()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var mine = await Guess(Game, "ada", SignInAttempts.PerKnownDevice + 1);
        mine.AddRange(await Guess(Game, "ada", 1, Passphrase));

        Assert.Equal((SignInAttempts.PerKnownDevice, SignInAttempts.PerKnownDevice + 2), (Count(mine, Wrong), mine.Count));
        Assert.All(mine.Skip(SignInAttempts.PerKnownDevice), result => Assert.Equal(TooMany, result));
        Assert.Equal(["ok"], await Guess(await Join("laptop"), "Ada", 1, Passphrase));
    }

    [Fact]
    public async Task A_stranger_spends_an_address_and_a_name_only_by_the_tries_that_both_allow()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var stranger = From("127.0.0.2", "stranger");
        await stranger.Start();

        var atBirch = await Guess(stranger, "Birch", SignInAttempts.PerAddress);
        var atCedar = await Guess(stranger, "Cedar", SignInAttempts.PerAddress - SignInAttempts.PerName);
        var sameAddress = From("127.0.0.2", "same-address");
        await sameAddress.Start();

        Assert.Equal(SignInAttempts.PerName, atBirch.TakeWhile(result => result == Wrong).Count());
        Assert.All(atBirch.Skip(SignInAttempts.PerName), result => Assert.Equal(TooMany, result));
        Assert.All(atCedar, result => Assert.Equal(Wrong, result));
        Assert.Equal([TooMany, TooMany], [.. await Guess(stranger, "Dogwood", 1), .. await Guess(sameAddress, "Ada", 1, Passphrase)]);
        Assert.Equal(["ok"], await Guess(Game, "ada", 1, Passphrase));
        Server.Pass(5 * 60);
        Assert.Equal([Wrong], await Guess(stranger, "BIRCH", 1));
    }

    /// <summary>Work that takes every turn until the gate opens; it has them all once this returns.</summary>
    static List<Task<bool>> Hold(Turns turns, int count, ManualResetEventSlim gate) => Hold(turns.RunAsync, count, gate);

    /// <inheritdoc cref="Hold(Turns, int, ManualResetEventSlim)"/>
    static List<Task<bool>> Hold(Func<Func<bool>, Task<bool>> take, int count, ManualResetEventSlim gate)
    {
        using var started = new CountdownEvent(count);
        var held = Enumerable.Range(0, count).Select(_ => Task.Run(() => take(() =>
        {
            started.Signal();
            return gate.Wait(TimeSpan.FromSeconds(30));
        }))).ToList();
        started.Wait(TimeSpan.FromSeconds(10));
        return held;
    }

    [Fact]
    public async Task While_strangers_hash_in_every_turn_a_stranger_waits_and_a_machine_that_signed_in_before_and_ticks_do_not()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var stranger = await Join("stranger");
        using var gate = new ManualResetEventSlim();
        var held = Hold(Server.Running.Passphrases.Strangers, Passphrases.StrangersAtOnce, gate);
        try
        {
            var waiting = Guess(stranger, "Ada", 1);
            await Task.Delay(500);
            Assert.False(waiting.IsCompleted);
            Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10)));
            Assert.Equal("ok", (await stranger.Tick(new WireSession(null)).WaitAsync(TimeSpan.FromSeconds(10))).Result);
            gate.Set();
            Assert.Equal([Wrong], await waiting);
        }
        finally
        {
            gate.Set();
            await Task.WhenAll(held);
        }
    }

    [Fact]
    public async Task Work_waits_for_a_turn_until_as_many_wait_as_may_and_more_is_refused_at_once()
    {
        var turns = new Turns(atOnce: 1, waiting: 1);
        using var gate = new ManualResetEventSlim();
        var held = Hold(turns, 1, gate);
        var waiting = turns.RunAsync(() => true);

        await Assert.ThrowsAsync<TooBusyException>(() => turns.RunAsync(() => true));
        Assert.False(waiting.IsCompleted);
        gate.Set();
        Assert.Equal((true, true), ((await Task.WhenAll(held)).Single(), await waiting));
        Assert.True(await turns.RunAsync(() => true));
    }

    /// <summary>A machine that has known its name for long, unless it is said since when.</summary>
    static KnownDevice Known(string device, string address, DateTimeOffset? since = null) => new(device, address, since ?? DateTimeOffset.UnixEpoch);

    [Fact]
    public async Task Shared_turns_go_to_whoever_had_fewest_lately_with_one_waiting_for_each_device()
    {
        var turns = new SharedTurns(waiting: 2, TimeSpan.FromMinutes(5), Server);
        for (int i = 0; i < 3; i++)
            await turns.RunAsync(Known("flooder", "far"), () => true);
        using var gate = new ManualResetEventSlim();
        var held = Hold(work => turns.RunAsync(Known("holder", "elsewhere"), work), 1, gate).Single();

        var order = new List<string>();
        Task<bool> Run(string device, string address, DateTimeOffset? since = null) => turns.RunAsync(Known(device, address, since), () =>
        {
            lock (order)
                order.Add(device);
            return true;
        });
        var (flooder, again, neighbour, owner, late) =
            (Run("flooder", "far"), Run("flooder", "far"), Run("neighbour", "far"), Run("owner", "home"), Run("late", "far"));
        gate.Set();

        Assert.True(await held && await owner && await neighbour);
        Assert.Equal(["owner", "neighbour"], order);
        foreach (var refused in (Task<bool>[])[again, flooder, late])
            await Assert.ThrowsAsync<TooBusyException>(() => refused);
    }

    /// <summary>
    /// Machines that came to their names lately, or later than the owner's machine came to its own, had turns as few as the
    /// owner's: it goes before them, and when the line is full the one that came last gives up its place.
    /// </summary>
    [Fact]
    public async Task Of_machines_with_as_few_turns_the_one_that_has_known_its_name_longest_goes_first()
    {
        var turns = new SharedTurns(waiting: 2, TimeSpan.FromMinutes(5), Server);
        var now = Server.GetUtcNow();
        using var gate = new ManualResetEventSlim();
        var held = Hold(work => turns.RunAsync(Known("holder", "elsewhere"), work), 1, gate).Single();

        var order = new List<string>();
        Task<bool> Run(string device, DateTimeOffset since) => turns.RunAsync(Known(device, device, since), () =>
        {
            lock (order)
                order.Add(device);
            return true;
        });
        var (fresh, aged, owner) = (Run("fresh", now), Run("aged", now.AddDays(-1)), Run("owner", now.AddDays(-30)));
        gate.Set();

        Assert.True(await held && await owner && await aged);
        Assert.Equal(["owner", "aged"], order);
        await Assert.ThrowsAsync<TooBusyException>(() => fresh);
    }

    [Fact]
    public async Task A_try_that_the_line_turns_away_spends_none_of_the_machines_tries()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        using var gate = new ManualResetEventSlim();
        var held = Hold(work => Server.Running.Passphrases.KnownDevices.RunAsync(Known("holder", "elsewhere"), work), 1, gate).Single();
        try
        {
            var waiting = Guess(Game, "Ada", 1, Passphrase);
            await Task.Delay(200);
            var turnedAway = new List<HttpStatusCode>();
            for (int i = 0; i < 2 * SignInAttempts.PerKnownDevice; i++)
                turnedAway.Add((await Game.Post("account/sign-in", Game.Form(("service", "social"), ("name", "Ada"), ("passphrase", Passphrase)))).Status);
            gate.Set();

            Assert.All(turnedAway, status => Assert.Equal(HttpStatusCode.ServiceUnavailable, status));
            Assert.Equal(["ok", "ok"], [.. await waiting, .. await Guess(Game, "Ada", 1, Passphrase)]);
        }
        finally
        {
            gate.Set();
            await held;
        }
    }

    [Fact]
    public async Task A_device_signing_in_with_names_of_its_own_waits_for_one_turn_at_a_time_and_the_owner_signs_in()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var flooder = await Join("flooder");
        await AskAccount(flooder, "create", "Mine1", Passphrase);
        await AskAccount(flooder, "create", "Mine2", Passphrase);
        using var gate = new ManualResetEventSlim();
        var held = Hold(work => Server.Running.Passphrases.KnownDevices.RunAsync(Known("holder", "elsewhere"), work), 1, gate).Single();
        try
        {
            var both = ((string[])["Mine1", "Mine2"]).Select(name =>
                flooder.Post("account/sign-in", flooder.Form(("service", "social"), ("name", name), ("passphrase", Passphrase)))).ToList();
            // The one that waits cannot be answered before the gate opens.
            var refused = await Task.WhenAny(both).WaitAsync(TimeSpan.FromSeconds(10));
            var owner = Guess(Game, "Ada", 1, Passphrase);
            gate.Set();

            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await refused).Status);
            Assert.Equal(["ok", "ok"], [.. await owner, JsonElement.Parse((await both.Single(sent => sent != refused)).Body).Text("result")]);
        }
        finally
        {
            gate.Set();
            await held;
        }
    }

    [Fact]
    public async Task A_device_that_sends_too_much_waits_and_nobody_else_does()
    {
        await Restart(Only(requests: 5));
        var other = await Join("other");
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 6; i++)
        {
            statuses.Add((await Game.Tick(new WireSession(null, "BUY|BS1"))).Status);
        }

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), HttpStatusCode.ServiceUnavailable], statuses);
        Assert.Equal("ok", (await other.Tick(new WireSession(null))).Result);
        Server.Pass(60);
        Game.Seq--;
        Assert.Equal("ok", (await Game.Tick(new WireSession(null, "BUY|BS1"))).Result);
        Assert.Equal(6, (await Record()).SpeedBoosts);
    }

    [Fact]
    public async Task Two_machines_that_keep_restoring_each_others_new_games_make_few_a_day()
    {
        string id = (await AskAccount(Game, "create", "Ada", Passphrase)).Text("id");
        var other = await Join("other");
        await AskAccount(other, "sign-in", "Ada", Passphrase);
        var starts = new List<string?>();
        for (int taken = 0; taken <= new ServerLimits().GamesPerDevice; taken++)
        {
            await Game.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
            Assert.Equal("ok", (await other.Restore(Game.Uid)).Result);
            starts.Add((await Game.Start()).Result);
            await AskAccount(Game, "sign-in", "Ada", Passphrase);
        }

        Assert.Equal(["ok", "ok", "ok", "ok_unauthorized"], starts);
        Server.Pass(Day);
        Assert.Equal("ok", (await Game.Start()).Result);
    }

    [Fact]
    public async Task A_tick_that_cannot_be_read_is_refused_without_waiting_for_the_store()
    {
        using var gate = new ManualResetEventSlim();
        var holding = Server.Running.Store.RunAsync(_ => gate.Wait(TimeSpan.FromSeconds(30)));
        try
        {
            var form = Game.TickForm(new WireSession(null));
            form["var4"] = "[{\"class PondSessionClass\": ";
            var reply = await Game.Post("CommunicationsTick.php", form).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal("result=" + Reset, reply.Body);
        }
        finally
        {
            gate.Set();
            await holding;
        }
    }

    /// <summary>What a stranger sends is refused before it is read, whether or not it could be, and costs the log nothing.</summary>
    [Theory]
    [InlineData("stranger", "readable")]
    [InlineData("stranger", "unreadable")]
    [InlineData("stranger", "no form")]
    [InlineData("impostor", "readable")]
    [InlineData("impostor", "unreadable")]
    [InlineData("impostor", "no form")]
    public async Task A_strangers_tick_is_refused_unread_and_leaves_no_line_in_the_log(string who, string body)
    {
        var sender = Server.NewGame(who == "impostor" ? Game.DeviceId : "stranger");
        sender.Secret = "the stranger's own long secret";
        sender.Seq = Game.Seq;
        var form = sender.TickForm(new WireSession(null, "BUY|BS1"));
        form["var4"] = body == "unreadable" ? "[{\"class PondSessionClass\": " : form["var4"];
        HttpContent content = body == "no form" ? new StringContent(form["var4"]) : new FormUrlEncodedContent(form);
        string before = await Server.Snapshot(Game);

        Assert.Equal(HttpStatusCode.Forbidden, (await sender.Post("CommunicationsTick.php", content)).Status);
        Assert.Equal(before, await Server.Snapshot(Game));
        Assert.Empty(Server.Warnings);
        Assert.Equal("ok", (await Game.Tick(new WireSession(null))).Result);
    }

    /// <summary>
    /// The game sends its queue in ticks of this size or less, so a larger one is forged, and is refused before the store. One
    /// too long to read is refused as a body that names nobody.
    /// </summary>
    [Theory]
    [InlineData(TickLimits.Sessions, 1, Frames, 2, "ok")]
    [InlineData(TickLimits.Sessions + 1, 1, Frames, 2, Reset)]
    [InlineData(1, TickLimits.Actions, Frames, 2, "ok")]
    [InlineData(1, TickLimits.Actions + 1, Frames, 2, Reset)]
    [InlineData(1, TickLimits.LookUps, "SET_FACEBOOK_ID|", 7, "ok")]
    [InlineData(1, TickLimits.LookUps + 1, "SET_FACEBOOK_ID|", 7, Reset)]
    [InlineData(1, 1, Frames, TickLimits.Characters / 2, "ok")]
    [InlineData(1, 1, Frames, TickLimits.Characters * 2, "403")]
    public async Task A_tick_carries_no_more_than_the_game_puts_in_one(int sessions, int actions, string action, int digits, string answer)
    {
        var session = new WireSession(null, [.. Enumerable.Repeat(action + new string('6', digits), actions)]);
        Server.Pass(sessions);
        var reply = await Game.Tick([.. Enumerable.Repeat(session, sessions)]);
        Assert.Equal(answer, reply.Status == HttpStatusCode.Forbidden ? "403" : reply.Result);
        Assert.Empty(Server.Failures);
    }
}
