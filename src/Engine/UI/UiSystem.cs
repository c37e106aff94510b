namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Runs the interface each frame right after input, before behaviours update, so a click is handled in the
/// frame it happens: pointer down, up, click, enter/exit, drag and wheel go to the top-most element under the
/// pointer (or its nearest ancestor with a handler); arrows and Enter move and use the keyboard focus.
/// Install once with <see cref="Install"/>.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly PointerEventData pointer = new();
    private readonly List<GameObject> hoverChain = [];
    private readonly List<GameObject> newChain = [];
    private GameObject? pressClickTarget;
    private Selectable? selected;

    /// <summary>The running engine's interface system, or null when none is installed.</summary>
    public static UiSystem? Current => EngineContext.HasCurrent ? EngineContext.Current.GetSystem<UiSystem>() : null;

    /// <summary>What the pointer saw this frame, in drawing order.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Window pixels the pointer must move while held before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Arrow keys and Enter drive the focused element; switch off while riding if arrows steer.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>The element with the keyboard focus (drawn with a focus ring), or null.</summary>
    public Selectable? Selected
    {
        get => selected.IsAlive() && selected.IsActiveAndEnabled ? selected : null;
        set => selected = value;
    }

    /// <summary>The top-most interface object under the pointer this frame, or null: the game ignores world taps then.</summary>
    public GameObject? PointerOver { get; private set; }

    /// <summary>Adds the system to the running engine unless it is there already.</summary>
    public static UiSystem Install() => Current ?? EngineContext.Current.AddSystem(new UiSystem());

    protected internal override void FrameStarted()
    {
        DrawList.Build(Selected);
        ProcessPointer();
        ProcessKeyboard();
        var dt = Time.UnscaledDeltaTime;
        var selectables = DrawList.Selectables;
        for (var i = 0; i < selectables.Count; i++)
        {
            selectables[i].Animate(dt);
        }
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        hoverChain.Clear();
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pressClickTarget = null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled component handling <typeparamref name="T"/>.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsLive(components[i]))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every live handler of <typeparamref name="T"/> on <paramref name="target"/>.</summary>
    internal static void Execute<T>(GameObject? target, Action<T> call)
        where T : class
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && IsLive(component))
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} on '{target.Name}'");
                }
            }
        }
    }

    private static bool IsLive(Component component) => component.IsAlive() && (component is not Behaviour b || b.IsActiveAndEnabled);
}
