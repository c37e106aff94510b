namespace ThrottleRidge.Engine.Audio;

internal enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// The playback position of a voice, moved by frame time: a clip of length L at pitch p lasts L / p seconds;
/// a looping one wraps round; a paused one holds its place. Shared by the null backend and by device voices
/// whose library does not report a position.
/// </summary>
internal sealed class VoiceTimeline
{
    public VoiceState State { get; private set; }

    public float Time { get; private set; }

    public void Start(float fromSeconds, float length)
    {
        State = VoiceState.Playing;
        Seek(fromSeconds, length);
    }

    public void Seek(float seconds, float length) =>
        Time = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, MathF.Max(0f, length)) : 0f;

    public void Pause()
    {
        if (State == VoiceState.Playing)
        {
            State = VoiceState.Paused;
        }
    }

    public void Resume()
    {
        if (State == VoiceState.Paused)
        {
            State = VoiceState.Playing;
        }
    }

    public void Stop()
    {
        State = VoiceState.Stopped;
        Time = 0f;
    }

    /// <summary>Moves a playing voice on; returns true when a one-shot reached its end in this call.</summary>
    public bool Advance(float deltaSeconds, float pitch, float length, bool loop)
    {
        if (State != VoiceState.Playing || deltaSeconds <= 0f)
        {
            return false;
        }
        var time = Time + (deltaSeconds * pitch);
        if (time < length)
        {
            Time = time;
            return false;
        }
        if (loop && length > 0f)
        {
            Time = time % length;
            return false;
        }
        Stop();
        return true;
    }
}
