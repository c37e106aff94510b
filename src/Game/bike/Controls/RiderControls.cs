using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>What the rider asks of the bike in one physics step: the on-screen buttons or'ed with the keyboard.</summary>
public readonly record struct RiderControls(bool Throttle, bool Brake, bool LeanForward, bool LeanBackward, bool Jump)
{
    /// <summary>
    /// Reads the control layout the mirrored-controls setting chooses (only that one: the hidden layout's buttons
    /// count for nothing) together with the arrow keys and the space key that went down this frame.
    /// </summary>
    public static RiderControls Read()
    {
        var layout = GameUI.instance.IsAlive() ? GameUI.instance.flipControls.Active : null;
        return Read(layout);
    }

    /// <summary>The buttons of <paramref name="layout"/> (none when null) or'ed with the keyboard.</summary>
    public static RiderControls Read(MotoXMobileInputs? layout)
    {
        var horizontal = Input.GetAxis("Horizontal");
        var vertical = Input.GetAxis("Vertical");
        return new RiderControls(
            Throttle: Held(layout?.throttleButton) || vertical > 0f,
            Brake: Held(layout?.brakeButton) || vertical < 0f,
            LeanForward: Held(layout?.tiltRightButton) || horizontal > 0f,
            LeanBackward: Held(layout?.tiltLeftButton) || horizontal < 0f,
            Jump: Held(layout?.jumpButton) || Input.GetKeyDown(Key.Space));
    }

    private static bool Held(MotoXHoldButton? button) => button.IsAlive() && button.IsPressed;
}
