using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using EngineDevice = ThrottleRidge.Engine.Platform.Device;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The device and renderer facilities the menu side uses. Frame rate, quality level and the main camera go to the
/// renderer; device memory and URL opening are the run's ports (<see cref="GameRun"/>), which the executable points
/// at the engine's device (tests record them; headless they only log). Addresses are checked by the device's own
/// rule: absolute http or https. The menu's and the game screen's links all open through <see cref="OpenUrl"/>.
/// </summary>
public static class MenuPlatform
{
    /// <summary>Frames per second the loop aims at (the scenes set 60).</summary>
    public static int TargetFrameRate
    {
        get => QualitySettings.TargetFrameRate;
        set => QualitySettings.TargetFrameRate = value;
    }

    /// <summary>The engine's quality level (0 low, 1 medium, 2 high).</summary>
    public static int QualityLevel => QualitySettings.Level;

    /// <summary>The device's memory in megabytes.</summary>
    public static Func<int> SystemMemoryMegabytes
    {
        get => GameRun.Current.SystemMemoryMegabytes;
        set => GameRun.Current.SystemMemoryMegabytes = value;
    }

    /// <summary>Opens an http(s) address in the browser or the store; never through a shell.</summary>
    public static Action<string> UrlOpener
    {
        get => GameRun.Current.UrlOpener;
        set => GameRun.Current.UrlOpener = value;
    }

    /// <summary>The main camera's transform.</summary>
    public static Transform? MainCamera() => Camera.Main?.Transform;

    public static void SetQualityLevel(int level) => QualitySettings.SetQualityLevel(level);

    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https address; anything else is logged and ignored.</summary>
    public static bool OpenUrl(string url)
    {
        if (!EngineDevice.TryParseWebAddress(url, out var uri))
        {
            Log.Warning($"Not opening \"{Engine.Platform.LoggedAddress.Of(url)}\": only http and https addresses are opened");
            return false;
        }

        UrlOpener(uri.AbsoluteUri);
        return true;
    }
}
