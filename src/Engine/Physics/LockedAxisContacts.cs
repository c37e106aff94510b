using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Keeps float noise out of the locked axes of contacts between bodies that cannot move along a world axis. A body
/// held in a plane by <c>AllowedMotion</c> (the bike: no x movement, no turning about y or z) has no mass along x,
/// and neither has a static or kinematic body. A contact's friction directions come from its normal; when the normal
/// carries a trace of x, one of them lies a hair off x and the solver's effective mass along it is the reciprocal of
/// the square of that trace. Below about 1e-19 that square is a subnormal (or less) and its reciprocal infinite, and
/// the next impulse turns every body of the bike non-finite. A trace that small means nothing: it is set to exactly
/// zero, so the friction direction lies exactly along the axis, where both the linear and the angular terms of its
/// effective mass are exact zeros, which the solver takes as "no mass, no impulse". Larger components (1e-12 and
/// up, a real tilt or the narrow phase's usual rounding) are left as they are: their effective masses are large but
/// finite, and the friction cap bounds the impulse. See docs/physics.md.
/// </summary>
internal static class LockedAxisContacts
{
    /// <summary>
    /// A component of a normal along a dead axis below this is rounding noise; the solver's effective mass along it
    /// stays finite above about 1e-19, so 1e-12 leaves a wide margin.
    /// </summary>
    private const float Noise = 1e-12f;

    /// <summary>Takes the noise out of <paramref name="normal"/> along the axes neither body can move along.</summary>
    public static void Mend(RigidBody bodyA, RigidBody bodyB, ref JVector normal)
    {
        var dead = DeadAxes(bodyA) & DeadAxes(bodyB);
        if (dead == 0)
        {
            return;
        }

        if ((dead & 1) != 0 && MathF.Abs(normal.X) < Noise)
        {
            normal.X = 0f;
        }

        if ((dead & 2) != 0 && MathF.Abs(normal.Y) < Noise)
        {
            normal.Y = 0f;
        }

        if ((dead & 4) != 0 && MathF.Abs(normal.Z) < Noise)
        {
            normal.Z = 0f;
        }
    }

    /// <summary>
    /// The world axes (bits x, y, z) along which no point of the body can move: its movement along the axis and
    /// its turning about both other axes are locked (or it is not dynamic at all).
    /// </summary>
    internal static int DeadAxes(RigidBody body)
    {
        if (body.MotionType != MotionType.Dynamic)
        {
            return 7;
        }

        var allowed = body.AllowedMotion;
        if (allowed == MotionAxes.All)
        {
            return 0;
        }

        var dead = 0;
        if ((allowed & (MotionAxes.LinearX | MotionAxes.AngularY | MotionAxes.AngularZ)) == 0)
        {
            dead |= 1;
        }

        if ((allowed & (MotionAxes.LinearY | MotionAxes.AngularX | MotionAxes.AngularZ)) == 0)
        {
            dead |= 2;
        }

        if ((allowed & (MotionAxes.LinearZ | MotionAxes.AngularX | MotionAxes.AngularY)) == 0)
        {
            dead |= 4;
        }

        return dead;
    }
}
