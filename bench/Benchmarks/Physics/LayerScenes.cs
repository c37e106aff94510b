/*
 * Builds the bike, course and box-pile scenes out of game objects, colliders, bodies and joints.
 * The builders take no world, so a host and its physics system must be installed first, as
 * LayerVsRaw does before it calls Course and then Bike or Boxes. The pose functions turn an index
 * alone into a position and angle, which makes each build identical. Sizes, masses and poses must
 * also hold on the raw side, or the two timings measure different work.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Benchmarks.Physics;

/// <summary>The layer-versus-raw scenes built through our physics layer; <see cref="RawJitterScenes"/> builds them on bare Jitter2.</summary>
internal static class LayerScenes
{
    public const float FloorSize = 80f;
    /// <summary>
    /// The 2 m length equals the spacing in PiecePose, so flat slabs meet edge to edge; the 1 m
    /// thickness around y = -0.5 puts their tops at y = 0.
    /// </summary>
    public static readonly Vector3 PieceSize = new(4f, 1f, 2f);

    /// <summary>
    /// Leaves movement in y and z and rotation about x, so the bike can ride, jump, pitch and spin
    /// its wheels but cannot drift or topple sideways.
    /// </summary>
    private const RigidbodyConstraints Plane = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    /// <summary>Piece <paramref name="i"/> of the course along +z: flat slabs with a ramp every sixth.</summary>
    public static (Vector3 Position, float PitchDegrees) PiecePose(int i) =>
        i % 6 == 3 ? (new Vector3(0f, -0.4f, i * 2f), -8f) : (new Vector3(0f, -0.5f, i * 2f), 0f);

    /// <summary>Box <paramref name="i"/> of the pile: a 20 × 10 grid per layer, turned a little each.</summary>
    public static (Vector3 Position, float YawDegrees) BoxPose(int i) =>
        (new Vector3((i % 20 * 1.5f) - 15f, 0.5f + (i / 200 * 1.2f), (i / 20 % 10 * 1.5f) - 7.5f), i * 13f % 90f);

    /// <summary>
    /// Pieces get no Rigidbody and so stay static; a count of 0 adds nothing.
    /// </summary>
    public static void Course(int pieces)
    {
        for (var i = 0; i < pieces; i++)
        {
            var (position, pitch) = PiecePose(i);
            var piece = new GameObject($"Piece{i}");
            piece.Transform.Position = position;
            // A negative pitch about x lifts the +z end: at -8° a ramp's top climbs from about y =
            // -0.04 to 0.23 along the ride.
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * (MathF.PI / 180f));
            piece.AddComponent<BoxCollider>().Size = PieceSize;
        }
    }

    /// <summary>The bike; with <paramref name="listening"/> its wheels note their ground contact as the game's wheels do.</summary>
    public static void Bike(bool listening = false)
    {
        // Maximum keeps the tyre's grip at 1.2 or more, whatever lower friction the slab has.
        var rubber = new PhysicMaterial("Rubber") { DynamicFriction = 1.2f, FrictionCombine = PhysicMaterialCombine.Maximum };
        var frameObject = new GameObject("Bike");
        frameObject.Transform.Position = new Vector3(0f, 0.65f, 0f);
        frameObject.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 1.4f);
        var frame = frameObject.AddComponent<Rigidbody>();
        frame.Mass = 20f;
        frame.Constraints = Plane;
        foreach (var (z, driven) in new[] { (-0.6f, true), (0.6f, false) })
        {
            var wheel = new GameObject(driven ? "Rear" : "Front");
            // With a radius of 0.35 the wheel starts 5 mm above the slab, so it doesn't begin in
            // penetration.
            wheel.Transform.Position = new Vector3(0f, 0.355f, z);
            var tyre = wheel.AddComponent<SphereCollider>();
            tyre.Radius = 0.35f;
            tyre.Material = rubber;
            var body = wheel.AddComponent<Rigidbody>();
            if (listening)
            {
                wheel.AddComponent<GroundContact>();
            }

            body.Mass = 1.5f;
            body.Constraints = Plane;
            var hinge = wheel.AddComponent<HingeJoint>();
            hinge.ConnectedBody = frame;
            hinge.Axis = Vector3.UnitX;
            hinge.UseMotor = driven;
            hinge.Motor = driven ? new JointMotor(900f, 30f, false) : new JointMotor(0f, 0f, false);
        }

        var riderObject = new GameObject("Rider");
        riderObject.Transform.Position = new Vector3(0f, 1.25f, 0f);
        var capsule = riderObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 0.9f;
        var rider = riderObject.AddComponent<Rigidbody>();
        rider.Mass = 30f;
        rider.Constraints = Plane;
        var seat = frameObject.AddComponent<ConfigurableJoint>();
        seat.ConnectedBody = rider;
        // Local to the frame: 0.65 + 0.6 = 1.25, the height of the rider's centre.
        seat.Anchor = new Vector3(0f, 0.6f, 0f);
        seat.XMotion = seat.YMotion = seat.ZMotion = ConfigurableJointMotion.Locked;
        seat.AngularXMotion = seat.AngularYMotion = seat.AngularZMotion = ConfigurableJointMotion.Locked;
    }

    public static void Boxes(int count)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorSize, 1f, FloorSize);
        for (var i = 0; i < count; i++)
        {
            // Box 250, for example, is in layer 1, column 10, row 2: position (0, 1.7, -4.5), yaw
            // 3250 % 90 = 10°.
            var (position, yaw) = BoxPose(i);
            var box = new GameObject($"Box{i}");
            box.Transform.Position = position;
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
    }
}

/// <summary>Whether a wheel touches something, kept from its collision callbacks.</summary>
internal sealed class GroundContact : Behaviour
{
    public bool Touching { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision) => Touching = true;

    /// <summary>
    /// Leaving one slab clears the flag even if the wheel already rests on the next; a later stay
    /// callback sets it again.
    /// </summary>
    protected internal override void OnCollisionStay(Collision collision) => Touching = true;

    protected internal override void OnCollisionExit(Collision collision) => Touching = false;
}
