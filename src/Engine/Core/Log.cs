using System.Diagnostics;

namespace ThrottleRidge.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>Receives log lines; called from any thread, under the log's lock.</summary>
public interface ILogSink
{
    void Write(in LogLine line);
}

/// <summary>
/// The engine's log, one for the process. Lines go to every sink (standard error by default) while
/// <see cref="Enabled"/> is on, and to the captures open in the flow of code that logs them regardless, so a
/// test reads what its own code logged and nothing of a test running beside it. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly List<ILogSink> Sinks = [new StandardErrorSink()];
    private static readonly AsyncLocal<LogCapture?> FlowCaptures = new();
    private static readonly Dictionary<string, long> LastRateLimited = [];

    /// <summary>Output switch: when false, sinks receive nothing (captures still do).</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception thrown by <paramref name="where"/> with its stack, as an error.</summary>
    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");

    /// <summary>
    /// Writes at most one line per <paramref name="key"/> every <paramref name="interval"/> of real time,
    /// for conditions that would otherwise log every frame.
    /// </summary>
    public static void RateLimited(string key, TimeSpan interval, LogLevel level, string message)
    {
        var now = Stopwatch.GetTimestamp();
        lock (Gate)
        {
            if (LastRateLimited.TryGetValue(key, out var last) && Stopwatch.GetElapsedTime(last, now) < interval)
            {
                return;
            }

            LastRateLimited[key] = now;
        }

        Write(level, message);
    }

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        for (var capture = FlowCaptures.Value; capture is not null; capture = capture.Outer)
        {
            capture.Add(line);
        }

        lock (Gate)
        {
            if (!Enabled)
            {
                return;
            }

            foreach (var sink in Sinks)
            {
                sink.Write(line);
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Removes every sink, including the default standard-error one.</summary>
    public static void ClearSinks()
    {
        lock (Gate)
        {
            Sinks.Clear();
        }
    }

    /// <summary>
    /// Starts recording every line logged from now until the capture is disposed by this flow of code: the
    /// calling thread and the tasks and threads it starts from here on.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(FlowCaptures.Value);
        FlowCaptures.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        capture.Ended = true;
        var open = FlowCaptures.Value;
        while (open is { Ended: true })
        {
            open = open.Outer;
        }

        FlowCaptures.Value = open;
    }

    private sealed class StandardErrorSink : ILogSink
    {
        public void Write(in LogLine line) => System.Console.Error.WriteLine($"[{line.Level}] {line.Message}");
    }
}

/// <summary>Lines logged while the capture was open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> lines = [];

    internal LogCapture(LogCapture? outer) => Outer = outer;

    /// <summary>The capture that was open in the same flow when this one started; it records the same lines.</summary>
    internal LogCapture? Outer { get; }

    internal bool Ended { get; set; }

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>True when some captured line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    internal void Add(LogLine line)
    {
        if (Ended)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }

    public void Dispose() => Log.EndCapture(this);
}
