
namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Every physics step's controls pass through here before the bike acts on them: the ride's recorder keeps the live
/// controls and hands them back, a replay hands back the recorded ones instead. A jump is the request of that step
/// (the space key went down or the jump button is held).
/// </summary>
public interface IRideControls
{
    /// <summary>True while a recorded ride is played: the controls do not end the tutorial's freeze then.</summary>
    bool Replaying { get; }

    RideInput Step(RideInput live);
}
