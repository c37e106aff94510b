using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>Puts its object's body to sleep before the first frame (a stack that waits to be knocked over).</summary>
public sealed class Freeze : Behaviour
{
    protected override void Start() => GetComponent<Rigidbody>()?.Sleep();
}
