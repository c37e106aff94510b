/*
 * On-screen ride buttons are built on a canvas and pressed through the simulated pointer, so hit
 * testing, the pressed state and the icons are covered together. Where a tutorial prompt matters,
 * TutorialScreen adds a bare GameUI and the test freezes time itself before pressing. The two
 * button types differ in which prompts they may end: the plain one ends prompts 0 to 4, the
 * throttle one ends prompt 0 but not lesson 2. The last test reads the buttons through the
 * layout's IBikeControlSet.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.GameUi;

public sealed class MobileButtonTests : GameUiFixture
{
    private readonly Canvas canvas;

    /// <summary>
    /// The static Ui class needs its namespace here because the inherited Ui property takes the
    /// simple name.
    /// </summary>
    public MobileButtonTests() => canvas = Engine.UI.Ui.Canvas("Controls");

    /// <summary>
    /// Builds a button 160 units wide at the given x, so buttons placed 300 apart do not overlap.
    /// The parent image is made a raycast target so that the pointer can hit it, and both icons are
    /// its children.
    /// </summary>
    private T Button<T>(string name, float x)
        where T : MotoXHoldButton, new()
    {
        var image = Engine.UI.Ui.Image(canvas, name, Vector2.Zero, new Vector2(x, 200f), new Vector2(160f, 160f), Color.White);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<T>();
        button.pressedIcon = Engine.UI.Ui.Image(image, "Pressed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), Color.White).GameObject;
        button.unpressedIcon = Engine.UI.Ui.Image(image, "Unpressed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), Color.White).GameObject;
        return button;
    }

    /// <summary>
    /// Shows the prompt on a screen that has nothing but the tutorial background. It does not set
    /// the time scale, so callers freeze the game themselves.
    /// </summary>
    private GameUI TutorialScreen(int prompt)
    {
        var screen = new GameObject("GameUI").AddComponent<GameUI>();
        screen.tutorialBg = new GameObject("TutorialBg");
        screen.Tutorialstate(prompt);
        return screen;
    }

    [Fact]
    public void Button_HeldWhileThePointerSlidesOff_StaysPressedUntilPointerUp()
    {
        var brake = Button<MotoXMobileButtons>("Brake", 300f);
        Host.RunFrame();
        Assert.False(brake.pressedIcon!.ActiveSelf);

        PointerDown(brake);
        Assert.Equal(1, brake.buttonPressed);
        Assert.True(brake.pressedIcon.ActiveSelf);
        Assert.False(brake.unpressedIcon!.ActiveSelf);

        // The pointer is now far from the button at x 300, yet it was never released, and a held
        // brake must not let go because a finger drifts.
        Host.Input.MovePointer(new Vector2(1500f, 900f));
        Host.RunFrames(3);
        Assert.Equal(1, brake.buttonPressed);

        PointerUp();
        Assert.Equal(0, brake.buttonPressed);
        Assert.False(brake.pressedIcon.ActiveSelf);
        Assert.True(brake.unpressedIcon.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PlainButton_DuringAFrozenLesson_UnfreezesAndClearsThePrompt(int prompt)
    {
        var brake = Button<MotoXMobileButtons>("Brake", 300f);
        var screen = TutorialScreen(prompt);
        Time.TimeScale = 0f;
        Host.RunFrame();

        PointerDown(brake);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(screen.tutorialBg!.ActiveSelf);
        // Clearing hides the background and restarts time but keeps the number of the prompt that
        // was shown.
        Assert.Equal(prompt, screen.templooptutorialstate);
    }

    [Fact]
    public void Throttle_DuringTheBrakeLesson_LeavesTheGameFrozen()
    {
        var throttle = Button<MotoXMobileButtonsthrottle>("Throttle", 300f);
        var screen = TutorialScreen(2);
        Time.TimeScale = 0f;
        Host.RunFrame();

        // The press is still recorded as 1, so the button works as a control while the lesson
        // waits for a different one.
        PointerDown(throttle);

        Assert.Equal(1, throttle.buttonPressed);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(screen.tutorialBg!.ActiveSelf);
    }

    /// <summary>
    /// Prompt 0 accepts either button type, unlike the later lessons, which the throttle does not
    /// end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnyButton_DuringTheGasPrompt_EndsIt(bool throttle)
    {
        MotoXHoldButton button = throttle ? Button<MotoXMobileButtonsthrottle>("Throttle", 300f) : Button<MotoXMobileButtons>("Jump", 300f);
        var screen = TutorialScreen(0);
        Time.TimeScale = 0f;
        Host.RunFrame();

        PointerDown(button);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(screen.tutorialBg!.ActiveSelf);
    }

    /// <summary>
    /// No GameUI is created in this test, so the press must cope without a screen to notify and
    /// leave time running.
    /// </summary>
    [Fact]
    public void Button_WithoutAGameScreen_OnlyRecordsThePress()
    {
        var lean = Button<MotoXMobileButtons>("Lean", 300f);
        Host.RunFrame();

        PointerDown(lean);

        Assert.True(lean.IsPressed);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Layout_HeldButtons_ReportToTheBikeController()
    {
        var layout = new GameObject("Normal").AddComponent<MotoXMobileInputs>();
        layout.throttleButton = Button<MotoXMobileButtonsthrottle>("Throttle", 300f);
        layout.brakeButton = Button<MotoXMobileButtons>("Brake", 600f);
        layout.tiltLeftButton = Button<MotoXMobileButtons>("LeanBack", 900f);
        layout.tiltRightButton = Button<MotoXMobileButtons>("LeanForward", 1200f);
        layout.jumpButton = Button<MotoXMobileButtons>("Jump", 1500f);
        Host.RunFrame();

        PointerDown(layout.tiltLeftButton);
        IBikeControlSet read = layout;

        // The tuple order is throttle, brake, lean forward, lean back, jump. Holding the left tilt
        // button must set the fourth value and no other, since left means leaning back.
        Assert.Equal((false, false, false, true, false), (read.ThrottlePressed, read.BrakePressed, read.LeanForwardPressed, read.LeanBackPressed, read.JumpPressed));
        PointerUp();
        Assert.False(read.LeanBackPressed);
    }
}
