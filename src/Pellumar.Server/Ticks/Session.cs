using System.Text.Json;

namespace Pellumar.Server;

/// <summary>One stretch of play, as a tick reports it.</summary>
/// <param name="Koi">The koi as it was at the start; none in a session without one.</param>
/// <param name="AgilityBoost">The koi's seconds left when the tick was written, not when the session ended.</param>
sealed record Session(
    int ClientStart, int Start, int End, KoiData? Koi, (int Prey, int Count)[] Food, string[] Actions,
    bool CountTowardsPortal, uint AgilityBoost, uint SpeedBoost)
{
    public string Id => Wire.Text(ClientStart) + "^" + Wire.Text(Start);

    public int DurationMs => (int)Math.Clamp((long)End - Start, 0, int.MaxValue);

    public long PreyEaten => Food.Sum(row => (long)row.Count);

    /// <summary>The sessions of a tick, which holds no more than <see cref="TickLimits"/> allow.</summary>
    public static List<Session> ParseAll(string json)
    {
        Desync.Unless(json.Length <= TickLimits.Characters, "too long a tick");
        List<Session> sessions;
        try
        {
            using var document = JsonDocument.Parse(json);
            Desync.Unless(document.RootElement.GetArrayLength() <= TickLimits.Sessions, "too many sessions");
            sessions = [.. document.RootElement.EnumerateArray().Select(entry => Parse(entry.GetProperty("class PondSessionClass")))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            throw new Desync("the sessions are malformed");
        }

        Desync.Unless(sessions.Sum(session => session.Actions.Length) <= TickLimits.Actions, "too many actions");
        Desync.Unless(sessions.Sum(session => session.Actions.Count(TickLimits.LooksUpOthers)) <= TickLimits.LookUps, "too many look-ups");
        Desync.Unless(
            sessions.Sum(session => session.PreyEaten) <= TickLimits.Prey && sessions.TrueForAll(session => session.Food.All(row => row.Count >= 0)),
            "impossible food");
        return sessions;
    }

    static Session Parse(JsonElement json) => new(
        json.GetProperty("clientStart").GetInt32(),
        json.GetProperty("start").GetInt32(),
        json.GetProperty("end").GetInt32(),
        json.GetProperty("fish").GetString() is { Length: > 0 } koi ? KoiData.Parse(koi) : null,
        [.. json.GetProperty("food").EnumerateArray().Select(row => (row.GetProperty("Type").GetInt32(), row.GetProperty("Count").GetInt32()))],
        [.. json.GetProperty("actions").EnumerateArray().Select(action => action.GetString() ?? "")],
        json.GetProperty("countTowardsPortal").GetBoolean(),
        json.GetProperty("aBoost").GetUInt32(),
        json.GetProperty("sBoost").GetUInt32());
}
