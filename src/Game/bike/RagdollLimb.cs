using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// One limb bone of the rider's crash body. From and To are metres from the hips in the ragdoll root's frame
/// (x right, y up, z forward); Parent names the bone it hangs from (null: the torso). For a hinge (knee, elbow)
/// Swing and Twist are the bend's limits in degrees either way; for a ball joint (hip, shoulder) Twist is about
/// the limb and Swing across it. Bone and End are the segment of the riding rig it stands for: at a crash the
/// bone takes that segment's pose.
/// </summary>
public sealed record RagdollLimb(
    string Name,
    string? Parent,
    Vector3 From,
    Vector3 To,
    float Radius,
    float Mass,
    bool Hinge,
    float Twist,
    float Swing,
    HumanBone Bone,
    HumanBone End);
