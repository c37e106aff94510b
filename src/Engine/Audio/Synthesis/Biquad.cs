/*
 * Filters one signal a sample at a time. The factories and the two setters turn a frequency and q
 * into five coefficients, already divided by a0 so that Process only multiplies and adds. Process
 * carries _z1 and _z2 from call to call, so each signal needs its own instance and must be fed in
 * order. A default instance has zero coefficients and outputs silence until a setter runs.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>A second-order filter section (the usual cookbook forms), transposed direct form II.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public static Biquad LowPass(float sampleRate, float cutoff, float q = 0.707f)
    {
        var f = new Biquad();
        f.SetLowPass(sampleRate, cutoff, q);
        return f;
    }

    public static Biquad HighPass(float sampleRate, float cutoff, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(sampleRate, cutoff, q);
        var a0 = 1f + alpha;
        return new Biquad
        {
            _b0 = (1f + cos) / 2f / a0,
            _b1 = -(1f + cos) / a0,
            _b2 = (1f + cos) / 2f / a0,
            _a1 = -2f * cos / a0,
            _a2 = (1f - alpha) / a0,
        };
    }

    /// <summary>Band-pass with a peak gain of 1 at the centre.</summary>
    public static Biquad BandPass(float sampleRate, float centre, float q)
    {
        var f = new Biquad();
        f.SetBandPass(sampleRate, centre, q);
        return f;
    }

    /// <summary>Moves the cutoff while keeping the filter's state, for sweeps.</summary>
    public void SetLowPass(float sampleRate, float cutoff, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(sampleRate, cutoff, q);
        var a0 = 1f + alpha;
        _b0 = (1f - cos) / 2f / a0;
        _b1 = (1f - cos) / a0;
        _b2 = _b0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public void SetBandPass(float sampleRate, float centre, float q)
    {
        var (cos, alpha) = Prepare(sampleRate, centre, q);
        var a0 = 1f + alpha;
        _b0 = alpha / a0;
        _b1 = 0f;
        _b2 = -alpha / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = (_b0 * x) + _z1;
        // Reads _z2 before the next line overwrites it; swapping the two updates would break the
        // delay chain.
        _z1 = (_b1 * x) - (_a1 * y) + _z2;
        _z2 = (_b2 * x) - (_a2 * y);
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float sampleRate, float frequency, float q)
    {
        // The clamp keeps w below pi, so the sine and, for positive q, alpha stay positive and the
        // filter stable. At 44100 Hz the ceiling is 19845 Hz.
        var clamped = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * clamped / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }
}
