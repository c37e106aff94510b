namespace ThrottleRidge.Game.GameUi;

/// <summary>Where the in-game mode panel was opened from; chooses the interstitial placement on leaving.</summary>
public enum ToModesPanelFrom
{
    Gameplay = 0,
    Pause = 1,
    Win = 2,
    Lose = 3,
}
