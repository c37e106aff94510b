using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// Fades one on-screen control layout out once the player rides with a key or the pad, and back in when the
/// pointer or a touch is used again (or as the setting forces). While a tutorial prompt is on show the buttons
/// stay, since the prompt points at them and their key hints.
/// </summary>
public sealed class TouchControlsFade : Behaviour
{
    /// <summary>Alpha change per real second.</summary>
    public const float FadeSpeed = 4f;

    public CanvasGroup? group;

    /// <summary>Whether the buttons should be on show now.</summary>
    public static bool ShouldShow(TouchButtonsMode mode, InputDevice lastDevice, bool promptOnShow) => mode switch
    {
        TouchButtonsMode.Always => true,
        TouchButtonsMode.Never => promptOnShow,
        _ => promptOnShow || lastDevice is InputDevice.Pointer or InputDevice.None,
    };

    protected override void Update()
    {
        if (group is null)
        {
            return;
        }

        var prompt = GameUI.instance.IsAlive() && GameUI.instance.TutorialPromptOnShow;
        var show = ShouldShow(TouchButtonsSetting.Mode, Input.LastDevice, prompt);
        var step = FadeSpeed * Time.UnscaledDeltaTime;
        group.Alpha = show ? MathF.Min(1f, group.Alpha + step) : MathF.Max(0f, group.Alpha - step);
        group.BlocksRaycasts = show;
    }
}
