using System.Numerics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Where the bike reaches the parts of the game around it: the profile's settings, the in-game screen, the level's
/// finish and its spawned bike. Each link is null until the part that owns it sets it (the level manager and the
/// in-game screen set theirs when they are created); a null link is a missing reference, and the step that needs it
/// is skipped. Tests set and clear them directly.
/// </summary>
public static class BikeLinks
{
    /// <summary>The mirrored-controls setting of the profile.</summary>
    public static Func<bool>? FlipControls { get; set; }

    /// <summary>The in-game screen's control set: the mirrored one when the argument is true, else the normal one.</summary>
    public static Func<bool, IBikeControlSet?>? ControlSet { get; set; }

    /// <summary>Advances the tutorial's prompts to a state (8 ends the button prompts).</summary>
    public static Action<int>? TutorialState { get; set; }

    /// <summary>Whether the finish line has been crossed in this level.</summary>
    public static Func<bool>? Finished { get; set; }

    /// <summary>Where the follow camera goes once the finish is reached.</summary>
    public static Func<Vector3?>? FinishCameraPosition { get; set; }

    /// <summary>The bike the level spawned.</summary>
    public static Func<MotoX?>? LevelBike { get; set; }

    /// <summary>The stunt pop-ups of the in-game screen.</summary>
    public static IStuntPopups? Popups { get; set; }

    /// <summary>Plays a sound at a point (ragdoll hits); without it the sound manager plays it.</summary>
    public static Action<Engine.Audio.AudioClip, Vector3>? PlayClipAtPoint { get; set; }

    /// <summary>The sound setting; without it the profile's is read.</summary>
    public static Func<bool>? SoundOn { get; set; }

    /// <summary>Whether the in-game lose panel is shown (bone hits go silent then).</summary>
    public static Func<bool>? LosePanelShown { get; set; }

    /// <summary>Clears every link (between tests, and when the game scene goes away).</summary>
    public static void Reset()
    {
        FlipControls = null;
        ControlSet = null;
        TutorialState = null;
        Finished = null;
        FinishCameraPosition = null;
        LevelBike = null;
        Popups = null;
        PlayClipAtPoint = null;
        SoundOn = null;
        LosePanelShown = null;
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
