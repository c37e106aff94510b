namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// Reads a profile without writing a byte beside it. SQLite needs to write its shared-memory file even to read a
/// WAL database, and one left behind by a read-only session can keep the profile unwritable later; so a profile
/// that may not be written is read from a copy in a scratch folder, which is removed afterwards.
/// </summary>
internal static class ReadOnlyProfile
{
    /// <summary>The values of the profile at <paramref name="path"/>; empty when there is none or it cannot be read.</summary>
    /// <param name="path">The profile's database file.</param>
    /// <param name="busyTimeout">How long to wait for a game writing it.</param>
    /// <param name="copyFirst">
    /// Read from a copy (the folder or file is not writable); otherwise read in place, which is safe while another
    /// game holds the profile open and owns its companion files.
    /// </param>
    /// <param name="problem">Null when read; otherwise why nothing could be read.</param>
    /// <param name="scratchRoots">
    /// Where a copy may go, tried in turn: by default the temp folder, then (on Linux) the memory-backed
    /// <c>/dev/shm</c>, since the temp folder is often on the very disk that is full.
    /// </param>
    public static Dictionary<string, PreferenceValue> Load(string path, TimeSpan busyTimeout, bool copyFirst, out string? problem, IReadOnlyList<string>? scratchRoots = null)
    {
        problem = null;
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        if (!copyFirst)
        {
            return Read(path, busyTimeout, ReadMode.InPlace, ref problem).Values;
        }

        var noRoom = "no scratch folder";
        foreach (var root in scratchRoots ?? DefaultScratchRoots())
        {
            var (outcome, values) = ReadCopy(path, busyTimeout, root, ref problem, ref noRoom);
            if (outcome is DatabaseOpenOutcome.Opened or DatabaseOpenOutcome.Corrupt)
            {
                return values;
            }
        }

        // No room for a copy anywhere: read the file as it stands, with no lock and no shared memory, which changes
        // nothing beside it but cannot see the commits still waiting in its WAL.
        problem = null;
        var inPlace = Read(path, busyTimeout, ReadMode.Immutable, ref problem);
        if (inPlace.Outcome == DatabaseOpenOutcome.Opened)
        {
            var missing = File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0 ? ", without the latest changes still in its WAL" : string.Empty;
            Log.Warning($"Preference store: no room to copy {path} for reading ({noRoom}); read it in place{missing}");
        }

        return inPlace.Values;
    }

    private static IEnumerable<string> DefaultScratchRoots()
    {
        yield return Path.GetTempPath();
        if (OperatingSystem.IsLinux() && Directory.Exists("/dev/shm"))
        {
            yield return "/dev/shm";
        }
    }

    private static (DatabaseOpenOutcome Outcome, Dictionary<string, PreferenceValue> Values) ReadCopy(
        string path, TimeSpan busyTimeout, string root, ref string? problem, ref string noRoom)
    {
        var scratch = Path.Combine(root, "throttle-ridge-read-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            var copy = Path.Combine(scratch, PreferenceStore.FileName);
            File.Copy(path, copy);
            if (File.Exists(path + "-wal"))
            {
                File.Copy(path + "-wal", copy + "-wal");
            }

            // The copy is ours to write, so SQLite may replay its journal into it.
            return Read(copy, busyTimeout, ReadMode.Copy, ref problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            noRoom = "could not copy it to " + root + ": " + e.Message;
            return (DatabaseOpenOutcome.Unavailable, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
        }
        finally
        {
            try
            {
                if (Directory.Exists(scratch))
                {
                    Directory.Delete(scratch, recursive: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preference store: could not remove the scratch copy {scratch} ({e.Message})");
            }
        }
    }

    private static (DatabaseOpenOutcome Outcome, Dictionary<string, PreferenceValue> Values) Read(string path, TimeSpan busyTimeout, ReadMode mode, ref string? problem)
    {
        var outcome = PreferenceDatabase.TryOpen(path, busyTimeout, readOnly: mode != ReadMode.Copy, out var database, out var values, out var why, immutable: mode == ReadMode.Immutable);
        database?.Dispose();
        if (outcome != DatabaseOpenOutcome.Opened)
        {
            problem = why;
        }

        return (outcome, values);
    }

    private enum ReadMode
    {
        InPlace,
        Copy,
        Immutable,
    }
}
