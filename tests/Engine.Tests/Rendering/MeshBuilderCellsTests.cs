/*
 * Checks how mesh parts are merged into one mesh per slice along z: the choice of slice, the
 * joining of slices with too few triangles, the order of parts inside a mesh, and the fallback for
 * an unusable slice length. Most tests build the parts from boxes, so the expected triangle counts
 * are multiples of 12.
 */
using System.Numerics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class MeshBuilderCellsTests
{
    // A box has 12 triangles; each row lists the boxes' z and the triangles of the meshes that come out.
    [Theory]
    [InlineData(new[] { 1f, 5f, 45f, 95f }, 0, new[] { 24, 12, 12 })]
    [InlineData(new[] { 95f, 1f, 45f, 5f }, 0, new[] { 24, 12, 12 })]
    [InlineData(new[] { -5f, 5f }, 0, new[] { 12, 12 })]
    [InlineData(new[] { 1f, 45f, 95f, 135f }, 24, new[] { 24, 24 })]
    [InlineData(new[] { 1f, 5f, 45f }, 24, new[] { 36 })]
    [InlineData(new[] { 1f, 45f, 95f }, 100, new[] { 36 })]
    [InlineData(new[] { 1f, 2f, 3f }, 0, new[] { 36 })]
    public void MergeInCells_PartsAlongZ_GroupsBySliceAndJoinsThinSlices(float[] zs, int minTriangles, int[] expectedTriangles)
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        var parts = zs.Select(z => MeshPart.At(box, new Vector3(0f, 0f, z), Quaternion.Identity, Vector3.One, Color.White)).ToArray();

        // Slices are 40 long, so z = 1 and 5 fall in slice 0, 45 in slice 1 and 95 in slice 2.
        // Negative z rounds down, so -5 and 5 stay apart. With a minimum of 24, four single boxes
        // join in pairs; for 1, 5 and 45 the last slice has only 12 and joins the one before it,
        // giving 36.
        var meshes = MeshBuilder.MergeInCells(parts, 40f, minTriangles, "Looks");

        Assert.Equal(expectedTriangles, meshes.Select(m => m.Indices.Length / 3));
        Assert.Equal(zs.Length * box.VertexCount, meshes.Sum(m => m.VertexCount));
        // The meshes come out in ascending z whatever order the parts came in, as the shuffled
        // second row checks.
        Assert.Equal(meshes.OrderBy(m => m.Bounds.Min.Z), meshes);
        // Indices are relative to their own mesh, so none may reach past its vertex count.
        Assert.All(meshes, m => Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1)));
    }

    [Fact]
    public void MergeInCells_LongPart_GoesToTheSliceOfItsCentreWithWholeBounds()
    {
        // The ground is centred at z = 50 and so belongs to slice 1, although it runs from 0 to
        // 100 and overlaps the rock's slice 0. It is not cut, so the bounds of mesh 1 cover its
        // full length.
        var ground = MeshPart.At(MeshBuilder.Box(2f, 1f, 100f), new Vector3(0f, 0f, 50f), Quaternion.Identity, Vector3.One, Color.White);
        var rock = MeshPart.At(MeshBuilder.Box(1f, 1f, 1f), new Vector3(0f, 0f, 10f), Quaternion.Identity, Vector3.One, Color.White);

        var meshes = MeshBuilder.MergeInCells([ground, rock], 40f, name: "Course");

        Assert.Equal(["Course 0", "Course 1"], meshes.Select(m => m.Name));
        Assert.Equal(0f, meshes[1].Bounds.Min.Z, 3);
        Assert.Equal(100f, meshes[1].Bounds.Max.Z, 3);
    }

    [Fact]
    public void MergeInCells_ViewerSide_PutsThePartsNearestItFirstAndKeepsTiesInOrder()
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        var wide = MeshBuilder.Box(9f, 1f, 1f);
        // Each part gets its own red value, so the order of the parts can be read back from the
        // vertex colours.
        var tints = new[] { new Color(0.1f, 0f, 0f), new Color(0.2f, 0f, 0f), new Color(0.3f, 0f, 0f), new Color(0.4f, 0f, 0f) };
        MeshPart[] parts =
        [
            MeshPart.At(box, new Vector3(-10f, 0f, 0f), Quaternion.Identity, Vector3.One, tints[0]),
            MeshPart.At(wide, new Vector3(0f, 0f, 2f), Quaternion.Identity, Vector3.One, tints[1]),
            MeshPart.At(box, new Vector3(4f, 0f, 4f), Quaternion.Identity, Vector3.One, tints[2]),
            MeshPart.At(box, new Vector3(4f, 1f, 6f), Quaternion.Identity, Vector3.One, tints[3]),
        ];

        var mesh = Assert.Single(MeshBuilder.MergeInCells(parts, 40f, viewerSide: Vector3.UnitX));

        // The wide box reaches x = 4.5 like the two small ones at x = 4; it was written before them, so it stays first.
        var order = Enumerable.Range(0, 4).Select(k => mesh.Colors[mesh.Indices[k * box.Indices.Length]].R);
        // The shape of the box does not change its index count, so block k of that length belongs
        // to the k-th part written. The box at x = -10 reaches only -9.5 and moves from first to
        // last.
        Assert.Equal([0.2f, 0.3f, 0.4f, 0.1f], order);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void MergeInCells_NoUsableSliceLength_MergesEverythingIntoOne(float cellLength)
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        // The boxes are 500 apart, so an ordinary slice length such as 40 would separate them; one
        // mesh of 24 triangles shows that slicing was skipped. No parts still give no meshes, not
        // one empty mesh.
        MeshPart[] parts = [new(box, Matrix4x4.CreateTranslation(0f, 0f, 0f)), new(box, Matrix4x4.CreateTranslation(0f, 0f, 500f))];

        var meshes = MeshBuilder.MergeInCells(parts, cellLength);

        Assert.Equal(24, Assert.Single(meshes).Indices.Length / 3);
        Assert.Empty(MeshBuilder.MergeInCells([], cellLength));
    }
}
