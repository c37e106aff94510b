using ThrottleRidge.Game.Bike;
using ThrottleRidge.Game.Level;

namespace ThrottleRidge.Game.Scenes;

/// <summary>
/// The game keeps its run in statics (singleton slots, counters, seams). A process plays one run, so nothing in the
/// game resets them; the level tool and the tests, which play many runs in one process, start each one here.
/// </summary>
public static class GameRunState
{
    /// <summary>The statics of one attempt at a level: checkpoint record, timers, revives, start and finish, try-outs.</summary>
    public static void ResetAttempt()
    {
        CheckPointData.lastCheckPointData = null;
        CheckPoint.checkpointsCrossed = 0;
        GameManager.instance = null;
        GameManager.testTimer = 0f;
        GameManager.reviveCount = 0;
        GameManager.ToLevelsPage = false;
        StartPoint.instance = null;
        EndPoint.instance = null;
        LevelLinks.Reset();
        BikeSelection.isTrying = false;
        CharacterSelection.isTrying = false;
        MenuUI.isTryingLevel = false;
    }

    /// <summary>Every static a fresh process starts with, the random seeds included, so every run in a process starts alike.</summary>
    public static void Reset()
    {
        ResetAttempt();
        GameLinks.Clear();
        BikeLinks.Reset();
        CameraArea.current.Clear();
        FlipCalculator.noOfFrontFlips = 0;
        FlipCalculator.noOfBackFlips = 0;
        MotoX.camMode = CamMode.dynamic;
        GameUI.instance = null;
        GameUI.BikeAvailableCheck = false;
        GameUI.charAvailableCheck = false;
        LevelProgress.instance = null;
        AdAndAnalyticsManager.ResetRunState();
        AdSourceManager.ResetRunState();
        AppOpenAdManager.instance = null;
        AppOpenAdManager.appOPenAd = false;
        SceneControllers.Clear();
        StaticVariables.currentCoins = 0;
        StaticVariables.gameMode = GameMode.Easy;

        // The seeds the game starts with: the engine note's timing and the crash's hit sounds and cry draw from them.
        MotoXEngineNote.Random = new Random(1977);
        MotoXCharacterRagdoll.Random = new Random(20261223);
    }
}
