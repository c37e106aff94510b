using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Reads this frame's input. The axes "Horizontal" (right/left arrows, D/A) and "Vertical" (up/down arrows,
/// W/S) are −1, 0 or 1 straight from the keys, with no smoothing, so releasing a key takes effect the same frame.
/// </summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool GetKey(Key key) => State.IsHeld(key);

    public static bool GetKeyDown(Key key) => State.WentDown(key);

    public static bool GetKeyUp(Key key) => State.WentUp(key);

    public static bool AnyKeyDown => State.AnyKeyWentDown();

    /// <summary>A named axis: "Horizontal" or "Vertical". Unknown names log once and read 0.</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Direction(Key.RightArrow, Key.D, Key.LeftArrow, Key.A),
        "Vertical" => Direction(Key.UpArrow, Key.W, Key.DownArrow, Key.S),
        _ => UnknownAxis(axis),
    };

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
