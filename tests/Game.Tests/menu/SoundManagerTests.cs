/*
 * Tests the sound and music controls of the settings page. The constructor wires one SoundManager
 * to plain buttons, labels and three short clips, and the first frame starts it. Tests then call
 * its button methods and compare three places that must agree: the stored values in
 * StaticVariables, the listener's volume and the widgets. The stored volume and the audible volume
 * are separate, since switching sound off silences the listener but keeps the stored number.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameTestContext context = new();
    private readonly SoundManager sound;

    /// <summary>
    /// Everything is assigned before a frame runs, because the manager reads these references when
    /// it starts.
    /// </summary>
    public SoundManagerTests()
    {
        var canvas = Ui.Canvas("Settings");
        var go = new GameObject("Sound");
        sound = go.AddComponent<SoundManager>();
        sound.soundOnButton = new GameObject("SoundOn");
        sound.soundOffButton = new GameObject("SoundOff");
        sound.soundVolumeSlider = Ui.Image(canvas, "Bar", default, default, new(300f, 30f), Color.White);
        sound.soundPlusButton = Ui.Button(canvas, "Plus", "+", default, default, new(80f, 80f), Color.White);
        sound.soundMinusButton = Ui.Button(canvas, "Minus", "-", default, default, new(80f, 80f), Color.White);
        sound.musicOnButton = new GameObject("MusicOn");
        sound.musicOffButton = new GameObject("MusicOff");
        sound.musicOnOffText = Ui.Label(canvas, "MusicText", string.Empty, 30f, default, default, new(100f, 40f));
        sound.music = go.AddComponent<AudioSource>();
        // With automatic playback off, music heard after the first frame was started by the
        // manager and not by the source.
        sound.music.PlayOnAwake = false;
        sound.musicClips = [Clip("m1"), Clip("m2"), Clip("m3")];
    }

    public void Dispose() => context.Dispose();

    [Fact]
    public void Start_FreshProfile_SoundOnAtFullVolumeAndMenuMusicPlaying()
    {
        context.Host.RunFrame();

        Assert.True(sound.soundOnButton!.ActiveSelf);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, sound.soundVolumeSlider!.FillAmount);
        Assert.False(sound.soundPlusButton!.Interactable);
        Assert.True(sound.soundMinusButton!.Interactable);
        Assert.Equal("on", sound.musicOnOffText!.Text);
        Assert.Same(sound.musicClips[0], sound.music!.Clip);
        Assert.True(sound.music.IsPlaying);
        // The music ignores the listener's volume, so turning the sound effects down does not
        // silence it.
        Assert.True(sound.music.IgnoreListenerVolume);
    }

    [Fact]
    public void DecreaseVolume_TenTimesFromFull_SwitchesSoundOffAndPlusTurnsItBackOn()
    {
        context.Host.RunFrame();
        // Each call lowers the volume by a tenth, so ten calls reach zero from full. The checks
        // for zero use no tolerance, so no rounding remainder of the repeated steps may be left.
        for (var i = 0; i < 10; i++)
        {
            sound.DecreaseVolume();
        }

        Assert.Equal(0f, StaticVariables.Volume);
        Assert.False(StaticVariables.SoundOn);
        Assert.False(sound.soundMinusButton!.Interactable);
        Assert.Equal(0f, AudioListener.Volume);

        // One step up from silence must also switch sound back on, otherwise the stored 0.1 would
        // stay inaudible.
        sound.IncreaseVolume();

        Assert.True(StaticVariables.SoundOn);
        Assert.Equal(0.1f, StaticVariables.Volume, 5);
        Assert.Equal(0.1f, AudioListener.Volume, 5);
    }

    [Fact]
    public void SoundButton_OffAndOnAgain_KeepsTheStoredVolume()
    {
        context.Host.RunFrame();
        // Two steps down give 0.8, a value that differs from both silence and full volume, so a
        // reset to either would be noticed.
        sound.DecreaseVolume();
        sound.DecreaseVolume();

        sound.SoundButton();
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, sound.soundVolumeSlider!.FillAmount);
        // The bar and the listener drop to zero, but the stored volume stays at 0.8 so that the
        // next press can bring it back.
        Assert.Equal(0.8f, StaticVariables.Volume, 5);

        sound.SoundButton();
        Assert.Equal(0.8f, AudioListener.Volume, 5);
        Assert.Equal(0.8f, sound.soundVolumeSlider.FillAmount, 5);
    }

    [Fact]
    public void MusicButton_Off_ShowsOffAndStopsTheMusic()
    {
        context.Host.RunFrame();

        sound.MusicButton();

        Assert.Equal("off", sound.musicOnOffText!.Text);
        Assert.True(sound.musicOffButton!.ActiveSelf);
        Assert.False(sound.music!.Enabled);
        Assert.False(StaticVariables.MusicOn);
    }

    /// <summary>
    /// With three clips, each expected clip is the world index modulo 3: world 4 gives 1, world 6
    /// wraps to 0 and world 11 gives 2.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 0)]
    [InlineData(11, 2)]
    public void MusicUI_InTheGameScene_PlaysTheWorldsClip(int world, int clip)
    {
        // A registered game screen makes the manager choose by world. Without one it plays the
        // first clip, as the fresh profile test shows.
        GameRun.Current.GameUI = new FakeGameScreen();
        StaticVariables.CurrentWorldIndex = world;
        context.Host.RunFrame();

        Assert.Same(sound.musicClips[clip], sound.music!.Clip);
    }

    [Fact]
    public void Instance_WithoutAManager_MakesOneKeptAcrossLoads()
    {
        // Immediate destruction matters: the next line reads Instance in the same frame and must
        // find no living manager.
        EngineObject.DestroyImmediate(sound.GameObject);

        var made = SoundManager.Instance;

        Assert.Equal("Sound Manager", made.GameObject.Name);
        Assert.Same(made, SoundManager.Instance);
    }

    /// <summary>
    /// A silent mono clip of 441 samples at 44100 per second, which lasts ten milliseconds.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[441], 1, 44100);
}
