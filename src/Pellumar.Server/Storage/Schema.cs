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

        // A machine without a digest that is good has one slow try in a line of its own, and once it has spent it, a restart
        // must not give it back.
        "ALTER TABLE known_devices ADD COLUMN slow_try_spent INTEGER NOT NULL DEFAULT 0;",

        // What pushing out needs, kept beside the rows by triggers, so that a new message or report finds it in one lookup
        // however many wait, and whoever writes the tables (the server, the support desk's command, an owner who deletes rows by hand) keeps it
        // true: each player's messages, how many of them await an answer and the first of those; each device's reports and
        // its first; and the totals. It is built from the rows already there.
        """
        CREATE TABLE tallies (name TEXT NOT NULL PRIMARY KEY, count INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE support_writers (
            uid TEXT NOT NULL PRIMARY KEY,
            messages INTEGER NOT NULL,
            unanswered INTEGER NOT NULL,
            began INTEGER) WITHOUT ROWID;
        CREATE INDEX support_writers_by_unanswered ON support_writers (unanswered, began);
        INSERT INTO support_writers
            SELECT uid, count(*), sum(id > answered), min(CASE WHEN id > answered THEN id END) FROM (
                SELECT uid, id, coalesce(
                    (SELECT max(id) FROM support_messages AS answer WHERE answer.uid = message.uid AND from_staff = 1), 0) AS answered
                FROM support_messages AS message)
            GROUP BY uid;
        INSERT INTO tallies SELECT 'unanswered', coalesce(sum(unanswered), 0) FROM support_writers;

        CREATE TRIGGER support_message_written AFTER INSERT ON support_messages WHEN NEW.from_staff = 0 BEGIN
            INSERT INTO support_writers VALUES (NEW.uid, 1, 1, NEW.id) ON CONFLICT (uid)
                DO UPDATE SET messages = messages + 1, unanswered = unanswered + 1, began = coalesce(began, NEW.id);
            UPDATE tallies SET count = count + 1 WHERE name = 'unanswered';
        END;

        -- An answer answers everything that its player wrote before it.
        CREATE TRIGGER support_message_answered AFTER INSERT ON support_messages WHEN NEW.from_staff = 1 BEGIN
            UPDATE tallies SET count = count - coalesce((SELECT unanswered FROM support_writers WHERE uid = NEW.uid), 0)
                WHERE name = 'unanswered';
            INSERT INTO support_writers VALUES (NEW.uid, 1, 0, NULL) ON CONFLICT (uid)
                DO UPDATE SET messages = messages + 1, unanswered = 0, began = NULL;
        END;

        -- Whatever a player wrote from their first unanswered message on is unanswered, since an answer clears that first. An
        -- answer taken out by hand leaves what it answered answered.
        CREATE TRIGGER support_message_removed AFTER DELETE ON support_messages BEGIN
            UPDATE tallies SET count = count - 1
                WHERE name = 'unanswered' AND OLD.id >= (SELECT began FROM support_writers WHERE uid = OLD.uid);
            UPDATE support_writers SET
                    unanswered = unanswered - 1,
                    began = (SELECT min(id) FROM support_messages WHERE uid = OLD.uid AND id >= began)
                WHERE uid = OLD.uid AND OLD.id >= began;
            DELETE FROM support_writers WHERE uid = OLD.uid AND messages = 1;
            UPDATE support_writers SET messages = messages - 1 WHERE uid = OLD.uid;
        END;

        CREATE INDEX error_reports_by_device ON error_reports (device_id);
        CREATE TABLE error_reporters (
            device_id TEXT NOT NULL PRIMARY KEY,
            reports INTEGER NOT NULL,
            began INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX error_reporters_by_reports ON error_reporters (reports, began);
        INSERT INTO error_reporters SELECT device_id, count(*), min(id) FROM error_reports GROUP BY device_id;
        INSERT INTO tallies SELECT 'error_reports', count(*) FROM error_reports;

        CREATE TRIGGER error_report_added AFTER INSERT ON error_reports BEGIN
            INSERT INTO error_reporters VALUES (NEW.device_id, 1, NEW.id) ON CONFLICT (device_id) DO UPDATE SET reports = reports + 1;
            UPDATE tallies SET count = count + 1 WHERE name = 'error_reports';
        END;

        CREATE TRIGGER error_report_removed AFTER DELETE ON error_reports BEGIN
            DELETE FROM error_reporters WHERE device_id = OLD.device_id AND reports = 1;
            UPDATE error_reporters SET reports = reports - 1, began = (SELECT min(id) FROM error_reports WHERE device_id = OLD.device_id)
                WHERE device_id = OLD.device_id;
            UPDATE tallies SET count = count - 1 WHERE name = 'error_reports';
        END;
        """,

        // A list and a rank read a bounded number of rows, however many invites wait or games are linked. Each invite received
        // keeps its turn among those that wait from its address, numbered here as the list numbered them. The linked games are
        // counted by score in a Fenwick tree, whose places run from the most points down, so that the games above a score are
        // a prefix (see Transaction.Board.cs).
        """
        ALTER TABLE friends ADD COLUMN turn INTEGER NOT NULL DEFAULT 0;
        UPDATE friends SET turn = numbered.turn
        FROM (
            SELECT uid, friend_uid, row_number() OVER (PARTITION BY uid, address ORDER BY since, friend_uid) AS turn
            FROM friends WHERE type = 1) AS numbered
        WHERE friends.uid = numbered.uid AND friends.friend_uid = numbered.friend_uid;
        CREATE INDEX friends_by_turn ON friends (uid, type, turn, since, friend_uid);
        CREATE INDEX friends_by_address ON friends (uid, type, address, turn);

        CREATE TABLE board_counts (node INTEGER PRIMARY KEY, games INTEGER NOT NULL);
        WITH RECURSIVE up(node) AS (
            SELECT 2147483648 - dragon_points FROM accounts WHERE games_id IS NOT NULL
            UNION ALL
            SELECT node + (node & -node) FROM up WHERE node + (node & -node) <= 4294967296)
        INSERT INTO board_counts (node, games) SELECT node, count(*) FROM up GROUP BY node;
        """,

        // The restore list takes the best games of an id straight off an index, passing by those that hold nothing to restore,
        // and shows them without reading their records: each game says whether it is fresh, as read from its record once here,
        // whether it is listed, as a fresh one is only with a friend, and what the list shows of it.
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
            """,
            Transaction.ListAll),

        // A friends list and the leaderboard show each game's nickname and icon beside its score and when it was played,
        // without reading its record.
        """
        ALTER TABLE accounts ADD COLUMN nickname TEXT;
        ALTER TABLE accounts ADD COLUMN icon TEXT;
        UPDATE accounts SET
                nickname = json_extract(CAST(record AS TEXT), '$.Nickname'),
                icon = json_extract(CAST(record AS TEXT), '$.Icon')
            WHERE json_valid(CAST(record AS TEXT));
        """,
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
