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

    /// <summary>Every turn of the line taken and as many waiting as may, until the gate opens.</summary>
    static List<Task<bool>> Fill(Turns turns, int atOnce, ManualResetEventSlim gate) =>
        [.. Hold(turns, atOnce, gate), .. Enumerable.Range(0, Passphrases.Waiting).Select(_ => turns.RunAsync(() => true))];

    (Turns Line, int AtOnce) Strangers => (Server.Running.Passphrases.Strangers, Passphrases.StrangersAtOnce);

    (Turns Line, int AtOnce) KnownDevices => (Server.Running.Passphrases.KnownDevices, 1);

    /// <summary>
    /// Runs the steps while the work that <paramref name="take"/> starts holds its lines, until the steps open the gate. Whatever
    /// befalls the steps, the gate opens after them and that work ends, or the server could never close.
    /// </summary>
    static async Task While(Func<ManualResetEventSlim, IEnumerable<Task<bool>>> take, Func<ManualResetEventSlim, Task> steps)
    {
        using var gate = new ManualResetEventSlim();
        var held = take(gate).ToList();
        try
        {
            await steps(gate);
        }
        finally
        {
            gate.Set();
            await Task.WhenAll(held);
        }
    }

    /// <summary>While every turn of the line is taken, until the steps open the gate.</summary>
    static Task WhileHeld((Turns Line, int AtOnce) line, Func<ManualResetEventSlim, Task> steps) =>
        While(gate => Hold(line.Line, line.AtOnce, gate), steps);

    /// <summary>While every turn of the lines is taken and as many wait as may.</summary>
    static Task WhileFull(Func<Task> steps, params (Turns Line, int AtOnce)[] lines) =>
        While(gate => lines.SelectMany(line => Fill(line.Line, line.AtOnce, gate)), _ => steps());

    /// <summary>Until the try on its way has come to the line and waits there behind the work that holds it.</summary>
    static async Task Waits((Turns Line, int AtOnce) line)
    {
        for (int wait = 0; wait < 1000 && line.Line.Wanted <= line.AtOnce; wait++)
            await Task.Delay(10);
        Assert.True(line.Line.Wanted > line.AtOnce, "The try never came to the line.");
    }

    [Fact]
    public async Task While_strangers_hash_in_every_turn_a_stranger_waits_and_a_machine_that_signed_in_before_and_ticks_do_not()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var stranger = await Join("stranger");
        await WhileHeld(Strangers, async gate =>
        {
            var waiting = Guess(stranger, "Ada", 1);
            await Waits(Strangers);
            Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10)));
            Assert.Equal("ok", (await stranger.Tick(new WireSession(null)).WaitAsync(TimeSpan.FromSeconds(10))).Result);
            Assert.False(waiting.IsCompleted);
            gate.Set();
            Assert.Equal([Wrong], await waiting);
        });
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

    static Task<WireReply> SignIn(WireGame game, string passphrase = Passphrase, string service = "social") =>
        game.Post("account/sign-in", game.Form(("service", service), ("name", "Ada"), ("passphrase", passphrase)));

    /// <summary>Changes the database as another program would, while the server runs.</summary>
    void Write(string statement, params object[] values)
    {
        using var sql = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite);
        sql.Run(statement, values);
    }

    /// <summary>Links stored before digests were kept have none.</summary>
    void ForgetDigests() => Write("UPDATE known_devices SET passphrase_digest = NULL, digest_under = NULL");

    /// <summary>
    /// Machines that have proved the passphrase, by making the name or by signing in with it, sign in to both services at
    /// once while every turn of the hashing is taken and its lines are full, and a wrong passphrase from one of them is told
    /// at once and spends its own tries. A machine new to the name still waits.
    /// </summary>
    [Fact]
    public async Task A_machine_that_proved_the_passphrase_proves_it_again_without_hashing()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var laptop = await Join("laptop");
        await AskAccount(laptop, "sign-in", "Ada", Passphrase);
        var newMachine = await Join("new-machine");
        await WhileFull(
            async () =>
            {
                var results = new List<string>();
                foreach (var (machine, service) in ((WireGame, string)[])[(Game, "social"), (Game, "games"), (laptop, "games")])
                    results.Add(JsonElement.Parse((await SignIn(machine, service: service).WaitAsync(TimeSpan.FromSeconds(10))).Body).Text("result"));
                results.AddRange(await Guess(Game, "Ada", SignInAttempts.PerKnownDevice - 2).WaitAsync(TimeSpan.FromSeconds(10)));
                results.AddRange(await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10)));

                Assert.Equal(["ok", "ok", "ok", .. Enumerable.Repeat(Wrong, SignInAttempts.PerKnownDevice - 2), TooMany], results);
                Assert.Equal(HttpStatusCode.ServiceUnavailable, (await SignIn(newMachine)).Status);
            },
            Strangers,
            KnownDevices);

        Assert.Equal(["ok"], await Guess(laptop, "Ada", 1, Passphrase));
    }

    /// <summary>
    /// What a machine kept of the passphrase ends when the passphrase changes or the machine's secret does, and a link
    /// stored before digests were kept has none: the machine then proves the passphrase once in the known machines' line, and
    /// at once after that.
    /// </summary>
    [Theory]
    [InlineData("kept before digests")]
    [InlineData("passphrase changed")]
    [InlineData("secret changed")]
    public async Task A_machine_whose_digest_is_missing_or_ended_proves_itself_the_slow_way_once(string change)
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        string passphrase = Passphrase;
        switch (change)
        {
            case "kept before digests":
                ForgetDigests();
                break;
            case "passphrase changed":
                passphrase = "a new passphrase for ada";
                Write("UPDATE identities SET passphrase_hash = $1", new Microsoft.AspNetCore.Identity.PasswordHasher<string>().HashPassword("Ada", passphrase));
                break;
            case "secret changed":
                Game.Secret = "the new secret of ada's machine";
                Write("UPDATE devices SET secret_hash = $1 WHERE id = $2", Device.Hash(Game.Secret)!, Game.DeviceId);
                break;
        }

        await WhileHeld(KnownDevices, async gate =>
        {
            var slow = Guess(Game, "Ada", 1, passphrase);
            await Waits(KnownDevices);
            gate.Set();
            Assert.Equal(["ok"], await slow);
        });

        await WhileFull(
            async () =>
            {
                string[] after = [.. await Guess(Game, "Ada", 1, passphrase).WaitAsync(TimeSpan.FromSeconds(10)),
                    .. await Guess(Game, "Ada", 1, Passphrase == passphrase ? "a wrong one" : Passphrase).WaitAsync(TimeSpan.FromSeconds(10))];
                Assert.Equal(["ok", Wrong], after);
            },
            KnownDevices);
    }

    /// <summary>
    /// A machine whose link was kept before digests has one try in the known machines' line, and a second while it is under
    /// way is told to try again. A wrong passphrase there ends it, so that machines of that age cannot fill that line again
    /// and again: the machine's later tries wait in the strangers' line, on its own allowance still, until it proves the
    /// passphrase, and from then on it proves it at once.
    /// </summary>
    [Fact]
    public async Task A_machine_without_a_digest_has_one_try_in_the_known_machines_line()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        ForgetDigests();
        await WhileHeld(KnownDevices, async gate =>
        {
            var first = SignIn(Game, "a wrong one");
            await Waits(KnownDevices);
            var second = await SignIn(Game, service: "games").WaitAsync(TimeSpan.FromSeconds(10));
            gate.Set();
            Assert.Equal((HttpStatusCode.ServiceUnavailable, Wrong), (second.Status, JsonElement.Parse((await first).Body).Text("result")));
        });

        await WhileFull(
            async () =>
            {
                foreach (string passphrase in (string[])["a wrong one", Passphrase])
                    Assert.Equal(HttpStatusCode.ServiceUnavailable, (await SignIn(Game, passphrase).WaitAsync(TimeSpan.FromSeconds(10))).Status);
            },
            Strangers);

        Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase));
        await WhileFull(async () => Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10))), Strangers, KnownDevices);
    }

    /// <summary>
    /// The mark that a machine has spent its slow try is kept with its link, so a restart gives it back to nobody. The digest
    /// that proving the passphrase brings ends the mark, so should that digest end too, the machine has its slow try again.
    /// </summary>
    [Fact]
    public async Task A_machine_without_a_digest_has_one_slow_try_across_restarts()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        ForgetDigests();
        Assert.Equal([Wrong], await Guess(Game, "Ada", 1, "a wrong one"));
        await Restart(Server.Limits);
        await WhileFull(async () => Assert.Equal(HttpStatusCode.ServiceUnavailable, (await SignIn(Game).WaitAsync(TimeSpan.FromSeconds(10))).Status), Strangers);
        Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase));

        ForgetDigests();
        await WhileFull(async () => Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10))), Strangers);
    }

    /// <summary>A try that a full line turns away spends nothing, for a machine that knows the name and for one that does not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_try_that_the_line_turns_away_spends_none_of_the_machines_tries(bool known)
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        ForgetDigests();
        var machine = known ? Game : await Join("new-machine");
        await WhileFull(
            async () =>
            {
                var turnedAway = new List<HttpStatusCode>();
                for (int i = 0; i < 2 * SignInAttempts.PerName; i++)
                    turnedAway.Add((await SignIn(machine)).Status);

                Assert.All(turnedAway, status => Assert.Equal(HttpStatusCode.ServiceUnavailable, status));
            },
            known ? KnownDevices : Strangers);

        Assert.Equal(["ok", "ok"], [.. await Guess(machine, "Ada", 1, Passphrase), .. await Guess(machine, "Ada", 1, Passphrase)]);
    }

    /// <summary>
    /// The store's queue fills while a machine's passphrase is hashed, so that the sign-in, or the mark that a wrong passphrase
    /// has spent the machine's slow try, is answered 503 in place of being kept: it spends none of the machine's tries, nor its
    /// slow try, however often it comes to pass.
    /// </summary>
    [Theory]
    [InlineData(Passphrase)]
    [InlineData("a wrong one")]
    public async Task A_try_that_the_stores_full_queue_turns_away_spends_none_of_the_machines_tries(string passphrase)
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        ForgetDigests();
        for (int i = 0; i <= SignInAttempts.PerKnownDevice; i++)
        {
            using var storeGate = new ManualResetEventSlim();
            using var working = new ManualResetEventSlim();
            var store = Server.Running.Store;
            var filling = new List<Task>();
            try
            {
                await WhileHeld(KnownDevices, async line =>
                {
                    var signingIn = SignIn(Game, passphrase);
                    await Waits(KnownDevices);
                    filling.Add(store.RunAsync(_ => { working.Set(); storeGate.Wait(TimeSpan.FromSeconds(30)); }));
                    working.Wait(TimeSpan.FromSeconds(10));
                    while (store.RunAsync(_ => { }) is var job && !job.IsFaulted)
                        filling.Add(job);
                    line.Set();

                    Assert.Equal(HttpStatusCode.ServiceUnavailable, (await signingIn).Status);
                });
            }
            finally
            {
                storeGate.Set();
                await Task.WhenAll(filling);
            }
        }

        await WhileFull(async () => Assert.Equal(["ok"], await Guess(Game, "Ada", 1, Passphrase).WaitAsync(TimeSpan.FromSeconds(10))), Strangers);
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
