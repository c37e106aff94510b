using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// A press-and-hold switch of the on-screen controls: pressed from the pointer going down on it until that
/// pointer goes up, wherever it slid meanwhile. The bike controller polls <see cref="buttonPressed"/> every
/// physics step.
/// </summary>
public abstract class MotoXHoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>1 while pressed, 0 otherwise; readers test for the value 1.</summary>
    public int buttonPressed;

    public GameObject? pressedIcon;

    public GameObject? unpressedIcon;

    public bool IsPressed => buttonPressed == 1;

    public void OnPointerDown(PointerEventData data)
    {
        buttonPressed = 1;
        ShowIcons(pressed: true);
        OnPressedForTutorial(GameUI.instance.IsAlive() ? GameUI.instance : null);
    }

    public void OnPointerUp(PointerEventData data) => Release();

    /// <summary>Back to unpressed with the unpressed icon on show (pointer up, or the pause screen).</summary>
    public void Release()
    {
        buttonPressed = 0;
        ShowIcons(pressed: false);
    }

    protected override void Start() => pressedIcon?.SetActive(false);

    /// <summary>What a press does to the tutorial prompt on show; <paramref name="screen"/> is null outside the game scene.</summary>
    protected abstract void OnPressedForTutorial(GameUI? screen);

    private void ShowIcons(bool pressed)
    {
        pressedIcon?.SetActive(pressed);
        unpressedIcon?.SetActive(!pressed);
    }
}
