namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Pointer events of an element as listener lists, for controls that act while held (gas, brake, lean) or
/// elements that are not buttons. <see cref="IsHeld"/> is true from the press until its release, wherever the
/// pointer goes meanwhile.
/// </summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public UiEvent<PointerEventData> OnDown { get; } = new();

    public UiEvent<PointerEventData> OnUp { get; } = new();

    public UiEvent<PointerEventData> OnClick { get; } = new();

    public UiEvent<PointerEventData> OnEnter { get; } = new();

    public UiEvent<PointerEventData> OnExit { get; } = new();

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        IsHeld = true;
        OnDown.Invoke(data);
    }

    public void OnPointerUp(PointerEventData data)
    {
        IsHeld = false;
        OnUp.Invoke(data);
    }

    public void OnPointerClick(PointerEventData data) => OnClick.Invoke(data);

    public void OnPointerEnter(PointerEventData data) => OnEnter.Invoke(data);

    public void OnPointerExit(PointerEventData data) => OnExit.Invoke(data);

    protected internal override void OnDisable()
    {
        if (IsHeld)
        {
            IsHeld = false;
            OnUp.Invoke(new PointerEventData());
        }
    }
}
