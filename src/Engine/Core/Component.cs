namespace ThrottleRidge.Engine;

/// <summary>A part of a game object. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => GameObject.Transform;

    /// <summary>A component goes by its object's name; renaming either renames the object.</summary>
    public override string Name
    {
        get => owner?.Name ?? base.Name;
        set
        {
            if (owner is null)
            {
                base.Name = value;
            }
            else
            {
                owner.Name = value;
            }
        }
    }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        GameObject.SendMessage(method, argument, options);

    public void SendMessageUpwards(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        GameObject.SendMessageUpwards(method, argument, options);

    public void BroadcastMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        GameObject.BroadcastMessage(method, argument, options);

    /// <summary>Called by the engine after the component was added, before anything else sees it.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is torn down, after OnDestroy of behaviours.</summary>
    internal virtual void OnDetached()
    {
    }
}
