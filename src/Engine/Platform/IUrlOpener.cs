using System.ComponentModel;
using System.Diagnostics;

namespace ThrottleRidge.Engine.Platform;

/// <summary>Hands a checked web address to the user's browser. Tests use a recording one so nothing launches.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>
/// Opens addresses with the platform's opener program, started directly without a shell: xdg-open on Linux,
/// open on macOS, explorer on Windows. The address travels as one argument, so nothing in it is interpreted.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = StartInfoFor(address);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                Log.Warning($"Could not open {LoggedAddress.Of(address)}: {start.FileName} did not start");
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {LoggedAddress.Of(address)} with {start.FileName}: {e.Message}");
        }
    }

    /// <summary>The process that would open <paramref name="address"/> on this platform.</summary>
    internal static ProcessStartInfo StartInfoFor(Uri address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
