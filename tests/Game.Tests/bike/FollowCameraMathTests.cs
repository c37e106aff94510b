/*
 * Checks the pure functions behind the follow camera: distance by speed, easing towards a goal,
 * look direction and the goal after a crash. They take positions and time steps as arguments, so
 * the tests need no scene or host. Only the settling test chains them, feeding each distance back
 * in as a camera would from step to step.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class FollowCameraMathTests
{
    /// <summary>
    /// The distance grows evenly from 4 at rest to 11 at speed 20 and is capped there: speed 10
    /// gives 4 + 7 * 0.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(10f, 7.5f)]
    [InlineData(20f, 11f)]
    [InlineData(35f, 11f)]
    public void WantedDistance_BySpeed_ZoomsFromMinToMax(float speed, float expected) =>
        Assert.Equal(expected, FollowCameraMath.WantedDistance(4f, 11f, speed), 4);

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(10f, 7.5f)]
    [InlineData(20f, 11f)]
    public void ApproachDistance_SteadySpeed_SettlesAtWantedDistance(float unitsPerSecond, float expected)
    {
        const float dt = 0.02f;
        // Starting at 10 makes the camera close in for the first two rows and back off for the
        // third; 1000 steps are 20 s of easing.
        var distance = 10f;
        var point = Vector3.Zero;
        for (var step = 0; step < 1000; step++)
        {
            var next = point + new Vector3(0f, 0f, unitsPerSecond * dt);
            // The speed must be taken before point moves on, or the two positions would be equal
            // and the speed zero.
            var speed = FollowCameraMath.TrackedSpeed(point, next, dt);
            point = next;
            distance = FollowCameraMath.ApproachDistance(distance, FollowCameraMath.WantedDistance(4f, 11f, speed), dt);
        }

        Assert.Equal(expected, distance, 3);
    }

    /// <summary>
    /// One unit in 0.0001 s would be 10000 units per second; the floor of 0.001 s on the step makes
    /// it 1000.
    /// </summary>
    [Fact]
    public void TrackedSpeed_StepBelowAMillisecond_DividesByAMillisecond() =>
        Assert.Equal(1000f, FollowCameraMath.TrackedSpeed(Vector3.Zero, Vector3.UnitZ, 0.0001f), 2);

    /// <summary>
    /// The step takes no time argument, so each call covers a tenth of the gap: 7 + 0.1 * (17 - 7)
    /// = 8.
    /// </summary>
    [Fact]
    public void ApproachFarDistance_FromCameraX_MovesTenPercentTowardsSeventeen()
    {
        Assert.Equal(8f, FollowCameraMath.ApproachFarDistance(7f), 4);
        Assert.Equal(17f, FollowCameraMath.ApproachFarDistance(17f), 4);
    }

    /// <summary>
    /// The step's share is 5 * dt, so 0.02 s gives 0.1; a lag limit of 0.3 beats it, and 0.5 s
    /// would give 2.5 but is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f, 0.1f)]
    [InlineData(1f, 0.02f, 1f)]
    [InlineData(0.3f, 0.02f, 0.3f)]
    [InlineData(0f, 0.5f, 1f)]
    public void DynamicFollowFactor_LagLimitAndStep_TakesTheLargerClamped(float lagLimit, float dt, float expected) =>
        Assert.Equal(expected, FollowCameraMath.DynamicFollowFactor(lagLimit, dt), 4);

    [Fact]
    public void DynamicDirection_Default_IsOneAndThreeTenthsNormalised() =>
        Assert.Equal(new Vector3(0.95782626f, 0.28734788f, 0f), FollowCameraMath.DynamicDirection);

    [Fact]
    public void SlerpVector_QuarterTurn_TurnsDirectionAndLerpsLength()
    {
        var result = FollowCameraMath.SlerpVector(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f);
        Assert.Equal(3f, result.Length(), 4);
        Assert.Equal(45f, VectorMath.Angle(Vector3.UnitX, result), 2);
        Assert.Equal(result.X, result.Z, 4);
    }

    [Fact]
    public void DynamicLook_PointStraightAhead_IsYawedTwentyDegrees()
    {
        var look = FollowCameraMath.DynamicLook(new Vector3(10f, 0f, 0f), Vector3.Zero);
        var forward = look.Rotate(Vector3.UnitZ);
        Assert.Equal(20f, VectorMath.Angle(-Vector3.UnitX, forward), 2);
        Assert.Equal(0f, forward.Y, 4);
    }

    [Theory]
    [InlineData(-70f, true)]
    [InlineData(-78f, false)]
    public void CrashGoal_RagdollHeight_StopsFollowingFarBelow(float height, bool follows)
    {
        // The goal is the ragdoll's position plus (3, 3, -1); null means the camera no longer
        // follows.
        var goal = FollowCameraMath.CrashGoal(new Vector3(1f, height, 5f));
        Assert.Equal(follows, goal.HasValue);
        if (follows)
        {
            Assert.Equal(new Vector3(4f, height + 3f, 4f), goal!.Value);
        }
    }
}
