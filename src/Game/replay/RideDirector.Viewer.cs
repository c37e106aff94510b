using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

// Watching a recorded ride: no interface of the live ride, and a way out.
public sealed partial class RideDirector
{
    /// <summary>Leaves the replay.</summary>
    public const Key ExitKey = Key.Escape;

    /// <summary>Set once the watched ride has reached its finish, its crash or its last step.</summary>
    public bool ReplayOver { get; private set; }

    /// <summary>The watched ride reached the finish line.</summary>
    public void ReplayReachedFinish() => ReplayEnded();

    private void BeginWatching()
    {
        ReplayOver = false;
        if (GameUI.instance.IsAlive())
        {
            GameUI.instance.SetUIPanelsFalse();
        }
    }

    private void UpdateViewer()
    {
        if (!ReplayOver && Watched is { } watched && stepIndex > watched.Ride.Steps.Count)
        {
            ReplayEnded();
        }

        if (Input.GetKeyDown(ExitKey))
        {
            ExitReplay();
        }
    }

    private void ReplayEnded() => ReplayOver = true;

    /// <summary>Out of the replay: the menu when it was opened from there, else the level again from its start.</summary>
    public void ExitReplay()
    {
        var toMenu = Watched?.ExitToMenu ?? false;
        Time.TimeScale = 1f;
        Engine.EngineContext.Current.Loop.Paused = false;
        if (toMenu)
        {
            SceneManager.LoadScene(StaticVariables.menuSceneName);
        }
        else
        {
            SceneManager.LoadScene(StaticVariables.gameSceneName);
        }
    }
}
