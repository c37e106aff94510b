using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The settings' controls page: every ride action with its key and pad button. Pressing a binding waits for the
/// next key (or pad control) and binds it, swapping with an action that had it; Escape, or five seconds without a
/// press, leaves the binding as it was. It also resets every binding and switches the on-screen buttons' mode.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>Real seconds a binding waits for its press.</summary>
    public const float CaptureSeconds = 5f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPads = Enum.GetValues<GamepadButton>();

    /// <summary>Per action (in <see cref="ControlBindings.Actions"/> order): the captions of its key and pad buttons.</summary>
    public Label[] keyLabels = [];
    public Label[] padLabels = [];
    public Label? touchModeLabel;
    public Label? statusLabel;

    private RideAction? capturing;
    private bool capturingPad;
    private float captureLeft;
    private int captureFrame;

    /// <summary>The action waiting for its new key or pad button, or null.</summary>
    public RideAction? Capturing => capturing;

    public void Open()
    {
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        EndCapture();
        GameObject.SetActive(false);
    }

    public void BeginKeyCapture(RideAction action) => BeginCapture(action, pad: false);

    public void BeginPadCapture(RideAction action) => BeginCapture(action, pad: true);

    public void ResetToDefaults()
    {
        EndCapture();
        PlayerControls.Current.Bindings.ResetToDefaults();
        Refresh();
    }

    public void CycleTouchButtons()
    {
        TouchButtonsSetting.Mode = TouchButtonsSetting.Next(TouchButtonsSetting.Mode);
        Refresh();
    }

    protected override void OnDisable() => EndCapture();

    protected override void Update()
    {
        // The press that opened the wait (Enter, or the pad's South) is not the binding.
        if (capturing is not { } action || Time.FrameCount == captureFrame)
        {
            return;
        }

        captureLeft -= Time.UnscaledDeltaTime;
        if (Input.GetKeyDown(Key.Escape) || captureLeft <= 0f)
        {
            EndCapture();
            return;
        }

        var bindings = PlayerControls.Current.Bindings;
        if (!capturingPad && FirstKeyDown() is { } key)
        {
            bindings.Rebind(action, key);
            EndCapture();
        }
        else if (capturingPad && FirstPadDown() is { } pad)
        {
            bindings.Rebind(action, pad);
            EndCapture();
        }
    }

    private void BeginCapture(RideAction action, bool pad)
    {
        capturing = action;
        capturingPad = pad;
        captureLeft = CaptureSeconds;
        captureFrame = Time.FrameCount;

        // The keys pressed for the binding must not move the focus or press a button meanwhile.
        if (UiSystem.Current is { } ui)
        {
            ui.KeyboardNavigation = false;
        }

        Refresh();
    }

    private void EndCapture()
    {
        if (capturing is not null && UiSystem.Current is { } ui)
        {
            ui.KeyboardNavigation = true;
        }

        capturing = null;
        Refresh();
    }

    private static Key? FirstKeyDown()
    {
        foreach (var key in AllKeys)
        {
            if (key != Key.None && Input.GetKeyDown(key))
            {
                return key;
            }
        }

        return null;
    }

    private static GamepadButton? FirstPadDown()
    {
        foreach (var pad in AllPads)
        {
            if (pad != GamepadButton.None && Input.GetGamepadButtonDown(pad))
            {
                return pad;
            }
        }

        return null;
    }

    private void Refresh()
    {
        var bindings = PlayerControls.Current.Bindings;
        for (var i = 0; i < ControlBindings.Actions.Length; i++)
        {
            var action = ControlBindings.Actions[i];
            var waiting = capturing == action;
            SetText(keyLabels, i, waiting && !capturingPad ? "press a key" : ControlNames.Of(bindings.KeyFor(action)));
            SetText(padLabels, i, waiting && capturingPad ? "press a button" : ControlNames.Of(bindings.PadFor(action)));
        }

        if (touchModeLabel is not null)
        {
            touchModeLabel.Text = TouchButtonsSetting.Text(TouchButtonsSetting.Mode);
        }

        if (statusLabel is not null)
        {
            statusLabel.Text = capturing is { } pending
                ? $"{ControlNames.Of(pending)}: press the new {(capturingPad ? "pad button" : "key")} (Esc keeps the old one)"
                : "Choose a binding, then press its new key or button; one that another action has swaps with it";
        }
    }

    private static void SetText(Label[] labels, int index, string text)
    {
        if (index < labels.Length && labels[index] is { } label)
        {
            label.Text = text;
        }
    }
}
