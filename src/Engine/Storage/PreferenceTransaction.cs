namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// One booking: every write made while it is open reaches the file together, in one commit, when it is disposed.
/// Disposing is the commit; there is no rollback, so a booking is never lost to a forgotten call. Transactions
/// nest: only the outermost one commits.
/// </summary>
public readonly struct PreferenceTransaction : IDisposable
{
    private readonly PreferenceStore? _store;

    internal PreferenceTransaction(PreferenceStore store) => _store = store;

    public void Dispose() => _store?.EndTransaction();
}
