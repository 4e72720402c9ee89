namespace Pellumar.Server.Tests;

/// <summary>A database as a server of before left it: what each later step of the schema added is taken out again.</summary>
static class OldDatabase
{
    /// <summary>Each machine's spent slow try is kept from this version on.</summary>
    public const int SlowTriesKept = 7;

    /// <summary>Support messages and error reports are counted beside their rows from this version on.</summary>
    public const int CountsKept = 8;

    /// <summary>Invites keep their turns, and the leaderboard its counts by score, from this version on.</summary>
    public const int TurnsKept = 9;

    /// <summary>Each game says beside its record whether and how the restore list shows it from this version on.</summary>
    public const int ListingKept = 10;

    /// <summary>Each game's nickname and icon are kept beside its record from this version on.</summary>
    public const int FacesKept = 11;

    /// <summary>What takes each step out, by the version that it brought.</summary>
    static readonly Dictionary<int, string> Undo = new()
    {
        [2] = "DROP INDEX devices_by_uid; ALTER TABLE friends DROP COLUMN since;",
        [3] = "DROP TABLE known_devices;",
        [4] = "ALTER TABLE friends DROP COLUMN address;",
        [5] = "ALTER TABLE known_devices DROP COLUMN since;",
        [6] = "ALTER TABLE known_devices DROP COLUMN passphrase_digest; ALTER TABLE known_devices DROP COLUMN digest_under;",
        [SlowTriesKept] = "ALTER TABLE known_devices DROP COLUMN slow_try_spent;",
        [CountsKept] = """
            DROP TRIGGER support_message_written; DROP TRIGGER support_message_answered; DROP TRIGGER support_message_removed;
            DROP TRIGGER error_report_added; DROP TRIGGER error_report_removed;
            DROP TABLE tallies; DROP TABLE support_writers; DROP TABLE error_reporters; DROP INDEX error_reports_by_device;
            """,
        [TurnsKept] = "DROP INDEX friends_by_turn; DROP INDEX friends_by_address; ALTER TABLE friends DROP COLUMN turn; DROP TABLE board_counts;",
        [ListingKept] = """
            DROP INDEX accounts_listed_by_social_id; DROP INDEX accounts_listed_by_games_id;
            ALTER TABLE accounts DROP COLUMN fresh; ALTER TABLE accounts DROP COLUMN listed; ALTER TABLE accounts DROP COLUMN pearls;
            ALTER TABLE accounts DROP COLUMN last_played; ALTER TABLE accounts DROP COLUMN resting;
            CREATE INDEX accounts_by_social_id ON accounts (social_id) WHERE social_id IS NOT NULL;
            CREATE INDEX accounts_by_games_id ON accounts (games_id) WHERE games_id IS NOT NULL;
            """,
        [FacesKept] = "ALTER TABLE accounts DROP COLUMN nickname; ALTER TABLE accounts DROP COLUMN icon;",
    };

    /// <summary>Takes the database back to the version given, with the rows that it holds.</summary>
    public static void RewindTo(this Sql sql, int version)
    {
        for (int at = sql.Number("PRAGMA user_version"); at > version; at--)
        {
            sql.Run(Undo[at]);
        }

        sql.Run($"PRAGMA user_version = {version}");
    }
}
