/*
 * Exercises ray casts and sphere overlaps against three parallel walls, covering layer masks,
 * distance limits, trigger filtering, moving bodies and invalid input. The constructor builds the
 * walls anew for each test case, since xUnit creates a fresh instance per case, and Dispose then
 * closes the host. Most tests query straight after that setup without running a frame, so
 * colliders must be visible to queries as soon as they are created.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the walls are
    /// created.
    /// </summary>
    private readonly HeadlessHost host = PhysicsRig.Host();

    public QueryTests()
    {
        // Three walls across the z axis at 2, 4 and 6, on layers 0, 8 and 12; the middle one is a trigger.
        foreach (var (z, layer) in new[] { (2f, 0), (4f, 8), (6f, 12) })
        {
            var wall = new GameObject($"Wall{z}") { Layer = layer };
            wall.Transform.Position = new Vector3(0f, 0f, z);
            var box = wall.AddComponent<BoxCollider>();
            // Walls are 0.2 thick, so the near faces lie at z = 1.9, 3.9 and 5.9, the distances
            // the tests expect.
            box.Size = new Vector3(4f, 4f, 0.2f);
            box.IsTrigger = layer == 8;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Mask ~1 drops layer 0 and so skips Wall2. The two misses are limits of distance: Wall6
    /// starts at 5.9, beyond 5, and Wall2 at 1.9, beyond 1.5.
    /// </summary>
    [Theory]
    [InlineData(World.DefaultRaycastLayers, float.PositiveInfinity, "Wall2", 1.9f)]
    [InlineData(~1, float.PositiveInfinity, "Wall4", 3.9f)]
    [InlineData(1 << 12, float.PositiveInfinity, "Wall6", 5.9f)]
    [InlineData(1 << 12, 5f, null, 0f)]
    [InlineData(1 << 0, 1.5f, null, 0f)]
    public void Raycast_MaskAndDistance_FindTheNearestAllowedHit(int mask, float maxDistance, string? expected, float distance)
    {
        // The direction has length 3 on purpose: the distance must still come back in world units,
        // 1.9 and not a third of it.
        var found = World.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.Collider.GameObject.Name);
            Assert.Equal(distance, hit.Distance, 0.01f);
            Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
            Assert.Equal(-1f, hit.Normal.Z, 0.01f);
        }
    }

    [Fact]
    public void RaycastAll_ReturnsEveryHitNearestFirst()
    {
        var hits = World.RaycastAll(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["Wall2", "Wall4", "Wall6"], hits.Select(h => h.Collider.GameObject.Name));
        // A limit of 5 keeps the faces at 1.9 and 3.9 and drops the one at 5.9.
        Assert.Equal(2, World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 5f).Length);
    }

    [Fact]
    public void Raycast_TriggersLeftOut_WhenQueriesSkipThem()
    {
        World.QueriesHitTriggers = false;

        var hits = World.RaycastAll(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["Wall2", "Wall6"], hits.Select(h => h.Collider.GameObject.Name));
    }

    [Fact]
    public void Raycast_SeesBodiesWhereTheLastStepLeftThem()
    {
        // Placed at z = 10, clear of the walls, with no ground below, so the ball is still falling
        // when the ray is cast down onto its top, one radius above its centre.
        var ball = PhysicsRig.Ball(new Vector3(0f, 10f, 10f), 0.5f);
        host.RunFrames(30);

        Assert.True(World.Raycast(new Vector3(0f, 20f, 10f), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.Rigidbody);
        Assert.Equal(ball.Transform.Position.Y + 0.5f, hit.Point.Y, 0.01f);
    }

    /// <summary>
    /// From z = 0.5 the near faces are 1.4, 3.4 and 5.4 away, so each radius reaches just past one
    /// more wall. The third row's mask leaves out Wall2 although it is in reach.
    /// </summary>
    [Theory]
    [InlineData(World.AllLayers, 1.5f, new[] { "Wall2" })]
    [InlineData(World.AllLayers, 3.5f, new[] { "Wall2", "Wall4" })]
    [InlineData(1 << 8 | 1 << 12, 5.5f, new[] { "Wall4", "Wall6" })]
    [InlineData(World.AllLayers, 0.5f, new string[0])]
    public void OverlapSphere_MaskAndRadius_FindTouchingColliders(int mask, float radius, string[] expected)
    {
        var found = World.OverlapSphere(new Vector3(0f, 1f, 0.5f), radius, mask);

        // Names are sorted first, so the test does not depend on the order in which overlaps are
        // returned.
        Assert.Equal(expected, found.Select(c => c.GameObject.Name).OrderBy(n => n));
    }

    [Fact]
    public void Queries_BadInput_AreLoggedAndFindNothing()
    {
        using var log = Log.Capture();

        Assert.False(World.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ));
        Assert.False(World.Raycast(Vector3.Zero, Vector3.Zero));
        Assert.Empty(World.OverlapSphere(Vector3.Zero, -1f));
        // One log line for each bad query: a NaN origin, a zero direction and a negative radius.
        Assert.Equal(3, log.Lines.Count);
    }
}
