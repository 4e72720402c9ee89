using System.Text;
using System.Web;

namespace Pellumar.Game.Tests;

/// <summary>Serves the built content folder and answers requests with whatever a test sets.</summary>
public sealed class ScriptedServer
{
    public const string Quests = "slitd=40000&chal=T-0-0-9-0-Easy,A-0-0-1-0-Hard,G-0-0-1-0-Medium,F-0-0-3-0-Bonus";

    /// <summary>An established player with one grown koi and a free slot.</summary>
    public const string Record = $$"""
        dp=0&pc=100&ec=0&aw=0&asc=0&travc=0&fishSlots=2&currentFishID=7&{{Quests}}&fishList=[{"fid":7,"xp":900,"lastUpdate":1,"gems":"1-0",
        "maxVelocity":"1^5^1","agilityBonus":"1^5^1","intelligence":"1^5^1","boosts":"0^0^0"}]
        """;

    public bool IsDown { get; set; }

    /// <summary>Bodies served in place of content files, by file name.</summary>
    public Dictionary<string, string> Files { get; } = [];

    public string StartAnswer { get; set; } = Record;

    /// <summary>Keys for the next tick's answer only.</summary>
    public string TickAnswer { get; set; } = "";

    /// <summary>Whole answers to posts, by script name. A numbered request gets its number added.</summary>
    public Dictionary<string, string> Replies { get; } = [];

    /// <summary>Every call that got through: its file or script name, and its decoded form.</summary>
    public List<(string Name, string Form)> Received { get; } = [];

    public int Count(string name) => Received.Count(call => call.Name.StartsWith(name, StringComparison.Ordinal));

    public void Answer(WebCall call)
    {
        if (IsDown)
        {
            call.Fail("Connection refused");
            return;
        }

        string path = new Uri(call.Url).AbsolutePath["/QJ2/".Length..];
        string name = Path.GetFileName(path);
        string form = Encoding.UTF8.GetString(call.Form ?? []);
        Received.Add((name, HttpUtility.UrlDecode(form)));
        if (Files.TryGetValue(name, out string? body))
            call.Complete(body);
        else if (Replies.TryGetValue(name, out string? reply))
            call.Complete(HttpUtility.ParseQueryString(form)["seq"] is { } seq ? $"{reply}&seq={seq}" : reply);
        else if (call.Form is not null)
            call.Complete("result=ok" + KeysFor(name, HttpUtility.ParseQueryString(form)["seq"]));
        else if (File.Exists($"{ContentFolder.Root}/{path}"))
            call.Complete(File.ReadAllBytes($"{ContentFolder.Root}/{path}"));
        else
            call.Complete("Not found", 404);
    }

    string KeysFor(string script, string? seq)
    {
        if (script is "GetGameStartData.php" or "RestoreGameOverExistingID.php")
            return $"&seqReset=0&t={Time.UtcNow.ToUnixTimeSeconds()}&{StartAnswer}";
        if (seq is null)
            return "";
        (string keys, TickAnswer) = (TickAnswer, "");
        return $"&seq={seq}" + (keys == "" ? "" : "&" + keys);
    }
}
