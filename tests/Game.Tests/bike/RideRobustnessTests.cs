using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using Xunit.Abstractions;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>Long rides with random input: every body stays finite and the riding bike stays in its plane.</summary>
public sealed class RideRobustnessTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Key[][] Choices =
    [
        [], [Key.UpArrow], [Key.UpArrow, Key.LeftArrow], [Key.UpArrow, Key.RightArrow], [Key.DownArrow],
        [Key.LeftArrow], [Key.RightArrow], [Key.UpArrow, Key.Space], [Key.DownArrow, Key.RightArrow], [Key.Space],
    ];

    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void RandomInput_TenMinutesOnAMixedCourse_NoNaNAndTheRidingBikeStaysInItsPlane()
    {
        TestCourse.Flat(-50f, 40f);
        TestCourse.Kicker(40f, 35f, 3f);
        TestCourse.Flat(46f, 120f);
        TestCourse.Slope(120f, 30f, 6f, plateau: 60f);
        TestCourse.Wall(200f, 3f);
        rig.Spawn();
        var random = new Random(7);
        var nextChange = 0f;
        var respawns = 0;
        var worstDrift = 0f;
        const float duration = 600f;
        for (var t = 0f; t < duration; t += RideRig.Step)
        {
            if (t >= nextChange)
            {
                rig.Hold(Choices[random.Next(Choices.Length)]);
                nextChange = t + 0.2f + (random.NextSingle() * 0.8f);
            }

            rig.Run(RideRig.Step);
            foreach (var body in SceneQuery.FindObjectsByType<Rigidbody>())
            {
                Assert.True(Mathf.IsFinite(body.Position) && Mathf.IsFinite(body.Velocity) && Mathf.IsFinite(body.Rotation), $"{body.Name} at {t:0.00} s");
            }

            if (!rig.Bike.IsDead)
            {
                worstDrift = MathF.Max(worstDrift, PlaneDrift(rig.Bike));
            }

            if (rig.Bike.IsDead || rig.Frame.Position.Y < -20f || rig.Frame.Position.Z > 195f)
            {
                Respawn();
                respawns++;
            }
        }

        output.WriteLine($"{respawns} rides in {duration} s, worst drift out of the riding plane {worstDrift:0.000000}");
        Assert.InRange(worstDrift, 0f, 1e-3f);
        Assert.Equal(0, rig.Host.Context.GetSystem<PhysicsSystem>()!.NonFiniteRepairs);
    }

    /// <summary>How far the bike's bodies stray from x = 0 or turn about anything but x.</summary>
    private static float PlaneDrift(MotoX bike)
    {
        var worst = 0f;
        foreach (var body in bike.GetComponentsInChildren<Rigidbody>())
        {
            var right = body.Rotation.Rotate(Vector3.UnitX);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(body.Position.X), 1f - right.X));
        }

        return worst;
    }

    private void Respawn()
    {
        foreach (var bike in SceneQuery.FindObjectsByType<MotoX>(includeInactive: true))
        {
            EngineObject.Destroy(bike.GameObject);
        }

        foreach (var rider in SceneQuery.FindObjectsByType<MotoXCharacter>(includeInactive: true))
        {
            EngineObject.Destroy(rider.GameObject);
        }

        rig.Host.RunFrame();
        rig.Ragdolls.Clear();
        rig.Spawn();
    }
}
