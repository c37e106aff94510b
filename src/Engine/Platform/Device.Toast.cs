namespace ThrottleRidge.Engine.Platform;

/// <summary>A short message shown over the game until <see cref="ExpiresAt"/> (real seconds since start-up).</summary>
public readonly record struct Toast(string Text, double ExpiresAt);

public static partial class Device
{
    private static readonly Lock ToastGate = new();
    private static Toast? toast;

    /// <summary>How long a toast stays up, in real seconds.</summary>
    public const float ToastSeconds = 2f;

    /// <summary>
    /// Shows <paramref name="text"/> for <see cref="ToastSeconds"/> of real time, replacing any toast showing.
    /// Any thread may call it; the interface layer draws <see cref="CurrentToast"/>. Empty text is ignored.
    /// </summary>
    public static void ShowToast(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("Empty toast ignored");
            return;
        }

        lock (ToastGate)
        {
            toast = new Toast(text, RealNow() + ToastSeconds);
        }
    }

    /// <summary>The toast to draw now, or null once it has expired (or none was shown).</summary>
    public static Toast? CurrentToast
    {
        get
        {
            lock (ToastGate)
            {
                return toast is { } shown && RealNow() < shown.ExpiresAt ? shown : null;
            }
        }
    }

    /// <summary>Real seconds since the engine started: the frame loop's real clock (a manual one in tests).</summary>
    private static double RealNow() => EngineContext.HasCurrent ? EngineContext.Current.Time.RealTime : 0.0;

    private static void ResetToast()
    {
        lock (ToastGate)
        {
            toast = null;
        }
    }
}
