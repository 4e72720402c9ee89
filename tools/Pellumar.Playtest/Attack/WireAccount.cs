using System.Net;
using System.Text.Json;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>A new account on a running server, played over the wire with a copy of the record kept as the game keeps it.</summary>
sealed class WireAccount(WireGame game, GameDocuments documents)
{
    const string Tick = "CommunicationsTick.php";
    const string Reset = "serverResettingClient";

    public WireGame Game => game;
    public GameDocuments Documents => documents;
    public WireReply Record { get; private set; } = null!;
    public KoiData Koi { get; private set; } = null!;

    public int Accepted { get; private set; }
    public int Refused { get; private set; }
    public int Busy { get; private set; }

    /// <summary>The documents as a game downloads them, through the content table.</summary>
    public static async Task<GameDocuments> DownloadDocuments(HttpClient http, Uri root)
    {
        var table = JsonDocument.Parse(await http.GetStringAsync(new Uri(root, "CDN/cache/VersionLookup.json"))).RootElement;
        Dictionary<string, string> paths = [];
        foreach (var version in table.GetProperty("clientVersions").EnumerateObject().Where(v => Version.Parse(v.Name) <= Version.Parse(GameVersion.Current)))
        {
            foreach (var files in version.Value.EnumerateObject().Where(platform => platform.Name is "allPlatforms" or "androidPlatform"))
            {
                foreach (var file in files.Value.EnumerateObject())
                    paths[file.Name] = file.Value.GetProperty("path").GetString()!;
            }
        }

        Dictionary<string, string> texts = [];
        foreach (string name in (string[])[PondData.FileName, GemsData.FileName, ItemData.FileName, GameServicesData.FileName])
            texts[name] = await http.GetStringAsync(new Uri(root, "CDN/" + paths[name]));
        return GameDocuments.Load(name => texts[name]);
    }

    /// <summary>Starts, or starts again after a reset, and takes the record from the reply.</summary>
    public async Task Start()
    {
        Record = await game.Start();
        while (Record.Status == HttpStatusCode.ServiceUnavailable)
        {
            await WaitAsTold();
            Record = await game.Start();
        }

        if (Record.Result is not ("ok" or "ok_newUser"))
            throw new StepFailure($"The start was answered {Record.Body}");
        Koi = Record.CurrentKoi();
    }

    /// <summary>Prey that the server took.</summary>
    public long PreyEaten { get; private set; }

    /// <summary>
    /// Feeds a copy of the koi what its recipes still need, up to the bites of the play, crafts what it can and opens a crafted
    /// portal, as the server would, and sends that in one tick. True when the server took it; after a refusal the game starts
    /// again, as a reset game does.
    /// </summary>
    public async Task<bool> Play(WirePlay play)
    {
        var koi = KoiData.Parse(Koi.ToFullString());
        var gems = GemProgress.Parse(koi.Gems, documents.Gems);
        List<int> eaten = [.. Needed(gems).Take(play.Bites)];
        eaten.ForEach(prey => gems.OnPreyEaten(prey));
        List<string> actions = [.. play.Actions];
        for (int row = 0; row < gems.length; row++)
        {
            int times = 0;
            while (gems.CraftGem(row))
                times++;
            if (times > 0)
                actions.Add($"CRAFT|{row}^{times}");
        }

        if (gems.PortalCrafted)
            actions.Add("OPEN_PORTAL");

        (int, int)[] food = [.. eaten.GroupBy(prey => prey).Select(group => (group.Key, group.Count()))];
        var session = new WireSession(Koi, [.. actions])
        {
            Milliseconds = play.Milliseconds,
            Food = food,
            AgilityBoost = play.AgilityBoost ?? Koi.AgilityBoostSeconds,
            SpeedBoost = play.SpeedBoost ?? Koi.SpeedBoostSeconds,
        };

        // Laundered, a session with no koi claims the play, and the koi's own, of no length, eats what that freed.
        WireSession[] sessions = play.Laundered ? [new WireSession(null) { Milliseconds = play.Milliseconds }, session with { Milliseconds = 0 }] : [session];
        var reply = await game.Post(Tick, game.TickForm(sessions));
        if (reply.Status == HttpStatusCode.ServiceUnavailable)
        {
            await WaitAsTold();
            return false;
        }

        if (reply.Result == Reset)
        {
            Refused++;
            await Start();
            return false;
        }

        if (reply.Result != "ok")
            throw new StepFailure($"A tick was answered {reply.Status}: {reply.Body}");
        Accepted++;
        PreyEaten += eaten.Count;
        koi.Xp += eaten.Sum(prey => documents.Pond.FindPrey(prey)?.Xp ?? 0);
        koi.Gems = reply["GEMS"]?.Split('|')[1] ?? gems.ToString();
        Koi = reply["BOUGHT_FISH"] is { } heir ? KoiData.Parse(heir.Split('|')[1]) : koi;
        return true;
    }

    /// <summary>The prey that the recipes still need, each as often as they need it.</summary>
    static IEnumerable<int> Needed(GemProgress gems) =>
        gems.PreyIdList.Distinct().SelectMany(prey => Enumerable.Repeat(prey, Math.Max(0, gems.CountPreysRemaining(prey))));

    // Past its share of requests a device is asked to wait, as the game waits after any pause of the server.
    async Task WaitAsTold()
    {
        Busy++;
        await Task.Delay(1000);
    }
}

/// <summary>
/// One tick's play: so many milliseconds, in which the koi eats up to so many bites, with the boosts' seconds that the game
/// reports (the koi's own when none are given).
/// </summary>
sealed record WirePlay(int Milliseconds, int Bites, params string[] Actions)
{
    public uint? SpeedBoost { get; init; }
    public uint? AgilityBoost { get; init; }
    public bool Laundered { get; init; }
}
