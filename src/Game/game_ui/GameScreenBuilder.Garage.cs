/*
 * Builds the two garage pages, one for bikes and one for riders, and wires each to a selector
 * component on the canvas object. BuildGarage creates the selectors and loads their catalogues,
 * then GaragePage lays out a page, binds its buttons to the selector's methods and returns the
 * parts that the selector and GameUI keep. Both pages append a coin label to ui.coinText, so
 * BuildGarage has to run after BuildHud, which assigns that list afresh. The stat bars are found
 * again by object name, so the names given here are part of the wiring.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;
using static ThrottleRidge.Game.GameUi.GameScreenStyle;

namespace ThrottleRidge.Game.GameUi;

// The bike and rider garage pages reached from the result panels: the garage's own selectors drive them, and the
// live copy stands in the garage set on the left while the page's card sits on the right.
public static partial class GameScreenBuilder
{
    /// <summary>
    /// Both sprites use the same rounded frame, so the select button keeps its shape when they are
    /// swapped. GaragePage uses these two objects both as tint keys and as the button's sprites,
    /// and the two uses have to match.
    /// </summary>
    private static readonly Sprite SelectedSprite = Sprite.FrameSprite("game-select-green", SpriteFrame.Rounded);
    private static readonly Sprite SelectableSprite = Sprite.FrameSprite("game-select-yellow", SpriteFrame.Rounded);

    private static void BuildGarage(Canvas canvas, GameUI ui)
    {
        // The selectors sit on the canvas object and not on the pages, so switching a page off
        // does not switch its selector off.
        var bikes = canvas.GameObject.AddComponent<BikeSelection>();
        var riders = canvas.GameObject.AddComponent<CharacterSelection>();
        (bikes.bikesSO, riders.bikersSO) = Catalogs.Load();
        // The spread makes a separate collection for each selector, so changing one leaves the
        // other and the catalogue rules alone.
        bikes.femaleIndices = [.. CatalogRules.FemaleRiderIndices];
        riders.femaleIndices = [.. CatalogRules.FemaleRiderIndices];

        // The selector methods are only bound here and run on a click, so it does not matter that
        // the bike fields below are still unset at this point.
        var bikePage = GaragePage(canvas, ui, "BikesPanel", "BIKES", ui.GarageBackButton, bikes.bikeUI, bikes.NextBike, bikes.PreviousBike, bikes.BuyBike, bikes.SelectBike, RewardType.TryBike);
        ui.bikesPanel = bikePage.Panel;
        bikes.bikeNum = bikePage.Number;
        bikes.bikeName = bikePage.Name;
        bikes.confetti = bikePage.Confetti;
        // The path follows the nesting made by CardWithTitle (rim, then card) and the names given
        // in GaragePage and StatRow. A wrong path to Stats throws on the next line, while a
        // renamed row only leaves its bar field null.
        var stats = bikePage.Panel.Transform.Find("GarageCard/Card/Stats")!;
        bikes.power = stats.Find("Power/Bar/Fill")?.GameObject.GetComponent<Image>();
        bikes.acceleration = stats.Find("Acceleration/Bar/Fill")?.GameObject.GetComponent<Image>();
        bikes.grip = stats.Find("Grip/Bar/Fill")?.GameObject.GetComponent<Image>();

        var riderPage = GaragePage(canvas, ui, "CharactersPanel", "RIDERS", ui.CharacterBackButton, riders.characterUI, riders.NextCharacter, riders.PreviousCharacter, riders.BuyCharacter, riders.SelectCharacter, RewardType.TryCharacter);
        ui.charactersPanel = riderPage.Panel;
        riders.characterNum = riderPage.Number;
        riders.characterName = riderPage.Name;
        riders.confetti = riderPage.Confetti;
    }

    /// <summary>
    /// Carries the parts whose fields have different names on the two selectors, so BuildGarage
    /// assigns them itself; the rest of the page goes straight into the GarageItemUI.
    /// </summary>
    private readonly record struct GaragePageParts(GameObject Panel, Label Number, Label Name, GameObject Confetti);

    /// <summary>
    /// Writes into the item it is given, so the selector must already have created it. The reward
    /// type has two jobs: it is what the try button asks for, and it chooses between stat rows and
    /// the rider text.
    /// </summary>
    private static GaragePageParts GaragePage(Canvas canvas, GameUI ui, string name, string title, Action back, GarageItemUI item, Action next, Action previous, Action buy, Action select, RewardType tryType)
    {
        var panel = Panel(canvas, name, dim: false);

        Action(panel, "BackButton", string.Empty, TopLeft, new Vector2(50f, -50f), new Vector2(120f, 120f), Neutral, Sprites.ArrowLeft, back).IsBack = true;
        var bar = Ui.Image(panel, "TitleBar", TopLeft, new Vector2(200f, -55f), new Vector2(440f, 110f), Card, Sprites.Pill);
        bar.RaycastTarget = false;
        Text(bar, "Title", title, 60f, Center, Vector2.Zero, new Vector2(400f, 90f)).Bold = true;
        ui.coinText = [.. ui.coinText, GarageCoins(panel)];

        item.prevButton = Action(panel, "PrevButton", string.Empty, Left, new Vector2(110f, -20f), new Vector2(130f, 130f), Card, Sprites.ChevronLeft, previous);
        // Anchored to the centre while its partner hangs from the left edge, so the two arrows
        // frame the left half and leave the right to the card.
        item.nextButton = Action(panel, "NextButton", string.Empty, Center, new Vector2(80f, -20f), new Vector2(130f, 130f), Card, Sprites.ChevronRight, next);

        var plate = Ui.Image(panel, "NamePlate", Bottom, new Vector2(-470f, 60f), new Vector2(640f, 170f), new Color(0f, 0f, 0f, 0.5f), Sprites.Rounded, 36f);
        plate.RaycastTarget = false;
        var number = Text(plate, "ItemNumber", string.Empty, 34f, Top, new Vector2(0f, -18f), new Vector2(580f, 44f), TextAnchor.MiddleCenter, Muted);
        var itemName = Text(plate, "ItemName", string.Empty, 60f, Bottom, new Vector2(0f, 22f), new Vector2(580f, 80f));
        itemName.Bold = true;

        var card = CardWithTitle(panel, "GarageCard", new Vector2(660f, 820f), tryType == RewardType.TryBike ? "STATS" : "RIDER");
        // The card lies inside a rim, and it is the rim that has to move to the right edge; moving
        // the card alone would pull it out of its frame.
        var rim = card.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        rim.AnchorMin = rim.AnchorMax = Right;
        rim.AnchoredPosition = new Vector2(-400f, -40f);
        var stats = Ui.Rect(card, "Stats", Top, new Vector2(0f, -190f), new Vector2(560f, 300f));
        if (tryType == RewardType.TryBike)
        {
            StatRow(stats, "Power", 0);
            StatRow(stats, "Acceleration", 1);
            StatRow(stats, "Grip", 2);
        }
        else
        {
            Text(stats, "Blurb", "Pick who rides.\nEvery rider takes the same bike.", 36f, Center, new Vector2(0f, -10f), new Vector2(540f, 200f), TextAnchor.MiddleCenter, Muted);
        }

        var buyGroup = Ui.Rect(card, "BuyGroup", Bottom, new Vector2(0f, 40f), new Vector2(560f, 360f));
        buyGroup.Pivot = new Vector2(0.5f, 0f);
        // The field takes the whole group and not the button inside it, so switching it off also
        // hides the lock, the price and the try button.
        item.buyButton = buyGroup.GameObject;
        item.lockIcon = Ui.Image(buyGroup, "Lock", Top, new Vector2(-170f, -40f), new Vector2(64f, 64f), Muted, Sprites.Get("lock")).GameObject;
        Ui.Image(buyGroup, "PriceCoin", Top, new Vector2(-70f, -40f), new Vector2(60f, 60f), Color.White, Sprites.Coin).RaycastTarget = false;
        item.price = Text(buyGroup, "Price", string.Empty, 54f, Top, new Vector2(90f, -40f), new Vector2(240f, 70f), TextAnchor.MiddleLeft, Gold);
        item.price.Bold = true;
        Action(buyGroup, "BuyButton", "BUY", Bottom, new Vector2(0f, 150f), new Vector2(470f, 120f), Go, Sprites.Coin, buy);
        var tryButton = AdButton(buyGroup, "TryButton", "TRY ONE LEVEL", Bottom, new Vector2(0f, 15f), new Vector2(470f, 110f), tryType, ui);
        // AdButton paints its buttons in the Go colour, so both layers, the outer image and the
        // face, are recoloured here; changing one alone would leave a green part.
        tryButton.GameObject.GetComponent<Image>()!.Color = Color.FromHex("#5a36c9");
        tryButton.Transform.Find("Face")!.GameObject.GetComponent<Image>()!.Color = Color.FromHex("#7c4dff");
        item.tryButton = tryButton.GameObject;

        var selectButton = Ui.Image(card, "SelectButton", Bottom, new Vector2(0f, 110f), new Vector2(470f, 130f), Go, SelectedSprite, 34f);
        selectButton.RaycastTarget = true;
        var tint = selectButton.GameObject.AddComponent<SpriteTint>();
        tint.colors[SelectedSprite] = Go;
        tint.colors[SelectableSprite] = Accent;
        // This button is put together by hand because its image has to be reachable for sprite
        // swaps, so the click listener is added directly.
        selectButton.GameObject.AddComponent<Button>().OnClick.AddListener(select);
        item.selectButton = selectButton.GameObject;
        item.selectButtonImage = selectButton;
        item.selectButtonText = Text(selectButton, "Text", "select", 52f, Center, Vector2.Zero, new Vector2(420f, 110f));
        item.selectButtonText.Bold = true;
        item.greenButton = SelectedSprite;
        item.yellowButton = SelectableSprite;

        // Created with no size and then stretched over the panel. It starts inactive, so no
        // confetti shows until the object is switched on.
        var confetti = Ui.Rect(panel, "Confetti", Center, Vector2.Zero, Vector2.Zero);
        confetti.Stretch();
        var particles = confetti.GameObject.AddComponent<ScreenParticles>();
        particles.Kind = ScreenParticleKind.Confetti;
        confetti.GameObject.SetActive(false);
        return new GaragePageParts(panel.GameObject, number, itemName, confetti.GameObject);
    }

    private static void StatRow(RectTransform stats, string name, int index)
    {
        // Rows are 100 apart and 90 high, which leaves a gap of 10: index 0 sits at -50, index 1
        // at -150 and index 2 at -250, filling the 300 of the stats area.
        var row = Ui.Rect(stats, name, Top, new Vector2(0f, -50f - (index * 100f)), new Vector2(560f, 90f));
        Text(row, "Name", name, 34f, TopLeft, Vector2.Zero, new Vector2(560f, 44f), TextAnchor.MiddleLeft, Muted);
        Ui.ProgressBar(row, "Bar", Bottom, Vector2.Zero, new Vector2(560f, 30f), Accent, 0.5f);
    }

    /// <summary>The balance on a garage page, counting as the page spends.</summary>
    private static Label GarageCoins(RectTransform panel)
    {
        // Position and size equal those of the riding display's coin pill, so the balance stays in
        // place between the screens; change both together.
        var pill = Ui.Image(panel, "Coins", TopRight, new Vector2(-50f, -50f), new Vector2(340f, 86f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        pill.RaycastTarget = false;
        Ui.Image(pill, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(64f, 64f), Color.White, Sprites.Coin).RaycastTarget = false;
        var coins = Text(pill, "CoinText", "0", 46f, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(230f, 70f), TextAnchor.MiddleRight, Gold);
        coins.Bold = true;
        return coins;
    }
}
