/*
 * Plays the game in a headless host, once per input device, and checks progress, stars and the
 * last used device at the end. The test method stores the device in pad and builds the
 * FocusDriver, so both must be set before Steer, Back or Hold is used. Menus go through Steer,
 * which presses a button by focus; the ride goes through RideToTheFinish, which turns recorded
 * steps into held controls with Hold. RunUntil advances frames between the stages. Both Steer and
 * RunUntil call DismissAdverts, so an advert that appears between stages does not block the run.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.WholeGame;

/// <summary>
/// The game played from the start-up scene to a win of level 1 and back to the menu with the keyboard alone, and
/// again with a gamepad alone: no pointer event at all. The menus are steered with the focus ring, the adverts
/// closed with back, the tutorial's prompts answered with the controls they ask for, and the level ridden on its
/// recorded track through the keys (or the pad's triggers, d-pad and A).
/// </summary>
[Collection(SerialTests.Name)]
public sealed class WholeGameWithoutPointerTests : IDisposable
{
    private readonly GameUiFixture fixture = new();
    private bool pad;
    /// <summary>
    /// Null until the test body runs, because the driver needs the theory's gamepad flag; xUnit
    /// builds the class before it passes that flag.
    /// </summary>
    private FocusDriver player = null!;

    public WholeGameWithoutPointerTests()
    {
        // Scenes are registered here, after the fixture's field initialiser has run and before the
        // test loads its first scene.
        MenuSideScenes.Register();
        GameScene.Register();
    }

    public void Dispose() => fixture.Dispose();

    private ScriptedInput Input => fixture.Host.Input;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FreshProfile_StartUpToAWinOfLevelOneAndBack_WithoutThePointer(bool gamepad)
    {
        pad = gamepad;
        player = new FocusDriver(fixture.Host, gamepad);
        fixture.Host.LoadScene(StartupScene.Name);
        Assert.True(fixture.Game.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized), "the services did not start");
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 15f, "the menu's home page");
        var menu = MenuUI.instance!;
        // A few frames give the daily rewards panel time to open over the home page. Whether it
        // opens is not asserted; if it does, it must close with back before the play button can be
        // steered to.
        fixture.Host.RunFrames(3);
        if (menu.dailyRewardsPanel!.ActiveInHierarchy)
        {
            Back();
            Assert.False(menu.dailyRewardsPanel.ActiveInHierarchy);
        }

        Steer(Find(menu.homePanel!.Transform, "PlayButton"));
        Assert.True(menu.worldPanel!.ActiveInHierarchy);
        Steer(menu.worldUI[0].button!);
        Assert.True(menu.levelPanel!.ActiveInHierarchy);
        Steer(menu.levelUI.levelButtons[0].button!);
        RunUntil(() => GameManager.instance.IsAlive() && GameManager.instance!.moto is not null, 10f, "the game scene with the bike");

        RideToTheFinish();
        Assert.Equal(4, GameUI.instance!.templooptutorialstate); // every lesson of the level was shown
        RunUntil(() => GameUI.instance!.finishPanel!.ActiveInHierarchy, 15f, "the win screen");
        // RunSeconds does not close adverts, so one that opens during these six seconds stays up
        // until the call below.
        fixture.Host.RunSeconds(6f);
        DismissAdverts();
        Steer(Find(GameUI.instance!.finishPanel!.Transform, "MenuButton"));
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 10f, "the menu again");

        // Indexes start at zero: finishing level 1 (index 0) unlocks index 1, and the stars are
        // read from index 0.
        Assert.Equal(1, StaticVariables.HighestUnlockedLevelIndex);
        Assert.Equal(3, StaticVariables.GetLevelStars(0));
        Assert.NotEqual(InputDevice.Pointer, Engine.Input.LastDevice);
    }

    /// <summary>The level's recorded track through the keys or the pad; a prompt that holds the game is answered with its control.</summary>
    private void RideToTheFinish()
    {
        var track = InputTrack.Load(Path.Combine(Resources.ContentRoot, "levels", "tracks", InputTrack.FileName(1, StaticVariables.gameMode)));
        // Counts ridden frames only. A frame spent on a tutorial prompt leaves it alone, so the
        // recording resumes at the step where the game froze.
        var step = 0;
        while (!(EndPoint.instance.IsAlive() && EndPoint.instance!.finished))
        {
            // Allows 500 steps beyond the recording, 10 s at 0.02 s a step, so the track's indexer
            // is also read past its last recorded step.
            Assert.True(step < track.Steps.Count + 500, $"the ride of {track} did not reach the finish");
            var ui = GameUI.instance!;
            if (Time.TimeScale == 0f)
            {
                Assert.True(ui.TutorialPromptOnShow, "the ride is frozen with no prompt on show");
                // Lets go of what the last ridden step held, so that only the control the prompt
                // asks for is down.
                Input.ReleaseAll();
                // States 0 to 3 each wait for one control, the last through the default arm; the
                // state of 4 asserted after the ride means that the four were answered.
                var action = ui.templooptutorialstate switch
                {
                    0 => RideAction.Throttle,
                    1 => RideAction.Brake,
                    2 => RideAction.LeanForward,
                    _ => RideAction.LeanBack,
                };
                Hold(action);
                fixture.Host.RunFrame(0.02f);
                continue;
            }

            var input = track[step];
            // Controls are rebuilt from nothing on each step, so one that the recording no longer
            // holds is released.
            Input.ReleaseAll();
            if (input.Throttle)
            {
                Hold(RideAction.Throttle);
            }

            if (input.Brake)
            {
                Hold(RideAction.Brake);
            }

            // The sign gives the direction: negative leans back, positive leans forward, zero
            // presses neither.
            if (input.Lean != 0)
            {
                Hold(input.Lean < 0 ? RideAction.LeanBack : RideAction.LeanForward);
            }

            if (input.Jump)
            {
                Hold(RideAction.Jump);
            }

            fixture.Host.RunFrame(0.02f);
            step++;
        }

        Input.ReleaseAll();
    }

    private void Hold(RideAction action)
    {
        // Looks the binding up at each press, so the ride follows the current bindings rather than
        // fixed keys.
        var bindings = PlayerControls.Current.Bindings;
        if (pad)
        {
            Input.Press(bindings.PadFor(action));
        }
        else
        {
            Input.Press(bindings.KeyFor(action));
        }
    }

    private static Button Find(Transform under, string name) =>
        under.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"no button {name} under {under.GameObject.Name}");

    private void Steer(Button target)
    {
        DismissAdverts();
        player.Press(target);
    }

    private void Back() => player.Back();

    /// <summary>Closes each full-screen advert with back once its close button works, as the player would.</summary>
    private void DismissAdverts()
    {
        // At most 1800 passes, each a back press or a frame. If they run out, the method returns
        // without failing and leaves the caller's next step to show the problem.
        for (var guard = 0; guard < 60 * 30; guard++)
        {
            // The "or" belongs to the pattern, so Visible is required for the three kinds alike;
            // an overlay of another kind is ignored.
            var advert = GameServices.Current.Ads.Overlays.FirstOrDefault(o => o.Visible && o.Kind is AdOverlayKind.Interstitial or AdOverlayKind.AppOpen or AdOverlayKind.Rewarded);
            if (advert is null)
            {
                return;
            }

            if (advert.CloseAllowed)
            {
                Back();
            }
            else
            {
                fixture.Host.RunFrame();
            }
        }
    }

    private void RunUntil(Func<bool> condition, float seconds, string what)
    {
        // Counts 60 frames to the second, so 15 s gives 900 tries. The condition is tested before
        // the frame runs, so one that already holds returns without advancing the game.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition())
            {
                return;
            }

            DismissAdverts();
            fixture.Host.RunFrame();
        }

        Assert.Fail($"{what} did not come within {seconds} s; scene {SceneManager.ActiveScene.Name}, time scale {Time.TimeScale}");
    }
}
