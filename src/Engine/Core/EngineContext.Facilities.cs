using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine;

/// <summary>
/// Everything one engine keeps for itself besides its frame: the quality choice, the screen, the device's
/// state, the preference store, font metrics, the render and interface registries (with debug drawing and the
/// press sound). A new engine starts each at its default, so nothing of one host leaks into another.
/// </summary>
public sealed partial class EngineContext
{
    private RenderRegistry? render;
    private UiRegistry? ui;
    private DeviceState? device;

    /// <summary>The quality level and frame-rate target behind <see cref="QualitySettings"/>.</summary>
    public QualityState Quality { get; } = new();

    /// <summary>The window size behind <see cref="Engine.Screen"/>.</summary>
    public ScreenState Screen { get; } = new();

    /// <summary>Reachability, toast, focus, opener and quit request behind <see cref="Platform.Device"/>.</summary>
    public DeviceState Device => device ??= new DeviceState(this);

    /// <summary>The store behind <see cref="PlayerPrefs"/>.</summary>
    public PreferenceSlot Preferences { get; } = new();

    /// <summary>The metrics behind <see cref="UiFonts"/>.</summary>
    public FontState Fonts { get; } = new();

    internal RenderRegistry Render => render ??= new RenderRegistry(this);

    internal UiRegistry Ui => ui ??= new UiRegistry();

    /// <summary>Found once, since tweens reach it for every tween made.</summary>
    internal TweenSystem? Tweens { get; set; }

    private void DisposeFacilities() => Preferences.Dispose();
}
