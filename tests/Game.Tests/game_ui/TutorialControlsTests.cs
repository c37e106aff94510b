/*
 * Each case walks one screen through prompts 0 to 4: Show puts a prompt up, Press answers it, and
 * Run advances frames while checking that a frozen game has a prompt on show. Lessons are raised
 * through PromptTrigger inside a physics step, whereas the opening prompt is set directly. All
 * controls are released between prompts, because a control still held could answer the next one.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>
/// The first level's five prompts answered from the keyboard, the pad, the on-screen buttons and both at once, at
/// frame lengths from 8 to 70 ms: every prompt clears and lets the game go on, and no frame is ever frozen without
/// a prompt on show. A bike controller reads the controls in the physics steps, as in a ride.
/// </summary>
public sealed class TutorialControlsTests : GameUiFixture
{
    private readonly GameUI ui;
    private readonly PromptTrigger trigger;

    public TutorialControlsTests()
    {
        Game.CreateCoordinator(start: false);
        Game.OpenAnalyticsGate();
        GameRun.Current.GameManager = new FakeGameManager { EngineSound = new GameObject("EngineSound"), BikeObject = new GameObject("Bike") };
        ui = GameScreenBuilder.Build();
        // This controller is what reads the keys and the pad, so without it those answers would
        // have no reader.
        new GameObject("Rider").AddComponent<MotoXController>();
        trigger = new GameObject("Trigger").AddComponent<PromptTrigger>();
        StaticVariables.SelectedLevelIndex = 0;
        Host.RunFrame();
    }

    public enum Answer
    {
        Key,
        Pad,
        Button,
        KeyAndButton,
        KeyHeldBefore,
    }

    /// <summary>
    /// Five frame lengths times five ways of answering give 25 cases, each covering all five
    /// prompts.
    /// </summary>
    public static TheoryData<int, Answer> Cases()
    {
        var cases = new TheoryData<int, Answer>();
        foreach (var ms in new[] { 8, 16, 33, 50, 70 })
        {
            foreach (var answer in Enum.GetValues<Answer>())
            {
                cases.Add(ms, answer);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPrompt_AnsweredByItsControl_ClearsAndNeverLeavesTheGameFrozenWithoutAPrompt(int frameMs, Answer answer)
    {
        var frame = frameMs / 1000f;
        for (var prompt = 0; prompt <= 4; prompt++)
        {
            var (action, button) = ControlOf(prompt);
            // A key that is already down may clear the prompt while Show is still running, so this
            // case does not assert that the prompt was seen and just checks that it ends cleared.
            if (answer == Answer.KeyHeldBefore)
            {
                Host.Input.Press(PlayerControls.Current.Bindings.KeyFor(action));
            }

            Show(prompt, frame);
            if (answer != Answer.KeyHeldBefore)
            {
                Assert.True(ui.TutorialPromptOnShow, $"prompt {prompt} did not show");
                // Three unanswered frames show that the prompt holds the freeze by itself and does
                // not time out.
                Run(frame, 3);
                Assert.Equal(0f, Time.TimeScale);
                Press(answer, action, button);
            }

            Run(frame, 4);
            Assert.False(ui.TutorialPromptOnShow, $"prompt {prompt} was not cleared by {answer}");
            Assert.Equal(1f, Time.TimeScale);
            // Prompts 3 and 4 share the lean-back control, so leaving it held would turn the next
            // prompt into a held-before case. The on-screen button is released separately from the
            // host's input.
            Host.Input.ReleaseAll();
            button.Release();
            Run(frame, 3);
        }
    }

    [Fact]
    public void LessonPrompt_ThrottleAlone_DoesNotClearIt()
    {
        // Lesson 1 asks for the brake, so the throttle on both the keyboard and the pad must leave
        // it up and time stopped.
        trigger.Fire(1);
        Host.RunFrame(0.02f);
        Host.Input.Press(Key.UpArrow);
        Host.Input.Press(GamepadButton.RightTrigger);
        Run(0.016f, 5);
        Assert.True(ui.TutorialPromptOnShow);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Prompts 3 and 4 both fall to the last arm, lean back. Leaning forward is the right tilt
    /// button and leaning back the left one.
    /// </summary>
    private (RideAction Action, MotoXHoldButton Button) ControlOf(int prompt)
    {
        var controls = ui.flipControls.normalControls!;
        return prompt switch
        {
            0 => (RideAction.Throttle, controls.throttleButton!),
            1 => (RideAction.Brake, controls.brakeButton!),
            2 => (RideAction.LeanForward, controls.tiltRightButton!),
            _ => (RideAction.LeanBack, controls.tiltLeftButton!),
        };
    }

    /// <summary>The opening prompt as the level shows it (frozen a second later); a lesson from a physics step, as its trigger fires.</summary>
    private void Show(int prompt, float frame)
    {
        if (prompt == 0)
        {
            ui.Tutorialstate(0);
            // Showing prompt 0 is followed by a freeze set by hand, in place of the level's own
            // delayed one.
            Time.TimeScale = 0f;
            Host.RunFrame(frame);
            return;
        }

        trigger.Fire(prompt);
        // A short frame may hold no physics step, so frames are run until the trigger has fired,
        // with ten as the limit.
        for (var i = 0; i < 10 && trigger.Pending; i++)
        {
            Run(frame, 1);
        }
    }

    private void Press(Answer answer, RideAction action, MotoXHoldButton button)
    {
        var bindings = PlayerControls.Current.Bindings;
        if (answer is Answer.Key or Answer.KeyAndButton)
        {
            Host.Input.Press(bindings.KeyFor(action));
        }

        if (answer == Answer.Pad)
        {
            Host.Input.Press(bindings.PadFor(action));
        }

        if (answer is Answer.Button or Answer.KeyAndButton)
        {
            PointerDown(button);
        }
    }

    private void Run(float frame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(frame);
            // Checked after each frame, so even a single frozen frame without a prompt fails and
            // not just the final state.
            Assert.False(Time.TimeScale == 0f && !ui.TutorialPromptOnShow, "the game is frozen with no prompt on show");
        }
    }

    /// <summary>Shows a lesson from inside a physics step, as a tutorial point's trigger does.</summary>
    private sealed class PromptTrigger : Behaviour
    {
        private int prompt;

        /// <summary>
        /// Zero stands for nothing waiting, so Fire works for lessons 1 to 4 and not for prompt 0.
        /// </summary>
        public bool Pending => prompt > 0;

        public void Fire(int lesson) => prompt = lesson;

        protected override void FixedUpdate()
        {
            if (prompt == 0)
            {
                return;
            }

            var point = new GameObject("TutorialPoint").AddComponent<TutorialPoint>();
            point.Tutorialstate = prompt;
            // Cleared before the point is entered, so one Fire raises one lesson even if further
            // physics steps follow. A new point is made each time because a point is spent after
            // one use.
            prompt = 0;
            point.OnTriggerEnterLayer(TutorialPoint.BikeWheelLayer);
        }
    }
}
