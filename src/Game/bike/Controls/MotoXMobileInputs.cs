using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>The five buttons of one on-screen control layout (normal or mirrored). No logic of its own.</summary>
public sealed class MotoXMobileInputs : Behaviour
{
    public MotoXMobileButtonsthrottle? throttleButton;

    public MotoXMobileButtons? brakeButton;

    /// <summary>Lean backward.</summary>
    public MotoXMobileButtons? tiltLeftButton;

    /// <summary>Lean forward.</summary>
    public MotoXMobileButtons? tiltRightButton;

    public MotoXMobileButtons? jumpButton;
}
