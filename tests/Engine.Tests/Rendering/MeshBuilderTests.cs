/*
 * Checks the geometry that the mesh builders produce: valid indices, outward faces, unit normals,
 * sizes, cap areas and merging. Build turns a shape name into a mesh, so that the theories can run
 * the same checks over many shapes. The direction of a face is taken from the cross product of its
 * edges, which depends on the order of its three indices, and is compared with the stored normals
 * or with the direction away from the centre.
 */
using System.Numerics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Every name here needs its own arm in Build, except "lprofile", which is served by the
    /// default arm.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "wedge", "cylinder", "sphere", "capsule", "torus", "prism", "lprofile"];

    /// <summary>
    /// An L with one inward corner at (1, 1). Its area is 3 × 1 for the foot plus 1 × 2 for the
    /// upright, which makes 5.
    /// </summary>
    private static readonly Vector2[] LProfile = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>
    /// The prism lists its points clockwise and LProfile counter-clockwise, so the winding checks
    /// cover both input orders.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(2f, 1f, 4f),
        "wedge" => MeshBuilder.Wedge(new Vector3(2f, 1f, 4f)),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 12),
        "sphere" => MeshBuilder.Sphere(1f, 6, 10),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 10, 3),
        "torus" => MeshBuilder.Torus(1f, 0.25f, 12, 8),
        "prism" => MeshBuilder.Extrude([new(0, 0), new(0, 2), new(2, 0)], 4f, ExtrudeAxis.Z),
        _ => MeshBuilder.Extrude(LProfile, 2f, ExtrudeAxis.X),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Builder_AnyShape_HasValidIndicesUnitNormalsAndOutwardWinding(string shape)
    {
        var mesh = Build(shape);

        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product is perpendicular to the triangle and twice its area long, so a
            // zero length means that the corners coincide or lie on one line.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(face.LengthSquared() > 0f, $"{shape}: triangle {t / 3} is degenerate");
            // Compared with the sum of the three corner normals, because on a round shape each
            // corner's normal leans away from the flat face.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{shape}: triangle {t / 3} winds against its normals");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("wedge")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("prism")]
    public void Builder_ConvexShape_NormalsPointAwayFromCentre(string shape)
    {
        // The torus and the L are left out of this theory: faces around the torus's hole rightly
        // point towards its centre, so the test holds only for convex shapes.
        var mesh = Build(shape);
        // The vertex average is inside every convex shape here (the box centre lies on the wedge's slope).
        var center = mesh.Vertices.Aggregate(Vector3.Zero, (sum, v) => sum + v) / mesh.VertexCount;

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var middle = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            // This uses the winding alone. If the stored normals and the winding were both
            // reversed, they would still agree with each other, and only the comparison with the
            // centre would show it.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(Vector3.Dot(face, middle - center) > 0f, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("box", 2f, 1f, 4f)]
    [InlineData("wedge", 2f, 1f, 4f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("sphere", 2f, 2f, 2f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("torus", 2.5f, 0.5f, 2.5f)]
    [InlineData("lprofile", 2f, 3f, 3f)]
    public void Builder_Shape_SpansItsSize(string shape, float x, float y, float z)
    {
        // The expected sizes are full extents: the torus spans 2 × (1 + 0.25) = 2.5 across and 2 ×
        // 0.25 = 0.5 in height, and the capsule's height of 2 includes its round ends.
        var size = Build(shape).Bounds.Size;

        // Round shapes are polygons inscribed in their circles: up to 7 % short across flats, never over.
        Assert.InRange(size.X, x * 0.93f, x + 1e-3f);
        Assert.InRange(size.Y, y * 0.93f, y + 1e-3f);
        Assert.InRange(size.Z, z * 0.93f, z + 1e-3f);
    }

    [Fact]
    public void Wedge_Slope_RisesTowardsPlusZ()
    {
        var mesh = MeshBuilder.Wedge(new Vector3(2f, 1f, 4f));

        // The wedge is 1 high and centred, so its top edge is at y = 0.5 and the filter keeps only
        // that edge. All of it has to lie at z = 2, half of the depth of 4.
        var topBack = mesh.Vertices.Where(v => v.Y > 0.4f).ToList();
        Assert.NotEmpty(topBack);
        Assert.All(topBack, v => Assert.Equal(2f, v.Z, 3));
    }

    [Fact]
    public void Extrude_ConcaveProfile_CapsCoverItsAreaExactly()
    {
        var mesh = MeshBuilder.Extrude(LProfile, 2f, ExtrudeAxis.X);

        // Cap faces point along ±x; their triangles must add up to the L's area (5) on each end.
        var capArea = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The side walls have normals across x, so this keeps the two end caps only.
            if (MathF.Abs(mesh.Normals[a].X) > 0.99f)
            {
                capArea += Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]).Length() * 0.5f;
            }
        }

        // Two ends of area 5 make 10. Filling the notch from (3, 1) to (1, 3) would add 2 on each
        // end and give 14, and a missing triangle would give less.
        Assert.Equal(10f, capArea, 3);
    }

    [Fact]
    public void Extrude_TooFewPoints_LogsAndGivesEmptyMesh()
    {
        using var capture = Log.Capture();

        // Two points enclose no area, so the result is an empty mesh and a warning, not an
        // exception.
        var mesh = MeshBuilder.Extrude([new(0, 0), new(1, 0)], 1f);

        Assert.Equal(0, mesh.VertexCount);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("at least 3"));
    }

    [Fact]
    public void Merge_SeveralParts_CountsOffsetsTransformsAndTints()
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        var sphere = MeshBuilder.Sphere(0.5f, 4, 8);
        var red = new Color(1f, 0f, 0f);

        var merged = MeshBuilder.Merge(
        [
            MeshPart.At(box, new Vector3(10f, 0f, 0f), Quaternion.Identity, new Vector3(2f, 1f, 1f), red),
            new MeshPart(sphere, Matrix4x4.CreateTranslation(0f, 0f, -5f)),
        ]);

        Assert.Equal(box.VertexCount + sphere.VertexCount, merged.VertexCount);
        Assert.Equal(box.Indices.Length + sphere.Indices.Length, merged.Indices.Length);
        // The second part's indices have to be moved up by the vertex count of the first, or the
        // sphere's triangles would use the box's vertices.
        Assert.All(merged.Indices.Skip(box.Indices.Length), i => Assert.InRange(i, box.VertexCount, merged.VertexCount - 1));
        // The sphere of radius 0.5 at z = -5 sets the minimum. The box, stretched to a width of 2
        // around x = 10, reaches 11 and sets the maximum x.
        AssertClose(new Vector3(-0.5f, -0.5f, -5.5f), merged.Bounds.Min);
        AssertClose(new Vector3(11f, 0.5f, 0.5f), merged.Bounds.Max);
        Assert.All(merged.Colors.Take(box.VertexCount), c => Assert.Equal(red, c));
        // A part made without a tint comes out white.
        Assert.All(merged.Colors.Skip(box.VertexCount), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Merge_MirroringTransform_KeepsFacesOutward()
    {
        // A negative scale on one axis mirrors the box and so turns the winding of each triangle
        // around. The merge has to swap the index order to make up for it, or the faces would
        // point inwards.
        var merged = MeshBuilder.Merge([new MeshPart(MeshBuilder.Box(1f, 1f, 1f), Matrix4x4.CreateScale(-1f, 1f, 1f))]);

        for (var t = 0; t < merged.Indices.Length; t += 3)
        {
            var (a, b, c) = (merged.Indices[t], merged.Indices[t + 1], merged.Indices[t + 2]);
            var face = Vector3.Cross(merged.Vertices[b] - merged.Vertices[a], merged.Vertices[c] - merged.Vertices[a]);
            var middle = (merged.Vertices[a] + merged.Vertices[b] + merged.Vertices[c]) / 3f;
            // The box is centred on the origin, so a triangle's middle is itself the outward
            // direction.
            Assert.True(Vector3.Dot(face, middle) > 0f);
            Assert.True(Vector3.Dot(merged.Normals[a], middle) > 0f);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
