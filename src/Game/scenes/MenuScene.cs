using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Scenes;

/// <summary>The main menu scene: the scene flow, the menu's interface and the no-internet guard.</summary>
public static class MenuScene
{
    public static void Register() => SceneManager.Register(StaticVariables.menuSceneName, Build);

    private static void Build(Scene scene)
    {
        new GameObject("MenuManager").AddComponent<MenuManager>();
        MenuScreenBuilder.Build();
        BuildNoInternetGuard();

        // Counts the days played each time the menu opens; the services are up by then on the way from start-up.
        new GameObject("PlayerLoginTimer").AddComponent<PlayerLoginTimer>();
    }

    /// <summary>A blocking panel over the menu or the ride with a retry button; hidden until the connection is lost.</summary>
    internal static CheckInternet BuildNoInternetGuard()
    {
        // Above the banners, below full-screen adverts and the consent form.
        var backdrop = Ui.Overlay("NoInternetCanvas", AdOverlayPresenter.BannerSortingOrder + 5, new Color(0.03f, 0.04f, 0.08f, 0.85f));
        var center = new Vector2(0.5f, 0.5f);
        var card = Ui.Image(backdrop, "Card", center, Vector2.Zero, new Vector2(900f, 520f), Color.FromHex("#222a40"), Sprites.Rounded, 40f);
        Ui.Label(card, "Title", "No Internet!", 70f, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 100f)).Bold = true;
        Ui.Label(card, "Text", "Check your connection and try again.", 38f, center, new Vector2(0f, 10f), new Vector2(800f, 60f), TextAnchor.MiddleCenter, Color.FromHex("#c7cede"));
        var retry = Ui.Button(card, "RetryButton", "RETRY", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(380f, 120f), Color.FromHex("#2fbf71"), Sprites.Get("restart"));
        var panel = backdrop.RectTransform.RootCanvas!.GameObject;
        var guard = new GameObject("CheckInternet").AddComponent<CheckInternet>();
        guard.noInternetPanel = panel;
        retry.OnClick.AddListener(guard.Retry);
        panel.SetActive(false);
        return guard;
    }
}

/// <summary>Registers the scenes built on the menu side: start-up, menu and loading.</summary>
public static class MenuSideScenes
{
    public static void Register()
    {
        StartupScene.Register();
        MenuScene.Register();
        LoadingScene.Register();
    }
}
