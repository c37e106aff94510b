using System.Collections.Concurrent;
using System.Reflection;

namespace ThrottleRidge.Engine;

public enum SendMessageOptions
{
    /// <summary>Log an error when no behaviour has a method of that name.</summary>
    RequireReceiver,

    DontRequireReceiver,
}

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the method <paramref name="method"/> on every behaviour of this object (enabled or not) that has
    /// one, with <paramref name="argument"/> when the method takes a parameter. Inactive objects are skipped.
    /// </summary>
    public void SendMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = Deliver(method, argument);
        ReportMissingReceiver(received, method, options);
    }

    /// <summary>Like <see cref="SendMessage"/>, on this object and then each ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = false;
        for (var current = Transform; current is not null; current = current.Parent)
        {
            received |= current.GameObject.Deliver(method, argument);
        }

        ReportMissingReceiver(received, method, options);
    }

    /// <summary>Like <see cref="SendMessage"/>, on this object and all its active descendants.</summary>
    public void BroadcastMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = Broadcast(method, argument);
        ReportMissingReceiver(received, method, options);
    }

    private bool Broadcast(string method, object? argument)
    {
        var received = Deliver(method, argument);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            received |= Transform.GetChild(i).GameObject.Broadcast(method, argument);
        }

        return received;
    }

    private bool Deliver(string method, object? argument)
    {
        if (!ActiveInHierarchy || IsDestroyed)
        {
            return false;
        }

        var received = false;
        // Receivers may add or destroy components; walk a snapshot.
        foreach (var component in components.ToArray())
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
            {
                continue;
            }

            var target = MessageMethods.Find(behaviour.GetType(), method, argument);
            if (target is null)
            {
                continue;
            }

            received = true;
            try
            {
                target.Invoke(behaviour, target.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException, $"Message {method} on '{Name}'");
            }
        }

        return received;
    }

    private void ReportMissingReceiver(bool received, string method, SendMessageOptions options)
    {
        if (!received && options == SendMessageOptions.RequireReceiver)
        {
            Log.Error($"Message {method} has no receiver on '{Name}'");
        }
    }
}

/// <summary>Finds and caches message receivers by type and name.</summary>
internal static class MessageMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static MethodInfo? Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .OrderByDescending(m => m.GetParameters().Length)
            .ToArray());

        foreach (var candidate in candidates)
        {
            var parameters = candidate.GetParameters();
            if (parameters.Length == 0)
            {
                return candidate;
            }

            var parameterType = parameters[0].ParameterType;
            if (argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null : parameterType.IsInstanceOfType(argument))
            {
                return candidate;
            }
        }

        return null;
    }
}
