namespace ThrottleRidge.Game.Run;

// The replays of the run: its best runs, the ride asked to be watched next, the level fingerprints.
public sealed partial class GameRun
{
    /// <summary>What the replays keep across scene loads (<see cref="RideSession.Current"/> forwards here).</summary>
    public RideSession Replays { get; } = new();
}
