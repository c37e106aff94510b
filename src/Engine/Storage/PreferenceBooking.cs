namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// One booking (a win, a purchase, a claim): the writes made while it is open reach the file together, in one
/// commit, when <see cref="Commit"/> is called. Disposed without it (an exception on the way, a forgotten call),
/// every one of its writes is undone in memory too, so a booking broken off halfway leaves no trace. Bookings
/// nest: an inner one undone takes back only its own writes; only the outermost commit reaches the file.
/// </summary>
/// <example><code>
/// using var booking = PlayerPrefs.BeginBooking();
/// PlayerPrefs.SetInt("Bike3", 1);
/// PlayerPrefs.SetInt("Coins", coins - price);
/// booking.Commit();
/// </code></example>
public sealed class PreferenceBooking : IDisposable
{
    private readonly PreferenceStore _store;
    private readonly int _level;
    private bool _ended;

    internal PreferenceBooking(PreferenceStore store, int level)
    {
        _store = store;
        _level = level;
    }

    /// <summary>Ends the booking and keeps its writes.</summary>
    /// <returns>
    /// True when they are saved: in the file, or (an inner booking) joined to the open outer one while saving works.
    /// False when they are kept in memory only for now: a read-only profile, or a disk that refused the commit (it
    /// is retried in the background, the whole booking together, and <see cref="PreferenceStore.SavingProblem"/>
    /// says why).
    /// </returns>
    /// <exception cref="InvalidOperationException">The booking was already ended.</exception>
    public bool Commit()
    {
        ObjectDisposedException.ThrowIf(_ended, this);
        _ended = true;
        return _store.EndBooking(_level, commit: true);
    }

    /// <summary>Undoes the booking's writes unless it was committed.</summary>
    public void Dispose()
    {
        if (!_ended)
        {
            _ended = true;
            _store.EndBooking(_level, commit: false);
        }
    }
}
