/*
 * Assembles the menu's object tree and returns the MenuUI controller wired to it. Build creates
 * the controller object and the canvas, adds the bike and rider selections, then the pages and the
 * garage set, and lastly the overlays and the button tracking. Pages reach the menu through
 * callbacks and through fields filled here, and some parts are fetched again by object name, so
 * names are part of the wiring. Order matters: the top bar supplies the coin target, the home page
 * supplies the daily badge, and tracking needs the finished button tree.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// Builds the menu's interface in code for a landscape screen: a top bar with the coin counter, and the home,
/// garage, world, level, mode, settings and daily-reward panels wired to <see cref="MenuUI"/>.
/// </summary>
public static partial class MenuScreenBuilder
{
    /// <summary>
    /// PanelColor backs the large cards and CardColor the neutral buttons on them; Go, Accent and
    /// Danger also mark the Easy, Medium and Hard modes.
    /// </summary>
    internal static readonly Color PanelColor = Color.FromHex("#222a40");
    internal static readonly Color CardColor = Color.FromHex("#2d3752");
    internal static readonly Color Accent = Color.FromHex("#ff8a1f");
    internal static readonly Color Go = Color.FromHex("#2fbf71");
    internal static readonly Color Blue = Color.FromHex("#3b82f6");
    internal static readonly Color Danger = Color.FromHex("#e5484d");
    internal static readonly Color Muted = Color.FromHex("#8f9bb8");
    internal static readonly Color Gold = Color.FromHex("#ffd66b");


    /// <summary>The whole menu interface; the returned controller starts with the first frame.</summary>
    public static MenuUI Build()
    {
        UiSystem.Install();

        // The catalogs name the game's own component types.
        Engine.Content.ComponentTypes.RegisterAssembly(typeof(MenuUI).Assembly);
        // Carries the controllers: the menu, both selections, the sound manager and the quality
        // setting. They sit here and not on a page, so hiding a page does not deactivate them.
        var root = new GameObject("MenuUI");
        var menu = root.AddComponent<MenuUI>();
        var canvas = Ui.Canvas("MenuCanvas");
        var background = Ui.Fill(canvas, "Background", Color.FromHex("#141a2b"));
        background.Gradient = 0.35f;
        background.RaycastTarget = false;
        menu.garage = new GameObject("Garage");

        // Pages without the garage set get the plain backdrop; with it, the 3D view is the backdrop.
        var backdrop = background.GameObject.AddComponent<HideWhileShown>();
        backdrop.watched = menu.garage;
        backdrop.graphic = background;

        // Collects the balance labels of the top bar and the mode page. The copy into coinTexts
        // has to wait until both are built, or the later counter would be missing from it.
        var coinLabels = new List<Label>();
        // Goes before the other pages because it sets menu.coinEndPos, which the daily rewards
        // panel is given further down.
        BuildTopBar(canvas, menu, coinLabels);
        menu.homePanel = BuildHome(canvas, menu);
        // Both components must exist before the garage pages, whose arrows and buttons are bound
        // to their methods and whose controls are stored in their bikeUI and characterUI objects.
        var bikes = root.AddComponent<BikeSelection>();
        var riders = root.AddComponent<CharacterSelection>();
        (bikes.bikesSO, riders.bikersSO) = Catalogs.Load();
        // A missing catalog leaves the counts that MenuUI already had.
        menu.bikeCount = bikes.bikesSO?.bikes.Count ?? menu.bikeCount;
        menu.characterCount = riders.bikersSO?.bikers.Count ?? menu.characterCount;
        menu.bikeDisplay = bikes;
        menu.characterDisplay = riders;
        // The same builder makes both garage pages: the item UI object passed in is filled with
        // the page's controls, and the tab leads to the other page.
        menu.bikePanel = BuildGaragePage(canvas, menu, "BikePanel", "BIKES", () => menu.UIHome(1), ("RidersTab", "RIDERS", () => menu.UICharacter(2)), bikes.bikeUI, bikes.NextBike, bikes.PreviousBike, bikes.BuyBike, bikes.SelectBike, RewardType.TryBike);
        menu.characterPanel = BuildGaragePage(canvas, menu, "CharacterPanel", "RIDERS", () => menu.UIHome(2), ("BikesTab", "BIKES", () => menu.UIBike(2)), riders.characterUI, riders.NextCharacter, riders.PreviousCharacter, riders.BuyCharacter, riders.SelectCharacter, RewardType.TryCharacter);
        // Fetches by path what BuildGaragePage made. The stats block itself must be there, but a
        // renamed row, number or name label would leave its field null without an error.
        var bikeStats = menu.bikePanel.Transform.Find("Card/Stats")!;
        bikes.power = bikeStats.Find("Power/Bar/Fill")?.GameObject.GetComponent<Image>();
        bikes.acceleration = bikeStats.Find("Acceleration/Bar/Fill")?.GameObject.GetComponent<Image>();
        bikes.grip = bikeStats.Find("Grip/Bar/Fill")?.GameObject.GetComponent<Image>();
        bikes.bikeNum = menu.bikePanel.Transform.Find("Stand/ItemNumber")?.GameObject.GetComponent<Label>();
        bikes.bikeName = menu.bikePanel.Transform.Find("Stand/ItemName")?.GameObject.GetComponent<Label>();
        riders.characterNum = menu.characterPanel.Transform.Find("Stand/ItemNumber")?.GameObject.GetComponent<Label>();
        riders.characterName = menu.characterPanel.Transform.Find("Stand/ItemName")?.GameObject.GetComponent<Label>();
        BuildGarageSet(menu, bikes, riders);
        menu.worldPanel = BuildWorldPage(canvas, menu);
        menu.levelPanel = BuildLevelPage(canvas, menu);
        menu.modePanel = BuildModePage(canvas, menu, coinLabels);
        menu.settingsPanel = BuildSettings(canvas, menu, root);
        menu.coinTexts = [.. coinLabels];

        // Needs the finished home page for the DAILY button's badge and the top bar for the coin
        // target; if the badge is not found, null is passed.
        var rewards = DailyRewardsPanel.Build(canvas, menu.homePanel.Transform.Find("DailyButton/Notice")?.GameObject, menu.coinEndPos);
        menu.dailyRewardsPanel = rewards.Panel;
        // The menu's page list, which TrackButtons also uses to name a button's page. A page left
        // out here would have its buttons reported as Menu.
        menu.UIPanels = [menu.homePanel, menu.bikePanel, menu.characterPanel, menu.worldPanel, menu.levelPanel, menu.modePanel, menu.settingsPanel, menu.dailyRewardsPanel!];

        var coin = Ui.Image(canvas, "FlyingCoin", Center, Vector2.Zero, new Vector2(56f, 56f), Color.White, Sprites.Get("coin"));
        coin.GameObject.SetActive(false);
        menu.coinSprite = coin.GameObject;
        menu.coinStartPos = Ui.Rect(canvas, "CoinStart", Center, Vector2.Zero, new Vector2(10f, 10f));

        // Over every page: the confetti of a purchase.
        var confetti = Ui.Rect(canvas, "Confetti", Center, Vector2.Zero, Vector2.Zero);
        confetti.Stretch();
        var flakes = confetti.GameObject.AddComponent<ScreenParticles>();
        flakes.Kind = ScreenParticleKind.Confetti;
        // The layer is stretched over the whole canvas, so it must not take the pointer, or it
        // would block the pages below while shown.
        flakes.RaycastTarget = false;
        confetti.GameObject.SetActive(false);
        bikes.confetti = riders.confetti = confetti.GameObject;
        // Comes last, because buttons created after this call would get no ButtonAnalytics.
        TrackButtons(canvas, menu.UIPanels);
        return menu;
    }

    /// <summary>Every button reports its presses under its page's name (and plays the press sound).</summary>
    private static void TrackButtons(Canvas canvas, List<GameObject> pages)
    {
        var buttons = new List<Button>();
        // Inactive buttons have to be included, since the controls page and the developer controls
        // are already hidden by now.
        canvas.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            // Stays for buttons outside the listed pages, such as the settings button in the top
            // bar.
            var page = "Menu";
            // Climbs from the button through its parents and stops at the first listed page. A key
            // button on the controls page passes ControlsPage, which is not listed, and is
            // reported under SettingsPanel.
            for (var t = button.Transform; t is not null; t = t.Parent)
            {
                if (pages.Contains(t.GameObject))
                {
                    page = t.GameObject.Name;
                    break;
                }
            }

            var tracking = button.GameObject.AddComponent<ButtonAnalytics>();
            tracking.panelName = page;
            tracking.buttonName = button.GameObject.Name;
        }
    }

    private static void BuildTopBar(Canvas canvas, MenuUI menu, List<Label> coinLabels)
    {
        var bar = Ui.Rect(canvas, "TopBar", TopLeft, Vector2.Zero, new Vector2(1920f, 130f));
        // The insets run left, bottom, right, top: 950 from the bottom leaves a strip of 130 on a
        // canvas 1080 high, the same height that Panel keeps free.
        bar.Stretch(0f, 950f, 0f, 0f);
        coinLabels.Add(CoinCounter(bar, "Coins", TopRight, new Vector2(-40f, -24f), out var coinIcon));
        menu.coinEndPos = coinIcon.RectTransform;
        // The counter pill is 380 wide and ends 40 from the right, so its left edge is at -420;
        // -450 puts this button 30 clear of it.
        var settings = Ui.Button(bar, "SettingsButton", string.Empty, TopRight, new Vector2(-450f, -24f), new Vector2(90f, 90f), CardColor, Sprites.Get("settings"));
        settings.OnClick.AddListener(menu.UISettings);
    }

    /// <summary>A pill with a coin icon and the balance; the icon is where flying coins land.</summary>
    internal static Label CoinCounter(Component parent, string name, Vector2 anchor, Vector2 position, out Image icon)
    {
        var pill = Ui.Image(parent, name, anchor, position, new Vector2(380f, 88f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        icon = Ui.Image(pill, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(70f, 70f), Color.White, Sprites.Get("coin"));
        // The icon covers 10 to 80 from the pill's left and this label 90 to 350; being
        // right-aligned, a longer balance grows towards the icon.
        var label = Ui.Label(pill, "Amount", "0", 48f, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(260f, 70f), TextAnchor.MiddleRight, Gold);
        label.Bold = true;
        return label;
    }

    private static GameObject BuildHome(Canvas canvas, MenuUI menu)
    {
        var home = Panel(canvas, "HomePanel");
        home.AddComponent<BannerShowUIHidde>();
        var rect = home.GetComponent<RectTransform>()!;
        // The left column holds the title and the buttons; the bike and rider stand in the garage to the right.
        var title = Ui.Label(rect, "Title", "THROTTLE RIDGE", 104f, TopLeft, new Vector2(60f, -10f), new Vector2(900f, 130f), TextAnchor.MiddleLeft);
        title.Bold = true;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        title.ShadowOffset = new Vector2(0f, -6f);
        Ui.Label(rect, "Tagline", "ride it, flip it, land it", 40f, TopLeft, new Vector2(66f, -130f), new Vector2(800f, 56f), TextAnchor.MiddleLeft, Gold);

        // The button column runs from 60 to 660: PLAY and DAILY are 600 wide, and BIKES and RIDERS
        // fill the same width as 290 + 20 + 290.
        var play = Ui.Button(rect, "PlayButton", "PLAY", new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(600f, 170f), Go, Sprites.Get("play"));
        play.GameObject.AddComponent<Shine>();
        play.OnClick.AddListener(() => menu.UIWorld(1));

        var bikes = Ui.Button(rect, "BikesButton", "BIKES", new Vector2(0f, 0.5f), new Vector2(60f, -110f), new Vector2(290f, 120f), Blue);
        bikes.OnClick.AddListener(() => menu.UIBike(1));
        var riders = Ui.Button(rect, "RidersButton", "RIDERS", new Vector2(0f, 0.5f), new Vector2(370f, -110f), new Vector2(290f, 120f), Blue);
        riders.OnClick.AddListener(() => menu.UICharacter(1));
        // These two badges start visible and are kept in fields for the menu to switch, unlike the
        // daily one below.
        menu.bikeNotif = [Marker(bikes, "!")];
        menu.charNotif = [Marker(riders, "!")];

        var daily = Ui.Button(rect, "DailyButton", "DAILY", new Vector2(0f, 0.5f), new Vector2(60f, -260f), new Vector2(600f, 120f), Accent, Sprites.Get("star"));
        daily.OnClick.AddListener(menu.UIDailyRewards);
        // Starts hidden and is not stored here; Build finds it again as DailyButton/Notice and
        // hands it to the daily rewards panel.
        Marker(daily, "!").SetActive(false);

        var free = Ui.Button(rect, "FreeCoinsButton", string.Empty, new Vector2(1f, 0f), new Vector2(-60f, 90f), new Vector2(300f, 120f), Color.FromHex("#7c4dff"));
        var freeType = free.GameObject.AddComponent<SetAdRewardType>();
        freeType.type = RewardType.Coins;
        free.OnClick.AddListener(() => menu.WatchRewardedAd(freeType));
        // The pictures lie over the button and must not take the pointer, so that a press on them
        // still reaches the button.
        Ui.Image(free, "Video", new Vector2(0f, 0.5f), new Vector2(28f, 4f), new Vector2(56f, 56f), Color.White, Sprites.Get("video")).RaycastTarget = false;
        Ui.Image(free, "Coin", new Vector2(0f, 0.5f), new Vector2(96f, 4f), new Vector2(48f, 48f), Color.White, Sprites.Get("coin")).RaycastTarget = false;
        var amount = Ui.Label(free, "Amount", "0", 44f, new Vector2(1f, 0.5f), new Vector2(-24f, 4f), new Vector2(140f, 60f), TextAnchor.MiddleRight, Gold);
        amount.Bold = true;
        menu.RewardADText = [amount];

        menu.versionNum = Ui.Label(rect, "Version", string.Empty, 26f, new Vector2(1f, 0f), new Vector2(-30f, 20f), new Vector2(360f, 40f), TextAnchor.MiddleRight, Muted);
        return home;
    }

    /// <summary>
    /// These two sprite objects serve both garage pages, as keys of the SpriteTint colours and as
    /// the greenButton and yellowButton values. Keep both uses on the same objects, so that a
    /// swapped-in sprite has its colour.
    /// </summary>
    private static readonly Sprite SelectedSprite = Sprite.FrameSprite("select-green", SpriteFrame.Rounded);
    private static readonly Sprite SelectableSprite = Sprite.FrameSprite("select-yellow", SpriteFrame.Rounded);

    /// <summary>
    /// Makes one garage page and fills ui with the controls its selection component works on. The
    /// tryType value sets the reward of the TRY button and also decides whether the card gets stat
    /// rows. Build looks up Card, Stats, Stand, ItemNumber and ItemName by name, so they cannot be
    /// renamed here alone.
    /// </summary>
    private static GameObject BuildGaragePage(Canvas canvas, MenuUI menu, string name, string title, Action back, (string Name, string Text, Action Open) otherPage, GarageItemUI ui, Action next, Action previous, Action buy, Action select, RewardType tryType)
    {
        var page = Panel(canvas, name);
        var rect = page.GetComponent<RectTransform>()!;

        // The page's title heads the card: the middle of the screen belongs to the item in the garage.
        Header(rect, string.Empty, back);

        // Straight to the other garage page, without passing the home page.
        var tab = Ui.Button(rect, otherPage.Name, otherPage.Text, TopLeft, new Vector2(170f, -10f), new Vector2(260f, 100f), Blue);
        tab.OnClick.AddListener(otherPage.Open);

        // The item stands in the 3D garage right of the card; the arrows flank it and its name sits under it.
        ui.prevButton = Ui.Button(rect, "PrevButton", string.Empty, new Vector2(0.4f, 0.5f), new Vector2(0f, -20f), new Vector2(120f, 120f), CardColor, Sprites.Get("chevron-left"));
        ui.prevButton.OnClick.AddListener(previous);
        ui.nextButton = Ui.Button(rect, "NextButton", string.Empty, new Vector2(1f, 0.5f), new Vector2(-60f, -20f), new Vector2(120f, 120f), CardColor, Sprites.Get("chevron-right"));
        ui.nextButton.OnClick.AddListener(next);

        var stand = Ui.Image(rect, "Stand", new Vector2(0.68f, 0f), new Vector2(0f, 40f), new Vector2(620f, 150f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        stand.RaycastTarget = false;
        Ui.Label(stand, "ItemNumber", string.Empty, 34f, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(560f, 46f), TextAnchor.MiddleCenter, Muted);
        Ui.Label(stand, "ItemName", string.Empty, 62f, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(560f, 86f)).Bold = true;
        var card = Ui.Image(rect, "Card", new Vector2(0f, 0.5f), new Vector2(60f, -45f), new Vector2(620f, 780f), PanelColor.WithAlpha(0.94f), Sprites.Rounded, 36f);
        Ui.Label(card, "Title", title, 64f, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(560f, 80f)).Bold = true;
        var stats = Ui.Rect(card, "Stats", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(560f, 240f));
        // Just the bike page has stats; the rider page keeps an empty Stats block.
        if (tryType == RewardType.TryBike)
        {
            StatRow(stats, "Power", 0);
            StatRow(stats, "Acceleration", 1);
            // The object stays named Grip, the path Build uses for bikes.grip, while the player
            // reads Top speed.
            StatRow(stats, "Grip", 2, "Top speed");
        }

        var buyGroup = Ui.Rect(card, "BuyGroup", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, 380f));
        // Despite its name, the buyButton field holds the whole group with lock, price, BUY and
        // TRY, so switching it off removes them together. The button that buys is the local
        // variable further down.
        ui.buyButton = buyGroup.GameObject;
        ui.lockIcon = Ui.Image(buyGroup, "Lock", new Vector2(0.5f, 1f), new Vector2(-150f, -10f), new Vector2(70f, 70f), Muted, Sprites.Get("lock")).GameObject;
        Ui.Image(buyGroup, "PriceCoin", new Vector2(0.5f, 1f), new Vector2(-40f, -14f), new Vector2(60f, 60f), Color.White, Sprites.Get("coin"));
        ui.price = Ui.Label(buyGroup, "Price", string.Empty, 54f, new Vector2(0.5f, 1f), new Vector2(110f, -10f), new Vector2(240f, 70f), TextAnchor.MiddleLeft, Gold);
        ui.price.Bold = true;
        var buyButton = Ui.Button(buyGroup, "BuyButton", "BUY", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(460f, 120f), Go, Sprites.Get("coin"));
        buyButton.OnClick.AddListener(buy);
        var tryButton = Ui.Button(buyGroup, "TryButton", "TRY ONE LEVEL", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(460f, 110f), Color.FromHex("#7c4dff"), Sprites.Get("video"));
        var reward = tryButton.GameObject.AddComponent<SetAdRewardType>();
        reward.type = tryType;
        tryButton.OnClick.AddListener(() => menu.WatchRewardedAd(reward));
        // Kept apart from the group so that the trial can be hidden while BUY stays.
        ui.tryButton = tryButton.GameObject;

        // Lies where the buy group also lies, 60 to 190 from the card's bottom against 40 to 420,
        // so an item should show one or the other: buying or selecting.
        var selectButton = Ui.Image(card, "SelectButton", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(460f, 130f), Color.FromHex("#2a8f58"), SelectedSprite, 34f);
        selectButton.RaycastTarget = true;
        // One colour for each sprite the select button can take; a third sprite would need its own
        // entry here.
        var tint = selectButton.GameObject.AddComponent<SpriteTint>();
        tint.colors[SelectedSprite] = Go;
        tint.colors[SelectableSprite] = Color.FromHex("#f2b51d");
        selectButton.GameObject.AddComponent<Button>().OnClick.AddListener(select);
        ui.selectButton = selectButton.GameObject;
        ui.selectButtonImage = selectButton;
        ui.selectButtonText = Ui.Label(selectButton, "Text", "select", 52f, Center, Vector2.Zero, new Vector2(420f, 110f));
        ui.selectButtonText.Bold = true;
        ui.greenButton = SelectedSprite;
        ui.yellowButton = SelectableSprite;
        return page;
    }

    /// <summary>
    /// The name is the object name that Build looks up, and the caption replaces just the visible
    /// text; without a caption the name is shown.
    /// </summary>
    private static void StatRow(RectTransform stats, string name, int index, string? caption = null)
    {
        // Rows step by 80 and are 78 high: 0, -80 and -160 for the three stats, ending at 238 of
        // the block's 240.
        var row = Ui.Rect(stats, name, new Vector2(0.5f, 1f), new Vector2(0f, -index * 80f), new Vector2(560f, 78f));
        Ui.Label(row, "Name", caption ?? name, 36f, new Vector2(0f, 1f), Vector2.Zero, new Vector2(560f, 44f), TextAnchor.MiddleLeft, Muted);
        Ui.ProgressBar(row, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(560f, 30f), Accent, 0.5f);
    }

    /// <summary>The lit 3D garage set: where the bike and the rider copies stand, and the menu's cameras.</summary>
    private static void BuildGarageSet(MenuUI menu, BikeSelection bikes, CharacterSelection riders)
    {
        var (bikeSpot, riderSpot, camera, orbit, smoke) = GarageSetBuilder.Build(menu.garage!);
        // Smoke, cheer source and cheer clips are shared by both selections, while each gets its
        // own copy of the colours and indices.
        bikes.smoke = riders.smoke = smoke;
        bikes.smokeColors = [.. GarageSetBuilder.SmokeColors];
        riders.smokeColors = [.. GarageSetBuilder.SmokeColors];
        bikes.spawnPoint = bikeSpot;
        riders.spawnPoint = riderSpot;
        menu.cam = camera;
        menu.orbitCamera = orbit;
        // Rider indices go to both sides: bikes.femaleIndices holds riders as well and must not be
        // read as a list of bikes.
        riders.femaleIndices = [.. CatalogRules.FemaleRiderIndices];
        bikes.femaleIndices = [.. CatalogRules.FemaleRiderIndices];
        var cheer = menu.GameObject.AddComponent<Engine.Audio.AudioSource>();
        cheer.PlayOnAwake = false;
        bikes.wooHoo = riders.wooHoo = cheer;
        bikes.woohooMale = riders.woohooMale = SoundManager.Bank.TryGet(Engine.Audio.SoundNames.CheerMale);
        bikes.woohooFemale = riders.woohooFemale = SoundManager.Bank.TryGet(Engine.Audio.SoundNames.CheerFemale);
    }

    private static GameObject BuildSettings(Canvas canvas, MenuUI menu, GameObject root)
    {
        var page = Panel(canvas, "SettingsPanel");
        page.AddComponent<BannerShowUIHidde>();
        var rect = page.GetComponent<RectTransform>()!;
        Header(rect, "SETTINGS", () => menu.UIHome(4));
        var card = Ui.Image(rect, "Card", Center, new Vector2(0f, -50f), new Vector2(1200f, 760f), PanelColor, Sprites.Rounded, 36f);

        // Added to root and not to the page, so the sound manager stays active while the settings
        // are closed.
        var sound = root.AddComponent<SoundManager>();
        var soundRow = Row(card, "Sound", 0);
        // The on and off buttons sit at one spot and call one handler, so just one of them should
        // be active at a time. Music, mirrored controls and ghost repeat the pattern.
        sound.soundOnButton = IconButton(soundRow, "SoundOn", "sound", Go, new Vector2(-440f, 0f), sound.SoundButton).GameObject;
        sound.soundOffButton = IconButton(soundRow, "SoundOff", "sound-off", Danger, new Vector2(-440f, 0f), sound.SoundButton).GameObject;
        sound.soundMinusButton = IconButton(soundRow, "Minus", "chevron-left", CardColor, new Vector2(-320f, 0f), sound.DecreaseVolume);
        // Measured from the row's right edge, the bar covers 166 to 346, between the plus button,
        // which reaches to 146, and the minus button, which begins at 370.
        sound.soundVolumeSlider = Ui.ProgressBar(soundRow, "Volume", new Vector2(1f, 0.5f), new Vector2(-166f, 0f), new Vector2(180f, 34f), Gold, 1f);
        sound.soundPlusButton = IconButton(soundRow, "Plus", "plus", CardColor, new Vector2(0f, 0f), sound.IncreaseVolume);

        var musicRow = Row(card, "Music", 1);
        sound.musicOnButton = IconButton(musicRow, "MusicOn", "music", Go, new Vector2(-160f, 0f), sound.MusicButton).GameObject;
        sound.musicOffButton = IconButton(musicRow, "MusicOff", "music-off", Danger, new Vector2(-160f, 0f), sound.MusicButton).GameObject;
        sound.musicOnOffText = Ui.Label(musicRow, "MusicText", "on", 40f, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 60f));
        var musicSource = root.AddComponent<Engine.Audio.AudioSource>();
        musicSource.PlayOnAwake = false;
        musicSource.Loop = true;
        sound.music = musicSource;
        // The menu plays only the first piece; the game's sound manager holds all three.
        sound.musicClips = [SoundManager.Bank.TryGet(Engine.Audio.SoundNames.Music(1))];
        sound.buttonSound = SoundManager.Bank.TryGet(Engine.Audio.SoundNames.Click);

        var controlsRow = Row(card, "Mirrored controls", 2);
        menu.flipControls.onButton = IconButton(controlsRow, "FlipOn", "tick", Go, new Vector2(-160f, 0f), menu.FlipControls).GameObject;
        menu.flipControls.offButton = IconButton(controlsRow, "FlipOff", "close", CardColor, new Vector2(-160f, 0f), menu.FlipControls).GameObject;
        menu.flipControls.onOffText = Ui.Label(controlsRow, "FlipText", "off", 40f, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 60f));

        var quality = root.AddComponent<SetQualitySettings>();
        // The index sets a row's place, not the order of the code: Quality has index 4 and lies
        // below Ghost, which has index 3 although it is built later.
        var qualityRow = Row(card, "Quality", 4);
        quality.prevButton = IconButton(qualityRow, "Prev", "chevron-left", CardColor, new Vector2(-300f, 0f), quality.PrevSetting);
        quality.settingText = Ui.Label(qualityRow, "Setting", string.Empty, 40f, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(200f, 60f));
        quality.nextButton = IconButton(qualityRow, "Next", "chevron-right", CardColor, new Vector2(0f, 0f), quality.NextSetting);

        var ghostRow = Row(card, "Ghost", 3);
        menu.ghostSwitch.onButton = IconButton(ghostRow, "GhostOn", "tick", Go, new Vector2(-160f, 0f), menu.ToggleGhost).GameObject;
        menu.ghostSwitch.offButton = IconButton(ghostRow, "GhostOff", "close", CardColor, new Vector2(-160f, 0f), menu.ToggleGhost).GameObject;
        menu.ghostSwitch.onOffText = Ui.Label(ghostRow, "GhostText", "on", 40f, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 60f));

        var rate = Ui.Button(card, "RateUsButton", "RATE US", new Vector2(0.5f, 0f), new Vector2(-390f, 90f), new Vector2(360f, 110f), Accent, Sprites.Get("star"));
        rate.OnClick.AddListener(menu.RateUs);
        // Created after the card under the same parent, so it comes later in child order and
        // covers the settings when opened.
        var controlsPage = BuildControlsPage(rect);
        menu.controlsPage = controlsPage;
        Ui.Button(card, "ControlsButton", "CONTROLS", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(360f, 110f), Blue).OnClick.AddListener(controlsPage.Open);
        var privacy = Ui.Button(card, "PrivacyButton", "PRIVACY", new Vector2(0.5f, 0f), new Vector2(390f, 90f), new Vector2(360f, 110f), CardColor);
        privacy.OnClick.AddListener(menu.PrivacyPolicy);
        menu.developerPanel = BuildDeveloperControls(card.RectTransform, menu);
        return page;
    }

    /// <summary>
    /// The developer controls between the settings rows and the links, shown only when the app runs with <c>--developer</c>: a
    /// level count stepped by ten (the unlock's text input) with its unlock button, and the coin grant.
    /// </summary>
    private static GameObject BuildDeveloperControls(RectTransform card, MenuUI menu)
    {
        var bar = Ui.Image(card, "DeveloperControls", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(1100f, 110f), new Color(0f, 0f, 0f, 0.5f), Sprites.Pill);
        Ui.Label(bar, "Caption", "DEVELOPER", 34f, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(240f, 60f), TextAnchor.MiddleLeft, Muted);
        // The label itself stores the count; Step and UNLOCK LEVELS read its text back.
        var count = Ui.Label(bar, "LevelCount", "10", 44f, new Vector2(0f, 0.5f), new Vector2(390f, 0f), new Vector2(120f, 60f));
        // Text that is not a whole number counts as 0. The sum is held between 0 and totalLevels,
        // so from 10 one step down gives 0 and another stays at 0.
        void Step(int by)
        {
            var n = int.TryParse(count.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
            count.Text = Math.Clamp(n + by, 0, StaticVariables.totalLevels).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        Ui.Button(bar, "Fewer", string.Empty, new Vector2(0f, 0.5f), new Vector2(280f, 0f), new Vector2(90f, 90f), CardColor, Sprites.Get("chevron-left")).OnClick.AddListener(() => Step(-10));
        Ui.Button(bar, "More", string.Empty, new Vector2(0f, 0.5f), new Vector2(530f, 0f), new Vector2(90f, 90f), CardColor, Sprites.Get("chevron-right")).OnClick.AddListener(() => Step(10));
        // Reads the text when pressed, so the menu gets the count as stepped and not the 10 it had
        // at build time.
        Ui.Button(bar, "UnlockLevels", "UNLOCK LEVELS", new Vector2(0f, 0.5f), new Vector2(650f, 0f), new Vector2(300f, 90f), Blue).OnClick.AddListener(() => menu.UnlockLevelsCheat(count.Text));
        Ui.Button(bar, "Coins", "+100M COINS", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(220f, 90f), Gold.WithAlpha(1f)).OnClick.AddListener(menu.CoinCheat);
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    /// <summary>
    /// Makes a page root that covers the canvas except for the top 130 units, where the top bar
    /// lies. For the pages in menu.UIPanels the name is also what TrackButtons reports.
    /// </summary>
    internal static GameObject Panel(Canvas canvas, string name)
    {
        var rect = Ui.Rect(canvas, name, Center, Vector2.Zero, Vector2.Zero);
        rect.Stretch(0f, 0f, 0f, 130f);
        return rect.GameObject;
    }

    /// <summary>
    /// Adds the back button and title under fixed names. Pages that pass an empty title either show
    /// one elsewhere or fetch the Title label so it can be filled later.
    /// </summary>
    internal static void Header(RectTransform page, string title, Action back)
    {
        var backButton = Ui.Button(page, "BackButton", string.Empty, TopLeft, new Vector2(40f, -10f), new Vector2(100f, 100f), CardColor, Sprites.Get("arrow-left"));
        backButton.OnClick.AddListener(back);
        backButton.IsBack = true;
        var label = Ui.Label(page, "Title", title, 72f, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 100f));
        label.Bold = true;
    }

    /// <summary>A small red badge at the top right of a button.</summary>
    internal static GameObject Marker(Component button, string text)
    {
        // The name Notice is part of the path by which Build finds the daily badge.
        var badge = Ui.Image(button, "Notice", TopRight, new Vector2(-10f, -10f), new Vector2(48f, 48f), Danger, Sprites.Circle);
        Ui.Label(badge, "Text", text, 32f, Center, Vector2.Zero, new Vector2(48f, 48f)).Bold = true;
        return badge.GameObject;
    }

    private static RectTransform Row(Component card, string title, int index)
    {
        // Rows are 100 high with no space between them, so index 2 starts at -250. The title also
        // names the object, as in SoundRow.
        var row = Ui.Rect(card, title + "Row", new Vector2(0.5f, 1f), new Vector2(0f, -50f - (index * 100f)), new Vector2(1080f, 100f));
        Ui.Label(row, "Name", title, 44f, new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(500f, 70f), TextAnchor.MiddleLeft);
        return row;
    }

    private static Button IconButton(Component row, string name, string icon, Color color, Vector2 offsetFromRight, Action click)
    {
        // The offset counts from a margin of 50 inside the row's right edge, so -160 puts the
        // button's right edge at -210; a more negative offset moves it further left.
        var button = Ui.Button(row, name, string.Empty, new Vector2(1f, 0.5f), new Vector2(-50f, 0f) + offsetFromRight, new Vector2(96f, 96f), color, Sprites.Get(icon));
        button.OnClick.AddListener(click);
        return button;
    }
}
