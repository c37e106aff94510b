/*
 * Shows a brief message on a reusable canvas that survives scene loads. Show reuses the remembered
 * toast only while it is alive and its engine context is still current, otherwise it builds one;
 * Begin then sets text and size and restarts the clock. Update derives opacity and height from the
 * elapsed time and deactivates the object at the end.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// A short message in a dark pill near the bottom of the screen, over everything, fading in and out in real
/// time. It never blocks the pointer. One toast exists per engine; showing another replaces its text.
/// </summary>
public sealed class UiToast : Behaviour
{
    private const float FadeIn = 0.18f;
    private const float FadeOut = 0.3f;
    private static (EngineContext? Context, UiToast? Toast) shown;
    private float elapsed;
    private float duration;
    private CanvasGroup? group;
    private Image? pill;
    private Label? label;

    public string Message => label?.Text ?? string.Empty;

    public bool IsShowing => GameObject.ActiveSelf && elapsed < duration;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> of real time (fades included).</summary>
    public static UiToast Show(string message, float seconds = 2.5f)
    {
        var toast = shown.Context == EngineContext.Current && shown.Toast.IsAlive() ? shown.Toast : Create();
        shown = (EngineContext.Current, toast);
        // The floor of 0.48 s keeps the two fades from overlapping.
        toast.Begin(message ?? string.Empty, MathF.Max(seconds, FadeIn + FadeOut));
        return toast;
    }

    protected internal override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            GameObject.SetActive(false);
            return;
        }

        // The lower ramp wins: with a duration of 2.5, alpha is 0.5 at 0.09 s and again at 2.35 s.
        var alpha = MathF.Min(Mathf.Clamp01(elapsed / FadeIn), Mathf.Clamp01((duration - elapsed) / FadeOut));
        group!.Alpha = alpha;
        // Lifts the pill from 130 to its resting 150 during the fade-in.
        var rise = (1f - Mathf.Clamp01(elapsed / FadeIn)) * -20f;
        pill!.RectTransform.AnchoredPosition = new Vector2(0f, 150f + rise);
    }

    private static UiToast Create()
    {
        var canvas = Ui.Canvas("Toast", 32100);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var toast = canvas.GameObject.AddComponent<UiToast>();
        toast.group = canvas.GameObject.AddComponent<CanvasGroup>();
        toast.group.BlocksRaycasts = false;
        toast.pill = Ui.Image(canvas, "Pill", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(600f, 84f), new Color(0.08f, 0.1f, 0.16f, 0.9f), Sprites.Pill);
        toast.pill.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        toast.label = Ui.Label(toast.pill, "Text", string.Empty, 36f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 70f));
        toast.label.BestFit = true;
        toast.label.MaxSize = 36f;
        toast.label.MinSize = 16f;
        return toast;
    }

    private void Begin(string message, float seconds)
    {
        label!.Text = message;
        // With the headless metrics, 20 characters measure 360, giving a pill of 450 and a label
        // of 390; beyond the 1500 cap, best fit must shrink the text.
        var width = Mathf.Clamp(UiFonts.Metrics.Measure(message, 36f, bold: true) + 90f, 240f, 1500f);
        pill!.RectTransform.SizeDelta = new Vector2(width, 84f);
        label.RectTransform.SizeDelta = new Vector2(width - 60f, 70f);
        elapsed = 0f;
        duration = seconds;
        // Cleared before activation so a reused toast does not reappear with its last alpha.
        group!.Alpha = 0f;
        GameObject.SetActive(true);
    }
}
