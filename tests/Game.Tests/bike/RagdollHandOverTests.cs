/*
 * Builds a one-bone ragdoll by hand and passes its own transform to Initialize as the pose source,
 * with a moving body as the carrier, then checks the bone's pose and speeds.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>The hand-over on a ragdoll whose bones are active and are their own pose sources (built on the riding rig itself).</summary>
public sealed class RagdollHandOverTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Initialize_BoneIsItsOwnSource_KeepsItsPoseAndTakesTheCarriersSpeed()
    {
        var rider = new GameObject("Rider");
        var ragdoll = rider.AddComponent<MotoXCharacterRagdoll>();
        var bone = new GameObject("Shin");
        bone.Transform.SetParent(rider.Transform, false);
        bone.Transform.LocalPosition = new Vector3(0f, 0.4f, 0.2f);
        bone.AddComponent<SphereCollider>().Radius = 0.1f;
        var boneBody = bone.AddComponent<Rigidbody>();
        // Without gravity, the frame run before the hand-over adds no falling speed to the result.
        boneBody.UseGravity = false;
        var carrier = new GameObject("Carrier").AddComponent<Rigidbody>();
        carrier.UseGravity = false;
        carrier.Velocity = new Vector3(0f, 0f, 10f);
        host.RunFrame();
        var before = bone.Transform.Position;

        ragdoll.Initialize(rider.Transform, carrier);

        Assert.Equal(before, bone.Transform.Position);
        // Allows the carrier's 10 m/s plus 2 forward, and up to 2 more in any direction. A bone
        // that missed the carrier's speed would be about 8 or more away.
        Assert.InRange((boneBody.Velocity - new Vector3(0f, 0f, 12f)).Length(), 0f, 2.01f);
        Assert.InRange(boneBody.AngularVelocity.Length(), 9.99f, 10.01f);
        Assert.Equal("Ragdoll", rider.Name);
    }
}
