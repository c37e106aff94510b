using ThrottleRidge.Desktop.Audio;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Tests.Audio;

/// <summary>
/// Runs against whatever this machine has: without a sound card the backend must fall back to silence with one
/// log line; with a device (for example ALSA_CONFIG_PATH pointing at a configuration whose default pcm is
/// "type null", set before the test process starts) voices must play, end and loop on the device.
/// </summary>
public class RaylibAudioBackendTests
{
    private static readonly SoundBank Bank = new();

    [Fact]
    public void Create_AnyMachine_GivesABackendThatPlaysOrFallsBackToSilence()
    {
        using var capture = Log.Capture();
        using var backend = RaylibAudioBackend.Create();

        if (!backend.IsAudible)
        {
            Assert.IsType<NullAudioBackend>(backend);
            Assert.Single(capture.Lines, l => l.Message == "Audio: no sound device, running silent");
            return;
        }

        using var click = backend.CreateVoice();
        click.Clip = Bank.Get(SoundNames.Click);
        click.Volume = 0.5f;
        click.Play();
        Assert.True(click.IsPlaying);
        backend.Update(0.05f);
        Assert.False(click.IsPlaying);

        using var engine = backend.CreateVoice();
        engine.Clip = Bank.Get(SoundNames.EngineIdle);
        engine.Loop = true;
        engine.Pitch = 1.5f;
        engine.Play();
        for (var frame = 0; frame < 60; frame++)
        {
            backend.Update(1f / 60f);
        }
        Assert.True(engine.IsPlaying);
        Assert.Equal(0.5f, engine.Time, 2);
        // The loop is fed by the device's own thread, not by the updates above.
        Assert.True(SpinWait.SpinUntil(() => ((RaylibVoice)engine).DeviceFramesRead > 0, TimeSpan.FromSeconds(10)));

        engine.Pause();
        backend.Update(0.5f);
        Assert.True(engine.IsPaused);
        Assert.Equal(0.5f, engine.Time, 2);
        Assert.DoesNotContain(capture.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Voice_ManyOnOneClip_AllPlayAndRelease()
    {
        using var backend = RaylibAudioBackend.Create();
        var clip = Bank.Get(SoundNames.Hit(hard: true, 1));

        var voices = Enumerable.Range(0, 8).Select(_ => backend.CreateVoice()).ToList();
        foreach (var voice in voices)
        {
            voice.Clip = clip;
            voice.Play();
        }

        Assert.All(voices, v => Assert.True(v.IsPlaying));
        foreach (var voice in voices)
        {
            voice.Dispose();
        }
        backend.Update(0.02f);
    }
}
