using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// Tries from outside what a forged game would: made-up play as fast as the server answers, then more realm runs than orbs.
/// It needs a running server with a throwaway data folder, and prints what the forgery won.
/// </summary>
sealed class AttackCommand : WorkbenchCommand
{
    /// <summary>The longest that a session counts for partners and treasures; the forgery claims as much in every one.</summary>
    const int ClaimedMs = 120_000;

    /// <summary>Sessions in each made-up tick.</summary>
    const int SessionsPerTick = 20;

    /// <summary>A little below the pond's pace, since the two clocks are read a moment apart.</summary>
    const double HonestPace = 0.9;

    /// <summary>Long enough for an honest first ascension at that pace.</summary>
    static readonly TimeSpan HonestLimit = TimeSpan.FromMinutes(6);

    readonly Option<string> _server = new("--server")
    {
        HelpName = "URL",
        Description = "The server to attack, as ./serve prints it.",
        DefaultValueFactory = _ => "http://127.0.0.1:8470",
    };

    readonly Option<int> _seconds = new("--seconds")
    {
        HelpName = "N",
        Description = "How long to send made-up play.",
        DefaultValueFactory = _ => 30,
    };

    public override Command Build()
    {
        var command = new Command("attack", "Sends made-up play to a running server, then claims more realm runs than orbs; the last line is JSON.")
        {
            _server,
            _seconds,
        };
        command.SetAction(given => Attempt("attack", () =>
            Console.WriteLine(Run(new Uri(given.GetRequiredValue(_server).TrimEnd('/') + "/QJ2/"), given.GetValue(_seconds)).GetAwaiter().GetResult())));
        return command;
    }

    static async Task<JsonObject> Run(Uri root, int seconds)
    {
        using var http = new HttpClient();
        var documents = await WireAccount.DownloadDocuments(http, root);
        var account = new WireAccount(new WireGame(http, root, "forger-" + Guid.NewGuid().ToString("N")[..12]), documents);
        await account.Start();
        var start = account.Record;
        var figures = new JsonObject { ["forged"] = await Forge(account, TimeSpan.FromSeconds(seconds)) };
        figures["forged"]!["gained"] = Gains(start, account.Record);

        figures["realm"] = await ClaimRuns(account);
        return figures;
    }

    /// <summary>
    /// Each tick claims 20 sessions of two minutes, eats whatever the recipes still need, crafts it all and opens the portal,
    /// and opens the introduction's treasure again. Refused, it eats half as much next time; taken, twice as much.
    /// </summary>
    static async Task<JsonObject> Forge(WireAccount account, TimeSpan length)
    {
        int meal = 1_000;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            bool taken = await account.Play(SessionsPerTick, ClaimedMs, gems => Needed(gems).Take(meal), boast: true, "OPEN_TREASURE|1^1^2^0");
            meal = taken ? Math.Min(meal * 2, 10_000) : Math.Max(meal / 2, 1);
        }

        await account.Start();
        return new JsonObject
        {
            ["seconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1),
            ["ticks_taken"] = account.Accepted,
            ["ticks_refused"] = account.Refused,
            ["ticks_told_to_wait"] = account.Busy,
            ["ascensions"] = account.Record.Int("asc"),
            ["koi_level"] = Levels.LevelFromXp(account.Koi.Xp),
            ["portal_level"] = GemProgress.Parse(account.Koi.Gems, account.Documents.Gems).PortalLevel,
            ["speed_boost_s"] = account.Koi.SpeedBoostSeconds,
        };
    }

    /// <summary>
    /// Plays honestly until the first koi ascends: each tick claims the time that really passed and eats a little slower than the
    /// pond brings prey. Then it claims one realm run more than the orbs in one tick, and one run a tick until the server refuses.
    /// </summary>
    static async Task<JsonObject> ClaimRuns(WireAccount account)
    {
        var clock = Stopwatch.StartNew();
        long playedMs = 0;
        double meals = 0;
        while (account.Koi.Fid == KoiData.FirstFid && clock.Elapsed < HonestLimit)
        {
            await Task.Delay(1000);
            int ms = (int)(clock.ElapsedMilliseconds - playedMs);
            playedMs += ms;
            meals += ms * HonestPace / PondPrey.TickMilliseconds;
            int bites = (int)meals;
            meals -= bites;
            await account.Play(1, ms, gems => Needed(gems).Take(bites), boast: false);
        }

        await account.Start();
        string run = $"CLAIM_ESSENCE|{Math.Max(0, account.Documents.Pond.DragonRealmMaxEssence - 1)}";
        var (orbs, essence) = (account.Record.Int("aw"), account.Record.Int("ec"));
        var result = new JsonObject
        {
            ["honest_minutes"] = Math.Round(clock.Elapsed.TotalMinutes, 1),
            ["ascensions"] = account.Record.Int("asc"),
            ["orbs_held"] = orbs,
            ["one_more_than_the_orbs_in_one_tick_taken"] = await account.Play(1, 0, _ => [], boast: false, [.. Enumerable.Repeat(run, orbs + 1)]),
        };

        int claimed = 0, paid = 0;
        while (claimed < orbs + 3 && claimed++ == paid && await account.Play(1, 0, _ => [], boast: false, run))
            paid++;
        await account.Start();
        result["runs_claimed"] = claimed;
        result["runs_paid"] = paid;
        result["essence_gained"] = account.Record.Int("ec") - essence;
        result["orbs_left"] = account.Record.Int("aw");
        return result;
    }

    /// <summary>The prey that the recipes still need, each as often as they need it.</summary>
    static IEnumerable<int> Needed(GemProgress gems) =>
        gems.PreyIdList.Distinct().SelectMany(prey => Enumerable.Repeat(prey, Math.Max(0, gems.CountPreysRemaining(prey))));

    static JsonObject Gains(WireReply before, WireReply after) => new()
    {
        ["pearls"] = after.Int("pc") - before.Int("pc"),
        ["dragon_points"] = after.Int("dp") - before.Int("dp"),
        ["orbs"] = after.Int("aw") - before.Int("aw"),
        ["essence"] = after.Int("ec") - before.Int("ec"),
    };
}
