/*
 * Walks through the menu with key presses alone, from the home page to a started level and into
 * the garage and back. Press steers the focus towards a button by comparing screen positions and
 * then confirms with Enter, and Tap turns each key into a press and a release. The tests therefore
 * depend on the layout of the pages as well as on the focus rules.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Menu;

/// <summary>The menu without a mouse: the arrow keys move the focus ring, Enter presses the focused button.</summary>
public sealed class MenuKeyboardTests : IDisposable
{
    private readonly GameUiFixture fixture = new();
    private readonly MenuUI menu;

    public MenuKeyboardTests()
    {
        fixture.Game.CreateCoordinator(start: false);
        AdAndAnalyticsManager.state_AllAds = false;
        new GameObject("Manager").AddComponent<MenuManager>();
        menu = MenuScreenBuilder.Build();
        fixture.Host.RunFrame();
        menu.dailyRewardsPanel!.SetActive(false);
        // Gives the interface a frame without the daily rewards panel before the first key
        // arrives.
        fixture.Host.RunFrame();
    }

    public void Dispose()
    {
        AdAndAnalyticsManager.state_AllAds = true;
        StaticVariables.sceneToLoad = StaticVariables.menuSceneName;
        fixture.Dispose();
    }

    [Fact]
    public void Keys_HomeThenWorldOneThenLevelOne_StartTheLevel()
    {
        Press(menu.homePanel!.Transform.Find("PlayButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(menu.worldPanel!.ActiveInHierarchy);

        Press(menu.worldUI[0].button!);
        Assert.True(menu.levelPanel!.ActiveInHierarchy);

        Press(menu.levelUI.levelButtons[0].button!);
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
        Assert.Equal(GameMode.Easy, StaticVariables.gameMode);
    }

    [Fact]
    public void Keys_GaragePage_BrowseWithTheArrowButtonsAndGoBack()
    {
        Press(menu.homePanel!.Transform.Find("BikesButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(menu.bikePanel!.ActiveInHierarchy);

        Press(BikeSelection.instance!.bikeUI.nextButton!);
        Assert.Equal(1, BikeSelection.instance.currentBikeIndex);

        Press(menu.bikePanel.Transform.Find("BackButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(menu.homePanel.ActiveInHierarchy);
    }

    /// <summary>Steers the focus to <paramref name="target"/> with the arrow keys, as a player would, and presses Enter.</summary>
    private void Press(Button target)
    {
        var ui = UiSystem.Current!;
        var goal = GameUiFixture.CenterOf(target);
        for (var step = 0; ui.Selected != target; step++)
        {
            // The limit ends the test with the name of the focused button if the keys circle
            // without reaching the target.
            Assert.True(step < 20, $"the arrow keys did not reach {target.GameObject.Name} (focus on {ui.Selected?.GameObject.Name})");
            // Without a focus the position is only a filler, since the first key is then the down
            // arrow whatever the direction.
            var from = ui.Selected is { } focus ? GameUiFixture.CenterOf(focus) : new Vector2(-1f, -1f);
            var d = goal - from;
            // Follows the longer axis, and a tie goes to the vertical one; Y grows downwards. From
            // (100, 100) to (400, 200) the difference is (300, 100), so the key is the right
            // arrow.
            var key = ui.Selected is null ? Key.DownArrow
                : MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0f ? Key.RightArrow : Key.LeftArrow)
                : d.Y > 0f ? Key.DownArrow : Key.UpArrow;
            Tap(key);
        }

        Tap(Key.Enter);
    }

    /// <summary>
    /// The key is released for a frame, so that tapping the same key again counts as a new press
    /// and not as one long hold.
    /// </summary>
    private void Tap(Key key)
    {
        fixture.Host.Input.Press(key);
        fixture.Host.RunFrame();
        fixture.Host.Input.Release(key);
        fixture.Host.RunFrame();
    }
}
