/*
 * Checks that a LevelLooks component turns its list of shapes into a single coloured mesh when a
 * copy of its object is made. Each test fills the list on a template in a dormant scene, calls
 * EngineObject.Instantiate, and then inspects the Renderer of the copy, not of the template. The
 * order matters: shapes, the unlit flag and child objects have to be in place before the copy is
 * made.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>A level's piece lists become one merged, coloured mesh when their object wakes.</summary>
public sealed class LevelLooksTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LevelShapeKind.Box, 2f, 2f, 2f)]
    [InlineData(LevelShapeKind.Wedge, 2f, 2f, 2f)]
    [InlineData(LevelShapeKind.Cylinder, 2f, 2f, 2f)]
    [InlineData(LevelShapeKind.Sphere, 1f, 1f, 1f)]
    [InlineData(LevelShapeKind.Rock, 1f, 1f, 1f)]
    [InlineData(LevelShapeKind.Extrude, 2f, 2f, 2f)]
    public void Wake_OnePieceOfEachKind_IsDrawnWhereItStandsInItsColour(LevelShapeKind kind, float x, float y, float z)
    {
        var red = new Color(1f, 0f, 0f, 1f);
        var looks = Template().AddComponent<LevelLooks>();
        // Each row is chosen to come out about 2 units across. Sphere and Rock reach that with
        // size 1, so their size acts as a radius, while Extrude takes its outline from points that
        // run from -1 to 1.
        looks.shapes.Add(new LevelShape
        {
            kind = kind,
            position = new Vector3(10f, 20f, 30f),
            size = new Vector3(x, y, z),
            colour = red,
            points = kind == LevelShapeKind.Extrude ? [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)] : null,
        });

        var renderer = EngineObject.Instantiate(looks.GameObject).GetComponent<LevelLooks>()!.Renderer!;

        var bounds = renderer.Mesh!.Bounds;
        Assert.Equal(new Vector3(10f, 20f, 30f), bounds.Center, new Vector3Comparer(0.05f));
        Assert.InRange(bounds.Size.X, 1.7f, 2.05f);
        Assert.InRange(bounds.Size.Y, 1.9f, 2.05f);
        Assert.All(renderer.Mesh.Colors, c => Assert.Equal(red, c));
    }

    [Fact]
    public void Wake_ManyPiecesAndClouds_MergesIntoOneRendererEach()
    {
        var root = Template();
        var land = root.AddComponent<LevelLooks>();
        land.shapes.AddRange(Enumerable.Range(0, 50).Select(i => new LevelShape { position = new Vector3(0f, 0f, i * 3f) }));
        var clouds = new GameObject("Clouds", root.Scene);
        clouds.Transform.SetParent(root.Transform, false);
        var sky = clouds.AddComponent<LevelLooks>();
        sky.unlit = true;
        sky.shapes.Add(new LevelShape { kind = LevelShapeKind.Sphere });
        // A component with no shapes must add no renderer, which is why three LevelLooks give a
        // count of two below.
        new GameObject("Empty", root.Scene).AddComponent<LevelLooks>().Transform.SetParent(root.Transform, false);

        var copy = EngineObject.Instantiate(root);

        var renderers = copy.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
        Assert.Equal(2, renderers.Length);
        // 50 pieces at 24 vertices each make 1200, so merging has to keep the vertices of every
        // piece.
        Assert.Equal(50 * 24, copy.GetComponent<LevelLooks>()!.Renderer!.Mesh!.VertexCount);
        var cloudRenderer = copy.Transform.Find("Clouds")!.GameObject.GetComponent<LevelLooks>()!.Renderer!;
        Assert.True(cloudRenderer.SharedMaterial!.Unlit);
        Assert.False(cloudRenderer.CastShadows);
    }

    private static GameObject Template() => new("Looks", Scene.CreateDormant("Template"));

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but would hash differently, so one constant
        /// hash keeps the comparer consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
