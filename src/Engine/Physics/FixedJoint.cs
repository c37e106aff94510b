using Jitter2;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>Holds the own body at its pose relative to the connected body (or the world).</summary>
public sealed class FixedJoint : Joint
{
    internal override void Create(World world, JRigidBody own, JRigidBody connected, float step) =>
        Keep(new WeldJoint(world, connected, own, own.Position));
}
