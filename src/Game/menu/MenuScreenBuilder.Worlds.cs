/*
 * Builds the route from picking a world to starting a ride: the scrolling world cards, a row of
 * ten level cards for each world, and the three mode cards. The builders leave the objects that
 * change at run time in MenuUI fields or in WorldUI, LevelButtonUI and ModeUI holders, with texts
 * blank or at a starting value. World and level buttons call back into MenuUI, while PLAY goes
 * through MenuManager to load the ride. Array and list positions carry the world, level and mode
 * numbers, so build order matters.
 */
using System.Collections.Immutable;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Game.Menu;

// The world list, the level lists of the ten worlds and the mode page.
public static partial class MenuScreenBuilder
{
    /// <summary>Display names of the ten worlds (the level page's title).</summary>
    public static readonly ImmutableArray<string> WorldNames =
        ["Sunny Hills", "Dusty Canyon", "Frozen Peaks", "Rusty Yard", "Pine Forest", "Lava Fields", "Harbour Docks", "Night City", "Sky Bridges", "Ridge Summit"];

    private const float WorldCardWidth = 380f;
    private const float LevelCardWidth = 250f;
    /// <summary>
    /// Space between neighbouring cards and also the margin at both ends of a row; PlaceInRow and
    /// the content widths must agree on it.
    /// </summary>
    private const float Gap = 36f;

    private static GameObject BuildWorldPage(Canvas canvas, MenuUI menu)
    {
        var page = Panel(canvas, "WorldPanel");
        var rect = page.GetComponent<RectTransform>()!;
        Header(rect, "WORLDS", () => menu.UIHome(6));
        // One gap before each card and one after the last: 10 * (380 + 36) + 36 = 4196 for the ten
        // worlds, wider than the 1760 view, hence the horizontal scroll.
        var contentWidth = (WorldNames.Length * (WorldCardWidth + Gap)) + Gap;
        var scroll = Ui.ScrollView(rect, "WorldScroll", Center, new Vector2(0f, -60f), new Vector2(1760f, 620f), new Vector2(contentWidth, 620f));
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = scroll.Content!;
        AnchorLeftMiddle(content);
        content.GameObject.AddComponent<ResetScrollPosition>();
        menu.worldContent = content;
        // Holds the rectangle of the world list's scroll view, not one from the level page,
        // whatever the name suggests.
        menu.levelRect = scroll.GameObject.GetComponent<RectTransform>();
        menu.worldUI = new WorldUI[WorldNames.Length];
        for (var w = 0; w < WorldNames.Length; w++)
        {
            menu.worldUI[w] = WorldCard(content, menu, w);
        }

        // The whole game's tally under the cards, and the banner of a finished game beside it.
        var tally = Ui.Rect(rect, "GameTally", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(900f, 70f));
        Ui.Image(tally, "Star", new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(52f, 52f), Gold, Sprites.Get("star"));
        menu.gameStarsText = Ui.Label(tally, "GameStars", string.Empty, 40f, new Vector2(0.5f, 0.5f), new Vector2(-60f, 0f), new Vector2(360f, 60f));
        menu.gameCompleteLabel = Tag(tally, "GameComplete", "GAME COMPLETE", Go, new Vector2(230f, 0f));
        menu.gameCompleteLabel.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds card w, counted from zero, while its object name and caption count from one: w = 3
    /// gives World4 and WORLD 4. The returned WorldUI points at the parts to be switched or filled
    /// later.
    /// </summary>
    private static WorldUI WorldCard(RectTransform content, MenuUI menu, int w)
    {
        var border = Ui.Image(content, "World" + (w + 1), Center, Vector2.Zero, new Vector2(WorldCardWidth, 540f), Ui.Ink, Sprites.Rounded, 36f);
        PlaceInRow(border.RectTransform, w, WorldCardWidth);
        border.RaycastTarget = true;
        var button = border.GameObject.AddComponent<Button>();
        var world = w;
        button.OnClick.AddListener(() => menu.UILevel(world));
        border.GameObject.AddComponent<Shine>();
        var face = Ui.Fill(border, "Face", WorldTint(w), 8f, 30f);
        face.Gradient = 0.3f;
        var highlighter = Ui.Image(border, "Glow", Center, Vector2.Zero, new Vector2(WorldCardWidth + 30f, 570f), new Color(1f, 0.85f, 0.3f, 0.25f), Sprites.Rounded, 44f);
        // The glow is created after the face but moved to first child, so it comes before the face
        // in child order. It is 30 larger than the card in both directions and so shows as a rim
        // of 15.
        highlighter.Transform.SetSiblingIndex(0);
        Ui.Label(face, "Number", "WORLD " + (w + 1), 34f, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(340f, 50f), TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.8f));
        Ui.Label(face, "Name", WorldNames[w], 46f, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(350f, 70f)).Bold = true;

        var progress = Ui.Rect(face, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(300f, 80f));
        var fill = Ui.ProgressBar(progress, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 30f), Gold, 0f);
        var progressText = Ui.Label(progress, "Percent", "0%", 34f, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 40f));
        var starsBox = Ui.Rect(face, "Stars", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 50f));
        Ui.Image(starsBox, "Star", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(44f, 44f), Gold, Sprites.Get("star"));
        var starsText = Ui.Label(starsBox, "StarsText", string.Empty, 34f, new Vector2(0.5f, 0.5f), new Vector2(25f, 0f), new Vector2(240f, 50f));

        var tick = Ui.Image(face, "Tick", Center, new Vector2(0f, -40f), new Vector2(140f, 140f), Go, Sprites.Get("tick"));
        var lockIcon = Ui.Image(face, "Lock", Center, new Vector2(0f, -20f), new Vector2(150f, 150f), Color.White, Sprites.Get("lock"));
        // CURRENT and NEW share one spot, as do IN PROGRESS and COMPLETED below, so at most one
        // tag of each pair should be active at a time.
        var current = Tag(face, "Current", "CURRENT", Accent, new Vector2(0f, 200f));
        var fresh = Tag(face, "New", "NEW", Danger, new Vector2(0f, 200f));
        var inProgress = Tag(face, "InProgress", "IN PROGRESS", Blue, new Vector2(0f, -10f));
        var completed = Tag(face, "Completed", "COMPLETED", Go, new Vector2(0f, -10f));
        var effect = border.GameObject.AddComponent<UiEffect>();
        effect.Mode = EffectMode.Greyscale;
        return new WorldUI
        {
            button = button,
            border = border,
            progressIcon = progress.GameObject,
            progressFill = fill,
            progressText = progressText,
            tickIcon = tick.GameObject,
            lockIcon = lockIcon.GameObject,
            starsText = starsText,
            newWorldHighlight = fresh,
            BnW = effect,
            highlighter = highlighter.GameObject,
            currentHighlighter = current,
            inProgressLabel = inProgress,
            completedLabel = completed,
        };
    }

    /// <summary>
    /// Builds one scroll view with ten contents lying over each other, one per world. menu.worlds
    /// and menu.levelContents keep them by world index, so that one can be shown and scrolled at a
    /// time.
    /// </summary>
    private static GameObject BuildLevelPage(Canvas canvas, MenuUI menu)
    {
        var page = Panel(canvas, "LevelPanel");
        var rect = page.GetComponent<RectTransform>()!;
        Header(rect, string.Empty, () => menu.UIWorld(2));
        // The page serves all the worlds, so its title starts empty. The label is fetched by the
        // name Header gives it, which means Header has to run first.
        menu.currentWorldText = rect.Transform.Find("Title")!.GameObject.GetComponent<Label>();
        menu.currentWorldProgressText = Ui.Label(rect, "WorldProgress", string.Empty, 36f, new Vector2(0.5f, 1f), new Vector2(-200f, -140f), new Vector2(360f, 50f), TextAnchor.MiddleCenter, Muted);
        menu.currentWorldStarsText = Ui.Label(rect, "WorldStars", string.Empty, 36f, new Vector2(0.5f, 1f), new Vector2(200f, -140f), new Vector2(360f, 50f), TextAnchor.MiddleCenter, Gold);
        // Ten cards per world: 10 * (250 + 36) + 36 = 2896. The 10 must agree with the card loop
        // and the w * 10 + k numbering below.
        var contentWidth = (10 * (LevelCardWidth + Gap)) + Gap;
        var scroll = Ui.ScrollView(rect, "LevelScroll", Center, new Vector2(0f, -90f), new Vector2(1760f, 560f), new Vector2(contentWidth, 560f));
        scroll.Horizontal = true;
        scroll.Vertical = false;
        menu.levelsScroll = scroll;
        var firstContent = scroll.Content!;
        var viewport = scroll.GameObject.GetComponent<RectTransform>()!;
        menu.worlds = new GameObject[WorldNames.Length];
        menu.levelContents = new RectTransform[WorldNames.Length];
        for (var w = 0; w < WorldNames.Length; w++)
        {
            // World 0 reuses the content the scroll view came with; the others are added under the
            // scroll view's own rectangle at the same size, and the next call replaces their
            // TopLeft anchor.
            var content = w == 0 ? firstContent : Ui.Rect(viewport, "Content", TopLeft, Vector2.Zero, new Vector2(contentWidth, 560f));
            AnchorLeftMiddle(content);
            content.GameObject.Name = WorldNames[w];
            content.GameObject.AddComponent<ResetScrollPosition>();
            menu.worlds[w] = content.GameObject;
            menu.levelContents[w] = content;
            for (var k = 0; k < 10; k++)
            {
                // Cards are added in rising level order, so a card's position in the list follows
                // its level: world 3, card 4 gives 3 * 10 + 4 = 34.
                menu.levelUI.levelButtons.Add(LevelCard(content, menu, (w * 10) + k, k));
            }
        }

        return page;
    }

    /// <summary>
    /// The level number counts through all worlds and goes to the handlers, while k is just the
    /// place in the row. Level 34 is named Level35, shows 35 and sits at k = 4.
    /// </summary>
    private static LevelUI.LevelButtonUI LevelCard(RectTransform content, MenuUI menu, int level, int k)
    {
        var border = Ui.Image(content, "Level" + (level + 1), Center, Vector2.Zero, new Vector2(LevelCardWidth, 420f), Ui.Ink, Sprites.Rounded, 30f);
        PlaceInRow(border.RectTransform, k, LevelCardWidth);
        border.RaycastTarget = true;
        var button = border.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => menu.SelectLevel(level));
        // Integer division recovers the world from the level: 34 / 10 = 3, the tint of the fourth
        // world.
        var face = Ui.Fill(border, "Face", LevelCardTint(level / 10), 7f, 24f);
        face.Gradient = 0.2f;
        var highlighter = Ui.Image(border, "Glow", Center, Vector2.Zero, new Vector2(LevelCardWidth + 26f, 446f), new Color(1f, 0.85f, 0.3f, 0.25f), Sprites.Rounded, 38f);
        highlighter.Transform.SetSiblingIndex(0);
        Ui.Label(face, "Number", (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 96f, Center, new Vector2(0f, 70f), new Vector2(220f, 120f)).Bold = true;

        var starsBox = Ui.Rect(face, "Stars", Center, new Vector2(0f, -30f), new Vector2(210f, 60f));
        // Three slots at -66, 0 and 66. The dim star stays as background and its gold child goes
        // into the array, so a star can be lit by activating that child alone.
        var filled = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            var slot = Ui.Image(starsBox, "Star" + (s + 1), Center, new Vector2((s - 1) * 66f, 0f), new Vector2(58f, 58f), new Color(1f, 1f, 1f, 0.2f), Sprites.Get("star"));
            filled[s] = Ui.Image(slot, "Filled", Center, Vector2.Zero, new Vector2(58f, 58f), Gold, Sprites.Get("star")).GameObject;
        }

        var rewardsBox = Ui.Image(face, "Rewards", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(220f, 50f), new Color(0f, 0f, 0f, 0.35f), Sprites.Pill);
        var rewards = Ui.Label(rewardsBox, "RewardsText", string.Empty, 28f, Center, Vector2.Zero, new Vector2(210f, 44f), TextAnchor.MiddleCenter, Gold);
        var bestTime = Ui.Label(face, "BestTime", string.Empty, 24f, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(220f, 36f), TextAnchor.MiddleCenter, Muted);
        var tick = Ui.Image(face, "Tick", TopRight, new Vector2(-36f, -36f), new Vector2(50f, 50f), Go, Sprites.Get("tick"));
        var lockIcon = Ui.Image(face, "Lock", Center, new Vector2(0f, -40f), new Vector2(90f, 90f), Color.White, Sprites.Get("lock"));
        // Two pairs again share a place: CURRENT with NEW at the top, COMPLETED with TRY HARDER
        // lower down. Activating both of a pair would draw one over the other.
        var current = Tag(face, "Current", "CURRENT", Accent, new Vector2(0f, 175f));
        var fresh = Tag(face, "New", "NEW", Danger, new Vector2(0f, 175f));
        var completed = Tag(face, "Completed", "COMPLETED", Go, new Vector2(0f, -90f));
        var otherModes = Tag(face, "TryOtherModes", "TRY HARDER", Blue, new Vector2(0f, -90f));

        // Attached to the border and not to the face, so the TRY button lies outside the subtree
        // of the face that gets the greyscale effect below.
        var tryButton = Ui.Button(border, "TryButton", "TRY", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(200f, 80f), Color.FromHex("#7c4dff"), Sprites.Get("video"));
        var tryType = tryButton.GameObject.AddComponent<SetAdRewardType>();
        tryType.type = RewardType.TryLevel;
        tryButton.OnClick.AddListener(() =>
        {
            // ThisLevel comes first because the reward type says TryLevel without saying which
            // level; the menu has to know the level before the ad call.
            menu.ThisLevel(level);
            menu.WatchRewardedAd(tryType);
        });
        var effect = face.GameObject.AddComponent<UiEffect>();
        effect.Mode = EffectMode.Greyscale;
        return new LevelUI.LevelButtonUI
        {
            button = button,
            border = border,
            lockIcon = lockIcon.GameObject,
            newLevelHighlight = fresh,
            stars = new Stars { stars = starsBox.GameObject, starsFilled = filled },
            BnW = effect,
            tryButton = tryButton,
            remainingRewards = rewards,
            bestTime = bestTime,
            highlighter = highlighter.GameObject,
            currentHighlighter = current,
            tickIcon = tick.GameObject,
            completedLabel = completed,
            tryOtherModesLabel = otherModes,
        };
    }

    /// <summary>
    /// Builds the mode cards into menu.modeUI. It also adds a coin label to coinLabels, so it must
    /// run before Build copies that list into menu.coinTexts.
    /// </summary>
    private static GameObject BuildModePage(Canvas canvas, MenuUI menu, List<Label> coinLabels)
    {
        var page = Panel(canvas, "ModePanel");
        var rect = page.GetComponent<RectTransform>()!;

        // Opened over whatever page asked for it (the level page, or a garage trial): it covers the screen.
        var backdrop = Ui.Fill(rect, "Backdrop", Color.FromHex("#141a2b"));
        // Panel starts 130 below the canvas top to clear the top bar; the inset of -130 cancels
        // that, so the backdrop reaches over the bar as well.
        backdrop.RectTransform.Stretch(0f, 0f, 0f, -130f);
        backdrop.Gradient = 0.35f;
        backdrop.RaycastTarget = true;
        Header(rect, string.Empty, menu.UILevelFromMode);
        menu.backModePage = rect.Transform.Find("BackButton")!.GameObject;
        menu.modePageLevelText = rect.Transform.Find("Title")!.GameObject.GetComponent<Label>();
        // The backdrop hides the top bar's counter, so a second one is set at the same place: 106
        // above a panel that starts 130 down is 24 below the canvas top, matching the bar's own
        // counter.
        var coins = Ui.Rect(rect, "CoinsPanel", TopRight, new Vector2(-40f, 106f), new Vector2(380f, 88f));
        coinLabels.Add(CoinCounter(coins, "Coins", Center, Vector2.Zero, out _));
        menu.coinsPanelModePage = coins.GameObject;

        string[] names = ["EASY", "MEDIUM", "HARD"];
        Color[] colors = [Go, Accent, Danger];
        // A card's index is passed to LoadLevel, which casts it to GameMode, so the order of the
        // names has to follow the GameMode values.
        menu.modeUI = new ModeUI[names.Length];
        for (var m = 0; m < names.Length; m++)
        {
            var card = Ui.Image(rect, names[m], Center, new Vector2((m - 1) * 520f, -60f), new Vector2(460f, 600f), PanelColor, Sprites.Rounded, 36f);
            Ui.Label(card, "Name", names[m], 60f, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(420f, 80f), TextAnchor.MiddleCenter, colors[m]).Bold = true;
            var starsBox = Ui.Rect(card, "Stars", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(300f, 80f));
            var filled = new GameObject[m + 1];
            for (var s = 0; s <= m; s++)
            {
                // Centres the row for each star count: Medium (m = 1) gives -43 and 43, Hard gives
                // -86, 0 and 86. Dividing by 2f matters, as integer division would put Medium's
                // stars at 0 and 86.
                var slot = Ui.Image(starsBox, "Star" + (s + 1), Center, new Vector2((s - (m / 2f)) * 86f, 0f), new Vector2(76f, 76f), new Color(1f, 1f, 1f, 0.2f), Sprites.Get("star"));
                filled[s] = Ui.Image(slot, "Filled", Center, Vector2.Zero, new Vector2(76f, 76f), Gold, Sprites.Get("star")).GameObject;
            }

            var tickBack = Ui.Image(card, "TickBack", Center, new Vector2(0f, 30f), new Vector2(100f, 100f), Color.White, ModeBadge);
            var tick = Ui.Image(tickBack, "Tick", Center, Vector2.Zero, new Vector2(72f, 72f), Go, Sprites.Get("tick"));
            var rewardsBox = Ui.Image(card, "Rewards", new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(380f, 64f), new Color(0f, 0f, 0f, 0.35f), Sprites.Pill);
            var rewards = Ui.Label(rewardsBox, "RewardsText", string.Empty, 34f, Center, Vector2.Zero, new Vector2(360f, 56f), TextAnchor.MiddleCenter, Gold);
            // Same position and size as the rewards pill, so the two are alternatives and should
            // not be shown together.
            var timeBox = Ui.Image(card, "BestTime", new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(380f, 64f), new Color(0f, 0f, 0f, 0.35f), Sprites.Pill);
            var bestTime = Ui.Label(timeBox, "BestTimeText", string.Empty, 32f, Center, Vector2.Zero, new Vector2(360f, 56f));
            // A fresh copy in each pass, because the handlers below run after the loop has ended;
            // capturing m itself would hand 3 to all of them.
            var mode = m;
            var play = Ui.Button(card, "PlayButton", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 110f), colors[m], Sprites.Get("play"));
            // Reads the instance at press time, so MenuManager may be created after this page;
            // with none present the press does nothing.
            play.OnClick.AddListener(() => MenuManager.instance?.LoadLevel(mode));
            // This button and the next sit side by side under the card: offsets of 115 either way
            // and widths of 220 leave 10 between them. They hang from the page, so hiding the card
            // would not hide them.
            var bestRun = Ui.Button(rect, names[m] + "BestRun", "BEST RUN", Center, new Vector2(((m - 1) * 520f) - 115f, -420f), new Vector2(220f, 76f), Blue, Sprites.Get("play"));
            bestRun.OnClick.AddListener(() => menu.WatchBestRun(mode));
            var proof = Ui.Button(rect, names[m] + "HowItIsDone", "HOW IT'S DONE", Center, new Vector2(((m - 1) * 520f) + 115f, -420f), new Vector2(220f, 76f), CardColor, null);
            proof.OnClick.AddListener(() => menu.WatchProof(mode));
            menu.modeUI[m] = new ModeUI
            {
                tickIcon = tick.GameObject,
                rewards = rewards,
                bestTimeText = bestTime,
                stars = new Stars { stars = starsBox.GameObject, starsFilled = filled },
                bestRunButton = bestRun.GameObject,
                proofButton = proof.GameObject,
            };
        }

        return page;
    }

    private static readonly Sprite ModeBadge = new("mode-badge", [new CirclePart(new Vector2(0.5f, 0.5f), 0.5f, Color.FromHex("#39435e"))]);

    /// <summary>
    /// Content pinned to the list's left middle, so snapping a card to the content's origin brings it to the left
    /// edge, vertically centred.
    /// </summary>
    private static void AnchorLeftMiddle(RectTransform content)
    {
        content.AnchorMin = new Vector2(0f, 0.5f);
        content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Card <paramref name="index"/> of a row; its pivot sits one gap left of its edge, so a card snapped to the
    /// list's origin keeps a margin.
    /// </summary>
    private static void PlaceInRow(RectTransform card, int index, float width)
    {
        card.AnchorMin = new Vector2(0f, 0.5f);
        card.AnchorMax = new Vector2(0f, 0.5f);
        // A negative pivot puts the origin outside the card: -36 / 380 moves a world card's left
        // edge to 36 right of its position. The width passed in has to be the card's real width,
        // or the margin comes out wrong.
        card.Pivot = new Vector2(-Gap / width, 0.5f);
        // World cards are positioned at 0, 416, 832 and so on. The tenth is at 3744 and ends at
        // 3744 + 36 + 380 = 4160, which leaves one last gap in the 4196 content.
        card.AnchoredPosition = new Vector2(index * (width + Gap), 0f);
    }

    private static GameObject Tag(Component parent, string name, string text, Color color, Vector2 position)
    {
        var tag = Ui.Image(parent, name, Center, position, new Vector2(230f, 52f), color, Sprites.Pill);
        Ui.Label(tag, "Text", text, 28f, Center, Vector2.Zero, new Vector2(220f, 48f)).Bold = true;
        return tag.GameObject;
    }

    /// <summary>A level card's face: the page's dark card colour warmed by its world's own colour.</summary>
    internal static Color LevelCardTint(int w) => Color.Lerp(CardColor, WorldTint(w), 0.4f);

    internal static Color WorldTint(int w)
    {
        // One colour per world, in the order of WorldNames. The remainder makes an index past the
        // end start again, so 10 gives the first colour; -1 would still throw.
        Color[] tints = [Color.FromHex("#3f9d5a"), Color.FromHex("#c9823a"), Color.FromHex("#5b9bd5"), Color.FromHex("#8a6f5a"), Color.FromHex("#2f7d4f"), Color.FromHex("#c2452d"), Color.FromHex("#3a6ea5"), Color.FromHex("#4b3f8f"), Color.FromHex("#5fb3c9"), Color.FromHex("#7d8597")];
        return tints[w % tints.Length];
    }
}
