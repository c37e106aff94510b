using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>
/// A piece of broken wood: flies on its own ballistic path (through whatever it meets; it has no collider) and is
/// gone five seconds after it was thrown.
/// </summary>
public sealed class Splinter : Behaviour
{
    public const float Lifetime = 5f;

    [ContentIgnore]
    public Transform? tr;

    /// <summary>Metres per second in world axes.</summary>
    public Vector3 velocity;

    /// <summary>Degrees per second about the world axes.</summary>
    public Vector3 angularVelocity;

    protected override void Awake()
    {
        tr = Transform;
        Destroy(GameObject, Lifetime);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        velocity += Physics.Gravity * dt;
        Transform.Rotate(angularVelocity * dt, Space.World);
        Transform.Position += velocity * dt;
    }
}
