/*
 * Checks the random point and rotation samplers by statistics over many draws: each result must
 * have the right length, and the averages must show no favoured direction. The generators are
 * seeded, so a run repeats exactly and the bounds cannot fail by chance from one run to the next.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class RandomGeometryTests
{
    /// <summary>
    /// With 20,000 draws the mean of unit vectors strays from zero by about 1 / √20,000 ≈ 0.007,
    /// well inside the 0.02 allowed.
    /// </summary>
    private const int Samples = 20_000;

    [Fact]
    public void InsideUnitSphere_FillsTheBallEvenly()
    {
        var random = new Random(7);
        var sum = Vector3.Zero;
        var inner = 0;
        for (var i = 0; i < Samples; i++)
        {
            var p = RandomGeometry.InsideUnitSphere(random);
            Assert.True(p.LengthSquared() <= 1f);
            sum += p;
            inner += p.Length() <= 0.5f ? 1 : 0;
        }

        // An even fill puts an eighth of the points within half the radius (a shell sampler would put far fewer).
        Assert.InRange(inner / (float)Samples, 0.115f, 0.135f);
        Assert.True((sum / Samples).Length() < 0.02f);
    }

    [Fact]
    public void OnUnitSphere_GivesUnitDirectionsWithNoBias()
    {
        var random = new Random(8);
        var sum = Vector3.Zero;
        for (var i = 0; i < Samples; i++)
        {
            var p = RandomGeometry.OnUnitSphere(random);
            Assert.Equal(1f, p.Length(), 1e-4f);
            sum += p;
        }

        Assert.True((sum / Samples).Length() < 0.02f);
    }

    [Fact]
    public void UniformRotation_TurnsAnAxisToEveryDirectionAlike()
    {
        var random = new Random(9);
        var sum = Vector3.Zero;
        var upperCap = 0;
        for (var i = 0; i < Samples; i++)
        {
            var q = RandomGeometry.UniformRotation(random);
            Assert.Equal(1f, q.Length(), 1e-4f);
            // A uniform rotation carries any fixed axis to a uniform point on the sphere, so the
            // sphere's checks apply to it.
            var forward = Vector3.Transform(Vector3.UnitZ, q);
            sum += forward;
            upperCap += forward.Y > 0.5f ? 1 : 0;
        }

        // On a sphere the cap above y = 0.5 holds a quarter of the area.
        Assert.True((sum / Samples).Length() < 0.02f);
        Assert.InRange(upperCap / (float)Samples, 0.24f, 0.26f);
    }

    [Fact]
    public void SameSeed_GivesTheSamePointsAndRotations()
    {
        var a = new Random(42);
        var b = new Random(42);
        // Two kinds of draw alternate, so both must take the same amount from their generators or
        // later pairs would drift apart.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(RandomGeometry.InsideUnitSphere(a), RandomGeometry.InsideUnitSphere(b));
            Assert.Equal(RandomGeometry.UniformRotation(a), RandomGeometry.UniformRotation(b));
        }
    }
}
