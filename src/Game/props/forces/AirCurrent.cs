using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// A current of air: every body with a collider inside the volume is accelerated along <see cref="localForce"/>
/// (in the volume's own axes), once per body however many of its colliders are inside. Bike, rider and loose props alike.
/// </summary>
public sealed class AirCurrent : Behaviour
{
    /// <summary>Acceleration, m/s², in the volume's axes.</summary>
    public Vector3 localForce;

    [ContentIgnore]
    public List<Collider> colliders = new(20);

    /// <summary>The distinct bodies of this step (a list: a handful of bodies, and a fixed order).</summary>
    [ContentIgnore]
    public List<Rigidbody> bodies = new(10);

    [ContentIgnore]
    public Transform? _t;

    /// <summary>The push in world axes.</summary>
    public Vector3 WorldForce => Vector3.Transform(localForce, Transform.Rotation);

    protected override void Start() => _t = Transform;

    protected override void OnTriggerEnter(Collider other) => colliders.Add(other);

    protected override void OnTriggerExit(Collider other) => colliders.Remove(other);

    protected override void FixedUpdate()
    {
        var push = WorldForce;
        if (colliders.Count == 0)
        {
            return;
        }

        bodies.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsAlive() && collider.AttachedRigidbody is { } body && !bodies.Contains(body))
            {
                bodies.Add(body);
            }
        }

        foreach (var body in bodies)
        {
            body.AddForce(push, ForceMode.Acceleration);
        }
    }
}
