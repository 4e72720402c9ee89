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

    /// <summary>
    /// Feeds a copy of the koi, crafts what it can and opens a crafted portal, as the server would, and sends that in one tick.
    /// A boast reports boosts of 9,999 s. True when the server took it; after a refusal the game starts again, as a reset game does.
    /// </summary>
    public async Task<bool> Play(int sessions, int milliseconds, Func<GemProgress, IEnumerable<int>> meal, bool boast, params string[] more)
    {
        var koi = KoiData.Parse(Koi.ToFullString());
        var gems = GemProgress.Parse(koi.Gems, documents.Gems);
        List<int> eaten = [.. meal(gems)];
        eaten.ForEach(prey => gems.OnPreyEaten(prey));
        List<string> actions = [.. more];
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
        var first = new WireSession(Koi, [.. actions])
        {
            Milliseconds = milliseconds,
            Food = food,
            AgilityBoost = boast ? 9999 : Koi.AgilityBoostSeconds,
            SpeedBoost = boast ? 9999 : Koi.SpeedBoostSeconds,
        };
        var reply = await game.Post(Tick, game.TickForm([first, .. Enumerable.Repeat(first with { Actions = [], Food = [] }, sessions - 1)]));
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
        koi.Xp += eaten.Sum(prey => documents.Pond.FindPrey(prey)?.Xp ?? 0);
        koi.Gems = reply["GEMS"]?.Split('|')[1] ?? gems.ToString();
        Koi = reply["BOUGHT_FISH"] is { } heir ? KoiData.Parse(heir.Split('|')[1]) : koi;
        return true;
    }

    // Past its share of requests a device is asked to wait, as the game waits after any pause of the server.
    async Task WaitAsTold()
    {
        Busy++;
        await Task.Delay(1000);
    }
}
