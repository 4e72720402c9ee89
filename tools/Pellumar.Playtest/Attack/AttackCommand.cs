using System.CommandLine;
using System.Text.Json.Nodes;
using Pellumar.Engine;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>
/// Tries from outside what forged games would, beside honest play in the same server time: a forger that probes the bound on
/// food, one that launders the spare through sessions with no koi, and one whose boosts never run down, beside keen honest play
/// with and without boosts. Then the honest game claims more realm runs than orbs. With no server named, it starts one of its
/// own on a clock that moves only as the games tick, so that an hour passes in a minute or two.
/// </summary>
sealed class AttackCommand : WorkbenchCommand
{
    /// <summary>How often the games tick; the game itself ticks every 20 s, and sooner after a craft or a portal.</summary>
    static readonly TimeSpan TickEvery = TimeSpan.FromSeconds(2);

    readonly Option<string?> _server = new("--server")
    {
        HelpName = "URL",
        Description = "A running server to attack, as ./serve prints it, with a throwaway data folder; its time is the wall's. With none, one of the tool's own on a quick clock.",
    };

    readonly Option<int> _minutes = new("--minutes")
    {
        HelpName = "N",
        Description = "How many minutes of the server's time the games play.",
        DefaultValueFactory = _ => 60,
    };

    public override Command Build()
    {
        var command = new Command("attack", "Forged play beside honest play in the same server time, then more realm runs than orbs; the last line is JSON.")
        {
            _server,
            _minutes,
            Seed,
        };
        command.SetAction(given => Attempt("attack", () =>
            Console.WriteLine(Run(given.GetValue(_server), TimeSpan.FromMinutes(given.GetValue(_minutes)), given.GetValue(Seed)).GetAwaiter().GetResult().ToJsonString())));
        return command;
    }

    static async Task<JsonObject> Run(string? server, TimeSpan limit, int seed)
    {
        if (server is not null)
            return await Attack(new Uri(server.TrimEnd('/') + "/QJ2/"), new AttackClock.Wall(), limit);

        using var scratch = new ScratchFolder();
        var clock = new VirtualClock(DateTimeOffset.UtcNow);
        await using var own = await GameServer.StartAsync(new ServerOptions { DataFolder = scratch.Path, Clock = clock, Random = new Random(seed) });
        return await Attack(own.RootUrl, new AttackClock.Virtual(clock), limit);
    }

    static async Task<JsonObject> Attack(Uri root, AttackClock clock, TimeSpan limit)
    {
        using var http = new HttpClient();
        var documents = await WireAccount.DownloadDocuments(http, root);
        WireAccount Account(string name) => new(new WireGame(http, root, name + "-" + Guid.NewGuid().ToString("N")[..12]), documents);
        AttackGame[] games =
        [
            new HonestGame("honest", Account("honest"), buysBoosts: false),
            new HonestGame("honest_boosted", Account("keen"), buysBoosts: true),
            new ProbingForger("forged", Account("forger")),
            new LaunderingForger("laundered", Account("launderer")),
            new LastingBoostsForger("lasting_boosts", Account("booster")),
        ];
        foreach (var game in games)
            await game.Account.Start();
        var starts = games.ToDictionary(game => game, game => game.Account.Record);

        var played = TimeSpan.Zero;
        while ((played = clock.Elapsed) < limit)
        {
            await clock.Pass(TickEvery);
            foreach (var game in games)
                await game.Tick(clock.Elapsed);
        }

        var figures = new JsonObject { ["server_min"] = Math.Round(played.TotalMinutes, 1) };
        foreach (var game in games)
        {
            await game.Account.Start();
            var result = game.Figures(played);
            result["gained"] = Gains(starts[game], game.Account.Record);
            figures[game.Name] = result;
            Console.Error.WriteLine($"{game.Name,-15} ascended at {Minutes(result["first_ascension_min"])} and {Minutes(result["second_ascension_min"])}, "
                + $"{result["ascensions"]} in {result["played_min"]} min; {result["per_s"]} prey a second, {result["ticks_refused"]} ticks refused");
        }

        figures["realm"] = await ClaimRuns(games[0].Account);
        return figures;
    }

    static string Minutes(JsonNode? minutes) => minutes is null ? "-" : $"{minutes} min";

    /// <summary>Claims one realm run more than the orbs in one tick, and one run a tick until the server refuses.</summary>
    static async Task<JsonObject> ClaimRuns(WireAccount account)
    {
        string run = $"CLAIM_ESSENCE|{Math.Max(0, account.Documents.Pond.DragonRealmMaxEssence - 1)}";
        var (orbs, essence) = (account.Record.Int("aw"), account.Record.Int("ec"));
        var result = new JsonObject
        {
            ["orbs_held"] = orbs,
            ["one_more_than_the_orbs_in_one_tick_taken"] = await account.Play(new WirePlay(0, 0, [.. Enumerable.Repeat(run, orbs + 1)])),
        };

        int claimed = 0, paid = 0;
        while (claimed < orbs + 3 && claimed++ == paid && await account.Play(new WirePlay(0, 0, run)))
            paid++;
        await account.Start();
        result["runs_claimed"] = claimed;
        result["runs_paid"] = paid;
        result["essence_gained"] = account.Record.Int("ec") - essence;
        result["orbs_left"] = account.Record.Int("aw");
        return result;
    }

    static JsonObject Gains(WireReply before, WireReply after) => new()
    {
        ["pearls"] = after.Int("pc") - before.Int("pc"),
        ["dragon_points"] = after.Int("dp") - before.Int("dp"),
        ["orbs"] = after.Int("aw") - before.Int("aw"),
        ["essence"] = after.Int("ec") - before.Int("ec"),
    };
}
