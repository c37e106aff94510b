using System.Runtime.InteropServices;
using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// A looping voice on the device: a raylib audio stream whose buffers the audio thread fills itself, through a
/// callback, from a <see cref="LoopCursor"/>. The game thread makes no device call while it plays, only when
/// it starts, pauses or stops, so a busy or vanished sound card never holds up a frame.
/// </summary>
internal sealed unsafe class CallbackStream : IDisposable
{
    private const uint FloatSampleBits = 32;

    private readonly AudioStream _stream;

    // Kept alive for as long as the device may call it; raylib holds only the bare function pointer.
    private readonly FillCallback _callback;
    private bool _disposed;

    private CallbackStream(AudioStream stream, LoopCursor cursor)
    {
        _stream = stream;
        Cursor = cursor;
        _callback = Fill;
        Raylib.SetAudioStreamCallback(_stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_callback));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FillCallback(void* buffer, uint frames);

    public LoopCursor Cursor { get; }

    /// <summary>A stream over the clip, or null (logged) when the device will not open one.</summary>
    public static CallbackStream? Open(AudioClip clip)
    {
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, FloatSampleBits, (uint)clip.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Error($"Audio: clip '{clip.Name}' could not be opened as a stream; it will not loop aloud");
            return null;
        }
        return new CallbackStream(stream, new LoopCursor(clip));
    }

    public void Play(float fromSeconds)
    {
        Cursor.Seek(fromSeconds);
        Raylib.PlayAudioStream(_stream);
    }

    public void Pause() => Raylib.PauseAudioStream(_stream);

    public void Resume() => Raylib.ResumeAudioStream(_stream);

    public void Stop() => Raylib.StopAudioStream(_stream);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // Unloading takes the device's lock, so once it returns the callback is never called again.
        Raylib.UnloadAudioStream(_stream);
    }

    private void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Cursor.Channels);
        try
        {
            Cursor.Fill(output);
        }
        catch (Exception)
        {
            // An exception must never cross into the device thread; a silent buffer is the safe answer.
            output.Clear();
        }
    }
}
