using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Something whose pose moves only in physics steps (a rigid body, an <see cref="InterpolatedTransform"/>). The
/// renderer draws it, and every renderer under it, between its pose before the last step and its transform's
/// current pose, by <see cref="Time.FixedStepAlpha"/>, so motion looks smooth at any frame rate.
/// </summary>
public interface IInterpolatedPose
{
    /// <summary>The transform whose current pose is the end of the interpolation.</summary>
    Transform Transform { get; }

    /// <summary>
    /// The world pose before the last physics step. False when there is nothing to blend from (no step yet,
    /// interpolation off, or the object was teleported since): the renderer then draws the current pose.
    /// </summary>
    bool TryGetPreviousPose(out Vector3 position, out Quaternion rotation);
}
