/*
 * Builds the panels that open over the ride (pause, revive, rating and mode choice), together with
 * the tutorial overlay, the black fade and the flying coin. Each builder creates its objects,
 * binds their clicks to GameUI methods and stores on GameUI the references it needs to show or
 * update them. BuildPause appends to ui.currentMode, so it must run after BuildHud has started
 * that list. AdButton and AddPulse are shared helpers, and the garage pages use AdButton too.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;
using static ThrottleRidge.Game.GameUi.GameScreenStyle;

namespace ThrottleRidge.Game.GameUi;

// Pause, revive, rate and mode panels, the tutorial overlay and the fades.
public static partial class GameScreenBuilder
{
    private static readonly Vector2 WideButton = new(420f, 110f);

    private static void BuildPause(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "PausePanel", dim: true);
        ui.pausePanel = panel.GameObject;
        var card = CardWithTitle(panel, "PauseCard", new Vector2(900f, 760f), "PAUSED");
        ui.levelNumber = Text(card, "LevelNumber", "#1", 36f, Top, new Vector2(-300f, -70f), new Vector2(160f, 50f), TextAnchor.MiddleLeft, Muted);
        var pauseMode = Text(card, "ModeText", string.Empty, 36f, Top, new Vector2(300f, -70f), new Vector2(200f, 50f), TextAnchor.MiddleRight, Muted);
        // Appends to the list begun by the riding display, so both mode labels are reached through
        // the one collection.
        ui.currentMode = [.. ui.currentMode, pauseMode];

        Action(card, "ResumeButton", "RESUME", Center, new Vector2(0f, 130f), new Vector2(560f, 120f), Go, Sprites.Play, ui.Resume);
        ui.restartBtnGame = Action(card, "RestartButton", "RESTART", Center, new Vector2(-145f, -10f), new Vector2(270f, 110f), Accent, Sprites.Restart, () => ui.Restart(3));
        Action(card, "MenuButton", "MENU", Center, new Vector2(145f, -10f), new Vector2(270f, 110f), Calm, Sprites.Home, () => ui.Menu(3));
        Action(card, "ModeButton", "MODE", Center, new Vector2(0f, -140f), new Vector2(560f, 100f), Neutral, Sprites.Settings, ui.UIMode);

        var row = Ui.Image(card, "MirroredControls", Bottom, new Vector2(0f, 45f), new Vector2(760f, 110f), new Color(0f, 0f, 0f, 0.25f), Sprites.Rounded, 30f);
        row.RaycastTarget = false;
        Text(row, "Caption", "MIRRORED CONTROLS", 32f, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(360f, 60f), TextAnchor.MiddleLeft);
        // The arrows and the on and off buttons below all call the same FlipControls, so each
        // press toggles; none of them sets a particular state.
        ui.flipControls.prevButton = Arrow(row, "Prev", new Vector2(-260f, 0f), Sprites.ChevronLeft, ui.FlipControls);
        ui.flipControls.nextButton = Arrow(row, "Next", new Vector2(-20f, 0f), Sprites.ChevronRight, ui.FlipControls);
        // The on and off buttons share one position and size and have no text of their own, so
        // only one should be active at a time; the label built after them serves both.
        ui.flipControls.onButton = Action(row, "OnButton", string.Empty, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(150f, 80f), Go, null, ui.FlipControls).GameObject;
        ui.flipControls.offButton = Action(row, "OffButton", string.Empty, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(150f, 80f), Neutral, null, ui.FlipControls).GameObject;
        ui.flipControls.onOffText = Text(row, "OnOffText", "off", 36f, new Vector2(1f, 0.5f), new Vector2(-100f, 4f), new Vector2(150f, 60f));
        ui.flipControls.onOffText.Bold = true;
        // The label covers the button beneath it, so it must not catch clicks, or a tap on the
        // word would not reach the switch.
        ui.flipControls.onOffText.RaycastTarget = false;
    }

    /// <summary>An arrow beside the mirrored-controls switch: with two states, either arrow flips it.</summary>
    private static GameObject Arrow(Component row, string name, Vector2 position, Sprite icon, Action flip)
    {
        var arrow = Ui.Image(row, name, new Vector2(1f, 0.5f), position, new Vector2(60f, 60f), Color.White, icon);
        // The arrow is a bare image, so it has to accept raycasts and serve as its own button's
        // target graphic.
        arrow.RaycastTarget = true;
        var button = arrow.GameObject.AddComponent<Button>();
        button.TargetGraphic = arrow;
        button.OnClick.AddListener(flip);
        return arrow.GameObject;
    }

    private static void BuildRevive(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "RevivePanel", dim: true);
        ui.revivePanel = panel.GameObject;
        var card = CardWithTitle(panel, "ReviveCard", new Vector2(860f, 760f), "REVIVE?");
        Text(card, "Hint", "Ride on from the last checkpoint", 34f, Top, new Vector2(0f, -170f), new Vector2(700f, 50f), TextAnchor.MiddleCenter, Muted);

        var ringBack = Ui.Image(card, "TimerRing", Center, new Vector2(0f, 40f), new Vector2(240f, 240f), new Color(0f, 0f, 0f, 0.35f), Sprites.Circle);
        ringBack.RaycastTarget = false;
        // Three stacked circles make the ring: a dark back of 240, this radial fill of the same
        // size, and an inner disc of 190 that covers the middle and leaves a band 25 wide. The
        // fill starts at 1, a full ring.
        var ring = Ui.Image(ringBack, "Fill", Center, Vector2.Zero, new Vector2(240f, 240f), Accent, Sprites.Circle);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        ring.RaycastTarget = false;
        var inner = Ui.Image(ringBack, "Inner", Center, Vector2.Zero, new Vector2(190f, 190f), Card, Sprites.Circle);
        inner.RaycastTarget = false;
        ui.reviveTimerFill = ring;
        ui.reviveTimerText = Text(inner, "TimerText", "5", 110f, Center, Vector2.Zero, new Vector2(170f, 150f));
        ui.reviveTimerText.Bold = true;
        // The number is a child of the inner disc, so it takes on the disc's pulse as well as its
        // own stronger one.
        AddPulse(ui.reviveTimerText.GameObject, 0.25f);
        AddPulse(inner.GameObject, 0.08f);

        var coinsButton = Action(card, "ReviveWithCoins", string.Empty, Bottom, new Vector2(-200f, 90f), new Vector2(360f, 120f), Calm, null, () => ui.Revive("coins"));
        var price = CoinLabel(coinsButton, "Price", Center, new Vector2(-30f, 4f), 200f, 50f);
        ui.reviveWithCoinsButton = coinsButton.GameObject;
        ui.reviveWithAdButton = AdButton(card, "ReviveWithAd", "FREE", Bottom, new Vector2(200f, 90f), new Vector2(360f, 120f), RewardType.Revive, ui).GameObject;
        // An alternative to the pair above and not an addition: centred and 520 wide, it would
        // overlap both, so it starts inactive and must not be shown with them. Its click takes the
        // same coin route as the smaller button.
        var offline = Action(card, "ReviveWithCoinsOffline", string.Empty, Bottom, new Vector2(0f, 90f), new Vector2(520f, 120f), Calm, null, () => ui.Revive("coins"));
        var offlinePrice = CoinLabel(offline, "Price", Center, new Vector2(-30f, 4f), 260f, 50f);
        offline.GameObject.SetActive(false);
        ui.reviveWithCoinsButton2 = offline.GameObject;
        // Both price labels go into one list, so the amount can be written to whichever button is
        // showing.
        ui.reviveAmountText = [price, offlinePrice];
    }

    private static void BuildRateUs(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "RateUsPanel", dim: true);
        ui.rateUsPanel = panel.GameObject;
        var card = CardWithTitle(panel, "RateCard", new Vector2(820f, 560f), "ENJOYING THE RIDE?");
        for (var i = 0; i < 5; i++)
        {
            // The stars are decoration and take no clicks. Offsets from the middle one run -220,
            // -110, 0, 110 and 220.
            Ui.Image(card, "Star" + i, Center, new Vector2((i - 2) * 110f, 40f), new Vector2(90f, 90f), Gold, Sprites.Star).RaycastTarget = false;
        }

        Action(card, "RateButton", "RATE US", Bottom, new Vector2(110f, 100f), new Vector2(380f, 110f), Go, Sprites.Star, ui.RateUsButton);
        // Closing this way also calls ShowSquareForOnlyWinpage, so hiding the panel by other means
        // would skip that step. The panel is read when the button is clicked, and a null one is
        // passed over.
        Action(card, "LaterButton", "LATER", Bottom, new Vector2(-220f, 100f), new Vector2(240f, 110f), Neutral, null, () =>
        {
            ui.rateUsPanel?.SetActive(false);
            ui.ShowSquareForOnlyWinpage();
        }).IsBack = true;
    }

    private static void BuildMode(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "ModePanel", dim: true);
        ui.modePanel = panel.GameObject;
        var card = CardWithTitle(panel, "ModeCard", new Vector2(1200f, 700f), "CHOOSE MODE");
        ui.modePageLevelText = Text(card, "LevelText", "level 1", 40f, Top, new Vector2(0f, -140f), new Vector2(600f, 56f), TextAnchor.MiddleCenter, Muted);
        // Names, colours and views share one index, which is also the number given to SelectMode,
        // so their order and length must match the loop below.
        string[] names = ["EASY", "MEDIUM", "HARD"];
        Color[] colors = [Go, Accent, Stop];
        var views = new ModeButtonView[3];
        for (var m = 0; m < 3; m++)
        {
            // The copy is needed because a for loop has a single variable shared by every lambda;
            // capturing m directly would make all three buttons call SelectMode(3).
            var mode = m;
            var button = Action(card, names[m], names[m], Center, new Vector2((m - 1) * 360f, -40f), new Vector2(320f, 300f), colors[m], null, () => ui.SelectMode(mode));
            var view = new ModeButtonView();
            // The effect itself is off; only the multiplying colour remains for tinting the whole
            // button.
            var tint = button.GameObject.AddComponent<UiEffect>();
            tint.Mode = EffectMode.None;
            tint.ColorMode = ColorMode.Multiply;
            view.tint = tint;
            var stars = new List<GameObject?>();
            for (var s = 0; s <= m; s++)
            {
                // Mode m gets m + 1 stars, centred by taking off half of m: one star at 0, two at
                // -32 and 32, three at -64, 0 and 64.
                var slot = Ui.Image(button, "Star" + s, Top, new Vector2((s - (m * 0.5f)) * 64f, -30f), new Vector2(56f, 56f), new Color(0f, 0f, 0f, 0.3f), Sprites.Star);
                slot.RaycastTarget = false;
                var filled = Ui.Image(slot, "Filled", Center, Vector2.Zero, new Vector2(56f, 56f), Gold, Sprites.Star);
                filled.RaycastTarget = false;
                stars.Add(filled.GameObject);
            }

            // Only the gold images are listed, so switching them off leaves the dark slots visible
            // as stars still to be won.
            view.starsFilled = [.. stars];
            var tick = Ui.Image(button, "Tick", TopRight, new Vector2(14f, 14f), new Vector2(70f, 70f), Go, Sprites.Circle);
            tick.RaycastTarget = false;
            Ui.Image(tick, "Icon", Center, Vector2.Zero, new Vector2(48f, 48f), Color.White, Sprites.Tick).RaycastTarget = false;
            view.tickIcon = tick.GameObject;
            view.rewardText = Text(button, "Rewards", "rewards: 0", 30f, Bottom, new Vector2(0f, 40f), new Vector2(290f, 44f));
            view.rewardRow = view.rewardText.GameObject;
            // Uses the same place as the rewards text, so the two rows are meant to take turns;
            // each has its own row reference for switching.
            view.bestTimeText = Text(button, "BestTime", "best time: 00:00.00", 28f, Bottom, new Vector2(0f, 40f), new Vector2(290f, 44f));
            view.bestTimeRow = view.bestTimeText.GameObject;
            views[m] = view;
        }

        ui.modeButtons = views;

        Action(card, "CloseButton", string.Empty, TopRight, new Vector2(-60f, -60f), new Vector2(90f, 90f), Stop, Sprites.Close, ui.Back).IsBack = true;
        // A fixed text that is not worked out from the payouts, so it has to be edited by hand if
        // they change.
        Text(card, "Hint", "Each new star pays coins: Easy 1, Medium 2, Hard 3", 32f, Bottom, new Vector2(0f, 60f), new Vector2(1000f, 50f), TextAnchor.MiddleCenter, Muted);
    }

    private static void BuildTutorial(Canvas canvas, GameUI ui)
    {
        var bg = Ui.Fill(canvas, "TutorialBg", new Color(0f, 0f, 0f, 0.6f));
        bg.RaycastTarget = true;
        var close = bg.GameObject.AddComponent<Button>();
        close.TargetGraphic = bg;
        // A scale of 1 keeps the full-screen backdrop from shrinking at a press, which would
        // uncover the edges of the screen.
        close.PressedScale = 1f;
        close.OnClick.AddListener(ui.TutorialPageOff);
        var pill = Ui.Image(bg, "Instruction", Top, new Vector2(0f, -300f), new Vector2(1300f, 120f), Card, Sprites.Pill);
        // Lets taps on the instruction fall through to the backdrop, so a tap there closes the
        // tutorial as well.
        pill.RaycastTarget = false;
        ui.tutriolinfotext = Text(pill, "InfoText", string.Empty, 46f, Center, Vector2.Zero, new Vector2(1220f, 96f));
        ui.tutriolinfotext.Bold = true;
        bg.GameObject.SetActive(false);
        ui.tutorialBg = bg.GameObject;
    }

    private static void BuildFades(Canvas canvas, GameUI ui)
    {
        var fade = Ui.Fill(canvas, "BlackFade", new Color(0f, 0f, 0f, 0.85f));
        // While active, the fade catches clicks meant for whatever lies beneath it; it starts
        // inactive so that it blocks nothing.
        fade.RaycastTarget = true;
        fade.GameObject.SetActive(false);
        ui.blackFade = fade.GameObject;

        var coin = Ui.Image(canvas, "FlyingCoin", Center, Vector2.Zero, new Vector2(56f, 56f), Color.White, Sprites.Coin);
        // The coin must not catch clicks while it is drawn over other elements.
        coin.RaycastTarget = false;
        coin.GameObject.SetActive(false);
        ui.coinSprite = coin.GameObject;
    }

    /// <summary>A rewarded-advert button carrying the reward it grants.</summary>
    private static Button AdButton(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, RewardType reward, GameUI ui)
    {
        var button = Ui.Button(parent, name, text, anchor, position, size, Go, Sprites.Video);
        var type = button.GameObject.AddComponent<SetAdRewardType>();
        type.type = reward;
        // The handler receives the component and not the enum value, so the reward type stays
        // attached to the button that asked for it.
        button.OnClick.AddListener(() => ui.WatchRewardedAd(type));
        return button;
    }

    /// <summary>A pulse tween set up on the element, restarted at each second of the count-down.</summary>
    private static void AddPulse(GameObject target, float strength)
    {
        var pulse = target.AddComponent<TweenAnimation>();
        pulse.AnimationType = TweenAnimationType.PunchScale;
        pulse.EndValue = new Vector3(strength, strength, 0f);
        pulse.Duration = 0.4f;
        pulse.Vibrato = 4;
        // Without autoplay nothing moves when the panel is built, and without autokill the tween
        // survives its first run and can be started again.
        pulse.Autoplay = false;
        pulse.Autokill = false;
    }
}
