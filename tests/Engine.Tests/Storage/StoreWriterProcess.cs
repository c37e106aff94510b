using System.Diagnostics;
using System.Reflection;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>Runs tests/StoreWriter as a child process (no shell) and talks to it over stdin and stdout.</summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);
    private readonly Process _process;

    private StoreWriterProcess(Process process) => _process = process;

    public static StoreWriterProcess Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterDll());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("StoreWriter did not start");
        // Drained in the background so a chatty child never blocks on a full stderr pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new StoreWriterProcess(process);
    }

    /// <summary>Waits for the next stdout line and checks it is <paramref name="expected"/>.</summary>
    public async Task ExpectLineAsync(string expected)
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
        Assert.True(line == expected, $"StoreWriter printed '{line ?? "<end of output>"}' instead of '{expected}'");
    }

    public Task SendLineAsync(string line) => _process.StandardInput.WriteLineAsync(line);

    /// <summary>SIGKILL on Linux: no finalisers, no flush, no exit handlers in the child.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public async Task<int> WaitForExitAsync()
    {
        await _process.WaitForExitAsync().WaitAsync(LineTimeout);
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }

        _process.Dispose();
    }

    internal static string WriterDll()
    {
        var path = typeof(StoreWriterProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreWriterPath").Value;
        Assert.True(File.Exists(path), $"StoreWriter is not built at '{path}'");
        return path!;
    }

    // The dotnet CLI names its own executable for the processes it starts; otherwise it is on PATH.
    internal static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
