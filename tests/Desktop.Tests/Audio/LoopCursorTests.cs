/*
 * Checks how LoopCursor turns a clip, a pitch and a volume into output samples. The tests put a
 * cursor on a tiny clip, seek it to a start, pull a few frames through Read and compare them with
 * samples worked out by hand. The cursor keeps its position and volume from one read to the next,
 * so the order of seeks, property changes and reads is part of what is checked.
 */
using ThrottleRidge.Desktop.Audio;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Tests.Audio;

public class LoopCursorTests
{
    // A mono ramp 0, 1, 2, 3 (scaled down) makes every read frame tell where it came from.
    private static readonly AudioClip Ramp = AudioClip.Create("ramp", [0f, 0.1f, 0.2f, 0.3f], 1, 4);

    private static float[] Read(LoopCursor cursor, int frames)
    {
        var output = new float[frames * cursor.Channels];
        cursor.Fill(output);
        return output;
    }

    /// <summary>
    /// The first frame read after this is expected at full level, with no ramp up from silence.
    /// </summary>
    private static LoopCursor AtFullVolume(bool loop, float pitch)
    {
        var cursor = new LoopCursor(Ramp) { Loop = loop, Pitch = pitch, Volume = 1f };
        cursor.Seek(0f);
        return cursor;
    }

    /// <summary>
    /// At pitch 1.5 the read positions 0, 1.5, 3, 4.5, 6 and 7.5 wrap at 4 to 0, 1.5, 3, 0.5, 2 and
    /// 3.5. The last lies halfway between 0.3 and the loop's first sample 0, hence 0.15.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f })]
    [InlineData(false, 1f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0f, 0f })]
    [InlineData(true, 2f, new[] { 0f, 0.2f, 0f, 0.2f, 0f, 0.2f })]
    [InlineData(true, 0.5f, new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f })]
    [InlineData(true, 1.5f, new[] { 0f, 0.15f, 0.3f, 0.05f, 0.2f, 0.15f })]
    public void Fill_LoopAndPitch_ReadsTheClipRoundOrFallsSilent(bool loop, float pitch, float[] expected)
    {
        var output = Read(AtFullVolume(loop, pitch), expected.Length);

        Assert.Equal(expected, output, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void Fill_AcrossBuffers_CarriesOnWhereTheLastBufferStopped()
    {
        var cursor = AtFullVolume(loop: true, pitch: 1f);

        var first = Read(cursor, 3);
        var second = Read(cursor, 3);

        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f], first.Concat(second), new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void Fill_VolumeChanged_RampsAcrossTheNextBufferAndHoldsAfter()
    {
        // With each sample at 1, the output is the gain itself.
        var constant = AudioClip.Create("dc", [1f, 1f, 1f, 1f], 1, 4);
        var cursor = new LoopCursor(constant) { Volume = 1f };
        cursor.Seek(0f);
        Read(cursor, 4);

        cursor.Volume = 0f;
        var ramp = Read(cursor, 4);
        var after = Read(cursor, 2);

        Assert.Equal([0.75f, 0.5f, 0.25f, 0f], ramp, new ToleranceComparer(1e-5f));
        Assert.Equal([0f, 0f], after);
    }

    [Fact]
    public void Seek_AfterTheEndOfAOneShotRead_PlaysAgainFromThePosition()
    {
        var cursor = AtFullVolume(loop: false, pitch: 1f);
        Read(cursor, 6);

        // At 4 samples a second, 0.5 s is sample 2, so 0.2 comes first.
        cursor.Seek(0.5f);
        var output = Read(cursor, 3);

        Assert.Equal([0.2f, 0.3f, 0f], output, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void Fill_StereoClip_KeepsTheChannelsApart()
    {
        var stereo = AudioClip.Create("lr", [1f, -1f, 0.5f, -0.5f], 2, 2);
        var cursor = new LoopCursor(stereo) { Volume = 1f };
        cursor.Seek(0f);

        Assert.Equal([1f, -1f, 0.5f, -0.5f, 1f, -1f], Read(cursor, 3));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
