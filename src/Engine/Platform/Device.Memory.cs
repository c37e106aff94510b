using System.Globalization;

namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    /// <summary>A fact of the machine, not of an engine: read once for the whole process.</summary>
    private static readonly Lazy<int> SystemMemory = new(() => Math.Max(1, ReadMemoryMegabytes()));

    /// <summary>
    /// Physical memory in megabytes: "MemTotal" of /proc/meminfo where there is one, otherwise the memory the
    /// runtime may use (which respects container limits). Read once; always at least 1. An engine may report its
    /// own figure instead (a headless engine reports 8192, a test what it needs): setting it changes only this
    /// engine's answer.
    /// </summary>
    public static int SystemMemoryMegabytes
    {
        get => State.SystemMemoryMegabytes ?? SystemMemory.Value;
        set => State.SystemMemoryMegabytes = Math.Max(1, value);
    }

    private static int ReadMemoryMegabytes()
    {
        var fromProc = ReadMemInfoMegabytes("/proc/meminfo");
        if (fromProc > 0)
        {
            return fromProc;
        }

        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }

    /// <summary>The "MemTotal" line of a meminfo file in megabytes, or 0 when it is missing or unreadable.</summary>
    internal static int ReadMemInfoMegabytes(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return 0;
            }

            foreach (var line in File.ReadLines(path))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    continue;
                }

                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
                {
                    return (int)Math.Min(int.MaxValue, kilobytes / 1024);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
        }

        return 0;
    }
}

public sealed partial class DeviceState
{
    /// <summary>The memory this engine reports, or null for the machine's.</summary>
    public int? SystemMemoryMegabytes { get; set; }
}
