using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// The five buttons of one on-screen control layout (normal or mirrored), as the bike controller reads them each
/// physics step; the controller or's the keyboard in itself.
/// </summary>
public sealed class MotoXMobileInputs : Behaviour, IBikeControlSet
{
    public MotoXMobileButtonsthrottle? throttleButton;

    public MotoXMobileButtons? brakeButton;

    /// <summary>Lean backward.</summary>
    public MotoXMobileButtons? tiltLeftButton;

    /// <summary>Lean forward.</summary>
    public MotoXMobileButtons? tiltRightButton;

    public MotoXMobileButtons? jumpButton;

    public bool ThrottlePressed => Held(throttleButton);

    public bool BrakePressed => Held(brakeButton);

    public bool LeanForwardPressed => Held(tiltRightButton);

    public bool LeanBackPressed => Held(tiltLeftButton);

    public bool JumpPressed => Held(jumpButton);

    private static bool Held(MotoXHoldButton? button) => button.IsAlive() && button.IsPressed;
}
