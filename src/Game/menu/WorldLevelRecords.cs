using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>A container of three filled stars.</summary>
public sealed class Stars
{
    public GameObject? stars;
    public GameObject[] starsFilled = [];
}

/// <summary>The button of one world on the world page.</summary>
public sealed class WorldUI
{
    public Button button = null!;
    public Image? border;
    public GameObject? progressIcon;
    public Image? progressFill;
    public Label? progressText;
    public GameObject? tickIcon;
    public GameObject? lockIcon;
    public Label? starsText;
    public GameObject? newWorldHighlight;
    public UiEffect? BnW;
    public GameObject? highlighter;
    public GameObject? currentHighlighter;
    public GameObject? inProgressLabel;
    public GameObject? completedLabel;
}

/// <summary>The level page's colours and its hundred level buttons (entry i is level i).</summary>
public sealed class LevelUI
{
    public Color green = Color.FromHex("#3fbf5f");
    public Color black = Color.FromHex("#1b2233");
    public Color yellow = Color.FromHex("#ffc83d");
    public Color red = Color.FromHex("#e5484d");
    public List<LevelButtonUI> levelButtons = [];

    public sealed class LevelButtonUI
    {
        public Button button = null!;
        public Image? border;
        public GameObject? lockIcon;
        public GameObject? newLevelHighlight;
        public Stars stars = new();
        public UiEffect? BnW;
        public Button? tryButton;
        public Label? remainingRewards;
        public Label? bestTime;
        public GameObject? highlighter;
        public GameObject? currentHighlighter;
        public GameObject? tickIcon;
        public GameObject? completedLabel;
        public GameObject? tryOtherModesLabel;
    }
}

/// <summary>One difficulty mode on the mode page.</summary>
public sealed class ModeUI
{
    public GameObject? tickIcon;
    public Label? rewards;
    public Label? bestTimeText;
    public Stars stars = new();

    /// <summary>Watches the best run of the mode; shown when there is one.</summary>
    public GameObject? bestRunButton;

    /// <summary>Watches the mode's committed proof track; shown when there is one that fits the level.</summary>
    public GameObject? proofButton;
}

/// <summary>On a scroll content: puts the content back where it was created each time it is shown again.</summary>
public sealed class ResetScrollPosition : Behaviour
{
    private System.Numerics.Vector3 start;

    protected override void Awake() => start = Transform.LocalPosition;

    protected override void OnEnable() => Transform.LocalPosition = start;
}
