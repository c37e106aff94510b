using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>One difficulty button of the mode panel: won modes show a tick, their best time and their stars.</summary>
public sealed class ModeButtonView
{
    public GameObject? tickIcon;
    public GameObject? rewardRow;
    public Label? rewardText;
    public GameObject? bestTimeRow;
    public Label? bestTimeText;
    public GameObject?[] starsFilled = [];

    /// <summary>Tints the whole button: grey for a mode already won, white otherwise.</summary>
    public UiEffect? tint;
}
