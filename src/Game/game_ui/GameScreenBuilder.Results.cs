/*
 * Builds the two result panels, one for a finished level and one for a failed one, and stores in
 * GameUI the labels and objects that change at run time. Build calls BuildWin and then BuildLose,
 * and that order matters: the first creates the badge arrays and the second extends them. The
 * small helpers below lay out rows, tags and banners from an index or a position. Nothing is
 * filled in with real results here; labels start with placeholder text, and buttons only forward
 * presses to GameUI.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;
using static ThrottleRidge.Game.GameUi.GameScreenStyle;

namespace ThrottleRidge.Game.GameUi;

// The win and lose panels.
public static partial class GameScreenBuilder
{
    private static readonly Vector2 RoundButton = new(120f, 120f);

    /// <summary>
    /// The stars are written by index into ui.winPanelStars.starsFilled, so that array must exist
    /// with at least three places before this runs. Optional parts such as tags, badges and item
    /// banners are created hidden and have to be switched on when they apply.
    /// </summary>
    private static void BuildWin(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "FinishPanel", dim: true);
        ui.finishPanel = panel.GameObject;
        // Created with zero size and then stretched over the panel, so the confetti is not limited
        // to the card.
        var confettiLayer = Ui.Rect(panel, "Confetti", Center, Vector2.Zero, Vector2.Zero);
        confettiLayer.Stretch();
        confettiLayer.GameObject.AddComponent<ScreenParticles>().Kind = ScreenParticleKind.Confetti;
        ui.confetti = confettiLayer.GameObject;

        var card = CardWithTitle(panel, "WinCard", new Vector2(1360f, 900f), "LEVEL COMPLETE");
        // Star i sits at x = (i - 1) * 120, giving -120, 0 and 120, with the middle one 15 units
        // higher than its neighbours. The dark slot stays visible as the empty star; only the gold
        // child goes into starsFilled, so hiding it leaves the slot showing.
        for (var i = 0; i < 3; i++)
        {
            var slot = Ui.Image(card, "Star" + (i + 1), Top, new Vector2((i - 1) * 120f, i == 1 ? -160f : -175f), new Vector2(100f, 100f), new Color(0f, 0f, 0f, 0.35f), Sprites.Star);
            slot.RaycastTarget = false;
            var filled = Ui.Image(slot, "Filled", Center, Vector2.Zero, new Vector2(100f, 100f), Gold, Sprites.Star);
            filled.RaycastTarget = false;
            ui.winPanelStars.starsFilled[i] = filled.GameObject;
        }

        var stats = Ui.Rect(card, "Stats", Center, new Vector2(-350f, -55f), new Vector2(520f, 400f));
        ui.levelDuration = StatRow(stats, "Time", "TIME", 0);
        ui.finalTestTimerText = StatRow(stats, "TotalTime", "TOTAL TIME", 1);
        // Continues the 90 unit step of the two StatRow lines above it, which sit at 0 and -90.
        // Changing the step in StatRow means moving this label and the tags below it as well.
        ui.reviveCountText = Text(stats, "ReviveCount", "no. of revives : 0", 32f, Top, new Vector2(0f, -180f), new Vector2(500f, 50f), TextAnchor.MiddleLeft, Muted);
        ui.newBestTime = Tag(stats, "NewBestTime", "NEW BEST TIME!", new Vector2(0f, -245f), Accent);
        ui.newWorldUnlocked = [Tag(stats, "NewWorldUnlocked", "NEW WORLD UNLOCKED!", new Vector2(0f, -315f), Go)];
        // Hidden as well as empty, so setting its text is not enough to make it appear.
        ui.bestRunText = Text(card, "BestRunText", string.Empty, 32f, Top, new Vector2(0f, -262f), new Vector2(1000f, 46f));
        ui.bestRunText.Bold = true;
        ui.bestRunText.GameObject.SetActive(false);
        Action(card, "WatchReplayButton", string.Empty, TopRight, new Vector2(-40f, -40f), new Vector2(110f, 110f), Calm, Sprites.Play, ui.WatchReplay);

        var rewards = Ui.Rect(card, "Rewards", Center, new Vector2(300f, -55f), new Vector2(600f, 400f));
        (ui.frontFlips, ui.fFlipsRewardText) = FlipRow(rewards, "FrontFlips", "FRONT FLIPS", 0);
        (ui.backFlips, ui.bFlipsRewardText) = FlipRow(rewards, "BackFlips", "BACK FLIPS", 1);
        var stuntRow = RowRect(rewards, "StuntRow", 2);
        Text(stuntRow, "Caption", "STUNTS", 34f, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(260f, 56f), TextAnchor.MiddleLeft);
        // The label sits inside its own box rather than directly on the row. The -80 offset leaves
        // space for the coin icon, which CoinLabel places 44 * 1.15 = 50.6 units from the label's
        // right edge.
        var stuntValue = Ui.Rect(stuntRow, "Value", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(220f, 60f));
        ui.StuntRewardText = CoinLabel(stuntValue, "StuntReward", Center, Vector2.Zero, 220f);
        var levelRow = RowRect(rewards, "LevelRewardRow", 3);
        Text(levelRow, "Caption", "LEVEL REWARD", 34f, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(280f, 56f), TextAnchor.MiddleLeft);
        ui.levelRewardText = CoinLabel(levelRow, "LevelReward", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), 200f);
        // Belongs to the stats column although it is created among the rewards, so its position is
        // measured from the top of that column.
        ui.alreadyEarned = Tag(stats, "AlreadyEarned", "STARS ALREADY EARNED", new Vector2(0f, -360f), Neutral, small: true);
        var totalBar = Ui.Image(rewards, "TotalRow", Bottom, Vector2.Zero, new Vector2(600f, 90f), new Color(0f, 0f, 0f, 0.3f), Sprites.Pill);
        totalBar.RaycastTarget = false;
        Text(totalBar, "Caption", "TOTAL", 42f, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 60f), TextAnchor.MiddleLeft).Bold = true;
        ui.totalCoinsText = CoinLabel(totalBar, "TotalCoins", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), 260f, 52f);
        ui.totalCoinsText.Bold = true;

        Action(card, "RestartButton", string.Empty, Bottom, new Vector2(-590f, 50f), RoundButton, Accent, Sprites.Restart, () => ui.Restart(1));
        Action(card, "MenuButton", string.Empty, Bottom, new Vector2(-460f, 50f), RoundButton, Calm, Sprites.Home, () => ui.Menu(1));
        Action(card, "WorldsButton", string.Empty, TopLeft, new Vector2(40f, -40f), new Vector2(110f, 110f), Calm, Sprites.ChevronLeft, () => LeaveToWorlds(ui, 1));
        Action(card, "ModeButton", string.Empty, Bottom, new Vector2(-330f, 50f), RoundButton, Neutral, Sprites.Settings, ui.UIMode);
        // The 1 marks a press from the win panel, and BuildLose passes 2. OpenGarage uses it to
        // choose the interstitial: 1 asks for the win one, 2 for the fail one. The badge is a
        // child of its button and is kept in a local until the arrays are filled at the end.
        var bikeNotif = Badge(Action(card, "BikesButton", "BIKES", Bottom, new Vector2(-140f, 55f), new Vector2(200f, 110f), Neutral, null, () => ui.UIBike(1)), "Badge");
        var charNotif = Badge(Action(card, "RidersButton", "RIDERS", Bottom, new Vector2(75f, 55f), new Vector2(200f, 110f), Neutral, null, () => ui.UICharacter(1)), "Badge");
        ui.x2Button = AdButton(card, "X2Button", "x2", Bottom, new Vector2(315f, 50f), new Vector2(200f, 120f), RewardType.x2Reward, ui).GameObject;
        ui.nextLevelButton = Action(card, "NextButton", "NEXT", Bottom, new Vector2(545f, 50f), new Vector2(240f, 120f), Go, Sprites.ArrowRight, ui.NextLevel).GameObject;
        // Takes the place of the x2 and NEXT buttons together. Those span x from 215 to 415 and
        // from 425 to 665, while this one spans 185 to 665, so it would cover both if shown with
        // them. It starts hidden for that reason and runs the same NextLevel.
        var bigNext = Action(card, "NextButtonWide", "NEXT LEVEL", Bottom, new Vector2(425f, 50f), new Vector2(480f, 120f), Go, Sprites.ArrowRight, ui.NextLevel);
        bigNext.GameObject.SetActive(false);
        ui.nextLevelButton2 = bigNext.GameObject;

        ui.bikeAvailable = ItemBanner(panel, "BikeAvailable", "A NEW BIKE IS WITHIN REACH!", ui.OpenBikePage, ui);
        ui.charAvailable = ItemBanner(panel, "CharacterAvailable", "A NEW RIDER IS WITHIN REACH!", ui.OpenCharacterPage, ui);

        // Invisible because its colour is clear, yet it takes presses over the whole panel while
        // it is active.
        var blocker = Ui.Fill(panel, "ClickBlocker", Color.Clear);
        blocker.RaycastTarget = true;
        ui.clickBlocker = blocker.GameObject;
        // A plain assignment that drops whatever the arrays held, so it has to happen before
        // BuildLose adds its own badges.
        ui.bikeNotif = [bikeNotif];
        ui.charNotif = [charNotif];
    }

    private static void BuildLose(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "LosePanel", dim: true);
        ui.losePanel = panel.GameObject;
        var card = CardWithTitle(panel, "LoseCard", new Vector2(980f, 720f), "LEVEL FAILED");
        var crash = Ui.Image(card, "CrashIcon", Center, new Vector2(0f, 120f), new Vector2(170f, 170f), Stop, Sprites.Close);
        crash.RaycastTarget = false;
        ui.skipButton = AdButton(card, "SkipButton", "SKIP LEVEL", Center, new Vector2(-210f, -80f), WideButton - new Vector2(40f, 0f), RewardType.SkipLevel, ui).GameObject;
        ui.retryButton = Action(card, "RetryButton", "RETRY", Center, new Vector2(210f, -80f), WideButton - new Vector2(40f, 0f), Accent, Sprites.Restart, () => ui.Restart(2)).GameObject;
        // Spans x from -300 to 300 and so covers the centres of the skip and retry buttons at -210
        // and 210. Show either that pair or this one; both retry buttons run the same Restart(2).
        ui.retryButton2 = Action(card, "RetryButtonWide", "RETRY", Center, new Vector2(0f, -80f), new Vector2(600f, 120f), Accent, Sprites.Restart, () => ui.Restart(2)).GameObject;
        Action(card, "MenuButton", string.Empty, BottomLeft, new Vector2(110f, 90f), RoundButton, Calm, Sprites.Home, () => ui.Menu(2));
        Action(card, "WorldsButton", string.Empty, TopLeft, new Vector2(40f, -40f), new Vector2(110f, 110f), Calm, Sprites.ChevronLeft, () => LeaveToWorlds(ui, 2));
        Action(card, "ModeButton", string.Empty, BottomLeft, new Vector2(250f, 90f), RoundButton, Neutral, Sprites.Settings, ui.UIMode);
        var bikeNotif = Badge(Action(card, "BikesButton", "BIKES", BottomRight, new Vector2(-350f, 90f), new Vector2(200f, 100f), Neutral, null, () => ui.UIBike(2)), "Badge");
        var charNotif = Badge(Action(card, "RidersButton", "RIDERS", BottomRight, new Vector2(-130f, 90f), new Vector2(200f, 100f), Neutral, null, () => ui.UICharacter(2)), "Badge");
        Action(card, "WatchReplayButton", string.Empty, TopRight, new Vector2(-40f, -40f), new Vector2(110f, 110f), Calm, Sprites.Play, ui.WatchReplay);
        // Makes a new array with the win badge first and the lose badge second. The availability
        // checks in GameUI hand the whole array to Show, so one check serves both result panels.
        ui.bikeNotif = [.. ui.bikeNotif, bikeNotif];
        ui.charNotif = [.. ui.charNotif, charNotif];
    }

    /// <summary>Back to the menu opening on the worlds page.</summary>
    private static void LeaveToWorlds(GameUI ui, int adIndex)
    {
        // Menu receives only the ad index and says nothing about a page, so the worlds page is
        // requested before it is called.
        ui.ToWorldsPage(true);
        ui.Menu(adIndex);
    }

    /// <summary>
    /// Returns only the value label, since the caption never changes. Rows are 80 high and 90
    /// apart, which leaves a gap of 10.
    /// </summary>
    private static Label StatRow(RectTransform parent, string name, string caption, int index)
    {
        var row = Ui.Rect(parent, name, Top, new Vector2(0f, -index * 90f), new Vector2(500f, 80f));
        Text(row, "Caption", caption, 32f, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 50f), TextAnchor.MiddleLeft, Muted);
        var value = Text(row, "Value", "00:00.00", 44f, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(260f, 60f), TextAnchor.MiddleRight);
        value.Bold = true;
        return value;
    }

    /// <summary>
    /// Rows are 68 high and 78 apart, so index 2 lands at y = -156. The pill ignores presses.
    /// </summary>
    private static RectTransform RowRect(RectTransform parent, string name, int index)
    {
        var row = Ui.Image(parent, name, Top, new Vector2(0f, -index * 78f), new Vector2(600f, 68f), new Color(0f, 0f, 0f, 0.18f), Sprites.Pill);
        row.RaycastTarget = false;
        return row.RectTransform;
    }

    /// <summary>
    /// The count label takes the bare name while the row and the reward label add a suffix, so the
    /// three objects stay distinct. The caller unpacks the pair straight into two GameUI fields.
    /// </summary>
    private static (Label Count, Label Reward) FlipRow(RectTransform parent, string name, string caption, int index)
    {
        var row = RowRect(parent, name + "Row", index);
        Text(row, "Caption", caption, 34f, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(240f, 56f), TextAnchor.MiddleLeft);
        var count = Text(row, name, "x0", 36f, Center, new Vector2(20f, 0f), new Vector2(100f, 56f));
        var reward = CoinLabel(row, name + "Reward", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), 180f);
        return (count, reward);
    }

    /// <summary>
    /// Starts hidden and returns the object to switch on. The text box is 30 narrower and 8 lower
    /// than the pill: 450 by 52 normally, 250 by 36 when small. Longer text shrinks to fit, since
    /// Text turns on BestFit.
    /// </summary>
    private static GameObject Tag(RectTransform parent, string name, string text, Vector2 position, Color color, bool small = false)
    {
        var size = small ? new Vector2(280f, 44f) : new Vector2(480f, 60f);
        var tag = Ui.Image(parent, name, Top, position, size, color, Sprites.Pill);
        tag.RaycastTarget = false;
        Text(tag, "Text", text, small ? 24f : 34f, Center, Vector2.Zero, size - new Vector2(30f, 8f)).Bold = true;
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    /// <summary>
    /// Takes presses itself, so they do not fall through to the card. LATER hides the bike and the
    /// rider banner together and brings back the square ad, so closing one closes both.
    /// </summary>
    private static GameObject ItemBanner(RectTransform panel, string name, string text, Action open, GameUI ui)
    {
        var banner = Ui.Image(panel, name, Center, Vector2.Zero, new Vector2(1000f, 420f), CardEdge, Sprites.Rounded, 40f);
        banner.RaycastTarget = true;
        Text(banner, "Text", text, 50f, Top, new Vector2(0f, -90f), new Vector2(900f, 80f)).Bold = true;
        Action(banner, "OpenButton", "TAKE A LOOK", Bottom, new Vector2(120f, 90f), new Vector2(400f, 110f), Go, null, open);
        Action(banner, "CloseButton", "LATER", Bottom, new Vector2(-230f, 90f), new Vector2(240f, 110f), Neutral, null, ui.ShowSquareForOnlyWinpagewithitemAvavliable).IsBack = true;
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }
}
