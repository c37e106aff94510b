using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// Adapts the level to the difficulty mode: places the background copy, shows the one obstacle variant of the mode
/// and writes the mode's name, in its colour, into the screen's mode labels (not on the first level).
/// </summary>
public sealed class LevelSetUp : Behaviour
{
    /// <summary>Local placement of the background copy.</summary>
    public sealed record PosRotScale
    {
        public Vector3 position { get; set; }

        public Quaternion rotation { get; set; } = Quaternion.Identity;

        public Vector3 scale { get; set; } = Vector3.One;
    }

    public GameObject? bg;
    public PosRotScale posRotScale = new();

    /// <summary>The three obstacle variants: all three or none are set.</summary>
    public GameObject? easy;
    public GameObject? medium;
    public GameObject? hard;

    /// <summary>The background copy.</summary>
    public Transform? go;

    /// <summary>The mode's label text and colour (8-bit RGB as fractions, full opacity).</summary>
    public static (string Name, Color Colour) ModeLabel(GameMode mode) => mode switch
    {
        GameMode.Hard => ("Hard", new Color(1f, 0.1843137f, 0.1843137f, 1f)),
        GameMode.Medium => ("Medium", new Color(0.9058824f, 0.9686275f, 0.05882353f, 1f)),
        _ => ("Easy", new Color(0.09803922f, 0.8627452f, 0.4588236f, 1f)),
    };

    protected override void OnEnable()
    {
        if (easy is not null)
        {
            easy.SetActive(false);
            medium?.SetActive(false);
            hard?.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (bg.IsAlive())
        {
            go = Instantiate(bg, Transform).Transform;
            go.LocalPosition = posRotScale.position;
            go.LocalRotation = posRotScale.rotation;
            go.LocalScale = posRotScale.scale;
        }

        if (easy is not null)
        {
            var variant = StaticVariables.gameMode switch
            {
                GameMode.Hard => hard,
                GameMode.Medium => medium,
                _ => easy,
            };
            variant?.SetActive(true);
        }

        if (StaticVariables.SelectedLevelIndex != 0 && GameUI.instance.IsAlive())
        {
            var (name, colour) = ModeLabel(StaticVariables.gameMode);
            foreach (var label in GameUI.instance.currentMode)
            {
                if (label.IsAlive())
                {
                    label.Text = name;
                    label.Color = colour;
                }
            }
        }
    }
}
