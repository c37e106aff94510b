using System.Diagnostics;

namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    /// <summary>Seconds a probe result is trusted before the next read starts a new probe.</summary>
    public static double ReachabilityRefreshSeconds
    {
        get => State.ReachabilityRefreshSeconds;
        set => State.ReachabilityRefreshSeconds = value;
    }

    /// <summary>Automatic, or forced online or offline (the "--offline" option and the settings set this).</summary>
    public static ReachabilityMode ReachabilityMode
    {
        get => State.ReachabilityMode;
        set => State.ReachabilityMode = value;
    }

    /// <summary>The probe used in automatic mode; replacing it drops the cached result.</summary>
    public static INetworkProbe NetworkProbe
    {
        get => State.NetworkProbe;
        set => State.NetworkProbe = value;
    }

    /// <summary>
    /// Whether the internet looks reachable. Forced modes answer at once; automatic mode answers from a cached
    /// probe and, when the cache is older than <see cref="ReachabilityRefreshSeconds"/>, starts a new probe on
    /// a worker thread (the read never waits for it). Until the first probe finishes the answer is "reachable",
    /// so a slow probe at start-up does not make the game report no internet.
    /// </summary>
    public static NetworkReachability InternetReachability => State.InternetReachability;

    /// <summary>Runs a probe now (off the calling thread) and completes when its result is cached.</summary>
    public static Task RefreshReachabilityAsync() => State.RefreshReachabilityAsync();
}

public sealed partial class DeviceState
{
    private readonly Lock networkGate = new();
    private INetworkProbe networkProbe = new NetworkInterfaceProbe();
    private NetworkReachability probedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    private long lastProbeTimestamp;
    private bool probed;
    private Task? runningProbe;

    public double ReachabilityRefreshSeconds { get; set; } = 5.0;

    public ReachabilityMode ReachabilityMode { get; set; }

    public INetworkProbe NetworkProbe
    {
        get
        {
            lock (networkGate)
            {
                return networkProbe;
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (networkGate)
            {
                networkProbe = value;
                probed = false;
            }
        }
    }

    public NetworkReachability InternetReachability
    {
        get
        {
            switch (ReachabilityMode)
            {
                case ReachabilityMode.ForcedOnline:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                case ReachabilityMode.ForcedOffline:
                    return NetworkReachability.NotReachable;
            }

            lock (networkGate)
            {
                if (runningProbe is null && (!probed || Stopwatch.GetElapsedTime(lastProbeTimestamp).TotalSeconds >= ReachabilityRefreshSeconds))
                {
                    runningProbe = Task.Run(Probe);
                }

                return probedReachability;
            }
        }
    }

    public Task RefreshReachabilityAsync()
    {
        lock (networkGate)
        {
            return runningProbe ??= Task.Run(Probe);
        }
    }

    private void Probe()
    {
        INetworkProbe probe;
        lock (networkGate)
        {
            probe = networkProbe;
        }

        NetworkReachability result;
        try
        {
            result = probe.IsNetworkUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (Exception e)
        {
            Log.RateLimited("device-network-probe", TimeSpan.FromMinutes(1), LogLevel.Warning,
                $"Network probe failed ({e.GetType().Name}: {e.Message}); reporting no internet");
            result = NetworkReachability.NotReachable;
        }

        lock (networkGate)
        {
            if (probe == networkProbe)
            {
                probedReachability = result;
                probed = true;
                lastProbeTimestamp = Stopwatch.GetTimestamp();
            }

            runningProbe = null;
        }
    }
}
