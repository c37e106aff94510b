/*
 * Checks the replay text format in both directions: a ride written and read back, a level tool
 * track read as a ride, and damaged texts refused with a useful message. The refusal tests compare
 * only part of the message, so its other wording may change freely.
 */
using System.Numerics;

namespace ThrottleRidge.Game.Tests.Replay;

public sealed class ReplayFormatTests
{
    /// <summary>
    /// The base text for the changed-line test. Its runs hold two steps of T and one of TJ, which
    /// add up to the 3 in the header.
    /// </summary>
    private const string Valid = "throttle-ridge-replay 1\nlevel 3\nmode hard\nlevel-file 3f9a0c6e21d4b7a5\nbike 1\nrider 2\nstart start\nfinish-step 3\nsplits 0.02\nsteps 3\nruns\n2 T\n1 TJ\n";

    [Fact]
    public void Write_ThenRead_KeepsEveryFieldBitForBit()
    {
        // Values such as 0.1 and 180.333 have no exact binary form, so a writer that rounded them
        // would fail the equality on Start.
        var ride = new RideRecording(7, GameMode.Medium, "0123456789abcdef", 1, 2, new RideStart(new Vector3(0.1f, 4.25f, 180.333f), 31.54f));
        ride.Append(RideInput.From(TrackInput.Gas()));
        ride.MarkSplit();
        ride.Append(new RideInput(128, 1, 254, 255, true));
        ride.Append(RideInput.None);
        ride.MarkFinish();

        var read = ReplayFormat.Read(ReplayFormat.Write(ride), "ride.replay");

        Assert.Equal((ride.Level, ride.Mode, ride.LevelFingerprint, ride.Bike, ride.Rider, ride.Start), (read.Level, read.Mode, read.LevelFingerprint, read.Bike, read.Rider, read.Start));
        Assert.Equal(ride.Steps, read.Steps);
        Assert.Equal(ride.Splits, read.Splits);
        Assert.Equal(3, read.FinishStep);
        Assert.Equal(ride.FinishTime, read.FinishTime);
    }

    [Fact]
    public void Read_ALevelToolTrack_IsARideFromTheStartWithOneJumpPerHeldKey()
    {
        var ride = ReplayFormat.Read("throttle-ridge-track 1\nlevel 2\nmode easy\nlevel-file abc\nsteps 4\nfinish-step 4\nruns\n1 T\n3 TJ\n", "Level 2 easy.track");

        Assert.True(ride.FromStart);
        Assert.Equal(4, ride.FinishStep);
        // The run "3 TJ" holds the key for steps 2 to 4, but only step 2 jumps. The throttle stays
        // full throughout the run, as the last step shows.
        Assert.Equal([false, true, false, false], ride.Steps.Select(s => s.Jump));
        Assert.Equal(RideInput.Full, ride.Steps[3].Throttle);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("{\"formatVersion\": 1}\n", "not a Throttle Ridge replay")]
    [InlineData("throttle-ridge-replay 2\n", "version 2")]
    [InlineData("throttle-ridge-replay 1\nlevel 3\n", "\"runs\" line is missing")]
    public void Read_AForeignOrBrokenFile_IsRefusedWithTheReason(string text, string reason)
    {
        var error = Assert.Throws<TrackFormatException>(() => ReplayFormat.Read(text, "ride.replay"));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("ride.replay", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row swaps one piece of Valid. When Valid is edited, that piece must still occur in it:
    /// otherwise Replace changes nothing and the row no longer tests its damage. The upper limit of
    /// finish-step, 3, is the number of steps.
    /// </summary>
    [Theory]
    [InlineData("steps 3", "steps 4", "the header says 4 steps but the runs hold 3")]
    [InlineData("mode hard", "mode 2", "mode \"2\"")]
    [InlineData("start start", "start checkpoint 1 2", "\"start\" must be")]
    [InlineData("finish-step 3", "finish-step 9", "\"finish-step\" must be a whole number from 0 to 3")]
    [InlineData("splits 0.02", "splits soon", "a split is a time")]
    [InlineData("1 TJ", "1 TX", "\"TX\" is not a run code")]
    [InlineData("1 TJ", "1 T255J", "\"T255J\" is not a run code")]
    [InlineData("1 TJ", "1 TJT", "\"TJT\" is not a run code")]
    [InlineData("bike 1\n", "bike 1\nbike 2\n", "\"bike\" given twice")]
    public void Read_AChangedLine_IsRefusedNamingTheLine(string line, string changed, string reason)
    {
        var text = Valid.Replace(line, changed, StringComparison.Ordinal);

        var error = Assert.Throws<TrackFormatException>(() => ReplayFormat.Read(text, "ride.replay"));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
