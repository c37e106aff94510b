namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The engine-noise rules, free of audio sources: a smoothed engine load from the throttle, target volumes for the
/// idle, gear and acceleration loops, the fades towards them, and pitches from the rear wheel's speed.
/// </summary>
public sealed class EngineNoteModel
{
    /// <summary>Throttle from which the engine counts as under full load.</summary>
    public const float FullLoadThrottle = 0.9f;

    /// <summary>Below this load the idle loop plays instead of the gear loop.</summary>
    public const float IdleBelow = 0.1f;

    /// <summary>The gear loop plays at this share of its target.</summary>
    public const float GearShare = 0.7f;

    public float maxVolume = 1f;

    /// <summary>Smoothed engine load, 0 to 1.</summary>
    public float rpm;

    /// <summary>Random detune added to every pitch, −0.1 to 0.1.</summary>
    public float randomPunch;

    public float idleVolume;

    public float gearVolume;

    public float forsageVolume;

    public float IdleLevel { get; set; }

    public float GearLevel { get; set; }

    public float AccelerationLevel { get; set; }

    public float IdlePitch { get; private set; } = 1f;

    public float GearPitch { get; private set; } = 1f;

    public float AccelerationPitch { get; private set; } = 1f;

    /// <summary>Sets the targets for this frame: sound off, a riding bike, or a bike whose controller is gone.</summary>
    public void SetTargets(bool soundOn, bool hasController, float throttle, bool rearInContact, float rearRpm, float dt)
    {
        if (!soundOn)
        {
            idleVolume = gearVolume = forsageVolume = 0f;
            return;
        }

        if (!hasController)
        {
            gearVolume = 0f;
            forsageVolume = 0f;
            idleVolume = maxVolume;
            return;
        }

        forsageVolume = 0f;
        var load = 0f;
        if (throttle >= FullLoadThrottle)
        {
            load = 1f;
            if (rearInContact)
            {
                forsageVolume = maxVolume;
            }
        }

        var rate = load > rpm ? 5f * dt : dt;
        rpm += (load - rpm) * Math.Clamp(rate, 0f, 1f);
        if (rpm < IdleBelow)
        {
            idleVolume = maxVolume;
            gearVolume = 0f;
        }
        else
        {
            idleVolume = 0f;
            gearVolume = maxVolume;
        }

        if (forsageVolume > 0f)
        {
            gearVolume = 0f;
        }

        IdlePitch = 0.8f + randomPunch;
        GearPitch = (rearRpm * 0.3f / 1000f) + 0.6f + randomPunch;
        AccelerationPitch = (rearRpm * 0.2f / 1000f) + 0.8f + randomPunch;
    }

    /// <summary>Moves the three volumes towards their targets: idle at 5·dt, gear at 10·dt to 70 %, acceleration at once up and 5·dt down.</summary>
    public void Fade(float dt)
    {
        IdleLevel += (idleVolume - IdleLevel) * Math.Clamp(5f * dt, 0f, 1f);
        GearLevel += ((GearShare * gearVolume) - GearLevel) * Math.Clamp(10f * dt, 0f, 1f);
        AccelerationLevel = forsageVolume > AccelerationLevel
            ? forsageVolume
            : AccelerationLevel + ((forsageVolume - AccelerationLevel) * Math.Clamp(5f * dt, 0f, 1f));
    }
}
