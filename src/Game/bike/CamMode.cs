namespace ThrottleRidge.Game.Bike;

/// <summary>The follow camera's mode; the in-game camera button toggles between dynamic and far.</summary>
public enum CamMode
{
    dynamic = 0,
    far = 1,
    idle = 2,
    ragdoll = 3,
}
