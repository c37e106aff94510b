/*
 * Plays real game events in the loaded scene and looks for an AudioSource that is playing the
 * expected clip. The constructor has to build the short clips before it loads the scene, and three
 * frames then let the scene settle before a test acts. Playing is the shared probe, and it reads
 * the state at that instant, so tests run a frame or a wait before asking.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>The game scene's sound manager: the level's clips, the clicks, the flip cheers and the music all reach the audio layer.</summary>
public sealed class GameSceneSoundTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public GameSceneSoundTests()
    {
        // The short clips are built before the scene as the start-up scene does; the music is left to the workers.
        foreach (var name in new[] { SoundNames.Checkpoint, SoundNames.Woohoo, SoundNames.Win, SoundNames.Click, SoundNames.CheerMale, SoundNames.CheerFemale })
        {
            SoundManager.Bank.Get(name);
        }

        GameScene.Register();
        StaticVariables.SelectedLevelIndex = 1;
        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrames(3);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Compares with the clip the bank hands out for the name, so it depends on Get returning the
    /// same clip each time.
    /// </summary>
    private static bool Playing(string clip) =>
        SceneQuery.FindObjectsByType<AudioSource>().Any(source => source.IsPlaying && source.Clip == SoundManager.Bank.Get(clip));

    [Fact]
    public void CountedCheckpointAndTheFinish_PlayTheBellTheCheerAndTheWinTune()
    {
        // The checkpoint needs this time to arm; touched earlier, it would record without a bell
        // or a cheer.
        fixture.Host.RunSeconds(0.5f);
        SceneQuery.FindFirstObjectByType<CheckPoint>()!.Touch(LevelLayers.Rider);
        fixture.Host.RunFrame();
        Assert.True(Playing(SoundNames.Checkpoint));
        Assert.False(Playing(SoundNames.Woohoo));

        // The cheer waits 0.3 s of real time, also while the game is frozen.
        Time.TimeScale = 0f;
        fixture.Host.RunSeconds(0.35f);
        Assert.True(Playing(SoundNames.Woohoo));

        Time.TimeScale = 1f;
        EndPoint.instance!.Cross(LevelLayers.BikeTrigger);
        fixture.Host.RunFrame();
        Assert.True(Playing(SoundNames.Win));
    }

    [Fact]
    public void ButtonPress_PlaysTheClick()
    {
        fixture.Click(GameUI.instance!.pasuebutton!);

        Assert.True(Playing(SoundNames.Click));
    }

    /// <summary>
    /// The rows pair both voices with both kinds of flip: riders 0 and 4 do back flips, 9 and 11
    /// front flips. The voice must follow the rider and not the flip.
    /// </summary>
    [Theory]
    [InlineData(0, SoundNames.CheerMale)]
    [InlineData(4, SoundNames.CheerFemale)]
    [InlineData(9, SoundNames.CheerFemale)]
    [InlineData(11, SoundNames.CheerMale)]
    public void FlipBanner_CheersWithTheVoiceOfTheSelectedRider(int rider, string cheer)
    {
        StaticVariables.SelectedCharacterIndex = rider;

        BikeLinks.Popups!.ShowFlip(backFlip: rider % 2 == 0);
        fixture.Host.RunFrame();

        Assert.True(Playing(cheer));
    }

    [Fact]
    public void Pause_HoldsTheMusicWhereItIs_AndResumePlaysItOn()
    {
        var music = SoundManager.instance!.music!;
        // Four seconds of silence at 44100 samples per second, longer than the test plays, so the
        // music cannot stop by running out.
        music.Clip = AudioClip.Create("piece", new float[44100 * 4], 1, 44100);
        music.Play();
        fixture.Host.RunSeconds(1f);

        GameUI.instance!.UIPause();
        var heldAt = music.Time;
        fixture.Host.RunSeconds(1f);
        Assert.False(music.IsPlaying);
        Assert.Equal(heldAt, music.Time, 3);

        GameUI.instance.Resume();
        fixture.Host.RunSeconds(0.5f);
        Assert.True(music.IsPlaying);
        // Half a second of playing should add about 0.5 s; the 0.4 leaves room for frame steps. A
        // restart from zero would fail.
        Assert.True(music.Time > heldAt + 0.4f);
    }
}
