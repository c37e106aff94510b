using System.Diagnostics;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>The ways a player's profile folder stops taking writes, each failing them with the system's own error.</summary>
public enum Unwritable
{
    /// <summary>The folder's permissions forbid writing (EACCES).</summary>
    Permissions,

    /// <summary>The folder is on a file system mounted read-only (EROFS).</summary>
    ReadOnlyFileSystem,

    /// <summary>The folder's disk is full (ENOSPC).</summary>
    Full,
}

/// <summary>
/// Runs tests/StoreWriter with its profile folder made unwritable for it, for real: as the unprivileged user
/// <c>nobody</c> when the tests run as root (root writes through any permission), or, in a private user and mount
/// namespace, with the folder bind-mounted read-only or replaced by a small tmpfs filled to the last byte. Whatever
/// the child leaves on the full tmpfs is copied back into the folder, so the test sees it afterwards.
/// </summary>
internal static class UnwritableFolder
{
    private const int NobodyId = 65534;

    // $0 is the folder, the rest the child's command line.
    private const string ReadOnlyMount = """mount --bind "$0" "$0" && mount -o remount,bind,ro "$0" && exec "$@" """;

    private const string FullMount = """
        f=$0; stage=$(mktemp -d) || exit 90
        cp -a "$f/." "$stage/" && mount -t tmpfs -o size=256k tmpfs "$f" && cp -a "$stage/." "$f/" || exit 91
        dd if=/dev/zero of="$f/.filler" bs=1024 2>/dev/null
        "$@"; rc=$?
        rm -f "$f/.filler"; rm -rf "$stage"; mkdir "$stage"; cp -a "$f/." "$stage/"
        umount "$f" && find "$f" -mindepth 1 -delete && cp -a "$stage/." "$f/"; rm -rf "$stage"
        exit $rc
        """;

    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);
    private static readonly Lazy<string?> Problem = new(FindProblem);

    public static bool RunsAsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Null when this machine can make a folder unwritable in every way; otherwise why not.</summary>
    public static string? WhyUnavailable => Problem.Value;

    /// <summary>Lets the unprivileged player write the folder again (or, with <paramref name="writable"/> false, not).</summary>
    public static void SetWritable(string folder, bool writable)
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("folder permissions are set the Linux way");
        }

        if (RunsAsRoot)
        {
            Run("chown", "-R", $"{NobodyId}:{NobodyId}", folder);
        }

        File.SetUnixFileMode(folder, writable
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
            : UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
    }

    /// <summary>
    /// Runs the StoreWriter with <paramref name="arguments"/> as the player, the folder unwritable in the way
    /// <paramref name="how"/> names (or writable when it is null), and returns what it printed.
    /// </summary>
    public static Task<IReadOnlyList<string>> RunStoreWriterAsync(Unwritable? how, string folder, params string[] arguments) =>
        RunStoreWriterAsync(how, folder, arguments, tempFolder: null);

    /// <summary>As above, with <paramref name="tempFolder"/> as the child's temp folder (TMPDIR) when not null.</summary>
    public static async Task<IReadOnlyList<string>> RunStoreWriterAsync(Unwritable? how, string folder, string[] arguments, string? tempFolder)
    {
        List<string> command = [StoreWriterProcess.DotnetHost(), StoreWriterProcess.WriterDll(), .. arguments];
        if (tempFolder is not null)
        {
            command = ["env", "TMPDIR=" + tempFolder, .. command];
        }

        command = how switch
        {
            Unwritable.ReadOnlyFileSystem => ["unshare", "-Urm", "sh", "-c", ReadOnlyMount, folder, .. command],
            Unwritable.Full => ["unshare", "-Urm", "sh", "-c", FullMount, folder, .. command],
            _ => command,
        };

        if (RunsAsRoot)
        {
            // The player is never root: as root, permissions would not stop a single write.
            command = ["setpriv", $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", .. command];
        }

        if (how == Unwritable.Permissions)
        {
            SetWritable(folder, writable: false);
        }

        try
        {
            var (exitCode, output, errors) = await RunAsync([.. command]);
            Assert.True(exitCode == 0, $"the store writer ended with {exitCode}: {output} {errors}");
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        finally
        {
            if (how == Unwritable.Permissions)
            {
                SetWritable(folder, writable: true);
            }
        }
    }

    private static (int ExitCode, string Output, string Errors) Run(params string[] command) =>
        RunAsync(command).GetAwaiter().GetResult();

    private static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "needs Linux (user namespaces, tmpfs)";
        }

        try
        {
            string[] asPlayer = RunsAsRoot ? ["setpriv", $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups"] : [];
            if (Run([.. asPlayer, "test", "-r", StoreWriterProcess.WriterDll()]).ExitCode != 0)
            {
                return "runs as root, and the user nobody (through setpriv) cannot read the built StoreWriter";
            }

            // The test profiles live where TempProfile puts them; the player must be able to reach and write one.
            using (var probe = new TempProfile())
            {
                SetWritable(probe.Folder, writable: true);
                if (Run([.. asPlayer, "test", "-w", probe.Folder]).ExitCode != 0)
                {
                    return "the user nobody (through setpriv) cannot reach the test profiles under " + Path.GetTempPath();
                }
            }

            if (Run([.. asPlayer, "unshare", "-Urm", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs \"$0\"", Path.GetTempPath()]).ExitCode != 0)
            {
                return "user namespaces are not allowed here (unshare -Urm failed)";
            }
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return "a needed tool is missing (" + e.Message + ")";
        }

        return null;
    }

    private static async Task<(int ExitCode, string Output, string Errors)> RunAsync(params string[] command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        // nobody has no home; the host wants somewhere to look.
        start.Environment["HOME"] = Path.GetTempPath();
        start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        using var process = Process.Start(start) ?? throw new InvalidOperationException(command[0] + " did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(ChildTimeout);
        return (process.ExitCode, await output, await errors);
    }
}

/// <summary>A theory that needs <see cref="UnwritableFolder"/>; skipped, with the reason, where the machine cannot.</summary>
public sealed class UnwritableFolderTheoryAttribute : TheoryAttribute
{
    public UnwritableFolderTheoryAttribute()
    {
        if (UnwritableFolder.WhyUnavailable is { } reason)
        {
            Skip = "Cannot make a folder unwritable here: " + reason;
        }
    }
}

/// <summary>A fact that needs <see cref="UnwritableFolder"/>; skipped, with the reason, where the machine cannot.</summary>
public sealed class UnwritableFolderFactAttribute : FactAttribute
{
    public UnwritableFolderFactAttribute()
    {
        if (UnwritableFolder.WhyUnavailable is { } reason)
        {
            Skip = "Cannot make a folder unwritable here: " + reason;
        }
    }
}
