/*
 * Proves that a profile survives a sudden death of the game at any of its durable commits. A first
 * run of the child process goes to its end and prints each state it passed through and its number
 * of commits. The test then starts one child per commit, each with its own folder and a later kill
 * point, reads the database left behind and looks its contents up among the printed states.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace ThrottleRidge.Game.Tests.Profile;

/// <summary>
/// A scripted session (wins, purchases, a daily claim, a doubled reward) in a child process, killed right after
/// each of its durable commits in turn: every time, the profile left behind must be a state the game was in, so
/// each booking is wholly there or wholly absent.
/// </summary>
public sealed class ProfileCrashTests : IDisposable
{
    /// <summary>
    /// A fresh name per instance keeps runs from meeting each other's profiles.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "throttle-ridge-tests", "crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A killed child may still hold a file for a moment; the temp folder is cleaned by the system.
        }
    }

    [Fact]
    public async Task Session_KilledAfterEveryDurableSave_ProfileIsAlwaysAStateTheGameWasIn()
    {
        // Zero means no kill: this run must exit with code 0 and supplies the reference.
        var (reference, _) = await RunAsync(0);
        var states = reference.Where(line => line.StartsWith("state ", StringComparison.Ordinal)).Select(line => line[6..]).ToHashSet();
        var commits = long.Parse(reference.Single(line => line.StartsWith("commits ", StringComparison.Ordinal))[8..], CultureInfo.InvariantCulture);
        // The lower bound keeps the loop below from passing with almost nothing to try; the upper
        // one limits how many child processes are started.
        Assert.InRange(commits, 10, 100);

        for (var killAt = 1L; killAt <= commits; killAt++)
        {
            var (output, folder) = await RunAsync(killAt);
            // The child reports its commits in the reference run, so seeing that line here would
            // mean it outlived its kill point.
            Assert.DoesNotContain(output, line => line.StartsWith("commits ", StringComparison.Ordinal));
            var left = Rows(Path.Combine(folder, "profile.db"));
            Assert.True(states.Contains(left), $"killed after commit {killAt}, the profile holds a state the session never had:\n{left}");
        }
    }

    private async Task<(List<string> Output, string Folder)> RunAsync(long killAt)
    {
        var folder = Path.Combine(root, killAt.ToString(CultureInfo.InvariantCulture));
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(killAt.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("SessionWriter did not start");
        // Standard error is read and dropped so that a full pipe cannot block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = new List<string>();
        // The 60 seconds apply to each line, not to the whole run; a null line marks the end of
        // the output.
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) is { } line)
        {
            output.Add(line);
        }

        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(killAt == 0 ? process.ExitCode == 0 : process.ExitCode != 0, $"SessionWriter (kill at {killAt}) exited with {process.ExitCode}");
        return (output, folder);
    }

    /// <summary>
    /// Flattens the table to key=kind:value entries joined by semicolons. This text is compared
    /// with the child's state lines character for character, so order, separators and the invariant
    /// culture must match what the child prints.
    /// </summary>
    private static string Rows(string path)
    {
        // Without pooling, disposing the connection closes the file, which lets the folder be
        // deleted afterwards.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0) + "=" + reader.GetInt64(1).ToString(CultureInfo.InvariantCulture) + ":" + Convert.ToString(reader.GetValue(2), CultureInfo.InvariantCulture));
        }

        return string.Join(";", rows);
    }

    private static string WriterDll()
    {
        // The path comes from metadata built into the test assembly; Single throws if the key is
        // absent or appears twice.
        var path = typeof(ProfileCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "SessionWriterPath").Value;
        Assert.True(File.Exists(path), $"SessionWriter is not built at '{path}'");
        return path!;
    }

    /// <summary>
    /// An unset or empty variable falls back to the dotnet command found on the search path.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
