/*
 * Builds a complete WAV file in memory from a clip's 16-bit samples, and can save that image to
 * disk. Every offset is a fixed position in a 44-byte header, with the samples following directly.
 */
using System.Buffers.Binary;

namespace ThrottleRidge.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM RIFF/WAVE, for listening to the bank and for backends that stream from a file image.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>The whole file image of a clip: header and 16-bit samples.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var pcm = clip.ToPcm16();
        // Counted in bytes, not samples: 3 samples give 6 bytes of data and a 50-byte file.
        var dataSize = pcm.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        var blockAlign = clip.Channels * sizeof(short);

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, hence the 8 less: 42 for a 50-byte
        // file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 48000 Hz in stereo has a 4-byte block, so 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], pcm[i]);
        }
        return bytes;
    }

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
