using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Tracks;

/// <summary>Feeds an input track to the engine's scripted input, one step's controls before each physics step.</summary>
internal static class TrackPlayer
{
    /// <summary>Holds exactly the keys of <paramref name="step"/>: up for throttle, down for brake, left and right to lean back and forward, space to jump.</summary>
    public static void Apply(ScriptedInput input, TrackInput step)
    {
        input.ReleaseAll();
        if (step.Throttle)
        {
            input.Press(Key.UpArrow);
        }

        if (step.Brake)
        {
            input.Press(Key.DownArrow);
        }

        if (step.Lean < 0)
        {
            input.Press(Key.LeftArrow);
        }
        else if (step.Lean > 0)
        {
            input.Press(Key.RightArrow);
        }

        if (step.Jump)
        {
            input.Press(Key.Space);
        }
    }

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
