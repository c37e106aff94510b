/*
 * Finds by reflection which physics callbacks a type implements beyond the base Behaviour
 * declarations, and caches the answer as flags. Of looks in the cache and calls Find only for a
 * type it has not met.
 */
using System.Reflection;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// One bit per callback, so kinds combine: collision enter with trigger enter is 1 | 8 = 9.
/// </summary>
[Flags]
internal enum PhysicsCallbackKinds
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

/// <summary>Which collision and trigger callbacks a behaviour type overrides, found once per type.</summary>
internal static class PhysicsCallbackInfo
{
    private static readonly Dictionary<Type, PhysicsCallbackKinds> Cache = [];
    /// <summary>
    /// Guards Cache, and is held during Find too, so concurrent callers never examine the same type
    /// twice.
    /// </summary>
    private static readonly Lock Gate = new();

    public static PhysicsCallbackKinds Of(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out var kinds))
            {
                kinds = Find(type);
                Cache[type] = kinds;
            }

            return kinds;
        }
    }

    private static PhysicsCallbackKinds Find(Type type)
    {
        var kinds = PhysicsCallbackKinds.None;
        Check(nameof(Behaviour.OnCollisionEnter), typeof(Collision), PhysicsCallbackKinds.CollisionEnter);
        Check(nameof(Behaviour.OnCollisionStay), typeof(Collision), PhysicsCallbackKinds.CollisionStay);
        Check(nameof(Behaviour.OnCollisionExit), typeof(Collision), PhysicsCallbackKinds.CollisionExit);
        Check(nameof(Behaviour.OnTriggerEnter), typeof(Collider), PhysicsCallbackKinds.TriggerEnter);
        Check(nameof(Behaviour.OnTriggerStay), typeof(Collider), PhysicsCallbackKinds.TriggerStay);
        Check(nameof(Behaviour.OnTriggerExit), typeof(Collider), PhysicsCallbackKinds.TriggerExit);
        return kinds;

        void Check(string name, Type argument, PhysicsCallbackKinds kind)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
            // The lookup also returns inherited methods, so a type without its own version yields
            // the one declared on Behaviour, which does not count. An override in an intermediate
            // base class does count for the types derived from it.
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                kinds |= kind;
            }
        }
    }
}
