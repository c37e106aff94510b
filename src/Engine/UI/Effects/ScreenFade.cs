namespace ThrottleRidge.Engine.UI;

/// <summary>
/// A full-screen colour over everything that fades in and out in real time. While it is visible it swallows the
/// pointer, so nothing is pressed through a black screen.
/// </summary>
public sealed class ScreenFade : Behaviour
{
    private float from;
    private float to;
    private float elapsed;
    private float duration = -1f;
    private Action? done;

    public Image? Image => GetComponent<Image>();

    public float Alpha => Image?.Color.A ?? 0f;

    public bool IsFading => duration >= 0f;

    /// <summary>Makes a fade on its own canvas above everything else, transparent, and (when persistent) kept across scene loads.</summary>
    public static ScreenFade Create(Color color, int sortingOrder = 32000, bool persistent = true)
    {
        var go = new GameObject("Screen Fade");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var image = go.AddComponent<Image>();
        image.Color = color.WithAlpha(0f);
        image.RaycastTarget = false;
        if (persistent)
        {
            EngineObject.DontDestroyOnLoad(go);
        }

        return go.AddComponent<ScreenFade>();
    }

    /// <summary>Fades to <paramref name="alpha"/> over <paramref name="seconds"/> of real time, then calls <paramref name="onDone"/>.</summary>
    public void FadeTo(float alpha, float seconds, Action? onDone = null)
    {
        from = Alpha;
        to = Mathf.Clamp01(alpha);
        elapsed = 0f;
        duration = MathF.Max(seconds, 0f);
        done = onDone;
        if (duration == 0f)
        {
            Finish();
        }
    }

    /// <summary>To the full colour (the screen goes dark).</summary>
    public void FadeOut(float seconds, Action? onDone = null) => FadeTo(1f, seconds, onDone);

    /// <summary>Back to transparent.</summary>
    public void FadeIn(float seconds, Action? onDone = null) => FadeTo(0f, seconds, onDone);

    protected internal override void Update()
    {
        if (duration < 0f)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            Finish();
            return;
        }

        SetAlpha(float.Lerp(from, to, elapsed / duration));
    }

    private void Finish()
    {
        SetAlpha(to);
        duration = -1f;
        var callback = done;
        done = null;
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "screen fade callback");
        }
    }

    private void SetAlpha(float alpha)
    {
        if (Image is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
            image.RaycastTarget = alpha > 0.01f;
        }
    }
}
