/*
 * Exercises the bike and rider pages: browsing, buying, selecting, trying out, and the copies that
 * stand in the garage. The first class builds the whole menu and drives MenuUI, BikeSelection and
 * CharacterSelection directly, checking both what the page shows and what StaticVariables stores.
 * Opening a page comes first in most tests, because browsing and buying act on the bike currently
 * shown. The second class runs BikeSelection with no menu, where selecting has to report to the
 * game screen instead.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class GarageTests : IDisposable
{
    private readonly GameTestContext context = new();
    private readonly MenuUI menu;
    private readonly BikeSelection bikes;
    private readonly CharacterSelection riders;
    private readonly AdAndAnalyticsManager ads;

    public GarageTests()
    {
        ads = context.CreateCoordinator(start: false);
        AdAndAnalyticsManager.state_ToMode = false;
        AdAndAnalyticsManager.state_Mode2Play = false;
        new GameObject("Manager").AddComponent<MenuManager>();
        menu = MenuScreenBuilder.Build();
        // Both selectors are reached through their static instances, so they can be read only
        // after the menu has been built.
        bikes = BikeSelection.instance!;
        riders = CharacterSelection.instance!;
        context.Host.RunFrame();
    }

    public void Dispose() => context.Dispose();

    [Fact]
    public void UIBike_FreshProfile_ShowsBikeZeroSelectedAndTheNextOneForSale()
    {
        menu.UIBike(1);

        Assert.True(menu.bikePanel!.ActiveSelf);
        Assert.Equal(0, bikes.currentBikeIndex);
        Assert.Equal("selected", bikes.bikeUI.selectButtonText!.Text);
        Assert.Same(bikes.bikeUI.greenButton, bikes.bikeUI.selectButtonImage!.Sprite);
        Assert.True(bikes.bikeUI.selectButton!.ActiveSelf);
        Assert.False(bikes.bikeUI.buyButton!.ActiveSelf);
        // The label counts from 1 while currentBikeIndex counts from 0, so bike 0 reads "1 / " and
        // the total.
        Assert.Equal("1 / " + bikes.bikesSO!.bikes.Count, bikes.bikeNum!.Text);
        Assert.Equal(bikes.bikesSO.bikes[0].Name, bikes.bikeName!.Text);

        bikes.NextBike();

        Assert.Equal("11240", bikes.bikeUI.price!.Text);
        Assert.True(bikes.bikeUI.buyButton.ActiveSelf);
        Assert.False(bikes.bikeUI.selectButton.ActiveSelf);
        Assert.Equal("select", bikes.bikeUI.selectButtonText.Text);
    }

    [Fact]
    public void NextAndPrevious_AtTheEnds_WrapAround()
    {
        // With Count bikes the last index is Count - 1: stepping back from 0 lands there, and
        // stepping forward again returns to 0.
        var last = bikes.bikesSO!.bikes.Count - 1;
        menu.UIBike(0);

        bikes.PreviousBike();
        Assert.Equal(last, bikes.currentBikeIndex);

        bikes.NextBike();
        Assert.Equal(0, bikes.currentBikeIndex);

        riders.currentCharacterIndex = 0;
        riders.PreviousCharacter();
        Assert.Equal(riders.bikersSO!.bikers.Count - 1, riders.currentCharacterIndex);
    }

    [Fact]
    public void BuyBike_WithExactlyThePrice_LeavesNothingSelectsAndCelebrates()
    {
        // Rider 4 is what makes the purchase play the female cheer checked below, so it is set
        // before buying.
        StaticVariables.SelectedCharacterIndex = 4;
        menu.UIBike(0);
        bikes.NextBike();
        // Exactly the price of bike 1, the upper side of the boundary: 11240 - 11240 leaves 0 and
        // the purchase still goes through.
        StaticVariables.Coins = 11240;

        bikes.BuyBike();

        Assert.Equal(0, StaticVariables.Coins);
        // After the purchase currentCoins holds 11240 while Coins is 0, so the two must not be
        // treated as one value.
        Assert.Equal(11240, StaticVariables.currentCoins);
        Assert.Equal(1, StaticVariables.SelectedBikeIndex);
        Assert.True(StaticVariables.IsUnlockedItem("Bike", 1));
        Assert.True(bikes.confetti!.ActiveSelf);
        Assert.True(bikes.smoke!.GameObject.ActiveSelf && bikes.smoke.IsPlaying);
        // The smoke takes its colour by bike index, here entry 1 for bike 1.
        Assert.Equal(GarageSetBuilder.SmokeColors[1], bikes.smoke.StartColor);
        Assert.Same(bikes.woohooFemale, bikes.wooHoo!.Clip);
        Assert.True(bikes.wooHoo.IsPlaying);
        Assert.Equal("selected", bikes.bikeUI.selectButtonText!.Text);
    }

    [Fact]
    public void BuyBike_OneCoinShort_ChangesNothing()
    {
        menu.UIBike(0);
        bikes.NextBike();
        // One below the price of 11240, so the purchase must be refused with coins, selection and
        // ownership untouched.
        StaticVariables.Coins = 11239;

        bikes.BuyBike();

        Assert.Equal(11239, StaticVariables.Coins);
        Assert.Equal(0, StaticVariables.SelectedBikeIndex);
        Assert.False(StaticVariables.IsUnlockedItem("Bike", 1));
    }

    [Fact]
    public void UICharacter_OpeningThePage_GrantsTheFreeRiders()
    {
        menu.UICharacter(1);

        // Merely opening the page unlocks each index in FreeRiders. Rider 1 is not granted that
        // way and stays locked.
        Assert.All(CharacterSelection.FreeRiders, i => Assert.True(StaticVariables.IsUnlockedItem("Character", i)));
        Assert.False(StaticVariables.IsUnlockedItem("Character", 1));
        Assert.Equal(MenuUI.CharacterCameraPosition, menu.cam?.Position ?? MenuUI.CharacterCameraPosition);
    }

    [Fact]
    public void CreateBike_InTheGarageSet_DropsOntoTheTurntableAndSleepsWithoutBlowingUp()
    {
        // The capture opens before the page does, so errors raised while the bike is created are
        // seen too.
        using var log = Log.Capture();
        menu.UIBike(0);
        // Gives the physics time to drop the bike and put each body to sleep; a shorter run could
        // find it still moving.
        context.Host.RunSeconds(2.5f);

        var copy = bikes.bike!;
        var bodies = new List<Engine.Physics.Rigidbody>();
        copy.GetComponentsInChildren(bodies);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.All(bodies, b => Assert.True(b.IsSleeping, b.GameObject.Name + " is still awake"));
        // Being lower than the spawn point shows that the bike really fell, since a body that
        // slept from the start would pass the check above.
        Assert.True(copy.Transform.Position.Y < GarageSetBuilder.BikeSpawn.Y, "the bike did not drop");
        var wheels = copy.GetComponentsInChildren<ThrottleRidge.Game.Bike.MotoXWheel>();
        // Wheel centres have to end between the deck and 0.6 above it; a lower value would mean
        // the bike sank through the turntable.
        Assert.All(wheels, w => Assert.InRange(w.Transform.Position.Y, GarageSetBuilder.DeckHeight, GarageSetBuilder.DeckHeight + 0.6f));
    }

    [Fact]
    public void CreateCharacter_NewCopy_StaysUnseenForATenthOfASecond()
    {
        menu.UICharacter(0);
        // Two frames are still within the hidden tenth of a second, while the further 0.15 seconds
        // below go past it.
        context.Host.RunFrames(2);
        Assert.Empty(Visible(riders.character!));

        context.Host.RunSeconds(0.15f);
        Assert.NotEmpty(Visible(riders.character!));
    }

    /// <summary>
    /// Judges visibility by the Enabled flag of each renderer, so a copy can exist in the scene and
    /// still count as unseen.
    /// </summary>
    private static List<Engine.Rendering.MeshRenderer> Visible(GameObject copy)
    {
        var renderers = new List<Engine.Rendering.MeshRenderer>();
        copy.GetComponentsInChildren(renderers);
        return [.. renderers.Where(r => r.Enabled)];
    }

    [Fact]
    public void NextBike_PressedQuickly_LeavesExactlyOneCopy()
    {
        menu.UIBike(0);
        var copies = new List<GameObject>();
        // No frame runs between the presses, so the copies replace one another before the engine
        // can settle. Of the four collected, only the last may be alive after the wait.
        for (var i = 0; i < 4; i++)
        {
            bikes.NextBike();
            copies.Add(bikes.bike!);
        }

        context.Host.RunSeconds(0.5f);

        Assert.Single(copies, c => c.IsAlive());
        Assert.Same(copies[^1], bikes.bike);
        Assert.True(bikes.bike!.ActiveSelf);
    }

    [Fact]
    public void TryBike_FromTheMenu_OpensTheModePageOfTheHighestLevelWithoutAdvert()
    {
        StaticVariables.HighestUnlockedLevelIndex = 4;
        menu.UIBike(0);
        bikes.NextBike();

        // TryBike is a coroutine, so it needs a component to run on and some simulated time before
        // its results can be checked.
        bikes.StartCoroutine(bikes.TryBike());
        context.Host.RunSeconds(0.4f);

        Assert.True(BikeSelection.isTrying);
        // The trial bike is kept in tempBikeIndex, and the saved selection stays at 0, so trying a
        // bike never counts as choosing it.
        Assert.Equal(1, BikeSelection.tempBikeIndex);
        Assert.Equal(0, StaticVariables.SelectedBikeIndex);
        Assert.Equal(4, StaticVariables.SelectedLevelIndex);
        Assert.True(menu.modePanel!.ActiveSelf);
        Assert.Equal(0, ads.lc_ToMode);

        // Starting the level during a trial must leave the mode-to-play occasion uncounted as
        // well.
        MenuManager.instance!.LoadLevel(1);
        Assert.Equal(0, ads.lc_Mode2Play);
    }

    [Theory]
    [InlineData(RewardType.TryBike, false)]
    [InlineData(RewardType.TryCharacter, false)]
    [InlineData(RewardType.Coins, true)]
    public void WatchRewardedAd_ForATrial_LocksBothSelectorsBrowseButtons(RewardType type, bool stillInteractable)
    {
        var button = new GameObject("Try").AddComponent<SetAdRewardType>();
        button.type = type;

        menu.WatchRewardedAd(button);

        // One selector is checked by its next button and the other by its previous one, so a lock
        // that reaches only one selector fails.
        Assert.Equal(stillInteractable, bikes.bikeUI.nextButton!.Interactable);
        Assert.Equal(stillInteractable, riders.characterUI.prevButton!.Interactable);
    }

    [Fact]
    public void SelectBike_InTheMenu_SelectsEndsTheTrialAndOpensTheWorldPage()
    {
        BikeSelection.isTrying = true;
        // Ownership is stored under the item name joined to its index, so this makes bike 2 owned
        // before the two steps from bike 0 reach it.
        StaticVariables.SetBool("Bike2", true);
        menu.UIBike(0);
        bikes.NextBike();
        bikes.NextBike();

        bikes.SelectBike();

        Assert.Equal(2, StaticVariables.SelectedBikeIndex);
        Assert.False(BikeSelection.isTrying);
        Assert.True(menu.worldPanel!.ActiveSelf);
    }
}

/// <summary>
/// Uses BikeSelection without MenuManager or MenuUI, so SelectBike has to take its in-game path.
/// The fake screen registered in GameRun records the calls, which shows where control goes after
/// the choice is stored.
/// </summary>
public sealed class GarageInGameTests : IDisposable
{
    private readonly GameTestContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void SelectBike_WithoutTheMenu_GoesBackThroughTheGameScreen()
    {
        var screen = new FakeGameScreen();
        GameRun.Current.GameUI = screen;
        var bikes = new GameObject("Bikes").AddComponent<BikeSelection>();
        bikes.currentBikeIndex = 3;
        // The in-game trial is flagged in TrialFlags, not in BikeSelection.isTrying as in the menu
        // test, and selecting has to clear it.
        TrialFlags.Instance.BikeTrying = true;

        bikes.SelectBike();

        Assert.Equal(["GarageBack"], screen.Calls);
        Assert.Equal(3, StaticVariables.SelectedBikeIndex);
        Assert.False(TrialFlags.Instance.BikeTrying);
    }
}
