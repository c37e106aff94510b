namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// Where sound goes: a device or nowhere. The engine creates one voice per playing sound and sets the volume it
/// should be heard at (the master volume is already applied). Called from the main thread only.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing is heard: the null backend, or a device that could not be opened.</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice();

    /// <summary>Once per frame with the real seconds since the last call: moves playback time, ends finished voices, restarts loops.</summary>
    void Update(float deltaSeconds);
}

/// <summary>
/// One channel of playback. A voice plays its clip from a position at a pitch (1 = as recorded, 2 = an octave
/// up and twice as fast) and a volume 0..1; a looping voice wraps round to the start, another stops at the end.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>The clip; changing it stops the voice.</summary>
    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>Heard volume 0..1.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed factor, greater than 0.</summary>
    float Pitch { get; set; }

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    float Time { get; set; }

    /// <summary>Playing and not paused.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Starts the clip from <paramref name="fromSeconds"/>, restarting it if it was playing.</summary>
    void Play(float fromSeconds = 0f);

    /// <summary>Holds the position; <see cref="Resume"/> carries on from it.</summary>
    void Pause();

    void Resume();

    /// <summary>Stops and goes back to the start.</summary>
    void Stop();
}
