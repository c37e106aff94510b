using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// An obstacle that turns and moves into place when something first enters the volume: it waits moved by
/// <see cref="addToPosition"/> and turned by <see cref="addToRotation"/>, and swings home in half a second.
/// </summary>
public sealed class RotateIn : Behaviour
{
    public const float Duration = 0.5f;

    public GameObject? objectToRotate;

    public Vector3 addToPosition;

    /// <summary>Euler degrees.</summary>
    public Vector3 addToRotation;

    public Vector3 startPos;

    public Vector3 startRot;

    public bool started;

    protected override void Start()
    {
        if (!objectToRotate.IsAlive())
        {
            return;
        }

        SteppedMotion.Smooth(objectToRotate);
        var t = objectToRotate.Transform;
        startPos = t.Position;
        startRot = t.EulerAngles;
        t.Position = startPos + addToPosition;
        t.Rotation = Engine.Rotation.Euler(startRot + addToRotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (started || !objectToRotate.IsAlive())
        {
            return;
        }

        started = true;
        var t = objectToRotate.Transform;
        t.TweenRotation(startRot, Duration, RotateMode.Fast).SetUpdate(UpdateType.Fixed);
        t.TweenPosition(startPos, Duration).SetUpdate(UpdateType.Fixed);
    }
}
