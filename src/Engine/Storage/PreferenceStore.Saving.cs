using Microsoft.Data.Sqlite;

namespace ThrottleRidge.Engine.Storage;

// How changes reach the file. A write goes to memory at once; then the calling thread commits it if the file is
// free, or hands it to a background writer that retries with growing pauses. The caller never waits on a busy or
// failing disk. Changes waiting for the file are always committed all together, so a booking is never split.
public sealed partial class PreferenceStore
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(2);

    // Guards the connection; held only by the one thread committing. _gate is never held while waiting for it.
    private readonly Lock _fileGate = new();

    // Changes not yet in the file, newest per key (null value: delete), each with the sequence number of its write.
    private readonly Dictionary<string, (PreferenceValue? Value, long Sequence)> _pending = new(StringComparer.Ordinal);
    private long _pendingDeleteAll;
    private long _sequence;

    private readonly WriteFailureLog _failures = new();
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _writer;
    private bool _stopping;
    private bool _warnedClosed;
    private long _commits;

    /// <summary>
    /// Raised on the committing thread right after each durable commit, with the number of commits so far. For tools
    /// and crash tests that need to act at exactly that moment; handlers must be quick and must not write.
    /// </summary>
    public event Action<long>? Committed;

    /// <summary>True while changes are in memory only: waiting for the file, or after a failed write.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return HasPendingLocked || _held.Count > 0 || _heldDeleteAll;
            }
        }
    }

    /// <summary>
    /// Null while progress is being saved; otherwise why not, in words for the player (read-only profile, failing
    /// disk). An in-memory store chosen on purpose has no problem.
    /// </summary>
    public string? SavingProblem
    {
        get
        {
            lock (_gate)
            {
                return _readOnlyReason ?? (_failures.IsFailing ? _lastFailure : null);
            }
        }
    }

    private bool HasPendingLocked => _pendingDeleteAll != 0 || _pending.Count > 0;

    private string _lastFailure = string.Empty;

    /// <summary>
    /// Commits every change still waiting now, on the calling thread, without waiting for a busy file.
    /// </summary>
    /// <returns>True when nothing is left unsaved.</returns>
    public bool Save() => WriteNow(fromCaller: false) && !HasUnsavedChanges;

    // Callers hold _gate. False when the change is kept in memory only (read-only store, closed store).
    private bool QueueLocked(string key, PreferenceValue? value)
    {
        if (_disposed)
        {
            if (!_warnedClosed)
            {
                _warnedClosed = true;
                Log.Warning($"Preference store: '{key}' written after {FilePath ?? "the in-memory store"} was closed; kept in memory only");
            }

            return false;
        }

        if (_database is null && !IsReopeningLocked)
        {
            return _readOnlyReason is null;
        }

        if (_transactionDepth > 0)
        {
            HoldLocked(key, value);
        }
        else
        {
            _pending[key] = (value, ++_sequence);
        }

        // Waiting for a read-only profile to be written again: kept, but not saved now.
        return _database is not null;
    }

    // Callers hold _gate.
    private void QueueDeleteAllLocked()
    {
        _pending.Clear();
        _pendingDeleteAll = ++_sequence;
    }

    /// <summary>
    /// One attempt to commit what is waiting. A caller's write yields to the background writer when it is busy or
    /// already retrying a failure, so the caller never waits on the disk.
    /// </summary>
    /// <returns>False when changes stay in memory only for now.</returns>
    private bool WriteNow(bool fromCaller)
    {
        if (!_fileGate.TryEnter())
        {
            // Another thread is committing right now; the writer looks again for what came in meanwhile.
            StartWriter();
            return !IsFailingNow();
        }

        try
        {
            KeyValuePair<string, PreferenceValue?>[] changes;
            (string Key, long Sequence)[] written;
            long deleteAll;
            PreferenceDatabase database;
            lock (_gate)
            {
                if (_database is null || _transactionDepth > 0 && fromCaller)
                {
                    return _database is not null || _readOnlyReason is null;
                }

                if (!HasPendingLocked)
                {
                    return true;
                }

                if (fromCaller && _failures.IsFailing)
                {
                    // The writer's next retry takes this change too.
                    return false;
                }

                database = _database;
                deleteAll = _pendingDeleteAll;
                changes = [.. _pending.Select(entry => new KeyValuePair<string, PreferenceValue?>(entry.Key, entry.Value.Value))];
                written = [.. _pending.Select(entry => (entry.Key, entry.Value.Sequence))];
            }

            try
            {
                database.Apply(deleteAll != 0, changes);
            }
            catch (SqliteException e)
            {
                lock (_gate)
                {
                    _lastFailure = "the last save failed: " + e.Message;
                    _failures.Failed(database.FilePath, DescribeLocked(), e.Message);
                }

                StartWriter();
                return false;
            }

            long commits;
            lock (_gate)
            {
                foreach (var (key, sequence) in written)
                {
                    if (_pending.TryGetValue(key, out var entry) && entry.Sequence == sequence)
                    {
                        _pending.Remove(key);
                    }
                }

                if (_pendingDeleteAll == deleteAll)
                {
                    _pendingDeleteAll = 0;
                }

                _failures.Succeeded(database.FilePath, written.Length == 1 ? "'" + written[0].Key + "'" : written.Length + " changes");
                commits = ++_commits;
            }

            Committed?.Invoke(commits);
            return true;
        }
        finally
        {
            _fileGate.Exit();
        }
    }

    private bool IsFailingNow()
    {
        lock (_gate)
        {
            return _failures.IsFailing;
        }
    }

    private void StartWriter()
    {
        lock (_gate)
        {
            if (_writer is null && !_stopping)
            {
                _writer = new Thread(RetryLoop) { IsBackground = true, Name = "Preference store writer" };
                _writer.Start();
            }
        }

        _wake.Set();
    }

    // The background writer: retries waiting changes with growing pauses until they are in the file.
    private void RetryLoop()
    {
        var pause = FirstRetry;
        while (true)
        {
            bool waiting;
            bool reopening;
            lock (_gate)
            {
                if (_stopping)
                {
                    return;
                }

                reopening = IsReopeningLocked;
                waiting = HasPendingLocked || reopening;
            }

            _wake.WaitOne(waiting ? pause : Timeout.InfiniteTimeSpan);
            if (Volatile.Read(ref _stopping))
            {
                return;
            }

            if (reopening && !TryReopen())
            {
                pause = ReopenInterval;
                continue;
            }

            if (WriteNow(fromCaller: false))
            {
                pause = FirstRetry;
            }
            else
            {
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestRetry.Ticks));
            }
        }
    }

    // Callers hold _gate.
    private string DescribeLocked()
    {
        var keys = string.Join(", ", _pending.Keys.Take(5).Select(key => "'" + key + "'"));
        var more = _pending.Count > 5 ? $" and {_pending.Count - 5} more" : string.Empty;
        return (_pendingDeleteAll != 0, _pending.Count) switch
        {
            (true, 0) => "the deletion of all keys",
            (true, _) => $"the deletion of all keys and then {keys}{more}",
            _ => keys + more,
        };
    }
}
