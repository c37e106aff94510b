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

    /// <summary>Where the follow camera goes once the finish is reached (`finishCamPosition`), if the level has one.</summary>
    Vector3? CameraPosition { get; }
}
