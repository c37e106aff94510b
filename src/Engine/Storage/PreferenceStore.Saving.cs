using Microsoft.Data.Sqlite;

namespace ThrottleRidge.Engine.Storage;

public sealed partial class PreferenceStore
{
    // Changes whose write failed, newest per key (null value: delete), retried before every later write and by Save().
    private readonly Dictionary<string, PreferenceValue?> _unsaved = new(StringComparer.Ordinal);
    private bool _unsavedDeleteAll;
    private bool _warnedClosed;
    private bool _lastWriteFailed;

    /// <summary>True while a failed write has left changes only in memory.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return HasUnsavedChangesLocked;
            }
        }
    }

    private bool HasUnsavedChangesLocked => _unsavedDeleteAll || _unsaved.Count > 0;

    /// <summary>
    /// Every write is already on disk when it returns, so this only retries writes that failed earlier.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            Flush();
        }
    }

    // Callers hold _gate.
    private void Persist(string key, PreferenceValue? value)
    {
        if (_disposed)
        {
            if (!_warnedClosed)
            {
                _warnedClosed = true;
                Log.Warning($"Preference store: '{key}' written after {FilePath ?? "the in-memory store"} was closed; kept in memory only");
            }

            return;
        }

        if (_database is null)
        {
            return;
        }

        _unsaved[key] = value;
        Flush();
    }

    // Callers hold _gate.
    private void Flush()
    {
        if (_database is null || !HasUnsavedChangesLocked)
        {
            return;
        }

        try
        {
            _database.Apply(_unsavedDeleteAll, _unsaved);
        }
        catch (SqliteException e)
        {
            Log.Error($"Preference store: could not write {Describe()} to {_database.FilePath} ({e.Message}); kept in memory, retried on the next write or Save()");
            _lastWriteFailed = true;
            return;
        }

        if (_lastWriteFailed)
        {
            _lastWriteFailed = false;
            Log.Info($"Preference store: {_database.FilePath} is writable again; {Describe()} saved");
        }

        _unsaved.Clear();
        _unsavedDeleteAll = false;
    }

    private string Describe()
    {
        var keys = string.Join(", ", _unsaved.Keys.Take(5).Select(key => "'" + key + "'"));
        var more = _unsaved.Count > 5 ? $" and {_unsaved.Count - 5} more" : string.Empty;
        return (_unsavedDeleteAll, _unsaved.Count) switch
        {
            (true, 0) => "the deletion of all keys",
            (true, _) => $"the deletion of all keys and then {keys}{more}",
            _ => keys + more,
        };
    }
}
