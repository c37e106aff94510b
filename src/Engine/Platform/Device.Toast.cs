namespace ThrottleRidge.Engine.Platform;

/// <summary>A short message shown over the game until <see cref="ExpiresAt"/> (real seconds since start-up).</summary>
public readonly record struct Toast(string Text, double ExpiresAt);

public static partial class Device
{
    /// <summary>How long a toast stays up, in real seconds.</summary>
    public const float ToastSeconds = 2f;

    /// <summary>
    /// Shows <paramref name="text"/> for <see cref="ToastSeconds"/> of real time, replacing any toast showing.
    /// Any thread of the engine's flow may call it; the interface layer draws <see cref="CurrentToast"/>.
    /// Empty text is ignored.
    /// </summary>
    public static void ShowToast(string? text) => State.ShowToast(text);

    /// <summary>The toast to draw now, or null once it has expired (or none was shown).</summary>
    public static Toast? CurrentToast => State.CurrentToast;
}

public sealed partial class DeviceState
{
    private readonly Lock toastGate = new();
    private readonly EngineContext owner;
    private Toast? toast;

    public void ShowToast(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("Empty toast ignored");
            return;
        }

        lock (toastGate)
        {
            toast = new Toast(text, owner.Time.RealTime + Device.ToastSeconds);
        }
    }

    public Toast? CurrentToast
    {
        get
        {
            lock (toastGate)
            {
                return toast is { } shown && owner.Time.RealTime < shown.ExpiresAt ? shown : null;
            }
        }
    }
}
