using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

// Friends and sign-ins.
sealed partial class Transaction
{
    static readonly object[] OwnEntries = [(int)Friendship.InviteSent, (int)Friendship.Mutual, (int)Friendship.Expired, (int)Friendship.Rejected];

    /// <summary>
    /// The player's own entries: friends, invites sent, and what became of them. Never the invites received, which others send
    /// in any number, where a player has at most <c>maxFriends</c> of these.
    /// </summary>
    /// <remarks>Sorted here, by friend as before: sorted in the query, the rows would be found by the key, among all the invites.</remarks>
    public List<(string Uid, Friendship Type)> Friends(string uid) =>
    [
        .. sql.All("SELECT friend_uid, type FROM friends WHERE uid = $1 AND type IN ($2, $3, $4, $5)", ReadFriend, [uid, .. OwnEntries])
            .OrderBy(friend => friend.Uid, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The player's own entries and, of the invites received, as many as are shown: the first that came from each address, in
    /// the order that they came, then the second from each, and so on, each invite counted as it came among those of its
    /// address that were waiting (see <see cref="SetFriendship"/>).
    /// </summary>
    public List<(string Uid, Friendship Type)> FriendsShown(string uid, int invitesShown) =>
    [
        .. Friends(uid),
        .. sql.All(
            "SELECT friend_uid, type FROM friends WHERE uid = $1 AND type = $2 ORDER BY turn, since, friend_uid LIMIT $3",
            ReadFriend, uid, (int)Friendship.InviteReceived, invitesShown),
    ];

    public IEnumerable<string> MutualFriends(string uid) =>
        Friends(uid).Where(friend => friend.Type == Friendship.Mutual).Select(friend => friend.Uid);

    public Friendship FriendshipOf(string uid, string friendUid) =>
        (Friendship)sql.Number("SELECT type FROM friends WHERE uid = $1 AND friend_uid = $2", uid, friendUid);

    /// <param name="since">When the entry took this state; invites received that share a turn are shown in its order.</param>
    /// <param name="address">Whence an invite received was sent, as <see cref="Senders.AddressOf"/> counts it.</param>
    /// <remarks>
    /// An invite received takes the turn after the last of those from its address that wait for the player, which one lookup
    /// finds. One that stops waiting gives its turn to the next from its address (<see cref="PassTurnOn"/>).
    /// </remarks>
    public void SetFriendship(string uid, string friendUid, Friendship type, int since = 0, string address = "")
    {
        PassTurnOn(uid, friendUid);
        sql.Run(
            """
            REPLACE INTO friends (uid, friend_uid, type, since, address, turn) VALUES ($1, $2, $3, $4, $5, CASE $3 WHEN $6 THEN 1 + coalesce(
                (SELECT max(turn) FROM friends WHERE uid = $1 AND type = $6 AND address = $5 AND friend_uid <> $2), 0) ELSE 0 END)
            """,
            uid, friendUid, (int)type, since, address, (int)Friendship.InviteReceived);
        Relist(sql, uid);
    }

    public void RemoveFriend(string uid, string friendUid)
    {
        PassTurnOn(uid, friendUid);
        sql.Run("DELETE FROM friends WHERE uid = $1 AND friend_uid = $2", uid, friendUid);
        Relist(sql, uid);
    }

    /// <summary>
    /// An invite received that stops waiting, answered or sent again, gives its turn to the next that waits from its address,
    /// so that the first that waits from each address always has the first turn: strangers at fewer addresses than the list
    /// shows cannot hide it, whatever the player has answered. The later ones keep their turns, which one write would not
    /// renumber.
    /// </summary>
    void PassTurnOn(string uid, string friendUid)
    {
        if (sql.One(
            "SELECT address, turn FROM friends WHERE uid = $1 AND friend_uid = $2 AND type = $3",
            row => (Address: row.GetString(0), Turn: row.GetInt32(1)), uid, friendUid, (int)Friendship.InviteReceived) is ({ } address, var turn))
        {
            sql.Run(
                """
                UPDATE friends SET turn = $4 WHERE uid = $1 AND friend_uid = (
                    SELECT friend_uid FROM friends WHERE uid = $1 AND type = $2 AND address = $3 AND turn > $4 ORDER BY turn LIMIT 1)
                """,
                uid, (int)Friendship.InviteReceived, address, turn);
        }
    }

    /// <summary>None when the name is taken.</summary>
    public Identity? AddIdentity(string name, string passphraseHash) =>
        sql.Run("INSERT OR IGNORE INTO identities (name, name_key, passphrase_hash) VALUES ($1, $2, $3)", name, Fold(name), passphraseHash) > 0
            ? FindIdentityByName(name)
            : null;

    public Identity? FindIdentityByName(string name) =>
        sql.One("SELECT id, name, passphrase_hash FROM identities WHERE name_key = $1", ReadIdentity, Fold(name));

    public Identity? FindIdentity(string? id) => sql.One("SELECT id, name, passphrase_hash FROM identities WHERE id = $1", ReadIdentity, id);

    public Identity? SignedIn(Device device, string service) =>
        FindIdentity(sql.Text("SELECT identity_id FROM sign_ins WHERE device_id = $1 AND service = $2", device.Id, service));

    /// <param name="proof">What the device keeps of the passphrase that it has just proved, in place of what it kept before.</param>
    /// <remarks>With its digest, the link has its slow try again for whenever the digest ends.</remarks>
    public void SignIn(Device device, string service, Identity identity, PassphraseProof proof)
    {
        sql.Run("REPLACE INTO sign_ins VALUES ($1, $2, $3)", device.Id, service, identity.Id);
        sql.Run(
            """
            INSERT INTO known_devices (identity_id, device_id, passphrase_digest, digest_under) VALUES ($1, $2, $3, $4)
            ON CONFLICT (identity_id, device_id) DO UPDATE SET
                passphrase_digest = excluded.passphrase_digest, digest_under = excluded.digest_under, slow_try_spent = 0
            """,
            identity.Id, device.Id, proof.Digest, proof.Under);
    }

    /// <summary>
    /// How this device knows the name, whether it is signed in with it still or not; none when it has never signed in with it.
    /// A machine that signed in with it before digests were kept knows it without one.
    /// </summary>
    public KnownLink? KnownLink(Device device, string name) => sql.One(
        """
        SELECT passphrase_digest, digest_under, slow_try_spent FROM known_devices JOIN identities ON id = identity_id
        WHERE device_id = $1 AND name_key = $2
        """,
        row => new KnownLink(row[0] is byte[] digest && row[1] is byte[] under ? new PassphraseProof(digest, under) : null, row.GetBoolean(2)),
        device.Id, Fold(name));

    /// <summary>The link's one try in the known machines' line has found the passphrase wrong.</summary>
    public void SpendSlowTry(Device device, Identity identity) =>
        sql.Run("UPDATE known_devices SET slow_try_spent = 1 WHERE identity_id = $1 AND device_id = $2", identity.Id, device.Id);

    public void SignOut(Device device, string service) =>
        sql.Run("DELETE FROM sign_ins WHERE device_id = $1 AND service = $2", device.Id, service);

    /// <summary>
    /// Signs out the machine that the game leaves, if it plays it still, so that it does not take it back without signing in
    /// again. Each machine that the game left before was signed out as it left.
    /// </summary>
    /// <param name="holder">The device that held the game until now.</param>
    public void SignOutLeftMachine(string uid, string holder, Device keeper) =>
        sql.Run("DELETE FROM sign_ins WHERE device_id = (SELECT id FROM devices WHERE id = $2 AND uid = $1 AND id <> $3)", uid, holder, keeper.Id);

    public bool HasProved(Device device, string? id) =>
        sql.Number("SELECT count(*) FROM sign_ins WHERE device_id = $1 AND CAST(identity_id AS TEXT) = $2", device.Id, id) > 0;

    /// <summary>
    /// The listed games that are linked to an id which this device has proved, the best first. Each index gives its best
    /// of each id, one for each service at most, so however many games share an id only these are read, and of each only
    /// what the list shows, which is kept beside its record.
    /// </summary>
    public List<Listed> LinkedGames(Device device, int limit)
    {
        var proved = sql.All("SELECT DISTINCT CAST(identity_id AS TEXT) FROM sign_ins WHERE device_id = $1", row => row.GetString(0), device.Id);
        return proved.Count == 0 ? [] : sql.All(
            """
            SELECT uid, dragon_points, pearls, last_played, resting FROM accounts WHERE uid IN (
                SELECT uid FROM (SELECT uid FROM accounts WHERE social_id = $1 AND listed = 1 ORDER BY dragon_points DESC, uid DESC LIMIT $3)
                UNION SELECT uid FROM (SELECT uid FROM accounts WHERE games_id = $1 AND listed = 1 ORDER BY dragon_points DESC, uid DESC LIMIT $3)
                UNION SELECT uid FROM (SELECT uid FROM accounts WHERE social_id = $2 AND listed = 1 ORDER BY dragon_points DESC, uid DESC LIMIT $3)
                UNION SELECT uid FROM (SELECT uid FROM accounts WHERE games_id = $2 AND listed = 1 ORDER BY dragon_points DESC, uid DESC LIMIT $3))
            ORDER BY dragon_points DESC, uid DESC LIMIT $3
            """,
            row => new Listed(row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetBoolean(4)), proved[0], proved[^1], limit);
    }

    /// <summary>The player has a friend who accepted, found by the entry's type: the invites that strangers sent are never read.</summary>
    public bool HasMutualFriend(string uid) =>
        sql.Number("SELECT EXISTS (SELECT 1 FROM friends WHERE uid = $1 AND type = $2)", uid, (int)Friendship.Mutual) == 1;

    static (string Uid, Friendship Type) ReadFriend(SqliteDataReader row) => (row.GetString(0), (Friendship)row.GetInt32(1));

    static Identity ReadIdentity(SqliteDataReader row) => new(row.GetString(0), row.GetString(1), row.GetString(2));
}

/// <summary>What the restore list shows of a game.</summary>
sealed record Listed(string Uid, int DragonPoints, int Pearls, int LastPlayed, bool Resting);
