using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.UI;
using EngineDevice = ThrottleRidge.Engine.Platform.Device;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The device facilities the services use: network reachability and the short toast message, over the engine's
/// device; both are ports of the run (<see cref="GameRun"/>). Reachability follows the network setting (forced
/// offline or online, else the device's own check); a toast is a log line, the device's current toast, and the
/// interface's toast when the interface runs, and is told to <see cref="ToastShown"/>. Tests replace
/// <see cref="Reachability"/>.
/// </summary>
public static class GameDevice
{
    /// <summary>Whether the internet is reachable now; called on the main thread.</summary>
    public static Func<bool> Reachability
    {
        get => GameRun.Current.Reachability;
        set => GameRun.Current.Reachability = value;
    }

    public static bool IsInternetReachable => Reachability();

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
        Reachability = static () => EngineDevice.InternetReachability != NetworkReachability.NotReachable;
    }
}
