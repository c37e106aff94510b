/*
 * Builds the panel for sorting, fading and particles. Separate canvases carry the orders 5 for
 * particles, 10 for the dim layer and 20 for the lifted button. The buttons' listeners capture
 * these objects and change them on each press.
 */
using System.Numerics;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Engine.UI;

public static partial class UiGallery
{
    private static void BuildLayers(Canvas canvas, GalleryAnimator animator)
    {
        var panel = Panel(canvas, "Layers and effects", new Vector2(1260f, -880f), new Vector2(600f, 170f));
        var overlayCanvas = Ui.Canvas("Gallery Overlay", 10);
        var dim = Ui.Fill(overlayCanvas, "Darken", new Color(0f, 0f, 0f, 0.7f));
        dim.GameObject.SetActive(false);
        var darken = Ui.Button(panel, "Darken", "LIFT", TopLeft, new Vector2(28f, -64f), new Vector2(130f, 84f), Color.FromHex("#ff8c42"));
        // Its own canvas lets this one button be sorted apart from the panel; 20 puts it over the
        // dim layer's 10.
        var lift = darken.GameObject.AddComponent<Canvas>();
        lift.SortingOrder = 20;
        lift.OverrideSorting = false;
        darken.OnClick.AddListener(() =>
        {
            // The dim layer's active state is the only flag, so layer and override switch
            // together.
            var on = !dim.GameObject.ActiveSelf;
            dim.GameObject.SetActive(on);
            lift.OverrideSorting = on;
        });

        var fade = ScreenFade.Create(Color.Black, persistent: false);
        var fadeButton = Ui.Button(panel, "Fade", "FADE", TopLeft, new Vector2(170f, -64f), new Vector2(130f, 84f), Color.FromHex("#4a5b82"));
        // The fade back in is passed as the callback of the fade out, so the two run in sequence.
        fadeButton.OnClick.AddListener(() => fade.FadeOut(0.35f, () => fade.FadeIn(0.45f)));

        var particleCanvas = Ui.Canvas("Gallery Particles", 5);
        var overlay = Ui.Rect(particleCanvas, "Particles", Vector2.Zero, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<ScreenParticles>();
        // The rectangle is created with zero size; stretching makes it fill its canvas.
        overlay.RectTransform.Stretch();
        var snow = Ui.Button(panel, "Snow", "SNOW", TopLeft, new Vector2(312f, -64f), new Vector2(130f, 84f), Color.FromHex("#3d8bfd"));
        var confetti = Ui.Button(panel, "Confetti", "PARTY", TopLeft, new Vector2(454f, -64f), new Vector2(120f, 84f), Color.FromHex("#b15ef2"));
        snow.OnClick.AddListener(() => SwitchParticles(overlay, ScreenParticleKind.Snow));
        confetti.OnClick.AddListener(() => SwitchParticles(overlay, ScreenParticleKind.Confetti));

        animator.Overlay = overlay;
    }

    /// <summary>
    /// Both buttons share one overlay, so a press replaces the other effect. Kind and count are set
    /// before Restart so that it begins with the new values.
    /// </summary>
    private static void SwitchParticles(ScreenParticles overlay, ScreenParticleKind kind)
    {
        overlay.Kind = kind;
        overlay.Count = kind == ScreenParticleKind.Snow ? 140 : 90;
        overlay.Restart();
    }
}
