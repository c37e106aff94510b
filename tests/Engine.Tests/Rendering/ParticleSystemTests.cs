/*
 * Checks the particle system's emission, motion, colour and size over life, limits and
 * repeatability. Make builds a system that emits nothing by itself, and each test turns on only
 * what it examines. Time then passes in one of two ways: host.RunSeconds runs the engine, and
 * Simulate advances one system directly. The quality level is static and shared, so it is set
 * before each test and put back after it.
 */
using System.Numerics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);

    /// <summary>
    /// The quality level limits how many particles may live, so each test starts from the same one;
    /// the budget test then picks its own.
    /// </summary>
    public ParticleSystemTests() => QualitySettings.SetQualityLevel(2);

    public void Dispose()
    {
        QualitySettings.SetQualityLevel(QualitySettings.DefaultLevel);
        host.Dispose();
    }

    private static ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var go = new GameObject("Particles");
        // The object stays inactive while it is set up, so the system first becomes active with
        // the test's settings in place.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartLifetime = 1f;
        system.StartSpeed = 0f;
        setUp(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Burst_WhenItsTimeIsPassed_EmitsItsCountOnce()
    {
        var system = Make(s =>
        {
            s.Duration = 2f;
            s.Loop = false;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0.5f, 30));
        });

        // At 0.4 s the burst time of 0.5 is not reached, and at 0.6 s it has passed. The last
        // check, at 3.6 s, is beyond the duration of 2 but within the lifetime of 10, so a count
        // other than 30 would mean a second burst or lost particles.
        host.RunSeconds(0.4f);
        Assert.Equal(0, system.ParticleCount);

        host.RunSeconds(0.2f);
        Assert.Equal(30, system.ParticleCount);

        host.RunSeconds(3f);
        Assert.Equal(30, system.ParticleCount);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void Looping_Bursts_FireEveryCycle()
    {
        var system = Make(s =>
        {
            s.Duration = 1f;
            s.StartLifetime = 100f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
        });

        // Cycles start at 0, 1, 2 and 3 s, which makes four bursts of 5. Ending in mid-cycle keeps
        // rounding of the time from adding or dropping one, and the long lifetime keeps all 20
        // alive to be counted.
        host.RunSeconds(3.5f);

        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void RateOverTime_EmitsEvenly()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 50f;
            s.StartLifetime = 100f;
        });

        host.RunSeconds(2f);

        // 50 per second for 2 s is 100; one either way allows for rounding when time is added up
        // in steps.
        Assert.InRange(system.ParticleCount, 99, 101);
    }

    [Fact]
    public void Particle_PastItsLifetime_IsRemoved_AndNonLoopingSystemStopsPlaying()
    {
        var system = Make(s =>
        {
            s.Loop = false;
            s.Duration = 0.1f;
            s.StartLifetime = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 10));
        });

        host.RunSeconds(0.3f);
        Assert.Equal(10, system.ParticleCount);
        // Emission ended after 0.1 s, but the system counts as playing for as long as particles
        // live. At 0.7 s they are past their 0.5 s and both are over.
        Assert.True(system.IsPlaying);

        host.RunSeconds(0.4f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Gravity_AcceleratesParticlesDownByItsModifier()
    {
        var system = Make(s =>
        {
            s.GravityModifier = 0.5f;
            s.StartLifetime = 10f;
            s.Emit(1);
        });

        system.Simulate(1f);

        var p = system.Particles[0];
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        // Velocity is updated first and the position then moves by the new velocity, so after a
        // single step of 1 s both are -4.905. The exact formula for constant acceleration would
        // give half that distance.
        Assert.Equal(-9.81f * 0.5f, p.Position.Y, 3);
    }

    [Fact]
    public void StartSpeed_SendsParticlesAlongTheObjectsUpAxisWithinTheCone()
    {
        var system = Make(s =>
        {
            s.StartSpeed = 4f;
            s.ConeAngle = 10f;
            s.StartLifetime = 10f;
        });
        // Tipped over by a quarter turn, so a system that emitted along the world's up axis would
        // fail.
        system.Transform.Rotation = Rotation.Euler(0, 0, -90);
        system.Emit(50);

        var axis = system.Transform.Up;
        foreach (var p in system.Particles)
        {
            Assert.Equal(4f, p.Velocity.Length(), 3);
            // The dot product of two unit vectors is the cosine of the angle between them, so at
            // least cos 10° means at most 10° off the axis; 1e-4 allows for rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), axis) >= MathF.Cos(10f * Mathf.Deg2Rad) - 1e-4f);
        }
    }

    [Fact]
    public void ColorOverLifetime_BlendsByLifeFraction_AndSizeGrowsToItsEnd()
    {
        var system = Make(s =>
        {
            s.StartColor = new Color(1f, 1f, 1f, 1f);
            s.ColorOverLifetime = ColorGradient.FromTo(new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 0f));
            s.StartSize = 1f;
            s.SizeAtEnd = 3f;
            s.StartLifetime = 2f;
            s.Emit(1);
        });

        system.Simulate(0.5f);

        var p = system.Particles[0];
        // 0.5 s of a 2 s life is a quarter: red and alpha fall to 0.75 and blue rises to 0.25. The
        // size goes from 1 towards 3 and is 1 + 2 × 0.25 = 1.5.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.75f), p.Color);
        Assert.Equal(1.5f, p.Size, 4);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 400)]
    [InlineData(2, 500)]
    public void Emit_BeyondTheBudget_IsCappedByQualityAndMaxParticles(int level, int expected)
    {
        QualitySettings.SetQualityLevel(level);
        var system = Make(s =>
        {
            s.MaxParticles = 500;
            s.StartLifetime = 10f;
        });

        // The smaller limit wins: levels 0 and 1 allow 100 and 400, below the system's own 500,
        // while at level 2 MaxParticles decides. The surplus of the 2000 is dropped without an
        // error.
        system.Emit(2000);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void TimeScaleZero_FreezesParticles()
    {
        var system = Make(s =>
        {
            s.StartLifetime = 1f;
            s.Emit(5);
        });
        Time.TimeScale = 0f;

        // The run is five times the lifetime, so if any scaled time passed, the particles would
        // have aged and gone.
        host.RunSeconds(5f);

        Assert.Equal(5, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void Stop_EndsEmission_ClearRemovesParticles()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 100f;
            s.StartLifetime = 10f;
        });
        host.RunSeconds(0.5f);
        // Nothing dies within the next half second, as particles live for 10 s, so the count could
        // only change through further emission. A plain Stop keeps the living particles, and only
        // clear: true removes them.
        var count = system.ParticleCount;

        system.Stop();
        host.RunSeconds(0.5f);
        Assert.False(system.IsPlaying);
        Assert.Equal(count, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void SameSeed_PlaysTheSameWay()
    {
        // Each call builds a new system with the same seed, while speed and direction vary from
        // particle to particle. The positions are compared exactly, so the random draws have to
        // come in the same order both times.
        Vector3[] Run()
        {
            var system = Make(s =>
            {
                s.Seed = 42;
                s.StartSpeed = new ValueRange(1f, 5f);
                s.ConeAngle = 40f;
                s.StartLifetime = 10f;
            });
            system.Emit(20);
            system.Simulate(0.5f);
            return [.. system.Particles.ToArray().Select(p => p.Position)];
        }

        Assert.Equal(Run(), Run());
    }
}
