using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>The bodies and joints a <see cref="RagdollBuilder"/> made, by bone.</summary>
public sealed class Ragdoll
{
    internal Ragdoll(IReadOnlyDictionary<HumanBone, Rigidbody> bodies, IReadOnlyDictionary<HumanBone, Joint> joints)
    {
        Bodies = bodies;
        Joints = joints;
    }

    public IReadOnlyDictionary<HumanBone, Rigidbody> Bodies { get; }

    /// <summary>The joint holding each bone to its parent body (none for the hips).</summary>
    public IReadOnlyDictionary<HumanBone, Joint> Joints { get; }

    /// <summary>Makes every body kinematic (posed by animation) or dynamic (falling freely).</summary>
    public void SetKinematic(bool kinematic)
    {
        foreach (var body in Bodies.Values)
        {
            if (body.IsAlive())
            {
                body.IsKinematic = kinematic;
            }
        }
    }
}
