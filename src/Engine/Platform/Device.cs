namespace ThrottleRidge.Engine.Platform;

/// <summary>
/// Facilities of the machine the game runs on: network reachability, memory, screen size, a short toast
/// message, opening a web address, window focus (pause and resume) and a quit request. What a host changes
/// (reachability mode and probe, the toast, focus, the opener, the quit request) belongs to the current engine
/// (<see cref="DeviceState"/>); safe to read from any thread of that engine's flow; events are raised on the
/// thread of the host that reports the change (the main thread).
/// </summary>
public static partial class Device
{
    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    private static DeviceState State => EngineContext.Current.Device;
}

/// <summary>One engine's view of the device, behind <see cref="Device"/>; a new engine starts online, focused, with no toast.</summary>
public sealed partial class DeviceState
{
    internal DeviceState(EngineContext owner) => this.owner = owner;
}
