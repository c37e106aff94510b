/*
 * Checks colliders in a running physics world: compound bodies, bounds, layer filtering, surface
 * materials, triangle meshes and bad sizes. Most cases build a small scene with PhysicsRig, run
 * enough frames for bodies to fall, settle or slide, then compare positions with values worked out
 * from the shapes. The World alias is needed because, inside this namespace, the plain name
 * Physics means the namespace and not the class.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Colliders_OnChildObjects_MoveWithTheBodyAndHoldItUp()
    {
        PhysicsRig.Ground();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Each wheel's lowest point is 0.5 + 0.25 = 0.75 below the root. The cart must therefore
        // come to rest with its root at 0.75 and its wheel centres at 0.25.
        foreach (var (name, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var wheel = new GameObject(name);
            wheel.Transform.SetParent(root.Transform, false);
            wheel.Transform.LocalPosition = new Vector3(x, -0.5f, 0f);
            wheel.AddComponent<SphereCollider>().Radius = 0.25f;
        }

        var deck = new GameObject("Deck");
        deck.Transform.SetParent(root.Transform, false);
        var capsule = deck.AddComponent<CapsuleCollider>();
        // Lays the capsule along x at the root's height, clear of the ground, so the wheels alone
        // carry the cart. It is there to show that a third child joins the same body.
        capsule.Direction = 0;
        capsule.Height = 2f;
        capsule.Radius = 0.1f;

        host.RunFrames(150);

        Assert.Equal(3, body.GetComponentsInChildren<Collider>().Length);
        Assert.Equal(0.75f, root.Transform.Position.Y, 0.03f);
        Assert.Equal(0.25f, root.Transform.Find("Left")!.Position.Y, 0.03f);
        Assert.Same(body, root.Transform.Find("Deck")!.GetComponent<CapsuleCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// The long side is the full height of 1, the others twice the radius, 2 × 0.15 = 0.3.
    /// Direction 2 points the length along z, so x and y both read 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f, 0.3f)]
    [InlineData(1, 0.3f, 1.0f)]
    [InlineData(2, 0.3f, 0.3f)]
    public void CapsuleCollider_Direction_SetsTheLongAxis(int direction, float sizeX, float sizeY)
    {
        var capsule = new GameObject("Capsule").AddComponent<CapsuleCollider>();
        capsule.Radius = 0.15f;
        capsule.Height = 1f;
        capsule.Direction = direction;
        PhysicsSystem.Current.Flush();

        var size = capsule.Bounds.Size;

        Assert.Equal(sizeX, size.X, 0.02f);
        Assert.Equal(sizeY, size.Y, 0.02f);
    }

    [Fact]
    public void Bounds_ScaledTurnedBox_CoverItsWorldExtent()
    {
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(1f, 2f, 3f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var collider = box.AddComponent<BoxCollider>();
        // The centre is scaled, then turned: 0.5 × 2 = 1 along x, which a yaw of 90° carries to
        // −z, giving (1, 2, 3 − 1) = (1, 2, 2). The doubled side also ends up along z, hence the
        // size (1, 1, 2).
        collider.Center = new Vector3(0.5f, 0f, 0f);

        var bounds = collider.Bounds;

        Assert.Equal(new Vector3(1f, 2f, 2f), bounds.Center, new VectorComparer(0.02f));
        Assert.Equal(new Vector3(1f, 1f, 2f), bounds.Size, new VectorComparer(0.02f));
    }

    [Fact]
    public void LayerMatrix_IgnoredPair_FallsThrough_OtherLayersStillCollide()
    {
        PhysicsRig.Ground(layer: 9);
        var ghost = PhysicsRig.Box(new Vector3(0f, 1f, 0f), name: "Ghost", layer: 8);
        var solid = PhysicsRig.Box(new Vector3(3f, 1f, 0f), name: "Solid", layer: 12);
        // Set as (8, 9) but read back below as (9, 8), since the rule holds for the pair in either
        // order. The solid box on layer 12 shows that the ground still holds other layers.
        World.IgnoreLayerCollision(8, 9);

        host.RunFrames(60);

        Assert.True(World.GetIgnoreLayerCollision(9, 8));
        Assert.False(World.GetIgnoreLayerCollision(12, 9));
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 0.03f);
        Assert.Equal(0, World.GetLayerCollisionMask(8) & (1 << 9));
    }

    [Fact]
    public void LayerChange_WhileTouching_TakesEffectAtTheNextStep()
    {
        PhysicsRig.Ground(layer: 9);
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f), layer: 12);
        World.IgnoreLayerCollision(8, 9);
        host.RunFrames(10);

        // The box already rests on the ground, so the existing contact has to be dropped;
        // filtering new pairs only would leave it standing.
        box.GameObject.Layer = 8;
        host.RunFrames(40);

        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1f, 0.8f)]
    public void Material_Bounciness_SetsTheRebound(float bounciness, float minimumRebound)
    {
        var ground = PhysicsRig.Ground();
        var ball = PhysicsRig.Ball(new Vector3(0f, 3f, 0f), 0.25f);
        // Combining by maximum lets the ball's bounciness decide whenever it is the higher of the
        // two surfaces.
        var material = new PhysicMaterial { Bounciness = bounciness, BounceCombine = PhysicMaterialCombine.Maximum };
        ball.GetComponent<SphereCollider>()!.Material = material;
        var peak = 0f;
        var bounced = false;

        for (var i = 0; i < 150; i++)
        {
            host.RunFrame();
            // Recording starts once the ball moves upwards, or the drop height of 3 would count as
            // the peak.
            bounced |= ball.Velocity.Y > 0.5f;
            if (bounced)
            {
                peak = MathF.Max(peak, ball.Transform.Position.Y);
            }
        }

        // The second parameter is read differently per row. Without bounce it is an upper margin:
        // the peak stays below 0.25 + 0.05 = 0.30. With full bounce it is a share of the 2.75
        // fall: the peak must pass 0.25 + 0.8 × 2.75 = 2.45.
        Assert.True(bounciness == 0f ? peak < 0.25f + minimumRebound : peak > 0.25f + (minimumRebound * 2.75f), $"peak {peak}");
    }

    [Theory]
    [InlineData(0f, 4.5f)]
    [InlineData(1f, 0.5f)]
    public void Material_Friction_SlowsASlidingBox(float friction, float maxDistanceOrMin)
    {
        var ground = PhysicsRig.Ground();
        ground.Material = new PhysicMaterial { DynamicFriction = friction, FrictionCombine = PhysicMaterialCombine.Minimum };
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        box.GetComponent<BoxCollider>()!.Material = new PhysicMaterial { DynamicFriction = friction, FrictionCombine = PhysicMaterialCombine.Minimum };
        // Lets the box settle into contact before it is pushed, so friction acts from the start of
        // the slide.
        host.RunFrames(5);
        box.Velocity = new Vector3(5f, 0f, 0f);

        host.RunFrames(50);

        var travelled = box.Transform.Position.X;
        // The limit changes sides with the row: without friction the box must pass 4.5, with full
        // friction it must stop short of 0.5 × 4 = 2.
        Assert.True(friction == 0f ? travelled > maxDistanceOrMin : travelled < maxDistanceOrMin * 4f, $"travelled {travelled}");
    }

    [Fact]
    public void MeshCollider_Quad_HoldsABallAndIsHitByRays()
    {
        var ground = new GameObject("Mesh");
        var mesh = ground.AddComponent<MeshCollider>();
        // Two triangles share the diagonal from corner 0 to corner 2, and both are wound so that
        // their right-hand normal points up.
        mesh.SetMesh([new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        var ball = PhysicsRig.Ball(new Vector3(1f, 1f, 1f));

        host.RunFrames(100);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
        Assert.True(World.Raycast(new Vector3(-3f, 5f, 2f), -Vector3.UnitY, out var hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void MeshCollider_BrokenMesh_IsLoggedAndLeftEmpty()
    {
        using var log = Log.Capture();
        var mesh = new GameObject("Mesh").AddComponent<MeshCollider>();

        // Index 7 points past the two vertices. The whole mesh is refused, so no indices remain.
        mesh.SetMesh([Vector3.Zero, Vector3.UnitX], [0, 1, 7]);

        Assert.Empty(mesh.Indices);
        Assert.True(log.Contains("broken mesh"));
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance must share a hash code, and no hash of the components can
        /// promise that, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    [Theory]
    [InlineData("box", 0f)]
    [InlineData("box", -2f)]
    [InlineData("sphere", 0f)]
    [InlineData("sphere", -0.5f)]
    [InlineData("capsule", -1f)]
    public void Size_ZeroOrNegative_IsLoggedNamingTheCollider(string kind, float size)
    {
        var owner = new GameObject("Flattened");
        // Opened before the collider is added, so warnings from both adding and resizing are
        // caught.
        using var log = Log.Capture();

        switch (kind)
        {
            case "box":
                owner.AddComponent<BoxCollider>().Size = new Vector3(1f, size, 1f);
                break;
            case "sphere":
                owner.AddComponent<SphereCollider>().Radius = size;
                break;
            default:
                owner.AddComponent<CapsuleCollider>().Radius = size;
                break;
        }

        // Exactly one warning may name the object; the quoted name is what lets a reader of the
        // log find the bad collider.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("'Flattened'", StringComparison.Ordinal));
    }
}
