/*
 * Checks the playback clock of NullAudioBackend, which moves voices forward only when Update is
 * called. StartVoice sets up and plays a voice, Run feeds it steps of 0.01 s, and the tests read
 * back its time and state. Clip also serves the AudioSource tests as their source of short clips.
 */
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Engine.Tests.Audio;

public class NullAudioBackendTests
{
    private const float Frame = 0.01f;

    private readonly NullAudioBackend _backend = new();

    /// <summary>
    /// Time advances by seconds x pitch. At 1.5, 3 s cover 4.5 s of a 2 s loop and wrap to 0.5,
    /// while a clip that ends unlooped goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, false, 0.45f, true, 0.9f)]
    [InlineData(1f, 2f, false, 0.55f, false, 0f)]
    [InlineData(1f, 0.5f, false, 1.9f, true, 0.95f)]
    [InlineData(1f, 0.5f, false, 2.1f, false, 0f)]
    [InlineData(1f, 1f, true, 2.5f, true, 0.5f)]
    [InlineData(2f, 1.5f, true, 3f, true, 0.5f)]
    public void Update_ClipAtPitch_EndsAfterLengthOverPitchOrWraps(float length, float pitch, bool loop, float seconds, bool playing, float time)
    {
        var voice = StartVoice(length, pitch, loop);

        Run(seconds);

        Assert.Equal(playing, voice.IsPlaying);
        Assert.Equal(time, voice.Time, 2);
    }

    [Fact]
    public void Update_LargeFrameOnLoop_WrapsSeveralTimes()
    {
        var voice = StartVoice(0.3f, 1f, loop: true);

        // One step of 1 s passes the 0.3 s clip three times and leaves 0.1, so taking off a single
        // length would not be enough.
        _backend.Update(1f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.1f, voice.Time, 3);
    }

    [Fact]
    public void Pause_HoldsPosition_ResumeCarriesOn()
    {
        var voice = StartVoice(1f, 1f, loop: false);
        Run(0.3f);

        voice.Pause();
        // This is longer than the whole clip, so a pause that let time run would end the voice.
        Run(2f);

        Assert.False(voice.IsPlaying);
        Assert.True(voice.IsPaused);
        Assert.Equal(0.3f, voice.Time, 3);

        voice.Resume();
        Run(0.2f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.5f, voice.Time, 3);
    }

    [Fact]
    public void Stop_AndClipChange_StopAndRewind()
    {
        var voice = StartVoice(1f, 1f, loop: true);
        Run(0.4f);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);

        voice.Play(0.25f);
        Assert.Equal(0.25f, voice.Time);
        // Assigning another clip to a playing voice stops it and drops its position.
        voice.Clip = Clip(2f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    /// <summary>
    /// Seeking past the end lands on the clip's length, and NaN counts as the start.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Time_OutsideTheClip_ClampedIntoIt(float seek, float expected)
    {
        var voice = StartVoice(1f, 1f, loop: false);

        voice.Time = seek;

        Assert.Equal(expected, voice.Time);
    }

    [Fact]
    public void Dispose_Voice_LeavesTheBackend()
    {
        var voice = _backend.CreateVoice();
        _backend.CreateVoice();

        voice.Dispose();

        Assert.Single(_backend.Voices);
        Assert.DoesNotContain(voice, _backend.Voices);
    }

    /// <summary>
    /// At 1000 Hz mono a second is just 1000 samples. AudioClip refuses an empty array, so the
    /// length must be at least a millisecond.
    /// </summary>
    internal static AudioClip Clip(float seconds) => AudioClip.Create("test", new float[(int)(seconds * 1000)], 1, 1000);

    private IAudioVoice StartVoice(float length, float pitch, bool loop)
    {
        var voice = _backend.CreateVoice();
        voice.Clip = Clip(length);
        voice.Pitch = pitch;
        voice.Loop = loop;
        voice.Play();
        return voice;
    }

    private void Run(float seconds)
    {
        // Rounding keeps a quotient such as 44.999 from losing a step.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            _backend.Update(Frame);
        }
    }
}
