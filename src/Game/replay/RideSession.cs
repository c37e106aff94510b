using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// What the replays keep across scene loads of one run: the best runs, the ride asked to be watched next, the
/// level files' fingerprints and the live ride's ghost buffer. The game's run owns it (<see cref="GameRun.Replays"/>).
/// </summary>
public sealed class RideSession
{
    private readonly Dictionary<int, string> fingerprints = [];
    private BestRuns? bestRuns;

    /// <summary>The replays of the running game's run.</summary>
    public static RideSession Current => GameRun.Current.Replays;

    /// <summary>The best runs; those of the current profile unless set (tests choose a folder).</summary>
    public BestRuns BestRuns
    {
        get => bestRuns ??= BestRuns.ForCurrentProfile();
        set => bestRuns = value;
    }

    /// <summary>The live ride's ghost poses, kept from ride to ride so recording allocates nothing once it has grown.</summary>
    public List<float> TrailBuffer { get; } = new(1 << 16);

    /// <summary>The ride the next game scene plays instead of a live ride; taken once by that scene.</summary>
    public ReplayRequest? Pending { get; set; }

    public ReplayRequest? TakePending()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }

    /// <summary>The fingerprint of level <paramref name="level"/>'s file (1 to 100), read once per session.</summary>
    public string Fingerprint(int level)
    {
        if (!fingerprints.TryGetValue(level, out var fingerprint))
        {
            fingerprint = LevelFiles.Fingerprint(Resources.ContentRoot, level);
            fingerprints[level] = fingerprint;
        }

        return fingerprint;
    }
}
