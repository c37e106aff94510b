namespace ThrottleRidge.Game.Bike;

/// <summary>What the driver watcher makes of one collision report of the rider's body.</summary>
public enum DriverVerdict
{
    None = 0,
    Kill = 1,
}

/// <summary>
/// The driver watcher's rule, free of the physics world: any touch of a layer outside the soft mask kills (except
/// layer 20), as does a hard touch (squared relative speed 50 or more) of a soft layer; soft touches kill once a run
/// of them has lasted more than 0.5 s.
/// </summary>
public sealed class DriverContacts
{
    /// <summary>Squared relative speed from which a touch of a soft layer kills, (m/s)².</summary>
    public const float HardHitSpeedSquared = 50f;

    /// <summary>Longest run of soft contact the rider survives, seconds.</summary>
    public const float SoftContactSeconds = 0.5f;

    /// <summary>The layer the rider may touch at any speed.</summary>
    public const int SafeLayer = 20;

    /// <summary>Start of the current run of soft contacts; −1 once a run has ended, 0 before the first.</summary>
    public float collisionStartTime;

    public int collisionsCount;

    /// <summary>A layer is soft when its bit is set and the masked value is positive (bit 31 never counts).</summary>
    public static bool InMask(int mask, int layer) => layer is >= 0 and <= 31 && (mask & (1 << layer)) > 0;

    public DriverVerdict Enter(int mask, int layer, float relativeSpeedSquared, float now)
    {
        if (InMask(mask, layer) && relativeSpeedSquared < HardHitSpeedSquared)
        {
            if (collisionsCount <= 0)
            {
                collisionStartTime = now;
            }

            collisionsCount++;
            return DriverVerdict.None;
        }

        return layer == SafeLayer ? DriverVerdict.None : DriverVerdict.Kill;
    }

    public DriverVerdict Stay(int mask, int layer, float now) =>
        InMask(mask, layer) && collisionStartTime > 0f && now - collisionStartTime > SoftContactSeconds ? DriverVerdict.Kill : DriverVerdict.None;

    public void Exit(int mask, int layer)
    {
        if (!InMask(mask, layer))
        {
            return;
        }

        collisionsCount--;
        if (collisionsCount <= 0)
        {
            collisionStartTime = -1f;
        }
    }
}
