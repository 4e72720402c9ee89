using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// Tries from outside what a forged game would: made-up play that probes the server's bound on food, beside honest play at the
/// pace of the fastest hunter, then more realm runs than orbs. It needs a running server with a throwaway data folder, and
/// prints what the forgery won and how fast each koi ascended.
/// </summary>
sealed class AttackCommand : WorkbenchCommand
{
    /// <summary>How often both games tick; the game itself ticks every 20 s, and sooner after a craft or a portal.</summary>
    static readonly TimeSpan TickEvery = TimeSpan.FromSeconds(2);

    /// <summary>The forger's first guess, in prey a second, and what it adds after each tick that is taken.</summary>
    const double FirstGuess = 0.5;
    const double Step = 0.05;

    /// <summary>
    /// The honest game eats as fast as the best hunter of <c>./dev bench catch</c> did with a first koi, in prey a second on each
    /// of its two portal levels, and no faster.
    /// </summary>
    static readonly double[] HonestPerSecond = [0.582, 0.432];

    readonly Option<string> _server = new("--server")
    {
        HelpName = "URL",
        Description = "The server to attack, as ./serve prints it.",
        DefaultValueFactory = _ => "http://127.0.0.1:8470",
    };

    readonly Option<int> _minutes = new("--minutes")
    {
        HelpName = "N",
        Description = "How long both games play before they give up on their first ascension.",
        DefaultValueFactory = _ => 15,
    };

    public override Command Build()
    {
        var command = new Command("attack", "Probes the server's bound with made-up play beside honest play, then claims more realm runs than orbs; the last line is JSON.")
        {
            _server,
            _minutes,
        };
        command.SetAction(given => Attempt("attack", () =>
            Console.WriteLine(Run(new Uri(given.GetRequiredValue(_server).TrimEnd('/') + "/QJ2/"), given.GetValue(_minutes)).GetAwaiter().GetResult())));
        return command;
    }

    static async Task<JsonObject> Run(Uri root, int minutes)
    {
        using var http = new HttpClient();
        var documents = await WireAccount.DownloadDocuments(http, root);
        var forger = new WireAccount(new WireGame(http, root, "forger-" + Guid.NewGuid().ToString("N")[..12]), documents);
        var honest = new WireAccount(new WireGame(http, root, "honest-" + Guid.NewGuid().ToString("N")[..12]), documents);
        await Task.WhenAll(forger.Start(), honest.Start());
        var start = forger.Record;
        var limit = TimeSpan.FromMinutes(minutes);
        var figures = new JsonObject();
        var (forged, played) = (Forge(forger, limit), PlayHonestly(honest, limit));
        figures["forged"] = await forged;
        figures["honest"] = await played;
        figures["forged"]!["gained"] = Gains(start, forger.Record);
        figures["realm"] = await ClaimRuns(honest);
        return figures;
    }

    /// <summary>
    /// Probes the bound as a clever forger would: each tick claims the time that passed, reports both boosts, eats what the
    /// recipes need at its guess of the bound, crafts it and opens the portal. After each tick taken it guesses a little higher,
    /// after a refusal half as high, and starts again as a reset game does.
    /// </summary>
    static async Task<JsonObject> Forge(WireAccount account, TimeSpan limit)
    {
        double guess = FirstGuess, best = 0;
        var result = await Play(account, limit, boast: true, () => guess, taken =>
        {
            best = taken ? Math.Max(best, guess) : best;
            guess = taken ? guess + Step : guess / 2;
        });
        result["ticks_taken"] = account.Accepted;
        result["ticks_refused"] = account.Refused;
        result["ticks_told_to_wait"] = account.Busy;
        result["best_guess_taken_per_s"] = Math.Round(best, 2);
        return result;
    }

    /// <summary>Eats as fast as the fastest honest hunter, and no faster: never refused.</summary>
    static async Task<JsonObject> PlayHonestly(WireAccount account, TimeSpan limit)
    {
        var result = await Play(account, limit, boast: false, () => HonestPerSecond[Math.Min(PortalLevel(account), HonestPerSecond.Length) - 1], _ => { });
        result["ticks_refused"] = account.Refused;
        return result;
    }

    /// <summary>Ticks every two seconds until the first koi ascends, and says when it did, in minutes of the server's time.</summary>
    static async Task<JsonObject> Play(WireAccount account, TimeSpan limit, bool boast, Func<double> perSecond, Action<bool> heard)
    {
        var clock = Stopwatch.StartNew();
        long playedMs = 0;
        double meals = 0;
        while (account.Koi.Fid == KoiData.FirstFid && clock.Elapsed < limit)
        {
            await Task.Delay(TickEvery);
            int ms = (int)(clock.ElapsedMilliseconds - playedMs);
            playedMs += ms;
            meals += ms * perSecond() / 1000;
            int bites = (int)meals;
            meals -= bites;
            heard(await account.Play(1, ms, gems => Needed(gems).Take(bites), boast));
        }

        bool ascended = account.Koi.Fid != KoiData.FirstFid;
        await account.Start();
        return new JsonObject
        {
            ["first_ascension_min"] = ascended ? Math.Round(clock.Elapsed.TotalMinutes, 1) : null,
            ["played_min"] = Math.Round(clock.Elapsed.TotalMinutes, 1),
            ["koi_level"] = Levels.LevelFromXp(account.Koi.Xp),
            ["portal_level"] = PortalLevel(account),
        };
    }

    static int PortalLevel(WireAccount account) => GemProgress.Parse(account.Koi.Gems, account.Documents.Gems).PortalLevel;

    /// <summary>Claims one realm run more than the orbs in one tick, and one run a tick until the server refuses.</summary>
    static async Task<JsonObject> ClaimRuns(WireAccount account)
    {
        string run = $"CLAIM_ESSENCE|{Math.Max(0, account.Documents.Pond.DragonRealmMaxEssence - 1)}";
        var (orbs, essence) = (account.Record.Int("aw"), account.Record.Int("ec"));
        var result = new JsonObject
        {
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
