using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>
/// Breakable wood (a fence, a plank wall): a hard enough hit, anything entering it, or <see cref="Activate"/> bursts
/// it into ten flying splinters, once. The splinters' paths come from a generator seeded by where the prop
/// stands, so a level breaks the same way every time.
/// </summary>
public sealed class DestroyableWood : Behaviour
{
    public const int SplinterCount = 10;

    /// <summary>Slowest relative speed of a collision that breaks it, m/s.</summary>
    public float force = 1f;

    /// <summary>Scaled seconds between the trigger and the break.</summary>
    public float delay;

    /// <summary>Templates of the pieces thrown (each with a <see cref="Splinter"/>); planks of the prop's colour when empty.</summary>
    public GameObject[]? fragments;

    /// <summary>The first is played at the break; the synthesised wood crack when unset.</summary>
    public AudioClip[]? dieClips;

    /// <summary>Colour of the planks thrown when no templates are given.</summary>
    public Color plankColour = Color.FromHex(0xB07A44);

    public bool died;

    private Random? random;

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } own)
        {
            own.IsTrigger = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.LengthSquared() > force * force)
        {
            StartCoroutine(Die());
        }
    }

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Die());

    /// <summary>Breaks it (for animation and scene events).</summary>
    public void Activate() => StartCoroutine(Die());

    public IEnumerator Die()
    {
        if (died)
        {
            yield break;
        }

        died = true;
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        Transform.SetParent(null, true);
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            Destroy(collider);
        }

        var centre = Transform.Position;
        random ??= new Random(SeedOf(centre));
        for (var i = 0; i < SplinterCount; i++)
        {
            Throw(centre);
        }

        var clip = dieClips is { Length: > 0 } clips ? clips[0] : PropSounds.Named(SoundNames.WoodBreak);
        PropSounds.PlayAt(clip, centre);
        PropEffects.Burst(centre, PropEffects.Kind.Chips, 2f);
        Destroy(GameObject);
    }

    private void Throw(Vector3 centre)
    {
        var rng = random!;
        var position = centre + RandomGeometry.InsideUnitSphere(rng);
        var rotation = RandomGeometry.UniformRotation(rng);
        GameObject piece;
        if (fragments is { Length: > 0 } templates && templates[rng.Next(templates.Length)] is { } template && template.IsAlive())
        {
            piece = Instantiate(template, position, rotation);
            piece.SetActive(true);
        }
        else
        {
            piece = SplinterPlank.Make(position, rotation, plankColour);
        }

        if (piece.GetComponent<Splinter>() is not { } splinter)
        {
            splinter = piece.AddComponent<Splinter>();
        }

        splinter.velocity = RandomGeometry.InsideUnitSphere(rng) * rng.Next(5, 10);
        splinter.angularVelocity = RandomGeometry.InsideUnitSphere(rng) * rng.Next(2, 5);
    }

    /// <summary>A seed from the prop's position to the centimetre (the same on every run and machine).</summary>
    private static int SeedOf(Vector3 p)
    {
        unchecked
        {
            var x = (int)MathF.Round(p.X * 100f);
            var y = (int)MathF.Round(p.Y * 100f);
            var z = (int)MathF.Round(p.Z * 100f);
            return (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);
        }
    }
}
