namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The player's key-value store (coins, unlocks, stars, settings): ints, floats and strings by key.
/// Reads come from memory; a write goes to memory and into the profile's SQLite file as a durable commit, at once
/// when the file is free, else from a background writer that retries. Safe to call from any thread.
/// </summary>
/// <remarks>
/// One game per profile: the store holds <c>profile.lock</c> while open. A second store on the same folder (another
/// copy of the game) opens read-only: it shows the saved progress and saves nothing, and says so.
/// </remarks>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "profile.db";

    internal static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, PreferenceValue> _values;
    private string? _readOnlyReason;
    private ProfileLock? _profileLock;
    private PreferenceDatabase? _database;
    private bool _disposed;

    private PreferenceStore(PreferenceDatabase? database, Dictionary<string, PreferenceValue> values, string? path = null, string? readOnlyReason = null, ProfileLock? profileLock = null)
    {
        _database = database;
        _values = values;
        _readOnlyReason = readOnlyReason;
        _profileLock = profileLock;
        FilePath = database?.FilePath ?? path;
    }

    /// <summary>The database file this store writes to (or, read-only, read from); null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False for a store whose values are gone when the process ends (in memory, or read-only).</summary>
    public bool IsPersistent
    {
        get
        {
            lock (_gate)
            {
                return _database is not null;
            }
        }
    }

    /// <summary>True for a store that showed a profile it may not write (in use by another game, or not writable).</summary>
    public bool IsReadOnly
    {
        get
        {
            lock (_gate)
            {
                return _readOnlyReason is not null;
            }
        }
    }

    /// <summary>
    /// Opens the store in <c>folder/profile.db</c>, creating the folder and the file as needed.
    /// Never throws for a bad file or folder: a damaged or foreign file is moved aside (<c>profile.db.corrupt-N</c>)
    /// and a fresh store starts; a profile in use by another game, or one that cannot be written, opens read-only
    /// (its progress shown, nothing saved, nothing left behind); a folder out of reach keeps values in memory only.
    /// Each case writes an error line to the log, and <see cref="SavingProblem"/> tells the player.
    /// </summary>
    public static PreferenceStore Open(string folder) => Open(folder, DefaultBusyTimeout);

    /// <summary>A store that keeps its values in memory only, for tests and tools.</summary>
    public static PreferenceStore OpenInMemory() => new(null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));

    internal static PreferenceStore Open(string folder, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string resolved;
        try
        {
            resolved = ProfileFolder.Resolve(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Preference store: cannot use the profile folder '{folder}' ({e.Message}); keeping preferences in memory only, nothing will be saved this session");
            return new PreferenceStore(null, Empty(), readOnlyReason: "the profile folder cannot be used");
        }

        var path = Path.Combine(resolved, FileName);
        var profileLock = ProfileLock.TryTake(resolved, out var refusal, out var lockProblem);
        if (profileLock is null)
        {
            var inUse = refusal == ProfileLock.Refusal.InUse;
            var reason = inUse ? "another copy of the game is using this profile" : "the profile folder cannot be written";
            return OpenReadOnly(path, busyTimeout, reason, lockProblem, copyFirst: !inUse, resumable: !inUse);
        }

        if (ReadOnlyFile(path) is { } readOnlyFile)
        {
            profileLock.Dispose();
            return OpenReadOnly(path, busyTimeout, "the profile file is read-only", readOnlyFile, copyFirst: true, resumable: true);
        }

        var companionsBefore = ExistingCompanions(path);
        var outcome = PreferenceDatabase.TryOpen(path, busyTimeout, readOnly: false, out var database, out var values, out var problem);
        if (outcome == DatabaseOpenOutcome.Corrupt)
        {
            string aside;
            try
            {
                aside = CorruptFile.SetAside(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preference store: {path} is unreadable ({problem}) and could not be moved aside ({e.Message}); it is left as it is and preferences are kept in memory only this session");
                profileLock.Dispose();
                return new PreferenceStore(null, Empty(), path, "the profile file is damaged");
            }

            Log.Error($"Preference store: {path} is unreadable ({problem}); moved it to {aside} and started a fresh profile");
            outcome = PreferenceDatabase.TryOpen(path, busyTimeout, readOnly: false, out database, out values, out problem);
        }

        if (outcome != DatabaseOpenOutcome.Opened)
        {
            // A folder that refuses new files (read-only, full) fails here even when the lock file was already there.
            // What SQLite created in the attempt goes, so it cannot keep the profile unwritable later, and the player's
            // progress is read from a scratch copy.
            RemoveNewCompanions(path, companionsBefore);
            profileLock.Dispose();
            return OpenReadOnly(path, busyTimeout, "the profile file cannot be written", problem, copyFirst: true, resumable: true);
        }

        return new PreferenceStore(database, values, profileLock: profileLock);
    }

    /// <summary>Stops the background writer, writes what is still waiting and closes the file.</summary>
    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            if (_disposed || _stopping)
            {
                return;
            }

            _stopping = true;
            writer = _writer;
        }

        _wake.Set();
        writer?.Join(TimeSpan.FromSeconds(5));
        WriteNow(fromCaller: false);
        lock (_fileGate)
        {
            lock (_gate)
            {
                if (HasPendingLocked)
                {
                    var why = _database is null ? "the profile could not be written" : "write errors";
                    Log.Error($"Preference store: closing {FilePath} with {DescribeLocked()} still unsaved ({why}); those changes are lost");
                }

                _database?.Dispose();
                _database = null;
                _disposed = true;
            }
        }

        ProfileLock? profileLock;
        lock (_gate)
        {
            profileLock = _profileLock;
            _profileLock = null;
        }

        profileLock?.Dispose();
        _wake.Dispose();
    }

    /// <summary>SQLite's integrity check of the open file ("ok" when sound); null in memory.</summary>
    internal string? CheckIntegrity()
    {
        lock (_fileGate)
        {
            return _database?.CheckIntegrity();
        }
    }

    private static Dictionary<string, PreferenceValue> Empty() => new(StringComparer.Ordinal);

    private static PreferenceStore OpenReadOnly(string path, TimeSpan busyTimeout, string reason, string detail, bool copyFirst, bool resumable)
    {
        var values = ReadOnlyProfile.Load(path, busyTimeout, copyFirst, out var problem);
        var read = problem is null ? $"{values.Count} values read" : $"nothing could be read: {problem}";
        // Only a profile that could be read is written again later: one that could not might be overwritten blind.
        resumable &= problem is null;
        var until = resumable ? "until the file can be written" : "this session";
        Log.Error($"Preference store: {reason} ({path}: {detail}); opened it read-only, {read}; progress is not being saved {until}");
        var store = new PreferenceStore(null, values, path, reason);
        if (resumable)
        {
            store._reopen = new ReopenTarget(path, busyTimeout, new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal));
            store.StartWriter();
        }

        return store;
    }

    private static HashSet<string> ExistingCompanions(string path) =>
        [.. CorruptFile.CompanionSuffixes.Select(suffix => path + suffix).Where(File.Exists)];

    // Only files the failed open created, which hold nothing yet: a journal that was there before may hold commits.
    private static void RemoveNewCompanions(string path, HashSet<string> before)
    {
        foreach (var companion in CorruptFile.CompanionSuffixes.Select(suffix => path + suffix))
        {
            if (before.Contains(companion) || !File.Exists(companion))
            {
                continue;
            }

            try
            {
                File.Delete(companion);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preference store: could not remove {companion}, left by the failed open ({e.Message})");
            }
        }
    }

    // Why the file or one of its companions cannot be written, or null when all can (or do not exist yet).
    private static string? ReadOnlyFile(string path)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return e.Message;
            }
        }

        return null;
    }
}
