using System.Numerics;
using Jitter2.Collision;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>The cheap overlap test behind trigger events, against Jitter's own collision tests and in a scene.</summary>
public sealed class TriggerOverlapTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    public enum Kind
    {
        Sphere,
        Capsule,
        Box,
    }

    [Theory]
    [InlineData(Kind.Sphere, Kind.Sphere)]
    [InlineData(Kind.Sphere, Kind.Capsule)]
    [InlineData(Kind.Sphere, Kind.Box)]
    [InlineData(Kind.Capsule, Kind.Capsule)]
    [InlineData(Kind.Capsule, Kind.Box)]
    [InlineData(Kind.Box, Kind.Box)]
    public void Test_RandomPlacements_AgreesWithJitterWhereverTheShapesAreClearlyApartOrIn(Kind first, Kind second)
    {
        // Turned objects with offset, turned colliders: the shapes Jitter wraps in a placement of their own.
        var random = new Random(((int)first * 3) + (int)second);
        var checkedApart = 0;
        var checkedIn = 0;
        for (var i = 0; i < 300; i++)
        {
            var a = Place(first, random, "A");
            var b = Place(second, random, "B");
            World.SyncTransforms();
            var shapeA = a.Shapes[0];
            var shapeB = b.Shapes[0];
            var bodyA = shapeA.RigidBody;
            var bodyB = shapeB.RigidBody;
            var (orientationA, orientationB, positionA, positionB) = (bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
            var apart = NarrowPhase.Distance(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB, out _, out _, out _, out var distance);
            var overlapping = NarrowPhase.MprEpa(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB, out _, out _, out _, out var depth);
            if (apart && distance > 1e-3f)
            {
                Assert.False(TriggerOverlap.Test(shapeA, shapeB), $"placement {i}: {distance} m apart");
                checkedApart++;
            }
            else if (overlapping && depth > 1e-3f)
            {
                Assert.True(TriggerOverlap.Test(shapeA, shapeB), $"placement {i}: {depth} m deep");
                checkedIn++;
            }

            EngineObject.DestroyImmediate(a.GameObject);
            EngineObject.DestroyImmediate(b.GameObject);
        }

        Assert.True(checkedApart > 50 && checkedIn > 50, $"{checkedApart} apart, {checkedIn} in");
    }

    [Fact]
    public void Trigger_BallPastTheCornerOfATurnedVolume_NoEnterUntilItReallyTouches()
    {
        // The volume turned 45° about z: its bounds reach 1.41 m out along x and y, the box itself only on the axes,
        // so a ball passing along z at (1, 1) stays 0.41 m clear of it, well inside the bounds.
        var gate = new GameObject("Gate");
        gate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var volume = gate.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
        var log = gate.AddComponent<ContactRecorder>();
        var ball = PhysicsRig.Floating(new Vector3(1f, 1f, -3f));
        ball.GameObject.Transform.LocalScale = new Vector3(0.2f);
        ball.Velocity = new Vector3(0f, 0f, 5f);

        host.RunFrames(60);
        Assert.Equal(0, log.Count("TriggerEnter"));

        ball.Position = new Vector3(0.6f, 0.6f, -3f);
        host.RunFrames(60);
        Assert.Equal(1, log.Count("TriggerEnter:Floating"));
        Assert.Equal(1, log.Count("TriggerExit:Floating"));
    }

    private static Collider Place(Kind kind, Random random, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(RandomVector(random, 1f), RandomTurn(random));
        Collider collider = kind switch
        {
            Kind.Sphere => go.AddComponent<SphereCollider>(),
            Kind.Capsule => go.AddComponent<CapsuleCollider>(),
            _ => go.AddComponent<BoxCollider>(),
        };
        switch (collider)
        {
            case SphereCollider sphere:
                sphere.Radius = 0.2f + random.NextSingle();
                sphere.Center = RandomVector(random, 0.5f);
                break;
            case CapsuleCollider capsule:
                capsule.Radius = 0.1f + (random.NextSingle() * 0.5f);
                capsule.Height = (capsule.Radius * 2f) + (random.NextSingle() * 2f);
                capsule.Direction = random.Next(3);
                capsule.Center = RandomVector(random, 0.5f);
                break;
            case BoxCollider box:
                box.Size = new Vector3(0.2f + (random.NextSingle() * 2f), 0.2f + (random.NextSingle() * 2f), 0.2f + (random.NextSingle() * 2f));
                box.Center = RandomVector(random, 0.5f);
                break;
        }

        return collider;
    }

    private static Vector3 RandomVector(Random random, float extent) =>
        new((random.NextSingle() - 0.5f) * 2f * extent, (random.NextSingle() - 0.5f) * 2f * extent, (random.NextSingle() - 0.5f) * 2f * extent);

    private static Quaternion RandomTurn(Random random) =>
        Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
}
