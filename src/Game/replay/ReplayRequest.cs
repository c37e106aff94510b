namespace ThrottleRidge.Game.Replay;

/// <summary>A ride to watch when the game scene next starts, and where the viewer's exit leads: the menu, or riding the level again.</summary>
public sealed record ReplayRequest(RideRecording Ride, string Title, bool ExitToMenu);
