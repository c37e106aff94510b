using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>
/// The plan behind a found track, recovered by riding it: for each chunk, a choice whose reflexes give exactly the
/// keys the track holds there, read against the bike as the ride left it before each step. A change to the bike or
/// the physics makes every committed track ride differently, but rarely its plan: the rider's reflexes take up the
/// small differences, so a re-solve that starts from the old plan (recovered with the build that found the tracks)
/// mostly needs one attempt instead of a search. Plan files hold one character per chunk.
/// </summary>
internal static class RidePlans
{
    private const char First = '0';

    /// <summary>Rides <paramref name="track"/> in <paramref name="simulation"/>; null when some chunk matches no choice.</summary>
    public static RideChoice[]? Recover(RideSimulation simulation, InputTrack track)
    {
        var chunks = (track.Steps.Count + TrackSolver.ChunkSteps - 1) / TrackSolver.ChunkSteps;
        var plan = new RideChoice[chunks];
        Span<BikeState> states = stackalloc BikeState[TrackSolver.ChunkSteps];
        var previous = RideChoice.Ride;
        for (var chunk = 0; chunk < chunks; chunk++)
        {
            var first = chunk * TrackSolver.ChunkSteps;
            var count = Math.Min(TrackSolver.ChunkSteps, track.Steps.Count - first);
            for (var k = 0; k < count; k++)
            {
                states[k] = BikeState.Of(simulation);
                simulation.Run(track[first + k]);
            }

            // Keeping the last chunk's choice where it fits keeps the held spans the search made.
            RideChoice? found = Matches(previous, track, first, states[..count]) ? previous : null;
            foreach (var choice in Enum.GetValues<RideChoice>())
            {
                if (found is not null)
                {
                    break;
                }

                if (Matches(choice, track, first, states[..count]))
                {
                    found = choice;
                }
            }

            if (found is not { } matched)
            {
                return null;
            }

            plan[chunk] = matched;
            previous = matched;
        }

        return plan;
    }

    private static bool Matches(RideChoice choice, InputTrack track, int first, ReadOnlySpan<BikeState> states)
    {
        for (var k = 0; k < states.Length; k++)
        {
            if (RidePolicy.Decide(choice, k, states[k]) != track[first + k])
            {
                return false;
            }
        }

        return true;
    }

    public static string FileName(int level, GameMode mode) => $"Level {level} {InputTrack.ModeName(mode)}.plan";

    public static void Save(string path, RideChoice[] plan)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, new string(Array.ConvertAll(plan, c => (char)(First + (int)c))) + "\n");
    }

    /// <summary>The plan in <paramref name="path"/>, or null when there is none or it is not a plan.</summary>
    public static RideChoice[]? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var text = File.ReadAllText(path).Trim();
        var count = Enum.GetValues<RideChoice>().Length;
        return text.Length > 0 && text.All(c => c >= First && c < First + count) ? [.. text.Select(c => (RideChoice)(c - First))] : null;
    }
}
