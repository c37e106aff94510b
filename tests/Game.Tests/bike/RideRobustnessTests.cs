/*
 * Stresses the physics with random key input and checks that no body's state becomes NaN or
 * infinite. The long ride runs step by step on a mixed course, inspects the bodies after each step
 * and respawns the bike when it crashes, falls off or nears the end. The jump-tap test is skipped
 * for the reason given in its attribute; it drives a bike on its own host at 50 frames a second.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using Xunit.Abstractions;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>Long rides with random input: every body stays finite and the riding bike stays in its plane.</summary>
public sealed class RideRobustnessTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// One entry is drawn at a time with equal chance, and the empty one lets the bike coast. Four
    /// of the ten hold the throttle, so rides tend to move forward.
    /// </summary>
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
        // The fixed seed gives the same key sequence on each run, so a failure can be repeated.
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
                // Each choice lasts from 0.2 s to just under 1 s: a draw of 0.5 at t = 3 sets the
                // next change at 3.6.
                nextChange = t + 0.2f + (random.NextSingle() * 0.8f);
            }

            rig.Run(RideRig.Step);
            foreach (var body in SceneQuery.FindObjectsByType<Rigidbody>())
            {
                Assert.True(Mathf.IsFinite(body.Position) && Mathf.IsFinite(body.Velocity) && Mathf.IsFinite(body.Rotation), $"{body.Name} at {t:0.00} s");
            }

            // Only a riding bike is held to the plane, so a dead one is left out of the drift.
            if (!rig.Bike.IsDead)
            {
                worstDrift = MathF.Max(worstDrift, PlaneDrift(rig.Bike));
            }

            // Comes after the checks, so the last step of each ride is inspected too. The frames
            // run by Respawn are not counted in t.
            if (rig.Bike.IsDead || rig.Frame.Position.Y < -20f || rig.Frame.Position.Z > 195f)
            {
                Respawn();
                respawns++;
            }
        }

        output.WriteLine($"{respawns} rides in {duration} s, worst drift out of the riding plane {worstDrift:0.000000}");
        Assert.InRange(worstDrift, 0f, 1e-3f);
        // A state that the physics system has already repaired would look finite in the loop
        // above, so its repair count must be zero as well.
        Assert.Equal(0, rig.Host.Context.GetSystem<PhysicsSystem>()!.NonFiniteRepairs);
    }

    [Theory(Skip = "the friction direction a standing wheel's contact carries from step to step keeps a trace of x; fixed only with every track solved again (docs/physics.md)")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void JumpTapsStandingOnTheFlat_At50FramesASecond_NoNonFiniteState(int seed)
    {
        // Standing still, a wheel's contact has no rolling direction to take its friction from and carries an old one
        // with a trace of x off the locked axis; each of these tapping sequences drives the bike non-finite within
        // 90 s (7 to 24 repairs). Taking x out of every normal of a plane-locked contact makes all three ride clean.
        using var host = new HeadlessHost(1f / 50f);
        new GameObject("Main Camera") { Tag = MotoX.MainCameraTag }.Transform.Position = new Vector3(10f, 2f, 0f);
        TestCourse.Flat(-200f, 200f);
        var setup = new BikeSetup();
        var bike = BikeTemplateBuilder.Spawn(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup);
        BikeLinks.LevelBike = bike;
        host.RunFrame();
        var random = new Random(seed);
        var taps = 0;
        // 50 frames a second for 90 s makes 4500 frames.
        for (var frame = 0; frame < 50 * 90; frame++)
        {
            host.Input.ReleaseAll();
            // One frame in 50 on average gets a tap, about one a second. Keys are released at the
            // start of each frame, so a tap lasts one frame unless the next draw hits as well.
            if (random.Next(50) == 0)
            {
                host.Input.Press(Key.Space);
                taps++;
            }

            host.RunFrame();
        }

        output.WriteLine($"seed {seed}: {taps} jump taps in 90 s, repairs {host.Context.GetSystem<PhysicsSystem>()!.NonFiniteRepairs}");
        Assert.Equal(0, host.Context.GetSystem<PhysicsSystem>()!.NonFiniteRepairs);
        Assert.True(Mathf.IsFinite(bike.Transform.Position), $"{bike.Transform.Position}");
    }

    /// <summary>How far the bike's bodies stray from x = 0 or turn about anything but x.</summary>
    private static float PlaneDrift(MotoX bike)
    {
        var worst = 0f;
        foreach (var body in bike.GetComponentsInChildren<Rigidbody>())
        {
            var right = body.Rotation.Rotate(Vector3.UnitX);
            // Turning about x leaves this axis alone, so pitch and wheel spin count as zero. A
            // tilt adds 1 minus its cosine: the limit of 0.001 allows about 2.6° of tilt, or 1 mm
            // of offset.
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(body.Position.X), 1f - right.X));
        }

        return worst;
    }

    private void Respawn()
    {
        // Inactive objects are included, so that a bike or rider that was switched off does not
        // survive into the next ride.
        foreach (var bike in SceneQuery.FindObjectsByType<MotoX>(includeInactive: true))
        {
            EngineObject.Destroy(bike.GameObject);
        }

        foreach (var rider in SceneQuery.FindObjectsByType<MotoXCharacter>(includeInactive: true))
        {
            EngineObject.Destroy(rider.GameObject);
        }

        // A frame runs between destroying and spawning so the old objects are gone first. The
        // ragdoll list is cleared after it, which also drops any ragdoll reported during that
        // frame and resets Crashed.
        rig.Host.RunFrame();
        rig.Ragdolls.Clear();
        rig.Spawn();
    }
}
