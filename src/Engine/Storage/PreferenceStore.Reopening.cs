namespace ThrottleRidge.Engine.Storage;

// A profile opened read-only because it could not be written (read-only or full folder, read-only file, locked by
// another program) is not given up for the session: the background writer tries now and then to open it for
// writing, and once it can, and the file still holds what was read at the start, the store becomes writable and
// saves every change made meanwhile in one commit. A profile held by another copy of the game stays read-only.
public sealed partial class PreferenceStore
{
    private static readonly TimeSpan ReopenInterval = TimeSpan.FromSeconds(1);

    // Set while the store waits to be written again; null once writable, or when it never may be.
    private ReopenTarget? _reopen;
    private long _lastReopenTimestamp;

    private bool IsReopeningLocked => _reopen is not null && _database is null && !_disposed;

    /// <summary>
    /// One attempt, on the writer's thread, at most once per <see cref="ReopenInterval"/>. True once the store is
    /// writable.
    /// </summary>
    private bool TryReopen()
    {
        ReopenTarget target;
        lock (_gate)
        {
            if (_reopen is not { } waiting || _stopping)
            {
                return false;
            }

            if (System.Diagnostics.Stopwatch.GetElapsedTime(_lastReopenTimestamp) < ReopenInterval)
            {
                return false;
            }

            target = waiting;
            _lastReopenTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
        }

        // Held for the whole attempt so closing the store waits for it rather than racing it.
        lock (_fileGate)
        {
            var folder = Path.GetDirectoryName(target.Path)!;
            var profileLock = ProfileLock.TryTake(folder, out _, out _);
            if (profileLock is null)
            {
                return false;
            }

            if (ReadOnlyFile(target.Path) is not null)
            {
                profileLock.Dispose();
                return false;
            }

            var companionsBefore = ExistingCompanions(target.Path);
            var outcome = PreferenceDatabase.TryOpen(target.Path, target.BusyTimeout, readOnly: false, out var database, out var values, out _);
            if (outcome != DatabaseOpenOutcome.Opened || database is null)
            {
                database?.Dispose();
                RemoveNewCompanions(target.Path, companionsBefore);
                profileLock.Dispose();
                return false;
            }

            lock (_gate)
            {
                if (_stopping)
                {
                    database.Dispose();
                    profileLock.Dispose();
                    return false;
                }

                if (!SameValues(values, target.ValuesAtOpen))
                {
                    // Something else wrote the profile meanwhile: writing this session's changes over it could undo that.
                    database.Dispose();
                    profileLock.Dispose();
                    _reopen = null;
                    Log.Error($"Preference store: {target.Path} can be written again but was changed meanwhile by something else; it is kept as it is, and this session's changes are not saved");
                    return false;
                }

                _database = database;
                _profileLock = profileLock;
                _readOnlyReason = null;
                _reopen = null;
                Log.Info($"Preference store: {target.Path} can be written again; progress is being saved ({DescribeLocked()} made meanwhile)");
            }
        }

        return true;
    }

    private static bool SameValues(Dictionary<string, PreferenceValue> now, Dictionary<string, PreferenceValue> atOpen) =>
        now.Count == atOpen.Count && now.All(entry => atOpen.TryGetValue(entry.Key, out var then) && then.SameAs(entry.Value));

    // The profile a read-only store waits to write, and what it held when it was read.
    private sealed record ReopenTarget(string Path, TimeSpan BusyTimeout, Dictionary<string, PreferenceValue> ValuesAtOpen);
}
