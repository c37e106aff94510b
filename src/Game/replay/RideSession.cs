using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// What the replays keep across scene loads of one engine: the best runs, the ride asked to be watched next and the
/// level files' fingerprints. One per engine context, added the first time it is asked for.
/// </summary>
public sealed class RideSession : EngineSystem
{
    private readonly Dictionary<int, string> fingerprints = [];
    private BestRuns? bestRuns;

    /// <summary>The session of the running engine.</summary>
    public static RideSession Current =>
        EngineContext.Current.GetSystem<RideSession>() ?? EngineContext.Current.AddSystem(new RideSession());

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
