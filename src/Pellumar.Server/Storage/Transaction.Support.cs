using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

// Support messages and error reports. Both keep only their newest rows, which the counts that the schema's triggers keep find
// in a lookup or two however full the tables are.
sealed partial class Transaction
{
    const int SupportMessagesKept = 200;

    /// <summary>A player's messages since the last answer. A new one beyond them pushes out the oldest, so a player can always write.</summary>
    public const int UnansweredPerPlayer = 10;

    /// <summary>
    /// Unanswered messages on the whole server. Beyond them, the player with the most loses their oldest, and of players tied
    /// for the most, the one who began writing last: a flood pushes out its own.
    /// </summary>
    public const int UnansweredKept = 1_000;

    public const int ErrorReportsKept = 500;

    /// <summary>A device's own reports, of which a new one pushes out the oldest. So a flood from one device hides no other's.</summary>
    public const int ErrorReportsPerDevice = 20;

    /// <summary>Oldest first.</summary>
    public List<SupportMessage> SupportMessages(string uid) => sql.All(
        "SELECT from_staff, text, created FROM support_messages WHERE uid = $1 ORDER BY id",
        ReadMessage,
        uid);

    public SupportMessage? LastSupportMessage(string uid) =>
        sql.One("SELECT from_staff, text, created FROM support_messages WHERE uid = $1 ORDER BY id DESC LIMIT 1", ReadMessage, uid);

    /// <summary>Everyone who has written, the latest conversation last.</summary>
    public List<string> SupportCorrespondents() =>
        sql.All("SELECT uid FROM support_messages GROUP BY uid ORDER BY max(id)", row => row.GetString(0));

    /// <summary>
    /// Like the error reports, many players are needed to push out one player's unanswered message. A message that would be
    /// pushed out at once, since every unanswered message is another player's only one, is not kept.
    /// </summary>
    /// <returns>Whether the message is kept.</returns>
    public bool AddSupportMessage(string uid, SupportMessage message)
    {
        sql.Run("INSERT INTO support_messages VALUES (NULL, $1, $2, $3, $4)", uid, message.FromStaff, message.Text, message.Created);
        if (!message.FromStaff)
        {
            int id = sql.Number("SELECT last_insert_rowid()");
            sql.Run(
                "DELETE FROM support_messages WHERE id = (SELECT began FROM support_writers WHERE uid = $1 AND unanswered > $2)",
                uid, UnansweredPerPlayer);
            sql.Run(
                """
                DELETE FROM support_messages WHERE (SELECT count FROM tallies WHERE name = 'unanswered') > $1
                    AND id = (SELECT began FROM support_writers
                        WHERE unanswered = (SELECT max(unanswered) FROM support_writers) ORDER BY began DESC LIMIT 1)
                """,
                UnansweredKept);
            if (sql.Number("SELECT count(*) FROM support_messages WHERE id = $1", id) == 0)
            {
                return false;
            }
        }

        sql.Run(
            """
            DELETE FROM support_messages WHERE (SELECT messages FROM support_writers WHERE uid = $1) > $2
                AND id = (SELECT min(id) FROM support_messages WHERE uid = $1)
            """,
            uid, SupportMessagesKept);
        return true;
    }

    /// <summary>
    /// When the table is full, the device with the most reports loses its oldest, and of devices tied for the most, the one that
    /// began reporting last, so that a flood of devices pushes out its own and none that reported before it.
    /// </summary>
    public void AddErrorReport(ErrorReport report)
    {
        sql.Run(
            "INSERT INTO error_reports VALUES (NULL, $1, $2, $3, $4, $5)",
            report.DeviceId, report.Created, report.Silent, report.Text, report.Traffic);
        sql.Run(
            "DELETE FROM error_reports WHERE id = (SELECT began FROM error_reporters WHERE device_id = $1 AND reports > $2)",
            report.DeviceId, ErrorReportsPerDevice);
        sql.Run(
            """
            DELETE FROM error_reports WHERE (SELECT count FROM tallies WHERE name = 'error_reports') > $1
                AND id = (SELECT began FROM error_reporters
                    WHERE reports = (SELECT max(reports) FROM error_reporters) ORDER BY began DESC LIMIT 1)
            """,
            ErrorReportsKept);
    }

    static SupportMessage ReadMessage(SqliteDataReader row) => new(row.GetBoolean(0), row.GetString(1), row.GetInt32(2));
}
