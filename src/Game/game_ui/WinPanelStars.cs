using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>The three filled-star images of the win panel, first to third.</summary>
public sealed class WinPanelStars
{
    public GameObject?[] starsFilled = new GameObject?[3];
}
