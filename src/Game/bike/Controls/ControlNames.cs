/*
 * Turns ride actions, keys and pad controls into the text a player reads, through overloads picked
 * by the argument's enum type. Each is a plain lookup with no state, and a value without an entry
 * falls back to its enum member name. These texts are for display only: ControlBindings saves and
 * parses the enum names themselves, so rewording a label here leaves stored bindings readable.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>How keys, pad buttons and actions are named on screen: short, as printed on the keycap or the pad.</summary>
public static class ControlNames
{
    /// <summary>
    /// The last arm keeps an action added to the enum without a label from throwing; it shows its
    /// member name instead.
    /// </summary>
    public static string Of(RideAction action) => action switch
    {
        RideAction.Throttle => "Throttle",
        RideAction.Brake => "Brake",
        RideAction.LeanBack => "Lean back",
        RideAction.LeanForward => "Lean forward",
        RideAction.Jump => "Jump",
        RideAction.Pause => "Pause",
        RideAction.Restart => "Restart",
        RideAction.Camera => "Camera",
        RideAction.Checkpoint => "To checkpoint",
        _ => action.ToString(),
    };

    /// <summary>
    /// Digit keys are computed, which relies on Digit0 to Digit9 having consecutive ascending
    /// values: Digit7 gives '0' + 7, cast to the character "7". None and Minus both read "-", so a
    /// label can't be turned back into a key.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backquote => "`",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>
    /// Triggers and stick directions are named like buttons because a binding can hold any of them.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.None => "-",
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Back => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.LeftStickPress => "L3",
        GamepadButton.RightStickPress => "R3",
        GamepadButton.DPadUp => "D-pad Up",
        GamepadButton.DPadDown => "D-pad Down",
        GamepadButton.DPadLeft => "D-pad Left",
        GamepadButton.DPadRight => "D-pad Right",
        GamepadButton.LeftStickUp => "Stick Up",
        GamepadButton.LeftStickDown => "Stick Down",
        GamepadButton.LeftStickLeft => "Stick Left",
        GamepadButton.LeftStickRight => "Stick Right",
        _ => button.ToString(),
    };
}
