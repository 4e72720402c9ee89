using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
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

    /// <summary>How the game stands in the device's line of games, as <see cref="ReadAccount"/> would tell.</summary>
    public InLine? ReadInLine(string uid) => _editing.TryGetValue(uid, out var open)
        ? new InLine(open.Account.ActiveDevice, open.Account.FormerGames)
        : sql.One("SELECT record FROM accounts WHERE uid = $1", row => ReadRecord(row, AccountJson.Default.InLine), uid);

    public string? FindUidByNickname(string nickname) => sql.Text("SELECT uid FROM accounts WHERE nickname_key = $1", Fold(nickname));

    public void SaveAccounts()
    {
        foreach (var (account, before) in _editing.Values)
        {
            byte[] record = JsonSerializer.SerializeToUtf8Bytes(account, AccountJson.Default.Account);
            sql.Run(
                "UPDATE accounts SET record = $2, pearls = $3, last_played = $4, resting = $5, nickname = $6, icon = $7 WHERE uid = $1",
                account.Uid, record, account.Pearls, account.LastPlayed, account.Resting, account.Nickname, account.Icon);
            if (Listing.Of(account) is var listing && listing != before)
            {
                sql.Run(
                    "UPDATE accounts SET nickname_key = $2, social_id = $3, games_id = $4, dragon_points = $5, fresh = $6 WHERE uid = $1",
                    account.Uid, listing.NicknameKey, listing.SocialId, listing.GamesId, listing.DragonPoints, listing.Fresh);
                MoveOnBoard(before.Score, listing.Score);
                Relist(sql, account.Uid);
            }
        }
    }

    /// <summary>
    /// Whether the restore list shows the game: unless it is fresh, or with a friend that the player made or invited. An invite
    /// that a stranger sent is nothing that the player did. Kept beside the listing wherever either changes.
    /// </summary>
    static void Relist(Sql sql, string uid) => sql.Run(
        "UPDATE accounts SET listed = NOT fresh OR EXISTS (SELECT 1 FROM friends WHERE friends.uid = $1 AND type IN ($2, $3)) WHERE uid = $1",
        uid, (int)Friendship.InviteSent, (int)Friendship.Mutual);

    /// <summary>
    /// For the step of the schema that brings in <see cref="Listing.Fresh"/> and what the restore list shows beside each
    /// record: each record is read once.
    /// </summary>
    public static void ListAll(Sql sql)
    {
        foreach (object?[] columns in sql.All("SELECT record FROM accounts", Columns).OfType<object?[]>())
        {
            sql.Run("UPDATE accounts SET fresh = $2, pearls = $3, last_played = $4, resting = $5 WHERE uid = $1", columns);
            Relist(sql, (string)columns[0]!);
        }

        // A damaged record keeps the defaults, and restoring it fails as reading it did.
        static object?[]? Columns(SqliteDataReader row)
        {
            try
            {
                var account = ReadRecord(row);
                return [account.Uid, Listing.Of(account).Fresh, account.Pearls, account.LastPlayed, account.Resting];
            }
            catch (StoreUnavailableException)
            {
                return null;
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

    static Account ReadRecord(SqliteDataReader row) => ReadRecord(row, AccountJson.Default.Account);

    /// <summary>The first column's record, or as much of it as the type holds: the rest is passed by unread.</summary>
    static T ReadRecord<T>(SqliteDataReader row, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize((byte[])row[0], type) ?? throw new JsonException();
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new StoreUnavailableException("An account's record is damaged.", e);
        }
    }

    /// <summary>
    /// What accounts are looked up by. It has columns and indexes of its own, which a tick seldom has to touch. A new row
    /// stands for the default: no names, no points, and not fresh.
    /// </summary>
    /// <param name="Fresh">The game holds nothing to restore (<see cref="Restoring.NeverPlayed"/>).</param>
    readonly record struct Listing(string? NicknameKey, string? SocialId, string? GamesId, int DragonPoints, bool Fresh)
    {
        public static Listing Of(Account account) => new(
            account.Nickname is { } name ? Fold(name) : null, account.SocialId, account.GamesId, account.DragonPoints,
            Restoring.NeverPlayed(account));

        /// <summary>What the leaderboard counts the game at; none while it is linked to no games id.</summary>
        public int? Score => GamesId is null ? null : DragonPoints;
    }
}
