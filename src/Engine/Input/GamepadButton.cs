namespace ThrottleRidge.Engine;

/// <summary>
/// The controls of a standard gamepad, named by place rather than by a maker's letters. Triggers and the left
/// stick's four directions read as buttons too (held past half way), with their analog value beside.
/// </summary>
public enum GamepadButton
{
    None,

    /// <summary>The bottom face button (A on most pads).</summary>
    South,

    /// <summary>The right face button (B on most pads).</summary>
    East,

    /// <summary>The left face button (X on most pads).</summary>
    West,

    /// <summary>The top face button (Y on most pads).</summary>
    North,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,

    /// <summary>The small left middle button (Back, View or Select).</summary>
    Back,

    /// <summary>The small right middle button (Start, Menu or Options).</summary>
    Start,
    LeftStickPress,
    RightStickPress,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
}

/// <summary>Which kind of device the player touched last: the game shows on-screen controls only for the pointer.</summary>
public enum InputDevice
{
    None,
    Pointer,
    Keyboard,
    Gamepad,
}
