using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Input for tests and tools: hold and release keys, pointer buttons and gamepad controls, move the pointer, turn
/// the wheel, plug the pad in or out. What is set before a frame is what that frame sees.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PointerButton[] AllButtons = Enum.GetValues<PointerButton>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private readonly Dictionary<GamepadButton, float> pad = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<PointerButton> buttons = [];
    private Vector2 pointer;
    private float scroll;
    private string typed = string.Empty;

    public void Press(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    public void ReleaseAll()
    {
        held.Clear();
        buttons.Clear();
        pad.Clear();
    }

    /// <summary>Whether a pad is plugged in; pressing a pad control plugs one in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Holds a pad control at <paramref name="value"/> (1 = fully pressed; triggers and stick directions take any value).</summary>
    public void Press(GamepadButton button, float value = 1f)
    {
        GamepadConnected = true;
        pad[button] = value;
    }

    public void Release(GamepadButton button) => pad.Remove(button);

    public void PressPointer(PointerButton button = PointerButton.Left) => buttons.Add(button);

    public void ReleasePointer(PointerButton button = PointerButton.Left) => buttons.Remove(button);

    public void MovePointer(Vector2 position) => pointer = position;

    public void Scroll(float notches) => scroll += notches;

    public void Type(string text) => typed += text;

    public void Poll(InputState state)
    {
        foreach (var key in AllKeys)
        {
            state.SetKey(key, held.Contains(key));
        }

        foreach (var button in AllButtons)
        {
            state.SetButton(button, buttons.Contains(button));
        }

        state.GamepadConnected = GamepadConnected;
        foreach (var button in AllPadButtons)
        {
            state.SetGamepad(button, GamepadConnected && pad.TryGetValue(button, out var value) ? value : 0f);
        }

        state.SetPointer(pointer);
        state.ScrollDelta = scroll;
        state.TypedText = typed;
        scroll = 0f;
        typed = string.Empty;
    }
}
