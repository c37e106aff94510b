namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The game's access to the player's preferences: the methods of <see cref="PreferenceStore"/> on the store
/// chosen with <see cref="Use"/>. Before any store is chosen, the first call starts an in-memory store
/// (with one log line), so headless runs and tests work without a profile folder.
/// </summary>
public static class PlayerPrefs
{
    private static readonly Lock Gate = new();
    private static PreferenceStore? _current;

    /// <summary>The store in use, starting an in-memory one if none was chosen.</summary>
    public static PreferenceStore Current
    {
        get
        {
            // Read every frame in places: skip the lock once a store is chosen.
            if (Volatile.Read(ref _current) is { } store)
            {
                return store;
            }

            lock (Gate)
            {
                if (_current is null)
                {
                    Log.Warning("PlayerPrefs: no profile store was opened; keeping preferences in memory only, nothing will be saved");
                    _current = PreferenceStore.OpenInMemory();
                }

                return _current;
            }
        }
    }

    /// <summary>
    /// Routes every call to <paramref name="store"/> from now on; null forgets the current one, so the next call
    /// starts an in-memory store. The previous store is not disposed: its owner closes it.
    /// </summary>
    public static void Use(PreferenceStore? store)
    {
        lock (Gate)
        {
            Volatile.Write(ref _current, store);
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static bool SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static bool SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static bool SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static bool DeleteKey(string key) => Current.DeleteKey(key);

    public static bool DeleteAll() => Current.DeleteAll();

    public static bool Save() => Current.Save();

    /// <inheritdoc cref="PreferenceStore.BeginTransaction"/>
    public static PreferenceTransaction BeginTransaction() => Current.BeginTransaction();
}
