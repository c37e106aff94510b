/*
 * Checks a built humanoid skeleton and the limb, body and look-at goals that the rig solves on it.
 * Tests set a goal and its weight, let the host run a frame and compare bone positions and
 * rotations with the target. The rider faces +z with its left side towards -x, and distances are
 * in metres. The last test sends its goals through an Animator instead, from a nested behaviour
 * called during the frame.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class HumanoidRigTests : IDisposable
{
    private const float Millimetre = 0.001f;
    private readonly HeadlessHost host = new();
    private readonly GameObject rider = new("Rider");
    private readonly HumanoidRig rig;

    public HumanoidRigTests() => rig = HumanoidRigBuilder.Build(rider.Transform);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Build_MakesANamedSkeletonOfARiderSize()
    {
        // The eye bones are exempt, so a rig without them still passes.
        Assert.All(Enum.GetValues<HumanBone>().Where(b => b is not HumanBone.LeftEye and not HumanBone.RightEye), b => Assert.NotNull(rig.GetBone(b)));
        Assert.Same(rider.Transform.Find("Hips/Spine/Chest/Neck/Head"), rig.GetBone(HumanBone.Head));
        Assert.InRange(Bone(HumanBone.Hips).Position.Y, 0.85f, 1.0f);
        Assert.InRange(Bone(HumanBone.Head).Position.Y, 1.45f, 1.6f);
        Assert.InRange(Bone(HumanBone.LeftFoot).Position.Y, 0.05f, 0.1f);
        Assert.True(Bone(HumanBone.LeftHand).Position.X < 0f && Bone(HumanBone.RightHand).Position.X > 0f);
    }

    [Theory]
    [InlineData(IKGoal.LeftFoot, -0.09f, 0.2f, 0.3f)]
    [InlineData(IKGoal.LeftFoot, -0.3f, 0.5f, -0.2f)]
    [InlineData(IKGoal.RightFoot, 0.2f, 0.6f, 0.5f)]
    [InlineData(IKGoal.LeftHand, -0.3f, 1.1f, 0.35f)]
    [InlineData(IKGoal.RightHand, 0.25f, 1.3f, 0.45f)]
    [InlineData(IKGoal.RightHand, 0.2f, 1.0f, 0.05f)]
    public void LimbGoal_WithinReach_IsReachedWithinAMillimetre(IKGoal goal, float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        rig.SetIKPosition(goal, target);
        rig.SetIKPositionWeight(goal, 1f);

        host.RunFrame();

        Assert.InRange(Vector3.Distance(EndOf(goal).Position, target), 0f, Millimetre);
    }

    [Fact]
    public void LimbGoal_OutOfReach_PointsTheStraightChainAtIt()
    {
        // Lies 2 below the ground and 2 ahead of a hip at most about 1 above it, roughly 3.5 away
        // and far beyond a leg's length.
        var target = new Vector3(-0.5f, -2f, 2f);
        rig.SetIKPosition(IKGoal.LeftFoot, target);
        rig.SetIKPositionWeight(IKGoal.LeftFoot, 1f);

        host.RunFrame();

        var hip = Bone(HumanBone.LeftUpperLeg).Position;
        var toGoal = Vector3.Normalize(target - hip);
        // Knee and foot both have to lie on the line from hip to goal; 0.99999 allows about a
        // quarter of a degree.
        Assert.True(Vector3.Dot(Vector3.Normalize(Bone(HumanBone.LeftLowerLeg).Position - hip), toGoal) > 0.99999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Bone(HumanBone.LeftFoot).Position - hip), toGoal) > 0.99999f);
        var legLength = HumanoidProportions.Default.UpperLeg + HumanoidProportions.Default.LowerLeg;
        // The leg keeps its length when the goal cannot be reached: the foot stops short and the
        // bones do not stretch.
        Assert.Equal(legLength, Vector3.Distance(hip, Bone(HumanBone.LeftFoot).Position), 3);
    }

    [Fact]
    public void BentLimbs_FollowTheNaturalWay_OrTheHint()
    {
        // Raised to 0.45, nearer to the hip than the leg is long, so the knee has to bend.
        var footGoal = new Vector3(-0.05f, 0.45f, 0.05f);
        rig.SetIKPosition(IKGoal.LeftFoot, footGoal);
        rig.SetIKPositionWeight(IKGoal.LeftFoot, 1f);
        rig.SetIKPosition(IKGoal.LeftHand, new Vector3(-0.2f, 1.2f, 0.1f));
        rig.SetIKPositionWeight(IKGoal.LeftHand, 1f);
        host.RunFrame();

        Assert.True(Bone(HumanBone.LeftLowerLeg).Position.Z > 0.2f, "knee should bend forward");
        Assert.True(Bone(HumanBone.LeftLowerArm).Position.Z < -0.05f, "elbow should bend back");

        // The hint lies to the left of the rider, so the knee swings from forward to sideways
        // while the foot keeps its goal.
        rig.SetIKHintPosition(IKGoal.LeftFoot, new Vector3(-1f, 0.6f, 0f));
        rig.SetIKHintPositionWeight(IKGoal.LeftFoot, 1f);
        host.RunFrame();

        var knee = Bone(HumanBone.LeftLowerLeg).Position;
        Assert.True(knee.X < -0.3f, $"knee {knee} should bend out towards the hint");
        Assert.InRange(Vector3.Distance(Bone(HumanBone.LeftFoot).Position, footGoal), 0f, Millimetre);
    }

    [Fact]
    public void GoalRotation_TurnsTheFootInTheCharacterFrame()
    {
        var turn = Rotation.Euler(30f, 20f, 0f);
        // The rider is turned, yet the expected foot rotation is the goal itself; adding the
        // rider's heading would put it 90 degrees off.
        rider.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        rig.SetIKRotation(IKGoal.RightFoot, turn);
        rig.SetIKRotationWeight(IKGoal.RightFoot, 1f);

        host.RunFrame();

        Assert.InRange(Rotation.Angle(Bone(HumanBone.RightFoot).Rotation, turn), 0f, 0.05f);
    }

    [Fact]
    public void Goals_DoNotAccumulate_AndWeightZeroGivesTheAuthoredPoseBack()
    {
        var rest = Bone(HumanBone.LeftFoot).Position;
        rig.SetIKPosition(IKGoal.LeftFoot, new Vector3(-0.1f, 0.4f, 0.3f));
        rig.SetIKPositionWeight(IKGoal.LeftFoot, 1f);
        host.RunFrames(30);
        // Exact equality after 30 frames and one more: each solve has to start from the authored
        // pose, since starting from its own last result would let changes build up.
        var afterMany = Bone(HumanBone.LeftLowerLeg).Position;
        host.RunFrame();
        Assert.Equal(afterMany, Bone(HumanBone.LeftLowerLeg).Position);

        rig.SetIKPositionWeight(IKGoal.LeftFoot, 0f);
        host.RunFrame();
        Assert.InRange(Vector3.Distance(Bone(HumanBone.LeftFoot).Position, rest), 0f, 1e-5f);
    }

    [Fact]
    public void NoGoals_LeavesBonesPosedByOthersAlone()
    {
        var knee = Bone(HumanBone.LeftLowerLeg);
        // Switches a goal on and off first, so that the rig has written bones once. After that, a
        // pose set from outside must survive its frames.
        rig.SetIKPositionWeight(IKGoal.RightHand, 1f);
        rig.SetIKPosition(IKGoal.RightHand, new Vector3(0.3f, 1.2f, 0.3f));
        host.RunFrame();
        rig.SetIKPositionWeight(IKGoal.RightHand, 0f);
        host.RunFrame();
        knee.LocalRotation = Rotation.Euler(-60f, 0f, 0f);
        host.RunFrames(2);
        Assert.InRange(Rotation.Angle(knee.LocalRotation, Rotation.Euler(-60f, 0f, 0f)), 0f, 0.01f);
    }

    [Fact]
    public void LookAt_TurnsTheHeadOntoTheTarget()
    {
        var target = new Vector3(2f, 1.8f, 1.5f);
        rig.SetLookAtPosition(target);
        rig.SetLookAtWeight(1f, body: 0.3f, head: 1f, eyes: 1f, clamp: 0f);

        host.RunFrame();

        var head = Bone(HumanBone.Head);
        // The head has to end up within about 0.8 of a degree of the target, while the chest turns
        // by more than 1 degree as its part.
        Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(target - head.Position)) > 0.9999f);
        Assert.True(Rotation.Angle(Bone(HumanBone.Chest).Rotation, Quaternion.Identity) > 1f, "the body takes a share of the turn");
    }

    [Fact]
    public void LookAt_Clamp_LimitsTheTurn_AndZeroWeightLeavesTheHead()
    {
        // Straight behind the rider at about head height, so a full turn would be 180 degrees; the
        // clamp of 0.5 stops it near 90.
        rig.SetLookAtPosition(new Vector3(0f, 1.5f, -5f));
        rig.SetLookAtWeight(0f);
        host.RunFrame();
        Assert.Equal(Vector3.UnitZ, Bone(HumanBone.Head).Forward);

        rig.SetLookAtWeight(1f, head: 1f, clamp: 0.5f);
        host.RunFrame();
        // Rounding can push the dot product just past 1, where Acos returns NaN, so it is clamped
        // first.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Bone(HumanBone.Head).Forward, Vector3.UnitZ), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.InRange(turned, 89f, 91f);
    }

    [Fact]
    public void Provider_SetsGoalsThroughTheAnimatorEachFrame_UntilTheAnimatorIsDisabled()
    {
        var animator = rider.AddComponent<Animator>();
        var marker = new GameObject("Bar").Transform;
        marker.Position = new Vector3(0.25f, 1.2f, 0.4f);
        var pose = rider.AddComponent<RidingPose>();
        pose.Animator = animator;
        pose.Marker = marker;
        pose.Body = new Vector3(0f, 0.8f, 0.1f);

        host.RunFrame();
        Assert.Equal(1, pose.Calls);
        Assert.InRange(Vector3.Distance(Bone(HumanBone.RightHand).Position, marker.Position), 0f, Millimetre);
        Assert.InRange(Vector3.Distance(Bone(HumanBone.Hips).Position, pose.Body), 0f, 1e-5f);

        // The behaviour reads the marker again in each frame, so the hand follows without a new
        // call from the test.
        marker.Position += new Vector3(0f, 0.05f, 0f);
        host.RunFrame();
        Assert.InRange(Vector3.Distance(Bone(HumanBone.RightHand).Position, marker.Position), 0f, Millimetre);

        animator.Enabled = false;
        host.RunFrame();
        // Still 2: a disabled animator does not ask for goals.
        Assert.Equal(2, pose.Calls);
    }

    private Transform Bone(HumanBone bone) => rig.GetBone(bone)!;

    /// <summary>
    /// The last arm catches RightHand along with any value not listed.
    /// </summary>
    private Transform EndOf(IKGoal goal) => Bone(goal switch
    {
        IKGoal.LeftFoot => HumanBone.LeftFoot,
        IKGoal.RightFoot => HumanBone.RightFoot,
        IKGoal.LeftHand => HumanBone.LeftHand,
        _ => HumanBone.RightHand,
    });

    /// <summary>
    /// Sets the body position and a right-hand goal each time it is called back. Animator and
    /// Marker must be assigned before the first frame, since OnAnimatorIK uses both straight away;
    /// Calls lets the test count the callbacks.
    /// </summary>
    private sealed class RidingPose : Behaviour, IPoseGoalProvider
    {
        public Animator? Animator { get; set; }
        public Transform? Marker { get; set; }
        public Vector3 Body { get; set; }
        public int Calls { get; private set; }

        public void OnAnimatorIK(int layer)
        {
            Calls++;
            Animator!.BodyPosition = Body;
            Animator.SetIKPosition(IKGoal.RightHand, Marker!.Position);
            Animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
        }
    }
}
