using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The ride of one game scene: it records every physics step's controls of a live ride (the splits at each
/// checkpoint, the best run kept at a win, the restart and checkpoint keys), or plays a recorded ride back when the
/// scene was started to watch one. It sits on the level manager's object.
/// </summary>
public sealed partial class RideDirector : Behaviour, IRideControls
{
    private RideSession? session;
    private int stepIndex;
    private bool spawnStepRidden;

    /// <summary>The live ride being recorded; null while watching.</summary>
    public RideRecording? Recording { get; private set; }

    /// <summary>The ride being watched; null for a live ride.</summary>
    public ReplayRequest? Watched { get; private set; }

    public bool Watching => Watched is not null;

    bool IRideControls.Replaying => Watching;

    /// <summary>The best run this ride is measured against; null when there is none (or it was found on another level file).</summary>
    public RideRecording? Best { get; private set; }

    /// <summary>Physics steps ridden or played so far.</summary>
    public int StepIndex => stepIndex;

    /// <summary>Whether the bike has crashed in this scene.</summary>
    public bool Crashed { get; private set; }

    /// <summary>The best run was beaten by this ride and kept.</summary>
    public bool NewBest { get; private set; }

    public RideSession Session => session ??= RideSession.Current;

    protected override void Awake()
    {
        Watched = Session.TakePending();
    }

    /// <summary>The bike was spawned: its controls now pass through here. <paramref name="checkpoint"/> is the respawn record, null from the start.</summary>
    public void Begin(MotoX? moto, CheckPointData? checkpoint, int bike, int rider)
    {
        spawnedBike = moto;
        var controller = moto.IsAlive() ? moto.GetComponent<MotoXController>() : null;
        if (controller is not null)
        {
            controller.rideControls = this;
        }

        stepIndex = 0;
        spawnStepRidden = false;
        if (Watched is not null)
        {
            BeginWatching();
            return;
        }

        var level = StaticVariables.SelectedLevelIndex + 1;
        var mode = StaticVariables.gameMode;
        var fingerprint = Session.Fingerprint(level);
        var start = checkpoint is null ? (RideStart?)null : new RideStart(checkpoint.position, checkpoint.time);
        Recording = new RideRecording(level, mode, fingerprint, bike, rider, start, TrackFormat.MaxSteps);
        var best = Session.BestRuns.Get(level, mode);
        Best = best is not null && best.LevelFingerprint == fingerprint ? best : null;
        BeginSplits();
    }

    /// <summary>
    /// Live: keeps the step and hands it back. Watching: the recorded step instead. The bike's first step, in the
    /// frame it is spawned, rides no controls and is not kept, as in the level tool's tracks, so a ride's step n is a
    /// track's step n.
    /// </summary>
    public RideInput Step(RideInput live)
    {
        if (!spawnStepRidden)
        {
            spawnStepRidden = true;
            FindDrawnParts();
            KeepPose(0);
            return RideInput.None;
        }

        var index = stepIndex++;
        if (Watched is { } watched)
        {
            return watched.Ride[index];
        }

        Recording?.Append(live);
        KeepPose(stepIndex);
        return live;
    }

    /// <summary>A checkpoint was crossed and counted; <paramref name="index"/> counts the level's crossings from 0.</summary>
    public void CheckpointCrossed(int index)
    {
        if (Watching || Recording is not { } ride)
        {
            return;
        }

        var time = ride.MarkSplit();
        ShowSplit(time, Best is { } best && index >= 0 && index < best.Splits.Count ? best.Splits[index] : null);
    }

    /// <summary>The finish was crossed in a live ride: the split against the best run, and a faster win from the start is kept.</summary>
    public void Finished(bool keep)
    {
        if (Recording is not { } ride || ride.Finished)
        {
            return;
        }

        ride.MarkFinish();
        var time = ride.FinishTime ?? 0f;
        var previous = Best?.FinishTime;
        ShowSplit(time, previous);
        var kept = keep && ride.Beats(Best) && Session.BestRuns.Keep(ride, ride.FromStart ? Trail?.Copy() : null);
        NewBest = kept && previous is not null;
        ShowImprovement(time, previous, kept);
    }

    /// <summary>The rider came off: a live ride stops here (the checkpoint key no longer skips the revive).</summary>
    public void RiderCrashed()
    {
        Crashed = true;
        if (Watching)
        {
            ReplayEnded();
        }
    }

    protected override void Update()
    {
        if (Watching)
        {
            UpdateViewer();
            return;
        }

        var controls = PlayerControls.Current;
        if (controls.Pressed(RideAction.Restart))
        {
            GameUI.instance?.RestartNow();
        }
        else if (controls.Pressed(RideAction.Checkpoint) && !Crashed && !(EndPoint.instance.IsAlive() && EndPoint.instance.finished))
        {
            GameUI.instance?.ToCheckpointNow();
        }
    }
}
