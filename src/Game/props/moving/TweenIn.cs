using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// An obstacle that flickers into place when something first enters the volume: it waits moved by
/// <see cref="addToPosition"/> and comes home in 0.2 s with a flash ease of three whole swings (so it ends home).
/// </summary>
public sealed class TweenIn : Behaviour
{
    public const float Duration = 0.2f;

    /// <summary>Swings of the flash: a whole odd count ends on the end value.</summary>
    public const float Swings = 3f;

    public GameObject? objectToMove;

    public Vector3 addToPosition;

    public Vector3 startPos;

    public bool started;

    protected override void Start()
    {
        if (!objectToMove.IsAlive())
        {
            return;
        }

        SteppedMotion.Smooth(objectToMove);
        startPos = objectToMove.Transform.Position;
        objectToMove.Transform.Position = startPos + addToPosition;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (started || !objectToMove.IsAlive())
        {
            return;
        }

        started = true;
        objectToMove.Transform.TweenPosition(startPos, Duration).SetEase(Ease.Flash, Swings).SetUpdate(UpdateType.Fixed);
    }
}
