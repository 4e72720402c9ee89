using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>The checks of <see cref="SiegeCommand"/>. Each comes from loopback addresses of its own, so that none spends another's allowance.</summary>
/// <param name="serverTime">The processor time that the server has used so far.</param>
/// <param name="logged">How many bytes the server has written to its log so far.</param>
/// <param name="mostLoggedWithin">The most bytes that the server has written to its log within any span so long.</param>
sealed partial class Siege(Uri root, string database, Func<TimeSpan> serverTime, Func<long> logged, Func<TimeSpan, long> mostLoggedWithin)
{
    const string Passphrase = "still water at dusk";
    const int Floods = 2000;

    readonly Dictionary<string, HttpClient> _clients = [];

    public JsonObject Figures { get; } = [];

    public async Task RunAll()
    {
        try
        {
            await Accounts();
            await Guessing();
            await OwnNames();
            var fresh = await FreshMachines();
            await OldMachines(fresh);
            await Flooding();
            await Reports();
            await Restoring();
            await HeavyTicks();
            await StrangersTicks();
            await SlowBodies();
            await ManyMachinesLog(fresh);
            await UnknownMachinesLog();
            LogInAnyMinute();

            // Last, since they leave the store's tables full, and so that no other check's figures are taken beside them.
            await StoreFloods(fresh);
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

    static async Task<string> Account(WireGame game, string request, string name, string passphrase, string member = "result", string service = "social")
    {
        var reply = await game.Post("account/" + request, game.Form(("service", service), ("name", name), ("passphrase", passphrase)));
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
