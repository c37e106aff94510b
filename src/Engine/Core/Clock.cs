using System.Diagnostics;

namespace ThrottleRidge.Engine;

/// <summary>A monotonic source of real time in seconds. The frame loop reads it once per frame.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>Real time from the high-resolution timer, for the desktop host.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>A clock that moves only when told to; tests and the headless host use it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
