namespace ThrottleRidge.Tools.LevelTool.Tracks;

/// <summary>A track file that cannot be read: the message names the file and, where it applies, the line.</summary>
internal sealed class TrackFormatException(string message) : Exception(message);
