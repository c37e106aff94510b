using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// A constant spin: <see cref="rotation"/> degrees about its own axes every physics step (so (0, 0, 2) turns 100° a
/// second), drawn between steps (<see cref="SteppedMotion"/>).
/// </summary>
public sealed class Rotation : Behaviour
{
    public Vector3 rotation;

    protected override void Awake() => SteppedMotion.Smooth(GameObject);

    protected override void FixedUpdate() => Transform.Rotate(rotation);
}
