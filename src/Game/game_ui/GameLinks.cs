using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Game.Bike;

namespace ThrottleRidge.Game;

/// <summary>The level manager (`GameManager`) as the game screen reaches it.</summary>
public interface IGameManager
{
    /// <summary>Set while a pause or a revive offer holds the ride.</summary>
    bool paused { get; set; }

    /// <summary>Stars of the win in progress (1 to 3 by mode).</summary>
    int starsEarned { get; set; }

    /// <summary>The level timer in seconds.</summary>
    float timer { get; }

    /// <summary>Respawns at a checkpoint in this attempt.</summary>
    int reviveCount { get; }

    /// <summary>True until a win of a level that had been finished before.</summary>
    bool is1stTimePlay { get; set; }

    /// <summary>The level's bike object (`moto`), null before the spawn.</summary>
    GameObject? BikeObject { get; }

    /// <summary>The bike's engine-sound object (`moto.engineSound`).</summary>
    GameObject? EngineSound { get; }

    /// <summary>The screen particle overlay of world 3.</summary>
    GameObject? ShowObjeOverlay { get; }

    /// <summary>The static `GameManager.ToLevelsPage`: the menu opens on the worlds page while it is set.</summary>
    bool ToLevelsPage { get; set; }

    /// <summary>Object name of the selected bike's template, for analytics.</summary>
    string SelectedBikeName { get; }

    /// <summary>Entries of the bike and rider catalogs.</summary>
    int BikeCount { get; }

    int CharacterCount { get; }

    /// <summary>Loads a scene through the loading scene.</summary>
    void LoadScene(string sceneName);

    void ChangeCamMode(CamMode mode);

    void UnlockNextLevel();

    /// <summary>Shows the in-game garage set (and switches the level's sun off), or hides it and switches the sun back on.</summary>
    void ShowGarage(bool shown);
}

/// <summary>The finish line (`EndPoint`).</summary>
public interface IFinishLine
{
    Vector3 Position { get; }

    GameObject? finishCam { get; }

    /// <summary>Set once the bike has crossed the line.</summary>
    bool finished { get; }
}

/// <summary>The start point (`StartPoint`).</summary>
public interface IStartLine
{
    /// <summary>The start object's own position (not its spawn point).</summary>
    Vector3 Position { get; }

    /// <summary>Set once the bike has left the start volume (or respawned at a checkpoint).</summary>
    bool started { get; }
}

/// <summary>The last touched checkpoint (`CheckPointData.lastCheckPointData`) and the crossed count.</summary>
public interface ICheckpointRecord
{
    bool HasRecord { get; }

    /// <summary>The scene the record was made in; the revive reloads it.</summary>
    string CurrentScene { get; }

    /// <summary>`CheckPoint.checkpointsCrossed`.</summary>
    int CheckpointsCrossed { get; }

    void Clear();
}

/// <summary>A checkpoint placed in the level, as the progress bar marks it.</summary>
public interface ICheckpointPlace
{
    Vector3 Position { get; }
}

/// <summary>The music source of the `SoundManager`.</summary>
public interface IMusicPlayer
{
    void PauseMusic();

    void ResumeMusic();
}

/// <summary>The one-level trials of the garage and of a locked level.</summary>
public interface ITrialFlags
{
    /// <summary>`BikeSelection.isTrying`.</summary>
    bool BikeTrying { get; set; }

    /// <summary>`CharacterSelection.isTrying`.</summary>
    bool CharacterTrying { get; set; }

    /// <summary>`MenuUI.isTryingLevel`.</summary>
    bool LevelTrying { get; }
}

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
