/*
 * Plays a stored track through the real game scene and checks that recording, replay and split
 * times agree with it to the step. The live rides feed the track's inputs to a RideSimulation; the
 * watched ones hand it a ReplayRequest, and the recorded inputs drive the bike. Director reaches
 * the running scene through GameManager.instance, so its results must be taken while that
 * simulation is still the current one. LoadTrack, Director, BodyHash and RestartWithKey also serve
 * the other replay tests.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Game.Tests.Replay;

/// <summary>Rides recorded in the real game scene and played back: the same finish step and the same bodies, the splits at every checkpoint.</summary>
public sealed class RideRecordingTests
{
    private const string TrackName = "Level 2 easy.track";

    [Fact]
    public void RecordedRide_PlayedBack_FinishesOnTheSameStepWithTheSameBodies()
    {
        var track = LoadTrack();
        RideRecording recording;
        ulong liveHash;
        using (var live = new RideSimulation(track.Level, track.Mode))
        {
            var result = TrackReplay.Replay(live, track);
            Assert.True(result.Succeeded, result.ToString());
            // Recording and hash are taken inside the using block, because the scene they come
            // from ends with it.
            recording = Director().Recording!;
            liveHash = BodyHash();
        }

        Assert.Equal(track.FinishStep, recording.FinishStep);
        // The ride goes through its text form first, so a loss in writing or reading would show up
        // as a different finish or hash.
        var saved = ReplayFormat.Read(ReplayFormat.Write(recording), "ride.replay");
        using var replay = new RideSimulation(track.Level, track.Mode, watch: new ReplayRequest(saved, "REPLAY", ExitToMenu: false));
        // The margin of 50 steps ends the loop when a replay drifts and never finishes; the check
        // below then reports where it stopped.
        while (!replay.Finished && !replay.Crashed && replay.StepsRun < recording.Steps.Count + 50)
        {
            replay.Run(TrackInput.Gas());
        }

        // The held throttle never reaches the bike: in the viewer it only plays the ride faster.
        Assert.True(replay.Finished && !replay.Crashed, $"the replay ended at step {Director().StepIndex} without finishing");
        Assert.Equal(recording.FinishStep, Director().ReplayFinishStep);
        Assert.Equal(liveHash, BodyHash());
        // Watching a ride must not leave a checkpoint behind for a later ride to start from.
        Assert.Null(CheckPointData.lastCheckPointData);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void ProofTrack_WatchedAsAReplay_FinishesOnItsStepEvenWhenRunFastToASeekTarget(int startAt)
    {
        var track = LoadTrack();
        using var replay = new RideSimulation(track.Level, track.Mode, watch: new ReplayRequest(RideRecording.FromTrack(track), "PROOF", ExitToMenu: true, StartAt: startAt));
        for (var frame = 0; !replay.Finished && !replay.Crashed && frame < track.Steps.Count + 50; frame++)
        {
            replay.Run(TrackInput.None);
        }

        Assert.True(replay.Finished, $"the proof ride stopped at step {Director().StepIndex}");
        Assert.Equal(track.FinishStep, Director().ReplayFinishStep);
        // Running fast to the StartAt step must not leave the time scale changed.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Opening_ARideOfAChangedLevelFile_IsRefusedWithTheReason()
    {
        var track = LoadTrack();
        var file = Path.Combine(Path.GetTempPath(), $"throttle-ridge-changed-{Guid.NewGuid():N}.track");
        // Same level, mode and steps, but another level fingerprint, so only that can cause the
        // refusal. The untouched track is accepted further down in the same session.
        File.WriteAllText(file, TrackFormat.Write(new InputTrack(track.Level, track.Mode, "0000000000000000", track.Steps, track.FinishStep)));
        try
        {
            using var ride = new RideSimulation(track.Level, track.Mode);

            Assert.Null(ReplayOpening.Read(file, RideSession.Current, out var refusal));
            Assert.Contains("level 2 has changed since this ride was recorded", refusal, StringComparison.Ordinal);
            Assert.NotNull(ReplayOpening.Read(Path.Combine(LevelFiles.SourceContentRoot(), LevelFiles.TracksFolder, TrackName), RideSession.Current, out _));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(0.5f, "+0.50")]
    [InlineData(-1.24f, "-1.24")]
    public void Splits_AgainstABestRun_AreRightAtEveryCheckpointAndTheFinish(float bestFasterBy, string expected)
    {
        var track = LoadTrack();
        var steps = new List<int>();
        RideRecording first;
        using (var live = new RideSimulation(track.Level, track.Mode))
        {
            RideCrossings(live, track, (_, _) => steps.Add(live.StepsRun));
            first = Director().Recording!;
        }

        // With no checkpoint crossed, the comparisons of splits and labels would pass on empty
        // lists.
        Assert.NotEmpty(steps);
        Assert.Equal(steps.Select(s => s * RideRecording.StepSeconds), first.Splits);

        // Builds a best run by shifting each split and the finish of the first ride by the same
        // amount. With 0.5 the best run is half a second earlier everywhere, so the same ride is
        // behind and shows "+0.50"; with -1.24 it is ahead and sets a new best.
        var best = RideRecording.Read(first.Level, first.Mode, first.LevelFingerprint, 0, 0, null, [.. first.Steps], first.Splits.Select(s => s - bestFasterBy), first.FinishStep + (int)MathF.Round(-bestFasterBy / RideRecording.StepSeconds));
        var shown = new List<string>();
        using (var again = new RideSimulation(track.Level, track.Mode))
        {
            // Kept as the best run, then the restart key: the restarted ride measures itself against it.
            Director().Session.BestRuns.Keep(best);
            RestartWithKey(again, Key.R);
            RideCrossings(again, track, (label, color) =>
            {
                shown.Add(label);
                Assert.Equal(bestFasterBy > 0 ? RideDirector.Behind : RideDirector.Ahead, color);
            });
            // RideCrossings does not report the finish, so its label is checked here.
            Assert.Equal(expected, GameUI.instance!.splitText!.Text);
            Assert.True(GameUI.instance.bestRunText!.GameObject.ActiveSelf);
            Assert.Equal(bestFasterBy < 0, Director().NewBest);
        }

        Assert.Equal(Enumerable.Repeat(expected, steps.Count), shown);
    }

    internal static InputTrack LoadTrack() =>
        InputTrack.Load(Path.Combine(LevelFiles.SourceContentRoot(), LevelFiles.TracksFolder, TrackName));

    internal static RideDirector Director() => GameManager.instance!.ride!;

    /// <summary>Position, rotation and speeds of every body in the scene, bit for bit.</summary>
    internal static ulong BodyHash()
    {
        // Folds each float's raw bits into the hash in the manner of FNV-1a, so a difference in
        // the last bit, or between 0 and -0, changes the input. The order of the bodies matters
        // too: two scenes compare equal only if they list their bodies in the same order.
        var hash = 14695981039346656037UL;
        foreach (var body in SceneQuery.FindObjectsByType<Rigidbody>())
        {
            foreach (var value in new[] { body.Position, body.Velocity, body.AngularVelocity })
            {
                hash = Mix(Mix(Mix(hash, value.X), value.Y), value.Z);
            }

            var rotation = body.Rotation;
            hash = Mix(Mix(Mix(Mix(hash, rotation.X), rotation.Y), rotation.Z), rotation.W);
        }

        return hash;
    }

    /// <summary>Presses <paramref name="key"/> for a frame; the scene reloads at its end, and the next frame spawns the bike.</summary>
    internal static void RestartWithKey(RideSimulation simulation, Key key)
    {
        var manager = GameManager.instance;
        // Keys still held from the ride are let go first, so that only the restart key is down. It
        // is released before the second frame so that it does not act again in the new scene.
        simulation.Host.Input.ReleaseAll();
        simulation.Host.Input.Press(key);
        simulation.Host.RunFrame();
        simulation.Host.Input.ReleaseAll();
        simulation.Host.RunFrame();
        // A new GameManager shows that the scene was really loaded again and the key not ignored.
        Assert.NotSame(manager, GameManager.instance);
    }

    /// <summary>Rides the track to its finish, calling <paramref name="crossed"/> with the split label each time a checkpoint is counted.</summary>
    private static void RideCrossings(RideSimulation simulation, InputTrack track, Action<string, Color> crossed)
    {
        // Starts from the current count, because the counter is static and may not be zero here.
        var counted = CheckPoint.checkpointsCrossed;
        for (var i = 0; i < track.Steps.Count && !simulation.Finished; i++)
        {
            simulation.Run(track[i]);
            if (CheckPoint.checkpointsCrossed != counted && !simulation.Finished)
            {
                counted = CheckPoint.checkpointsCrossed;
                var label = GameUI.instance!.splitText!;
                // The label is hidden when there is no best run to measure against, and is then
                // passed as an empty string.
                crossed(label.GameObject.ActiveSelf ? label.Text : string.Empty, label.Color);
            }
        }

        Assert.True(simulation.Finished, "the track did not finish");
    }

    private static ulong Mix(ulong hash, float value) => (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;
}
