using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>What a friends list or the leaderboard shows of a game.</summary>
sealed record Face(string Uid, string? Nickname, string? Icon, string? SocialId, int DragonPoints, int LastPlayed);

sealed partial class Transaction
{
    /// <summary>
    /// The members of a record that a list shows, read out in the query: a list reads dozens of records, and each whole would
    /// cost several times as much. A record that is no JSON reads as damaged, as it does whole.
    /// </summary>
    const string FaceColumns = $"""
        uid, json_valid({Json}), CASE WHEN json_valid({Json}) THEN json_extract({Json}, '$.Nickname', '$.Icon', '$.LastPlayed') END,
        social_id, dragon_points
        """;

    const string Json = "CAST(record AS TEXT)";

    public Face? FaceOf(string uid) => _editing.TryGetValue(uid, out var open)
        ? FaceOf(open.Account)
        : sql.One($"SELECT {FaceColumns} FROM accounts WHERE uid = $1", ReadFace, uid);

    /// <summary>The linked games with the most points, the best first.</summary>
    public List<Face> Leaders(int limit) => sql.All(
        $"SELECT {FaceColumns} FROM accounts WHERE games_id IS NOT NULL ORDER BY dragon_points DESC LIMIT $1", ReadFace, limit);

    public static Face FaceOf(Account account) =>
        new(account.Uid, account.Nickname, account.Icon, account.SocialId, account.DragonPoints, account.LastPlayed);

    static Face ReadFace(SqliteDataReader row)
    {
        if (row.GetInt32(1) != 1)
        {
            throw new StoreUnavailableException("An account's record is damaged.");
        }

        var shown = JsonElement.Parse(row.GetString(2));
        return new(row.GetString(0), Text(shown[0]), Text(shown[1]), row[3] as string, row.GetInt32(4), shown[2].ValueKind == JsonValueKind.Number ? shown[2].GetInt32() : 0);

        static string? Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;
    }
}
