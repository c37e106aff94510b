/*
 * Checks that RagdollBuilder turns a humanoid rig into jointed rigid bodies that behave under
 * simulation. Each test builds a rig under the rider with HumanoidRigBuilder, hands it to
 * RagdollBuilder and inspects the bodies and joints, which are keyed by bone. The simulated tests
 * then step the host at 0.02 s a frame. A rig lacking a needed bone must yield null and leave no
 * bodies behind.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class RagdollBuilderTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);
    private readonly GameObject rider = new("Rider");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Build_GivesTheMainBonesBodiesJoinedToTheirParents()
    {
        var rig = HumanoidRigBuilder.Build(rider.Transform);

        var ragdoll = RagdollBuilder.Build(rig, new RagdollSettings { TotalMass = 80f, Layer = 8 })!;

        Assert.Equal(11, ragdoll.Bodies.Count);
        // However the mass is shared among the bones, the shares must add up to TotalMass.
        Assert.Equal(80f, ragdoll.Bodies.Values.Sum(b => b.Mass), 3);
        Assert.All(ragdoll.Bodies.Values, b => Assert.Equal(8, b.GameObject.Layer));
        Assert.Same(ragdoll.Bodies[HumanBone.LeftUpperLeg], ragdoll.Joints[HumanBone.LeftLowerLeg].ConnectedBody);
        Assert.Same(ragdoll.Bodies[HumanBone.Chest], ragdoll.Joints[HumanBone.Head].ConnectedBody);
        Assert.Same(ragdoll.Bodies[HumanBone.Hips], ragdoll.Joints[HumanBone.Chest].ConnectedBody);
        Assert.IsType<HingeJoint>(ragdoll.Joints[HumanBone.RightLowerArm]);
        // The hips are the root of the joint tree, so they have a body but no joint to a parent.
        Assert.False(ragdoll.Joints.ContainsKey(HumanBone.Hips));
        Assert.Null(rig.GetBone(HumanBone.LeftFoot)!.GetComponent<Rigidbody>());
    }

    [Fact]
    public void Dropped_SettlesOnTheGroundInOnePiece()
    {
        var ground = new GameObject("Ground");
        // A box 1 high centred at -0.5 has its top at y = 0, which is the level the sinking check
        // below compares with.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        rider.Transform.SetPositionAndRotation(new Vector3(0f, 0.5f, 0f), Rotation.Euler(10f, 30f, 5f));
        var rig = HumanoidRigBuilder.Build(rider.Transform);
        var ragdoll = RagdollBuilder.Build(rig)!;
        // The distances are taken before any frame runs, as the measure for how far a joint has
        // been pulled apart later.
        var rest = ragdoll.Joints.ToDictionary(j => j.Key, j => Vector3.Distance(j.Value.Transform.Position, j.Value.ConnectedBody!.Transform.Position));
        ragdoll.Bodies[HumanBone.Chest].Velocity = new Vector3(0f, 0f, 3f);

        // 500 frames of 0.02 s give the body 10 s to fall and come to rest.
        host.RunFrames(500);

        foreach (var (bone, body) in ragdoll.Bodies)
        {
            Assert.True(Mathf.IsFinite(body.Transform.Position), $"{bone} left the world");
            Assert.True(body.Transform.Position.Y > 0f, $"{bone} sank to {body.Transform.Position}");
            Assert.True(body.Velocity.Length() < 0.1f, $"{bone} still moves at {body.Velocity}");
        }

        foreach (var (bone, joint) in ragdoll.Joints)
        {
            var apart = Vector3.Distance(joint.Transform.Position, joint.ConnectedBody!.Transform.Position);
            Assert.True(MathF.Abs(apart - rest[bone]) < 0.01f, $"{bone} joint stretched from {rest[bone]} to {apart}");
        }
    }

    [Theory]
    [InlineData(HumanBone.LeftLowerLeg, 1f, true)]
    [InlineData(HumanBone.LeftLowerLeg, -1f, false)]
    [InlineData(HumanBone.RightLowerArm, -1f, true)]
    [InlineData(HumanBone.RightLowerArm, 1f, false)]
    public void KneesAndElbows_BendOnlyTheNaturalWay(HumanBone bone, float spin, bool bends)
    {
        var rig = HumanoidRigBuilder.Build(rider.Transform);
        var ragdoll = RagdollBuilder.Build(rig)!;
        foreach (var body in ragdoll.Bodies.Values)
        {
            body.UseGravity = false;
            // Only the tested limb stays dynamic. With its parent held still and gravity off, the
            // spin given below is what turns it.
            body.IsKinematic = body != ragdoll.Bodies[bone];
        }

        host.RunFrames(2);
        ragdoll.Bodies[bone].AngularVelocity = new Vector3(spin * 3f, 0f, 0f);
        // In half a second a free limb at 3 rad/s would turn about 86 degrees, so a joint limit
        // that stops it shows clearly.
        host.RunFrames(25);

        // Spin about +x (the rig's right) turns the shin's foot end backwards and the forearm's hand end forwards.
        var end = rig.GetBone(bone)!.GetChild(0).Position - rig.GetBone(bone)!.Position;
        // The angle is measured from straight down. The clamp keeps a dot product rounded just
        // past 1 from making Acos return NaN.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(end), -Vector3.UnitY), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.Equal(bends, turned > 10f);
        Assert.True(bends || turned < 2f, $"{bone} turned {turned} degrees the wrong way");
    }

    [Fact]
    public void Build_WithAMissingBone_LogsAndMakesNothing()
    {
        var rig = HumanoidRigBuilder.Build(rider.Transform);
        rig.SetBone(HumanBone.LeftLowerArm, null);
        using var log = Log.Capture();

        Assert.Null(RagdollBuilder.Build(rig));

        Assert.True(log.Contains("LeftLowerArm"));
        // The hips must be bare too, so a failed build leaves no half-made ragdoll on the rig.
        Assert.Null(rig.GetBone(HumanBone.Hips)!.GetComponent<Rigidbody>());
    }
}
