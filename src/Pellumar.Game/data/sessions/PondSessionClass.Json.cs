using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pellumar.Game.Data;

public sealed partial class PondSessionClass
{
    private const string Wrapper = "class PondSessionClass";

    // Escapes only what JSON demands; the text goes into a form field, never into a page.
    private static readonly JsonSerializerOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string toJSON(IEnumerable<PondSessionClass> inSessions) => $"[{string.Join(',', inSessions.Select(session => session.toJSON()))}]";

    /// <summary>The boost seconds are the koi's at this moment, not at the session's end.</summary>
    public override string toJSON()
    {
        var fields = new
        {
            clientStart,
            start = StartTimeInMilliseconds,
            end = EndTimeInMilliseconds,
            food = _food.Select(row => new { row.Count, row.Type }),
            actions = _actions,
            fish = _fishDataAtStartOfSession,
            countTowardsPortal = _countTowardsPortal,
            aBoost = _genetics?.GetBoostSeconds(GeneticsClass.eAgility) ?? 0,
            sBoost = _genetics?.GetBoostSeconds(GeneticsClass.eSpeed) ?? 0,
        };
        return JsonSerializer.Serialize(new Dictionary<string, object> { [Wrapper] = fields }, JsonOptions);
    }

    /// <summary>A new session with what <see cref="toJSON()"/> wrote. It is tied to no koi, so it has no boosts.</summary>
    public override PondSessionClass fromJSON(string inJson)
    {
        JsonView fields = JsonView.Parse(inJson)[Wrapper];
        var session = new PondSessionClass(null)
        {
            clientStart = fields["clientStart"].AsInt,
            StartTimeInMilliseconds = fields["start"].AsInt,
            EndTimeInMilliseconds = fields["end"].AsInt,
            _fishDataAtStartOfSession = fields["fish"].Text,
            _countTowardsPortal = fields["countTowardsPortal"].AsBool,
        };
        session._food.AddRange(fields["food"].Items.Select(row => new FoodClass(row["Type"].AsInt, row["Count"].AsInt)));
        session._actions.AddRange(fields["actions"].Items.Select(action => action.Text));
        return session;
    }
}
