/*
 * Collects log lines by subscribing to the static Log.Written event from construction until
 * Dispose, which must run or the handler stays attached; a lock guards the list in case lines
 * arrive from several threads.
 */
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>Records the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(string Level, string Message)> _lines = [];

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<(string Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy, so callers can enumerate it while more lines arrive.
                return [.. _lines];
            }
        }
    }

    public IEnumerable<string> At(string level) => Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(string level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }
}
