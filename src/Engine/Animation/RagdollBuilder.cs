using System.Numerics;
using ThrottleRidge.Engine.Physics;
using PhysicsWorld = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Turns a humanoid rig's bones into a ragdoll: a rigid body with a capsule (a sphere for the head) on the
/// hips, chest, head, upper and lower arms and legs, each held to its parent bone's body by a joint. Knees
/// and elbows are hinges about the rig's right axis that bend only the natural way; hips, shoulders, the
/// waist and the neck are ball joints with twist and swing limits. Spine, neck, hands and feet get no body and
/// ride on their parents. Sizes come from the bone lengths, so any rig proportions work.
/// </summary>
public static class RagdollBuilder
{
    // Mass shares are typical adult body-part fractions (normalised over the parts). The radius share is of the
    // bone's length; the chest is sized from the hips and the head from the neck instead. The head has no
    // child bone (it names itself): its joint twists about the rig's up axis.
    private static readonly (HumanBone Bone, HumanBone Parent, HumanBone Child, float MassShare, float RadiusShare)[] Parts =
    [
        (HumanBone.Chest, HumanBone.Hips, HumanBone.Neck, 0.30f, 0f),
        (HumanBone.Head, HumanBone.Chest, HumanBone.Head, 0.08f, 0f),
        (HumanBone.LeftUpperLeg, HumanBone.Hips, HumanBone.LeftLowerLeg, 0.10f, 0.16f),
        (HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, HumanBone.LeftFoot, 0.06f, 0.12f),
        (HumanBone.RightUpperLeg, HumanBone.Hips, HumanBone.RightLowerLeg, 0.10f, 0.16f),
        (HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, HumanBone.RightFoot, 0.06f, 0.12f),
        (HumanBone.LeftUpperArm, HumanBone.Chest, HumanBone.LeftLowerArm, 0.03f, 0.15f),
        (HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, HumanBone.LeftHand, 0.025f, 0.14f),
        (HumanBone.RightUpperArm, HumanBone.Chest, HumanBone.RightLowerArm, 0.03f, 0.15f),
        (HumanBone.RightLowerArm, HumanBone.RightUpperArm, HumanBone.RightHand, 0.025f, 0.14f),
    ];

    private const float HipsMassShare = 0.15f;

    /// <summary>
    /// Adds the bodies, colliders and joints to the rig's bones in their current pose (which becomes the joints'
    /// rest pose). Returns null, with a log line, when a bone it needs is not mapped.
    /// </summary>
    public static Ragdoll? Build(HumanoidRig rig, RagdollSettings? settings = null)
    {
        settings ??= new RagdollSettings();
        var hips = rig.GetBone(HumanBone.Hips);
        var missing = Parts.Select(p => p.Bone).Concat(Parts.Select(p => p.Child)).Prepend(HumanBone.Hips).Distinct()
            .Where(b => !rig.GetBone(b).IsAlive()).ToArray();
        if (hips is null || missing.Length > 0)
        {
            Log.Error($"Ragdoll for '{rig.Name}' not built: bones not mapped: {string.Join(", ", missing)}");
            return null;
        }

        var totalShare = HipsMassShare + Parts.Sum(p => p.MassShare);
        var mass = float.IsFinite(settings.TotalMass) && settings.TotalMass > 0f ? settings.TotalMass : 70f;
        var right = rig.Transform.Right;
        var up = rig.Transform.Up;
        var forward = rig.Transform.Forward;
        var bodies = new Dictionary<HumanBone, Rigidbody>();
        var joints = new Dictionary<HumanBone, Joint>();
        var colliders = new List<Collider>();

        var leftLeg = rig.GetBone(HumanBone.LeftUpperLeg)!.Position;
        var rightLeg = rig.GetBone(HumanBone.RightUpperLeg)!.Position;
        var hipWidth = Vector3.Distance(leftLeg, rightLeg);
        var hipsRadius = Math.Max(0.02f, 0.45f * hipWidth);
        colliders.Add(AddCapsule(hips, (leftLeg + rightLeg) * 0.5f, rightLeg - leftLeg, hipWidth + (2f * hipsRadius), hipsRadius, settings));
        bodies[HumanBone.Hips] = AddBody(hips, mass * HipsMassShare / totalShare, settings);

        foreach (var part in Parts)
        {
            var bone = rig.GetBone(part.Bone)!;
            if (part.Bone == HumanBone.Head)
            {
                var headSize = Vector3.Distance(rig.GetBone(HumanBone.Chest)!.Position, bone.Position) * 0.4f;
                colliders.Add(AddSphere(bone, bone.Position + (up * headSize * 0.8f), headSize, settings));
            }
            else
            {
                var end = rig.GetBone(part.Child)!.Position;
                var length = Vector3.Distance(bone.Position, end);
                var radius = part.Bone == HumanBone.Chest ? Math.Max(0.02f, (0.5f * hipWidth) + (0.2f * length)) : Math.Max(0.01f, part.RadiusShare * length);
                colliders.Add(AddCapsule(bone, (bone.Position + end) * 0.5f, end - bone.Position, Math.Max(length, 2f * radius), radius, settings));
            }

            bodies[part.Bone] = AddBody(bone, mass * part.MassShare / totalShare, settings);
            joints[part.Bone] = AddJoint(part.Bone, bone, bodies[part.Parent], rig.GetBone(part.Child)!, right, up, forward);
        }

        if (!settings.SelfCollision)
        {
            for (var i = 0; i < colliders.Count; i++)
            {
                for (var j = i + 1; j < colliders.Count; j++)
                {
                    PhysicsWorld.IgnoreCollision(colliders[i], colliders[j]);
                }
            }
        }

        return new Ragdoll(bodies, joints);
    }

    private static Rigidbody AddBody(Transform bone, float mass, RagdollSettings settings)
    {
        if (settings.Layer is { } layer)
        {
            bone.GameObject.Layer = layer;
        }

        var body = bone.GetComponent<Rigidbody>() ?? bone.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A capsule from world centre and axis, expressed in the bone's local frame along its nearest local axis.</summary>
    private static CapsuleCollider AddCapsule(Transform bone, Vector3 worldCentre, Vector3 worldAxis, float height, float radius, RagdollSettings settings)
    {
        var capsule = bone.GameObject.AddComponent<CapsuleCollider>();
        var local = bone.InverseTransformDirection(worldAxis);
        var abs = Vector3.Abs(local);
        capsule.Direction = abs.X >= abs.Y && abs.X >= abs.Z ? 0 : abs.Y >= abs.Z ? 1 : 2;
        capsule.Center = bone.InverseTransformPoint(worldCentre);
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Material = settings.Material;
        return capsule;
    }

    private static SphereCollider AddSphere(Transform bone, Vector3 worldCentre, float radius, RagdollSettings settings)
    {
        var sphere = bone.GameObject.AddComponent<SphereCollider>();
        sphere.Center = bone.InverseTransformPoint(worldCentre);
        sphere.Radius = radius;
        sphere.Material = settings.Material;
        return sphere;
    }

    private static Joint AddJoint(HumanBone boneId, Transform bone, Rigidbody parent, Transform child, Vector3 right, Vector3 up, Vector3 forward)
    {
        var limb = child == bone ? up : child.Position - bone.Position;
        switch (boneId)
        {
            case HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg or HumanBone.LeftLowerArm or HumanBone.RightLowerArm:
                {
                    // Knees fold the shin backwards, elbows the forearm forwards: opposite turns about the right axis.
                    var hinge = bone.GameObject.AddComponent<HingeJoint>();
                    hinge.ConnectedBody = parent;
                    hinge.Axis = bone.InverseTransformDirection(right);
                    var knee = boneId is HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg;
                    hinge.Limits = knee ? new JointLimits(0f, 140f) : new JointLimits(-145f, 0f);
                    hinge.UseLimits = true;
                    return hinge;
                }

            default:
                {
                    var ball = bone.GameObject.AddComponent<ConfigurableJoint>();
                    ball.ConnectedBody = parent;
                    ball.Axis = bone.InverseTransformDirection(limb);
                    ball.SecondaryAxis = bone.InverseTransformDirection(forward);
                    ball.XMotion = ConfigurableJointMotion.Locked;
                    ball.YMotion = ConfigurableJointMotion.Locked;
                    ball.ZMotion = ConfigurableJointMotion.Locked;
                    ball.AngularXMotion = ConfigurableJointMotion.Limited;
                    ball.AngularYMotion = ConfigurableJointMotion.Limited;
                    ball.AngularZMotion = ConfigurableJointMotion.Limited;
                    var (twist, swingY, swingZ) = boneId switch
                    {
                        HumanBone.Chest => (20f, 25f, 30f),
                        HumanBone.Head => (45f, 30f, 40f),
                        HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => (15f, 40f, 80f),
                        _ => (40f, 85f, 85f),
                    };
                    ball.LowAngularXLimit = new SoftJointLimit(-twist);
                    ball.HighAngularXLimit = new SoftJointLimit(twist);
                    ball.AngularYLimit = new SoftJointLimit(swingY);
                    ball.AngularZLimit = new SoftJointLimit(swingZ);
                    return ball;
                }
        }
    }
}
