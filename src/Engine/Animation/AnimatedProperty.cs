namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// A channel a clip curve drives on a transform. Euler channels are degrees applied z, then x, then y; the
/// quaternion channels are normalised after sampling. A clip should use either Euler or quaternion channels
/// for one transform, not both; when both are present the quaternion wins.
/// </summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalRotationX,
    LocalRotationY,
    LocalRotationZ,
    LocalRotationW,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>A named float, not applied to a transform; read back from the animator or legacy animation.</summary>
    Custom,
}
