using System.Numerics;

namespace ThrottleRidge.Game.Level;

/// <summary>The start point (`StartPoint`).</summary>
public interface IStartLine
{
    /// <summary>The start object's own position (not its spawn point).</summary>
    Vector3 Position { get; }

    /// <summary>Set once the bike has left the start volume (or respawned at a checkpoint).</summary>
    bool started { get; }
}
