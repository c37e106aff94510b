namespace ThrottleRidge.Engine;

/// <summary>
/// An object in a scene: a name, a layer, an active flag, a transform and components. New objects are roots of
/// the scene being built, or of the active scene.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private int layer;

    public GameObject(string name = "GameObject")
        : this(name, null)
    {
    }

    /// <summary>Creates a root object in <paramref name="scene"/>, or in the scene being built or the active scene.</summary>
    public GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = scene ?? SceneManager.SceneForNewObjects;
        Scene.AddRoot(this);
        RefreshActivation();
    }

    public Transform Transform { get; }

    /// <summary>The scene whose hierarchy holds this object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>Collision layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Log.Error($"Layer {value} of '{Name}' is out of range 0..31; kept {layer}");
                return;
            }

            if (layer != value)
            {
                layer = value;

                // Pairs that were touching may now be forbidden; physics looks at every contact once.
                if (EngineContext.HasCurrent && EngineContext.Current.GetSystem<Physics.PhysicsSystem>() is { } physics)
                {
                    physics.FiltersChanged();
                }
            }
        }
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag, regardless of its parents.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, all its ancestors active, and in a live scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActivation();
    }

    /// <summary>Adds a component; on an active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by reflection (content loading uses this).</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        collisionListeners = null;
        component.OnAttached();
        if (IsDestroyPending)
        {
            component.IsDestroyPending = true;
        }

        if (ActiveInHierarchy && component is Behaviour behaviour)
        {
            EngineContext.Current.Lifecycle.Activate(behaviour);
        }

        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        collisionListeners = null;
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs the lifecycle for what changed.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var shouldBeActive = ActiveSelf && !IsDestroyed && (parent is null ? Scene.IsLive : parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        var lifecycle = EngineContext.Current.Lifecycle;
        if (shouldBeActive)
        {
            lifecycle.Activate(this);
        }
        else
        {
            lifecycle.Deactivate(this);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActivation();
        }
    }

    /// <summary>The first active object with this name in the live scenes, or null.</summary>
    public static GameObject? Find(string name) => SceneQuery.FindGameObject(name);

    /// <summary>The first active object with this tag in the live scenes, or null.</summary>
    public static GameObject? FindWithTag(string tag) => SceneQuery.FindGameObjectWithTag(tag);
}
