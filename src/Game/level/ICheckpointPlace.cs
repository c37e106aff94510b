using System.Numerics;

namespace ThrottleRidge.Game.Level;

/// <summary>A checkpoint placed in the level, as the progress bar marks it.</summary>
public interface ICheckpointPlace
{
    Vector3 Position { get; }
}
