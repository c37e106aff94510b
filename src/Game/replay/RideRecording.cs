using System.Globalization;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// One ride as it was ridden: the controls of every physics step from the bike's first step, and everything a replay
/// needs to ride it again exactly (level, mode, the level file's fingerprint, bike, rider, and the checkpoint it began
/// at, if any). Ride times are counted in physics steps, so they are exact and the same in every replay; the splits
/// are the ride times at each checkpoint crossed.
/// </summary>
public sealed class RideRecording
{
    /// <summary>Length of a physics step, seconds.</summary>
    public const float StepSeconds = 0.02f;

    private readonly List<RideInput> steps;
    private readonly List<float> splits;

    public RideRecording(int level, GameMode mode, string levelFingerprint, int bike, int rider, RideStart? start, int capacity = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        Level = level;
        Mode = mode;
        LevelFingerprint = levelFingerprint;
        Bike = bike;
        Rider = rider;
        Start = start;
        steps = new List<RideInput>(capacity);
        splits = new List<float>(capacity > 0 ? 16 : 0);
    }

    /// <summary>Level number, 1 to 100.</summary>
    public int Level { get; }

    public GameMode Mode { get; }

    public string LevelFingerprint { get; }

    /// <summary>Index of the bike in the bike catalog.</summary>
    public int Bike { get; }

    /// <summary>Index of the rider in the rider catalog.</summary>
    public int Rider { get; }

    /// <summary>The checkpoint the ride began at; null for the level's start.</summary>
    public RideStart? Start { get; }

    public bool FromStart => Start is null;

    public IReadOnlyList<RideInput> Steps => steps;

    /// <summary>Ride times at each checkpoint crossed, seconds.</summary>
    public IReadOnlyList<float> Splits => splits;

    /// <summary>The step (counted from 1) on which the bike crossed the finish; 0 while it has not.</summary>
    public int FinishStep { get; private set; }

    public bool Finished => FinishStep > 0;

    /// <summary>Set when the ride outgrew the longest ride a file holds; such a ride is not kept.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The level timer the ride began with: 0 from the start, the checkpoint's from a checkpoint.</summary>
    public float StartTime => Start?.Timer ?? 0f;

    /// <summary>The ride time at the finish, seconds; null while not finished.</summary>
    public float? FinishTime => Finished ? RideTime(FinishStep) : null;

    /// <summary>The controls of step <paramref name="index"/> (from 0); past the end nothing is held.</summary>
    public RideInput this[int index] => index >= 0 && index < steps.Count ? steps[index] : RideInput.None;

    /// <summary>The ride time after <paramref name="stepCount"/> steps, seconds.</summary>
    public float RideTime(int stepCount) => StartTime + (stepCount * StepSeconds);

    /// <summary>A proof track of the level tool as a ride from the start on the first bike and rider; held jump keys become one jump request each.</summary>
    public static RideRecording FromTrack(InputTrack track)
    {
        var ride = new RideRecording(track.Level, track.Mode, track.LevelFingerprint, 0, 0, null, track.Steps.Count);
        var jumpHeld = false;
        foreach (var step in track.Steps)
        {
            ride.Append(RideInput.From(step with { Jump = step.Jump && !jumpHeld }));
            jumpHeld = step.Jump;
        }

        ride.FinishStep = Math.Min(track.FinishStep, track.Steps.Count);
        return ride;
    }

    internal static RideRecording Read(int level, GameMode mode, string fingerprint, int bike, int rider, RideStart? start, List<RideInput> steps, IEnumerable<float> splits, int finishStep)
    {
        var ride = new RideRecording(level, mode, fingerprint, bike, rider, start);
        ride.steps.AddRange(steps);
        ride.splits.AddRange(splits);
        ride.FinishStep = finishStep;
        return ride;
    }

    /// <summary>Keeps one step's controls; past the longest ride a file holds the ride stops being kept.</summary>
    public void Append(RideInput input)
    {
        if (steps.Count >= TrackFormat.MaxSteps)
        {
            Overflowed = true;
            return;
        }

        steps.Add(input);
    }

    /// <summary>A checkpoint was crossed now; returns its split, the ride time so far.</summary>
    public float MarkSplit()
    {
        var time = RideTime(steps.Count);
        splits.Add(time);
        return time;
    }

    /// <summary>The bike crossed the finish on the step just kept.</summary>
    public void MarkFinish()
    {
        if (!Finished)
        {
            FinishStep = Math.Max(1, steps.Count);
        }
    }

    /// <summary>Whether this ride is a whole win from the start that beats <paramref name="best"/> (fewer steps; a tie keeps the old one).</summary>
    public bool Beats(RideRecording? best) =>
        Finished && FromStart && !Overflowed && (best is not { Finished: true } || FinishStep < best.FinishStep);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Level {Level} {InputTrack.ModeName(Mode)}: {steps.Count} steps{(Finished ? $", finish at step {FinishStep}" : string.Empty)}");
}
