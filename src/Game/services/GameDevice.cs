using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.UI;
using EngineDevice = ThrottleRidge.Engine.Platform.Device;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The device facilities the services use: network reachability and the short toast message, over the engine's
/// device. Reachability follows the network setting (forced offline or online, else the device's own check; a
/// test forces it through <c>Device.ReachabilityMode</c>); a toast is a log line, the device's current toast, and
/// the interface's toast when the interface runs, and is told to <see cref="ToastShown"/> (an event of the run).
/// </summary>
public static class GameDevice
{
    /// <summary>Whether the internet is reachable now, by the engine's device (forced by the network setting, or its own check).</summary>
    public static bool IsInternetReachable => EngineDevice.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Raised after every toast, for whoever wants to see them (tests, an overlay).</summary>
    public static event Action<string>? ToastShown
    {
        add => GameRun.Current.ToastShown += value;
        remove => GameRun.Current.ToastShown -= value;
    }

    /// <summary>Shows a short message to the player: a log line, the device's toast, and the interface's toast when the interface runs.</summary>
    public static void ShowToast(string message)
    {
        Log.Info("Toast: " + message);
        EngineDevice.ShowToast(message);
        if (UiSystem.Current is not null)
        {
            UiToast.Show(message);
        }

        GameRun.Current.RaiseToastShown(message);
    }

    /// <summary>Reachability from the network setting: forced offline or online, or the device's own check.</summary>
    public static void UseSettings(NetworkSettings settings)
    {
        EngineDevice.ReachabilityMode = settings.Mode switch
        {
            NetworkMode.Offline => ReachabilityMode.ForcedOffline,
            NetworkMode.Online => ReachabilityMode.ForcedOnline,
            _ => ReachabilityMode.Auto,
        };
    }
}
