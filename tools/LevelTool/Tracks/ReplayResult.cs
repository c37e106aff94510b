using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Tracks;

/// <summary>How a replay ended: finished or not, a crash or a fall, the steps run, the level timer and where the bike was.</summary>
internal readonly record struct ReplayResult(bool Finished, bool Crashed, bool Fell, int Steps, float LevelTimer, Vector3 Position)
{
    public bool Succeeded => Finished && !Crashed;

    public override string ToString() => Succeeded
        ? FormattableString.Invariant($"finished after {Steps} steps ({Steps * RideSimulation.Step:0.00} s ridden), level timer {GameManager.FormatTime(LevelTimer)}")
        : FormattableString.Invariant($"not finished: {(Crashed ? "crashed" : Fell ? "fell off the course" : "ran out of track")} after {Steps} steps at z {Position.Z:0.0}, y {Position.Y:0.0}");
}
