namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The player's key-value store (coins, unlocks, stars, settings): ints, floats and strings by key.
/// Reads come from memory; every write goes to memory and then, before the call returns, into the
/// profile's SQLite file as its own durable transaction. Safe to call from any thread.
/// </summary>
/// <remarks>
/// Each open store keeps its own copy of the values: a second process writing the same file changes
/// what a later <see cref="Open(string)"/> sees, not what this instance already holds.
/// </remarks>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "profile.db";

    internal static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, PreferenceValue> _values;
    private PreferenceDatabase? _database;
    private bool _disposed;

    private PreferenceStore(PreferenceDatabase? database, Dictionary<string, PreferenceValue> values)
    {
        _database = database;
        _values = values;
        FilePath = database?.FilePath;
    }

    /// <summary>The database file this store writes to; null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False for a store kept in memory only, whose values are gone when the process ends.</summary>
    public bool IsPersistent => FilePath is not null;

    /// <summary>
    /// Opens the store in <c>folder/profile.db</c>, creating the folder and the file as needed.
    /// Never throws for a bad file or folder: a corrupt file is moved aside (<c>profile.db.corrupt-N</c>) and a
    /// fresh store starts; a file out of reach is left untouched and the store keeps values in memory only.
    /// Both cases write an error line to the log.
    /// </summary>
    public static PreferenceStore Open(string folder) => Open(folder, DefaultBusyTimeout);

    /// <summary>A store that keeps its values in memory only, for tests and tools.</summary>
    public static PreferenceStore OpenInMemory() => new(null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));

    internal static PreferenceStore Open(string folder, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path;
        try
        {
            path = Path.Combine(ProfileFolder.Resolve(folder), FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Preference store: cannot use the profile folder '{folder}' ({e.Message}); keeping preferences in memory only, nothing will be saved this session");
            return OpenInMemory();
        }

        var outcome = PreferenceDatabase.TryOpen(path, busyTimeout, out var database, out var values, out var problem);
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
                return OpenInMemory();
            }

            Log.Error($"Preference store: {path} is unreadable ({problem}); moved it to {aside} and started a fresh profile");
            outcome = PreferenceDatabase.TryOpen(path, busyTimeout, out database, out values, out problem);
        }

        if (outcome != DatabaseOpenOutcome.Opened)
        {
            // Whatever was read before the failure (say, a read-only file) still shows the player's progress.
            Log.Error($"Preference store: cannot open {path} ({problem}); the file is left untouched and preferences are kept in memory only this session ({values.Count} read from it)");
            return new PreferenceStore(null, values);
        }

        return new PreferenceStore(database, values);
    }

    /// <summary>Writes what is still unsaved (after a failed write) and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            Flush();
            if (HasUnsavedChangesLocked)
            {
                Log.Error($"Preference store: closing {FilePath} with {Describe()} still unsaved after write errors; those changes are lost");
            }

            _database?.Dispose();
            _database = null;
            _disposed = true;
        }
    }

    /// <summary>SQLite's integrity check of the open file ("ok" when sound); null in memory.</summary>
    internal string? CheckIntegrity()
    {
        lock (_gate)
        {
            return _database?.CheckIntegrity();
        }
    }
}
