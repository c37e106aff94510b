using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Levels;

/// <summary>Each world's levels are built in its own colours and backdrop, and ice rides on a slippery sheet over the ground.</summary>
public sealed class WorldKitTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Build_LevelsOfEveryWorld_EachWearsItsWorldsGroundColoursAndBackdrop()
    {
        int[] levels = [5, 15, 25, 35, 45, 55, 65, 75, 85, 95];

        var built = levels.Select(n => (Kit: WorldKits.For(n), Level: LevelCatalog.Build(n, Short))).ToList();

        Assert.Equal(levels.Length, built.Select(b => b.Kit.Palette.Track).Distinct().Count());
        Assert.Equal(levels.Length, built.Select(b => b.Level.BackgroundText).Distinct().Count());
        Assert.All(built, b => Assert.Contains(Hex(b.Kit.Palette.Track), b.Level.LevelText, StringComparison.Ordinal));
    }

    [Fact]
    public void Ice_OverAGroundRun_LiesJustProudOfItWithTheSlipperyMaterialAndTuckedEnds()
    {
        var course = new Course(25, WorldKits.For(25), Scene.CreateDormant("Ice"));
        course.Flat(20f);
        course.Slope(20f, 2f);
        course.Flat(20f);

        course.Hard.Ice(course.AllGround(), -20f, 28f);

        var boxes = course.Hard.Root.GetComponentsInChildren<BoxCollider>(true);
        Assert.NotEmpty(boxes);
        Assert.All(boxes, b => Assert.Equal((PieceSet.IceGrip, PhysicMaterialCombine.Minimum), (b.Material!.DynamicFriction, b.Material.FrictionCombine)));
        var sheet = course.Hard.Shapes.Single(s => s.kind == LevelShapeKind.Extrude).points!;
        Assert.Equal(course.GroundAt(-20f) - 0.015f, sheet[0].Y, 3);
        Assert.Equal(course.GroundAt(0f) + 0.035f, Profile.HeightAt([.. sheet.Take(sheet.Length / 2)], 0f), 3);
    }

    private static void Short(Course c)
    {
        c.Start();
        c.Flat(40f);
        c.Finish();
    }

    private static string Hex(Color colour) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\"#{Byte(colour.R):x2}{Byte(colour.G):x2}{Byte(colour.B):x2}\"");

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
