namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the frame in which it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game at the end of the frame.</summary>
    public static void Quit()
    {
        if (!QuitRequested)
        {
            Log.Info("Quit requested");
        }

        QuitRequested = true;
    }
}
