/*
 * Checks the launch velocity against worked numbers, then by flying the projectile to its target.
 */
using System.Numerics;
using ThrottleRidge.Game.Props.Launch;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class TrajectoryMathTests
{
    private const float G = 9.81f;

    /// <summary>
    /// Vertical speed is y / time + G * time / 2: for y -2 and time 2, -1 + 9.81 = 8.81. Horizontal
    /// speed is distance / time, or zero when the target is too close. The rows at 0.5 and 0.6
    /// stand on either side of that limit, and 0.5 itself still counts as close.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1.5f, 0f, 7.3575f, 6.6667f)]
    [InlineData(0f, 3f, 12f, 1f, 0f, 7.905f, 12f)]
    [InlineData(0f, -2f, 6f, 2f, 0f, 8.81f, 3f)]
    [InlineData(0.3f, 4f, 0.3f, 1f, 0f, 8.905f, 0f)]
    [InlineData(0.5f, 0f, 0f, 1f, 0f, 4.905f, 0f)]
    [InlineData(0.6f, 0f, 0f, 1f, 0.6f, 4.905f, 0f)]
    public void CalculateVelocity_ReachesTheTargetInTheFlightTime_StraightUpWhenItIsWithinHalfAMetre(
        float x, float y, float z, float time, float vx, float vy, float vz)
    {
        var velocity = TrajectoryMath.CalculateVelocity(Vector3.Zero, new Vector3(x, y, z), time, G);

        Assert.Equal(vx, velocity.X, 1e-3f);
        Assert.Equal(vy, velocity.Y, 1e-3f);
        Assert.Equal(vz, velocity.Z, 1e-3f);
        // Height plays no part in the closeness test: the row 4 units up is still too close.
        Assert.Equal(x * x + z * z <= 0.25f, TrajectoryMath.TargetTooClose(Vector3.Zero, new Vector3(x, y, z)));
    }

    [Fact]
    public void CalculateVelocity_IsTheProjectileThatArrives()
    {
        var start = new Vector3(1f, 2f, 3f);
        var end = new Vector3(-2f, 5f, 20f);
        const float time = 1.7f;
        var v = TrajectoryMath.CalculateVelocity(start, end, time, G);

        var arrival = start + (v * time) + (0.5f * new Vector3(0f, -G, 0f) * time * time);

        Assert.True(Vector3.Distance(end, arrival) < 1e-3f);
    }
}
