/*
 * Runs SQL text over one open SQLite connection. Run, One and All each go through Prepare, which
 * looks the command up by its exact text and binds the values by position; Number and Text read
 * through One. Commands stay until Dispose, so text with values written into it would add an entry
 * for each value.
 */
using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>A connection that prepares each statement once. Values are always parameters: $1, $2 and so on.</summary>
sealed class Sql : IDisposable
{
    readonly SqliteConnection _connection;
    readonly Dictionary<string, SqliteCommand> _prepared = [];

    public Sql(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 2 };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    /// <summary>
    /// SQLite can end a transaction by itself on some errors, so a caller asks here before
    /// ROLLBACK, which fails when none is open.
    /// </summary>
    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    public int Run(string statement, params ReadOnlySpan<object?> values) => Prepare(statement, values).ExecuteNonQuery();

    public T? One<T>(string query, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using var rows = Prepare(query, values).ExecuteReader();
        return rows.Read() ? read(rows) : default;
    }

    /// <summary>
    /// Without a row this gives 0, while a NULL in the first column throws.
    /// </summary>
    public int Number(string query, params ReadOnlySpan<object?> values) => One(query, row => row.GetInt32(0), values);

    public string? Text(string query, params ReadOnlySpan<object?> values) => One(query, row => row.GetString(0), values);

    public List<T> All<T>(string query, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        // The reader holds its command until disposed, so read must not run the same text again.
        using var rows = Prepare(query, values).ExecuteReader();
        var all = new List<T>();
        while (rows.Read())
        {
            all.Add(read(rows));
        }

        return all;
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
        {
            command.Dispose();
        }

        _connection.Dispose();
    }

    SqliteCommand Prepare(string statement, ReadOnlySpan<object?> values)
    {
        if (!_prepared.TryGetValue(statement, out var command))
        {
            command = _prepared[statement] = new SqliteCommand(statement, _connection);
            // The first call fixes the parameter count: two values make $1 and $2, and later calls
            // must pass two as well.
            for (int i = 1; i <= values.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
            }
        }

        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        }

        return command;
    }
}
