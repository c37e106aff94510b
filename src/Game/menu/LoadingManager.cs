using System.Collections;
using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>The loading scene: loads <see cref="StaticVariables.sceneToLoad"/> and shows how far it has got.</summary>
public sealed class LoadingManager : Behaviour
{
    public Slider? loadingBar;
    public Label? progressText;
    public SceneLoadOperation? sceneLoading;
    public float progress;

    /// <summary>
    /// The bar's text for a platform progress of 0 to 0.9: the integer part of the percentage of
    /// <c>progress / 0.9</c>, and "99%" once loaded, so it never reads 100%.
    /// </summary>
    public static string ProgressText(float rescaled) =>
        rescaled == 1f ? "99%" : ((int)(rescaled * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The platform's 0 to 0.9 load progress rescaled to 0 to 1.</summary>
    public static float Rescale(float platformProgress) => platformProgress / 0.9f;

    protected override void Start()
    {
        MenuPlatform.TargetFrameRate = 60;
        StartCoroutine(LoadAsync());
    }

    private IEnumerator LoadAsync()
    {
        sceneLoading = SceneManager.LoadSceneAsync(StaticVariables.sceneToLoad);
        sceneLoading.AllowSceneActivation = true;
        while (!sceneLoading.IsDone)
        {
            progress = Rescale(sceneLoading.Progress);
            if (loadingBar is not null)
            {
                loadingBar.Value = progress;
            }

            if (progressText is not null)
            {
                progressText.Text = ProgressText(progress);
            }

            yield return null;
        }
    }
}
