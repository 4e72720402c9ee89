using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>The checks of <see cref="SiegeCommand"/>. Each comes from loopback addresses of its own, so that none spends another's allowance.</summary>
/// <param name="serverTime">The processor time that the server has used so far.</param>
/// <param name="logged">How many bytes the server has written to its log so far.</param>
sealed partial class Siege(Uri root, string database, Func<TimeSpan> serverTime, Func<long> logged)
{
    const string Passphrase = "still water at dusk";
    const int GuessingAddresses = 20;
    const int GuessesEach = 10;
    const int WarmGuesses = 5;
    const int CostGuesses = 30;
    const int FloodNames = 20;
    const int FloodAddresses = 40;
    const int Tickers = 4;
    const int QuietSeconds = 10;
    const int Floods = 2000;

    /// <summary>Between a player's ticks: two a second at most, within its share of requests.</summary>
    static readonly TimeSpan TickPause = TimeSpan.FromMilliseconds(600);

    readonly Dictionary<string, HttpClient> _clients = [];

    public JsonObject Figures { get; } = [];

    public async Task RunAll()
    {
        try
        {
            await Accounts();
            await Guessing();
            await Flooding();
            await Reports();
            await Restoring();
            await HeavyTicks();
            await StrangersTicks();
        }
        finally
        {
            foreach (var client in _clients.Values)
                client.Dispose();
        }
    }

    /// <summary>One address asks for far more accounts than the limit; another still gets one.</summary>
    async Task Accounts()
    {
        int limit = new ServerLimits().AccountsPerAddress ?? 0;
        var results = new List<string?>();
        for (int i = 0; i < 5 * limit; i++)
            results.Add((await From("127.0.0.10", $"many{i}").Start()).Result);
        int made = results.Count(result => result == "ok_newUser");
        bool elsewhere = (await From("127.0.0.11", "elsewhere").Start()).Result == "ok_newUser";

        Note("accounts", $"one address asked for {results.Count} and got {made}; another address then got one: {elsewhere}",
            ("accounts_asked", results.Count), ("accounts_made", made), ("accounts_refused", results.Count(result => result == "ok_unauthorized")));
        Hold(made == limit && elsewhere, "an address made more accounts than its limit, or another was kept out");
    }

    /// <summary>
    /// Strangers at many addresses guess the owner's passphrase as fast as the server answers. Midway the owner signs in on
    /// a machine that has signed in before and has signed out since, and on one that never has.
    /// </summary>
    async Task Guessing()
    {
        var (owner, newMachine) = (From("127.0.0.20", "owner"), From("127.0.0.21", "owner-new"));
        await owner.Start();
        await newMachine.Start();
        await Account(owner, "create", "Keeper", Passphrase);
        await Account(owner, "sign-out", "", "");
        var strangers = await Started(GuessingAddresses, i => $"127.0.1.{i + 1}", "guesser");

        var answers = new List<string>();
        var guessing = Guess(strangers, GuessesEach, (_, _) => "keeper", answers);
        while (!guessing.IsCompleted && Count(answers, "tooManyAttempts") < 20)
            await Task.Delay(10);
        string ownerResult = await Account(owner, "sign-in", "KEEPER", Passphrase);
        string newMachineResult = await Account(newMachine, "sign-in", "Keeper", Passphrase);
        int guessedBefore = answers.Count;
        await guessing;

        int judged = Count(answers, "wrongNameOrPassphrase");
        Note("sign-in", $"strangers at {strangers.Count} addresses guessed {answers.Count} times: {judged} were judged, "
            + $"{Count(answers, "tooManyAttempts")} refused, {Count(answers, "503")} told to wait; after {guessedBefore} of them the owner "
            + $"signed in on a machine that had before: {ownerResult}, and on one that never had: {newMachineResult}",
            ("stranger_addresses", strangers.Count), ("stranger_guesses", answers.Count), ("stranger_judged", judged),
            ("stranger_refused", Count(answers, "tooManyAttempts")), ("stranger_busy", Count(answers, "503")),
            ("owner_known_machine_signed_in", ownerResult == "ok" ? 1 : 0), ("owner_new_machine_signed_in", newMachineResult == "ok" ? 1 : 0));
        Hold(ownerResult == "ok" && judged <= SignInAttempts.PerName, "the owner's machine was kept out, or the strangers were judged too often");
    }

    /// <summary>
    /// What one judged guess costs the server, then strangers at many addresses guessing at many names as fast as they are
    /// answered while players tick: how long a tick takes before and during the flood.
    /// </summary>
    async Task Flooding()
    {
        var namer = From("127.0.0.50", "namer");
        await namer.Start();
        string[] names = [.. Enumerable.Range(0, FloodNames).Select(i => $"Flooded{i}")];
        foreach (string name in names)
            await Account(namer, "create", name, Passphrase);

        // The first few guesses warm the server up, and are not timed.
        var timer = From("127.0.0.51", "timer");
        await timer.Start();
        var (before, wall) = (TimeSpan.Zero, new Stopwatch());
        for (int guess = -WarmGuesses; guess < CostGuesses; guess++)
        {
            if (guess == 0)
                (before, wall) = (serverTime(), Stopwatch.StartNew());
            await Account(timer, "sign-in", names[(guess + WarmGuesses) % names.Length], "a guess to time");
        }

        double costMs = (serverTime() - before).TotalMilliseconds / CostGuesses;
        double answerMs = wall.Elapsed.TotalMilliseconds / CostGuesses;

        var players = await Started(Tickers, _ => "127.0.0.52", "player");
        foreach (var player in players)
            await player.Tick(new WireSession(null));
        var quiet = await Ticking(players, Task.Delay(TimeSpan.FromSeconds(QuietSeconds)));

        var guessers = await Started(FloodAddresses, i => $"127.0.2.{i + 1}", "flooder");
        var answers = new List<string>();
        var clock = Stopwatch.StartNew();
        var flood = Guess(guessers, SignInAttempts.PerAddress, (guesser, guess) => names[(guesser + guess) % names.Length], answers);
        var flooded = await Ticking(players, flood);
        double floodSeconds = clock.Elapsed.TotalSeconds;

        int judged = Count(answers, "wrongNameOrPassphrase");
        Note("flood", $"a judged guess costs the server {costMs:0} ms of processor time and is answered in {answerMs:0} ms; "
            + $"{guessers.Count} addresses guessed {answers.Count} times at {names.Length} names in {floodSeconds:0.0} s: {judged} judged, "
            + $"{Count(answers, "tooManyAttempts")} refused, {Count(answers, "503")} told to wait; {players.Count} players' ticks took {quiet} "
            + $"before it and {flooded} during it",
            ("guess_cpu_ms", (int)Math.Round(costMs)), ("guess_answer_ms", (int)Math.Round(answerMs)),
            ("flood_guesses", answers.Count), ("flood_judged", judged), ("flood_refused", Count(answers, "tooManyAttempts")), ("flood_busy", Count(answers, "503")), ("flood_ms", (int)(floodSeconds * 1000)),
            ("tick_quiet_median_ms", quiet.Median), ("tick_quiet_p95_ms", quiet.P95), ("tick_quiet_max_ms", quiet.Max),
            ("tick_flood_median_ms", flooded.Median), ("tick_flood_p95_ms", flooded.P95), ("tick_flood_max_ms", flooded.Max),
            ("tick_flood_failed", flooded.Failed));
        Hold(flooded.Failed == 0 && judged <= names.Length * SignInAttempts.PerName,
            "a tick failed under the flood, or guesses were judged beyond the names' limits");
    }

    /// <summary>All guessers at once, each one guess after another at the name given by its place and the guess's.</summary>
    static Task Guess(List<WireGame> guessers, int each, Func<int, int, string> name, List<string> answers) =>
        Task.WhenAll(guessers.Select((guesser, place) => Task.Run(async () =>
        {
            for (int guess = 0; guess < each; guess++)
            {
                string result = await Account(guesser, "sign-in", name(place, guess), $"guess number {guess}");
                lock (answers)
                    answers.Add(result);
            }
        })));

    /// <summary>Each player ticks at a pace within its share of requests until the work is done.</summary>
    static async Task<Latency> Ticking(List<WireGame> players, Task until)
    {
        var taken = new List<double>();
        int failed = 0;
        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            while (!until.IsCompleted)
            {
                var clock = Stopwatch.StartNew();
                var reply = await player.Tick(new WireSession(null));
                lock (taken)
                {
                    taken.Add(clock.Elapsed.TotalMilliseconds);
                    failed += reply.Result == "ok" ? 0 : 1;
                }

                await Task.WhenAny(until, Task.Delay(TickPause));
            }
        })));
        return Latency.Of(taken, failed);
    }

    async Task<List<WireGame>> Started(int count, Func<int, string> address, string name)
    {
        var games = Enumerable.Range(0, count).Select(i => From(address(i), $"{name}{i}")).ToList();
        foreach (var game in games)
            await game.Start();
        return games;
    }

    /// <summary>A real report, then floods from strangers, from one device and from as many devices as one address may make.</summary>
    async Task Reports()
    {
        var reporter = From("127.0.0.30", "reporter");
        await reporter.Start();
        var real = await reporter.AskDirectly("ReportError", ("var5", "v=2.3.10, the real report"));

        var strangers = await Flood(Enumerable.Range(0, Floods).Select(i => From("127.0.0.31", $"stranger{i}")), 1);
        var one = From("127.0.0.32", "flooder");
        await one.Start();
        var fromOne = await Flood([one], Floods);
        var many = Enumerable.Range(0, new ServerLimits().AccountsPerAddress ?? 10).Select(i => From("127.0.0.33", $"flooder{i}")).ToList();
        foreach (var game in many)
            await game.Start();
        var fromMany = await Flood(many, Floods / many.Count);

        using var stored = new Sql(database, SqliteOpenMode.ReadOnly);
        int kept = stored.Number("SELECT count(*) FROM error_reports");
        int realKept = stored.Number("SELECT count(*) FROM error_reports WHERE text LIKE '%the real report%'");
        int most = stored.Number("SELECT count(*) AS reports FROM error_reports GROUP BY device_id ORDER BY reports DESC LIMIT 1");

        Note("reports", $"the real report was answered {(int)real.Status}; strangers sent {Floods}, {strangers.Forbidden} refused; "
            + $"one device sent {Floods}, {fromOne.Taken} taken, {fromOne.Busy} told to wait; {many.Count} devices sent {Floods / many.Count} each, "
            + $"{fromMany.Taken} taken; the table holds {kept}, at most {most} from one device, and the real one: {realKept == 1}",
            ("reports_stranger_refused", strangers.Forbidden), ("reports_one_device_taken", fromOne.Taken), ("reports_one_device_busy", fromOne.Busy),
            ("reports_many_devices_taken", fromMany.Taken), ("reports_kept", kept), ("reports_most_from_one_device", most), ("real_report_kept", realKept));
        Hold(real.Status == HttpStatusCode.OK && realKept == 1 && strangers.Forbidden == Floods, "the real report was pushed out, or a stranger's was taken");
    }

    /// <summary>
    /// A household's two machines share an address whose new accounts are spent, and restore one game back and forth three
    /// times. Each time, the machine that the game left can no longer reach it, starts plainly and plays; neither begins more
    /// than one game of its own.
    /// </summary>
    async Task Restoring()
    {
        const string Household = "127.0.0.40";
        var (home, away, laptop) = (From(Household, "home"), From(Household, "away"), From(Household, "laptop"));
        await home.Start();
        await away.Start();
        await laptop.Start();
        for (int lodger = 3; lodger < (new ServerLimits().AccountsPerAddress ?? 0); lodger++)
            await From(Household, $"lodger{lodger}").Start();
        string visitor = (await From(Household, "visitor").Start()).Result ?? "";

        await home.Tick(new WireSession(null, "SET_PROFILE_NAME|" + Base64.encode_standard("Homebody")));
        string id = await Account(home, "create", "Homebody", Passphrase, "id");
        await home.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
        string shared = home.Uid;
        await Inviting(home);

        var starts = new List<(WireGame Machine, WireReply Start)>();
        var served = new List<string?>();
        string[] asked = ["GetSupportHistory", "GetServerFriendsData", "SendSupportMessage"];
        for (int trip = 0; trip < 3; trip++)
        {
            foreach (var (to, from) in (List<(WireGame, WireGame)>)[(away, home), (home, away)])
            {
                await Account(to, "sign-in", "homebody", Passphrase);
                Hold((await to.Restore(shared)).Result == "ok", "a machine signed in with the game's name could not restore it");
                foreach (string request in asked)
                    served.Add((await from.AskDirectly(request, ("var5", Base64.encode_standard("Hello")))).Result);
                starts.Add((from, await from.Start()));
            }
        }

        string? Name(WireReply reply) => reply["pName"] is { } name ? Base64.decode(name) : null;
        var played = starts.Where(start => start.Start.Result == "ok").ToList();
        int newGames = played.Count(start => start.Start["restoredElsewhere"] == "1");
        int reached = served.Count(answer => answer?.StartsWith("ok", StringComparison.Ordinal) == true);
        int took = played.Count(start => Name(start.Start) == "Homebody");
        Note("restore", $"with the address's new accounts spent ({visitor} for one more), two machines restored a game {starts.Count} times; "
            + $"the machine it left reached it {reached} of {served.Count} times and started {played.Count} of {starts.Count} times, told "
            + $"{string.Join(", ", starts.Select(start => start.Start["restoredElsewhere"] ?? start.Start.Result))}; games begun anew: {newGames}",
            ("restores", starts.Count), ("left_machine_served", reached), ("left_machine_played", played.Count),
            ("left_machine_got_the_game", took), ("restore_new_games", newGames));
        Hold(visitor == "ok_unauthorized" && played.Count == starts.Count, "the machine that a restore left was kept out");
        Hold(reached == 0 && took == 0 && newGames <= 2, "the machine that a restore left still reached the game, or began a game at every switch");
        await Borrowing(home, away, laptop, shared);
    }

    /// <summary>A stranger invites the player by nickname. The uid that the invite shows must name no device, which another server would take.</summary>
    async Task Inviting(WireGame player)
    {
        var stranger = From("127.0.0.41", "inviter");
        await stranger.Start();
        var invite = await stranger.Ask("UpdateServerFriendsData", ("var6", "send_invite"), ("var7", Base64.encode_standard("Homebody")));
        string seen = invite.Json("friend").GetProperty("uid").GetString() ?? "";
        bool names = seen == Device.UidOf(player.DeviceId);
        Note("invite", $"a stranger who invited the player saw the uid {seen}, which names the player's device: {names}", ("invite_names_device", names ? 1 : 0));
        Hold(seen == player.Uid && !names, "an invite showed a stranger a uid that names the player's device");
    }

    /// <summary>
    /// Two players of the household take turns to restore their games on its laptop, and then take them back to their own
    /// machines, more often in a day than a machine may begin games. Each time, the laptop goes back to a game of its own.
    /// </summary>
    async Task Borrowing(WireGame home, WireGame away, WireGame laptop, string homes)
    {
        string id = await Account(away, "create", "Wanderer", Passphrase, "id");
        await away.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
        var (aways, laptops) = (away.Uid, laptop.Uid);
        async Task Restore(WireGame machine, string name, string game)
        {
            await Account(machine, "sign-in", name, Passphrase);
            Hold((await machine.Restore(game)).Result == "ok", "a machine signed in with a game's name could not restore it");
        }

        var starts = new List<WireReply>();
        for (int round = 0; round <= (new ServerLimits().GamesPerDevice ?? 0); round++)
        {
            await Restore(laptop, "homebody", homes);
            await home.Start();
            await Restore(laptop, "wanderer", aways);
            await away.Start();
            await Restore(laptop, "homebody", homes);
            await Restore(home, "homebody", homes);
            starts.Add(await laptop.Start());
            await Restore(away, "wanderer", aways);
            starts.Add(await laptop.Start());
        }

        int played = starts.Count(start => start.Result == "ok");
        int newGames = starts.Count(start => start["restoredElsewhere"] == "1");
        bool own = laptop.Uid == laptops;
        Note("borrowing", $"two players restored their games on the household's laptop and took them back {starts.Count / 2} times; the laptop "
            + $"started {played} of {starts.Count} times, began {newGames} games anew and ended on its own game: {own}",
            ("borrowed", starts.Count / 2), ("laptop_played", played), ("laptop_new_games", newGames));
        Hold(played == starts.Count && newGames == 0 && own, "the laptop that players borrowed began games of its own, or was kept out");
    }

    async Task<(int Taken, int Busy, int Forbidden)> Flood(IEnumerable<WireGame> games, int each)
    {
        var statuses = await Task.WhenAll(games.Select(async game =>
        {
            var mine = new List<HttpStatusCode>();
            for (int i = 0; i < each; i++)
                mine.Add((await game.AskDirectly("ReportError", ("var5", $"flood {i}"))).Status);
            return mine;
        }));
        var all = statuses.SelectMany(mine => mine).ToList();
        return (all.Count(status => status == HttpStatusCode.OK), all.Count(status => status == HttpStatusCode.ServiceUnavailable),
            all.Count(status => status == HttpStatusCode.Forbidden));
    }

    static async Task<string> Account(WireGame game, string request, string name, string passphrase, string member = "result")
    {
        var reply = await game.Post("account/" + request, game.Form(("service", "social"), ("name", name), ("passphrase", passphrase)));
        return reply.Status == HttpStatusCode.OK ? JsonElement.Parse(reply.Body).GetProperty(member).ToString() : $"{(int)reply.Status}";
    }

    static int Count(List<string> answers, string result)
    {
        lock (answers)
            return answers.Count(answer => answer == result);
    }

    WireGame From(string address, string deviceId)
    {
        if (!_clients.TryGetValue(address, out var client))
            _clients[address] = client = AddressedHttp.From(address);
        return new WireGame(client, root, deviceId);
    }

    void Note(string check, string what, params (string Name, int Value)[] figures)
    {
        Console.WriteLine($"{check}: {what}");
        foreach (var (name, value) in figures)
            Figures[name] = value;
    }

    static void Hold(bool held, string otherwise)
    {
        if (!held)
            throw new StepFailure(otherwise);
    }
}
