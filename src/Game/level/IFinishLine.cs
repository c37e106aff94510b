using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Level;

/// <summary>The finish line (`EndPoint`).</summary>
public interface IFinishLine
{
    Vector3 Position { get; }

    GameObject? finishCam { get; }

    /// <summary>Set once the bike has crossed the line.</summary>
    bool finished { get; }
}
