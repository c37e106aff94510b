using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Reads this frame's input. The axes "Horizontal" (right/left arrows, D/A) and "Vertical" (up/down arrows,
/// W/S) are −1, 0 or 1 straight from the keys, with no smoothing, so releasing a key takes effect the same frame.
/// Read inside a physics step, "went down" means "went down since the last physics step": a tap shorter than a
/// step, or made in a frame that ran no step, still reaches the step, once.
/// </summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool GetKey(Key key) => State.IsHeld(key);

    public static bool GetKeyDown(Key key) => Time.InFixedTimeStep ? State.WentDownForStep(key) : State.WentDown(key);

    public static bool GetKeyUp(Key key) => State.WentUp(key);

    public static bool AnyKeyDown => State.AnyKeyWentDown();

    /// <summary>A named axis: "Horizontal" or "Vertical". Unknown names log once and read 0.</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Direction(Key.RightArrow, Key.D, Key.LeftArrow, Key.A),
        "Vertical" => Direction(Key.UpArrow, Key.W, Key.DownArrow, Key.S),
        _ => UnknownAxis(axis),
    };

    /// <summary>Whether a gamepad is plugged in (the first one the backend finds).</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>The device the player used last (a key or pad button going down, the pointer pressing or moving).</summary>
    public static InputDevice LastDevice => State.LastDevice;

    public static bool GetGamepadButton(GamepadButton button) => State.IsHeld(button);

    /// <summary>As <see cref="GetKeyDown"/>, for a pad control (kept for the next physics step in the same way).</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) => Time.InFixedTimeStep ? State.WentDownForStep(button) : State.WentDown(button);

    public static bool GetGamepadButtonUp(GamepadButton button) => State.WentUp(button);

    /// <summary>A pad control's analog value, 0 to 1 (triggers and stick directions; 0 or 1 for plain buttons).</summary>
    public static float GetGamepadValue(GamepadButton button) => State.Value(button);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static float ScrollDelta => State.ScrollDelta;

    public static bool GetPointer(PointerButton button = PointerButton.Left) => State.IsHeld(button);

    public static bool GetPointerDown(PointerButton button = PointerButton.Left) => State.WentDown(button);

    public static bool GetPointerUp(PointerButton button = PointerButton.Left) => State.WentUp(button);

    /// <summary>The left button is held and the pointer moved this frame.</summary>
    public static bool IsDragging => State.IsHeld(PointerButton.Left) && State.PointerDelta != Vector2.Zero;

    private static float Direction(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var state = State;
        var value = 0f;
        if (state.IsHeld(positive) || state.IsHeld(positiveAlt))
        {
            value += 1f;
        }

        if (state.IsHeld(negative) || state.IsHeld(negativeAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private static float UnknownAxis(string axis)
    {
        Log.RateLimited("axis:" + axis, TimeSpan.FromMinutes(1), LogLevel.Error, $"Input axis '{axis}' is not defined; reading 0");
        return 0f;
    }
}
