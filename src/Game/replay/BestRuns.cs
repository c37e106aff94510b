using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The fastest win of each level and mode, kept as ride files in the profile's "best-runs" folder ("Level 3
/// hard.replay"). Without a folder (a profile kept in memory) they live for the session only. A broken or foreign
/// file is logged and counts as no best run; the next win replaces it.
/// </summary>
public sealed class BestRuns(string? folder)
{
    public const string FolderName = "best-runs";

    private readonly Dictionary<(int Level, GameMode Mode), RideRecording?> known = [];
    private readonly Dictionary<(int Level, GameMode Mode), GhostTrail?> ghosts = [];

    /// <summary>The folder the files live in; null when they are not kept on disk.</summary>
    public string? Folder { get; } = folder;

    /// <summary>The best runs beside the current profile's file.</summary>
    public static BestRuns ForCurrentProfile() =>
        new(ReplayLibrary.ProfileFolder() is { } profile ? Path.Combine(profile, FolderName) : null);

    public static string FileName(int level, GameMode mode) => $"Level {level} {InputTrack.ModeName(mode)}{ReplayFormat.Extension}";

    public string? PathOf(int level, GameMode mode) => Folder is null ? null : Path.Combine(Folder, FileName(level, mode));

    /// <summary>The best run of a level (1 to 100) in a mode, or null.</summary>
    public RideRecording? Get(int level, GameMode mode)
    {
        if (!known.TryGetValue((level, mode), out var best))
        {
            best = Load(level, mode);
            known[(level, mode)] = best;
        }

        return best;
    }

    /// <summary>The ghost of the best run of a level and mode; null when there is none or it belongs to another run.</summary>
    public GhostTrail? Ghost(int level, GameMode mode)
    {
        if (Get(level, mode) is not { } best)
        {
            return null;
        }

        if (!ghosts.TryGetValue((level, mode), out var ghost))
        {
            ghost = LoadGhost(level, mode);
            ghosts[(level, mode)] = ghost;
        }

        return ghost?.FinishStep == best.FinishStep ? ghost : null;
    }

    /// <summary>
    /// Keeps <paramref name="ride"/> (and its ghost) as the best run of its level and mode, on disk first, the ghost
    /// before the ride so a ride file never points at an older ghost it would accept; false when it could not be
    /// written (the old files stay; a ghost already replaced no longer matches the old ride and is not shown).
    /// </summary>
    public bool Keep(RideRecording ride, GhostTrail? ghost = null)
    {
        if (ghost is not null)
        {
            ghost.FinishStep = ride.FinishStep;
        }

        if (PathOf(ride.Level, ride.Mode) is { } path)
        {
            try
            {
                if (ghost is not null)
                {
                    SafeFile.Write(Path.ChangeExtension(path, GhostTrail.Extension), ghost.ToBytes());
                }

                SafeFile.Write(path, ReplayFormat.Write(ride));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Best run: {path} could not be written ({e.Message}); the old best run stays");
                return false;
            }
        }

        known[(ride.Level, ride.Mode)] = ride;
        ghosts[(ride.Level, ride.Mode)] = ghost;
        return true;
    }

    private GhostTrail? LoadGhost(int level, GameMode mode)
    {
        if (PathOf(level, mode) is not { } ridePath || Path.ChangeExtension(ridePath, GhostTrail.Extension) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return GhostTrail.FromBytes(File.ReadAllBytes(path), Path.GetFileName(path));
        }
        catch (TrackFormatException e)
        {
            Log.Warning($"Best run ghost: {e.Message}; no ghost rides");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Best run ghost: {path} cannot be read ({e.Message}); no ghost rides");
        }

        return null;
    }

    private RideRecording? Load(int level, GameMode mode)
    {
        if (PathOf(level, mode) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            var ride = ReplayFormat.Read(File.ReadAllText(path), Path.GetFileName(path));
            if (ride.Level != level || ride.Mode != mode || !ride.Finished || !ride.FromStart)
            {
                Log.Warning($"Best run: {path} holds {ride}, not a win of level {level} {InputTrack.ModeName(mode)} from the start; it is ignored");
                return null;
            }

            return ride;
        }
        catch (TrackFormatException e)
        {
            Log.Warning($"Best run: {e.Message}; it is ignored");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Best run: {path} cannot be read ({e.Message}); it is ignored");
        }

        return null;
    }
}
