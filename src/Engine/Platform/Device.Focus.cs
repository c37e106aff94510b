namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    /// <summary>The window lost focus: the game goes to the background.</summary>
    public static event Action? Paused
    {
        add => State.Paused += value;
        remove => State.Paused -= value;
    }

    /// <summary>The window got focus back after a pause.</summary>
    public static event Action? Resumed
    {
        add => State.Resumed += value;
        remove => State.Resumed -= value;
    }

    /// <summary>Whether the window has focus; true until the host reports otherwise.</summary>
    public static bool HasFocus => State.HasFocus;

    /// <summary>
    /// Called by the desktop host when the window loses (false) or gets (true) focus. Raises
    /// <see cref="Paused"/> or <see cref="Resumed"/> on a change only; a handler that throws is logged and the
    /// others still run.
    /// </summary>
    public static void NotifyFocus(bool focused) => State.NotifyFocus(focused);
}

public sealed partial class DeviceState
{
    public event Action? Paused;

    public event Action? Resumed;

    public bool HasFocus { get; private set; } = true;

    public void NotifyFocus(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }

        HasFocus = focused;
        var handlers = focused ? Resumed : Paused;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Exception(e, focused ? "Device.Resumed handler" : "Device.Paused handler");
            }
        }
    }
}
