/*
 * Fills the current scene with game objects for the step benchmarks, which call these methods
 * after installing the physics system and before the first simulated step. The course, the bike
 * and the ragdoll share one frame of reference: the course's flat surface lies at y = 0 and travel
 * is along +z, so callers pass points relative to that ground. The box pile brings its own floor
 * instead. Nothing here is random, so the same arguments give the same starting scene in each
 * iteration and timings can be compared.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Benchmarks.Physics;

/// <summary>The scenes the physics step is timed on: a course, a bike with a rider body, a ragdoll, a box pile.</summary>
internal static class BenchRig
{
    /// <summary>
    /// Leaves a body free to move in y and z and to pitch about x, so the bike cannot fall over
    /// sideways or drift off the 4 m wide course.
    /// </summary>
    private const RigidbodyConstraints Plane = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    /// <summary>300 static pieces along +z: flat slabs with a ramp or a bump every few pieces.</summary>
    public static void Course(int pieces = 300)
    {
        for (var i = 0; i < pieces; i++)
        {
            var piece = new GameObject($"Piece{i}");
            var z = i * 2f;
            // Only kind 3, one piece in six, differs: it sits 0.1 higher and is pitched by 8
            // degrees. Slabs are 2 long at a spacing of 2, so flat neighbours meet edge to edge,
            // and 300 pieces reach from z = -1 to z = 599.
            var kind = i % 6;
            piece.Transform.Position = new Vector3(0f, kind == 3 ? -0.4f : -0.5f, z);
            piece.Transform.Rotation = kind == 3 ? Rotation.Euler(-8f, 0f, 0f) : Quaternion.Identity;
            piece.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 2f);
        }
    }

    /// <summary>A two-wheeler with a rider body held by a configurable joint, driving forward.</summary>
    public static Rigidbody Bike(Vector3 groundPoint)
    {
        var rubber = new PhysicMaterial("Rubber") { DynamicFriction = 1.2f, FrictionCombine = PhysicMaterialCombine.Maximum };
        var frameObject = new GameObject("Bike") { Layer = 12 };
        frameObject.Transform.Position = groundPoint + new Vector3(0f, 0.65f, 0f);
        frameObject.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 1.4f);
        var frame = frameObject.AddComponent<Rigidbody>();
        frame.Mass = 20f;
        frame.Constraints = Plane;

        foreach (var (name, z, driven) in new[] { ("Rear", -0.6f, true), ("Front", 0.6f, false) })
        {
            var wheel = new GameObject(name) { Layer = 12 };
            // With a radius of 0.35 the wheel starts 0.005 above the ground, so it settles into
            // contact during the untimed steps rather than starting inside the slab.
            wheel.Transform.Position = groundPoint + new Vector3(0f, 0.355f, z);
            var tyre = wheel.AddComponent<SphereCollider>();
            tyre.Radius = 0.35f;
            tyre.Material = rubber;
            var body = wheel.AddComponent<Rigidbody>();
            body.Mass = 1.5f;
            body.Constraints = Plane;
            // Rolling at 10 m/s on a 0.35 m wheel already takes about 29 rad/s, so a low cap on
            // spin would limit the bike's speed.
            body.MaxAngularVelocity = 3000f;
            var hinge = wheel.AddComponent<HingeJoint>();
            hinge.ConnectedBody = frame;
            hinge.UseMotor = true;
            // Only the rear wheel is driven; the front one gets an all-zero motor and turns by
            // rolling.
            hinge.Motor = driven ? new JointMotor(900f, 45f, true) : new JointMotor(0f, 0f, false);
        }

        var riderObject = new GameObject("RiderBody") { Layer = 8 };
        riderObject.Transform.Position = frameObject.Transform.Position + new Vector3(0f, 0.6f, 0f);
        riderObject.AddComponent<CapsuleCollider>().Height = 0.9f;
        var rider = riderObject.AddComponent<Rigidbody>();
        rider.Mass = 30f;
        rider.Constraints = Plane;
        // The anchor equals the rider's offset from the frame, so the joint starts at the rider's
        // centre. Its X axis is turned to world z, which makes the limited X motion a fore-and-aft
        // slide of up to 0.3, with the drive pulling towards 0.1. All other motion is locked.
        var seat = frameObject.AddComponent<ConfigurableJoint>();
        seat.ConnectedBody = rider;
        seat.Anchor = new Vector3(0f, 0.6f, 0f);
        seat.Axis = Vector3.UnitZ;
        seat.XMotion = ConfigurableJointMotion.Limited;
        seat.LinearLimit = new SoftJointLimit(0.3f);
        seat.YMotion = seat.ZMotion = ConfigurableJointMotion.Locked;
        seat.AngularXMotion = seat.AngularYMotion = seat.AngularZMotion = ConfigurableJointMotion.Locked;
        seat.XDrive = new JointDrive(3000f, 200f, 5000f);
        seat.TargetPosition = new Vector3(0.1f, 0f, 0f);
        return frame;
    }

    /// <summary>A 15-bone ragdoll of capsules on limited joints, thrown tumbling.</summary>
    public static void Ragdoll(Vector3 position, Vector3 velocity)
    {
        // Bones are looked up by name when a child is joined, so a parent must be created before
        // its children; otherwise the lookup throws.
        var bones = new Dictionary<string, Rigidbody>();
        Rigidbody Bone(string name, string? parent, Vector3 offset, float length, float radius, float mass)
        {
            var bone = new GameObject(name) { Layer = 8 };
            bone.Transform.Position = position + offset;
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = length;
            var body = bone.AddComponent<Rigidbody>();
            body.Mass = mass;
            // Each bone gets the same linear velocity and also spins about its own centre, so the
            // joints have work to do from the first step.
            body.Velocity = velocity;
            body.AngularVelocity = new Vector3(3f, 1f, 0.5f);
            if (parent is not null)
            {
                var joint = bone.AddComponent<ConfigurableJoint>();
                joint.ConnectedBody = bones[parent];
                // Puts the joint at the bone's upper end. For a lower arm centred at 1.15 with
                // length 0.28 that is 1.29, next to the upper arm's lower end at 1.30.
                joint.Anchor = new Vector3(0f, length * 0.5f, 0f);
                joint.Axis = Vector3.UnitY;
                joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
                joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Limited;
                joint.LowAngularXLimit = new SoftJointLimit(-30f);
                joint.HighAngularXLimit = new SoftJointLimit(30f);
                joint.AngularYLimit = new SoftJointLimit(40f);
                joint.AngularZLimit = new SoftJointLimit(40f);
            }

            bones[name] = body;
            return body;
        }

        Bone("Hips", null, new Vector3(0f, 1.0f, 0f), 0.3f, 0.15f, 10f);
        Bone("Spine", "Hips", new Vector3(0f, 1.3f, 0f), 0.3f, 0.14f, 8f);
        Bone("Chest", "Spine", new Vector3(0f, 1.6f, 0f), 0.3f, 0.15f, 8f);
        Bone("Neck", "Chest", new Vector3(0f, 1.82f, 0f), 0.12f, 0.05f, 1f);
        Bone("Head", "Neck", new Vector3(0f, 1.98f, 0f), 0.22f, 0.11f, 4f);
        // The sign of x mirrors the limbs. Five bones per side plus the five of the trunk and head
        // make 15.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Bone($"UpperArm{side}", "Chest", new Vector3(0.3f * x, 1.45f, 0f), 0.3f, 0.05f, 2f);
            Bone($"LowerArm{side}", $"UpperArm{side}", new Vector3(0.3f * x, 1.15f, 0f), 0.28f, 0.045f, 1.5f);
            Bone($"Hand{side}", $"LowerArm{side}", new Vector3(0.3f * x, 0.95f, 0f), 0.12f, 0.04f, 0.5f);
            Bone($"UpperLeg{side}", "Hips", new Vector3(0.12f * x, 0.65f, 0f), 0.4f, 0.07f, 6f);
            Bone($"LowerLeg{side}", $"UpperLeg{side}", new Vector3(0.12f * x, 0.25f, 0f), 0.38f, 0.06f, 4f);
        }
    }

    /// <summary>200 loose boxes dropped in a loose pile.</summary>
    public static void Boxes(int count = 200)
    {
        var ground = new GameObject("Floor");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        for (var i = 0; i < count; i++)
        {
            var box = new GameObject($"Box{i}");
            // Integer division sorts the boxes into layers of 50, ten along x by five along z. Box
            // 137 is column 7, row 3, layer 2, which gives (2.7, 2.9, 0.8).
            box.Transform.Position = new Vector3((i % 10) * 1.1f - 5f, 0.5f + (i / 50 * 1.2f), (i / 10 % 5) * 1.1f - 2.5f);
            box.Transform.Rotation = Rotation.Euler(i * 7f, i * 13f, 0f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
    }
}
