using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Scenes;

/// <summary>The first scene: the services kept for the whole run, the consent gate and the start-up progress bar.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        SetQualitySettings.ApplyStored();
        new GameObject("AdAndAnalyticsManager").AddComponent<AdAndAnalyticsManager>();
        new GameObject("AdSourceManager").AddComponent<AdSourceManager>();
        new GameObject("GDPRScript").AddComponent<GDPRScript>();
        var (bar, text) = LoadingBarUi.Build("StartupCanvas");
        var init = new GameObject("InitAds").AddComponent<InitAds>();

        // Synthesising the sounds takes seconds; it runs on worker threads while the bar is up.
        _ = Task.Run(SoundManager.Bank.BuildAll).ContinueWith(
            task => Log.Exception(task.Exception!.GetBaseException(), "building the sound bank at start-up"),
            TaskContinuationOptions.OnlyOnFaulted);
        init.loadingBar = bar;
        init.loadinginfo = text;
    }
}
