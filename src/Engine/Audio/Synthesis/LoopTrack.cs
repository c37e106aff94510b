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
        Dsp.AddWrapped(Left, frame, value * pan.Left);
        Dsp.AddWrapped(Right, frame, value * pan.Right);
    }

    public void AddStereo(int frame, float left, float right)
    {
        Dsp.AddWrapped(Left, frame, left);
        Dsp.AddWrapped(Right, frame, right);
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
