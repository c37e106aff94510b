namespace ThrottleRidge.Engine.Platform;

/// <summary>
/// Facilities of the machine the game runs on: network reachability, memory, screen size, a short toast
/// message, opening a web address, window focus (pause and resume) and a quit request. Safe to read from any
/// thread; events are raised on the thread of the host that reports the change (the main thread).
/// </summary>
public static partial class Device
{
    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    /// <summary>Back to the start-up state (tests and a restarting host): automatic reachability, no toast, focused, no quit.</summary>
    internal static void Reset()
    {
        ResetNetwork();
        ResetToast();
        ResetFocus();
        UrlOpener = new SystemUrlOpener();
        QuitRequested = false;
    }
}
