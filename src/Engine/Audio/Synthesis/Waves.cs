namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>Table-based periodic waves; a phase is measured in cycles, so any whole number is the same point.</summary>
internal static class Waves
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>sin(2π·phase), linearly interpolated from a table (error below 3e-7).</summary>
    public static float Sine(double phase)
    {
        var x = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * frac);
    }

    public static float Triangle(double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
    }

    /// <summary>A square wave from its first four odd harmonics: hollow like a chip lead, without aliasing.</summary>
    public static float SoftSquare(double phase) =>
        (Sine(phase) + (Sine(3 * phase) / 3f) + (Sine(5 * phase) / 5f) + (Sine(7 * phase) / 7f)) * 0.9f;

    /// <summary>A sawtooth from its first <paramref name="harmonics"/> harmonics, each at 1/k.</summary>
    public static float SoftSaw(double phase, int harmonics)
    {
        var sum = 0f;
        for (var k = 1; k <= harmonics; k++)
        {
            sum += Sine(k * phase) / k;
        }
        return sum * 0.6f;
    }

    /// <summary>
    /// A full-band sawtooth with its jump smoothed over one sample (polyBLEP), so high voices do not alias.
    /// <paramref name="step"/> is the phase advance per sample (frequency / sample rate).
    /// </summary>
    public static float BlepSaw(double phase, double step)
    {
        var t = (float)(phase - Math.Floor(phase));
        var dt = (float)step;
        var saw = (2f * t) - 1f;
        if (t < dt)
        {
            var x = t / dt;
            saw -= x + x - (x * x) - 1f;
        }
        else if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            saw -= (x * x) + x + x + 1f;
        }
        return saw;
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        }
        return table;
    }
}
