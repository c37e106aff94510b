using System.Diagnostics;

namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The log lines of a failing disk: the first failure in full, then at most one line per interval with the count of
/// failed attempts since, and one line when writing works again. A disk that fails every write cannot flood the log.
/// </summary>
internal sealed class WriteFailureLog
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private long _lastLineTimestamp;
    private int _failedSinceLine;
    private int _failedInAll;

    public bool IsFailing => _failedInAll > 0;

    public void Failed(string file, string what, string reason)
    {
        _failedInAll++;
        if (_failedInAll == 1)
        {
            Log.Error($"Preference store: could not write {what} to {file} ({reason}); kept in memory and retried in the background");
            _lastLineTimestamp = Stopwatch.GetTimestamp();
            return;
        }

        _failedSinceLine++;
        if (Stopwatch.GetElapsedTime(_lastLineTimestamp) >= Interval)
        {
            Log.Error($"Preference store: still cannot write to {file} ({reason}); {_failedSinceLine} more failed attempts, {what} waiting");
            _failedSinceLine = 0;
            _lastLineTimestamp = Stopwatch.GetTimestamp();
        }
    }

    public void Succeeded(string file, string what)
    {
        if (_failedInAll == 0)
        {
            return;
        }

        Log.Info($"Preference store: {file} is writable again; {what} saved after {_failedInAll} failed attempts");
        _failedInAll = 0;
        _failedSinceLine = 0;
    }
}
