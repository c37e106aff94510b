namespace ThrottleRidge.Engine.UI;

/// <summary>Clicks when a press is released over it, or on Enter while it has the keyboard focus.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Skips <see cref="Selectable.PressSound"/> for this button.</summary>
    public bool Silent { get; set; }

    public void OnPointerClick(PointerEventData data) => Click();

    internal override void Submit() => Click();

    private void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (!Silent)
        {
            PressSound?.Invoke(this);
        }

        OnClick.Invoke();
    }
}
