using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Emits and moves camera-facing particles in world space on the engine clock (scaled time; a time scale of 0
/// freezes them). Particles leave from the object's position within <see cref="EmitRadius"/>, along its up axis
/// spread by <see cref="ConeAngle"/>. A cycle lasts <see cref="Duration"/> seconds: bursts fire when its clock
/// passes their time, and <see cref="RateOverTime"/> emits evenly; a looping system starts the next cycle.
/// <see cref="IsPlaying"/> is true from <see cref="Play"/> until <see cref="Stop"/>, or, without looping, until
/// the cycle has ended and its last particle died. The live count never exceeds <see cref="MaxParticles"/> nor
/// the quality level's particle budget; emissions past it are dropped.
/// </summary>
public sealed class ParticleSystem : Behaviour, IRegistered
{
    private const float StandardGravity = 9.81f;

    private RenderRegistry? registry;
    private Particle[] particles = new Particle[256];
    private Random random = new(1);
    private int seed = 1;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private bool emitting;
    private bool playing;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing as soon as the object wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ValueRange StartLifetime { get; set; } = 2f;

    /// <summary>Metres per second at emission.</summary>
    public ValueRange StartSpeed { get; set; } = 5f;

    /// <summary>Quad width in metres at emission.</summary>
    public ValueRange StartSize { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life; null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Size at the end of life as a fraction of the start size (linear in between).</summary>
    public float SizeAtEnd { get; set; } = 1f;

    /// <summary>Multiple of standard gravity (9.81 m/s² down); 0 floats, 1 falls like a stone.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second, spread evenly.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius in metres of the sphere they start in.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Most live particles this system holds (before the quality budget).</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seeds the random picks so a system plays the same way every time.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    public bool IsPlaying => playing;

    /// <summary>Whether the current cycle is still emitting.</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount { get; private set; }

    /// <summary>Live particles, for the renderer and tests.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>The count the system may hold now: its own cap and the quality level's budget.</summary>
    public int Capacity => Math.Max(0, Math.Min(MaxParticles, QualitySettings.Current.ParticleBudget));

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Starts a cycle from its beginning; particles already alive go on.</summary>
    public void Play()
    {
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        SortBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var capacity = Capacity;
        EnsureStorage(capacity);
        for (var i = 0; i < count && ParticleCount < capacity; i++)
        {
            particles[ParticleCount++] = NewParticle();
        }
    }

    /// <summary>Advances the system by <paramref name="seconds"/> of its own time (Update does this each frame).</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        Advance(seconds);
        if (emitting)
        {
            EmitFor(seconds);
        }

        if (playing && !emitting && !Loop && ParticleCount == 0)
        {
            playing = false;
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        RenderRegistry.Add(registry.ParticleSystems, this);
    }

    protected internal override void OnDisable()
    {
        if (registry is not null)
        {
            RenderRegistry.Remove(registry.ParticleSystems, this);
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    private void EmitFor(float seconds)
    {
        var cycleStart = cycleTime;
        cycleTime += seconds;
        while (true)
        {
            var end = Math.Min(cycleTime, Duration);
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= end)
            {
                Emit(Bursts[nextBurst++].Count);
            }

            emitDebt += (end - cycleStart) * Math.Max(RateOverTime, 0f);
            var whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);

            if (cycleTime < Duration || Duration <= 0f)
            {
                return;
            }

            if (!Loop)
            {
                emitting = false;
                return;
            }

            cycleTime -= Duration;
            cycleStart = 0f;
            nextBurst = 0;
        }
    }

    private void Advance(float seconds)
    {
        var gravity = new Vector3(0f, -StandardGravity * GravityModifier, 0f);
        var gradient = ColorOverLifetime;
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            var t = p.LifeFraction;
            p.Color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(t);
            p.Size = p.StartSize * (1f + ((SizeAtEnd - 1f) * t));
            i++;
        }
    }

    private Particle NewParticle()
    {
        var transform = Transform;
        var direction = ConeDirection(transform.Up);
        var offset = EmitRadius > 0f ? RandomInSphere() * EmitRadius : Vector3.Zero;
        var size = StartSize.Pick(random);
        var color = StartColor * (ColorOverLifetime?.Evaluate(0f) ?? Color.White);
        return new Particle
        {
            Position = transform.Position + offset,
            Velocity = direction * StartSpeed.Pick(random),
            Lifetime = Math.Max(StartLifetime.Pick(random), 1e-3f),
            StartSize = size,
            Size = size,
            StartColor = StartColor,
            Color = color,
        };
    }

    private Vector3 ConeDirection(Vector3 axis)
    {
        // Uniform over the spherical cap: cos θ uniform between cos(angle) and 1.
        var maxAngle = Math.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad;
        var cosTheta = 1f - ((float)random.NextDouble() * (1f - MathF.Cos(maxAngle)));
        var sinTheta = MathF.Sqrt(Math.Max(0f, 1f - (cosTheta * cosTheta)));
        var phi = 2f * MathF.PI * (float)random.NextDouble();
        var local = new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi));
        return Rotation.FromToRotation(Vector3.UnitY, axis).Rotate(local);
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private void EnsureStorage(int capacity)
    {
        if (particles.Length < capacity)
        {
            Array.Resize(ref particles, Math.Max(capacity, particles.Length * 2));
        }
    }

    private void SortBursts() => Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
}
