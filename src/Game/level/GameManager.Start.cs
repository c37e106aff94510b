using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Level;

public sealed partial class GameManager
{
    /// <summary>Step of the level timer, seconds of game time.</summary>
    public const float TimerStep = 0.19f;

    /// <summary>
    /// Waits exactly the amount each pass of RunTimer adds, so the counted time follows game time
    /// only while both use TimerStep.
    /// </summary>
    private static readonly WaitForSeconds TimerWait = new(TimerStep);

    /// <summary>The level content made at start.</summary>
    public GameObject? level;

    /// <summary>The content this scene plays; by default the selected level's file.</summary>
    public string? levelPath;

    protected override void Start()
    {
        var index = StaticVariables.SelectedLevelIndex;
        var path = levelPath ?? ContentPaths.LevelPath(index);
        var known = levelPath is not null || (index >= 0 && index < StaticVariables.totalLevels);
        if ((known ? Resources.Load(path) : null) is not { } template)
        {
            UnplayableLevel.ReturnToLevelPage(StaticVariables.SelectedLevelIndex, path, LoadScene);
            return;
        }

        snowCamFilter?.SetActive(false);
        ShowObjeOverlay?.SetActive(false);
        Resources.UnloadUnusedAssets();
        SetUpFirstLevel();
        SetLighting();
        garage?.SetActive(false);
        level = Instantiate(template);
        StaticVariables.SetNotNewItem("IsLevelNew", StaticVariables.SelectedLevelIndex);
        StaticVariables.SetNotNewItem("IsWorldNew", StaticVariables.CurrentWorldIndex);
        var respawn = CheckPointData.lastCheckPointData;
        ChooseSpawn();
        Spawn();
        ride?.Begin(moto, Watching ? null : respawn, BikeIndex, CharacterIndex);
        level.AddComponent<CourseFloor>().bike = moto;
        moto?.engineSound?.SetActive(false);
        StartCoroutine(RunTimer());
    }

    /// <summary>Applies the lighting of the played world.</summary>
    public void SetLighting()
    {
        // Ten levels share a world and the index counts from zero: index 29 gives world 2, index
        // 30 gives world 3.
        var world = StaticVariables.SelectedLevelIndex / 10;
        if (world < 0 || world >= lightNSkybox.Length)
        {
            Log.Warning($"GameManager: no lighting for world {world} ({lightNSkybox.Length} entries), the scene's lighting stays");
        }
        else
        {
            var lighting = lightNSkybox[world];
            if (directionalLight.IsAlive())
            {
                directionalLight.Color = lighting.lightColor;
                directionalLight.Intensity = lighting.lightIntensity;
                directionalLight.Transform.EulerAngles = lighting.lightRotation;
            }

            RenderSettings.AmbientColor = lighting.ambientColor;
            RenderSettings.FogColor = lighting.fogColor;
            RenderSettings.FogMode = lighting.fogMode;
            RenderSettings.FogDensity = lighting.fogDensity;
            RenderSettings.FogStartDistance = lighting.fogStartEnd.X;
            RenderSettings.FogEndDistance = lighting.fogStartEnd.Y;
            RenderSettings.Sky = lighting.skybox;
            lighting.extraObject?.SetActive(true);
        }

        // Stands outside the branch above, so the overlay follows the level index even when the
        // world has no lighting entry.
        ShowObjeOverlay?.SetActive(StaticVariables.SelectedLevelIndex is >= 30 and < 40);
    }

    /// <summary>
    /// On the first level the pause and restart buttons are locked, and a first play opens the tutorial on a frozen
    /// scene. A course named by its path (the props sandbox, the test course) is never the first level, whatever
    /// level the profile has selected.
    /// </summary>
    private void SetUpFirstLevel()
    {
        var screen = GameUI.instance.IsAlive() ? GameUI.instance : null;
        // The icon on the pause button's face takes the tint; the face keeps its own colours.
        var pauseIcon = screen?.pasuebutton?.Transform.Find("Face/Icon")?.GetComponent<Image>();
        if (StaticVariables.SelectedLevelIndex == 0 && levelPath is null)
        {
            if (screen?.pasuebutton is { } pauseButton)
            {
                pauseButton.Interactable = false;
            }

            if (screen?.restartBtnGame is { } restart)
            {
                restart.Interactable = false;
            }

            if (pauseIcon is not null && screen is not null)
            {
                pauseIcon.Color = screen.pasuecolor;
            }

            if (PlayerPrefs.GetInt(fristtutorial, 0) == 0 && !Watching)
            {
                screen?.Tutorialstate(0);
                StartCoroutine(TimeScaleZero());
            }
        }
        else
        {
            if (screen?.pasuebutton is { } pauseButton)
            {
                pauseButton.Interactable = true;
            }

            if (pauseIcon is not null)
            {
                pauseIcon.Color = Color.White;
            }
        }
    }

    private void ChooseSpawn()
    {
        if (ride?.Watched is { } watched)
        {
            SpawnForReplay(watched.Ride);
            return;
        }

        if (CheckPointData.lastCheckPointData is { } record)
        {
            reviveCount++;
            spawnPos = record.position;
            timer = record.time;
            if (StartPoint.instance.IsAlive())
            {
                StartPoint.instance.started = true;
            }

            if (maincamera.IsAlive())
            {
                maincamera.Transform.Position = new Vector3(10f, record.position.Y, record.position.Z);
            }

            return;
        }

        testTimer = 0f;
        reviveCount = 0;
        CheckPoint.checkpointsCrossed = 0;
        FlipCalculator.noOfFrontFlips = 0;
        FlipCalculator.noOfBackFlips = 0;
        if (StartPoint.instance.IsAlive())
        {
            spawnPos = StartPoint.instance.SpawnPosition;
        }
        else
        {
            Log.Error("GameManager: the level has no start point; the bike spawns at the origin");
            spawnPos = Vector3.Zero;
        }

        AdAndAnalyticsManager.LevelStart(
            LevelSetUp.ModeLabel(StaticVariables.gameMode).Name,
            "World" + (StaticVariables.CurrentWorldIndex + 1),
            StaticVariables.Coins,
            StaticVariables.SelectedLevelIndex + 1,
            (BikeTrying ? "Trying " : string.Empty) + SelectedBikeName,
            (CharacterTrying ? "Trying " : string.Empty) + (RiderTemplate(CharacterIndex)?.Name ?? "Biker " + (CharacterIndex + 1)));
    }

    /// <summary>
    /// A replay starts where its ride started, with the level timer it had; it is no attempt of its own: the
    /// checkpoint record goes (as at a restart), the counters start at zero and analytics hear nothing of it.
    /// </summary>
    private void SpawnForReplay(RideRecording watched)
    {
        CheckPointData.lastCheckPointData = null;
        testTimer = 0f;
        reviveCount = 0;
        CheckPoint.checkpointsCrossed = 0;
        FlipCalculator.noOfFrontFlips = 0;
        FlipCalculator.noOfBackFlips = 0;
        timer = watched.StartTime;
        if (watched.Start is { } checkpoint)
        {
            spawnPos = checkpoint.Position;
            if (StartPoint.instance.IsAlive())
            {
                StartPoint.instance.started = true;
            }

            if (maincamera.IsAlive())
            {
                maincamera.Transform.Position = new Vector3(10f, checkpoint.Position.Y, checkpoint.Position.Z);
            }
        }
        else
        {
            spawnPos = StartPoint.instance.IsAlive() ? StartPoint.instance.SpawnPosition : Vector3.Zero;
        }
    }

    /// <summary>The rider first (the bike finds him when it wakes), then the bike at the spawn position.</summary>
    private void Spawn()
    {
        var setup = new BikeSetup();
        var riderTemplate = RiderTemplate(CharacterIndex);
        if (riderTemplate?.GetComponent<MotoXCharacter>() is not null)
        {
            Instantiate(riderTemplate);
        }
        else
        {
            BikeTemplateBuilder.BuildRider(spawnPos + setup.RiderOffset);
        }

        var bikeTemplate = BikeTemplate(BikeIndex);
        moto = bikeTemplate?.GetComponent<MotoX>() is not null
            ? Instantiate(bikeTemplate, spawnPos, Quaternion.Identity).GetComponent<MotoX>()
            : BikeTemplateBuilder.BuildBike(spawnPos, setup);
        BikeLinks.LevelBike = moto;
    }

    /// <summary>Freezes the first tutorial prompt's scene after a second of play, unless the player has already answered it.</summary>
    private static IEnumerator TimeScaleZero()
    {
        yield return new WaitForSeconds(1f);
        if (GameUI.instance is not { } screen || !screen.IsAlive() || screen.OpeningPromptWaiting)
        {
            Time.TimeScale = 0f;
        }
    }

    /// <summary>
    /// Adds a step before waiting, so a revive recorded at 40 s shows 40.19 s at once. The wait is
    /// in game time, so a frozen scene holds the timer too.
    /// </summary>
    private IEnumerator RunTimer()
    {
        moto?.engineSound?.SetActive(true);
        while (true)
        {
            timer += TimerStep;
            testTimer += TimerStep;
            if (TimerText is { } timerLabel)
            {
                timerLabel.Text = FormatTime(timer);
            }

            if (TestTimerText is { } testLabel)
            {
                testLabel.Text = FormatTime(testTimer);
            }

            yield return TimerWait;
            // Checked after the wait and before the next addition, so no step is added once the
            // finish is crossed.
            if (EndPoint.instance.IsAlive() && EndPoint.instance.finished)
            {
                yield break;
            }
        }
    }
}
