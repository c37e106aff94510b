using System.Reflection;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// The types content files name: components (in "type" and in "#id/Type" references) and data assets (in
/// "asset"). A name is a type's short name when no other registered type shares it, or its full name
/// (namespace, with '+' for nested types). The engine's assembly is registered from the start; the game
/// registers its own with <see cref="RegisterAssembly"/> before loading content.
/// </summary>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> ByShortName = new(StringComparer.Ordinal);

    static ComponentTypes() => RegisterAssembly(typeof(Component).Assembly);

    /// <summary>Registers every component and data-asset type of an assembly; registering twice does nothing.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!Assemblies.Add(assembly))
            {
                return;
            }

            foreach (var type in LoadableTypes(assembly))
            {
                if (IsContentType(type))
                {
                    Add(type, type.Name);
                }
            }
        }
    }

    /// <summary>Registers one type, optionally under an extra short name.</summary>
    public static void Register(Type type, string? alias = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!IsContentType(type))
        {
            throw new ArgumentException($"{type.FullName} is neither a component nor a content asset", nameof(type));
        }

        lock (Gate)
        {
            Add(type, type.Name);
            if (alias is not null && alias != type.Name)
            {
                Add(type, alias);
            }
        }
    }

    /// <summary>The registered type of that name, or null with <paramref name="failure"/> saying why.</summary>
    public static Type? Resolve(string name, out string? failure)
    {
        lock (Gate)
        {
            failure = null;
            if (ByFullName.TryGetValue(name, out var exact))
            {
                return exact;
            }

            if (ByShortName.TryGetValue(name, out var candidates))
            {
                if (candidates.Count == 1)
                {
                    return candidates[0];
                }

                failure = $"type name '{name}' is ambiguous: use one of {string.Join(", ", candidates.Select(t => $"'{FullName(t)}'"))}";
                return null;
            }

            failure = $"unknown type '{name}' (is its assembly registered with ComponentTypes.RegisterAssembly?)";
            return null;
        }
    }

    /// <summary>The name files use for <paramref name="type"/>: the short name if it is unambiguous, else the full name.</summary>
    public static string NameOf(Type type)
    {
        lock (Gate)
        {
            if (!ByFullName.ContainsKey(FullName(type)))
            {
                Add(type, type.Name);
            }

            return ByShortName.TryGetValue(type.Name, out var candidates) && candidates.Count == 1 ? type.Name : FullName(type);
        }
    }

    /// <summary>The assembly's types, minus any whose dependencies cannot be loaded (those are logged).</summary>
    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            Log.Warning($"ComponentTypes: some types of {assembly.GetName().Name} could not be loaded and are not registered: {e.LoaderExceptions.FirstOrDefault()?.Message}");
            return e.Types.OfType<Type>();
        }
    }

    private static bool IsContentType(Type type) =>
        !type.ContainsGenericParameters && (typeof(Component).IsAssignableFrom(type) || (typeof(ContentAsset).IsAssignableFrom(type) && !type.IsAbstract));

    private static string FullName(Type type) => type.FullName ?? type.Name;

    private static void Add(Type type, string shortName)
    {
        ByFullName[FullName(type)] = type;
        if (!ByShortName.TryGetValue(shortName, out var list))
        {
            list = [];
            ByShortName[shortName] = list;
        }

        if (!list.Contains(type))
        {
            list.Add(type);
        }
    }
}
