using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>
/// The device and renderer facilities the menu side uses, behind one seam until the device layer and the
/// renderer's quality levels reach this branch: the executable replaces the delegates; headless they only log.
/// </summary>
public static class MenuPlatform
{
    /// <summary>Frames per second the loop aims at (the scenes set 60).</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The engine's quality level (0 low, 1 medium, 2 high) applied last.</summary>
    public static int QualityLevel { get; private set; } = -1;

    /// <summary>The device's memory in megabytes.</summary>
    public static Func<int> SystemMemoryMegabytes { get; set; } = () => 8192;

    /// <summary>Opens an http(s) address in the browser or the store; never through a shell.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Log.Info("Open URL: " + url);

    /// <summary>Applies an engine quality level.</summary>
    public static Action<int> QualityApplier { get; set; } = level => Log.Info("Quality level " + level);

    /// <summary>The main camera's transform; by default the object named "Main Camera".</summary>
    public static Func<Transform?> MainCamera { get; set; } = () => GameObject.Find("Main Camera")?.Transform;

    public static void SetQualityLevel(int level)
    {
        QualityLevel = level;
        QualityApplier(level);
    }

    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https address; anything else is logged and ignored.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening \"{url}\": only http and https addresses are opened");
            return false;
        }

        UrlOpener(uri.AbsoluteUri);
        return true;
    }

    /// <summary>Back to the headless defaults (a new run, or a test).</summary>
    public static void Reset()
    {
        TargetFrameRate = 60;
        QualityLevel = -1;
        SystemMemoryMegabytes = () => 8192;
        UrlOpener = url => Log.Info("Open URL: " + url);
        QualityApplier = level => Log.Info("Quality level " + level);
        MainCamera = () => GameObject.Find("Main Camera")?.Transform;
    }
}
