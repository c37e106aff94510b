using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Level;

public sealed partial class GameManager
{
    /// <summary>The rider's state for the finish dance.</summary>
    public const string FinishDanceState = "Rider 1 Rumba Dancing";

    /// <summary>The crash: the camera follows the ragdoll, the stunt trackers stop, and before the finish the revive offer (with a record) or the lose screen opens.</summary>
    public void RagdollStarted(MotoXCharacterRagdoll ragdoll)
    {
        if (moto.IsAlive())
        {
            StartCoroutine(moto.CameraFollowRagdoll(ragdoll));
            if (moto.GetComponent<FlipCalculator>() is { } flips)
            {
                flips.Enabled = false;
            }

            if (moto.GetComponent<AirTime>() is { } airTime)
            {
                airTime.Enabled = false;
            }
        }

        ride?.RiderCrashed();
        if ((EndPoint.instance.IsAlive() && EndPoint.instance.finished) || Watching)
        {
            return;
        }

        if (!GameUI.instance.IsAlive())
        {
            GameLinks.Missing("GameUI", nameof(RagdollStarted));
            return;
        }

        GameUI.instance.StartCoroutine(CheckPointData.lastCheckPointData is not null ? GameUI.instance.UIRevive() : GameUI.instance.UILose(2f));
    }

    /// <summary>The finish was crossed: progress, unlocks and stars are booked, then the finish animation runs.</summary>
    public void Win()
    {
        if (Watching)
        {
            // A replay reaching the finish books nothing: the ride it shows was booked when it was ridden.
            moto?.engineSound?.SetActive(false);
            ride?.ReplayReachedFinish();
            return;
        }

        ride?.Finished(keep: !GameLinks.Trials.LevelTrying);

        // One booking for the whole win: progress and unlocks here, and the stars, coins and best time the win
        // screen stores in its first step (started from here, it runs up to its first wait inside this call).
        using var booking = PlayerPrefs.BeginBooking();
        PlayerPrefs.SetInt(fristtutorial, 0);
        StaticVariables.IsTutorialShown = true;
        moto?.engineSound?.SetActive(false);
        GameLinks.Trials.BikeTrying = false;
        GameLinks.Trials.CharacterTrying = false;

        var screen = GameUI.instance.IsAlive() ? GameUI.instance : null;
        if (GameLinks.Trials.LevelTrying)
        {
            booking.Commit();
            screen?.Menu(1);
            return;
        }

        LevelLinks.Play(LevelLinks.WinClip);
        if (StaticVariables.SelectedLevelIndex < StaticVariables.totalLevels - 1)
        {
            UnlockNextLevel();
        }
        else
        {
            screen?.nextLevelButton?.SetActive(false);
            screen?.nextLevelButton2?.SetActive(false);
        }

        if (StaticVariables.IsLevelFinished())
        {
            is1stTimePlay = false;
        }

        StaticVariables.SetLevelFinished();
        if (StaticVariables.LevelsCompleted == 10)
        {
            AdAndAnalyticsManager.Completed_10_Level();
        }

        starsEarned = StarsFor(StaticVariables.gameMode);
        ShowObjeOverlay?.SetActive(false);
        StartCoroutine(FinishAnimation());
        booking.Commit();
        moto?.DynamicCam();
    }

    /// <summary>Stars of a win: 1 for Easy, 2 for Medium, 3 for Hard, whatever the time.</summary>
    public static int StarsFor(GameMode mode) => mode switch
    {
        GameMode.Hard => 3,
        GameMode.Medium => 2,
        _ => 1,
    };

    /// <summary>
    /// Unlocks the level after the one won and counts the win towards the highest unlocked level: that counter grows
    /// by one per win of a level at or past it, whatever the index won. Sets <see cref="ToLevelsPage"/> when the win
    /// opened a new world.
    /// </summary>
    public void UnlockNextLevel()
    {
        var s = StaticVariables.SelectedLevelIndex;
        StaticVariables.UnlockItem("Level", s + 1, 0);
        Log.Info("selected level: " + s);
        var h = PlayerPrefs.GetInt(StaticVariables.TempHighestLevel, 0);
        if (s < h)
        {
            PlayerPrefs.SetInt(StaticVariables.TempSelectedLevel, s + 1);
        }
        else
        {
            PlayerPrefs.SetInt(StaticVariables.TempHighestLevel, h + 1);
            Log.Info("current level: " + (h + 1));
            StaticVariables.HighestUnlockedLevelIndex = h + 1;
        }

        StaticVariables.CurrentWorldIndex = s / 10;
        ToLevelsPage = StaticVariables.UnlockItem("World", (s + 1) / 10, 0);
    }

    /// <summary>The result screen starts at once; a second later the bike is stilled and the rider dances at the finish marker.</summary>
    private IEnumerator FinishAnimation()
    {
        if (GameUI.instance.IsAlive())
        {
            StartCoroutine(GameUI.instance.UIWin());
        }

        yield return new WaitForSeconds(1f);
        if (!moto.IsAlive())
        {
            yield break;
        }

        var bodies = moto.GetComponentsInChildren<Rigidbody>();
        SetKinematic(bodies, true);
        foreach (var behaviour in moto.GameObject.GetComponents<Behaviour>())
        {
            behaviour.Enabled = false;
        }

        var rider = moto.character;
        if (rider.IsAlive())
        {
            rider.ikEnabled = false;
        }

        SetKinematic(bodies, false);
        if (moto.GetComponent<Rigidbody>() is { } frame)
        {
            frame.IsKinematic = true;
        }

        var marker = EndPoint.instance.IsAlive() ? EndPoint.instance.finishPlayerPosition : null;
        if (marker.IsAlive())
        {
            moto.Transform.Position = marker.Position - new Vector3(2f, 0f, 0f);
            moto.Transform.Rotation = marker.Rotation;
            if (rider.IsAlive())
            {
                rider.Transform.Position = marker.Position;
            }
        }

        var animator = rider.IsAlive() ? rider.animator : null;
        if (animator.IsAlive() && animator.HasState(FinishDanceState))
        {
            animator.Play(FinishDanceState);
        }
    }

    private static void SetKinematic(IEnumerable<Rigidbody> bodies, bool kinematic)
    {
        foreach (var body in bodies)
        {
            if (body.IsAlive())
            {
                body.IsKinematic = kinematic;
            }
        }
    }
}
