/*
 * Plays through the menu with keys or a gamepad only, as a player without a mouse would. A
 * FocusDriver called player sends the input: Steer moves the focus to a button, Press also
 * activates it, Back goes one step back and Tap sends a single key or pad button. The constructor
 * sets up a keyboard driver, and the pad tests replace it before their first input. The checks
 * look at which page is open and at what was stored.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Menu;

/// <summary>
/// The menu without a mouse: the arrow keys (or the pad's d-pad) move the focus ring, Enter (or South) presses the
/// focused button, Escape (or East) goes back one step.
/// </summary>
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
        // One more frame after hiding the panel lets the menu respond to the change before any key
        // is sent.
        fixture.Host.RunFrame();
        player = new FocusDriver(fixture.Host, pad: false);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Keys_HomeThenWorldOneThenLevelOne_StartTheLevel()
    {
        Press(menu.homePanel!.Transform.Find("PlayButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(menu.worldPanel!.ActiveInHierarchy);

        Press(menu.worldUI[0].button!);
        Assert.True(menu.levelPanel!.ActiveInHierarchy);

        Press(menu.levelUI.levelButtons[0].button!);
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
        // No mode was picked on the way, since level 0 starts at once and plays as Easy.
        Assert.Equal(GameMode.Easy, StaticVariables.gameMode);
    }

    [Fact]
    public void Keys_WorldPage_ReachAWorldScrolledOutOfSight()
    {
        // Worlds 0 to 9 are unlocked so that the last one can be entered and not merely focused.
        for (var w = 0; w < 10; w++)
        {
            StaticVariables.UnlockItem("World", w, 0);
        }

        Press(menu.homePanel!.Transform.Find("PlayButton")!.GameObject.GetComponent<Button>()!);
        var last = menu.worldUI[9].button!;
        // Moves the focus without pressing, so the scrolled position can be checked before Enter
        // opens the page.
        Steer(last);
        fixture.Host.RunSeconds(0.3f);
        var shown = GameUiFixture.CenterOf(last);
        // Only X is checked, as the worlds scroll sideways; a centre within the screen width shows
        // that the focus pulled the button into view.
        Assert.InRange(shown.X, 0f, Engine.Screen.Width);

        Tap(Key.Enter);
        Assert.True(menu.levelPanel!.ActiveInHierarchy);
        // Enter acts on whichever button has the focus, so the world's title proves that it was
        // the last world and not a neighbour.
        Assert.Contains("ridge summit", menu.currentWorldText!.Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Pad_DailyRewards_ClaimWithAThenCloseWithB()
    {
        player = new FocusDriver(fixture.Host, pad: true);
        menu.UIDailyRewards();
        fixture.Host.RunFrames(3);
        var coins = StaticVariables.Coins;
        Press(FindButton(menu.dailyRewardsPanel!.Transform, "ClaimButton"));
        // The coins are compared only after three seconds, which leaves time for the claim to pay
        // out.
        fixture.Host.RunSeconds(3f);
        Assert.True(StaticVariables.Coins > coins, "the claim paid nothing");

        Back();
        Assert.False(menu.dailyRewardsPanel.ActiveInHierarchy);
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingsControlsPage_RebindJumpSwapsWithThrottle_BackStepsOutAPageAtATime(bool pad)
    {
        player = new FocusDriver(fixture.Host, pad);
        var top = menu.homePanel!.Transform;
        // The settings button lies outside the home panel, so the search climbs to the topmost
        // transform and looks down from there.
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        Press(FindButton(top, "SettingsButton"));
        Assert.True(menu.settingsPanel!.ActiveInHierarchy);
        Press(FindButton(menu.settingsPanel.Transform, "ControlsButton"));
        var page = menu.controlsPage!;
        Assert.True(page.GameObject.ActiveInHierarchy);

        Press(FindButton(page.Transform, pad ? "JumpPad" : "JumpKey"));
        Assert.Equal(RideAction.Jump, page.Capturing);
        // The input tapped here already belongs to Throttle, which forces the swap.
        if (pad)
        {
            Tap(GamepadButton.RightTrigger);
        }
        else
        {
            Tap(Key.UpArrow);
        }

        var bindings = PlayerControls.Current.Bindings;
        Assert.Null(page.Capturing);
        Assert.Equal(pad ? "RT" : "Up", (pad ? page.padLabels : page.keyLabels)[(int)RideAction.Jump].Text);
        // With the pad, Jump takes the right trigger and Throttle gets South in return, while the
        // keys keep Space and Up; with the keyboard it is the other way round. Rebinding one
        // device must leave the other alone.
        Assert.Equal(pad ? GamepadButton.RightTrigger : GamepadButton.South, bindings.PadFor(RideAction.Jump));
        Assert.Equal(pad ? Key.Space : Key.UpArrow, bindings.KeyFor(RideAction.Jump));
        Assert.Equal(pad ? Key.UpArrow : Key.Space, bindings.KeyFor(RideAction.Throttle));
        Assert.Equal(pad ? GamepadButton.South : GamepadButton.RightTrigger, bindings.PadFor(RideAction.Throttle));

        // The first Back closes only the controls page and leaves settings open; the second leads
        // home.
        Back();
        Assert.False(page.GameObject.ActiveInHierarchy);
        Assert.True(menu.settingsPanel.ActiveInHierarchy);
        Back();
        Assert.True(menu.homePanel.ActiveInHierarchy);
    }

    [Fact]
    public void ControlsPage_EscapeWhileWaiting_KeepsTheBindingAndStaysOnThePage()
    {
        menu.UISettings();
        fixture.Host.RunFrame();
        var page = menu.controlsPage!;
        page.Open();
        page.BeginKeyCapture(RideAction.Camera);
        // A frame passes so that the capture is running before Escape arrives.
        fixture.Host.RunFrame();
        Tap(Key.Escape);

        // Escape normally means back, but during a capture it only cancels the wait: the binding
        // stays C and the page stays open.
        Assert.Null(page.Capturing);
        Assert.Equal(Key.C, PlayerControls.Current.Bindings.KeyFor(RideAction.Camera));
        Assert.True(page.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Holds the keyboard driver from the constructor unless a test swaps in another; the helpers
    /// below go through it, so they follow the change.
    /// </summary>
    private FocusDriver player;

    /// <summary>
    /// Searches by object name at any depth and takes the first match, so pass a parent narrow
    /// enough to make the name unique.
    /// </summary>
    private static Button FindButton(Transform under, string name) =>
        under.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"no button {name} under {under.GameObject.Name}");

    private void Press(Button target) => player.Press(target);

    private void Steer(Button target) => player.Steer(target);

    private void Back() => player.Back();

    /// <summary>
    /// Each overload sends None for the other device, so a tap reaches only the keyboard or only
    /// the pad.
    /// </summary>
    private void Tap(GamepadButton button) => player.Tap(Key.None, button);

    private void Tap(Key key) => player.Tap(key, GamepadButton.None);
}
