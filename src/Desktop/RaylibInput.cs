/*
 * Copies the window's current input into an InputState on each call to Poll. Held keys are looked
 * up through a table that pairs engine keys with Raylib keys, built once for the class and shared
 * by its instances. Pointer, buttons and wheel are read directly, while typed characters are
 * drained from Raylib's queue into a reused buffer.
 */
using System.Text;
using Raylib_cs;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop;

/// <summary>Keyboard and mouse from the window: keys to <see cref="Key"/>, the mouse as the pointer (left button as a finger).</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    private readonly StringBuilder typed = new();

    public void Poll(InputState state)
    {
        // Each listed key is written on every poll, up or down, so a released key is cleared here
        // without tracking changes.
        foreach (var (key, raylib) in Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(raylib));
        }

        state.SetPointer(Raylib.GetMousePosition());
        state.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib.GetMouseWheelMove();

        var codepoint = Raylib.GetCharPressed();
        if (codepoint == 0)
        {
            // With nothing typed, TypedText is left untouched and no string is allocated.
            return;
        }

        typed.Clear();
        // Zero means the queue is empty, so several characters typed within one frame are joined
        // in order.
        for (; codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // A code point above U+FFFF becomes two chars, so the text can be longer than the
            // number of characters read.
            typed.Append(char.ConvertFromUtf32(codepoint));
        }

        state.TypedText = typed.ToString();
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++)
        {
            // The offset works because both enums list the letters consecutively: Key.C is 2 past
            // Key.A and gives KeyboardKey.A + 2. The digit and F-key loops rely on the same.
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
