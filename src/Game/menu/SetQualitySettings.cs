/*
 * Holds the graphics quality as a level from 0 to 2 in StaticVariables.QualitySettings, with no
 * copy kept here. Start picks it from system memory on the first run; later the previous and next
 * steps change it, redraw the label and pass it to MenuPlatform.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

/// <summary>The graphics-quality setting: low, medium or high, chosen from the device's memory on the first run.</summary>
public sealed class SetQualitySettings : Behaviour
{
    public const string FirstRunKey = "QualitySettingsFrist";

    public static readonly string[] LevelNames = ["low", "medium", "high"];

    public Button? prevButton;
    public Button? nextButton;
    public Label? settingText;

    /// <summary>Memory thresholds in megabytes: at or below the first is low, at or above the second high.</summary>
    public int LowdeviceMem = 3072;
    public int MedDeviceMem = 6144;

    protected override void Start()
    {
        // An unset key reads as 0, so memory decides only once and later starts keep the player's
        // choice.
        if (PlayerPrefs.GetInt(FirstRunKey, 0) == 0)
        {
            CallMethod();
            PlayerPrefs.SetInt(FirstRunKey, 1);
        }

        UI();
        MenuPlatform.TargetFrameRate = 60;
    }

    public void CallMethod()
    {
        var m = ReturnMem();
        // With the default thresholds, 3072 gives 0, 3073 to 6143 give 1, and 6144 gives 2.
        StaticVariables.QualitySettings = m <= LowdeviceMem ? 0 : m < MedDeviceMem ? 1 : 2;
    }

    public int ReturnMem() => MenuPlatform.SystemMemoryMegabytes();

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
