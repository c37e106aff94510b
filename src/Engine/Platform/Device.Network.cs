using System.Diagnostics;

namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    private static readonly Lock NetworkGate = new();
    private static ReachabilityMode reachabilityMode;
    private static INetworkProbe networkProbe = new NetworkInterfaceProbe();
    private static NetworkReachability probedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    private static long lastProbeTimestamp;
    private static bool probed;
    private static Task? runningProbe;

    /// <summary>Seconds a probe result is trusted before the next read starts a new probe.</summary>
    public static double ReachabilityRefreshSeconds { get; set; } = 5.0;

    /// <summary>Automatic, or forced online or offline (the "--offline" option and the settings set this).</summary>
    public static ReachabilityMode ReachabilityMode
    {
        get => reachabilityMode;
        set => reachabilityMode = value;
    }

    /// <summary>The probe used in automatic mode; replacing it drops the cached result.</summary>
    public static INetworkProbe NetworkProbe
    {
        get => networkProbe;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (NetworkGate)
            {
                networkProbe = value;
                probed = false;
            }
        }
    }

    /// <summary>
    /// Whether the internet looks reachable. Forced modes answer at once; automatic mode answers from a cached
    /// probe and, when the cache is older than <see cref="ReachabilityRefreshSeconds"/>, starts a new probe on
    /// a worker thread (the read never waits for it). Until the first probe finishes the answer is "reachable",
    /// so a slow probe at start-up does not make the game report no internet.
    /// </summary>
    public static NetworkReachability InternetReachability
    {
        get
        {
            switch (reachabilityMode)
            {
                case ReachabilityMode.ForcedOnline:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                case ReachabilityMode.ForcedOffline:
                    return NetworkReachability.NotReachable;
            }

            lock (NetworkGate)
            {
                if (runningProbe is null && (!probed || Stopwatch.GetElapsedTime(lastProbeTimestamp).TotalSeconds >= ReachabilityRefreshSeconds))
                {
                    runningProbe = Task.Run(Probe);
                }

                return probedReachability;
            }
        }
    }

    /// <summary>Runs a probe now (off the calling thread) and completes when its result is cached.</summary>
    public static Task RefreshReachabilityAsync()
    {
        lock (NetworkGate)
        {
            return runningProbe ??= Task.Run(Probe);
        }
    }

    private static void Probe()
    {
        INetworkProbe probe;
        lock (NetworkGate)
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

        lock (NetworkGate)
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

    private static void ResetNetwork()
    {
        lock (NetworkGate)
        {
            reachabilityMode = ReachabilityMode.Auto;
            networkProbe = new NetworkInterfaceProbe();
            probedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            probed = false;
            ReachabilityRefreshSeconds = 5.0;
        }
    }
}
