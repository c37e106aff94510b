namespace ThrottleRidge.Engine.Platform;

/// <summary>How the internet can be reached; a desktop has no carrier network, so it is local area or nothing.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Where <see cref="Device.InternetReachability"/> comes from: probed, or forced by a setting.</summary>
public enum ReachabilityMode
{
    Auto,
    ForcedOnline,
    ForcedOffline,
}
