/*
 * Sends pointer clicks and submits alike through Flip, which acts only while the switch is usable
 * and assigns IsOn, whose setter notifies listeners only on a real change.
 */
namespace ThrottleRidge.Engine.UI;

/// <summary>An on/off switch: a click flips it; the check mark graphic is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Graphic? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            // State and check mark are updated before the event, so a listener that reads IsOn
            // sees the new value.
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark.IsAlive())
        {
            Checkmark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEventData data) => Flip();

    internal override void Submit() => Flip();

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            PressSound?.Invoke(this);
            IsOn = !IsOn;
        }
    }
}
