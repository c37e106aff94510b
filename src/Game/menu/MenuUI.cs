using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>The mirrored-controls switch of the settings page; only the on/off parts are used by the menu.</summary>
public sealed class FlipControlsUI
{
    public GameObject? onButton;
    public GameObject? offButton;
    public Label? onOffText;
    public Button? prevButton;
    public Button? nextButton;
    public GameObject? normalControls;
    public GameObject? flippedControls;
}

/// <summary>
/// The menu scene's controller: its panels and their one-step back navigation, the coin counters, the
/// affordable-item markers, the settings page and the links. The world, level and mode pages are in the other
/// partial files.
/// </summary>
public sealed partial class MenuUI : Behaviour, IMenuScreen
{
    public static MenuUI? instance
    {
        get => GameRun.Current.MenuUI as MenuUI;
        set => GameRun.Current.MenuUI = value;
    }

    /// <summary>A locked level is being tried after a rewarded advert; cleared by the next menu start.</summary>
    public static bool isTryingLevel
    {
        get => GameRun.Current.LevelTrying;
        set => GameRun.Current.LevelTrying = value;
    }

    public GameObject? homePanel;
    public GameObject? bikePanel;
    public GameObject? characterPanel;
    public GameObject? levelPanel;
    public GameObject? worldPanel;
    public GameObject? settingsPanel;

    /// <summary>The controls page, opened over the settings page.</summary>
    public ControlsPage? controlsPage;
    public GameObject? dailyRewardsPanel;
    public GameObject? modePanel;
    public List<GameObject> UIPanels = [];
    public GameObject? garage;

    public Label[] coinTexts = [];
    public GameObject? coinSprite;
    public RectTransform? coinStartPos;
    public RectTransform? coinEndPos;

    public GameObject[] bikeNotif = [];
    public GameObject[] charNotif = [];

    public FlipControlsUI flipControls = new();

    /// <summary>The settings page's "Ghost" switch.</summary>
    public FlipControlsUI ghostSwitch = new();

    /// <summary>The menu's orbit camera; its transform is put back on the home page.</summary>
    public Transform? cam;
    public OrbitCamera? orbitCamera;

    public Label? versionNum;
    public Label[] RewardADText = [];
    public Label? remotevalText;

    /// <summary>The developer controls of the settings page (level unlock, coin grant).</summary>
    public GameObject? developerPanel;

    /// <summary>Whether the developer controls are shown; the executable sets it for <c>--developer</c>.</summary>
    public static bool DeveloperControls
    {
        get => GameRun.Current.DeveloperControls;
        set => GameRun.Current.DeveloperControls = value;
    }

    public Vector3 camStartPos;
    public Vector3 camStartRot;
    public GameObject? currentPanel;
    public GameObject? lastOpenedPanel;

    /// <summary>The world whose level page the menu starts on (after a level that could not be played); -1 for the usual start.</summary>
    public int startOnLevelPageOfWorld = -1;

    /// <summary>Scatter of the flying coins; seedable for repeatable runs.</summary>
    public Random random = new();

    /// <summary>The version string shown on the home page.</summary>
    public static string AppVersion
    {
        get => GameRun.Current.AppVersion;
        set => GameRun.Current.AppVersion = value;
    }

    public string CurrentPanelName => currentPanel?.Name ?? string.Empty;

    /// <summary>Raised when a menu has finished its start and takes input (the executable times the start-up with it).</summary>
    public static event Action? Opened
    {
        add => GameRun.Current.MenuOpened += value;
        remove => GameRun.Current.MenuOpened -= value;
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            _ = AdAndAnalyticsManager.instance.InitializeServicesAndStart();
        }

        HideSmartBanner();
        RewardTextUpdate();
        SetUIPanelsFalse();
        StaticVariables.SetNotNewItem("IsWorldNew", StaticVariables.CurrentWorldIndex);
        Engine.Storage.PlayerPrefs.SetInt("fristtutoria", 0);
        if (cam is not null)
        {
            camStartPos = cam.Position;
            var euler = cam.EulerAngles;
            camStartRot = new Vector3(Wrap360(euler.X), Wrap360(euler.Y), Wrap360(euler.Z));
        }

        if (isTryingLevel)
        {
            isTryingLevel = false;
            UILevel(StaticVariables.CurrentWorldIndex);
            dailyRewardsPanel?.SetActive(false);
        }
        else if (startOnLevelPageOfWorld >= 0)
        {
            UILevel(startOnLevelPageOfWorld);
            dailyRewardsPanel?.SetActive(false);
        }
        else if (MenuFlow.ToLevelsPage)
        {
            MenuFlow.ToLevelsPage = false;
            UIWorld(0);
            dailyRewardsPanel?.SetActive(false);
        }
        else
        {
            UIHome(0);
            if (DailyRewards.instance.IsAlive() && DailyRewards.instance!.IsRewardAvailable() && AdAndAnalyticsManager.state_DailyRewardsAutoOpen)
            {
                UIDailyRewards();
            }
        }

        SetCoinsUI(StaticVariables.Coins);
        if (versionNum is not null)
        {
            versionNum.Text = "Version - " + AppVersion;
        }

        AppOpenAdManager.appOPenAd = false;
        developerPanel?.SetActive(DeveloperControls);
        CheckBikeAvailability();
        CheckCharAvailability();
        SetWorldsUI();
        SetLevelsUI();
        StartCoroutine(WorldButtonGraySCale());
        GameRun.Current.RaiseMenuOpened();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Every label of <see cref="RewardADText"/> shows the coins a rewarded advert grants.</summary>
    public void RewardTextUpdate()
    {
        foreach (var label in RewardADText)
        {
            label.Text = AdAndAnalyticsManager.RewardAdAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void PushRemoteData(string val)
    {
        if (remotevalText is not null)
        {
            remotevalText.Text = val;
        }
    }

    void IMenuScreen.SetCoinsUI() => SetCoinsUI(StaticVariables.currentCoins);

    IEnumerator IMenuScreen.TryLevel() => TryLevel();

    private static float Wrap360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static void HideSmartBanner()
    {
        if (AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.SmartHideBanner();
        }
    }

    private static void ShowSmartBanner()
    {
        if (AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.SmartBannershow(SmartBannerType.SmartBanner1);
        }
    }

    private static AdAndAnalyticsManager? Ads => AdAndAnalyticsManager.instance.IsAlive() ? AdAndAnalyticsManager.instance : null;
}
