using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>The database's tables, as the list of steps that lead to them. Append only: a step's place is its version.</summary>
static class Schema
{
    const int ApplicationId = 0x50454C32;

    static readonly Step[] Steps =
    [
        """
        CREATE TABLE accounts (
            uid TEXT NOT NULL PRIMARY KEY,
            nickname_key TEXT,
            social_id TEXT,
            games_id TEXT,
            dragon_points INTEGER NOT NULL,
            record BLOB NOT NULL);
        CREATE UNIQUE INDEX accounts_by_nickname ON accounts (nickname_key) WHERE nickname_key IS NOT NULL;
        CREATE INDEX accounts_by_social_id ON accounts (social_id) WHERE social_id IS NOT NULL;
        CREATE INDEX accounts_by_games_id ON accounts (games_id) WHERE games_id IS NOT NULL;
        CREATE INDEX accounts_by_points ON accounts (dragon_points) WHERE games_id IS NOT NULL;

        CREATE TABLE devices (
            id TEXT NOT NULL PRIMARY KEY,
            secret_hash BLOB NOT NULL,
            uid TEXT NOT NULL,
            run TEXT NOT NULL,
            last_seq INTEGER NOT NULL,
            last_reply TEXT,
            start_seq INTEGER NOT NULL,
            start_time INTEGER NOT NULL,
            start_news INTEGER NOT NULL);

        CREATE TABLE ponds (uid TEXT NOT NULL PRIMARY KEY, layout TEXT NOT NULL);

        CREATE TABLE friends (
            uid TEXT NOT NULL,
            friend_uid TEXT NOT NULL,
            type INTEGER NOT NULL,
            PRIMARY KEY (uid, friend_uid)) WITHOUT ROWID;

        CREATE TABLE identities (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            passphrase_hash TEXT NOT NULL);

        CREATE TABLE sign_ins (
            device_id TEXT NOT NULL,
            service TEXT NOT NULL,
            identity_id INTEGER NOT NULL,
            PRIMARY KEY (device_id, service)) WITHOUT ROWID;

        CREATE TABLE support_messages (
            id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL,
            from_staff INTEGER NOT NULL,
            text TEXT NOT NULL,
            created INTEGER NOT NULL);
        CREATE INDEX support_messages_by_uid ON support_messages (uid);

        CREATE TABLE error_reports (
            id INTEGER PRIMARY KEY,
            device_id TEXT NOT NULL,
            created INTEGER NOT NULL,
            silent INTEGER NOT NULL,
            text TEXT NOT NULL,
            traffic TEXT NOT NULL);
        """,

        // Invites received are listed in the order that they came, and a restore finds the other devices that played the game.
        """
        ALTER TABLE friends ADD COLUMN since INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX devices_by_uid ON devices (uid);
        """,

        // A device that has signed in with a name stays known to it after it signs out, and has its own tries at it.
        """
        CREATE TABLE known_devices (
            identity_id INTEGER NOT NULL,
            device_id TEXT NOT NULL,
            PRIMARY KEY (identity_id, device_id)) WITHOUT ROWID;
        INSERT OR IGNORE INTO known_devices (identity_id, device_id) SELECT identity_id, device_id FROM sign_ins;
        """,

        // Invites received take turns by the address that sent them, so that a few addresses cannot fill a list.
        "ALTER TABLE friends ADD COLUMN address TEXT NOT NULL DEFAULT '';",

        // A machine that has known a name longer goes first among those that have had as many turns, so fresh ones wait behind it.
        "ALTER TABLE known_devices ADD COLUMN since INTEGER NOT NULL DEFAULT 0;",

        // A machine that has proved a name's passphrase keeps a digest of it under its own secret, and proves it again without
        // the slow hash. What the digest was made under tells when the passphrase or the secret has changed since.
        """
        ALTER TABLE known_devices ADD COLUMN passphrase_digest BLOB;
        ALTER TABLE known_devices ADD COLUMN digest_under BLOB;
        """,

        // The restore list takes the best games of an id straight off an index, passing by those that hold nothing to restore,
        // and shows them without reading their records: each game says whether it is fresh, as read from its record once here,
        // whether it is listed, as a fresh one is only with a friend, and what the list shows of it. A friend's entry is found
        // by its type.
        new(
            """
            ALTER TABLE accounts ADD COLUMN fresh INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN listed INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE accounts ADD COLUMN pearls INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN last_played INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN resting INTEGER NOT NULL DEFAULT 0;
            DROP INDEX accounts_by_social_id;
            DROP INDEX accounts_by_games_id;
            CREATE INDEX accounts_listed_by_social_id ON accounts (social_id, listed, dragon_points, uid) WHERE social_id IS NOT NULL;
            CREATE INDEX accounts_listed_by_games_id ON accounts (games_id, listed, dragon_points, uid) WHERE games_id IS NOT NULL;
            CREATE INDEX friends_by_type ON friends (uid, type);
            """,
            Transaction.ListAll),
    ];

    /// <summary>Statements, and then what only code can build from the rows already there.</summary>
    readonly record struct Step(string Statements, Action<Sql>? Then = null)
    {
        public static implicit operator Step(string statements) => new(statements);
    }

    /// <summary>Looks at an existing file without writing to it.</summary>
    /// <returns>What is wrong with it, or null.</returns>
    public static string? Inspect(string path)
    {
        using var sql = new Sql(path, SqliteOpenMode.ReadOnly);
        if (sql.Number("SELECT count(*) FROM sqlite_schema") > 0 && sql.Number("PRAGMA application_id") != ApplicationId)
        {
            return "is not a Pellumar database";
        }

        if (sql.Number("PRAGMA user_version") > Steps.Length)
        {
            return "was written by a newer version of the server";
        }

        return sql.Text("PRAGMA quick_check(1)") == "ok" ? null : "is damaged";
    }

    public static void Upgrade(Sql sql)
    {
        sql.Run("BEGIN IMMEDIATE");
        for (int version = sql.Number("PRAGMA user_version"); version < Steps.Length; version++)
        {
            sql.Run(Steps[version].Statements);
            Steps[version].Then?.Invoke(sql);
            sql.Run($"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {version + 1}");
        }

        sql.Run("COMMIT");
    }
}
