using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Level;

/// <summary>The level manager (`GameManager`) as the game screen reaches it.</summary>
public interface IGameManager
{
    /// <summary>Set while a pause or a revive offer holds the ride.</summary>
    bool paused { get; set; }

    /// <summary>Stars of the win in progress (1 to 3 by mode).</summary>
    int starsEarned { get; set; }

    /// <summary>The level timer in seconds.</summary>
    float timer { get; }

    /// <summary>Respawns at a checkpoint in this attempt.</summary>
    int reviveCount { get; }

    /// <summary>True until a win of a level that had been finished before.</summary>
    bool is1stTimePlay { get; set; }

    /// <summary>The level's bike object (`moto`), null before the spawn.</summary>
    GameObject? BikeObject { get; }

    /// <summary>The bike's engine-sound object (`moto.engineSound`).</summary>
    GameObject? EngineSound { get; }

    /// <summary>The screen particle overlay of world 3.</summary>
    GameObject? ShowObjeOverlay { get; }

    /// <summary>The static `GameManager.ToLevelsPage`: the menu opens on the worlds page while it is set.</summary>
    bool ToLevelsPage { get; set; }

    /// <summary>Object name of the selected bike's template, for analytics.</summary>
    string SelectedBikeName { get; }

    /// <summary>Entries of the bike and rider catalogs.</summary>
    int BikeCount { get; }

    int CharacterCount { get; }

    /// <summary>Loads a scene through the loading scene.</summary>
    void LoadScene(string sceneName);

    void ChangeCamMode(CamMode mode);

    void UnlockNextLevel();

    /// <summary>Shows the in-game garage set (and switches the level's sun off), or hides it and switches the sun back on.</summary>
    void ShowGarage(bool shown);
}
