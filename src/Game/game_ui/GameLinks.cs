using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Where the game screen finds the level's other actors, kept by the run (<see cref="GameRun"/>). The level and
/// sound behaviours store themselves here when they wake (and clear their slot when destroyed); until then, or
/// when an actor is gone, a slot reads as empty and the screen skips the step with a "missing reference" log
/// line. A slot holding a destroyed behaviour reads as empty too.
/// </summary>
public static class GameLinks
{
    public static IGameManager? GameManager { get => Alive(GameRun.Current.LevelManager); set => GameRun.Current.LevelManager = value; }

    public static IFinishLine? EndPoint { get => Alive(GameRun.Current.FinishLine); set => GameRun.Current.FinishLine = value; }

    public static IStartLine? StartPoint { get => Alive(GameRun.Current.StartLine); set => GameRun.Current.StartLine = value; }

    public static ICheckpointRecord? Checkpoints { get => Alive(GameRun.Current.Checkpoints); set => GameRun.Current.Checkpoints = value; }

    public static IMusicPlayer? Music { get => Alive(GameRun.Current.Music); set => GameRun.Current.Music = value; }

    public static ITrialFlags? Trials { get => Alive(GameRun.Current.Trials); set => GameRun.Current.Trials = value; }

    /// <summary>
    /// Opens an address in the store or the browser through the run's one opener, after the same http(s) check
    /// as the menu's links (<see cref="MenuPlatform.OpenUrl"/>).
    /// </summary>
    public static Action<string> OpenUrl { get; } = static url => MenuPlatform.OpenUrl(url);

    public static bool HasCheckpointRecord => Checkpoints?.HasRecord == true;

    /// <summary>Logs (at most every few seconds per step) that <paramref name="step"/> was skipped for want of <paramref name="what"/>.</summary>
    public static void Missing(string what, string step) =>
        Log.RateLimited("gameui-missing-" + what + "-" + step, TimeSpan.FromSeconds(5), LogLevel.Info, "GameUI." + step + ": missing reference " + what + ", step skipped");

    private static T? Alive<T>(T? slot)
        where T : class => slot is EngineObject engineObject && !engineObject.IsAlive() ? null : slot;
}
