namespace ThrottleRidge.Game.Replay;

/// <summary>A track file that cannot be read: the message names the file and, where it applies, the line.</summary>
public sealed class TrackFormatException(string message) : Exception(message);
