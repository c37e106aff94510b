using System.Numerics;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 surfaceVelocity;

    /// <summary>
    /// For a kinematic body: the speed, in m/s and world axes, at which its surface seems to run while the body
    /// itself stays where its transform puts it (a conveyor belt). Whatever rests on it is dragged by friction as
    /// if the body moved, but the body never drifts, so it never has to be put back with a shove. Ignored on
    /// dynamic bodies. Run-time state, not content.
    /// </summary>
    [ContentIgnore]
    public Vector3 SurfaceVelocity
    {
        get => surfaceVelocity;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': surface velocity {value} is not finite; ignored");
                return;
            }

            surfaceVelocity = ClampSpeed(value);
            if (Native is { } native && isKinematic && surfaceVelocity != Vector3.Zero && !native.IsActive)
            {
                native.SetActivationState(true);
            }
        }
    }

    /// <summary>How far the surface velocity carried the body in the current step; taken back after the step.</summary>
    internal Vector3 SurfaceShift { get; set; }
}
