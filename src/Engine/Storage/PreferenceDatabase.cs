using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="PreferenceStore"/>: one table <c>preferences(key, kind, value)</c>.
/// Every batch of changes is one immediate transaction.
/// </summary>
/// <remarks>
/// Durability: WAL journal with <c>synchronous = FULL</c>. A commit appends to the WAL and syncs it once,
/// so it survives a killed process and a power cut alike, where the rollback journal would sync the journal
/// and the database separately on every write. WAL also lets a second process read while one writes; its
/// one limit, that every process must share memory on one machine, fits a local profile folder.
/// </remarks>
internal sealed partial class PreferenceDatabase : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const string DeleteSql = "DELETE FROM preferences WHERE key = $key";
    private const string DeleteAllSql = "DELETE FROM preferences";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;

    private PreferenceDatabase(string path, SqliteConnection connection)
    {
        FilePath = path;
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: each value binds as what it is (INTEGER for ints, TEXT for floats and strings).
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        _delete = connection.CreateCommand();
        _delete.CommandText = DeleteSql;
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = DeleteAllSql;
    }

    public string FilePath { get; }

    /// <summary>
    /// Writes the changes in one transaction: first clears the table when <paramref name="deleteAll"/> is set,
    /// then sets each key to its value or deletes it where the value is null. Never waits for a busy file:
    /// another process holding the write lock fails the call at once.
    /// </summary>
    /// <exception cref="SqliteException">The write failed (busy file, disk full, I/O error); nothing of it was applied.</exception>
    public void Apply(bool deleteAll, IEnumerable<KeyValuePair<string, PreferenceValue?>> changes)
    {
        // BEGIN through the native call: the driver's own statements retry a busy file for at least a second.
        Check(raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE"));
        try
        {
            if (deleteAll)
            {
                _deleteAll.ExecuteNonQuery();
            }

            foreach (var (key, value) in changes)
            {
                if (value is { } set)
                {
                    _upsertKey.Value = key;
                    _upsertKind.Value = (long)set.Kind;
                    _upsertValue.Value = set.ToDatabase();
                    _upsert.ExecuteNonQuery();
                }
                else
                {
                    _deleteKey.Value = key;
                    _delete.ExecuteNonQuery();
                }
            }

            Check(raw.sqlite3_exec(_connection.Handle, "COMMIT"));
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            }

            throw;
        }
    }

    private void Check(int resultCode)
    {
        if (resultCode != raw.SQLITE_OK)
        {
            throw new SqliteException(raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), resultCode);
        }
    }

    /// <summary>SQLite's integrity check (first three problems): "ok" for a sound file.</summary>
    public string CheckIntegrity() => CheckIntegrity(_connection);

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }
}
