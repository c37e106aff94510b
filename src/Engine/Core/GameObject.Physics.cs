using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine;

public sealed partial class GameObject
{
    private bool? collisionListeners;

    /// <summary>
    /// Whether a behaviour here overrides a collision callback. Physics keeps the enter/stay/exit record of a
    /// touching pair only where someone listens; the answer is kept until a component is added or removed.
    /// </summary>
    internal bool ListensToCollisions => collisionListeners ??= FindCollisionListener();

    private bool FindCollisionListener()
    {
        const PhysicsCallbackKinds collisions = PhysicsCallbackKinds.CollisionEnter | PhysicsCallbackKinds.CollisionStay | PhysicsCallbackKinds.CollisionExit;
        foreach (var component in components)
        {
            if (component is Behaviour behaviour && (behaviour.PhysicsCallbacks & collisions) != 0)
            {
                return true;
            }
        }

        return false;
    }
}
