using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The mirrored-controls setting on the pause panel and the two control layouts it chooses between. Exactly
/// one of <see cref="onButton"/>/<see cref="offButton"/> and one of the two layouts is shown at a time.
/// </summary>
public struct FlipControlSet
{
    /// <summary>Arrows of the setting; nothing on the screen changes them.</summary>
    public GameObject? prevButton;

    public GameObject? nextButton;

    public GameObject? onButton;

    public GameObject? offButton;

    public MotoXMobileInputs? normalControls;

    public MotoXMobileInputs? flippedControls;

    /// <summary>Reads "on" or "off".</summary>
    public Label? onOffText;

    /// <summary>The layout the bike reads: the mirrored one while the setting is on.</summary>
    public readonly MotoXMobileInputs? Active => StaticVariables.FlipControls ? flippedControls : normalControls;
}
