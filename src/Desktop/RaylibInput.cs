/*
 * Copies the keyboard, mouse and gamepad state that Raylib holds for the window into an InputState
 * on each call to Poll. Poll writes keys, pointer, mouse buttons and wheel, then lets PollGamepad
 * write the pad, and drains the typed characters last. Static tables pair the engine's keys and
 * pad buttons with Raylib's. Between polls the instance remembers which pad slot is in use and
 * which triggers have moved.
 */
using System.Text;
using Raylib_cs;
using ThrottleRidge.Engine;
using Pad = ThrottleRidge.Engine.GamepadButton;
using RaylibPad = Raylib_cs.GamepadButton;

namespace ThrottleRidge.Desktop;

/// <summary>
/// Keyboard, mouse and gamepad from the window: keys to <see cref="Key"/>, the mouse as the pointer (left button as
/// a finger), the first gamepad plugged in (looked for every frame, so a pad plugged in or out mid-game is picked up
/// or let go at once) to <see cref="Pad"/> with the triggers and the left stick as analog values.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>Stick travel ignored around the centre; the rest is spread over 0 to 1.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>
    /// Slots 0 to 3 are searched; a pad in a higher slot is not found.
    /// </summary>
    private const int PadSlots = 4;
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    /// <summary>
    /// On/off buttons only: the triggers and left stick directions are read as axes in PollGamepad.
    /// </summary>
    private static readonly (Pad Pad, RaylibPad Raylib)[] PadButtons =
    [
        (Pad.South, RaylibPad.RightFaceDown), (Pad.East, RaylibPad.RightFaceRight), (Pad.West, RaylibPad.RightFaceLeft),
        (Pad.North, RaylibPad.RightFaceUp), (Pad.LeftBumper, RaylibPad.LeftTrigger1), (Pad.RightBumper, RaylibPad.RightTrigger1),
        (Pad.Back, RaylibPad.MiddleLeft), (Pad.Start, RaylibPad.MiddleRight), (Pad.LeftStickPress, RaylibPad.LeftThumb),
        (Pad.RightStickPress, RaylibPad.RightThumb), (Pad.DPadUp, RaylibPad.LeftFaceUp), (Pad.DPadDown, RaylibPad.LeftFaceDown),
        (Pad.DPadLeft, RaylibPad.LeftFaceLeft), (Pad.DPadRight, RaylibPad.LeftFaceRight),
    ];

    /// <summary>
    /// Includes the triggers and stick directions that PadButtons leaves out, so losing the pad can
    /// zero them too.
    /// </summary>
    private static readonly Pad[] AllPads = Enum.GetValues<Pad>();
    private readonly StringBuilder typed = new();
    /// <summary>
    /// Index 0 is the left trigger, 1 the right.
    /// </summary>
    private readonly bool[] triggerMoved = new bool[2];
    /// <summary>
    /// -1 means no pad. The slot is kept while its pad stays available, so plugging in a second one
    /// does not switch pads.
    /// </summary>
    private int padSlot = -1;

    public void Poll(InputState state)
    {
        // Released keys are written as well as held ones, so letting go of a key reaches the
        // state.
        foreach (var (key, raylib) in Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(raylib));
        }

        state.SetPointer(Raylib.GetMousePosition());
        state.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib.GetMouseWheelMove();
        PollGamepad(state);

        // Each call takes one character off Raylib's queue and 0 means it is empty. With nothing
        // typed, TypedText is left untouched and no string is built.
        var codepoint = Raylib.GetCharPressed();
        if (codepoint == 0)
        {
            return;
        }

        typed.Clear();
        for (; codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // A codepoint above U+FFFF, such as an emoji, becomes two chars.
            typed.Append(char.ConvertFromUtf32(codepoint));
        }

        state.TypedText = typed.ToString();
    }

    private void PollGamepad(InputState state)
    {
        if (padSlot < 0 || !Raylib.IsGamepadAvailable(padSlot))
        {
            padSlot = FirstPad();
            // A newly found pad may report 0 until its triggers move, so what the previous pad had
            // shown must not carry over.
            Array.Clear(triggerMoved);
        }

        state.GamepadConnected = padSlot >= 0;
        if (padSlot < 0)
        {
            // Without this, a button held as the pad was unplugged would stay down.
            foreach (var pad in AllPads)
            {
                state.SetGamepad(pad, 0f);
            }

            return;
        }

        foreach (var (pad, raylib) in PadButtons)
        {
            state.SetGamepad(pad, Raylib.IsGamepadButtonDown(padSlot, raylib) ? 1f : 0f);
        }

        state.SetGamepad(Pad.LeftTrigger, Trigger(0, Raylib.GetGamepadAxisMovement(padSlot, GamepadAxis.LeftTrigger)));
        state.SetGamepad(Pad.RightTrigger, Trigger(1, Raylib.GetGamepadAxisMovement(padSlot, GamepadAxis.RightTrigger)));
        var x = Raylib.GetGamepadAxisMovement(padSlot, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(padSlot, GamepadAxis.LeftY);
        // Each axis feeds two one-way values, and Stick gives 0 for a negative input, so at most
        // one of a pair is above 0. An x of -0.625 gives right 0 and left 0.5. Positive y is down.
        state.SetGamepad(Pad.LeftStickRight, Stick(x));
        state.SetGamepad(Pad.LeftStickLeft, Stick(-x));
        state.SetGamepad(Pad.LeftStickDown, Stick(y));
        state.SetGamepad(Pad.LeftStickUp, Stick(-y));
    }

    private static int FirstPad()
    {
        for (var slot = 0; slot < PadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>
    /// A trigger reads −1 at rest and 1 fully pulled; some drivers report 0 until it first moves, which would read
    /// as half pulled, so a trigger counts only once it has reported anything but 0.
    /// </summary>
    private float Trigger(int index, float axis)
    {
        // The flag stays set once raised, so a later reading of exactly 0 counts as half pulled,
        // 0.5; -1 gives 0 and 1 gives 1.
        triggerMoved[index] |= axis != 0f;
        return triggerMoved[index] ? (axis + 1f) * 0.5f : 0f;
    }

    /// <summary>
    /// Subtracting the dead zone before scaling makes the value rise from 0 at its edge without a
    /// jump: 0.25 gives 0, 0.625 gives 0.5, 1 gives 1.
    /// </summary>
    private static float Stick(float axis) => axis <= StickDeadZone ? 0f : (axis - StickDeadZone) / (1f - StickDeadZone);

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // Pairs by offset: Key.C is 2 past Key.A, so it gets KeyboardKey.A + 2. This holds only
        // while both enums keep these runs unbroken and in the same order, here and in the two
        // loops below.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            table.Add((k, KeyboardKey.A + (k - Key.A)));
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            table.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            table.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }

        // Keys outside those runs are paired by hand. Poll reports only keys in this table, so a
        // new Key member needs an entry.
        table.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right), (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backquote, KeyboardKey.Grave),
        ]);
        return [.. table];
    }
}
