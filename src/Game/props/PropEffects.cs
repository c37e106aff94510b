/*
 * Builds the particle effects of the props in code, without templates. Burst makes a new object
 * with a particle system, has Style give it the look of the chosen kind, then sets the one-shot
 * timing itself and starts it. Style leaves looping, duration, rate and bursts alone, so a caller
 * styling its own system must set those. No state is kept between calls.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props;

/// <summary>The one-shot particle bursts of the props (blasts, splashes, wood chips) and the loops of their effects.</summary>
public static class PropEffects
{
    public enum Kind
    {
        Fire,
        Splash,
        Mud,
        Chips,
        Sparkle,
    }

    public const Kind Fire = Kind.Fire;

    /// <summary>A burst at <paramref name="position"/> about <paramref name="size"/> metres across; it removes itself.</summary>
    public static ParticleSystem Burst(Vector3 position, Kind kind, float size)
    {
        var go = new GameObject("Burst " + kind);
        go.Transform.Position = position;
        var particles = go.AddComponent<ParticleSystem>();
        Style(particles, kind, size);
        particles.Loop = false;
        particles.Duration = 0.2f;
        particles.RateOverTime = 0f;
        // The rate is zero, so all particles come from this one burst at time 0: 60 for fire, 30
        // for any other kind.
        particles.Bursts.Add(new ParticleBurst(0f, kind == Kind.Fire ? 60 : 30));
        particles.Play();
        // The longest lifetime set in Style is 1 s, so the particles have faded before the object
        // goes at 3 s. Callers should not keep the returned system beyond that.
        EngineObject.Destroy(go, 3f);
        return particles;
    }

    /// <summary>Colours, speeds and sizes of each kind, for bursts and for the props' own looping effects.</summary>
    public static void Style(ParticleSystem particles, Kind kind, float size)
    {
        // Only Fire uses this scale; the other kinds look the same at any size. A size of 3 gives
        // 1, a size of 5 gives about 1.67 (speeds of about 6.7 to 15), and sizes below 0.9 are
        // held at 0.3.
        var scale = MathF.Max(0.3f, size / 3f);
        switch (kind)
        {
            case Kind.Fire:
                particles.StartColor = Color.FromHex(0xFFB030);
                particles.ColorOverLifetime = new ColorGradient((0f, Color.FromHex(0xFFF0A0)), (0.3f, Color.FromHex(0xFF6A10)), (1f, Color.FromHex(0x3A3A3A).WithAlpha(0f)));
                particles.StartSpeed = new ValueRange(4f * scale, 9f * scale);
                particles.StartLifetime = new ValueRange(0.4f, 0.9f);
                particles.StartSize = new ValueRange(0.5f * scale, 1.2f * scale);
                particles.SizeAtEnd = 2.2f;
                particles.ConeAngle = 180f;
                // Negative gravity makes the fire drift upwards, while splash, mud and chips fall.
                particles.GravityModifier = -0.2f;
                break;
            case Kind.Splash:
                particles.StartColor = Color.FromHex(0xDDEEFF);
                particles.ColorOverLifetime = ColorGradient.FromTo(Color.FromHex(0xF4FAFF), Color.FromHex(0x9FC6E8).WithAlpha(0f));
                particles.StartSpeed = new ValueRange(3f, 6f);
                particles.StartLifetime = new ValueRange(0.5f, 0.9f);
                particles.StartSize = new ValueRange(0.15f, 0.35f);
                particles.ConeAngle = 35f;
                particles.GravityModifier = 1f;
                break;
            case Kind.Mud:
                particles.StartColor = Color.FromHex(0x5A3E24);
                particles.ColorOverLifetime = ColorGradient.FromTo(Color.FromHex(0x6B4A2A), Color.FromHex(0x4A3320).WithAlpha(0f));
                particles.StartSpeed = new ValueRange(2f, 4.5f);
                particles.StartLifetime = new ValueRange(0.4f, 0.8f);
                particles.StartSize = new ValueRange(0.08f, 0.2f);
                particles.ConeAngle = 40f;
                particles.GravityModifier = 1f;
                break;
            // Chips sets no colour over lifetime, and Sparkle below sets no gravity; a system
            // styled before as another kind keeps its earlier value for these.
            case Kind.Chips:
                particles.StartColor = Color.FromHex(0xC8955A);
                particles.StartSpeed = new ValueRange(2f, 5f);
                particles.StartLifetime = new ValueRange(0.5f, 1f);
                particles.StartSize = new ValueRange(0.05f, 0.12f);
                particles.ConeAngle = 180f;
                particles.GravityModifier = 1f;
                break;
            case Kind.Sparkle:
                particles.StartColor = Color.FromHex(0xFFE070);
                particles.ColorOverLifetime = ColorGradient.FromTo(Color.FromHex(0xFFF6C0), Color.FromHex(0xFFC020).WithAlpha(0f));
                particles.StartSpeed = new ValueRange(1f, 2.5f);
                particles.StartLifetime = new ValueRange(0.3f, 0.6f);
                particles.StartSize = new ValueRange(0.08f, 0.16f);
                particles.ConeAngle = 180f;
                break;
        }
    }
}
