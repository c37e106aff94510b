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

/// <summary>How a replay ended: finished or not, a crash or a fall, the steps run, the level timer and where the bike was.</summary>
internal readonly record struct ReplayResult(bool Finished, bool Crashed, bool Fell, int Steps, float LevelTimer, System.Numerics.Vector3 Position)
{
    public bool Succeeded => Finished && !Crashed;

    public override string ToString() => Succeeded
        ? FormattableString.Invariant($"finished after {Steps} steps ({Steps * RideSimulation.Step:0.00} s ridden), level timer {Game.Level.GameManager.FormatTime(LevelTimer)}")
        : FormattableString.Invariant($"not finished: {(Crashed ? "crashed" : Fell ? "fell off the course" : "ran out of track")} after {Steps} steps at z {Position.Z:0.0}, y {Position.Y:0.0}");
}
