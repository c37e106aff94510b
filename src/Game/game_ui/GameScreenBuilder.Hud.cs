/*
 * Builds what the player sees and touches while riding, and stores the pieces on GameUI. BuildHud
 * makes the panel and its labels and calls the other builders for the progress bar, the stunt
 * pop-ups and the controls. The controls are made twice, normal and mirrored, by one local
 * function that feeds shared lists, and these become GameUI's button arrays at the end. BuildHud
 * assigns ui.currentMode and ui.coinText outright, so it must run before BuildPause and
 * BuildGarage, which append to them.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;
using static ThrottleRidge.Game.GameUi.GameScreenStyle;

namespace ThrottleRidge.Game.GameUi;

// The riding display: top bar, progress bar, stunt pop-ups and the two control layouts.
public static partial class GameScreenBuilder
{
    /// <summary>
    /// Base size for the brake and lean buttons; the throttle adds 20 to make 210 and jump takes
    /// off 30 to make 160.
    /// </summary>
    private const float ControlSize = 190f;

    private static void BuildHud(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "InGamePanel", dim: false);
        ui.inGamePanel = panel.GameObject;

        ui.pasuebutton = Action(panel, "PauseButton", string.Empty, TopLeft, new Vector2(50f, -50f), new Vector2(120f, 120f), Neutral, Sprites.Pause, ui.UIPause);
        Action(panel, "CameraButton", string.Empty, TopLeft, new Vector2(190f, -50f), new Vector2(120f, 120f), Neutral, Sprites.Camera, ui.SwitchCam);

        // The label goes into a collection because ui.levelText holds several labels; the lines
        // below style the one just made through index 0.
        ui.levelText = [Text(panel, "LevelText", "Level 1", 50f, Top, new Vector2(0f, -30f), new Vector2(520f, 64f))];
        ui.levelText[0].Bold = true;
        ui.levelText[0].ShadowColor = new Color(0f, 0f, 0f, 0.4f);
        var hudMode = Text(panel, "ModeText", string.Empty, 30f, Top, new Vector2(0f, -95f), new Vector2(400f, 40f), TextAnchor.MiddleCenter, Muted);

        BuildProgressBar(panel, ui);

        var timerPill = Ui.Image(panel, "Timer", TopRight, new Vector2(-50f, -160f), new Vector2(300f, 76f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        timerPill.RaycastTarget = false;
        ui.timerText = Text(timerPill, "TimerText", "00:00.00", 46f, Center, Vector2.Zero, new Vector2(260f, 70f));
        ui.timerText.Bold = true;
        ui.splitText = Text(panel, "SplitText", string.Empty, 44f, TopRight, new Vector2(-50f, -290f), new Vector2(300f, 60f));
        ui.splitText.Bold = true;
        ui.splitText.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        // Starts inactive, so the empty split label takes no part in the display until it is
        // switched on.
        ui.splitText.GameObject.SetActive(false);
        ui.testTimerText = Text(panel, "TotalTimerText", string.Empty, 26f, TopRight, new Vector2(-50f, -240f), new Vector2(300f, 36f), TextAnchor.MiddleCenter, Muted);

        var coinPill = Ui.Image(panel, "Coins", TopRight, new Vector2(-50f, -50f), new Vector2(340f, 86f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        coinPill.RaycastTarget = false;
        var coinIcon = Ui.Image(coinPill, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(64f, 64f), Color.White, Sprites.Coin);
        coinIcon.RaycastTarget = false;
        // Hands over the icon's own rect and not a fixed point, so the end position follows the
        // icon if the layout moves.
        ui.coinEndPos = coinIcon.RectTransform;
        var coins = Text(coinPill, "CoinText", "0", 46f, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(230f, 70f), TextAnchor.MiddleRight, Gold);
        coins.Bold = true;

        BuildStuntPopups(panel, ui);
        BuildControls(panel, ui);

        // These two assignments replace whatever the lists held. A label appended before this
        // point would be lost and no longer updated through them.
        ui.currentMode = [hudMode];
        ui.coinText = [coins];
    }

    private static void BuildProgressBar(RectTransform panel, GameUI ui)
    {
        var fill = Ui.ProgressBar(panel, "ProgressBar", Top, new Vector2(0f, -150f), new Vector2(820f, 34f), Go, 0f);
        // Ui.ProgressBar returns the fill, so the bar itself is reached as its parent; the
        // markers, the flags and the LevelProgress component all belong on the bar.
        var bar = fill.Transform.Parent!.GameObject;
        var markers = Ui.Rect(bar.GetComponent<RectTransform>()!, "Markers", Center, Vector2.Zero, Vector2.Zero);
        // Stretching gives the marker parent the bar's own size, so a position along it is also a
        // position along the bar.
        markers.Stretch();
        var startFlag = Ui.Image(bar.GetComponent<RectTransform>()!, "Start", new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(44f, 44f), Color.White, Sprites.Circle);
        startFlag.RaycastTarget = false;
        var finishFlag = Ui.Image(bar.GetComponent<RectTransform>()!, "Finish", new Vector2(1f, 0.5f), new Vector2(30f, 0f), new Vector2(52f, 52f), Gold, Sprites.Star);
        finishFlag.RaycastTarget = false;

        var progress = bar.AddComponent<LevelProgress>();
        progress.progressFill = fill;
        progress.markerParent = markers;

        // The marker and flag stay active themselves and are hidden only through this parent,
        // which is switched off once both are built. They are kept by reference as patterns, not
        // shown where they stand.
        var templates = Ui.Rect(panel, "Templates", Center, Vector2.Zero, Vector2.Zero);
        var marker = Ui.Image(templates, "CheckpointMarker", Center, Vector2.Zero, new Vector2(26f, 26f), Color.White, Sprites.Circle);
        marker.RaycastTarget = false;
        var flag = Ui.Image(templates, "CheckpointFlag", Center, Vector2.Zero, new Vector2(40f, 40f), Go, Sprites.Circle);
        flag.RaycastTarget = false;
        Ui.Image(flag, "Tick", Center, Vector2.Zero, new Vector2(28f, 28f), Color.White, Sprites.Tick).RaycastTarget = false;
        templates.GameObject.SetActive(false);
        progress.checkPointMarker = marker.GameObject;
        ui.checkpointFlag = flag.GameObject;
    }

    private static void BuildStuntPopups(RectTransform panel, GameUI ui)
    {
        var airTime = Ui.Image(panel, "AirTime", Top, new Vector2(0f, -290f), new Vector2(380f, 80f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        airTime.RaycastTarget = false;
        ui.airTimeText = Text(airTime, "AirTimeText", "AIR TIME", 40f, Center, Vector2.Zero, new Vector2(340f, 64f), TextAnchor.MiddleCenter, Accent);
        ui.airTime = airTime.GameObject;
        ui.frontFlip = Popup(panel, "FrontFlip", "FRONT FLIP!");
        ui.backFlip = Popup(panel, "BackFlip", "BACK FLIP!");
        // Three stacking places, 80 apart at -380, -460 and -540. The step equals the height of a
        // flip pop-up, so labels in neighbouring places do not overlap.
        ui.position1 = Ui.Rect(panel, "Position1", Top, new Vector2(0f, -380f), new Vector2(10f, 10f));
        ui.position2 = Ui.Rect(panel, "Position2", Top, new Vector2(0f, -460f), new Vector2(10f, 10f));
        ui.position3 = Ui.Rect(panel, "Position3", Top, new Vector2(0f, -540f), new Vector2(10f, 10f));
    }

    private static GameObject Popup(RectTransform panel, string name, string text)
    {
        // Both flips are built on the same spot, which is also the first stacking place, and start
        // inactive.
        var label = Text(panel, name, text, 60f, Top, new Vector2(0f, -380f), new Vector2(600f, 80f), TextAnchor.MiddleCenter, Gold);
        label.Bold = true;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>Gas and brake on the right with jump above gas, leans on the left; the mirrored layout swaps the sides.</summary>
    private static void BuildControls(RectTransform panel, GameUI ui)
    {
        // These lists are filled by both layouts, so each ends up holding the normal and the
        // mirrored button for one control.
        var throttle = new List<GameObject>();
        var brake = new List<GameObject>();
        var leanForward = new List<GameObject>();
        var leanBack = new List<GameObject>();
        var hints = new List<(List<GameObject> List, GameObject Hint)>();
        var plain = new List<MotoXMobileButtons>();
        // Builds one complete control set and also adds to the lists captured from the method, so
        // the order of the two calls below sets the order in the final arrays.
        MotoXMobileInputs Layout(string name, bool mirrored)
        {
            var root = Ui.Rect(panel, name, Center, Vector2.Zero, Vector2.Zero);
            root.Stretch();
            var inputs = root.GameObject.AddComponent<MotoXMobileInputs>();
            root.GameObject.AddComponent<TouchControlsFade>().group = root.GameObject.AddComponent<CanvasGroup>();
            var gasSide = mirrored ? BottomLeft : BottomRight;
            var leanSide = mirrored ? BottomRight : BottomLeft;
            // Flips the sign of the horizontal offsets when the anchors change sides. The throttle
            // is at -170 from the right corner normally and at +170 from the left corner when
            // mirrored, so it keeps its distance from the edge.
            var s = mirrored ? -1f : 1f;
            inputs.throttleButton = Control<MotoXMobileButtonsthrottle>(root, "Throttle", Sprites.Gas, Go, gasSide, new Vector2(-170f * s, 170f), ControlSize + 20f, throttle, hints, RideAction.Throttle);
            inputs.brakeButton = Control<MotoXMobileButtons>(root, "Brake", Sprites.Brake, Stop, gasSide, new Vector2(-410f * s, 150f), ControlSize, brake, hints, RideAction.Brake);
            // Jump passes null for the tutorial list, so it gets no hint arrow and appears in none
            // of the tutorial arrays.
            inputs.jumpButton = Control<MotoXMobileButtons>(root, "Jump", Sprites.Jump, Calm, gasSide, new Vector2(-170f * s, 410f), ControlSize - 30f, null, hints, RideAction.Jump);
            inputs.tiltLeftButton = Control<MotoXMobileButtons>(root, "LeanBackward", Sprites.LeanBack, Neutral, leanSide, new Vector2(170f * s, 160f), ControlSize, leanBack, hints, RideAction.LeanBack);
            inputs.tiltRightButton = Control<MotoXMobileButtons>(root, "LeanForward", Sprites.LeanForward, Neutral, leanSide, new Vector2(410f * s, 160f), ControlSize, leanForward, hints, RideAction.LeanForward);
            // The throttle is left out because it has a type of its own; the other four from each
            // layout make eight entries in ui.mobileButtons.
            plain.AddRange([inputs.brakeButton, inputs.tiltLeftButton, inputs.tiltRightButton, inputs.jumpButton]);
            return inputs;
        }

        ui.flipControls.normalControls = Layout("NormalControls", mirrored: false);
        ui.flipControls.flippedControls = Layout("FlippedControls", mirrored: true);
        // Hints are added only after both layouts exist, so buttons come first in each list. The
        // throttle list ends as normal button, mirrored button, normal hint, mirrored hint. The
        // tuple holds the list itself, so this adds to the lists declared above.
        foreach (var (list, hint) in hints)
        {
            list.Add(hint);
        }

        // The spreads copy the lists, so they have to come after the loop; a hint added later
        // would not reach the arrays.
        ui.mobileButtons = [.. plain];
        ui.ThrottleButton = [.. throttle];
        ui.BrakeButton = [.. brake];
        ui.LeanForwardButton = [.. leanForward];
        ui.LeanBackwardButton = [.. leanBack];
    }

    /// <summary>
    /// One round control: a hit circle with its own canvas (lifted above the tutorial background while
    /// highlighted), a shadow as child 0 and the face as child 1 (its pulse runs while highlighted), the face
    /// holding the unpressed and pressed icons. A tutorial hint arrow is queued for the control's array, with the
    /// key and pad button bound to the control written above it.
    /// </summary>
    private static T Control<T>(RectTransform layout, string name, Sprite icon, Color color, Vector2 anchor, Vector2 position, float size, List<GameObject>? tutorial, List<(List<GameObject>, GameObject)> hints, RideAction action)
        where T : MotoXHoldButton, new()
    {
        // Fully transparent but still a raycast target, so it takes the touch while the face and
        // shadow above it are only for show.
        var hit = Ui.Image(layout, name, anchor, position, new Vector2(size, size), Color.Clear, Sprites.Circle);
        hit.RaycastTarget = true;
        hit.GameObject.AddComponent<Canvas>().SortingOrder = LiftedOrder;
        // The shadow must be created before the face, and nothing may come between them, because
        // the children are told apart by index.
        Ui.Image(hit, "Shadow", Center, new Vector2(0f, -8f), new Vector2(size, size), new Color(0f, 0f, 0f, 0.3f), Sprites.Circle).RaycastTarget = false;
        var face = Ui.Image(hit, "Face", Center, Vector2.Zero, new Vector2(size, size), new Color(color.R, color.G, color.B, 0.82f), Sprites.Circle);
        face.Gradient = 0.15f;
        face.RaycastTarget = false;
        face.GameObject.AddComponent<PulseAnimator>().Enabled = false;
        // Both icons lie on the same centre, and the pressed one is slightly larger: for a size of
        // 190, about 118 against 105.
        var unpressed = Ui.Image(face, "Unpressed", Center, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f), Color.White, icon);
        unpressed.RaycastTarget = false;
        var pressed = Ui.Image(face, "Pressed", Center, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), Gold, icon);
        pressed.RaycastTarget = false;
        var button = hit.GameObject.AddComponent<T>();
        button.pressedIcon = pressed.GameObject;
        button.unpressedIcon = unpressed.GameObject;
        if (tutorial is not null)
        {
            tutorial.Add(hit.GameObject);
            // A child of the layout and not of the button, so the button's own changes do not
            // carry over to it. It sits half the button plus 70 higher: for the throttle 105 + 70
            // = 175, which puts it at 345.
            var hint = Ui.Image(layout, name + "Hint", anchor, position + new Vector2(0f, (size * 0.5f) + 70f), new Vector2(90f, 90f), Accent, Sprites.ArrowDown);
            hint.RaycastTarget = false;
            hint.GameObject.AddComponent<Canvas>().SortingOrder = LiftedOrder;
            // Beside the arrow, on the side towards the middle of the screen, clear of the other buttons.
            var towardsMiddle = anchor.X > 0.5f ? -1f : 1f;
            // The side comes from the anchor and not from the layout's name, so one rule serves
            // both: -230 for a right-hand control, +230 for a left-hand one.
            var keys = Ui.Image(hint, "Keys", Center, new Vector2(towardsMiddle * 230f, 30f), new Vector2(300f, 70f), new Color(0f, 0f, 0f, 0.7f), Sprites.Pill);
            keys.RaycastTarget = false;
            var bound = hint.GameObject.AddComponent<ControlHint>();
            bound.action = action;
            bound.label = Text(keys, "KeysText", string.Empty, 36f, Center, Vector2.Zero, new Vector2(280f, 60f));
            bound.label.Bold = true;
            hint.GameObject.SetActive(false);
            // Queued and not added at once, since the list must first receive the buttons of both
            // layouts.
            hints.Add((tutorial, hint.GameObject));
        }

        return button;
    }
}
