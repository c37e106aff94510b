using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Removes its object <see cref="delay"/> seconds after its first collision; later collisions change nothing.</summary>
public sealed class Destroy : Behaviour
{
    public float delay = 3f;

    private bool scheduled;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (scheduled)
        {
            return;
        }

        scheduled = true;
        EngineObject.Destroy(GameObject, delay);
    }
}
