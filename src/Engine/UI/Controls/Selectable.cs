namespace ThrottleRidge.Engine.UI;

/// <summary>How a selectable looks: it is drawn in one of these, the first that applies from the top.</summary>
public enum SelectionState
{
    Disabled,
    Pressed,
    Selected,
    Highlighted,
    Normal,
}

/// <summary>Whether arrow keys can move the keyboard focus onto an element.</summary>
public enum NavigationMode
{
    Automatic,
    None,
}

/// <summary>Tints multiplied into the colours of the element's graphics (its whole subtree) per state, and how fast they blend (real seconds).</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeDuration)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(1.06f, 1.06f, 1.06f),
        new Color(0.78f, 0.78f, 0.8f),
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.8f, 0.8f, 0.84f),
        0.08f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Disabled => Disabled,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Highlighted => Highlighted,
        _ => Normal,
    };
}

/// <summary>
/// Base of the interactive elements. A press stays pressed until the pointer is released, even when the pointer
/// slides off; the element shrinks slightly while pressed and tints its whole subtree per state. A
/// non-interactable element (or one under a non-interactable canvas group) still blocks the pointer but ignores it,
/// and is drawn greyed out unless an explicit <see cref="UiEffect"/> says otherwise.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private Color tint = Color.White;
    private float visualScale = 1f;

    /// <summary>
    /// Called when a button clicks or a toggle flips, before the listeners: the press sound hook of the current
    /// engine.
    /// </summary>
    public static Action<Selectable>? PressSound
    {
        get => UiRegistry.Current.PressSound;
        set => UiRegistry.Current.PressSound = value;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that gets the focus ring; defaults to the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.IsAlive() ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Scale drawn while pressed (the layout does not change).</summary>
    public float PressedScale { get; set; } = 0.94f;

    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    /// <summary>Goes one step back (closes its page or panel): Escape or the pad's East button presses it when it is on show.</summary>
    public bool IsBack { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsPointerInside { get; private set; }

    /// <summary>True while the keyboard focus is on this element.</summary>
    public bool IsSelected => UiSystem.Current?.Selected == this;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The tint currently drawn (blending towards the state's tint).</summary>
    public Color CurrentTint => tint;

    /// <summary>The scale currently drawn about the element's centre.</summary>
    public float VisualScale => visualScale;

    /// <summary>Interactable itself and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable())
        {
            IsPressed = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;

    public void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    /// <summary>The keyboard's Enter on the focused element.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>Left/right on the focused element; true when the element used the key (sliders), so focus stays.</summary>
    internal virtual bool Nudge(float direction) => false;

    /// <summary>Blends the tint and the press scale towards the current state; called by the interface system each frame.</summary>
    internal void Animate(float realSeconds)
    {
        var state = State;
        var target = Colors.For(state);
        var fade = Colors.FadeDuration;
        tint = fade <= 0f ? target : Color.Lerp(tint, target, realSeconds / fade);
        var scaleTarget = state == SelectionState.Pressed ? PressedScale : 1f;
        visualScale = fade <= 0f ? scaleTarget : Mathf.MoveTowards(visualScale, scaleTarget, realSeconds / fade * (1f - PressedScale + 0.001f));
    }

    protected internal override void OnEnable() => tint = Colors.For(State);

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
        visualScale = 1f;
    }
}
