using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Impact sounds of a bike part: a hit by an object on a layer that passes the mask test, faster than
/// <see cref="MinAudibleSpeed"/>, plays one of <see cref="clips"/> (or a synthesised knock or bang) at the contact
/// point, louder the harder the hit. With sound off, or within <see cref="MinGapSeconds"/> of the last sound, it is
/// silent.
/// </summary>
public sealed class SoundHit : Behaviour
{
    /// <summary>Relative speed below which a touch makes no sound, m/s.</summary>
    public const float MinAudibleSpeed = 1f;

    /// <summary>Shortest time between two sounds of one part (a bouncing wheel reports many touches), seconds.</summary>
    public const float MinGapSeconds = 0.12f;

    /// <summary>Draws the clip of each hit; replace it with a seeded one for a reproducible run.</summary>
    public static Random Random
    {
        get => GameRun.Current.HitSoundRandom;
        set => GameRun.Current.HitSoundRandom = value;
    }

    public AudioClip[] clips = [];

    /// <summary>Relative speed at which a hit plays at full volume, m/s; 0 or less plays every audible hit at full volume.</summary>
    public float impact = 8f;

    public LayerMask mask = LayerMask.Everything;

    private float lastSound = float.NegativeInfinity;

    /// <summary>The relative speed of the last hit that passed the layer test, m/s.</summary>
    public float LastHitSpeed { get; private set; }

    /// <summary>The hook's layer test: the layer number equals the mask's value and-ed with that number.</summary>
    public static bool Matches(int mask, int layer) => layer == (mask & layer);

    /// <summary>Volume 0..1 of a hit at <paramref name="speed"/> m/s; 0 when it is not heard.</summary>
    public static float Loudness(float speed, float impact)
    {
        if (!(speed >= MinAudibleSpeed))
        {
            return 0f;
        }

        return impact > 0f ? Math.Clamp(speed / impact, 0.1f, 1f) : 1f;
    }

    public void OnGhost() => EngineObject.Destroy(this);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Matches(mask, collision.Collider.GameObject.Layer))
        {
            return;
        }

        LastHitSpeed = collision.RelativeVelocity.Length();
        var volume = Loudness(LastHitSpeed, impact);
        if (volume <= 0f || Time.Elapsed - lastSound < MinGapSeconds || !StaticVariables.SoundOn)
        {
            return;
        }

        IReadOnlyList<AudioClip> choice = clips.Length > 0 ? clips : volume >= 0.5f ? BikeSounds.HardHits : BikeSounds.SoftHits;
        if (choice.Count == 0)
        {
            return;
        }

        lastSound = Time.Elapsed;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        AudioSource.PlayClipAtPoint(choice[Random.Next(choice.Count)], point, volume);
    }
}
