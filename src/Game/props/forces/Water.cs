using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// Water: bodies that fall in are slowed hard and float up; the rider drowns (the bike crashes when the rider's body
/// goes in); the bike's own parts are slowed less and keep their gravity. A splash plays at most every 0.1 s.
/// </summary>
public sealed class Water : Behaviour
{
    public const float BodyDrag = 10f;
    public const float BikeDrag = 0.5f;
    public const float Lift = 50f;
    public const float SplashInterval = 0.1f;

    /// <summary>The synthesised splash when unset.</summary>
    public AudioClip? splashSound;

    [ContentIgnore]
    public BoxCollider? coll;

    /// <summary>Game time of the last splash sound.</summary>
    public float waterTime;

    /// <summary>Bodies already floating: each is lifted once, however many of its colliders went in.</summary>
    private readonly List<Rigidbody> floating = [];

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } own)
        {
            own.IsTrigger = true;
        }

        coll = GetComponent<BoxCollider>();
        splashSound ??= PropSounds.Named(SoundNames.Splash);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        HideAirTime();
        if (other.AttachedRigidbody is not { } body)
        {
            return;
        }

        if (Time.Elapsed - waterTime > SplashInterval)
        {
            PropSounds.PlayAt(splashSound, body.Position);
            PropEffects.Burst(new Vector3(body.Position.X, Surface(), body.Position.Z), PropEffects.Kind.Splash, 2f);
            waterTime = Time.Elapsed;
        }

        body.Drag = BodyDrag;
        if (!floating.Contains(body))
        {
            floating.Add(body);
            StartCoroutine(Float(body));
        }

        if (body.GetComponentInParent<MotoXDriver>() is { } driver)
        {
            driver.GetComponentInParent<MotoXController>()?.Kill();
        }

        if (body.GetComponentInParent<MotoXController>() is not null)
        {
            body.Drag = BikeDrag;
            body.UseGravity = true;
        }
    }

    /// <summary>World height of the water's top.</summary>
    public float Surface()
    {
        if (!coll.IsAlive())
        {
            return Transform.Position.Y;
        }

        var box = coll.Size;
        var scale = Transform.LocalScale;
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        var height = Vector3.Cross(forward, Vector3.UnitY).LengthSquared() >= 0.001f ? scale.Y * box.Y : scale.Z * box.Z;
        return coll.Bounds.Center.Y + (height / 2f);
    }

    private IEnumerator Float(Rigidbody body)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!body.IsAlive() || !coll.IsAlive())
            {
                continue;
            }

            var position = body.Position;
            if (!coll.Bounds.Contains(position))
            {
                continue;
            }

            var depth = Surface() - position.Y;
            if (depth > 0f)
            {
                body.AddForce(new Vector3(0f, Lift * MathF.Min(depth * 0.5f, 1f), 0f));
            }
        }
    }

    private static void HideAirTime()
    {
        if (GameUI.instance is not { } ui)
        {
            return;
        }

        if (ui.airTime.IsAlive())
        {
            ui.airTime.SetActive(false);
        }

        if (ui.airTimeText.IsAlive())
        {
            ui.airTimeText.GameObject.SetActive(false);
        }
    }
}
