using System.Numerics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Where the bike reaches the parts of the game around it: the profile's settings, the in-game screen, the level's
/// finish and its spawned bike. Each link is null until the part that owns it sets it (the level manager and the
/// in-game screen set theirs when they are created); a null link is a missing reference, and the step that needs it
/// is skipped. The links are kept by the run (<see cref="GameRun"/>).
/// </summary>
public static class BikeLinks
{
    /// <summary>The mirrored-controls setting of the profile.</summary>
    public static Func<bool>? FlipControls
    {
        get => GameRun.Current.BikeFlipControls;
        set => GameRun.Current.BikeFlipControls = value;
    }

    /// <summary>The in-game screen's control set: the mirrored one when the argument is true, else the normal one.</summary>
    public static Func<bool, IBikeControlSet?>? ControlSet
    {
        get => GameRun.Current.BikeControlSet;
        set => GameRun.Current.BikeControlSet = value;
    }

    /// <summary>Advances the tutorial's prompts to a state (8 ends the button prompts).</summary>
    public static Action<int>? TutorialState
    {
        get => GameRun.Current.TutorialState;
        set => GameRun.Current.TutorialState = value;
    }

    /// <summary>Whether the finish line has been crossed in this level.</summary>
    public static Func<bool>? Finished
    {
        get => GameRun.Current.Finished;
        set => GameRun.Current.Finished = value;
    }

    /// <summary>Where the follow camera goes once the finish is reached.</summary>
    public static Func<Vector3?>? FinishCameraPosition
    {
        get => GameRun.Current.FinishCameraPosition;
        set => GameRun.Current.FinishCameraPosition = value;
    }

    /// <summary>The bike the level spawned.</summary>
    public static Func<MotoX?>? LevelBike
    {
        get => GameRun.Current.LevelBike;
        set => GameRun.Current.LevelBike = value;
    }

    /// <summary>The stunt pop-ups of the in-game screen.</summary>
    public static IStuntPopups? Popups
    {
        get => GameRun.Current.Popups;
        set => GameRun.Current.Popups = value;
    }

    /// <summary>Plays a sound at a point (ragdoll hits); without it the sound manager plays it.</summary>
    public static Action<Engine.Audio.AudioClip, Vector3>? PlayClipAtPoint
    {
        get => GameRun.Current.PlayClipAtPoint;
        set => GameRun.Current.PlayClipAtPoint = value;
    }

    /// <summary>The sound setting; without it the profile's is read.</summary>
    public static Func<bool>? SoundOn
    {
        get => GameRun.Current.BikeSoundOn;
        set => GameRun.Current.BikeSoundOn = value;
    }

    /// <summary>Whether the in-game lose panel is shown (bone hits go silent then).</summary>
    public static Func<bool>? LosePanelShown
    {
        get => GameRun.Current.LosePanelShown;
        set => GameRun.Current.LosePanelShown = value;
    }

    internal static bool IsFinished => Finished?.Invoke() ?? false;

    internal static bool IsSoundOn => SoundOn?.Invoke() ?? StaticVariables.SoundOn;

    internal static void PlayAt(Engine.Audio.AudioClip clip, Vector3 point)
    {
        if (PlayClipAtPoint is { } play)
        {
            play(clip, point);
            return;
        }

        SoundManager.PlayClipAtPoint(clip, point);
    }
}
