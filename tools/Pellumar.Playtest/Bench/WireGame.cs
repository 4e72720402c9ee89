using System.Net;
using System.Text.Json;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>What a game says to the server, without the game: for the benchmark and the server's tests.</summary>
sealed class WireGame(HttpClient http, Uri root, string deviceId)
{
    int _elapsedMs;

    public Uri Root { get; set; } = root;
    public string DeviceId => deviceId;
    /// <summary>The game that the device plays, as the last start said; before that, the form that uids had before they were drawn.</summary>
    public string Uid { get; set; } = "n" + deviceId;
    public string? Secret { get; set; } = "the secret of " + deviceId + " alone";
    public string Run { get; set; } = "first-run";

    /// <summary>The number that the next queued request bears.</summary>
    public int Seq { get; set; }

    /// <summary>When the next session starts.</summary>
    public int ElapsedMs => _elapsedMs;

    public Dictionary<string, string> Form(params (string Name, string Value)[] fields)
    {
        var form = new Dictionary<string, string> { ["var1"] = deviceId, ["var2"] = "Android", ["var3"] = Run, ["clientVersion"] = GameVersion.Current };
        foreach (var (name, value) in fields)
            form[name] = value;
        return form;
    }

    /// <summary>A form that has taken its place in the queue, and can be posted any number of times.</summary>
    public Dictionary<string, string> Queued(params (string Name, string Value)[] fields)
    {
        string seq = Wire.Text(Seq++);
        return Form([("seq", seq), ("checkSeq", seq), .. fields]);
    }

    public Dictionary<string, string> TickForm(params WireSession[] sessions)
    {
        int check = CheckValues.Tick(deviceId, _elapsedMs);
        var written = sessions.Select(session => new Dictionary<string, object>
        {
            ["class PondSessionClass"] = new
            {
                clientStart = 1,
                start = _elapsedMs,
                end = _elapsedMs += session.Milliseconds,
                food = session.Food.Select(row => new { row.Count, Type = row.Prey }),
                actions = session.Actions,
                fish = session.Koi?.ToFullString() ?? "",
                countTowardsPortal = session.CountTowardsPortal,
                aBoost = session.AgilityBoost,
                sBoost = session.SpeedBoost,
            },
        });
        return Queued(("var4", JsonSerializer.Serialize(written)), ("var5", "live"), ("ctc", Wire.Text(check)));
    }

    public Task<WireReply> Tick(params WireSession[] sessions) => Post("CommunicationsTick.php", TickForm(sessions));

    public async Task<WireReply> Start(params (string Name, string Value)[] fields) => Renumber(await Ask("GetGameStartData", fields));

    public async Task<WireReply> Restore(string uid) => Renumber(await Ask("RestoreGameOverExistingID", ("var4", uid)));

    public Task<WireReply> Ask(string request, params (string Name, string Value)[] fields) => Post(request + ".php", Queued(fields));

    public Task<WireReply> AskDirectly(string request, params (string Name, string Value)[] fields) => Post(request + ".php", Form(fields));

    public Task<WireReply> Post(string path, Dictionary<string, string> form) => Post(path, new FormUrlEncodedContent(form));

    /// <param name="askFirst">Sends the body once the server asks for it, so that a body refused unread is answered all the same.</param>
    public async Task<WireReply> Post(string path, HttpContent body, bool askFirst = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Root, path)) { Content = body };
        if (askFirst)
            request.Headers.ExpectContinue = true;
        if (Secret is not null)
            request.Headers.Authorization = new("Bearer", Secret);
        using var response = await http.SendAsync(request);
        return new WireReply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    // A server that asks the device to wait answers with no record, and the numbering goes on as it was.
    WireReply Renumber(WireReply reply)
    {
        if (reply.Status != HttpStatusCode.ServiceUnavailable)
            Seq = reply.Int("seqReset") + 1;
        Uid = reply["uid"] ?? Uid;
        return reply;
    }
}

sealed record WireSession(KoiData? Koi, params string[] Actions)
{
    public int Milliseconds { get; init; } = 1000;
    public int Seconds { get => Milliseconds / 1000; init => Milliseconds = value * 1000; }
    public (int Prey, int Count)[] Food { get; init; } = [];
    public bool CountTowardsPortal { get; init; } = true;
    public uint AgilityBoost { get; init; }
    public uint SpeedBoost { get; init; }
}

sealed record WireReply(HttpStatusCode Status, string Body)
{
    /// <summary>Throws on a repeated key, as the game does.</summary>
    Dictionary<string, string> Values =>
        field ??= Body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

    public string? Result => this["result"];

    public string? this[string key] => Values.GetValueOrDefault(key);

    public int Int(string key) => Wire.Int(this[key] ?? throw new KeyNotFoundException($"No {key} in {Body}"));

    public JsonElement Json(string key) => JsonElement.Parse(this[key] ?? throw new KeyNotFoundException($"No {key} in {Body}"));

    /// <summary>The koi that a start's record says swims, as the game reads it.</summary>
    public KoiData CurrentKoi()
    {
        var current = Json("fishList").EnumerateArray().First(koi => koi.GetProperty("fid").GetInt32() == Int("currentFishID"));
        return KoiData.Parse(string.Join('~',
            Field("fid"), Field("skin"), Field("colour"), Field("spot"), Field("maxVelocity"), Field("agilityBonus"), Field("boosts"),
            Field("intelligence"), Field("xp"), 100, Field("giftCount"), Field("lastUpdate"), Field("gems"), 0));

        string Field(string name) => current.GetProperty(name).ToString();
    }
}
