using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The controller of every panel of the game scene: the riding display, pause, results, revive, tutorial and
/// the in-game mode and garage pages. One per scene, on the interface root; it stores itself in
/// <see cref="instance"/> and in <see cref="SceneControllers.Game"/>. The level's other actors are reached
/// through <see cref="GameLinks"/>.
/// </summary>
public sealed partial class GameUI : Behaviour, IGameScreen
{
    public static GameUI? instance
    {
        get => GameRun.Current.GameUI as GameUI;
        set => GameRun.Current.GameUI = value;
    }

    /// <summary>An affordable bike (rider) was found that the win panel has not announced yet.</summary>
    public static ref bool BikeAvailableCheck => ref GameRun.Current.BikeAvailableCheck;

    public static ref bool charAvailableCheck => ref GameRun.Current.CharacterAvailableCheck;

    // Links, taken at start.
    public IGameManager? GMI;
    public IGarageSelector? BSI;
    public IGarageSelector? CSI;

    // Cameras.
    public GameObject? mainCam;
    public GameObject? garageCam;

    // Panels.
    public GameObject? inGamePanel;
    public GameObject? pausePanel;
    public GameObject? revivePanel;
    public GameObject? finishPanel;
    public GameObject? losePanel;
    public GameObject? bikesPanel;
    public GameObject? charactersPanel;
    public GameObject? rateUsPanel;
    public GameObject? modePanel;

    /// <summary>Every panel; hiding all panels hides these.</summary>
    public List<GameObject> UIPanels = [];

    public GameObject? currentPanel;
    public GameObject? lastOpenedPanel;

    /// <summary>The level this scene was started on: the next-level buttons count from it, Back returns to it.</summary>
    public int playedLevelIndex;
    public ToModesPanelFrom toModesPanelFrom;

    // Level labels.
    public Label[] levelText = [];
    public Label? levelNumber;
    public Label[] currentMode = [];

    // Coins and prices.
    public Label[] coinText = [];
    public Label[] reviveAmountText = [];
    public Label[] RewardADText = [];

    // Timers, written by the level manager every tick.
    public Label? timerText;
    public Label? testTimerText;

    // Pause button (not interactable on the first level).
    public Button? pasuebutton;
    public Color pasuecolor = new(1f, 1f, 1f, 0.5f);
    public Button? restartBtnGame;

    // Controls.
    public FlipControlSet flipControls;

    /// <summary>The brake, lean and jump buttons of both layouts, released by the pause; not the throttle.</summary>
    public MotoXMobileButtons[] mobileButtons = [];

    // Stunt pop-ups.
    public GameObject? airTime;
    public Label? airTimeText;
    public GameObject? frontFlip;
    public GameObject? backFlip;
    public RectTransform? position1;
    public RectTransform? position2;
    public RectTransform? position3;

    /// <summary>Template of a crossed checkpoint's flag on the progress bar.</summary>
    public GameObject? checkpointFlag;

    // Notifications.
    public GameObject[] bikeNotif = [];
    public GameObject[] charNotif = [];
    public GameObject? bikeAvailable;
    public GameObject? charAvailable;
    public GameObject[] newWorldUnlocked = [];
    public GameObject? newBestTime;

    // Mode and garage pages.
    public Label? modePageLevelText;
    public int tempBikeIndex;
    public int tempCharIndex;

    /// <summary>The ad unit manager and the services coordinator, when they exist (they live from start-up on).</summary>
    private static AdSourceManager? AdUnits => AdSourceManager.instance.IsAlive() ? AdSourceManager.instance : null;

    private static AdAndAnalyticsManager? Coordinator => AdAndAnalyticsManager.instance.IsAlive() ? AdAndAnalyticsManager.instance : null;

    private static int LevelIndex => StaticVariables.SelectedLevelIndex;

    private static int LevelNumber => LevelIndex + 1;

    private static bool IsOverlayLevel => LevelIndex is >= 30 and <= 39;

    private static bool IsLastLevel => LevelIndex >= StaticVariables.totalLevels - 1;

    /// <summary>The level after the one played, never past the last level.</summary>
    private int NextLevelIndex => Math.Min(playedLevelIndex + 1, StaticVariables.totalLevels - 1);

    /// <summary>Object name of the panel opened last; the reward handler reports it as a place.</summary>
    public string CurrentPanelName => currentPanel.IsAlive() ? currentPanel.Name : string.Empty;

    /// <summary>Counts the coin labels up from <see cref="StaticVariables.currentCoins"/>.</summary>
    public void SetCoinsUI() => SetCoinsUI(StaticVariables.currentCoins);

    /// <summary>The flip and air-time banners the stunt trackers drive.</summary>
    public StuntPopups Popups => popups ??= new StuntPopups(this);

    private StuntPopups? popups;

    protected override void Awake()
    {
        instance = this;
        SetUIPanelsFalse();
        Engine.Platform.Device.Paused += PauseWhileAway;
    }

    /// <summary>
    /// The window lost focus during a ride: the ride pauses with the pause panel, whatever the level, so the player
    /// comes back to a waiting game. A prompt on show already holds the game frozen and stays.
    /// </summary>
    private void PauseWhileAway()
    {
        var riding = inGamePanel.IsAlive() && inGamePanel.ActiveInHierarchy;
        if (riding && !TutorialPromptOnShow && IsActiveAndEnabled)
        {
            UIPause();
        }
    }

    protected override void Start()
    {
        QualitySettings.TargetFrameRate = 60;
        playedLevelIndex = LevelIndex;
        AdUnits?.SquareHideBanner();
        AdUnits?.RequestRewardedAd(RewardedAdType.ReviveRew);
        RewardTextUpdate();

        GMI = GameLinks.GameManager;
        BSI = SceneControllers.BikeSelection;
        CSI = SceneControllers.CharacterSelection;
        garageCam?.SetActive(false);
        mainCam ??= Camera.Main?.GameObject;

        SetAll(levelText, "Level " + LevelNumber);
        UIGameplay();
        SetControls();
        SetCoinsUI(StaticVariables.Coins);
        SetAll(reviveAmountText, AdAndAnalyticsManager.reviveAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        airTime?.SetActive(false);
        AppOpenAdManager.appOPenAd = false;
        if (levelNumber is not null)
        {
            levelNumber.Text = "#" + LevelNumber;
        }

        SkipBtnSwitch(false);
        newBestTime?.SetActive(false);
        ShowAffordableBadges();
        charAvailable?.SetActive(false);
        bikeAvailable?.SetActive(false);
        foreach (var banner in newWorldUnlocked)
        {
            banner?.SetActive(false);
        }
    }

    /// <summary>
    /// While riding, the arrow keys steer the bike instead of moving the interface focus and the camera control
    /// switches the camera as its button does. The pause control (Escape or Start unless rebound) pauses and resumes
    /// as the pause and resume buttons do; the pad's back button (East) resumes too.
    /// </summary>
    protected override void Update()
    {
        var riding = inGamePanel.IsAlive() && inGamePanel.ActiveInHierarchy;
        var system = UiSystem.Current;
        if (system is not null)
        {
            system.KeyboardNavigation = !riding;
        }

        AnswerPromptWithControls(riding);
        if (riding && PlayerControls.Current.Pressed(RideAction.Camera))
        {
            SwitchCam();
        }

        var pausePressed = PlayerControls.Current.Pressed(RideAction.Pause);
        var backPressed = system is not { BackPressedThisFrame: true } && Input.GetGamepadButtonDown(GamepadButton.East);
        if (riding && pausePressed && pasuebutton.IsAlive() && pasuebutton.Interactable)
        {
            UIPause();
        }
        else if ((pausePressed || backPressed) && pausePanel.IsAlive() && pausePanel.ActiveSelf && system is not { BackPressedThisFrame: true })
        {
            Resume();
        }
    }

    protected override void OnDestroy()
    {
        Engine.Platform.Device.Paused -= PauseWhileAway;
        if (instance == this)
        {
            instance = null;
        }
    }

    IStuntPopups? IRiderScreen.Popups => Popups;

    bool IRiderScreen.LosePanelShown => losePanel.IsAlive() && losePanel.ActiveInHierarchy;

    bool IGameScreen.PausePanelShown => pausePanel.IsAlive() && pausePanel.ActiveSelf;

    IBikeControlSet? IRiderScreen.ControlSet(bool mirrored) => mirrored ? flipControls.flippedControls : flipControls.normalControls;

    /// <summary>Writes the coins a rewarded advert pays into every advert label.</summary>
    public void RewardTextUpdate() => SetAll(RewardADText, AdAndAnalyticsManager.RewardAdAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void SetAll(Label[] labels, string text)
    {
        foreach (var label in labels)
        {
            if (label.IsAlive())
            {
                label.Text = text;
            }
        }
    }

    private static void Show(GameObject[] objects, bool on)
    {
        foreach (var item in objects)
        {
            item?.SetActive(on);
        }
    }

    /// <summary>Starts a sequence handed in by another actor; a null one is skipped.</summary>
    private void Run(IEnumerator? routine)
    {
        if (routine is not null)
        {
            StartCoroutine(routine);
        }
    }
}
