namespace ThrottleRidge.Game.Bike;

/// <summary>
/// One set of on-screen riding buttons as the controller reads them each physics step. The in-game screen's
/// control sets (normal and mirrored) implement it; until they exist the keyboard alone drives the bike.
/// </summary>
public interface IBikeControlSet
{
    /// <summary>The jump button reports pressed in this step.</summary>
    bool JumpPressed { get; }

    bool LeanForwardPressed { get; }

    bool LeanBackPressed { get; }

    bool ThrottlePressed { get; }

    bool BrakePressed { get; }
}
