using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Launch;

/// <summary>
/// A launch pad's receiver, on the root of what it throws: sets the root body's velocity to the launch velocity
/// times <see cref="boost"/>. With <see cref="wholeBody"/> every body under the root (wheels, axles, the rider) gets
/// the same velocity and the root's spin is stopped: our bikes are jointed bodies, and setting the frame alone
/// leaves the rider behind, flips the bike backwards in the air and lands it on its back well short of the target
/// (docs/props.md). Thrown whole, at boost 1, the bike flies the pad's own ballistic path.
/// </summary>
public sealed class PropelRigidbody : Behaviour, IPropelBehavior
{
    public const float DefaultBoost = 2.1f;

    public float boost = DefaultBoost;

    public bool wholeBody;

    [ContentIgnore]
    public Rigidbody? cachedRigidbody3D;

    protected override void Awake() => cachedRigidbody3D = GetComponent<Rigidbody>();

    public void React(Vector3 velocity)
    {
        if (!cachedRigidbody3D.IsAlive())
        {
            return;
        }

        var launch = boost * velocity;
        if (!wholeBody)
        {
            cachedRigidbody3D.Velocity = launch;
            return;
        }

        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            if (!body.IsKinematic)
            {
                body.Velocity = launch;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }
}
