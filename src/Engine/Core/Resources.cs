using System.Runtime.CompilerServices;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine;

/// <summary>
/// Content by resource path: "Levels/Level 1" is the file <c>Levels/Level 1.json</c> under
/// <see cref="ContentRoot"/> (folder and file names match case where they can, and fall back to the one entry
/// that matches ignoring case). Object trees come back as dormant templates that never wake (instantiate them
/// to use them); data assets as shared <see cref="ContentAsset"/> instances. Loaded resources are cached until
/// <see cref="UnloadUnusedAssets"/>. A bad path, a missing file or a broken file is logged and gives null.
/// The cache, the registered templates and the content root belong to the running engine context.
/// </summary>
public static partial class Resources
{
    private static readonly ConditionalWeakTable<EngineContext, ResourceState> States = new();

    /// <summary>Remembers the path of every resource handed out, for as long as the resource itself lives.</summary>
    private static readonly ConditionalWeakTable<object, string> Paths = new();

    private static ResourceState State => States.GetValue(EngineContext.Current, static _ => new ResourceState());

    /// <summary>
    /// The folder resource paths are relative to; by default the <c>content</c> folder next to the executable.
    /// Setting it empties the cache.
    /// </summary>
    public static string ContentRoot
    {
        get => State.ContentRoot;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            var state = State;
            state.ContentRoot = Path.GetFullPath(value);
            state.Cache.Clear();
        }
    }

    /// <summary>
    /// Whether something is registered or cached at <paramref name="path"/>, or a file for it exists under the content
    /// root (found as <see cref="Load(string)"/> finds it, folders matched ignoring case); loads nothing, logs nothing.
    /// </summary>
    public static bool Exists(string path)
    {
        var state = State;
        return ValidatePath(path, out _)
            && (state.Registered.ContainsKey(path) || state.Cache.ContainsKey(path) || FindFile(state.ContentRoot, path, out _) is not null);
    }

    /// <summary>The template at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public static GameObject? Load(string path) => Load<GameObject>(path);

    /// <summary>
    /// A template (<see cref="GameObject"/>), the component of type <typeparamref name="T"/> on a template's root,
    /// or a data asset; null (logged) when the path gives nothing of that type.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var resource = Resolve(path, out var failure, out var logged);
        switch (resource)
        {
            case null:
                if (!logged)
                {
                    Log.Error(failure!);
                }

                return null;
            case T match:
                return match;
            case GameObject template when typeof(Component).IsAssignableFrom(typeof(T)) || typeof(T).IsInterface:
                var component = template.GetComponent<T>();
                if (component is null)
                {
                    Log.Error($"Resource '{path}': the root of the template has no {typeof(T).Name}");
                }

                return component;
            default:
                Log.Error($"Resource '{path}' is a {Describe(resource)}, not a {typeof(T).Name}");
                return null;
        }
    }

    /// <summary>
    /// Makes a template built in code loadable under <paramref name="path"/>. The object is taken out of play into
    /// a dormant scene of its own (it never wakes). Registered templates survive <see cref="UnloadUnusedAssets"/>.
    /// </summary>
    public static void Register(string path, GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        RegisterResource(path, template);
        SceneManager.MoveGameObjectToScene(template, Scene.CreateDormant($"Resource {path}"));
    }

    /// <summary>Makes a data asset built in code loadable under <paramref name="path"/>.</summary>
    public static void Register(string path, ContentAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        RegisterResource(path, asset);
    }

    /// <summary>
    /// Forgets every resource loaded from a file, so the next load reads it again and unreferenced templates
    /// can be collected. Objects already holding a resource keep it; registered resources stay.
    /// </summary>
    public static void UnloadUnusedAssets() => State.Cache.Clear();

    /// <summary>How many resources loaded from files are cached.</summary>
    public static int CachedCount => State.Cache.Count;

    /// <summary>The resource at a path, loading and caching it; null with the reason in <paramref name="failure"/>.</summary>
    internal static object? LoadReferenced(string path, out string? failure) => Resolve(path, out failure, out _);

    /// <summary>The resource at a path; on failure, <paramref name="logged"/> tells whether the loader already logged it (a broken file).</summary>
    private static object? Resolve(string path, out string? failure, out bool logged)
    {
        logged = false;
        var state = State;
        if (!ValidatePath(path, out failure))
        {
            return null;
        }

        if (state.Registered.TryGetValue(path, out var registered) || state.Cache.TryGetValue(path, out registered))
        {
            return registered;
        }

        if (!state.Loading.Add(path))
        {
            failure = $"Resource '{path}' refers back to itself through the resources it references";
            return null;
        }

        try
        {
            var resource = LoadFile(state, path, out failure, out logged);
            if (resource is not null)
            {
                state.Cache[path] = resource;
                Paths.AddOrUpdate(resource, path);
            }

            return resource;
        }
        finally
        {
            state.Loading.Remove(path);
        }
    }

    /// <summary>The path a template root or data asset was loaded or registered under.</summary>
    internal static bool TryGetPath(object resource, out string path) => Paths.TryGetValue(resource, out path!);

    private static object? LoadFile(ResourceState state, string path, out string? failure, out bool logged)
    {
        logged = false;
        var file = FindFile(state.ContentRoot, path, out failure);
        if (file is null)
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = $"Resource '{path}': {file} could not be read: {e.Message}";
            return null;
        }

        var source = Path.GetRelativePath(state.ContentRoot, file).Replace('\\', '/');
        var name = path[(path.LastIndexOf('/') + 1)..];
        try
        {
            return ContentLoader.Load(text, source, Scene.CreateDormant($"Resource {path}"), name);
        }
        catch (ContentException e)
        {
            failure = $"Resource '{path}' is broken: {e.Message}";
            logged = true;
            return null;
        }
    }

    private static void RegisterResource(string path, object resource)
    {
        if (!ValidatePath(path, out var failure))
        {
            throw new ArgumentException(failure, nameof(path));
        }

        State.Registered[path] = resource;
        Paths.AddOrUpdate(resource, path);
    }

    private static string Describe(object resource) => resource is GameObject ? "template" : resource.GetType().Name;

    private sealed class ResourceState
    {
        public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

        public Dictionary<string, object> Cache { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Dictionary<string, object> Registered { get; } = new(StringComparer.OrdinalIgnoreCase);

        public HashSet<string> Loading { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
