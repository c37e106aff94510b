/*
 * Checks the synthesised sounds: their names, shape, loudness, loop seams, seeding, caching and
 * export as wave files. Most tests read clips from the bank in SoundBankFixture, which xUnit
 * creates once for the class, so a clip built by one test is reused by the next. Tests of seeding
 * call ClipSynthesizer directly, and the test of IsBuilt makes its own bank, since the shared one
 * may already hold the clip.
 */
using System.Buffers.Binary;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Audio.Synthesis;

namespace ThrottleRidge.Engine.Tests.Audio;

public class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank = fixture.Bank;

    /// <summary>
    /// The cases come from the synthesizer's own list, so a sound added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllNames => [.. ClipSynthesizer.Names];

    public static TheoryData<string> LoopNames => [.. ClipSynthesizer.LoopNames];

    [Fact]
    public void Names_DocumentedFamilies_AllPresent()
    {
        string[] expected =
        [
            SoundNames.EngineIdle, SoundNames.EngineGear, SoundNames.EngineAccel,
            SoundNames.Hit(false, 1), SoundNames.Hit(false, 3), SoundNames.Hit(true, 1), SoundNames.Hit(true, 3),
            SoundNames.Cry(1), SoundNames.Cry(3), SoundNames.CheerMale, SoundNames.CheerFemale,
            SoundNames.Checkpoint, SoundNames.Woohoo, SoundNames.Win, SoundNames.Click,
            SoundNames.Explosion, SoundNames.Splash, SoundNames.Music(1), SoundNames.Music(2), SoundNames.Music(3),
        ];

        // Checks one way only: the bank may hold more names than these.
        Assert.All(expected, name => Assert.Contains(name, _bank.Names));
    }

    /// <summary>
    /// The ranges are loose on purpose of length alone: name, sample rate and channel count must
    /// match exactly.
    /// </summary>
    [Theory]
    [InlineData("engine_idle", 1, 0.5f, 2f)]
    [InlineData("engine_gear", 1, 0.5f, 2f)]
    [InlineData("engine_accel", 1, 0.5f, 2f)]
    [InlineData("hit_soft_2", 1, 0.1f, 1f)]
    [InlineData("hit_hard_2", 1, 0.1f, 1.5f)]
    [InlineData("cry_2", 1, 0.2f, 1.5f)]
    [InlineData("cheer_male", 1, 1f, 4f)]
    [InlineData("cheer_female", 1, 1f, 4f)]
    [InlineData("checkpoint", 1, 0.3f, 2f)]
    [InlineData("woohoo", 1, 0.4f, 2f)]
    [InlineData("win", 1, 1f, 4f)]
    [InlineData("click", 1, 0.01f, 0.1f)]
    [InlineData("explosion", 1, 1f, 4f)]
    [InlineData("splash", 1, 0.5f, 3f)]
    [InlineData("music_1", 2, 20f, 40f)]
    [InlineData("music_2", 2, 20f, 40f)]
    [InlineData("music_3", 2, 20f, 40f)]
    public void Get_EachSound_HasItsShapeAndLength(string name, int channels, float minSeconds, float maxSeconds)
    {
        var clip = _bank.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Get_EachSound_WithinFullScaleAndAudible(string name)
    {
        var samples = _bank.Get(name).Samples;

        // The sum is kept in double, as the music clips add up well over a million squares.
        var sumSquares = 0.0;
        foreach (var x in samples)
        {
            Assert.InRange(x, -1f, 1f);
            sumSquares += x * x;
        }
        // The root mean square over all channels must pass 0.05, so a clip with a single loud peak
        // and silence elsewhere fails.
        Assert.True(Math.Sqrt(sumSquares / samples.Length) > 0.05, $"{name} is too quiet");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Get_LoopingSound_SeamStepIsNoLargerThanTheStepsAroundIt(string name)
    {
        var clip = _bank.Get(name);
        // A hundredth of a second is 441 samples at 44100 Hz.
        var window = clip.SampleRate / 100;

        // Channels are checked apart, because neighbours in the interleaved array belong to
        // different channels.
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var samples = Channel(clip, channel);
            // The last 10 ms followed by the first 10 ms, as a player going round the loop hears them.
            float[] round = [.. samples[^window..], .. samples[..window]];
            var sumSquares = 0.0;
            for (var i = 1; i < round.Length; i++)
            {
                // At this index the step runs from the clip's last sample to its first. It is the
                // seam under test, so it must not raise the average it is compared with.
                if (i != window)
                {
                    sumSquares += Math.Pow(round[i] - round[i - 1], 2);
                }
            }
            // 882 samples have 881 steps between them, and without the seam 880 remain, hence the
            // length less 2.
            var ordinary = Math.Sqrt(sumSquares / (round.Length - 2));
            var seam = Math.Abs(samples[0] - samples[^1]);
            // A seam step above the usual one would be heard as a click on each round of the loop.
            Assert.True(seam <= ordinary, $"{name} channel {channel}: seam step {seam:0.0000} above the RMS step {ordinary:0.0000} around it");
        }
    }

    /// <summary>
    /// Equal seeds must give equal samples, and the changed seed shows that the sound really
    /// depends on it.
    /// </summary>
    [Theory]
    [InlineData("engine_gear")]
    [InlineData("hit_hard_1")]
    [InlineData("cheer_female")]
    [InlineData("explosion")]
    [InlineData("music_2")]
    public void Build_SameSeed_SameSamples_OtherSeed_OtherSamples(string name)
    {
        var first = ClipSynthesizer.Build(name, 7);
        var again = ClipSynthesizer.Build(name, 7);
        var other = ClipSynthesizer.Build(name, 8);

        Assert.True(first.Samples.SequenceEqual(again.Samples), $"{name} differs between two builds with one seed");
        Assert.False(first.Samples.SequenceEqual(other.Samples), $"{name} ignores its seed");
    }

    [Fact]
    public void Build_NumberedVariants_DifferFromEachOther()
    {
        Assert.False(_bank.Get("hit_soft_1").Samples.SequenceEqual(_bank.Get("hit_soft_2").Samples));
        Assert.False(_bank.Get("cry_1").Samples.SequenceEqual(_bank.Get("cry_2").Samples));
    }

    [Fact]
    public void Get_Twice_ReturnsTheCachedClip()
    {
        Assert.Same(_bank.Get(SoundNames.Click), _bank.Get(SoundNames.Click));
    }

    [Fact]
    public void IsBuilt_OnlyOnceTheClipHasBeenMade()
    {
        // A fresh bank is needed, because another test may already have built the click in the
        // shared one.
        var bank = new SoundBank(seed: 5);

        Assert.False(bank.IsBuilt(SoundNames.Click));
        bank.Get(SoundNames.Click);

        Assert.True(bank.IsBuilt(SoundNames.Click));
        // Building one clip must not build the others, and asking about an unknown name gives
        // false and does not throw.
        Assert.False(bank.IsBuilt(SoundNames.Win));
        Assert.False(bank.IsBuilt("engine_roar"));
    }

    [Fact]
    public void Get_UnknownName_ThrowsAndTryGetGivesNull()
    {
        Assert.Throws<KeyNotFoundException>(() => _bank.Get("engine_roar"));
        Assert.Null(_bank.TryGet("engine_roar"));
        Assert.NotNull(_bank.TryGet(SoundNames.Click));
    }

    [Fact]
    public void ExportWav_Folder_WritesEveryClipAsPcm16Wave()
    {
        // The random part of the name keeps parallel or repeated runs out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = _bank.ExportWav(folder);

            Assert.Equal(_bank.Names.Count, paths.Count);
            // A stereo clip is read back, so that a wrong channel count or data size would show.
            var bytes = File.ReadAllBytes(Path.Combine(folder, "music_1.wav"));
            var music = _bank.Get("music_1");
            Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
            Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
            // In the plain 44-byte wave header the channel count is at byte 22, the sample rate at
            // 24, the bits per sample at 34 and the data size at 40.
            Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            // Samples already counts both channels, so two bytes for each entry give the whole
            // data size.
            Assert.Equal(music.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            Assert.Equal(44 + (music.Samples.Length * 2), bytes.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Picks one channel out of the interleaved samples: in stereo, frame 3 of channel 1 is at
    /// index 3 x 2 + 1 = 7.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel)
    {
        var samples = new float[clip.FrameCount];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.Samples[(i * clip.Channels) + channel];
        }
        return samples;
    }
}
