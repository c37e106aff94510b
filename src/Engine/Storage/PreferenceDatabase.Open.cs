using System.Globalization;
using Microsoft.Data.Sqlite;

namespace ThrottleRidge.Engine.Storage;

internal enum DatabaseOpenOutcome
{
    /// <summary>The file is open and its values are loaded.</summary>
    Opened,

    /// <summary>The file is not a sound preference database: it should be set aside.</summary>
    Corrupt,

    /// <summary>
    /// The file could not be reached (permissions, locked, disk): it must be left alone. The values read before
    /// the failure, if any, are still handed out.
    /// </summary>
    Unavailable,
}

internal sealed partial class PreferenceDatabase
{
    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";

    private const string SelectAllSql = "SELECT key, kind, value FROM preferences";

    // Primary result codes that mean the bytes are not a database we can trust.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>The profile's own mark in the file header, telling our files from other SQLite databases.</summary>
    internal const int ApplicationId = 0x54526964;

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/>, checks that it is ours and whole, and loads every
    /// value. Read-only opens change nothing in the file and keep no connection: <paramref name="database"/> stays
    /// null. Never throws for a bad file: the outcome says whether it was opened, is damaged, or is out of reach,
    /// and <paramref name="problem"/> says why in words for the log.
    /// </summary>
    public static DatabaseOpenOutcome TryOpen(
        string path,
        TimeSpan busyTimeout,
        bool readOnly,
        out PreferenceDatabase? database,
        out Dictionary<string, PreferenceValue> values,
        out string problem,
        bool immutable = false)
    {
        database = null;
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        problem = string.Empty;
        try
        {
            if (ProfileFileCheck.FindDamage(path) is { } damage)
            {
                problem = damage;
                return DatabaseOpenOutcome.Corrupt;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return DatabaseOpenOutcome.Unavailable;
        }

        var connection = new SqliteConnection(ConnectionString(path, busyTimeout, readOnly || immutable, immutable));
        try
        {
            connection.Open();
            // PRAGMA arguments cannot be bound as parameters; this one is an integer of our own making.
            var busyMilliseconds = (long)busyTimeout.TotalMilliseconds;
            Execute(connection, "PRAGMA busy_timeout = " + busyMilliseconds.ToString(CultureInfo.InvariantCulture));

            var integrity = CheckIntegrity(connection);
            if (integrity != "ok")
            {
                connection.Dispose();
                problem = "integrity check failed: " + integrity.ReplaceLineEndings("; ");
                return DatabaseOpenOutcome.Corrupt;
            }

            // A foreign or damaged file is refused before a byte of it changes (switching to WAL rewrites the header).
            var marker = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var tables = TableNames(connection);
            var others = tables.Where(name => name != "preferences").ToList();
            if ((marker != 0 && marker != ApplicationId) || others.Count > 0)
            {
                connection.Dispose();
                problem = others.Count > 0
                    ? "it is another program's database (tables " + string.Join(", ", others.Take(5)) + ")"
                    : $"it is another program's database (application id {marker:X8})";
                return DatabaseOpenOutcome.Corrupt;
            }

            var hadTable = tables.Contains("preferences");
            if (hadTable)
            {
                LoadAll(connection, path, values);
            }

            if (readOnly)
            {
                connection.Dispose();
                return DatabaseOpenOutcome.Opened;
            }

            var journalMode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
            if (!string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                Log.Warning($"Preference store: {path} could not switch to WAL (journal mode is '{journalMode}'); writes stay durable but slower");
            }

            Execute(connection, "PRAGMA synchronous = FULL");
            if (!hadTable)
            {
                Execute(connection, CreateTableSql);
            }

            if (marker == 0)
            {
                // Files from before the mark existed hold only our table; they are ours and get the mark now.
                Execute(connection, "PRAGMA application_id = " + ApplicationId.ToString(CultureInfo.InvariantCulture));
            }

            // Writes never wait in the driver: a busy file is handed to the background writer instead.
            Execute(connection, "PRAGMA busy_timeout = 0");
            database = new PreferenceDatabase(path, connection);
            return DatabaseOpenOutcome.Opened;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            problem = e.Message;
            if (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteError)
            {
                values.Clear();
                return DatabaseOpenOutcome.Corrupt;
            }

            return DatabaseOpenOutcome.Unavailable;
        }
    }

    private static List<string> TableNames(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    // Immutable: no lock and no shared memory, nothing created beside the file; the commits in its WAL are not read.
    private static string ConnectionString(string path, TimeSpan busyTimeout, bool readOnly, bool immutable) => new SqliteConnectionStringBuilder
    {
        DataSource = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
        Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        // No pooling: a pooled handle would outlive Dispose and keep a set-aside file open under its new name.
        Pooling = false,
        // Seconds the driver itself retries a busy statement; 0 would mean forever.
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
    }.ToString();

    private static void LoadAll(SqliteConnection connection, string path, Dictionary<string, PreferenceValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = SelectAllSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (PreferenceValue.TryFromDatabase(reader.GetInt64(1), reader.GetValue(2), out var value))
            {
                values[key] = value;
            }
            else
            {
                Log.Warning($"Preference store: {path} holds an unreadable value for key '{key}' (kind {reader.GetInt64(1)}); it reads as the default until written again");
            }
        }
    }

    private static string CheckIntegrity(SqliteConnection connection) =>
        Convert.ToString(Scalar(connection, "PRAGMA integrity_check(3)"), CultureInfo.InvariantCulture) ?? "no answer";

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
