namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the frame in which it sees it.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>Asks the host to close the game at the end of the frame.</summary>
    public static void Quit() => State.Quit();
}

public sealed partial class DeviceState
{
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (!QuitRequested)
        {
            Log.Info("Quit requested");
        }

        QuitRequested = true;
    }
}
