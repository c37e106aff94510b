using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>How a ragdoll is made from a rig: total mass, the layer of its bones, their material, self-collision.</summary>
public sealed record RagdollSettings
{
    /// <summary>Kilograms, shared over the bodies by typical body-part fractions.</summary>
    public float TotalMass { get; init; } = 70f;

    /// <summary>Layer given to every bone object with a body; null keeps each object's layer.</summary>
    public int? Layer { get; init; }

    public PhysicMaterial? Material { get; init; }

    /// <summary>Whether bones not joined to each other collide (joined bones never do). Off by default: limbs
    /// hanging close to the torso would otherwise start in contact.</summary>
    public bool SelfCollision { get; init; }
}
