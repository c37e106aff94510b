using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Game.Bike;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Moving;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Levels;

/// <summary>
/// The moving set pieces of the later worlds keep the promises their rides rely on: a bomb thrown up out of a lava
/// channel touches nothing on its way (a moving trigger touching a solid or a kill volume sets the bomb off at once)
/// and still rises into the path of a jump; a crane deck carries the bike from one quay to the other.
/// </summary>
public sealed class LivePiecesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(7f, 0f)]
    [InlineData(9f, 0.5f)]
    [InlineData(13f, 1f)]
    public void BombChannel_BombsThroughTheWholeRise_TouchNoSolidNorKillVolumeAndRiseOverTheLip(float width, float toughness)
    {
        var scene = Scene.CreateDormant("Channel");
        var course = new Course(54, WorldKits.For(54), scene);
        course.Flat(30f);
        var lip = course.Y;
        course.BombChannel(width, toughness);
        course.Flat(30f);
        course.Complete(new GameObject("Background", scene));

        foreach (var variant in (ReadOnlySpan<PieceSet>)[course.Medium, course.Hard])
        {
            var slide = Assert.Single(variant.Root.GetComponentsInChildren<ToAndFro>(true));
            var bomb = slide.GameObject.GetComponentInChildren<Bomb>(true)!;
            var volume = bomb.GetComponent<BoxCollider>()!;
            var below = bomb.Transform.Position.Y - slide.Transform.Position.Y;
            var bottom = slide.Transform.Position.Y + below - (volume.Size.Y / 2f);
            var top = slide.yValues.max + below + (volume.Size.Y / 2f);
            var sweep = Box(new Vector3(0f, (bottom + top) / 2f, bomb.Transform.Position.Z), new Vector3(volume.Size.X, top - bottom, volume.Size.Z));

            var obstacles = Solids(course.Shared.Root).Concat(Solids(variant.Root)).Concat(KillVolumes(course.Root)).ToList();
            Assert.NotEmpty(obstacles);
            Assert.DoesNotContain(obstacles, o => Overlaps(o, sweep));
            Assert.True(top > lip + 1f, $"the bomb's volume rises only to {top - lip:0.00} m over the lip");
        }
    }

    [Theory]
    [InlineData(16f, 4f)]
    [InlineData(24f, 7f)]
    [InlineData(34f, 11f)]
    public void CraneBasin_EveryDeck_StartsOnTheNearQuayAndTurnsOnTheFarOne(float width, float travel)
    {
        var course = new Course(66, WorldKits.For(66), Scene.CreateDormant("Basin"));
        course.Flat(30f);
        var (from, to) = course.CraneBasin(width, travel);

        foreach (var variant in (ReadOnlySpan<PieceSet>)[course.Easy, course.Medium, course.Hard])
        {
            var slide = Assert.Single(variant.Root.GetComponentsInChildren<ToAndFro>(true));
            var half = slide.GetComponent<BoxCollider>()!.Size.Z / 2f;
            var start = slide.Transform.Position.Z;
            Assert.InRange(start - half, from - 0.5f, from);
            Assert.InRange(slide.zValues.max + half, to, to + 0.5f);
            Assert.True(half > 2f, "the deck must be long enough to stop on");
        }
    }

    private static IEnumerable<(Vector3 Min, Vector3 Max)> Solids(GameObject root) =>
        root.GetComponentsInChildren<BoxCollider>(true).Where(b => !b.IsTrigger).Select(Bounds);

    private static IEnumerable<(Vector3 Min, Vector3 Max)> KillVolumes(GameObject root) =>
        root.GetComponentsInChildren<MotoXKillTrigger>(true).Select(k => Bounds(k.GetComponent<BoxCollider>()!));

    /// <summary>The world box around a collider, turned with its object.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(BoxCollider box)
    {
        var transform = box.Transform;
        var centre = transform.Position + Vector3.Transform(box.Center, transform.Rotation);
        var half = box.Size / 2f;
        var extent = Vector3.Zero;
        foreach (var axis in (ReadOnlySpan<Vector3>)[new(half.X, 0f, 0f), new(0f, half.Y, 0f), new(0f, 0f, half.Z)])
        {
            extent += Vector3.Abs(Vector3.Transform(axis, transform.Rotation));
        }

        return (centre - extent, centre + extent);
    }

    private static (Vector3 Min, Vector3 Max) Box(Vector3 centre, Vector3 size) => (centre - (size / 2f), centre + (size / 2f));

    private static bool Overlaps((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
