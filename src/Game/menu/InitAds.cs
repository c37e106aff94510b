using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The start-up scene's progress bar: loads the menu in the background with activation held back, waits while
/// the consent form is pending, and lets the menu in after a splash interstitial or after <see cref="minLoadTime"/>.
/// </summary>
public sealed class InitAds : Behaviour
{
    /// <summary>Minimum time, in units of the sequence's timer (two frame times a frame), once the consent form is found pending.</summary>
    public const float ConsentMinLoadTime = 17f;

    public Slider? loadingBar;
    public Label? loadinginfo;
    public SceneLoadOperation? sceneLoading;
    public float progress;
    public float minLoadTime = 12f;

    /// <summary>Seconds of "Please Wait..." before the next scene starts loading.</summary>
    public const float HoldSeconds = 2f;

    /// <summary>The sequence's timer, which runs only once the scene has loaded.</summary>
    public float Timer { get; private set; }

    private static bool ConsentPending => PlayerPrefs.GetInt(AdSourceManager.GdprAceptKey, 0) != 0;

    protected override void Start()
    {
        MenuPlatform.TargetFrameRate = 60;
        TweenSettings.SetCapacity(1250, 125);
        StartCoroutine(LoadingBarSequence());
    }

    /// <summary>Loads "Menu" at once; a control may be bound to it.</summary>
    public void LoadMenu() => SceneManager.LoadSceneAsync(StaticVariables.menuSceneName);

    /// <summary>Starts another run of the progress sequence; a control may be bound to it.</summary>
    public void LoadingBarControl() => StartCoroutine(LoadingBarSequence());

    private IEnumerator LoadingBarSequence()
    {
        SetInfo("Please Wait...");
        Timer = 0f;
        yield return new WaitForSeconds(HoldSeconds);

        sceneLoading = SceneManager.LoadSceneAsync(StaticVariables.sceneToLoad);
        sceneLoading.AllowSceneActivation = false;
        while (!sceneLoading.IsDone && Timer < minLoadTime)
        {
            if (ConsentPending)
            {
                minLoadTime = ConsentMinLoadTime;
                yield return null;
                continue;
            }

            progress = sceneLoading.Progress / 0.9f;
            if (progress == 1f)
            {
                Timer += Time.DeltaTime;
                SetBar(Timer / minLoadTime);
                Timer += Time.DeltaTime;
                var bar = loadingBar?.Value ?? Timer / minLoadTime;
                if (bar < 0.3f)
                {
                    SetInfo("Assets are loading...");
                }
                else if (bar < 0.6f)
                {
                    SetInfo("Sounds are loading...");
                }
                else if (bar < 0.9f)
                {
                    SetInfo("Levels are loading...");
                }

                if (GameDevice.IsInternetReachable && AdAndAnalyticsManager.state_splash2Home)
                {
                    if (AdSourceManager.instance.IsAlive() && AdSourceManager.instance.IsSplashInterstitialdAvailable() && AdAndAnalyticsManager.isAnalyticsInitialized)
                    {
                        SetBar(100f);
                        sceneLoading.AllowSceneActivation = true;
                        if (AdAndAnalyticsManager.instance.IsAlive())
                        {
                            AdAndAnalyticsManager.instance.ShowInterstitial_splash2Home();
                        }
                    }

                    if (PlayerPrefs.GetInt(AdSourceManager.TempFirstSceneLoadingKey, 0) == 1)
                    {
                        SetBar(100f);
                        sceneLoading.AllowSceneActivation = true;
                        PlayerPrefs.SetInt(AdSourceManager.TempFirstSceneLoadingKey, 0);
                    }
                }
                else
                {
                    SetBar(progress);
                    sceneLoading.AllowSceneActivation = true;
                }
            }

            yield return null;
        }

        sceneLoading.AllowSceneActivation = true;
    }

    private void SetBar(float value)
    {
        if (loadingBar is not null)
        {
            loadingBar.Value = value;
        }
    }

    private void SetInfo(string text)
    {
        if (loadinginfo is not null)
        {
            loadinginfo.Text = text;
        }
    }
}
