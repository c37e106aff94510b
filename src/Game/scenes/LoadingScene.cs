using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Scenes;

/// <summary>The scene every change between menu and game passes through: a bar while the next scene loads.</summary>
public static class LoadingScene
{
    public static void Register() => SceneManager.Register(StaticVariables.loadingSceneName, Build);

    private static void Build(Scene scene)
    {
        var (bar, text) = LoadingBarUi.Build("LoadingCanvas");
        var loading = new GameObject("LoadingManager").AddComponent<LoadingManager>();
        loading.loadingBar = bar;
        loading.progressText = text;
    }
}
