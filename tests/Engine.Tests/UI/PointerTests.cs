/*
 * Drives the interface with simulated pointer, keyboard and gamepad input and checks which
 * elements react, and when. A test places elements on the canvas, queues input on Host.Input and
 * calls Host.RunFrame, which delivers it; the assertions then read element state or what the
 * listeners collected. Moves and presses set before one RunFrame are handled in that same frame,
 * so where the RunFrame calls stand is part of what is tested.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class PointerTests : UiFixture
{
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// The frame number is stored with the event so a test can tell in which frame the press
        /// arrived.
        /// </summary>
        public void OnPointerDown(PointerEventData data) => Events.Add("down:" + Time.FrameCount);

        public void OnPointerUp(PointerEventData data) => Events.Add("up");
    }

    private sealed class UpdateProbe : Behaviour
    {
        public Button? Button { get; set; }

        public bool PressedSeenInUpdate { get; private set; }

        /// <summary>
        /// Once true it stays true, so the test can ask after the frame whether any update saw the
        /// button pressed.
        /// </summary>
        protected internal override void Update() => PressedSeenInUpdate |= Button!.IsPressed;
    }

    [Fact]
    public void Press_SlideOffAndBack_StaysPressedUntilRelease_ClicksOnlyWhenReleasedOver()
    {
        var button = Box(Canvas, "Gas", 100f, 100f).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = CenterOf(button);

        Host.Input.MovePointer(center);
        Host.Input.PressPointer();
        Host.RunFrame();
        // Far outside the button while the pointer is still down: the press must hold, but letting
        // go out here must not click.
        Host.Input.MovePointer(new Vector2(1500f, 900f));
        Host.RunFrame();
        Assert.Equal(SelectionState.Pressed, button.State);

        Host.Input.ReleasePointer();
        Host.RunFrame();
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);

        Host.Input.MovePointer(center);
        Host.Input.PressPointer();
        Host.RunFrame();
        Host.Input.MovePointer(new Vector2(1500f, 900f));
        Host.RunFrame();
        // The return and the release share one frame, so the click depends on the new position
        // being applied before the release is judged.
        Host.Input.MovePointer(center);
        Host.Input.ReleasePointer();
        Host.RunFrame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PointerDown_IsHandledBeforeBehaviourUpdatesOfTheSameFrame()
    {
        var image = Box(Canvas, "Brake", 100f, 100f);
        var recorder = image.GameObject.AddComponent<Recorder>();
        var button = image.GameObject.AddComponent<Button>();
        var probe = new GameObject("Probe").AddComponent<UpdateProbe>();
        probe.Button = button;
        Host.RunFrame();

        Host.Input.MovePointer(CenterOf(image));
        Host.Input.PressPointer();
        // Read before RunFrame, and the handler must record the same number: the press is
        // delivered in the very next frame, not one later.
        var frame = Time.FrameCount;
        Host.RunFrame();

        // True only if the press reached the button before Update ran, as this is the first frame
        // with the pointer down.
        Assert.True(probe.PressedSeenInUpdate);
        Assert.Equal(["down:" + frame], recorder.Events);
    }

    [Fact]
    public void PointerTrigger_HeldWhileSlidingOff_ReleasedWhenHiddenMidPress()
    {
        var gas = Box(Canvas, "Gas", 100f, 100f).GameObject.AddComponent<PointerTrigger>();
        var ups = 0;
        gas.OnUp.AddListener(_ => ups++);

        Host.Input.MovePointer(CenterOf(gas));
        Host.Input.PressPointer();
        Host.RunFrame();
        Host.Input.MovePointer(new Vector2(1800f, 100f));
        Host.RunFrame();
        Assert.True(gas.IsHeld);

        // Hiding the object ends the hold at once: the next two checks run without another frame.
        gas.GameObject.SetActive(false);
        Assert.False(gas.IsHeld);
        Assert.Equal(1, ups);
        Host.Input.ReleasePointer();
        Host.RunFrame();
        // The real release comes after the hold has ended, so it must not raise OnUp a second
        // time.
        Assert.Equal(1, ups);
    }

    [Fact]
    public void PointerUp_GoesToPressedObject_EvenWhenReleasedElsewhere()
    {
        var image = Box(Canvas, "Lean", 100f, 100f);
        var recorder = image.GameObject.AddComponent<Recorder>();
        Box(Canvas, "Other", 600f, 600f);

        Host.Input.MovePointer(CenterOf(image));
        Host.Input.PressPointer();
        Host.RunFrame();
        // The pointer is over another object when released, yet the recorder on the pressed one
        // must get the event.
        Host.Input.MovePointer(CenterOf(GameObject.Find("Other")!.GetComponent<Image>()!));
        Host.Input.ReleasePointer();
        Host.RunFrame();

        Assert.Equal(2, recorder.Events.Count);
        Assert.Equal("up", recorder.Events[1]);
    }

    [Fact]
    public void DragOfScrollList_TakesPressFromButton_NoClick()
    {
        // The content is 2000 wide in a 600 wide view, which leaves room to scroll sideways.
        var scroll = Ui.ScrollView(Canvas, "List", Vector2.Zero, new Vector2(100f, 100f), new Vector2(600f, 200f), new Vector2(2000f, 200f));
        scroll.Vertical = false;
        var button = Ui.Button(scroll.Content!, "Card", "1", new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(180f, 180f), Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var start = CenterOf(button);

        Host.Input.MovePointer(start);
        Host.Input.PressPointer();
        Host.RunFrame();
        // Five steps of 20 pixels, a frame each, make a drag of 100 to the left that starts on the
        // button.
        for (var i = 1; i <= 5; i++)
        {
            Host.Input.MovePointer(start - new Vector2(i * 20f, 0f));
            Host.RunFrame();
        }

        // Checked before the release: the list must have taken the press over while the pointer
        // was still down.
        Assert.False(button.IsPressed);
        Host.Input.ReleasePointer();
        Host.RunFrame();

        Assert.Equal(0, clicks);
        // Asks for more than 50 of the 100 pixels dragged, so the test does not depend on the
        // exact distance scrolled.
        Assert.True(scroll.Content!.AnchoredPosition.X < -50f);
    }

    [Fact]
    public void Keyboard_ArrowsMoveFocus_EnterClicks()
    {
        var top = Box(Canvas, "Top", 100f, 600f).GameObject.AddComponent<Button>();
        var bottom = Box(Canvas, "Bottom", 100f, 300f).GameObject.AddComponent<Button>();
        var clicked = string.Empty;
        top.OnClick.AddListener(() => clicked = "top");
        bottom.OnClick.AddListener(() => clicked = "bottom");

        // Nothing is selected yet, so the first arrow only brings the focus to the top button; the
        // second one moves it.
        Tap(Key.DownArrow);
        Assert.Same(top, System.Selected);
        Tap(Key.DownArrow);
        Assert.Same(bottom, System.Selected);
        Assert.Equal(SelectionState.Selected, bottom.State);
        Tap(Key.Enter);

        Assert.Equal("bottom", clicked);
    }

    [Fact]
    public void Gamepad_FirstSouthShowsTheFocus_DPadMovesIt_SouthClicks()
    {
        var top = Box(Canvas, "Top", 100f, 600f).GameObject.AddComponent<Button>();
        var bottom = Box(Canvas, "Bottom", 100f, 300f).GameObject.AddComponent<Button>();
        var clicked = string.Empty;
        top.OnClick.AddListener(() => clicked = "top");
        bottom.OnClick.AddListener(() => clicked = "bottom");

        Tap(GamepadButton.South);
        Assert.Same(top, System.Selected);
        // The first South is spent on showing the focus. A click here would press a button the
        // player had not seen selected.
        Assert.Equal(string.Empty, clicked);
        Tap(GamepadButton.DPadDown);
        Tap(GamepadButton.South);

        Assert.Equal("bottom", clicked);
    }

    /// <summary>Back presses the back element on top: one covered by a panel drawn over it is passed over.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_EscapeOrEast_PressesTheUncoveredBackElement(bool pad)
    {
        var pageBack = Box(Canvas, "PageBack", 100f, 600f).GameObject.AddComponent<Button>();
        pageBack.IsBack = true;
        var over = Ui.Canvas("Over", 10);
        // Drawn on the higher canvas and taking raycasts, the panel covers the page's back button,
        // so only the one beside it in the same canvas may answer.
        Ui.Image(over, "Panel", Vector2.Zero, new Vector2(0f, 0f), new Vector2(4000f, 4000f), Color.Black).RaycastTarget = true;
        var panelClose = Box(over, "PanelClose", 800f, 600f).GameObject.AddComponent<Button>();
        panelClose.IsBack = true;
        var pressed = new List<string>();
        pageBack.OnClick.AddListener(() => pressed.Add("page"));
        panelClose.OnClick.AddListener(() => pressed.Add("panel"));

        if (pad)
        {
            Tap(GamepadButton.East);
        }
        else
        {
            Tap(Key.Escape);
        }

        Assert.Equal(["panel"], pressed);
    }

    [Fact]
    public void Slider_PressAndDrag_SetsValueClampedToRange()
    {
        var slider = Ui.Slider(Canvas, "Volume", Vector2.Zero, new Vector2(300f, 300f), 600f, 0.2f, Color.White);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        var rect = slider.GetComponent<RectTransform>()!.ScreenRect;

        // Three quarters along the track should give 0.75; the comparison is to two decimals
        // because the value comes from a pixel position.
        Host.Input.MovePointer(new Vector2(rect.X + (rect.Width * 0.75f), rect.Center.Y));
        Host.Input.PressPointer();
        Host.RunFrame();
        Assert.Equal(0.75f, slider.Value, 2);

        // 300 pixels beyond the right end, where an unclamped value would pass 1.
        Host.Input.MovePointer(new Vector2(rect.Max.X + 300f, rect.Center.Y));
        Host.RunFrame();
        Host.Input.ReleasePointer();
        Host.RunFrame();

        Assert.Equal(1f, slider.Value);
        // The fill must follow the value, and the last value reported to listeners must be the
        // clamped one too.
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(1f, seen[^1]);
    }

    /// <summary>
    /// The release gets a frame of its own, so a second tap of the same button counts as a new
    /// press and not as one long hold.
    /// </summary>
    private void Tap(GamepadButton button)
    {
        Host.Input.Press(button);
        Host.RunFrame();
        Host.Input.Release(button);
        Host.RunFrame();
    }

    private void Tap(Key key)
    {
        Host.Input.Press(key);
        Host.RunFrame();
        Host.Input.Release(key);
        Host.RunFrame();
    }
}
