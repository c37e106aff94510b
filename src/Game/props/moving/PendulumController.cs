using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// A swinging obstacle (a wrecking ball): swings ±<see cref="angleToRotate"/> degrees about <see cref="direction"/>
/// (each selected axis counts as +1, so (0, 0, −5) swings about +z) in its first frame's axes, at
/// <see cref="speed"/> radians a second, following the time since the level was loaded.
/// </summary>
public sealed class PendulumController : Behaviour
{
    public Vector3 direction;

    public float speed = 1f;

    public float angleToRotate = 45f;

    public Quaternion initialRot = Quaternion.Identity;

    private Vector3 axis = Vector3.UnitZ;

    protected override void Awake() => SteppedMotion.Smooth(GameObject);

    protected override void Start()
    {
        initialRot = Transform.Rotation;
        direction = new Vector3(direction.X != 0f ? 1f : 0f, direction.Y != 0f ? 1f : 0f, direction.Z != 0f ? 1f : 0f);
        axis = direction == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(direction);
    }

    protected override void FixedUpdate() => SwingTo(Time.SinceSceneLoad);

    /// <summary>Puts the pendulum where it is <paramref name="t"/> seconds into its swing.</summary>
    public void SwingTo(float t) =>
        Transform.Rotation = initialRot * Engine.Rotation.AngleAxis(angleToRotate * MathF.Sin(t * speed), axis);
}
