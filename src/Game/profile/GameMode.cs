namespace ThrottleRidge.Game.Profile;

/// <summary>Difficulty of a level attempt; a win in mode m earns m + 1 stars.</summary>
public enum GameMode
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
