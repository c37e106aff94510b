namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>
/// What the rider does for one chunk of steps. Most choices steer by what the bike is doing (a rider's reflexes);
/// the open ones hold fixed keys. <see cref="Ride"/> is what the rider does where nothing else was chosen.
/// </summary>
internal enum RideChoice : byte
{
    /// <summary>Full throttle, keeping the bike level on the ground and lined up with its flight in the air.</summary>
    Ride,

    /// <summary>As <see cref="Ride"/>, holding the speed down to a walking-pace crawl over rough ground.</summary>
    Crawl,

    /// <summary>As <see cref="Ride"/>, holding a moderate speed for short gaps and tight landings.</summary>
    Steady,

    /// <summary>Jump on the chunk's first step, then <see cref="Ride"/>.</summary>
    Jump,

    /// <summary>As <see cref="Ride"/>, but in the air the nose is held up, for landings on the rear wheel or up a slope.</summary>
    NoseUp,

    /// <summary>As <see cref="Ride"/>, but in the air the nose is held down, for landings down a slope.</summary>
    NoseDown,

    /// <summary>Throttle and lean back: lift the front wheel, climb a step.</summary>
    Wheelie,

    /// <summary>Throttle and lean forward: keep the front down on a steep climb.</summary>
    Charge,

    /// <summary>No throttle, bike kept level.</summary>
    Coast,

    /// <summary>Brake, bike kept level.</summary>
    Brake,
}
