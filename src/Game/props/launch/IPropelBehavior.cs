using System.Numerics;

namespace ThrottleRidge.Game.Props.Launch;

/// <summary>Something a launch pad can throw: it is handed the launch velocity, m/s in world axes.</summary>
public interface IPropelBehavior
{
    void React(Vector3 velocity);
}
