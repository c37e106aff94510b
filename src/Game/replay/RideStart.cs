using System.Numerics;

namespace ThrottleRidge.Game.Replay;

/// <summary>Where a ride began when it was not the level's start: the checkpoint's place and the level timer it restored.</summary>
public readonly record struct RideStart(Vector3 Position, float Timer);
