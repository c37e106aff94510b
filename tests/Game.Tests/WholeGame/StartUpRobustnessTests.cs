/*
 * Starts the built game as a separate process and judges it by its exit code and printed text. One
 * theory feeds it bad values it must survive, the other command lines it must refuse. Both go
 * through RunAsync, which launches the game's DLL with the dotnet host in a scratch directory and
 * collects both output streams. The directory holds the profile and settings file, and is deleted
 * after each case.
 */
using System.Diagnostics;
using System.Reflection;

namespace ThrottleRidge.Game.Tests.WholeGame;

/// <summary>
/// The built game started with bad options and settings: each is refused with a line naming it, and the game still
/// reaches its menu; an option it cannot run with ends it with a usage line instead of being guessed at.
/// </summary>
public sealed class StartUpRobustnessTests : IDisposable
{
    private const string MenuReached = "Start-up (headless): the menu takes input";
    private readonly string scratch = Directory.CreateTempSubdirectory("throttle-ridge-start").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>
    /// Each row holds the extra options, the settings file's text (null for no file) and the name
    /// or phrase the output must contain.
    /// </summary>
    public static TheoryData<string, string?, string> ReachTheMenu => new()
    {
        { "--ad-fill-rate NaN", null, "--ad-fill-rate" },
        { "--ad-latency Infinity", null, "--ad-latency" },
        { string.Empty, """{"remoteConfig":{"timeoutSeconds":1e300}}""", "remoteConfig.timeoutSeconds" },
        { string.Empty, """{"ads":{"simulation":{"fillRate":"lots"}},"store":{"storeUrl":"https://example.test/app"}}""", "ads.simulation.fillRate" },
        { string.Empty, """{"analytics":{"uploadTimeoutSeconds":-1,"endpoint":"http://127.0.0.1:9/up"}}""", "analytics.uploadTimeoutSeconds" },
        { string.Empty, "{ not json", "cannot be read" },
    };

    public static TheoryData<string, string> Refused => new()
    {
        { "--profile", "Option --profile needs a value" },
        { "--level --mode hard", "Option --level needs a value" },
        { "--profiel somewhere", "Unknown option --profiel; did you mean --profile?" },
        { "--ofline", "Unknown option --ofline; did you mean --offline?" },
    };

    [Theory]
    [MemberData(nameof(ReachTheMenu))]
    public async Task Start_BadOptionOrSetting_IsNamedAndTheMenuIsReached(string options, string? settings, string named)
    {
        // The frame limit makes the game end by itself, so exit code 0 can be checked after the
        // menu was reached.
        var args = Split(options).Concat(["--headless", "--frames", "300", "--profile", Path.Combine(scratch, "profile")]).ToList();
        if (settings is not null)
        {
            var file = Path.Combine(scratch, "settings.json");
            File.WriteAllText(file, settings);
            args.AddRange(["--settings", file]);
        }

        var (exit, output) = await RunAsync(args);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.Contains(MenuReached, output, StringComparison.Ordinal);
        Assert.Contains(named, output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", output, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task Start_UnknownOptionOrMissingValue_EndsWithTheReasonAndAUsageLine(string options, string reason)
    {
        // The row's options come first, so a bare --profile is followed directly by --headless,
        // which must not be taken as its value.
        var (exit, output) = await RunAsync([.. Split(options), "--headless", "--frames", "2"]);

        Assert.Equal(2, exit);
        Assert.Contains(reason, output, StringComparison.Ordinal);
        Assert.Contains("Usage: ThrottleRidge [options]", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "true")));
    }

    /// <summary>
    /// Dropping empty entries turns an empty string into no arguments, where a plain split would
    /// pass one empty argument.
    /// </summary>
    private static string[] Split(string options) => options.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private async Task<(int Exit, string Output)> RunAsync(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = scratch,
        };
        start.ArgumentList.Add(GameDll());
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Reading of the error stream starts before output is awaited. If one pipe were left
        // unread, the game could fill it and block, and neither stream would end.
        var error = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        // Errors are appended after all normal output, so the text does not keep the order in
        // which the two streams were written.
        return (process.ExitCode, output + await error);
    }

    private static string GameDll()
    {
        // The path comes from metadata in the test assembly; Single throws if the GamePath entry
        // is missing or repeated.
        var path = typeof(StartUpRobustnessTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "GamePath").Value;
        Assert.True(File.Exists(path), $"the game is not built at '{path}'");
        return path!;
    }

    /// <summary>
    /// An unset or empty variable falls back to the dotnet found on the search path.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
