using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Replay;

/// <summary>The rides a level offers to watch (its best runs and its proof tracks), and exported ride files.</summary>
public static class ReplayLibrary
{
    /// <summary>Folder of exported rides beside the profile.</summary>
    public const string ExportFolderName = "replays";

    /// <summary>The committed proof track of a level (1 to 100) and mode that still fits the level's file; null when there is none.</summary>
    public static RideRecording? ProofTrack(int level, GameMode mode, RideSession session)
    {
        var path = LevelFiles.TrackPath(Resources.ContentRoot, level, mode);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var ride = RideRecording.FromTrack(InputTrack.Load(path));
            return ReplayOpening.Refusal(ride, session) is null ? ride : null;
        }
        catch (TrackFormatException e)
        {
            Log.Warning($"Proof track: {e.Message}; it is not offered");
            return null;
        }
    }

    /// <summary>A best run that can still be watched (its level file unchanged); null when there is none.</summary>
    public static RideRecording? BestRun(int level, GameMode mode, RideSession session) =>
        session.BestRuns.Get(level, mode) is { } best && ReplayOpening.Refusal(best, session) is null ? best : null;

    /// <summary>Writes <paramref name="ride"/> as a new file in the profile's "replays" folder ("Level 3 hard 1.replay"); the path, or null with a logged reason.</summary>
    public static string? Export(RideRecording ride, string? profileFolder)
    {
        if (profileFolder is null)
        {
            Log.Warning("Replay export: the profile is kept in memory, so there is no folder to export to");
            return null;
        }

        var folder = Path.Combine(profileFolder, ExportFolderName);
        var stem = $"Level {ride.Level} {InputTrack.ModeName(ride.Mode)}";
        try
        {
            Directory.CreateDirectory(folder);
            var number = 1;
            string path;
            while (File.Exists(path = Path.Combine(folder, $"{stem} {number}{ReplayFormat.Extension}")))
            {
                number++;
            }

            SafeFile.Write(path, ReplayFormat.Write(ride));
            Log.Info($"Replay exported to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Replay export: {folder} cannot be written ({e.Message})");
            return null;
        }
    }

    /// <summary>The folder of the current profile's file; null for a profile kept in memory.</summary>
    public static string? ProfileFolder() =>
        PlayerPrefs.Current.FilePath is { } file ? Path.GetDirectoryName(file) : null;
}
