using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// Going again at once, the split times, and watching the ride again.
public sealed partial class GameUI
{
    /// <summary>The split against the best run, shown for a moment at each checkpoint and at the finish.</summary>
    public Label? splitText;

    /// <summary>The replay viewer's display: its status line and its keys; shown only while a ride is watched.</summary>
    public GameObject? replayPanel;

    public Label? replayStatusText;

    /// <summary>The viewer's keys, as bound.</summary>
    public Label? replayKeysText;

    /// <summary>The win panel's line on the best run: the improvement, or how far behind it the ride was.</summary>
    public Label? bestRunText;

    /// <summary>
    /// The restart key: the level from its start at once, without the loading scene. Counted as the restart of the
    /// pause panel (the record cleared, a fresh start with its analytics). On the first level it is locked as the
    /// restart button is.
    /// </summary>
    public void RestartNow()
    {
        if (!RestartAllowed)
        {
            return;
        }

        GameLinks.Checkpoints.Clear();
        AdUnits?.SquareHideBanner();
        Time.TimeScale = 1f;
        ReloadDirectly(SceneManager.ActiveScene.Name);
    }

    /// <summary>The checkpoint key: back at the last checkpoint at once, counted as a respawn; with no checkpoint yet, the restart.</summary>
    public void ToCheckpointNow()
    {
        if (GameLinks.Checkpoints is not { HasRecord: true } record)
        {
            RestartNow();
            return;
        }

        if (!RestartAllowed)
        {
            return;
        }

        AdUnits?.SquareHideBanner();
        Time.TimeScale = 1f;
        ReloadDirectly(record.CurrentScene);
    }

    /// <summary>Plays the ride of this scene again from its first step.</summary>
    public void WatchReplay()
    {
        if (GameManager.instance is not { ride: { Recording: { } ride } director })
        {
            return;
        }

        director.Session.Pending = new ReplayRequest(ride, "REPLAY", ExitToMenu: false);
        GameLinks.Checkpoints.Clear();
        AdUnits?.SquareHideBanner();
        Time.TimeScale = 1f;
        ReloadDirectly(SceneManager.ActiveScene.Name);
    }

    private bool RestartAllowed => restartBtnGame is not { Interactable: false };
}
