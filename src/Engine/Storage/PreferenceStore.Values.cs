namespace ThrottleRidge.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text ?? defaultValue : defaultValue;

    /// <inheritdoc cref="Set"/>
    public bool SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc cref="Set"/>
    public bool SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc cref="Set"/>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Set(key, PreferenceValue.Of(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <inheritdoc cref="Set"/>
    public bool DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.ContainsKey(key))
            {
                return IsSavingLocked;
            }

            RememberLocked(key);
            _values.Remove(key);

            if (!QueueLocked(key, null))
            {
                return false;
            }
        }

        return WriteNow(fromCaller: true);
    }

    /// <summary>Removes every key from memory and from the file.</summary>
    /// <inheritdoc cref="Set"/>
    public bool DeleteAll()
    {
        lock (_gate)
        {
            RememberAllLocked();
            _values.Clear();
            if (_database is null && !IsReopeningLocked)
            {
                return IsSavingLocked;
            }

            if (_transactionDepth > 0)
            {
                _held.Clear();
                _heldDeleteAll = true;
                return IsSavingLocked;
            }

            QueueDeleteAllLocked();
        }

        return WriteNow(fromCaller: true);
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    /// <summary>
    /// The value reads back at once. Returns false when it could not be saved now: the store is read-only or closed,
    /// or the disk is failing (the change is then retried in the background). A value equal to the stored one is not
    /// written again.
    /// </summary>
    private bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            {
                return IsSavingLocked;
            }

            RememberLocked(key);
            _values[key] = value;
            if (!QueueLocked(key, value))
            {
                return false;
            }

            if (_database is null || _transactionDepth > 0)
            {
                return !_failures.IsFailing;
            }
        }

        return WriteNow(fromCaller: true);
    }

    // Callers hold _gate.
    private bool IsSavingLocked => !_disposed && _readOnlyReason is null && !_failures.IsFailing;
}
