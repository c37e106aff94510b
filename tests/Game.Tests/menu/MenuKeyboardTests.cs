using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Bike.Controls;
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingsControlsPage_RebindJumpSwapsWithThrottle_BackStepsOutAPageAtATime(bool pad)
    {
        usePad = pad;
        var top = menu.homePanel!.Transform;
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
        Assert.Equal(pad ? GamepadButton.RightTrigger : GamepadButton.South, bindings.PadFor(RideAction.Jump));
        Assert.Equal(pad ? Key.Space : Key.UpArrow, bindings.KeyFor(RideAction.Jump));
        Assert.Equal(pad ? Key.UpArrow : Key.Space, bindings.KeyFor(RideAction.Throttle));
        Assert.Equal(pad ? GamepadButton.South : GamepadButton.RightTrigger, bindings.PadFor(RideAction.Throttle));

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
        fixture.Host.RunFrame();
        Tap(Key.Escape);

        Assert.Null(page.Capturing);
        Assert.Equal(Key.C, PlayerControls.Current.Bindings.KeyFor(RideAction.Camera));
        Assert.True(page.GameObject.ActiveInHierarchy);
    }

    private bool usePad;

    private static Button FindButton(Transform under, string name) =>
        under.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"no button {name} under {under.GameObject.Name}");

    private void Back()
    {
        if (usePad)
        {
            Tap(GamepadButton.East);
        }
        else
        {
            Tap(Key.Escape);
        }
    }

    /// <summary>Steers the focus to <paramref name="target"/> with the arrow keys (or the d-pad), as a player would, and presses Enter (or South).</summary>
    private void Press(Button target)
    {
        var ui = UiSystem.Current!;
        var goal = GameUiFixture.CenterOf(target);
        for (var step = 0; ui.Selected != target; step++)
        {
            Assert.True(step < 20, $"the arrow keys did not reach {target.GameObject.Name} (focus on {ui.Selected?.GameObject.Name})");
            var from = ui.Selected is { } focus ? GameUiFixture.CenterOf(focus) : new Vector2(-1f, -1f);
            var d = goal - from;
            var key = ui.Selected is null ? Key.DownArrow
                : MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0f ? Key.RightArrow : Key.LeftArrow)
                : d.Y > 0f ? Key.DownArrow : Key.UpArrow;
            if (usePad)
            {
                Tap(key switch
                {
                    Key.RightArrow => GamepadButton.DPadRight,
                    Key.LeftArrow => GamepadButton.DPadLeft,
                    Key.UpArrow => GamepadButton.LeftStickUp,
                    _ => GamepadButton.DPadDown,
                });
            }
            else
            {
                Tap(key);
            }
        }

        if (usePad)
        {
            Tap(GamepadButton.South);
        }
        else
        {
            Tap(Key.Enter);
        }
    }

    private void Tap(GamepadButton button)
    {
        fixture.Host.Input.Press(button);
        fixture.Host.RunFrame();
        fixture.Host.Input.Release(button);
        fixture.Host.RunFrame();
    }

    private void Tap(Key key)
    {
        fixture.Host.Input.Press(key);
        fixture.Host.RunFrame();
        fixture.Host.Input.Release(key);
        fixture.Host.RunFrame();
    }
}
