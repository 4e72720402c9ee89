using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>The database as one piece of work sees it. All of the server's queries are in this class.</summary>
sealed partial class Transaction(Sql sql, AccountCache cache)
{
    readonly Dictionary<string, (Account Account, Listing Listing)> _editing = [];

    /// <summary>The accounts that this work edits or adds.</summary>
    public IEnumerable<Account> Edited => _editing.Values.Select(open => open.Account);

    /// <summary>An account to change: it is written back when the work ends.</summary>
    public Account? EditAccount(string uid)
    {
        var account = _editing.TryGetValue(uid, out var open) ? open.Account : cache.Find(uid) ?? ReadAccount(uid);
        if (account is not null)
        {
            _editing.TryAdd(uid, (account, Listing.Of(account)));
        }

        return account;
    }

    /// <summary>An account to look at. Unless this work edits it, it is a copy of its own.</summary>
    public Account? ReadAccount(string uid) =>
        _editing.TryGetValue(uid, out var open) ? open.Account : sql.One("SELECT record FROM accounts WHERE uid = $1", ReadRecord, uid);

    public void AddAccount(Account account)
    {
        sql.Run("INSERT INTO accounts (uid, dragon_points, record) VALUES ($1, 0, x'')", account.Uid);
        _editing.Add(account.Uid, (account, default));
    }

    public string? FindUidByNickname(string nickname) => sql.Text("SELECT uid FROM accounts WHERE nickname_key = $1", Fold(nickname));

    public void SaveAccounts()
    {
        foreach (var (account, before) in _editing.Values)
        {
            byte[] record = JsonSerializer.SerializeToUtf8Bytes(account, AccountJson.Default.Account);
            sql.Run("UPDATE accounts SET record = $2 WHERE uid = $1", account.Uid, record);
            if (Listing.Of(account) is var listing && listing != before)
            {
                sql.Run(
                    "UPDATE accounts SET nickname_key = $2, social_id = $3, games_id = $4, dragon_points = $5 WHERE uid = $1",
                    account.Uid, listing.NicknameKey, listing.SocialId, listing.GamesId, listing.DragonPoints);
                MoveOnBoard(before.Score, listing.Score);
            }
        }
    }

    public Device? FindDevice(string id) => sql.One(
        "SELECT secret_hash, uid, run, last_seq, last_reply, start_seq, start_time, start_news FROM devices WHERE id = $1",
        row => new Device(
            id, (byte[])row[0], row.GetString(1), row.GetString(2), row.GetInt32(3), row[4] as string,
            row.GetInt32(5), row.GetInt32(6), (StartNews)row.GetInt32(7)),
        id);

    public void SaveDevice(Device device) => sql.Run(
        "REPLACE INTO devices VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9)",
        device.Id, device.SecretHash, device.Uid, device.Run, device.LastSeq, device.LastReply,
        device.StartSeq, device.StartTime, (int)device.StartNews);

    public void SaveReply(Device device, int seq, string reply) =>
        sql.Run("UPDATE devices SET last_seq = $2, last_reply = $3 WHERE id = $1", device.Id, seq, reply);

    public string PondLayout(string uid) => sql.Text("SELECT layout FROM ponds WHERE uid = $1", uid) ?? "";

    public void SavePondLayout(string uid, string layout) => sql.Run("REPLACE INTO ponds VALUES ($1, $2)", uid, layout);

    static string Fold(string name) => name.ToUpperInvariant();

    static Account ReadRecord(SqliteDataReader row)
    {
        try
        {
            return JsonSerializer.Deserialize((byte[])row[0], AccountJson.Default.Account) ?? throw new JsonException();
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new StoreUnavailableException("An account's record is damaged.", e);
        }
    }

    /// <summary>What accounts are looked up by. It has columns and indexes of its own, which a tick seldom has to touch.</summary>
    readonly record struct Listing(string? NicknameKey, string? SocialId, string? GamesId, int DragonPoints)
    {
        public static Listing Of(Account account) =>
            new(account.Nickname is { } name ? Fold(name) : null, account.SocialId, account.GamesId, account.DragonPoints);

        /// <summary>What the leaderboard counts the game at; none while it is linked to no games id.</summary>
        public int? Score => GamesId is null ? null : DragonPoints;
    }
}
