using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>Moves its body's centre of mass to a marker before the first frame, then removes itself.</summary>
public sealed class CenterOfMass : Behaviour
{
    public Transform? center;

    protected override void Start()
    {
        if (center.IsAlive() && GetComponent<Rigidbody>() is { } body)
        {
            body.CenterOfMass = center.LocalPosition;
        }

        EngineObject.Destroy(this);
    }
}
