using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

/// <summary>
/// The device facilities the services use: network reachability and the short toast message. The desktop
/// device layer replaces <see cref="Reachability"/> and <see cref="ToastHandler"/>; until then reachability
/// follows the network setting and a toast is a log line (and the interface's toast when the interface runs).
/// </summary>
public static class Device
{
    /// <summary>Whether the internet is reachable now; called on the main thread.</summary>
    public static Func<bool> Reachability { get; set; } = () => true;

    /// <summary>Shows a short message to the player: a log line, and the interface's toast when the interface runs.</summary>
    public static Action<string> ToastHandler { get; set; } = message =>
    {
        Log.Info("Toast: " + message);
        if (UiSystem.Current is not null)
        {
            UiToast.Show(message);
        }
    };

    public static bool IsInternetReachable => Reachability();

    /// <summary>Raised after every toast, for whoever wants to see them (tests, an overlay).</summary>
    public static event Action<string>? ToastShown;

    public static void ShowToast(string message)
    {
        ToastHandler(message);
        ToastShown?.Invoke(message);
    }

    /// <summary>Reachability from the network setting: forced offline or online, or online by default.</summary>
    public static void UseSettings(NetworkSettings settings) =>
        Reachability = settings.Mode == NetworkMode.Offline ? () => false : () => true;
}
