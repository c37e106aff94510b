namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The game's access to the player's preferences: the methods of <see cref="PreferenceStore"/> on the store the
/// current engine was given with <see cref="Use"/>. Before any store is chosen, the first call starts an
/// in-memory store for that engine (with one log line), so headless runs and tests work without a profile folder.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The current engine's store, starting an in-memory one if none was chosen.</summary>
    public static PreferenceStore Current => EngineContext.Current.Preferences.Store;

    /// <summary>
    /// Routes the current engine's calls to <paramref name="store"/> from now on; null forgets the current one,
    /// so the next call starts an in-memory store. The previous store is not disposed: its owner closes it.
    /// </summary>
    public static void Use(PreferenceStore? store) => EngineContext.Current.Preferences.Use(store);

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

    /// <inheritdoc cref="PreferenceStore.BeginBooking"/>
    public static PreferenceBooking BeginBooking() => Current.BeginBooking();
}

/// <summary>One engine's preference store; an in-memory one it started itself is closed with the engine.</summary>
public sealed class PreferenceSlot : IDisposable
{
    private readonly Lock gate = new();
    private PreferenceStore? store;
    private PreferenceStore? ownStore;

    public PreferenceStore Store
    {
        get
        {
            // Read every frame in places: skip the lock once a store is chosen.
            if (Volatile.Read(ref store) is { } chosen)
            {
                return chosen;
            }

            lock (gate)
            {
                if (store is null)
                {
                    Log.Warning("PlayerPrefs: no profile store was opened; keeping preferences in memory only, nothing will be saved");
                    ownStore?.Dispose();
                    ownStore = PreferenceStore.OpenInMemory();
                    store = ownStore;
                }

                return store;
            }
        }
    }

    public void Use(PreferenceStore? chosen)
    {
        lock (gate)
        {
            Volatile.Write(ref store, chosen);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            store = null;
            ownStore?.Dispose();
            ownStore = null;
        }
    }
}
