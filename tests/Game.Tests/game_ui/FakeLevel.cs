/*
 * Stands in for the level manager and the course markers, so the game screen can be tested without
 * a real level. What the screen reads is held in settable properties that a test fills in
 * beforehand, while the calls it makes end up in lists, a counter or a flag for the test to check
 * afterwards.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>A level manager that records what the game screen asks of it.</summary>
public sealed class FakeGameManager : IGameManager
{
    public bool paused { get; set; }

    public int starsEarned { get; set; } = 1;

    public float timer { get; set; }

    public int reviveCount { get; set; }

    public bool is1stTimePlay { get; set; } = true;

    public GameObject? BikeObject { get; set; }

    public GameObject? EngineSound { get; set; }

    public GameObject? ShowObjeOverlay { get; set; }

    public bool ToLevelsPage { get; set; }

    public string SelectedBikeName { get; set; } = "Bike 1";

    public int BikeCount { get; set; } = 3;

    public int CharacterCount { get; set; } = 3;

    /// <summary>
    /// Names are kept in call order and no scene is loaded, so the screen under test stays in place
    /// after a restart or revive.
    /// </summary>
    public List<string> Loads { get; } = [];

    public List<CamMode> CamModes { get; } = [];

    public int NextLevelUnlocks { get; private set; }

    public void LoadScene(string sceneName) => Loads.Add(sceneName);

    public void ChangeCamMode(CamMode mode) => CamModes.Add(mode);

    public void UnlockNextLevel() => NextLevelUnlocks++;

    public bool GarageShown { get; private set; }

    public void ShowGarage(bool shown) => GarageShown = shown;
}

public sealed class FakeLine(Vector3 position) : IStartLine, IFinishLine, ICheckpointPlace
{
    public Vector3 Position { get; } = position;

    public bool started { get; set; }

    public GameObject? finishCam { get; set; }

    public bool finished { get; set; }

    public Vector3? CameraPosition { get; set; }
}
