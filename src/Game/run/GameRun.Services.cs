using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Run;

// The services of the run, its one wall clock, its generators, its sounds and the events others listen to. The
// ports to the outside (opening an address, the device's memory, reachability) are the engine's device, which
// belongs to the same host: a headless engine only logs addresses and reports 8192 MB; tests set what they need.
public sealed partial class GameRun
{
    private GameServices? services;

    /// <summary>The run's outside services, built from the shipped settings on first use unless configured.</summary>
    public GameServices Services
    {
        get => services ??= GameServices.Configure(Engine.Platform.Settings.SettingsLoader.Load());
        internal set => services = value;
    }

    /// <summary>Whether services were configured or built already.</summary>
    public bool HasServices => services is not null;

    /// <summary>The one wall clock of the run: the services, daily rewards and the login streak read it; configuring the services sets it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    // The generators, seeded as every run starts: the engine note's timing, the crash's kicks, hit sounds and cry.
    public Random EngineNoteRandom { get; set; } = new(1977);

    public Random RagdollRandom { get; set; } = new(20261223);

    public int RagdollKickSeed { get; set; } = 20261223;

    public Random HitSoundRandom { get; set; } = new(20261224);

    /// <summary>The synthesised sounds, built on first use and kept for the run.</summary>
    public SoundBank? SoundBank { get; set; }

    /// <summary>The bike's hit and cry variants from <see cref="SoundBank"/>, gathered on first use.</summary>
    public BikeSoundFamilies? BikeSounds { get; set; }

    public event Action<string>? ToastShown;

    public event Action<MotoX>? MotoDied;

    public event Action<MotoXCharacterRagdoll>? RagdollStarted;

    /// <summary>A menu has finished its start and takes input.</summary>
    public event Action? MenuOpened;

    internal void RaiseToastShown(string message) => ToastShown?.Invoke(message);

    internal void RaiseMotoDied(MotoX moto) => MotoDied?.Invoke(moto);

    internal void RaiseRagdollStarted(MotoXCharacterRagdoll ragdoll) => RagdollStarted?.Invoke(ragdoll);

    internal void RaiseMenuOpened() => MenuOpened?.Invoke();

    internal void ForgetServices(GameServices closed)
    {
        if (ReferenceEquals(services, closed))
        {
            services = null;
        }
    }

    private void CloseServices() => services?.Dispose();
}
