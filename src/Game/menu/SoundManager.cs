using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The game's music and sound settings: sound and music switches, the master volume in steps of 0.1, the music
/// of each world, and one-shot effects for every other behaviour. The music ignores the master volume.
/// </summary>
public sealed class SoundManager : Behaviour, ISoundManager
{
    public const float VolumeStep = 0.1f;

    public static SoundManager? instance
    {
        get => GameRun.Current.SoundManager as SoundManager;
        set => GameRun.Current.SoundManager = value;
    }

    public GameObject? soundOnButton;
    public GameObject? soundOffButton;
    public Image? soundVolumeSlider;
    public Button? soundPlusButton;
    public Button? soundMinusButton;
    public GameObject? musicOnButton;
    public GameObject? musicOffButton;
    public Label? musicOnOffText;
    public AudioSource? music;
    public AudioClip?[] musicClips = [];

    public AudioClip? winClip;
    public AudioClip? buttonSound;
    public AudioClip?[] femaleExcitementClips = [];
    public AudioClip?[] maleExcitementClips = [];
    public AudioClip? checkpointClip;
    public AudioClip? woohooClip;

    /// <summary>The synthesised sounds, built on first use and kept for the run.</summary>
    public static SoundBank Bank => GameRun.Current.SoundBank ??= new SoundBank();

    /// <summary>The registered manager, or a new one on an object kept across scene loads.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (instance.IsAlive())
            {
                return instance!;
            }

            var go = new GameObject("Sound Manager");
            EngineObject.DontDestroyOnLoad(go);
            return go.AddComponent<SoundManager>();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on a temporary object that goes when the clip has ended.</summary>
    public static void Play(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        var go = new GameObject("AudioSource");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Play();
        EngineObject.Destroy(go, clip.Length);
    }

    public static void PlayClipAtPoint(AudioClip? clip, Vector3 point) => AudioSource.PlayClipAtPoint(clip, point);

    protected override void Awake()
    {
        instance = this;
        Selectable.PressSound = PlayButtonSound;
    }

    protected override void Start()
    {
        if (music is not null)
        {
            music.IgnoreListenerVolume = true;
        }

        SoundUI();
        MusicUI();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            Selectable.PressSound = null;
        }
    }

    /// <summary>The pause panel holds the music where it is.</summary>
    public void PauseMusic() => music?.Pause();

    /// <summary>Picks the music up again after the pause, when it is switched on.</summary>
    public void ResumeMusic()
    {
        if (music is not null && StaticVariables.MusicOn && music.Enabled)
        {
            music.UnPause();
        }
    }

    /// <summary>Plays one of the level's clips by its slot name ("checkpointClip", "woohooClip", "winClip").</summary>
    public void PlayNamed(string clipName) =>
        Play(clipName switch
        {
            nameof(checkpointClip) => checkpointClip,
            nameof(woohooClip) => woohooClip,
            nameof(winClip) => winClip,
            nameof(buttonSound) => buttonSound,
            _ => null,
        });

    /// <summary>The cheer after a flip: a random female cheer for riders 4, 6 and 9, else a random male one.</summary>
    public void PlayFlipCheer(int riderIndex)
    {
        var clips = riderIndex is 4 or 6 or 9 ? femaleExcitementClips : maleExcitementClips;
        if (clips.Length > 0)
        {
            Play(clips[cheerPick.Next(clips.Length)]);
        }
    }

    /// <summary>
    /// Fills the game scene's clip slots from the sound bank: all three music pieces, the win, checkpoint, cheer
    /// and click clips. Clips the bank has built already are set at once; the others are built on a worker and set
    /// at the start of a later frame, so loading a level never waits for the synthesiser.
    /// </summary>
    public void UseGameSounds(SoundBank bank)
    {
        musicClips = new AudioClip?[SoundNames.MusicLoops];
        for (var i = 0; i < SoundNames.MusicLoops; i++)
        {
            var slot = i;
            Fill(bank, SoundNames.Music(i + 1), clip =>
            {
                musicClips[slot] = clip;
                // A piece that arrives after the start plays at once if it is this world's.
                if (IsActiveAndEnabled && WorldMusicIndex(StaticVariables.CurrentWorldIndex) == slot && music is not null && music.Clip is null)
                {
                    MusicUI();
                }
            });
        }

        Fill(bank, SoundNames.Win, clip => winClip = clip);
        Fill(bank, SoundNames.Checkpoint, clip => checkpointClip = clip);
        Fill(bank, SoundNames.Woohoo, clip => woohooClip = clip);
        Fill(bank, SoundNames.Click, clip => buttonSound = clip);
        Fill(bank, SoundNames.CheerMale, clip => maleExcitementClips = [clip]);
        Fill(bank, SoundNames.CheerFemale, clip => femaleExcitementClips = [clip]);
    }

    private readonly Random cheerPick = new(11);

    private void Fill(SoundBank bank, string name, Action<AudioClip> set)
    {
        if (bank.IsBuilt(name))
        {
            set(bank.Get(name));
            return;
        }

        var dispatcher = EngineContext.Current.Dispatcher;
        _ = Task.Run(() =>
        {
            try
            {
                var clip = bank.Get(name);
                dispatcher.Post(() =>
                {
                    if (this.IsAlive())
                    {
                        set(clip);
                    }
                });
            }
            catch (Exception e)
            {
                dispatcher.Post(() => Log.Exception(e, "building the sound \"" + name + "\""));
            }
        });
    }

    private void PlayButtonSound(Selectable pressed)
    {
        if (this.IsAlive())
        {
            Play(buttonSound);
        }
    }

    public void SoundButton()
    {
        StaticVariables.SoundOn = !StaticVariables.SoundOn;
        SoundUI();
    }

    public void MusicButton()
    {
        StaticVariables.MusicOn = !StaticVariables.MusicOn;
        MusicUI();
    }

    public void IncreaseVolume()
    {
        if (StaticVariables.Volume < 1f)
        {
            StaticVariables.SoundOn = true;
            StaticVariables.Volume += VolumeStep;
        }

        SoundUI();
    }

    public void DecreaseVolume()
    {
        var r = MathF.Round(StaticVariables.Volume, 1, MidpointRounding.ToEven);
        if (r > 0f)
        {
            var volume = MathF.Round(r - VolumeStep, 1, MidpointRounding.ToEven);
            StaticVariables.Volume = volume;
            if (volume == 0f)
            {
                StaticVariables.SoundOn = false;
            }
        }

        SoundUI();
    }

    /// <summary>The listener volume the player's settings ask for: the volume, or silence with the sound off.</summary>
    public static float PlayerVolume => StaticVariables.SoundOn ? StaticVariables.Volume : 0f;

    public void SoundUI()
    {
        var on = StaticVariables.SoundOn;
        var volume = StaticVariables.Volume;
        soundOnButton?.SetActive(on);
        soundOffButton?.SetActive(!on);
        if (soundVolumeSlider is not null)
        {
            soundVolumeSlider.FillAmount = on ? volume : 0f;
        }

        AudioListener.Volume = PlayerVolume;
        if (soundPlusButton is not null)
        {
            soundPlusButton.Interactable = volume < 1f;
        }

        if (soundMinusButton is not null)
        {
            soundMinusButton.Interactable = volume > 0f && on;
        }
    }

    public void MusicUI()
    {
        var on = StaticVariables.MusicOn;
        if (musicOnOffText is not null)
        {
            musicOnOffText.Text = on ? "on" : "off";
        }

        musicOnButton?.SetActive(on);
        musicOffButton?.SetActive(!on);
        if (music is null)
        {
            return;
        }

        music.Enabled = on;
        if (!on)
        {
            return;
        }

        var clipIndex = SceneControllers.Game is not null ? WorldMusicIndex(StaticVariables.CurrentWorldIndex) : 0;
        if (clipIndex is { } index && index < musicClips.Length && musicClips[index] is { } clip)
        {
            music.Clip = clip;
        }

        // The game's pieces may still be on their way from the synthesiser; the first to arrive starts playing.
        if (music.Clip is not null)
        {
            music.Play();
        }
    }

    /// <summary>Which music clip a world plays in the game scene: worlds 0, 3, 6, 9 the first, 1, 4, 7, 10 the second, 2, 5, 8, 11 the third; none outside 0 to 11.</summary>
    public static int? WorldMusicIndex(int world) => world is >= 0 and <= 11 ? world % 3 : null;
}
