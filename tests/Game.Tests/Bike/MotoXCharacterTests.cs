/*
 * Rides the bike headless on flat ground and checks where the rider's skeleton ends up: on the
 * bike's markers, left to his animation, or replaced by a ragdoll after a crash. The constructor
 * lays the ground and spawns the bike before it looks up the rider, his rig and the markers, since
 * the lookups need the spawned objects. Bone reads a position at the moment of the call, so each
 * test runs its frames first and measures afterwards.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Game.Bike;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class MotoXCharacterTests : IDisposable
{
    private readonly RideRig rig = new();
    private readonly MotoXCharacter rider;
    private readonly HumanoidRig humanoid;
    private readonly MotoXCharacterIK markers;

    public MotoXCharacterTests()
    {
        TestCourse.Flat(-50f, 200f);
        rig.Spawn();
        rider = SceneQuery.FindFirstObjectByType<MotoXCharacter>()!;
        humanoid = rider.GetComponent<HumanoidRig>()!;
        markers = rig.Bike.GetComponent<MotoXCharacterIK>()!;
    }

    public void Dispose() => rig.Dispose();

    private Vector3 Bone(HumanBone bone) => humanoid.GetBone(bone)!.Position;

    [Fact]
    public void PosePass_WhileRiding_PutsBodyHandsAndFeetOnTheBikesMarkers()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1f);

        Assert.Same(rig.Bike, rider.motoX);
        Assert.True(Vector3.Distance(markers.riderBody!.Position, Bone(HumanBone.Hips)) < 0.01f);
        Assert.True(Vector3.Distance(markers.leftHand!.Position, Bone(HumanBone.LeftHand)) < 0.01f);
        Assert.True(Vector3.Distance(markers.rightHand!.Position, Bone(HumanBone.RightHand)) < 0.01f);
        Assert.True(Vector3.Distance(markers.leftFoot!.Position, Bone(HumanBone.LeftFoot)) < 0.01f);
        Assert.True(Vector3.Distance(markers.rightFoot!.Position, Bone(HumanBone.RightFoot)) < 0.01f);
    }

    [Fact]
    public void PosePass_IkSwitchedOff_LeavesTheRiderToHisAnimation()
    {
        // Set before this test rides at all; the left hand must then stay more than 0.2 m from its
        // marker, twenty times the 0.01 m allowed while IK is on.
        rider.ikEnabled = false;
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        Assert.True(Vector3.Distance(markers.leftHand!.Position, Bone(HumanBone.LeftHand)) > 0.2f);
    }

    [Fact]
    public void Crash_RagdollRoot_AppearsWhereTheRiderWas()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        // Saved before the kill, because the crash disables the rider and his animator; the
        // ragdoll's root is measured against this point.
        var hips = Bone(HumanBone.Hips);
        rig.Controller.Kill();
        rig.Run(RideRig.Step);

        Assert.False(rider.Enabled);
        Assert.False(rider.animator!.Enabled);
        Assert.True(rider.root!.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(hips, rider.characterRagdoll!.Root!.Position) < 1f);
    }

    [Fact]
    public void Kill_RiderWhoseBikeIsGone_DoesNothing()
    {
        rig.Run(0.1f);
        EngineObject.Destroy(rig.Bike.GameObject);
        // A step passes between the destruction and Kill, so the rider meets a bike that is
        // already gone.
        rig.Run(RideRig.Step);
        rider.Kill();
        rig.Run(RideRig.Step);
        Assert.Empty(rig.Ragdolls);
    }
}
