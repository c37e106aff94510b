namespace ThrottleRidge.Engine.Storage;

// Bookings: writes held back until the outermost booking commits, and undone, in memory too, when a booking ends
// without its commit. Each write inside a booking first notes what it replaces, so any booking can be taken back
// exactly, an inner one without its outer one.
public sealed partial class PreferenceStore
{
    // Writes inside an open booking, moved to _pending when the outermost one commits.
    private readonly Dictionary<string, PreferenceValue?> _held = new(StringComparer.Ordinal);
    private bool _heldDeleteAll;
    private int _transactionDepth;

    // What each write inside the open bookings replaced, oldest first, and where each booking's notes begin.
    private readonly List<Undo> _undo = [];
    private readonly List<int> _bookingStarts = [];

    /// <summary>
    /// Starts a booking: the writes until its <see cref="PreferenceBooking.Commit"/> are committed together, so a
    /// crash keeps all of them or none, and reads inside it see them at once. Disposed without the commit, the
    /// booking is undone.
    /// </summary>
    public PreferenceBooking BeginBooking()
    {
        lock (_gate)
        {
            _bookingStarts.Add(_undo.Count);
            return new PreferenceBooking(this, ++_transactionDepth);
        }
    }

    internal bool EndBooking(int level, bool commit)
    {
        lock (_gate)
        {
            if (level > _transactionDepth)
            {
                return false;
            }

            while (_transactionDepth > level)
            {
                Log.Warning("Preference store: a booking inside another was never ended; its changes are undone");
                UndoInnermostLocked();
            }

            if (!commit)
            {
                var undone = _undo.Count - _bookingStarts[^1];
                Log.Warning($"Preference store: a booking ended without its commit; its {undone} changes are undone");
                UndoInnermostLocked();
                return false;
            }

            _bookingStarts.RemoveAt(_bookingStarts.Count - 1);
            _transactionDepth--;
            if (_transactionDepth > 0)
            {
                return IsSavingLocked;
            }

            _undo.Clear();
            if (_heldDeleteAll)
            {
                QueueDeleteAllLocked();
            }

            foreach (var (key, value) in _held)
            {
                _pending[key] = (value, ++_sequence);
            }

            _held.Clear();
            _heldDeleteAll = false;
        }

        return WriteNow(fromCaller: true);
    }

    // Callers hold _gate: a write inside a booking, waiting for the outermost commit.
    private void HoldLocked(string key, PreferenceValue? value) => _held[key] = value;

    // Callers hold _gate, before changing the value of key.
    private void RememberLocked(string key)
    {
        if (_transactionDepth == 0)
        {
            return;
        }

        var had = _values.TryGetValue(key, out var before);
        var held = _held.TryGetValue(key, out var heldBefore);
        _undo.Add(new Undo(key, had ? before : null, held, heldBefore, null));
    }

    // Callers hold _gate, before every key is deleted.
    private void RememberAllLocked()
    {
        if (_transactionDepth > 0)
        {
            _undo.Add(new Undo(null, null, _heldDeleteAll, null, (new(_values, StringComparer.Ordinal), new(_held, StringComparer.Ordinal))));
        }
    }

    // Callers hold _gate.
    private void UndoInnermostLocked()
    {
        var start = _bookingStarts[^1];
        for (var i = _undo.Count - 1; i >= start; i--)
        {
            var undo = _undo[i];
            if (undo.All is var (values, held))
            {
                Refill(_values, values);
                Refill(_held, held);
                _heldDeleteAll = undo.WasHeld;
                continue;
            }

            var key = undo.Key!;
            if (undo.Before is { } before)
            {
                _values[key] = before;
            }
            else
            {
                _values.Remove(key);
            }

            if (undo.WasHeld)
            {
                _held[key] = undo.HeldBefore;
            }
            else
            {
                _held.Remove(key);
            }
        }

        _undo.RemoveRange(start, _undo.Count - start);
        _bookingStarts.RemoveAt(_bookingStarts.Count - 1);
        _transactionDepth--;
    }

    private static void Refill<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        target.Clear();
        foreach (var (key, value) in source)
        {
            target[key] = value;
        }
    }

    // One write's before-state: the key's value (null: absent) and its held write, or (All) everything before a
    // deletion of all keys, with WasHeld then telling whether a deletion of all keys was already held.
    private readonly record struct Undo(
        string? Key,
        PreferenceValue? Before,
        bool WasHeld,
        PreferenceValue? HeldBefore,
        (Dictionary<string, PreferenceValue> Values, Dictionary<string, PreferenceValue?> Held)? All);
}
