namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// Reads a profile without writing a byte beside it. SQLite needs to write its shared-memory file even to read a
/// WAL database, and one left behind by a read-only session can keep the profile unwritable later; so a profile
/// that may not be written is read from a copy in the temp folder, which is removed afterwards.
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
    public static Dictionary<string, PreferenceValue> Load(string path, TimeSpan busyTimeout, bool copyFirst, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        if (!copyFirst)
        {
            return Read(path, busyTimeout, readOnly: true, ref problem);
        }

        var scratch = Path.Combine(Path.GetTempPath(), "throttle-ridge-read-" + Guid.NewGuid().ToString("N"));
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
            return Read(copy, busyTimeout, readOnly: false, ref problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "could not copy it to read it (" + e.Message + ")";
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preference store: could not remove the scratch copy {scratch} ({e.Message})");
            }
        }
    }

    private static Dictionary<string, PreferenceValue> Read(string path, TimeSpan busyTimeout, bool readOnly, ref string? problem)
    {
        var outcome = PreferenceDatabase.TryOpen(path, busyTimeout, readOnly, out var database, out var values, out var why);
        database?.Dispose();
        if (outcome != DatabaseOpenOutcome.Opened)
        {
            problem = why;
        }

        return values;
    }
}
