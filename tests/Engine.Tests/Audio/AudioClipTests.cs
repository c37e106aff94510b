/*
 * Checks the shape rules of AudioClip, its ownership of samples and its conversion to and from
 * 16-bit PCM. Samples of several channels are interleaved, so length follows from frames, not from
 * the raw sample count.
 */
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// In the second case 44100 stereo samples are 22050 frames, which last 0.5 s at 44100 Hz.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 22050, 1.0f)]
    [InlineData(2, 44100, 44100, 0.5f)]
    [InlineData(2, 8000, 4000, 0.25f)]
    public void Length_FramesOverSampleRate_CountsFramesNotSamples(int channels, int sampleRate, int samples, float seconds)
    {
        var clip = AudioClip.Create("tone", new float[samples], channels, sampleRate);

        Assert.Equal(samples / channels, clip.FrameCount);
        Assert.Equal(seconds, clip.Length, 5);
    }

    /// <summary>
    /// Nine samples divide evenly by three, so that case fails on the channel count itself, while
    /// seven samples cannot fill whole stereo frames.
    /// </summary>
    [Theory]
    [InlineData(0, 44100, 10)]
    [InlineData(3, 44100, 9)]
    [InlineData(1, 0, 10)]
    [InlineData(2, 44100, 7)]
    [InlineData(1, 44100, 0)]
    public void Create_BadShape_Throws(int channels, int sampleRate, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[samples], channels, sampleRate));
    }

    [Fact]
    public void Create_CallerChangesArray_ClipKeepsItsSamples()
    {
        var samples = new[] { 0.5f, -0.5f };
        var clip = AudioClip.Create("copy", samples, 1, 8000);

        samples[0] = 0f;

        Assert.Equal(0.5f, clip.Samples[0]);
    }

    [Fact]
    public void ToPcm16_OutOfRangeAndExtremes_ClampsAndRoundTrips()
    {
        var clip = AudioClip.Create("pcm", [1.5f, -1.5f, 1f, -1f, 0f, 0.25f], 2, 8000);

        var pcm = clip.ToPcm16();
        var back = AudioClip.FromPcm16("back", pcm, 2, 8000);

        // Full scale is 32767 both ways, and 0.25 x 32767 = 8191.75 rounds to 8192.
        Assert.Equal(new short[] { 32767, -32767, 32767, -32767, 0, 8192 }, pcm);
        Assert.Equal(0.25f, back.Samples[5], 3);
        Assert.Equal(2, back.Channels);
    }
}
