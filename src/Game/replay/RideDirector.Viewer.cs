using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

// Watching a recorded ride: play, pause, single steps, 0.25× to 4×, seeking, the follow views and a free orbit.
// The simulation cannot be wound back, so seeking back starts the ride again and runs fast to the wanted step.
public sealed partial class RideDirector
{
    /// <summary>Leaves the replay.</summary>
    public const Key ExitKey = Key.Escape;

    /// <summary>How far the seek keys jump, physics steps (5 s).</summary>
    public const int SeekSteps = 250;

    /// <summary>The playing speeds, slowest first.</summary>
    public static readonly ImmutableArray<float> Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>The time scale while running to a seek target (the frame loop caps the steps per frame).</summary>
    private const float SeekTimeScale = 20f;

    private int speedIndex = 2;
    private string? exportedTo;
    private int seekTarget;
    private bool orbiting;
    private float orbitYaw = 90f;
    private float orbitPitch = 15f;
    private float orbitDistance = 9f;

    /// <summary>The step (from 1) on which the watched ride crossed the finish; 0 while it has not.</summary>
    public int ReplayFinishStep { get; private set; }

    /// <summary>Set once the watched ride has reached its finish, its crash or its last step.</summary>
    public bool ReplayOver { get; private set; }

    public float Speed => Speeds[speedIndex];

    /// <summary>The watched ride reached the finish line.</summary>
    public void ReplayReachedFinish()
    {
        ReplayFinishStep = stepIndex;
        ReplayEnded();
    }

    private static GameUI? Screen => GameUI.instance.IsAlive() ? GameUI.instance : null;

    private static FrameLoop Loop => EngineContext.Current.Loop;

    private void BeginWatching()
    {
        ReplayOver = false;
        Screen?.SetUIPanelsFalse();
        Screen?.replayPanel?.SetActive(true);
        if (Screen?.replayKeysText is { } keys)
        {
            keys.Text = KeysHint();
        }
        seekTarget = Watched?.StartAt ?? 0;
        speedIndex = Speeds.IndexOf(Watched?.Speed ?? 1f) is var index and >= 0 ? index : 2;
        Time.TimeScale = seekTarget > 0 ? SeekTimeScale : Speed;
    }

    private void UpdateViewer()
    {
        if (Watched is not { } watched)
        {
            return;
        }

        if (!ReplayOver && stepIndex > watched.Ride.Steps.Count)
        {
            ReplayEnded();
        }

        if (seekTarget > 0 && stepIndex >= seekTarget)
        {
            seekTarget = 0;
            Time.TimeScale = Speed;
        }

        // The screen's own start shows the riding display after the bike is spawned: a replay keeps it hidden.
        if (Screen?.inGamePanel is { ActiveSelf: true } riding)
        {
            riding.SetActive(false);
        }

        ReadViewerKeys(watched);
        if (Screen?.replayStatusText is { } status)
        {
            var state = seekTarget > 0 ? "SEEKING" : Loop.Paused ? "PAUSED" : ReplayOver ? "END" : Speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";
            status.Text = $"{watched.Title}   {GameManager.FormatTime(watched.Ride.RideTime(stepIndex))}   {state}   {(orbiting ? "ORBIT" : MotoX.camMode == CamMode.far ? "FAR" : "FOLLOW")}{(exportedTo is null ? string.Empty : "   " + exportedTo)}";
        }
    }

    private void ReadViewerKeys(ReplayRequest watched)
    {
        // The ride's own actions drive the viewer, so the bound keys and the pad work here too.
        var controls = PlayerControls.Current;
        if (controls.Pressed(RideAction.Pause) || Input.GetKeyDown(ExitKey))
        {
            ExitReplay();
        }
        else if (controls.Pressed(RideAction.Jump))
        {
            Loop.Paused = !Loop.Paused;
        }
        else if (Input.GetKeyDown(Key.Period) && Loop.Paused)
        {
            Loop.StepOnce();
        }
        else if (controls.Pressed(RideAction.Throttle) || controls.Pressed(RideAction.Brake) || Input.GetKeyDown(Key.Minus) || Input.GetKeyDown(Key.Equals))
        {
            var faster = controls.Pressed(RideAction.Throttle) || Input.GetKeyDown(Key.Equals);
            speedIndex = Math.Clamp(speedIndex + (faster ? 1 : -1), 0, Speeds.Length - 1);
            if (seekTarget == 0)
            {
                Time.TimeScale = Speed;
            }
        }
        else if (controls.Pressed(RideAction.LeanForward))
        {
            seekTarget = Math.Min(stepIndex + SeekSteps, watched.Ride.Steps.Count);
            Time.TimeScale = SeekTimeScale;
            Loop.Paused = false;
        }
        else if (controls.Pressed(RideAction.LeanBack) || controls.Pressed(RideAction.Restart))
        {
            var target = controls.Pressed(RideAction.Restart) ? 0 : Math.Max(0, stepIndex - SeekSteps);
            Restart(watched with { StartAt = target, Speed = Speed });
        }
        else if (controls.Pressed(RideAction.Camera))
        {
            NextCamera();
        }
        else if (Input.GetKeyDown(Key.E))
        {
            exportedTo = ReplayLibrary.Export(watched.Ride, ReplayLibrary.ProfileFolder()) is { } path ? "SAVED " + Path.GetFileName(path) : "NOT SAVED";
        }
    }

    /// <summary>The viewer's keys as they are bound now.</summary>
    private static string KeysHint()
    {
        var map = PlayerControls.Current.Bindings;
        string Name(RideAction action) => ControlNames.Of(map.KeyFor(action)).ToUpperInvariant();
        return $"{Name(RideAction.Jump)} PAUSE   .  STEP   {Name(RideAction.Brake)} / {Name(RideAction.Throttle)}  SPEED   {Name(RideAction.LeanBack)} / {Name(RideAction.LeanForward)}  SEEK 5 S   "
            + $"{Name(RideAction.Restart)}  FROM THE START   {Name(RideAction.Camera)}  CAMERA   DRAG  ORBIT   E  EXPORT   {Name(RideAction.Pause)}  EXIT";
    }

    /// <summary>Follow view, far view, free orbit, and round again.</summary>
    private void NextCamera()
    {
        var moto = GameManager.instance?.moto;
        if (!moto.IsAlive())
        {
            return;
        }

        if (orbiting)
        {
            orbiting = false;
            moto.DynamicCam();
        }
        else if (MotoX.camMode == CamMode.far)
        {
            orbiting = true;
            moto.StopAllCoroutines();
        }
        else
        {
            moto.FarCam();
        }
    }

    /// <summary>The free orbit: drag turns it round the bike, the wheel brings it nearer.</summary>
    protected override void LateUpdate()
    {
        if (!orbiting || GameManager.instance?.moto is not { } moto || !moto.IsAlive() || GameManager.instance.maincamera is not { } camera)
        {
            return;
        }

        if (Input.GetPointer())
        {
            orbitYaw += Input.PointerDelta.X * 0.3f;
            orbitPitch = Math.Clamp(orbitPitch - (Input.PointerDelta.Y * 0.3f), -10f, 80f);
        }

        orbitDistance = Math.Clamp(orbitDistance - Input.ScrollDelta, 3f, 40f);
        var yaw = orbitYaw * Mathf.Deg2Rad;
        var pitch = orbitPitch * Mathf.Deg2Rad;
        var target = moto.Transform.Position + new Vector3(0f, 0.8f, 0f);
        var offset = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw)) * orbitDistance;
        camera.Transform.Position = target + offset;
        camera.Transform.LookAt(target);
    }

    private void ReplayEnded() => ReplayOver = true;

    private static void Restart(ReplayRequest request)
    {
        RideSession.Current.Pending = request;
        Loop.Paused = false;
        CheckPointData.lastCheckPointData = null;
        SceneManager.LoadScene(StaticVariables.gameSceneName);
    }

    /// <summary>Out of the replay: the menu when it was opened from there, else the level again from its start.</summary>
    public void ExitReplay()
    {
        var toMenu = Watched?.ExitToMenu ?? false;
        Time.TimeScale = 1f;
        Loop.Paused = false;
        CheckPointData.lastCheckPointData = null;
        SceneManager.LoadScene(toMenu ? StaticVariables.menuSceneName : StaticVariables.gameSceneName);
    }
}
