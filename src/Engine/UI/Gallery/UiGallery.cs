/*
 * Registers the gallery scene under its name and builds it section by section on one canvas. Build
 * creates the canvas and a GalleryAnimator first, then passes both to the section methods, which
 * store in the animator what it should move. Panel gives the sections their common frame, and its
 * rectangle becomes the parent of their elements. The panels stand in three columns, at x 60, 660
 * and 1260, within the 1920×1080 reference.
 */
using System.Numerics;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// A scene showing every interface element and effect, for developers to look at: buttons in all states,
/// toggles, a slider, fills, texts, the sprite set, a snapping scroll list, sorting overrides, canvas groups,
/// greyscale, shine, snow and confetti, and the screen fade.
/// </summary>
public static partial class UiGallery
{
    public const string SceneName = "ui-gallery";


    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        UiSystem.Install();
        var canvas = Ui.Canvas("Gallery Canvas");
        var background = Ui.Fill(canvas, "Background", Color.FromHex("#22305a"));
        // Darkens the fill by 45 percent towards the bottom edge.
        background.Gradient = 0.45f;
        background.RaycastTarget = false;
        Ui.Label(canvas, "Title", "Interface gallery", 64f, TopLeft, new Vector2(60f, -36f), new Vector2(900f, 80f), TextAnchor.MiddleLeft).ShadowColor = new Color(0f, 0f, 0f, 0.4f);
        // Must exist before the sections run, since they write their elements into its properties.
        var animator = canvas.GameObject.AddComponent<GalleryAnimator>();

        BuildButtons(canvas, animator);
        BuildFills(canvas, animator);
        BuildTexts(canvas, animator);
        BuildIcons(canvas, animator);
        BuildScroll(canvas);
        BuildLayers(canvas, animator);
    }

    /// <summary>
    /// The title names the object and, in capitals, forms the heading. The heading ends 56 units
    /// below the top, so a section's content should start lower than that; its width leaves 28
    /// units free on both sides.
    /// </summary>
    private static RectTransform Panel(Canvas canvas, string title, Vector2 position, Vector2 size)
    {
        var panel = Ui.Image(canvas, title, TopLeft, position, size, new Color(1f, 1f, 1f, 0.07f), Sprites.Rounded, 28f);
        panel.RaycastTarget = false;
        Ui.Label(panel, "Heading", title.ToUpperInvariant(), 26f, TopLeft, new Vector2(28f, -16f), new Vector2(size.X - 56f, 40f), TextAnchor.MiddleLeft, Color.FromHex("#8fa3c8"));
        return panel.RectTransform;
    }

    private static void BuildButtons(Canvas canvas, GalleryAnimator animator)
    {
        var panel = Panel(canvas, "Buttons and controls", new Vector2(60f, -130f), new Vector2(560f, 900f));
        var clicks = Ui.Label(panel, "Clicks", "Clicks: 0", 30f, TopLeft, new Vector2(30f, -800f), new Vector2(500f, 50f), TextAnchor.MiddleLeft, Color.FromHex("#ffd23f"));
        // One total captured by the Play, Watch and round button listeners. Each raises it before
        // showing it, so the first press reads 1.
        var count = 0;
        var play = Ui.Button(panel, "Play", "PLAY", TopLeft, new Vector2(30f, -80f), new Vector2(500f, 110f), Color.FromHex("#35c46a"), Sprites.Play);
        play.OnClick.AddListener(() =>
        {
            clicks.Text = $"Clicks: {++count}";
            // The coin starts from the centre of the Play button's rectangle.
            animator.LaunchCoin(play.GetComponent<RectTransform>()!);
            UiToast.Show("Toast: play pressed " + count + (count == 1 ? " time" : " times"));
        });
        var shop = Ui.Button(panel, "Watch", "WATCH AD", TopLeft, new Vector2(30f, -210f), new Vector2(500f, 100f), Color.FromHex("#3d8bfd"), Sprites.Video);
        shop.OnClick.AddListener(() => clicks.Text = $"Clicks: {++count}");
        // Relies on the button having a child named "Face"; a missing one would fail here.
        shop.GameObject.Transform.Find("Face")!.GameObject.AddComponent<Shine>();
        var disabled = Ui.Button(panel, "Disabled", "DISABLED", TopLeft, new Vector2(30f, -330f), new Vector2(240f, 90f), Color.FromHex("#ff8c42"));
        disabled.Interactable = false;
        var locked = Ui.Button(panel, "Locked", "LOCKED", TopLeft, new Vector2(290f, -330f), new Vector2(240f, 90f), Color.FromHex("#b15ef2"), Sprites.Lock);
        // Changes only the look: unlike the button before it, Interactable is not touched here.
        var grey = locked.GameObject.AddComponent<UiEffect>();
        grey.Mode = EffectMode.Greyscale;
        grey.ColorMode = ColorMode.Subtract;
        grey.EffectFactor = 0.7f;
        var row = Ui.Rect(panel, "Round Buttons", TopLeft, new Vector2(30f, -440f), new Vector2(500f, 110f));
        // A group on the row lets the toggle dim and disable all four round buttons through one
        // component.
        var rowGroup = row.GameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 4; i++)
        {
            var icon = new[] { Sprites.Pause, Sprites.Settings, Sprites.Sound, Sprites.Close }[i];
            var round = Ui.Button(row, "Round " + icon.Name, string.Empty, TopLeft, new Vector2(i * 126f, 0f), new Vector2(110f, 110f), Color.FromHex(i == 3 ? "#ff4d6d" : "#4a5b82"), icon);
            round.OnClick.AddListener(() => clicks.Text = $"Clicks: {++count}");
        }

        Ui.Toggle(panel, "Sound Toggle", "Sound", TopLeft, new Vector2(30f, -580f), true);
        var groupToggle = Ui.Toggle(panel, "Group Toggle", "Dim row", TopLeft, new Vector2(290f, -580f), false);
        // Narrowed so that it ends at 290 + 240 = 530, inside the 560-unit panel.
        groupToggle.RectTransform().SizeDelta = new Vector2(240f, 72f);
        groupToggle.OnValueChanged.AddListener(on =>
        {
            // Alpha and Interactable change together, so a dimmed row also stops responding; the
            // toggle starts off, matching the untouched group.
            rowGroup.Alpha = on ? 0.35f : 1f;
            rowGroup.Interactable = !on;
        });
        var slider = Ui.Slider(panel, "Volume", TopLeft, new Vector2(40f, -700f), 480f, 0.65f, Color.FromHex("#ffd23f"));
        // With y up, (0, 1) is the top-left corner, so the slider's position refers to that
        // corner. Setting the pivot leaves the anchored position as it is, so a different pivot
        // would shift the slider.
        slider.RectTransform().Pivot = new Vector2(0f, 1f);
        animator.Clicks = clicks;
    }

    /// <summary>
    /// Gives controls such as buttons, toggles and sliders the shortcut that Graphic has as a
    /// property. The object must already carry a RectTransform, as nothing is added here.
    /// </summary>
    private static RectTransform RectTransform(this Component component) => component.GetComponent<RectTransform>()!;
}
