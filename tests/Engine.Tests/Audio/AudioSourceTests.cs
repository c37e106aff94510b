/*
 * Checks AudioSource and AudioSystem together, with a NullAudioBackend whose voices can be
 * inspected in place of real sound. The constructor adds the audio system to the host before a
 * test makes its sources, so they find this backend. Tests then run frames of 0.02 s and compare a
 * source's clock with the frames counted. xUnit makes a new instance of the class for each test,
 * so host and backend start fresh.
 */
using System.Numerics;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly NullAudioBackend _backend = new();

    public AudioSourceTests() => _host.AddSystem(new AudioSystem(_backend));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PlayOnAwake_OneSecondClipAtPitchTwo_PlaysForHalfASecond()
    {
        var source = NewSource(1f, playOnAwake: true);
        source.Pitch = 2f;

        // The first frame starts the sound but adds nothing to its time, so the count of played
        // frames begins after it.
        _host.RunFrame();
        Assert.True(source.IsPlaying);

        // 24 x 0.02 s at pitch 2 is 0.96 s of the clip, and two more frames carry it past the end
        // at 1 s.
        _host.RunFrames(24);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.96f, source.Time, 3);

        _host.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeOff_StaysSilentUntilPlayed()
    {
        var source = NewSource(1f, playOnAwake: false);
        _host.RunFrames(3);
        Assert.False(source.IsPlaying);

        source.Play();

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Loop_KeepsPlayingAndWraps()
    {
        var source = NewSource(0.5f, playOnAwake: true);
        source.Loop = true;
        _host.RunFrame();

        // 60 frames are 1.2 s, which is two rounds of the 0.5 s clip and 0.2 s into the third.
        _host.RunFrames(60);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void Pause_KeepsTime_UnPauseCarriesOn()
    {
        var source = NewSource(2f, playOnAwake: true);
        _host.RunFrame();
        _host.RunFrames(10);

        source.Pause();
        // The 50 paused frames would add a whole second if the clock still ran.
        _host.RunFrames(50);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        _host.RunFrames(5);
        Assert.Equal(0.3f, source.Time, 3);
    }

    [Fact]
    public void TimeScaleZero_SoundsGoOnInRealTime()
    {
        var source = NewSource(2f, playOnAwake: true);
        _host.RunFrame();

        // Ten frames still advance the sound by 0.2 s, because audio does not follow the game's
        // time scale.
        Time.TimeScale = 0f;
        _host.RunFrames(10);

        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void MasterVolume_ScalesSources_ExceptThoseThatIgnoreIt()
    {
        var effect = NewSource(1f, playOnAwake: true);
        effect.Volume = 0.8f;
        var music = NewSource(1f, playOnAwake: true);
        music.Volume = 0.6f;
        music.IgnoreListenerVolume = true;
        _host.RunFrame();

        // No frame runs between this and the checks, so a change of master volume must reach
        // playing voices at once: 0.8 x 0.5 = 0.4.
        AudioListener.Volume = 0.5f;

        Assert.Equal(0.4f, Voice(effect).Volume, 5);
        Assert.Equal(0.6f, Voice(music).Volume, 5);

        AudioListener.Volume = 0f;
        Assert.Equal(0f, Voice(effect).Volume);
        Assert.Equal(0.6f, Voice(music).Volume, 5);
    }

    /// <summary>
    /// Numbers are clamped to 0..1, but NaN has no nearest bound, so the earlier 0.7 stays.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0.7f)]
    public void Volume_OutOfRange_ClampedAndNaNKept(float value, float expected)
    {
        var source = NewSource(1f, playOnAwake: false);
        source.Volume = 0.7f;

        source.Volume = value;

        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void VolumeAndPitch_NaN_WarningNamesTheValueAndTheSource()
    {
        var source = NewSource(1f, playOnAwake: false);
        using var log = Log.Capture();

        source.Volume = float.NaN;
        source.Pitch = float.NaN;

        Assert.True(log.Contains("Volume of 'Speaker' NaN ignored"));
        Assert.True(log.Contains("Pitch of 'Speaker' NaN ignored"));
    }

    [Fact]
    public void VolumeAndPitch_SetEveryFrameOnAPlayingLoop_AllocateNothing()
    {
        // The bike's engine note sets both on three loops every frame.
        var source = NewSource(1f, playOnAwake: true);
        source.Loop = true;
        _host.RunFrame();
        // Both setters run once before counting starts, so one-time costs of a first call stay out
        // of the measurement.
        source.Volume = 0.5f;
        source.Pitch = 1.5f;

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            source.Volume = i / 100f;
            source.Pitch = 1f + (i / 100f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Disable_Stops_ReenableWithPlayOnAwake_PlaysAgain()
    {
        var source = NewSource(1f, playOnAwake: true);
        _host.RunFrames(10);

        // Both switches take effect without a frame: disabling stops and rewinds, and enabling
        // starts the clip again from PlayOnAwake.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Destroy_ReleasesItsVoices()
    {
        var source = NewSource(1f, playOnAwake: true);
        _host.RunFrame();
        source.PlayOneShot(NullAudioBackendTests.Clip(1f));
        // One voice belongs to the source's own clip and the other to the one-shot, and destroying
        // the object must free both.
        Assert.Equal(2, _backend.Voices.Count);

        EngineObject.Destroy(source.GameObject);
        _host.RunFrame();

        Assert.Empty(_backend.Voices);
        Assert.DoesNotContain(source, AudioSystem.Current.Sources);
    }

    [Fact]
    public void PlayOneShot_Finished_VoiceReleased()
    {
        var source = NewSource(1f, playOnAwake: false);
        _host.RunFrame();
        source.PlayOneShot(NullAudioBackendTests.Clip(0.1f), 0.5f);
        // The newest voice is last in the list, so this reads the one-shot's volume.
        Assert.Equal(0.5f, _backend.Voices[^1].Volume);

        // The 0.1 s clip lasts five frames, and the sixth leaves room for its voice to be
        // released.
        _host.RunFrames(6);

        Assert.Empty(_backend.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayClipAtPoint_PlaysAtThePoint_ThenItsObjectIsDestroyed()
    {
        var position = new Vector3(1f, 2f, 3f);

        var source = AudioSource.PlayClipAtPoint(NullAudioBackendTests.Clip(0.3f), position, 0.5f);

        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.Equal(AudioSystem.OneShotObjectName, source.GameObject.Name);
        Assert.Equal(position, source.Transform.Position);
        Assert.Equal(0.5f, source.Volume);

        // The 0.3 s clip lasts 15 frames: after 14 its object must still exist, and after 17 it
        // must be gone.
        _host.RunFrames(14);
        Assert.True(source.GameObject.IsAlive());
        _host.RunFrames(3);
        Assert.False(source.GameObject.IsAlive());
    }

    [Fact]
    public void NoAudioSystemAdded_SilentOneIsMadeAtFirstUse()
    {
        // The host from the constructor already has an audio system, so it is closed first and a
        // bare one takes its place. Dispose later closes the first host a second time, so
        // HeadlessHost has to accept repeated disposal.
        _host.Dispose();
        using var host = new HeadlessHost();

        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = NullAudioBackendTests.Clip(1f);
        source.Play();

        var system = host.Context.GetSystem<AudioSystem>();
        Assert.NotNull(system);
        Assert.IsType<NullAudioBackend>(system.Backend);
        Assert.True(source.IsPlaying);
    }

    private static AudioSource NewSource(float seconds, bool playOnAwake)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = NullAudioBackendTests.Clip(seconds);
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    /// <summary>
    /// Finds the voice by its clip. NewSource makes a separate clip for each source, and
    /// Assert.Single fails if none or several voices match.
    /// </summary>
    private IAudioVoice Voice(AudioSource source) => Assert.Single(_backend.Voices, v => v.Clip == source.Clip);
}
