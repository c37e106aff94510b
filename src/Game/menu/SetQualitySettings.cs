using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>The graphics-quality setting: low, medium or high, chosen from the device's memory on the first run.</summary>
public sealed class SetQualitySettings : Behaviour
{
    public const string FirstRunKey = "QualitySettingsFrist";

    public static readonly ImmutableArray<string> LevelNames = ["low", "medium", "high"];

    public Button? prevButton;
    public Button? nextButton;
    public Label? settingText;

    public const int LowMemoryMegabytes = 3072;
    public const int MediumMemoryMegabytes = 6144;

    /// <summary>Memory thresholds in megabytes: at or below the first is low, at or above the second high.</summary>
    public int LowdeviceMem = LowMemoryMegabytes;
    public int MedDeviceMem = MediumMemoryMegabytes;

    /// <summary>The level a device with <paramref name="megabytes"/> of memory starts with.</summary>
    public static int LevelForMemory(int megabytes, int low = LowMemoryMegabytes, int medium = MediumMemoryMegabytes) =>
        megabytes <= low ? 0 : megabytes < medium ? 1 : 2;

    /// <summary>
    /// As the game starts: the first run's choice from the device's memory when none is stored yet, then the stored
    /// level becomes the engine's, so every scene (and a run without a window) draws at the player's quality.
    /// </summary>
    public static void ApplyStored()
    {
        if (PlayerPrefs.GetInt(FirstRunKey, 0) == 0)
        {
            StaticVariables.QualitySettings = LevelForMemory(MenuPlatform.SystemMemoryMegabytes);
            PlayerPrefs.SetInt(FirstRunKey, 1);
        }

        MenuPlatform.SetQualityLevel(Math.Clamp(StaticVariables.QualitySettings, 0, LevelNames.Length - 1));
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(FirstRunKey, 0) == 0)
        {
            CallMethod();
            PlayerPrefs.SetInt(FirstRunKey, 1);
            ChangeSetting();
        }

        UI();
        MenuPlatform.TargetFrameRate = 60;
    }

    public void CallMethod() => StaticVariables.QualitySettings = LevelForMemory(ReturnMem(), LowdeviceMem, MedDeviceMem);

    public int ReturnMem() => MenuPlatform.SystemMemoryMegabytes;

    public void UI()
    {
        var level = StaticVariables.QualitySettings;
        // A stored level outside the names leaves the label's text unchanged.
        if (settingText is not null && level >= 0 && level < LevelNames.Length)
        {
            settingText.Text = LevelNames[level];
        }
    }

    public void PrevSetting()
    {
        var level = StaticVariables.QualitySettings;
        // Wraps round, so 0 steps back to 2.
        StaticVariables.QualitySettings = level <= 0 ? 2 : level - 1;
        UI();
        ChangeSetting();
    }

    public void NextSetting()
    {
        var level = StaticVariables.QualitySettings;
        StaticVariables.QualitySettings = level >= 2 ? 0 : level + 1;
        UI();
        ChangeSetting();
    }

    public void ChangeSetting() => MenuPlatform.SetQualityLevel(StaticVariables.QualitySettings);
}
