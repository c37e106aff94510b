using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public enum ScreenParticleKind
{
    /// <summary>Soft white flakes drifting down and sideways.</summary>
    Snow,

    /// <summary>Coloured paper pieces tumbling down.</summary>
    Confetti,
}

/// <summary>
/// Particles over the whole rectangle of this element (stretch it over the canvas for a screen overlay),
/// simulated in real time so they keep falling while the game is paused. Seeded, so a run repeats.
/// </summary>
public sealed class ScreenParticles : Graphic
{
    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#ff4d6d"), Color.FromHex("#ffd23f"), Color.FromHex("#3bceac"), Color.FromHex("#4d9de0"), Color.FromHex("#b15ef2"), Color.FromHex("#ff9f1c"),
    ];

    private Particle[] particles = [];
    private Random random = new(1);

    public ScreenParticleKind Kind { get; set; } = ScreenParticleKind.Snow;

    public int Count { get; set; } = 120;

    public int Seed { get; set; } = 7;

    /// <summary>Fall speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    public ScreenParticles()
    {
        RaycastTarget = false;
    }

    internal ReadOnlySpan<Particle> Particles => particles;

    protected internal override void OnEnable() => Restart();

    /// <summary>Scatters the particles again from the seed.</summary>
    public void Restart()
    {
        random = new Random(Seed);
        particles = new Particle[Math.Max(Count, 0)];
        for (var i = 0; i < particles.Length; i++)
        {
            particles[i] = Spawn(random.NextSingle());
        }
    }

    protected internal override void Update()
    {
        if (particles.Length != Math.Max(Count, 0))
        {
            Restart();
        }

        var dt = Time.UnscaledDeltaTime * Speed;
        var t = Time.UnscaledElapsed;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            var sway = MathF.Sin((t * p.SwayRate) + p.Phase) * p.Sway;
            p.Position += new Vector2(sway, -p.FallSpeed) * dt;
            p.Spin += p.SpinRate * dt;
            if (p.Position.Y < -0.05f)
            {
                p = Spawn(1.05f);
            }

            p.Position.X = ((p.Position.X % 1.1f) + 1.1f) % 1.1f;
        }
    }

    private Particle Spawn(float y)
    {
        var snow = Kind == ScreenParticleKind.Snow;
        return new Particle
        {
            Position = new Vector2(random.NextSingle() * 1.1f, y),
            FallSpeed = snow ? 0.05f + (random.NextSingle() * 0.06f) : 0.12f + (random.NextSingle() * 0.12f),
            Sway = snow ? 0.02f + (random.NextSingle() * 0.03f) : 0.05f,
            SwayRate = 0.8f + (random.NextSingle() * 1.4f),
            Phase = random.NextSingle() * MathF.Tau,
            Size = snow ? 4f + (random.NextSingle() * 9f) : 10f + (random.NextSingle() * 10f),
            Spin = random.NextSingle() * 360f,
            SpinRate = snow ? 0f : -360f + (random.NextSingle() * 720f),
            Color = snow ? new Color(1f, 1f, 1f, 0.55f + (random.NextSingle() * 0.4f)) : ConfettiColors[random.Next(ConfettiColors.Length)],
        };
    }

    /// <summary>One particle: position as a fraction of the rectangle (y up), size in canvas units.</summary>
    internal struct Particle
    {
        public Vector2 Position;
        public float FallSpeed;
        public float Sway;
        public float SwayRate;
        public float Phase;
        public float Size;
        public float Spin;
        public float SpinRate;
        public Color Color;
    }
}
