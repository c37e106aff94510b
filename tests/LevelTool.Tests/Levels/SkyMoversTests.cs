using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Moving;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Levels;

/// <summary>
/// The moving ways over a gap stay rideable wherever they are in their motion: a cable car never leaves more gap than
/// its mode's travel, and a swinging bridge never lifts an end above the lip, where it would stand as a wall.
/// </summary>
public sealed class SkyMoversTests
{
    private const float Width = 12f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void CableCar_AtBothEndsOfItsRun_TouchesOneLipAndLeavesItsTravelGrowingByMode(float toughness)
    {
        var (course, from, to) = Crossing(SkyMover.CableCar, toughness);

        var travels = course.Variants.Select(v =>
        {
            var car = v.Set.Root.GetComponentsInChildren<ToAndFro>(true).Single();
            var deck = car.GetComponent<BoxCollider>()!.Size.Z;
            var start = car.Transform.Position.Z;
            Assert.Equal(from, start - (deck / 2f), 3);
            Assert.Equal(to, car.zValues.max + (deck / 2f), 3);
            return car.zValues.max - start;
        }).ToList();

        Assert.True(travels[0] < travels[1] && travels[1] < travels[2], string.Join(", ", travels));
        Assert.All(travels, t => Assert.InRange(t, 0.5f, 4f));
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(10f, 1f)]
    [InlineData(14f, 1f)]
    public void SwingingBridge_ThroughItsWholeSwing_NeverRisesAboveTheLipAndNeverMeetsAnIsland(float width, float toughness)
    {
        var (course, from, to) = Crossing(SkyMover.Swing, toughness, width);
        var lip = course.Y;

        foreach (var (set, _) in course.Variants)
        {
            var swing = set.Root.GetComponentsInChildren<PendulumController>(true).Single();
            var deck = swing.GameObject.GetComponentsInChildren<BoxCollider>(true).Single();
            var pivot = swing.Transform.Position;
            var top = deck.Transform.LocalPosition + new Vector3(0f, deck.Size.Y / 2f, 0f);
            var axis = swing.direction.X != 0f ? Vector3.UnitX : Vector3.UnitZ;
            for (var k = -10; k <= 10; k++)
            {
                var turn = Engine.Rotation.AngleAxis(swing.angleToRotate * k / 10f, axis);
                foreach (var end in (ReadOnlySpan<float>)[-deck.Size.Z / 2f, deck.Size.Z / 2f])
                {
                    var corner = pivot + Vector3.Transform(top + new Vector3(0f, 0f, end), turn);
                    Assert.True(corner.Y <= lip + 0.1f, $"a deck end at {corner.Y:0.00} m, the lip at {lip:0.00} m");
                    Assert.InRange(corner.Z, from + 0.05f, to - 0.05f);
                }
            }
        }
    }

    private static (Course Course, float From, float To) Crossing(SkyMover mover, float toughness, float width = Width)
    {
        var course = new Course(85, WorldKits.For(85), Scene.CreateDormant("Sky movers"));
        course.Flat(20f);
        var (from, to) = course.MovingCrossing(mover, width, toughness);
        return (course, from, to);
    }
}
