using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>When the on-screen riding buttons show: as the player's last device asks, always, or never.</summary>
public enum TouchButtonsMode
{
    /// <summary>Shown while the pointer or touch is in use, hidden once a key or the pad rides.</summary>
    Auto,
    Always,
    Never,
}

/// <summary>The profile's "TouchButtons" setting (the mode's name); anything else reads as <see cref="TouchButtonsMode.Auto"/>.</summary>
public static class TouchButtonsSetting
{
    public const string Key = "TouchButtons";

    public static TouchButtonsMode Mode
    {
        get => Enum.TryParse<TouchButtonsMode>(PlayerPrefs.GetString(Key, string.Empty), ignoreCase: false, out var mode) && Enum.IsDefined(mode) ? mode : TouchButtonsMode.Auto;
        set => PlayerPrefs.SetString(Key, value.ToString());
    }

    public static TouchButtonsMode Next(TouchButtonsMode mode) => mode switch
    {
        TouchButtonsMode.Auto => TouchButtonsMode.Always,
        TouchButtonsMode.Always => TouchButtonsMode.Never,
        _ => TouchButtonsMode.Auto,
    };

    public static string Text(TouchButtonsMode mode) => mode switch
    {
        TouchButtonsMode.Always => "ALWAYS",
        TouchButtonsMode.Never => "NEVER",
        _ => "AUTO",
    };
}
