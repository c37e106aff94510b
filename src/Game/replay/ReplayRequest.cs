namespace ThrottleRidge.Game.Replay;

/// <summary>
/// A ride to watch when the game scene next starts, and where the viewer's exit leads: the menu, or riding the level
/// again. <see cref="StartAt"/> is the step the viewer runs fast to before playing at <see cref="Speed"/>.
/// </summary>
public sealed record ReplayRequest(RideRecording Ride, string Title, bool ExitToMenu, int StartAt = 0, float Speed = 1f);
