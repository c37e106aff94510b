namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// A stereo buffer that wraps: a note written past the end continues at the start, so a loop built from notes
/// plays round seamlessly whatever rings over its last bar.
/// </summary>
internal sealed class LoopTrack(int frames)
{
    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;

    public void Add(int frame, float value, Pan pan)
    {
        var i = Wrap(frame);
        Left[i] += value * pan.Left;
        Right[i] += value * pan.Right;
    }

    public void AddStereo(int frame, float left, float right)
    {
        var i = Wrap(frame);
        Left[i] += left;
        Right[i] += right;
    }

    /// <summary>Folds a frame into the loop; the division is skipped for the usual frame inside it.</summary>
    private int Wrap(int frame)
    {
        if ((uint)frame < (uint)Left.Length)
        {
            return frame;
        }
        var i = frame % Left.Length;
        return i < 0 ? i + Left.Length : i;
    }
}

/// <summary>Channel gains of an equal-power pan, worked out once per note rather than per sample.</summary>
internal readonly record struct Pan(float Left, float Right)
{
    public static readonly Pan Centre = At(0f);

    /// <summary>-1 is hard left, 0 the centre, +1 hard right.</summary>
    public static Pan At(float position)
    {
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        return new Pan(MathF.Cos(angle), MathF.Sin(angle));
    }
}
