using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Keeps a bike's own parts off its tyres: the tyres sit on sprung axles partly inside the frame's outline and the
/// rider's legs reach down between them. A behaviour rather than a build step, so that every copy of a template
/// gets the same filter when it wakes.
/// </summary>
public sealed class BikeTyreFilter : Behaviour
{
    protected override void Awake()
    {
        var colliders = GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var wheel in GetComponentsInChildren<MotoXWheel>(includeInactive: true))
        {
            if (wheel.GetComponent<Collider>() is not { } tyre)
            {
                continue;
            }

            foreach (var part in colliders)
            {
                if (part.GetComponent<MotoXWheel>() is null)
                {
                    Physics.IgnoreCollision(part, tyre);
                }
            }
        }
    }
}
