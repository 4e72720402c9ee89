using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>The checks of <see cref="SiegeCommand"/>. Each comes from loopback addresses of its own, so that none spends another's allowance.</summary>
/// <param name="logged">How many bytes the server has written to its log so far.</param>
sealed partial class Siege(Uri root, string database, Func<long> logged)
{
    const string Passphrase = "still water at dusk";
    const int Guesses = 300;
    const int Floods = 2000;

    readonly Dictionary<string, HttpClient> _clients = [];

    public JsonObject Figures { get; } = [];

    public async Task RunAll()
    {
        try
        {
            await Accounts();
            await Guessing();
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

    /// <summary>A stranger guesses the owner's passphrase as fast as the server answers; midway the owner signs in.</summary>
    async Task Guessing()
    {
        var (owner, stranger) = (From("127.0.0.20", "owner"), From("127.0.0.21", "stranger"));
        await owner.Start();
        await stranger.Start();
        await Account(owner, "create", "Keeper", Passphrase);

        var answers = new List<string>();
        var guessing = Task.Run(async () =>
        {
            for (int guess = 0; guess < Guesses; guess++)
            {
                string result = await Account(stranger, "sign-in", "keeper", $"guess number {guess}");
                lock (answers)
                    answers.Add(result);
            }
        });
        while (!guessing.IsCompleted && Count(answers, "tooManyAttempts") < 20)
            await Task.Delay(10);
        string ownerResult = await Account(owner, "sign-in", "KEEPER", Passphrase);
        int guessedBefore = answers.Count;
        await guessing;

        Note("sign-in", $"a stranger guessed {answers.Count} times: {Count(answers, "wrongNameOrPassphrase")} were judged, "
            + $"{Count(answers, "tooManyAttempts")} refused, {Count(answers, "503")} told to wait; after {guessedBefore} of them the owner signed in: {ownerResult}",
            ("stranger_guesses", answers.Count), ("stranger_judged", Count(answers, "wrongNameOrPassphrase")),
            ("stranger_refused", Count(answers, "tooManyAttempts")), ("stranger_busy", Count(answers, "503")), ("owner_signed_in", ownerResult == "ok" ? 1 : 0));
        Hold(ownerResult == "ok" && Count(answers, "wrongNameOrPassphrase") <= SignInAttempts.PerName, "the owner was kept out, or the stranger guessed too often");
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

    /// <summary>A game is restored onto another machine; the one it left starts plainly.</summary>
    async Task Restoring()
    {
        var (home, away) = (From("127.0.0.40", "home"), From("127.0.0.41", "away"));
        await home.Start();
        await home.Tick(new WireSession(null, "SET_PROFILE_NAME|" + Base64.encode_standard("Homebody")));
        string id = await Account(home, "create", "Homebody", Passphrase, "id");
        await home.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
        await away.Start();
        await Account(away, "sign-in", "homebody", Passphrase);
        var restored = await away.Restore(home.Uid);

        // While its game is still running, the machine that the game left can neither read it nor write to support.
        string[] asked = ["GetSupportHistory", "GetServerFriendsData", "SendSupportMessage"];
        var answers = new List<string?>();
        foreach (string request in asked)
            answers.Add((await home.AskDirectly(request, ("var5", Base64.encode_standard("Hello")))).Result);
        string support = string.Join(", ", answers);
        string signedIn = await Account(home, "me", "", "");
        var plain = await home.Start();
        var kept = await away.Start();
        string? Name(WireReply reply) => reply["pName"] is { } name ? Base64.decode(name) : null;

        int served = answers.Count(answer => answer?.StartsWith("ok", StringComparison.Ordinal) == true);
        Note("restore", $"the other machine restored it: {restored.Result}, as {Name(restored)}; the machine it left was answered {support} "
            + $"to {string.Join(", ", asked)}, and {signedIn} to its sign-in; it then started plainly: {plain.Result}, restored elsewhere "
            + $"{plain["restoredElsewhere"]}, named {Name(plain) ?? "nobody"}, {plain.Int("pc")} pearls; the other machine still has {Name(kept)}",
            ("restore_taken", restored.Result == "ok" ? 1 : 0), ("left_machine_served", served), ("plain_start_got_the_game", Name(plain) == "Homebody" ? 1 : 0),
            ("plain_start_told", plain["restoredElsewhere"] == "1" ? 1 : 0));
        bool heldOut = served == 0 && signedIn == "signedOut" && Name(plain) is null && plain["restoredElsewhere"] == "1";
        Hold(restored.Result == "ok" && heldOut && Name(kept) == "Homebody", "the machine that the game left took it back, or still reached it");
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
