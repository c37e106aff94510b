using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// This frame's input: which keys, pointer and gamepad buttons are held, where the pointer is (window pixels,
/// origin top left, y down) and how far the wheel turned. Sources write it once per frame; edges (went down, went
/// up) come from comparing with the previous frame, and stay readable until the next frame begins.
/// A key or pad button that goes down is also kept for the physics step: it stays pressed for the next fixed step
/// whatever the frame rate, and is used up by that step. Presses made while game time stands still are not kept.
/// </summary>
public sealed class InputState
{
    /// <summary>An analog control counts as held from half way.</summary>
    public const float PressThreshold = 0.5f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldBefore = new bool[KeyCount];
    private readonly bool[] keyForStep = new bool[KeyCount];
    private readonly float[] pad = new float[PadCount];
    private readonly float[] padBefore = new float[PadCount];
    private readonly bool[] padForStep = new bool[PadCount];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsBefore = new bool[3];
    private Vector2 pointerBefore;
    private bool pointerKnown;
    private bool firstFrame = true;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Text typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>Whether a gamepad is plugged in this frame.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The device that last went down or moved; stays until another one is used.</summary>
    public InputDevice LastDevice { get; private set; }

    public void SetKey(Key key, bool down) => held[(int)key] = down;

    public void SetButton(PointerButton button, bool down) => buttons[(int)button] = down;

    /// <summary>
    /// A pad control's value, 0 (rest) to 1 (full). Values are clamped and kept to steps of 1/255, so a ride
    /// recorded from a pad replays bit for bit.
    /// </summary>
    public void SetGamepad(GamepadButton button, float value)
    {
        if (button == GamepadButton.None)
        {
            return;
        }

        var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        pad[(int)button] = MathF.Round(clamped * 255f) / 255f;
    }

    public void SetPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDelta = pointerKnown ? position - pointerBefore : Vector2.Zero;
    }

    public bool IsHeld(Key key) => held[(int)key];

    public bool WentDown(Key key) => held[(int)key] && !heldBefore[(int)key];

    public bool WentUp(Key key) => !held[(int)key] && heldBefore[(int)key];

    /// <summary>The key went down since the last physics step, in a frame where game time moved.</summary>
    public bool WentDownForStep(Key key) => keyForStep[(int)key];

    public float Value(GamepadButton button) => pad[(int)button];

    public bool IsHeld(GamepadButton button) => button != GamepadButton.None && pad[(int)button] >= PressThreshold;

    public bool WentDown(GamepadButton button) => IsHeld(button) && padBefore[(int)button] < PressThreshold;

    public bool WentUp(GamepadButton button) => !IsHeld(button) && padBefore[(int)button] >= PressThreshold;

    /// <summary>The pad button went down since the last physics step, in a frame where game time moved.</summary>
    public bool WentDownForStep(GamepadButton button) => padForStep[(int)button];

    public bool IsHeld(PointerButton button) => buttons[(int)button];

    public bool WentDown(PointerButton button) => buttons[(int)button] && !buttonsBefore[(int)button];

    public bool WentUp(PointerButton button) => !buttons[(int)button] && buttonsBefore[(int)button];

    public bool AnyKeyWentDown()
    {
        for (var i = 1; i < held.Length; i++)
        {
            if (held[i] && !heldBefore[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Called by the frame loop before polling: the last frame becomes the previous one.</summary>
    internal void BeginFrame()
    {
        Array.Copy(held, heldBefore, held.Length);
        Array.Copy(pad, padBefore, pad.Length);
        Array.Copy(buttons, buttonsBefore, buttons.Length);
        pointerBefore = PointerPosition;
        pointerKnown = !firstFrame;
        firstFrame = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = string.Empty;
    }

    /// <summary>
    /// Called by the frame loop after polling: new presses are kept for the next physics step while game time
    /// moves; in a frame where it stands still (frozen or paused) every kept press is dropped, so a press made for
    /// a menu does not reach the ride once it goes on.
    /// </summary>
    internal void EndPoll(bool gameTimeMoves)
    {
        var device = InputDevice.None;
        for (var i = 1; i < held.Length; i++)
        {
            var down = held[i] && !heldBefore[i];
            device = down ? InputDevice.Keyboard : device;
            keyForStep[i] = gameTimeMoves && (keyForStep[i] || down);
        }

        for (var i = 1; i < pad.Length; i++)
        {
            var down = pad[i] >= PressThreshold && padBefore[i] < PressThreshold;
            device = down ? InputDevice.Gamepad : device;
            padForStep[i] = gameTimeMoves && (padForStep[i] || down);
        }

        if (buttons[0] != buttonsBefore[0] || buttons[1] != buttonsBefore[1] || PointerDelta != Vector2.Zero)
        {
            device = InputDevice.Pointer;
        }

        if (device != InputDevice.None)
        {
            LastDevice = device;
        }
    }

    /// <summary>Called by the frame loop after each physics step: the step used the kept presses up.</summary>
    internal void StepConsumed()
    {
        Array.Clear(keyForStep);
        Array.Clear(padForStep);
    }
}
