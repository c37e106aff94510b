/*
 * Checks how the graphics quality level is chosen, stored, shown and handed to the platform, and
 * that the sky object follows the camera. The quality tests set device memory and stored
 * preferences first, then either run one frame on a component made by Create or load the start-up
 * scene, and compare the stored level with the label or the engine's level. Levels run from 0 for
 * low to 2 for high.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class QualitySettingsTests : IDisposable
{
    private readonly GameTestContext context = new();

    public void Dispose() => context.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits given in Create. Memory of exactly 2048 is still
    /// low, while exactly 4096 is already high, so one limit is inclusive below and the other
    /// above.
    /// </summary>
    [Theory]
    [InlineData(2048, 0, "low")]
    [InlineData(2049, 1, "medium")]
    [InlineData(4095, 1, "medium")]
    [InlineData(4096, 2, "high")]
    public void Start_FirstRun_ChoosesTheLevelFromDeviceMemory(int megabytes, int level, string text)
    {
        Device.SystemMemoryMegabytes = megabytes;
        var quality = Create();

        context.Host.RunFrame();

        Assert.Equal(level, StaticVariables.QualitySettings);
        Assert.Equal(text, quality.settingText!.Text);
        Assert.Equal(1, PlayerPrefs.GetInt(SetQualitySettings.FirstRunKey, 0));
    }

    [Theory]
    [InlineData(-1, 2048, 0)]
    [InlineData(-1, 16384, 2)]
    [InlineData(0, 16384, 0)]
    [InlineData(2, 1024, 2)]
    public void StartupScene_StoredOrFirstRunChoice_BecomesTheEnginesQualityBeforeTheMenu(int stored, int megabytes, int expected)
    {
        // A stored value of -1 means a first run: neither the level nor the first-run key is
        // written, so memory decides. Otherwise both are written, and the stored level must win,
        // as with level 2 on a 1024 megabyte device.
        if (stored >= 0)
        {
            StaticVariables.QualitySettings = stored;
            PlayerPrefs.SetInt(SetQualitySettings.FirstRunKey, 1);
        }

        Device.SystemMemoryMegabytes = megabytes;
        // Level 1 is not expected by any row, so the later check fails if the start-up scene
        // leaves the engine's level alone.
        MenuPlatform.SetQualityLevel(1);
        MenuSideScenes.Register();

        context.Host.LoadScene(StartupScene.Name);

        Assert.Equal(expected, MenuPlatform.QualityLevel);
        Assert.Equal(expected, StaticVariables.QualitySettings);
    }

    [Fact]
    public void Start_LaterRun_KeepsTheStoredLevel()
    {
        PlayerPrefs.SetInt(SetQualitySettings.FirstRunKey, 1);
        StaticVariables.QualitySettings = 0;
        // This much memory would give level 2 on a first run, so a result of 0 shows that the
        // stored choice was kept.
        Device.SystemMemoryMegabytes = 16384;

        var quality = Create();
        context.Host.RunFrame();

        Assert.Equal(0, StaticVariables.QualitySettings);
        Assert.Equal("low", quality.settingText!.Text);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    public void NextAndPrev_WrapAroundAndApplyTheLevel(int from, bool next, int expected)
    {
        // No frame is run here, so both methods must work from the stored level alone. From 2,
        // next wraps to 0; from 0, previous wraps to 2.
        var quality = Create();
        StaticVariables.QualitySettings = from;

        if (next)
        {
            quality.NextSetting();
        }
        else
        {
            quality.PrevSetting();
        }

        Assert.Equal(expected, StaticVariables.QualitySettings);
        Assert.Equal(expected, MenuPlatform.QualityLevel);
        Assert.Equal(SetQualitySettings.LevelNames[expected], quality.settingText!.Text);
    }

    [Fact]
    public void Sky_EachFrame_FollowsTheCameraWithoutTurning()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>();
        var sky = new GameObject("Sky").AddComponent<Sky>();
        // A rotation other than the default is needed, or a sky that copied the camera's unturned
        // rotation would pass unnoticed.
        sky.Transform.Rotation = Rotation.Euler(0f, 30f, 0f);
        var turn = sky.Transform.Rotation;
        context.Host.RunFrame();

        camera.Transform.Position = new(4f, 2f, -7f);
        context.Host.RunFrame();

        Assert.Equal(camera.Transform.Position, sky.Transform.Position);
        Assert.Equal(turn, sky.Transform.Rotation);
    }

    /// <summary>
    /// Start runs with the first frame, not inside AddComponent, so the limits and the label
    /// assigned here are in place before the component uses them. Callers run that frame
    /// themselves.
    /// </summary>
    private static SetQualitySettings Create()
    {
        var quality = new GameObject("Quality").AddComponent<SetQualitySettings>();
        quality.LowdeviceMem = 2048;
        quality.MedDeviceMem = 4096;
        quality.settingText = Ui.Label(Ui.Canvas("Canvas"), "Setting", string.Empty, 30f, default, default, new(200f, 40f));
        return quality;
    }
}
