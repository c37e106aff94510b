using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// This frame's input: which keys and pointer buttons are held, where the pointer is (window pixels, origin
/// top left, y down) and how far the wheel turned. Sources write it once per frame; edges (went down, went up)
/// come from comparing with the previous frame, and stay readable until the next frame begins.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldBefore = new bool[KeyCount];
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

    public void SetKey(Key key, bool down) => held[(int)key] = down;

    public void SetButton(PointerButton button, bool down) => buttons[(int)button] = down;

    public void SetPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDelta = pointerKnown ? position - pointerBefore : Vector2.Zero;
    }

    public bool IsHeld(Key key) => held[(int)key];

    public bool WentDown(Key key) => held[(int)key] && !heldBefore[(int)key];

    public bool WentUp(Key key) => !held[(int)key] && heldBefore[(int)key];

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
        Array.Copy(buttons, buttonsBefore, buttons.Length);
        pointerBefore = PointerPosition;
        pointerKnown = !firstFrame;
        firstFrame = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = string.Empty;
    }
}
