using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Launch;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Builds the starter bike and its rider in code, with the layers the game relies on: frame 9, wheels 12, rider
/// body 8, trigger body 17. Every body is held in the riding plane (no x travel, pitch only) until the bike dies.
/// </summary>
public static class BikeTemplateBuilder
{
    public const int FrameLayer = 9;

    /// <summary>
    /// Closest follow distance in metres (the wide view is this plus 7). Far enough at rest that the rider sees the
    /// next obstacle ahead of the bike, not just the bike.
    /// </summary>
    public const float FollowCameraMinDistance = 6f;

    /// <summary>Plane lock of the riding bodies: they move in y and z and turn about x only.</summary>
    public const RigidbodyConstraints RidingPlane =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    /// <summary>Height of the root above flat ground when both wheels rest on it.</summary>
    public static float RideHeight(BikeSetup setup) => setup.WheelRadius - setup.AxleHeight;

    /// <summary>The rider first (the bike finds him when it wakes), then the bike, with its root at <paramref name="position"/>.</summary>
    public static MotoX Spawn(Vector3 position, BikeSetup? setup = null)
    {
        setup ??= new BikeSetup();
        BuildRider(position + setup.RiderOffset);
        return BuildBike(position, setup);
    }

    public static MotoX BuildBike(Vector3 position, BikeSetup setup)
    {
        var root = new GameObject("Bike") { Layer = FrameLayer };
        root.SetActive(false);
        root.Transform.Position = position;
        root.AddComponent<BoxCollider>().Size = setup.FrameSize;
        var frame = root.AddComponent<Rigidbody>();
        frame.Mass = setup.FrameMass;
        frame.Constraints = RidingPlane;

        var centre = Child(root, "CenterOfMass", setup.CenterOfMass, root.Layer);
        var trigger = Child(root, "Trigger", Vector3.Zero, CameraSwitch.BikeTriggerLayer);
        var triggerBox = trigger.AddComponent<BoxCollider>();
        triggerBox.Size = setup.FrameSize + new Vector3(0f, 0.4f, 0.6f);
        triggerBox.IsTrigger = true;

        var rear = Wheel(root, "RearWheel", new Vector3(0f, setup.AxleHeight, -setup.WheelBase / 2f), frame, setup);
        var front = Wheel(root, "FrontWheel", new Vector3(0f, setup.AxleHeight, setup.WheelBase / 2f), frame, setup);
        var riderBody = RiderBody(root, setup);

        var joint = root.AddComponent<ConfigurableJoint>();
        joint.Axis = Vector3.UnitZ;
        joint.SecondaryAxis = Vector3.UnitY;
        joint.Anchor = setup.RiderOffset;
        joint.XMotion = ConfigurableJointMotion.Limited;
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = ConfigurableJointMotion.Locked;
        joint.AngularYMotion = ConfigurableJointMotion.Locked;
        joint.AngularZMotion = ConfigurableJointMotion.Locked;
        joint.LinearLimit = new SoftJointLimit(setup.RiderTravel);
        joint.XDrive = new JointDrive(setup.RiderSpring, setup.RiderDamper, setup.RiderMaxForce);
        joint.ConnectedBody = riderBody;

        var motoX = root.AddComponent<MotoX>();
        motoX.camMinDistance = FollowCameraMinDistance;
        motoX.riderTransform = riderBody.Transform;
        motoX.engineSound = EngineSound(root);
        var controller = root.AddComponent<MotoXController>();
        controller.power = setup.Power;
        controller.speed = setup.Speed;
        controller.tiltX = setup.TiltX;
        controller.bodyJoint = joint;
        controller.rearWheel = rear;
        controller.frontWheel = front;
        controller.centerOfMass = centre.Transform;
        root.AddComponent<Features>();
        root.AddComponent<BikeTyreFilter>();
        root.AddComponent<FlipCalculator>();
        root.AddComponent<AirTime>();
        // Launch pads throw the whole bike on their ballistic path (see PropelRigidbody).
        var propel = root.AddComponent<PropelRigidbody>();
        propel.boost = 1f;
        propel.wholeBody = true;
        root.AddComponent<Looks.BikeLooks>();
        root.AddComponent<SoundHit>();
        var markers = root.AddComponent<MotoXCharacterIK>();
        markers.riderBody = Child(riderBody.GameObject, "RiderHips", setup.HipsOffset, riderBody.GameObject.Layer).Transform;
        markers.leftFoot = Child(root, "LeftPeg", setup.PegOffset with { X = -setup.PegOffset.X }, root.Layer).Transform;
        markers.rightFoot = Child(root, "RightPeg", setup.PegOffset, root.Layer).Transform;
        markers.leftHand = Child(root, "LeftGrip", setup.GripOffset with { X = -setup.GripOffset.X }, root.Layer).Transform;
        markers.rightHand = Child(root, "RightGrip", setup.GripOffset, root.Layer).Transform;
        markers.lookAt = Child(root, "LookAt", new Vector3(0f, 0.8f, 6f), root.Layer).Transform;

        // The stunt (tab) moves the peg markers only; the idle state leaves them to the template.
        var stunts = root.AddComponent<Animator>();
        stunts.AddState(BikeClips.IdleState, null);
        stunts.AddState(MotoXCharacter.StuntState, BikeClips.Stunt(setup));

        root.SetActive(true);
        return motoX;
    }

    /// <summary>The crash body's arms and legs, parents before children; with torso and head, ten bones.</summary>
    public static IReadOnlyList<RagdollLimb> RagdollLimbs { get; } =
    [
        new("RagdollLeftUpperLeg", null, new Vector3(-0.1f, -0.1f, 0f), new Vector3(-0.12f, -0.25f, 0.38f), 0.075f, 8f, false, 15f, 60f, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg),
        new("RagdollLeftLowerLeg", "RagdollLeftUpperLeg", new Vector3(-0.12f, -0.25f, 0.38f), new Vector3(-0.12f, -0.68f, 0.3f), 0.06f, 4f, true, 60f, 70f, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
        new("RagdollRightUpperLeg", null, new Vector3(0.1f, -0.1f, 0f), new Vector3(0.12f, -0.25f, 0.38f), 0.075f, 8f, false, 15f, 60f, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg),
        new("RagdollRightLowerLeg", "RagdollRightUpperLeg", new Vector3(0.12f, -0.25f, 0.38f), new Vector3(0.12f, -0.68f, 0.3f), 0.06f, 4f, true, 60f, 70f, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        new("RagdollLeftUpperArm", null, new Vector3(-0.24f, 0.42f, 0f), new Vector3(-0.3f, 0.2f, 0.22f), 0.06f, 2.5f, false, 20f, 50f, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm),
        new("RagdollLeftLowerArm", "RagdollLeftUpperArm", new Vector3(-0.3f, 0.2f, 0.22f), new Vector3(-0.3f, 0.18f, 0.5f), 0.055f, 1.5f, true, 70f, 60f, HumanBone.LeftLowerArm, HumanBone.LeftHand),
        new("RagdollRightUpperArm", null, new Vector3(0.24f, 0.42f, 0f), new Vector3(0.3f, 0.2f, 0.22f), 0.06f, 2.5f, false, 20f, 50f, HumanBone.RightUpperArm, HumanBone.RightLowerArm),
        new("RagdollRightLowerArm", "RagdollRightUpperArm", new Vector3(0.3f, 0.2f, 0.22f), new Vector3(0.3f, 0.18f, 0.5f), 0.055f, 1.5f, true, 70f, 60f, HumanBone.RightLowerArm, HumanBone.RightHand),
    ];

    public static MotoXCharacter BuildRider(Vector3 position)
    {
        var rider = new GameObject("Rider") { Layer = MotoXCharacterRagdoll.RiderLayer };
        rider.SetActive(false);
        rider.Transform.Position = position;
        var rig = HumanoidRigBuilder.Build(rider.Transform);
        var animator = rider.AddComponent<Animator>();
        animator.AddState(BikeClips.RideState, BikeClips.Ride());
        animator.AddState(BikeClips.DanceState, BikeClips.Dance());
        var ragdoll = rider.AddComponent<MotoXCharacterRagdoll>();
        var character = rider.AddComponent<MotoXCharacter>();
        character.mesh = rider.AddComponent<Looks.RiderLooks>();

        // The ragdoll hangs from the hips so that, hidden, it travels with the rider and falls from where he was.
        var hips = rig.GetBone(HumanBone.Hips)!.GameObject;
        var ragdollRoot = Child(hips, "RagdollRoot", Vector3.Zero, MotoXCharacterRagdoll.RiderLayer);
        var torso = Bone(ragdollRoot, "RagdollTorso", new Vector3(0f, 0.15f, 0f), 25f, capsuleHeight: 0.7f, radius: 0.18f);
        var head = Bone(ragdollRoot, "RagdollHead", new Vector3(0f, 0.685f, 0f), 5f, capsuleHeight: 0f, radius: 0.13f);
        var neck = head.GameObject.AddComponent<HingeJoint>();
        neck.Anchor = new Vector3(0f, -0.13f, 0f);
        neck.Limits = new JointLimits(-40f, 40f);
        neck.UseLimits = true;
        neck.ConnectedBody = torso;
        var voice = head.GameObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        ragdoll.headAudio = voice;
        foreach (var limb in RagdollLimbs)
        {
            Limb(ragdollRoot, limb, limb.Parent is { } parent ? ragdollRoot.Transform.Find(parent)!.GetComponent<Rigidbody>()! : torso);
        }

        PoseMarkers(rig);
        ragdoll.physicMat = new PhysicMaterial("Rider")
        {
            DynamicFriction = RagdollFriction,
            StaticFriction = RagdollFriction,
            FrictionCombine = PhysicMaterialCombine.Maximum,
        };
        ragdoll.root = torso.Transform;
        character.root = ragdollRoot.Transform;
        rider.SetActive(true);
        return character;
    }

    /// <summary>Linear and angular drag (per second) of the crash body's bones, and the friction of their kit.</summary>
    public const float RagdollDrag = 0.1f;

    public const float RagdollAngularDrag = 4f;

    public const float RagdollFriction = 0.9f;

    /// <summary>How many times a capsule bone's own inertia across its length it rides with (half that along it).</summary>
    public const float RagdollInertiaPadding = 3f;

    /// <summary>Centre of the helmet above the head bone, metres; the crash body's head bone sits there.</summary>
    public static readonly Vector3 HelmetCentre = new(0f, 0.09f, 0f);

    /// <summary>
    /// One marker per crash bone on the riding rig, named like the bone, where that bone sits on the posed rider:
    /// the torso on the spine, the head in the helmet, each limb bone halfway along its segment with its y axis
    /// along the limb and its x axis the rig's right. At a crash the ragdoll copies these onto its bones by name.
    /// </summary>
    private static void PoseMarkers(HumanoidRig rig)
    {
        var spine = rig.GetBone(HumanBone.Spine)!;
        Marker(spine, "RagdollTorso", new Vector3(0f, 0.15f - spine.LocalPosition.Y, 0f), Quaternion.Identity);
        Marker(rig.GetBone(HumanBone.Head)!, "RagdollHead", HelmetCentre, Quaternion.Identity);
        foreach (var limb in RagdollLimbs)
        {
            // The rig's limbs hang straight down at rest: half a turn about x puts y along the limb, keeping x.
            var span = rig.GetBone(limb.End)!.LocalPosition;
            Marker(rig.GetBone(limb.Bone)!, limb.Name, span * 0.5f, Rotation.AngleAxis(180f, Vector3.UnitX));
        }
    }

    private static void Marker(Transform bone, string name, Vector3 localPosition, Quaternion localRotation)
    {
        var marker = Child(bone.GameObject, name, localPosition, MotoXCharacterRagdoll.RiderLayer).Transform;
        marker.LocalRotation = localRotation;
    }

    /// <summary>The engine-sound object: hidden until the throttle (or the level's start) shows it.</summary>
    private static GameObject EngineSound(GameObject root)
    {
        var sound = Child(root, "EngineSound", Vector3.Zero, root.Layer);
        var note = sound.AddComponent<MotoXEngineNote>();
        note._idleClip = BikeSounds.Sounds.Get(SoundNames.EngineIdle);
        note._gearClip = BikeSounds.Sounds.Get(SoundNames.EngineGear);
        note._forsageClip = BikeSounds.Sounds.Get(SoundNames.EngineAccel);
        sound.SetActive(false);
        return sound;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition, int layer)
    {
        var child = new GameObject(name) { Layer = layer };
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static MotoXWheel Wheel(GameObject root, string name, Vector3 axle, Rigidbody frame, BikeSetup setup)
    {
        // The axle rides on a sprung slider along the frame's up axis (the suspension); the wheel turns on the axle.
        var carrier = Child(root, name + "Axle", axle, MotoXKillTrigger.BikePartLayer);
        var axleBody = carrier.AddComponent<Rigidbody>();
        axleBody.Mass = setup.AxleMass;
        axleBody.InertiaTensor = new Vector3(0.05f);
        axleBody.Constraints = RidingPlane;
        var spring = carrier.AddComponent<ConfigurableJoint>();
        spring.Axis = Vector3.UnitY;
        spring.SecondaryAxis = Vector3.UnitZ;
        spring.XMotion = ConfigurableJointMotion.Limited;
        spring.YMotion = ConfigurableJointMotion.Locked;
        spring.ZMotion = ConfigurableJointMotion.Locked;
        spring.AngularXMotion = ConfigurableJointMotion.Locked;
        spring.AngularYMotion = ConfigurableJointMotion.Locked;
        spring.AngularZMotion = ConfigurableJointMotion.Locked;
        spring.LinearLimit = new SoftJointLimit(setup.SuspensionTravel);
        spring.XDrive = new JointDrive(setup.SuspensionSpring, setup.SuspensionDamper, float.PositiveInfinity);
        spring.ConnectedBody = frame;

        var wheel = Child(root, name, axle, MotoXKillTrigger.BikePartLayer);
        var tyre = wheel.AddComponent<SphereCollider>();
        tyre.Radius = setup.WheelRadius;
        tyre.Material = new PhysicMaterial("Tyre")
        {
            DynamicFriction = setup.WheelFriction,
            StaticFriction = setup.WheelFriction,
            FrictionCombine = PhysicMaterialCombine.Maximum,
        };
        var body = wheel.AddComponent<Rigidbody>();
        body.Mass = setup.WheelMass;
        body.Constraints = RidingPlane;
        body.AngularDrag = 0.01f;
        var hinge = wheel.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitX;
        hinge.ConnectedBody = axleBody;
        var motorised = wheel.AddComponent<MotoXWheel>();
        wheel.AddComponent<SoundHit>();
        return motorised;
    }

    private static Rigidbody RiderBody(GameObject root, BikeSetup setup)
    {
        var riderObject = Child(root, "RiderBody", setup.RiderOffset, MotoXCharacterRagdoll.RiderLayer);
        var capsule = riderObject.AddComponent<CapsuleCollider>();
        capsule.Radius = setup.RiderRadius;
        capsule.Height = setup.RiderHeight;
        capsule.Direction = 1;
        var head = Child(riderObject, "Head", setup.HeadOffset, MotoXCharacterRagdoll.RiderLayer);
        head.AddComponent<SphereCollider>().Radius = setup.HeadRadius;
        var body = riderObject.AddComponent<Rigidbody>();
        body.Mass = setup.RiderMass;
        body.Constraints = RidingPlane;
        riderObject.AddComponent<MotoXDriver>().mask = setup.DriverMask;
        return body;
    }

    /// <summary>
    /// A limb bone of the crash body: a capsule from <paramref name="limb"/>'s From to To (metres from the hips, in the
    /// riding crouch: thighs forward, shins down, arms reaching for the bars) on a joint at From to its parent bone.
    /// </summary>
    private static void Limb(GameObject ragdollRoot, RagdollLimb limb, Rigidbody parent)
    {
        var span = limb.To - limb.From;
        var length = span.Length();
        var body = Bone(ragdollRoot, limb.Name, (limb.From + limb.To) * 0.5f, limb.Mass, length + (2f * limb.Radius), limb.Radius);
        body.Transform.LocalRotation = Rotation.FromToRotation(Vector3.UnitY, span);
        var anchor = new Vector3(0f, -0.5f * length, 0f);
        if (limb.Hinge)
        {
            // Knees and elbows turn only about the body's right axis, within the bend of a real joint.
            var hinge = body.GameObject.AddComponent<HingeJoint>();
            hinge.Anchor = anchor;
            hinge.Axis = body.Transform.InverseTransformDirection(Vector3.UnitX);
            hinge.Limits = new JointLimits(-limb.Swing, limb.Twist);
            hinge.UseLimits = true;
            hinge.ConnectedBody = parent;
            return;
        }

        // Hips and shoulders are ball joints: twist about the limb, swing either way, all limited.
        var ball = body.GameObject.AddComponent<ConfigurableJoint>();
        ball.Anchor = anchor;
        ball.Axis = Vector3.UnitY;
        ball.SecondaryAxis = Vector3.UnitZ;
        ball.XMotion = ConfigurableJointMotion.Locked;
        ball.YMotion = ConfigurableJointMotion.Locked;
        ball.ZMotion = ConfigurableJointMotion.Locked;
        ball.AngularXMotion = ConfigurableJointMotion.Limited;
        ball.AngularYMotion = ConfigurableJointMotion.Limited;
        ball.AngularZMotion = ConfigurableJointMotion.Limited;
        ball.LowAngularXLimit = new SoftJointLimit(-limb.Twist);
        ball.HighAngularXLimit = new SoftJointLimit(limb.Twist);
        ball.AngularYLimit = new SoftJointLimit(limb.Swing);
        ball.AngularZLimit = new SoftJointLimit(limb.Swing);
        ball.ConnectedBody = parent;
    }

    private static Rigidbody Bone(GameObject parent, string name, Vector3 localPosition, float mass, float capsuleHeight, float radius)
    {
        var bone = Child(parent, name, localPosition, MotoXCharacterRagdoll.RiderLayer);
        if (capsuleHeight > 0f)
        {
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = capsuleHeight;
            capsule.Direction = 1;
        }
        else
        {
            bone.AddComponent<SphereCollider>().Radius = radius;
        }

        var body = bone.AddComponent<Rigidbody>();
        body.Mass = mass;
        if (capsuleHeight > 0f)
        {
            // A thin capsule's inertia is tiny about its length; padded (and evened out) it no longer lets a light
            // forearm at the end of the chain jitter on its joints after the body has come to rest.
            var across = mass * ((capsuleHeight * capsuleHeight) + (3f * radius * radius)) / 12f;
            body.InertiaTensor = new Vector3(RagdollInertiaPadding * across, 0.5f * RagdollInertiaPadding * across, RagdollInertiaPadding * across);
        }

        // A tumbling body loses its spin to the ground and comes to rest rather than rocking on its round limbs.
        body.Drag = RagdollDrag;
        body.AngularDrag = RagdollAngularDrag;
        return body;
    }
}
