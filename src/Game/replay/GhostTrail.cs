using System.Buffers.Binary;
using System.Numerics;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The poses of a ride's drawn parts (every mesh of the bike and the rider), every <see cref="Interval"/> physics
/// steps: sample k is the pose after 4k steps. A best run keeps its trail in a ".ghost" file beside its ride file,
/// which carries the run's finish step so a trail never rides with another run.
/// </summary>
public sealed class GhostTrail
{
    public const int Interval = 4;

    /// <summary>Floats of one part's pose: position and rotation.</summary>
    public const int PoseFloats = 7;

    public const string Extension = ".ghost";

    /// <summary>More parts than any bike and rider have; a file claiming more is refused.</summary>
    public const int MaxParts = 512;

    private static readonly byte[] Magic = "TRGHOST1"u8.ToArray();
    private const int HeaderBytes = 8 + (4 * 4);

    private readonly List<float> poses;

    public GhostTrail(int partCount, int finishStep = 0, int capacitySamples = 0)
        : this(partCount, new List<float>(capacitySamples * partCount * PoseFloats), finishStep)
    {
    }

    /// <summary>A trail kept in <paramref name="buffer"/>, emptied first: a live ride reuses one buffer ride after ride, so recording leaves no garbage.</summary>
    public GhostTrail(int partCount, List<float> buffer, int finishStep = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(partCount);
        PartCount = partCount;
        FinishStep = finishStep;
        buffer.Clear();
        poses = buffer;
    }

    public int PartCount { get; }

    /// <summary>The finish step of the run this trail belongs to.</summary>
    public int FinishStep { get; set; }

    public int SampleCount => PartCount == 0 ? 0 : poses.Count / (PartCount * PoseFloats);

    /// <summary>Adds the next sample; <paramref name="pose"/> gives each part's world pose.</summary>
    public void Add(ReadOnlySpan<(Vector3 Position, Quaternion Rotation)> pose)
    {
        foreach (var (position, rotation) in pose)
        {
            poses.Add(position.X);
            poses.Add(position.Y);
            poses.Add(position.Z);
            poses.Add(rotation.X);
            poses.Add(rotation.Y);
            poses.Add(rotation.Z);
            poses.Add(rotation.W);
        }
    }

    /// <summary>Part <paramref name="part"/> at <paramref name="step"/> steps (fractions blend between samples); past the end, its last pose.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(int part, float step)
    {
        var at = Math.Clamp(step / Interval, 0f, Math.Max(0, SampleCount - 1));
        var first = (int)MathF.Floor(at);
        var second = Math.Min(first + 1, SampleCount - 1);
        var (p0, r0) = Sample(first, part);
        var (p1, r1) = Sample(second, part);
        var blend = at - first;
        return (Vector3.Lerp(p0, p1, blend), Quaternion.Slerp(r0, r1, blend));
    }

    /// <summary>The sample whose first part stands nearest <paramref name="point"/>, as a step count.</summary>
    public int NearestStep(Vector3 point)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var k = 0; k < SampleCount; k++)
        {
            var distance = Vector3.DistanceSquared(Sample(k, 0).Position, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = k;
            }
        }

        return best * Interval;
    }

    /// <summary>A trail of its own with the same samples (a kept best run must not share a live ride's buffer).</summary>
    public GhostTrail Copy()
    {
        var copy = new GhostTrail(PartCount, FinishStep, SampleCount);
        copy.poses.AddRange(poses);
        return copy;
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[HeaderBytes + (poses.Count * 4)];
        Magic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), FinishStep);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), Interval);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), PartCount);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), SampleCount);
        for (var i = 0; i < poses.Count; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(HeaderBytes + (i * 4)), poses[i]);
        }

        return bytes;
    }

    /// <summary>Reads a trail; a foreign, cut or newer file throws <see cref="TrackFormatException"/> with the reason.</summary>
    public static GhostTrail FromBytes(ReadOnlySpan<byte> bytes, string source)
    {
        if (bytes.Length < HeaderBytes || !bytes[..8].SequenceEqual(Magic))
        {
            throw new TrackFormatException($"{source}: not a ghost file");
        }

        var finish = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var interval = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        var parts = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        var samples = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        if (interval != Interval || parts is < 1 or > MaxParts || samples < 1 || samples > (TrackFormat.MaxSteps / Interval) + 1 || finish < 1)
        {
            throw new TrackFormatException($"{source}: the ghost's header is not one this game writes");
        }

        var floats = (long)parts * samples * PoseFloats;
        if (bytes.Length != HeaderBytes + (floats * 4))
        {
            throw new TrackFormatException($"{source}: the ghost file is cut short or too long");
        }

        var trail = new GhostTrail(parts, finish, samples);
        for (var i = 0; i < (int)floats; i++)
        {
            var value = BinaryPrimitives.ReadSingleLittleEndian(bytes[(HeaderBytes + (i * 4))..]);
            if (!float.IsFinite(value))
            {
                throw new TrackFormatException($"{source}: the ghost holds a value that is not a number");
            }

            trail.poses.Add(value);
        }

        return trail;
    }

    private (Vector3 Position, Quaternion Rotation) Sample(int sample, int part)
    {
        var i = ((sample * PartCount) + part) * PoseFloats;
        return (new Vector3(poses[i], poses[i + 1], poses[i + 2]), new Quaternion(poses[i + 3], poses[i + 4], poses[i + 5], poses[i + 6]));
    }
}
