
namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>How an attempt ended.</summary>
internal enum AttemptEnd
{
    Finished,
    Crashed,
    Fell,

    /// <summary>The bike made no headway for <see cref="TrackSolver.StallSteps"/> steps.</summary>
    Stalled,

    /// <summary>The step limit ran out before the finish.</summary>
    OutOfTime,
}

/// <summary>One simulated ride of a plan: the chunk choices, the controls it held, how and where it ended.</summary>
internal sealed record Attempt(RideChoice[] Plan, IReadOnlyList<TrackInput> Inputs, AttemptEnd End, int EndChunk, float BestZ, float EndZ, float EndY, float LevelTimer)
{
    public bool Succeeded => End == AttemptEnd.Finished;

    /// <summary>The plan's choice for chunk <paramref name="chunk"/>; past the plan the rider just rides.</summary>
    public RideChoice ChoiceAt(int chunk) => chunk < Plan.Length ? Plan[chunk] : RideChoice.Ride;

    public string Describe() => FormattableString.Invariant(
        $"{End.ToString().ToLowerInvariant()} at z {EndZ:0.0} (y {EndY:0.0}, furthest z {BestZ:0.0}) after {Inputs.Count} steps");
}
