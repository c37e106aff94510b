/*
 * Checks the rider's pose on the bike, his stunt and dance clips, and the handover to the ragdoll
 * in a crash. The constructor spawns a bike on a flat course and keeps the rider, his skeleton and
 * the bike's pose markers for the tests. A test then runs the rig for a while and compares bone
 * positions with the markers, or with positions stored before the kill.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;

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
        // The course has to exist before the bike is spawned on it, and the rider can be looked up
        // only after the spawn.
        rig.Spawn();
        rider = SceneQuery.FindFirstObjectByType<MotoXCharacter>()!;
        humanoid = rider.GetComponent<HumanoidRig>()!;
        markers = rig.Bike.GetComponent<MotoXCharacterIK>()!;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads the bone's position at the moment of the call, so a pose needed after a crash has to
    /// be stored beforehand.
    /// </summary>
    private Vector3 Bone(HumanBone bone) => humanoid.GetBone(bone)!.Position;

    [Fact]
    public void PosePass_WhileRiding_PutsBodyHandsAndFeetOnTheBikesMarkers()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1f);

        Assert.Same(rig.Bike, rider.motoX);
        // The markers travel with the bike, so at speed this centimetre also shows that the pose
        // is not left behind by the motion.
        Assert.True(Vector3.Distance(markers.riderBody!.Position, Bone(HumanBone.Hips)) < 0.01f);
        Assert.True(Vector3.Distance(markers.leftHand!.Position, Bone(HumanBone.LeftHand)) < 0.01f);
        Assert.True(Vector3.Distance(markers.rightHand!.Position, Bone(HumanBone.RightHand)) < 0.01f);
        Assert.True(Vector3.Distance(markers.leftFoot!.Position, Bone(HumanBone.LeftFoot)) < 0.01f);
        Assert.True(Vector3.Distance(markers.rightFoot!.Position, Bone(HumanBone.RightFoot)) < 0.01f);
    }

    [Fact]
    public void PosePass_IkSwitchedOff_LeavesTheRiderToHisAnimation()
    {
        rider.ikEnabled = false;
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        // The same ride with the pose control off leaves the hand more than 0.2 from its marker,
        // which shows that the match above is the work of the pose pass and not of the clip.
        Assert.True(Vector3.Distance(markers.leftHand!.Position, Bone(HumanBone.LeftHand)) > 0.2f);
    }

    [Fact]
    public void RideClip_WhileRiding_BendsTheBackOverTheTank()
    {
        rig.Run(1f);
        var bike = rig.Bike.Transform;
        // Both points are taken into the bike's own space, so its pitch and place on the course
        // drop out. A positive result means the neck is ahead of the hips.
        var lean = bike.InverseTransformPoint(Bone(HumanBone.Neck)).Z - bike.InverseTransformPoint(Bone(HumanBone.Hips)).Z;
        Assert.True(rider.animator!.GetCurrentStateInfo().IsName(BikeClips.RideState));
        Assert.InRange(lean, 0.15f, 0.5f);
    }

    [Fact]
    public void Tab_WhileRiding_KicksTheFeetOffThePegsAndBackEveryTime()
    {
        rig.Run(0.5f);
        var bike = rig.Bike.Transform;
        // The peg's local position is the rest value; local, because the bike itself moves on
        // during the stunt.
        var peg = markers.leftFoot!.LocalPosition;
        rig.Host.Input.Press(Key.Tab);
        rig.Run(RideRig.Step);
        // The key is down for a single step, so one press has to start the whole stunt. Half a
        // second later the kick is in full swing.
        rig.Host.Input.ReleaseAll();
        rig.Run(0.5f);

        var bikeAnimator = rig.Bike.GetComponent<Animator>()!;
        Assert.True(bikeAnimator.GetCurrentStateInfo().IsName(MotoXCharacter.StuntState));
        Assert.True(Vector3.Distance(peg, markers.leftFoot.LocalPosition) > 0.5f, "the peg marker kicked back");
        Assert.True(Vector3.Distance(markers.leftFoot.Position, Bone(HumanBone.LeftFoot)) < 0.02f, "the foot follows it");
        Assert.True(bike.InverseTransformPoint(Bone(HumanBone.RightFoot)).Z < -0.4f, "the right foot is behind the seat");

        rig.Run(1f);
        Assert.True(Vector3.Distance(peg, markers.leftFoot.LocalPosition) < 0.001f, "back on the peg");

        // The second press guards against a stunt that plays only once, for instance when the
        // animator never leaves or restarts that state.
        rig.Host.Input.Press(Key.Tab);
        rig.Run(RideRig.Step);
        rig.Host.Input.ReleaseAll();
        rig.Run(0.5f);
        Assert.True(Vector3.Distance(peg, markers.leftFoot.LocalPosition) > 0.5f, "tab again, the stunt again");
    }

    [Fact]
    public void DanceClip_PoseControlOff_StandsAndWavesTheArmsOverTheHelmet()
    {
        rig.Run(0.5f);
        // The pose control has to go off first, or it would pull hands and feet back to the bike's
        // markers and hide the dance.
        rider.ikEnabled = false;
        rider.animator!.Play(BikeClips.DanceState);
        var hips = new List<float>();
        // Samples the sideways position at each step in the rider's own space, so only the sway of
        // the clip counts and not any travel.
        rig.Run(2f, () => hips.Add(rider.Transform.InverseTransformPoint(Bone(HumanBone.Hips)).X));

        var root = rider.Transform;
        var head = Bone(HumanBone.Head).Y;
        Assert.True(Bone(HumanBone.LeftHand).Y > head && Bone(HumanBone.RightHand).Y > head, "hands over the head");
        Assert.InRange(root.InverseTransformPoint(Bone(HumanBone.LeftFoot)).Y, 0f, 0.4f);
        Assert.InRange(root.InverseTransformPoint(Bone(HumanBone.RightFoot)).Y, 0f, 0.4f);
        Assert.True(hips.Max() - hips.Min() > 0.08f, "the hips sway");
    }

    [Fact]
    public void Crash_RagdollRoot_AppearsWhereTheRiderWas()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        var hips = Bone(HumanBone.Hips);
        rig.Controller.Kill();
        rig.Run(RideRig.Step);

        Assert.False(rider.Enabled);
        Assert.False(rider.animator!.Enabled);
        Assert.True(rider.root!.GameObject.ActiveInHierarchy);
        // The limit is a whole unit because the ragdoll has already moved for one step at riding
        // speed.
        Assert.True(Vector3.Distance(hips, rider.characterRagdoll!.Root!.Position) < 1f);
    }

    [Fact]
    public void Crash_AtSpeed_BonesStartOnThePosedLimbsAndCarryTheBikesSpeed()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1.5f);
        Assert.Empty(rig.Ragdolls);
        var velocity = rig.Frame.Velocity;
        // Maps each ragdoll bone's name to the middle between the two joints of its limb, stored
        // before the kill.
        var limbs = BikeTemplateBuilder.RagdollLimbs.ToDictionary(l => l.Name, l => (Bone(l.Bone) + Bone(l.End)) * 0.5f);
        // The head is not in the limb list, so it is measured on its own, at the helmet's centre.
        var head = humanoid.GetBone(HumanBone.Head)!.TransformPoint(BikeTemplateBuilder.HelmetCentre);
        rig.Controller.Kill();

        var ragdollRoot = rider.root!;
        Assert.True(Vector3.Distance(head, ragdollRoot.Find("RagdollHead")!.Position) < 0.01f, $"head {ragdollRoot.Find("RagdollHead")!.Position} helmet {head}");
        // Inactive bodies are included, so the count of ten holds whether or not the bones are
        // switched on yet.
        var bones = ragdollRoot.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        Assert.Equal(10, bones.Length);
        foreach (var bone in bones)
        {
            if (limbs.TryGetValue(bone.Name, out var middle))
            {
                Assert.True(Vector3.Distance(middle, bone.Position) < 0.01f, $"{bone.Name} at {bone.Position}, its limb's middle at {middle}");
            }

            // The bike's speed times 1.2, give or take the 2 m/s kick and the rider body's pitching.
            Assert.InRange((bone.Velocity - (1.2f * velocity)).Length(), 0f, 2.5f);
            Assert.Equal(MotoXCharacterRagdoll.RiderLayer, bone.GameObject.Layer);
            Assert.Same(rider.characterRagdoll, bone.GetComponent<MotoXCharacterBone>()!.ragdoll);
        }

        rig.Run(RideRig.Step);
        // One step later the average forward speed must still be over 0.9 of the bike's; a
        // velocity set on the bones but lost when physics takes over would fail here.
        Assert.True(bones.Average(b => b.Velocity.Z) > 0.9f * velocity.Z, "the bones keep the speed once they fall");
    }

    [Fact]
    public void Kill_RiderWhoseBikeIsGone_DoesNothing()
    {
        rig.Run(0.1f);
        // The step after Destroy gives the removal time to take effect, so that Kill meets a rider
        // whose bike is really gone. It must neither throw nor leave a ragdoll.
        EngineObject.Destroy(rig.Bike.GameObject);
        rig.Run(RideRig.Step);
        rider.Kill();
        rig.Run(RideRig.Step);
        Assert.Empty(rig.Ragdolls);
    }
}
