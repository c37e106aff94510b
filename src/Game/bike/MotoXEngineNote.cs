using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The bike's engine noise from three loops (idle, gear, acceleration), driven by <see cref="EngineNoteModel"/> from
/// the throttle and the rear wheel. Lives on the bike's engine-sound object; hiding the object silences it.
/// </summary>
public sealed class MotoXEngineNote : Behaviour
{
    /// <summary>The garage's scene: bikes shown there stay silent.</summary>
    public const string MenuSceneName = "Menu";

    /// <summary>Draws the detune and its timing; replace it with a seeded one for a reproducible sound.</summary>
    public static Random Random
    {
        get => GameRun.Current.EngineNoteRandom;
        set => GameRun.Current.EngineNoteRandom = value;
    }

    public MotoXController? _dynamic;

    public AudioClip? _idleClip;

    public AudioClip? _gearClip;

    public AudioClip? _forsageClip;

    public AudioSource? _idle;

    public AudioSource? _gear;

    public AudioSource? _accelration;

    public Rigidbody? _rigidbody;

    /// <summary>Template value; the sound model does not use it.</summary>
    public float torque = 200f;

    public EngineNoteModel Model { get; } = new();

    public float _maxVolume
    {
        get => Model.maxVolume;
        set => Model.maxVolume = value;
    }

    public void OnGhost() => EngineObject.Destroy(this);

    protected override void Start()
    {
        if (SceneManager.ActiveScene.Name == MenuSceneName)
        {
            Enabled = false;
        }

        _dynamic = GetComponentInParent<MotoXController>();
        _rigidbody = _dynamic?.GetComponent<Rigidbody>();
        // Clips are not held in content files: a template loaded from one plays the synthesised engine loops.
        _idle = Loop(_idleClip ??= BikeSounds.Sounds.Get(SoundNames.EngineIdle));
        _gear = Loop(_gearClip ??= BikeSounds.Sounds.Get(SoundNames.EngineGear));
        _accelration = Loop(_forsageClip ??= BikeSounds.Sounds.Get(SoundNames.EngineAccel));
        Model.idleVolume = 0f;
        StartCoroutine(Detune());
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var rear = _dynamic.IsAlive() ? _dynamic.RearWheel : null;
        Model.SetTargets(
            StaticVariables.SoundOn,
            _dynamic.IsAlive(),
            _dynamic.IsAlive() ? _dynamic.throttle : 0f,
            rear.IsAlive() && rear.inContact,
            rear.IsAlive() ? rear.Rpm : 0f,
            dt);
        Model.Fade(dt);
        Apply(_idle, Model.IdleLevel, Model.IdlePitch);
        Apply(_gear, Model.GearLevel, Model.GearPitch);
        Apply(_accelration, Model.AccelerationLevel, Model.AccelerationPitch);
    }

    private static void Apply(AudioSource? source, float volume, float pitch)
    {
        if (source.IsAlive())
        {
            source.Volume = volume;
            source.Pitch = pitch;
        }
    }

    private AudioSource Loop(AudioClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0f;
        source.Play();
        return source;
    }

    private IEnumerator Detune()
    {
        while (true)
        {
            Model.randomPunch = (Random.NextSingle() * 0.2f) - 0.1f;
            yield return new WaitForSeconds(1f + (Random.NextSingle() * 3f));
        }
    }
}
