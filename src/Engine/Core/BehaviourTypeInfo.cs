using System.Reflection;

namespace ThrottleRidge.Engine;

/// <summary>
/// Which per-frame stages a behaviour type overrides, found once per type, so that the loop calls only
/// behaviours that do something in a stage.
/// </summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = [];
    private static readonly Lock Gate = new();

    private BehaviourTypeInfo(Type type)
    {
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    public static BehaviourTypeInfo Of(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new BehaviourTypeInfo(type);
                Cache[type] = info;
            }

            return info;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(Behaviour) && found.DeclaringType != typeof(Behaviour);
    }
}
