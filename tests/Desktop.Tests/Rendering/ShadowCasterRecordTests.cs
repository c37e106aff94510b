/*
 * Checks when ShadowCasterRecord asks for the shadow map to be drawn again. Frame plays one frame
 * in the order the record needs: Begin with the sun's view and the map's size, Note for each
 * caster, then End, whose true means redraw. The tests play a first frame, change one thing or
 * creep a little, and look at the next answers.
 */
using System.Numerics;
using ThrottleRidge.Desktop.Rendering;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Tests.Rendering;

public class ShadowCasterRecordTests
{
    /// <summary>
    /// The sun looks straight down, so the up vector is Z: Y would be parallel to the view and give
    /// no valid matrix.
    /// </summary>
    private static readonly Matrix4x4 Sun = Matrix4x4.CreateLookAt(new Vector3(0f, 50f, 0f), Vector3.Zero, Vector3.UnitZ);
    // A map of 1024 texels over 84 m: a texel is 8.2 cm, a quarter of it 2 cm.
    private const float MapWidth = 84f;

    private readonly Mesh bike = MeshBuilder.Box(2f, 1f, 1f);
    private readonly Mesh ground = new("ground");
    private readonly Material paint = new();

    private RenderItem Item(Mesh mesh, float x) =>
        new(mesh, paint, Matrix4x4.CreateTranslation(x, 0f, 0f), new Bounds(Vector3.Zero, Vector3.One), true, true);

    /// <summary>
    /// Turned first and moved after, so the mesh spins about its own centre and not about the
    /// world's origin.
    /// </summary>
    private RenderItem Turned(Mesh mesh, float x, float degrees) =>
        new(mesh, paint, Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, 0f, 0f), new Bounds(Vector3.Zero, Vector3.One), true, true);

    private static bool Frame(ShadowCasterRecord record, Matrix4x4 sun, int resolution, params RenderItem[] items)
    {
        record.Begin(sun, resolution, MapWidth);
        foreach (var item in items)
        {
            record.Note(item);
        }

        return record.End();
    }

    /// <summary>
    /// Moves of 5 cm and 5 mm lie on either side of the 2 cm allowance. For the turns, a point 1 m
    /// from the axis moves about 3.5 mm at 0.2 degrees and 5.2 cm at 3 degrees.
    /// </summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a caster moved", true)]
    [InlineData("a caster moved a hair", false)]
    [InlineData("a caster turned a hair", false)]
    [InlineData("a caster turned", true)]
    [InlineData("a caster's mesh changed", true)]
    [InlineData("a caster went", true)]
    [InlineData("a caster came", true)]
    [InlineData("the sun's view moved", true)]
    [InlineData("the map was remade", true)]
    [InlineData("another resolution", true)]
    public void End_AfterADrawnFrame_RedrawsOnlyWhenWhatCastsChanged(string change, bool redraw)
    {
        var record = new ShadowCasterRecord();
        Assert.True(Frame(record, Sun, 1024, Item(ground, 0f), Item(bike, 1f)));

        var sun = change == "the sun's view moved" ? Sun * Matrix4x4.CreateTranslation(0.1f, 0f, 0f) : Sun;
        var resolution = change == "another resolution" ? 2048 : 1024;
        if (change == "a caster's mesh changed")
        {
            // The mesh object and its matrix stay the same, so the record has to notice the change
            // mark on the mesh.
            bike.MarkChanged();
        }

        if (change == "the map was remade")
        {
            record.Invalidate();
        }

        // The last arm repeats the first frame's casters, for "nothing" and for the changes made
        // above to the sun, the resolution, the mesh or the record.
        RenderItem[] items = change switch
        {
            "a caster moved" => [Item(ground, 0f), Item(bike, 1.05f)],
            "a caster moved a hair" => [Item(ground, 0f), Item(bike, 1.005f)],
            "a caster turned a hair" => [Item(ground, 0f), Turned(bike, 1f, 0.2f)],
            "a caster turned" => [Item(ground, 0f), Turned(bike, 1f, 3f)],
            "a caster went" => [Item(ground, 0f)],
            "a caster came" => [Item(ground, 0f), Item(bike, 1f), Item(bike, 3f)],
            _ => [Item(ground, 0f), Item(bike, 1f)],
        };

        Assert.Equal(redraw, Frame(record, sun, resolution, items));
    }

    [Fact]
    public void End_CasterCreepingAHairAFrame_RedrawsOnceTheCreepAddsUp()
    {
        var record = new ShadowCasterRecord();
        Frame(record, Sun, 1024, Item(bike, 0f));
        var redrawnAt = new List<int>();
        for (var frame = 1; frame <= 10; frame++)
        {
            // The distance counts from where the caster was last drawn, not from the frame before,
            // or steps of 5 mm would never add up. Frame 4 is at 20 mm, just under the 20.5 mm
            // allowance; frame 5 is at 25 mm and starts the count again.
            if (Frame(record, Sun, 1024, Item(bike, frame * 0.005f)))
            {
                redrawnAt.Add(frame);
            }
        }

        // 5 mm a frame against a 2 cm allowance: drawn again every fifth frame, never drifting further.
        Assert.Equal([5, 10], redrawnAt);
    }

    [Fact]
    public void End_FirstFrame_AlwaysDraws()
    {
        // Even with no casters, as there is no earlier frame to match.
        Assert.True(Frame(new ShadowCasterRecord(), Sun, 1024));
    }
}
