using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/> for each new particle.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);

    public float Pick(Random random) => Min + ((Max - Min) * (float)random.NextDouble());
}

/// <summary>Emits <see cref="Count"/> particles at once when the system's clock passes <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A colour that changes over a particle's life, given by keys at life fractions 0..1.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        this.keys = keys.Length == 0 ? [(0f, Color.White)] : [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>A fade from one colour to another over the whole life.</summary>
    public static ColorGradient FromTo(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }

        return keys[^1].Color;
    }
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    public float StartSize;
    /// <summary>Current width of its quad, metres.</summary>
    public float Size;
    public Color StartColor;
    /// <summary>Current colour: start colour times the colour over life.</summary>
    public Color Color;

    public readonly float LifeFraction => Lifetime > 0f ? Age / Lifetime : 1f;
}
