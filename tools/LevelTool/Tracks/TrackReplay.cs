
namespace ThrottleRidge.Tools.LevelTool.Tracks;

/// <summary>Rides an input track in a headless simulation.</summary>
internal static class TrackReplay
{
    /// <summary>Rides the whole track in <paramref name="simulation"/> and reports how it ended.</summary>
    public static ReplayResult Replay(RideSimulation simulation, InputTrack track, int extraSteps = 50)
    {
        var limit = track.Steps.Count + extraSteps;
        for (var i = 0; i < limit && !simulation.Finished && !simulation.Crashed && !simulation.Fell; i++)
        {
            simulation.Run(track[i]);
        }

        return new ReplayResult(simulation.Finished, simulation.Crashed, simulation.Fell, simulation.StepsRun, simulation.LevelTimer, simulation.Position);
    }
}
