using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>What a friends list or the leaderboard shows of a game.</summary>
sealed record Face(string Uid, string? Nickname, string? Icon, string? SocialId, int DragonPoints, int LastPlayed);

sealed partial class Transaction
{
    /// <summary>
    /// What a list shows of a game, kept beside its record whenever that is saved: a list reads dozens of games, and reading
    /// each record would cost many times as much.
    /// </summary>
    const string FaceColumns = "uid, nickname, icon, social_id, dragon_points, last_played";

    public Face? FaceOf(string uid) => _editing.TryGetValue(uid, out var open)
        ? FaceOf(open.Account)
        : sql.One($"SELECT {FaceColumns} FROM accounts WHERE uid = $1", ReadFace, uid);

    /// <summary>The linked games with the most points, the best first.</summary>
    public List<Face> Leaders(int limit) => sql.All(
        $"SELECT {FaceColumns} FROM accounts WHERE games_id IS NOT NULL ORDER BY dragon_points DESC LIMIT $1", ReadFace, limit);

    public static Face FaceOf(Account account) =>
        new(account.Uid, account.Nickname, account.Icon, account.SocialId, account.DragonPoints, account.LastPlayed);

    static Face ReadFace(SqliteDataReader row) =>
        new(row.GetString(0), row[1] as string, row[2] as string, row[3] as string, row.GetInt32(4), row.GetInt32(5));
}
