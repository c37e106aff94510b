namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// What the renderer can see in the running engine: components add themselves when enabled on an active object
/// of a live scene and leave when disabled or destroyed, so the frame's render list is built without searching
/// the hierarchy. One per engine context; a new context starts with an empty one and default render settings.
/// </summary>
internal sealed class RenderRegistry
{
    internal RenderRegistry(EngineContext owner) => Owner = owner;

    public static RenderRegistry Current => EngineContext.Current.Render;

    public EngineContext Owner { get; }

    public List<MeshRenderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<ParticleSystem> ParticleSystems { get; } = [];

    public List<InterpolatedTransform> InterpolatedTransforms { get; } = [];

    public RenderSettingsState Settings { get; } = new();

    public DebugLines DebugLines { get; } = new();

    /// <summary>Whether <see cref="DebugDraw"/> collects lines (F4 in the window).</summary>
    public bool DebugDrawEnabled { get; set; }

    /// <summary>Adds to a list that keeps each member's index in it, for removal in constant time.</summary>
    public static void Add<T>(List<T> list, T item)
        where T : IRegistered
    {
        if (item.RegistryIndex >= 0)
        {
            return;
        }

        item.RegistryIndex = list.Count;
        list.Add(item);
    }

    /// <summary>Removes by moving the last member into the gap; order is not kept.</summary>
    public static void Remove<T>(List<T> list, T item)
        where T : IRegistered
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], item))
        {
            item.RegistryIndex = -1;
            return;
        }

        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].RegistryIndex = index;
        }

        list.RemoveAt(last);
        item.RegistryIndex = -1;
    }
}

/// <summary>A member of one of the registry's lists, knowing its place in it.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
