using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Where the game screen finds the level's other actors, as the interfaces it calls them through. Each reads the
/// actor's own singleton slot on the run (<see cref="GameRun"/>): `GameManager.instance` is `GameManager`,
/// `EndPoint.instance` is `EndPoint`, `SoundManager.instance` is `Music`, and a stand-in registered in that slot is
/// found here too. Until an actor wakes, or once it is gone, a slot reads as empty and the screen skips the step
/// with a "missing reference" log line. The checkpoint record and the try-out flags are the run's own values and
/// are always there.
/// </summary>
public static class GameLinks
{
    public static IGameManager? GameManager => GameRun.Alive(GameRun.Current.GameManager);

    public static IFinishLine? EndPoint => GameRun.Alive(GameRun.Current.EndPoint);

    public static IStartLine? StartPoint => GameRun.Alive(GameRun.Current.StartPoint);

    public static ICheckpointRecord Checkpoints => CheckpointRecord.Instance;

    public static ISoundManager? Music => GameRun.Alive(GameRun.Current.SoundManager);

    public static ITrialFlags Trials => TrialFlags.Instance;

    public static bool HasCheckpointRecord => Checkpoints.HasRecord;

    /// <summary>Logs (at most every few seconds per step) that <paramref name="step"/> was skipped for want of <paramref name="what"/>.</summary>
    public static void Missing(string what, string step) =>
        Log.RateLimited("gameui-missing-" + what + "-" + step, TimeSpan.FromSeconds(5), LogLevel.Info, "GameUI." + step + ": missing reference " + what + ", step skipped");
}
