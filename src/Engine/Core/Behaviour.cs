namespace ThrottleRidge.Engine;

/// <summary>
/// A component with a life: awake, enable, start before the first update, fixed update, update, late update,
/// disable, destroy. Override the stages you need; the engine calls only the ones a type overrides.
/// Exceptions thrown by a stage are logged with the object's name and the stage is skipped for that frame.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Running { get; set; }
    /// <summary>This behaviour's index in each per-frame stage list, −1 when not in it.</summary>
    internal int[] Slots { get; } = [-1, -1, -1];
    internal BehaviourTypeInfo TypeInfo { get; }

    protected Behaviour() => TypeInfo = BehaviourTypeInfo.Of(GetType());

    /// <summary>Whether the behaviour wants its callbacks. Toggling it on an active object calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            EngineContext.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>Once, when the object is first active in a live scene, even if the behaviour is disabled.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first fixed update or update of the behaviour.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Once per physics step, before the physics world steps.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>After animation, before rendering; cameras follow here.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>When the behaviour or its object is destroyed; only for behaviours that were awoken.</summary>
    protected internal virtual void OnDestroy()
    {
    }
}
