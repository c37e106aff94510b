using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

/// <summary>The menu's way into a level: stores the choice, asks for the mode, and opens the loading scene.</summary>
public sealed class MenuManager : Behaviour
{
    public static MenuManager? instance
    {
        get => GameRun.Current.MenuManager;
        set => GameRun.Current.MenuManager = value;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // A level started from the menu always begins at its start point.
        CheckPointData.lastCheckPointData = null;
        Resources.UnloadUnusedAssets();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Level 0 carries the tutorial and always starts in Easy; any other level asks for the mode first.</summary>
    public void SelectLevel(int i)
    {
        StaticVariables.SelectedLevelIndex = i;
        if (i != 0)
        {
            MenuUI.instance?.UIMode();
            return;
        }

        LoadLevel(0);
    }

    /// <summary>Bound to the mode buttons: <paramref name="mode"/> is a <see cref="GameMode"/> value.</summary>
    public void LoadLevel(int mode)
    {
        if (!MenuUI.IsTryingAnything && StaticVariables.SelectedLevelIndex != 0 && AdAndAnalyticsManager.instance.IsAlive())
        {
            AdAndAnalyticsManager.instance.ShowInterstitial_ModeToPlayinMenuScene();
        }

        StaticVariables.gameMode = (GameMode)mode;
        StaticVariables.sceneToLoad = StaticVariables.gameSceneName;
        SceneManager.LoadSceneAsync(StaticVariables.loadingSceneName);
    }
}
