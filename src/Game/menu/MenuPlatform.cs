using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using EngineDevice = ThrottleRidge.Engine.Platform.Device;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The device and renderer facilities the menu side uses. Frame rate, quality level and the main camera go to the
/// renderer; device memory and URL opening go to the engine's device, which a headless engine answers for itself
/// (8192 MB, addresses only logged) and a test may set (its memory, a recording opener). The menu's and the game
/// screen's links all open through <see cref="OpenUrl"/>, which checks them by the device's rule: absolute http
/// or https.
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
    public static int SystemMemoryMegabytes => EngineDevice.SystemMemoryMegabytes;

    /// <summary>The main camera's transform.</summary>
    public static Transform? MainCamera() => Camera.Main?.Transform;

    public static void SetQualityLevel(int level) => QualitySettings.SetQualityLevel(level);

    /// <summary>Opens <paramref name="url"/> in the browser or the store when it is an absolute http or https address (never through a shell); anything else is logged and ignored.</summary>
    public static bool OpenUrl(string url) => EngineDevice.OpenUrl(url);
}
