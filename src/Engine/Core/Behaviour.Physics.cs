using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Collision and trigger callbacks, called after each physics step on the behaviours of the collider's object
/// and of its body's object (when that is another object). Like other engines, they also reach disabled
/// behaviours, so that a behaviour can enable itself in response; objects that are inactive get none.
/// </summary>
public abstract partial class Behaviour
{
    private PhysicsCallbackKinds? physicsCallbacks;

    internal PhysicsCallbackKinds PhysicsCallbacks => physicsCallbacks ??= PhysicsCallbackInfo.Of(GetType());

    /// <summary>The step in which this object's collider first touches <paramref name="collision"/>'s collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Every step after the first while the two colliders touch and at least one body is awake.</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>The step after the touch ended, or after one of the two colliders, bodies or objects was disabled or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }
}
