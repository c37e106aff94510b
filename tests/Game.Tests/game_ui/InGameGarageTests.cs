/*
 * The real game scene is loaded through LevelFixture, and its garage is opened from a result
 * panel, browsed, and left by Back, by Select or by a bike trial. Screen opens a page, the
 * BikeSelection or CharacterSelection instance puts a copy of the selected item in the set, and
 * frames are run so that the copy can appear and be dressed. EndPoint's finished flag decides
 * which result panel the way back leads to. Selections live in StaticVariables and must be set
 * before the scene loads.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.Level;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>The garage pages of the game scene, on the real scene: the set, its camera, the selectors' copies and the way back.</summary>
public sealed class InGameGarageTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    /// <summary>
    /// The scene must be registered before it can be loaded by name. Level, bike and character get
    /// different indexes, so a mix-up between them would show in the names and numbers checked
    /// later.
    /// </summary>
    public InGameGarageTests()
    {
        GameScene.Register();
        StaticVariables.SelectedLevelIndex = 1;
        StaticVariables.SelectedBikeIndex = 2;
        StaticVariables.SelectedCharacterIndex = 3;
        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrames(3);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Read from the static instance each time, because a trial loads the scene again and replaces
    /// it. Inside this class the name Screen means this property and not the engine type.
    /// </summary>
    private static GameUI Screen => GameUI.instance!;

    private static GameManager Manager => GameManager.instance!;

    /// <summary>
    /// Both item kinds are crossed with both results. Indexes are zero-based and labels one-based,
    /// so bike 2 is "Bike 3" with "3 / 10" and character 3 is "Biker 4" with "4 / 12".
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void GaragePage_FromAResultPanel_ShowsTheSelectedItemInTheLitSet_AndBackReturnsToThatPanel(bool bikes, bool finished)
    {
        EndPoint.instance!.finished = finished;
        if (bikes)
        {
            Screen.UIBike(2);
        }
        else
        {
            Screen.UICharacter(2);
        }

        fixture.Host.RunFrames(10);

        var panel = bikes ? Screen.bikesPanel! : Screen.charactersPanel!;
        var copy = bikes ? BikeSelection.instance!.bike : CharacterSelection.instance!.character;
        Assert.True(panel.ActiveSelf);
        Assert.True(Manager.garage!.ActiveSelf);
        Assert.False(Manager.directionalLight!.Enabled);
        // Opening the page swaps the main camera for the garage one and turns the level's
        // directional light off; Back must undo the light and hand the view to the finish camera.
        Assert.Same(Screen.garageCam, Camera.Main!.GameObject);
        Assert.False(Screen.mainCam!.ActiveSelf);
        Assert.NotNull(copy);
        Assert.StartsWith(bikes ? "Bike 3" : "Biker 4", copy!.Name);
        var dressed = bikes ? copy.GetComponent<BikeLooks>()!.Renderers.Count : copy.GetComponent<RiderLooks>()!.RidingRenderers.Count;
        Assert.True(dressed > 0, "the copy on show is not dressed");
        Assert.Equal(bikes ? "3 / 10" : "4 / 12", panel.Transform.Find("NamePlate/ItemNumber")!.GameObject.GetComponent<Label>()!.Text);

        fixture.Click(panel.Transform.Find("BackButton")!.GameObject.GetComponent<Button>()!);

        // The copy belongs to the open page, so leaving must destroy it and not merely hide it.
        Assert.False(copy.IsAlive());
        Assert.False(panel.ActiveSelf);
        Assert.False(Manager.garage.ActiveSelf);
        Assert.True(Manager.directionalLight.Enabled);
        Assert.False(Screen.garageCam!.ActiveSelf);
        Assert.True(EndPoint.instance.finishCam!.ActiveSelf);
        Assert.Equal(finished, Screen.finishPanel!.ActiveSelf);
        Assert.Equal(!finished, Screen.losePanel!.ActiveSelf);
    }

    [Fact]
    public void NextBike_PressedQuickly_LeavesOneCopyOfTheLastBikeAskedFor()
    {
        Screen.UIBike(2);
        var next = Screen.bikesPanel!.Transform.Find("NextButton")!.GameObject.GetComponent<Button>()!;
        // Three clicks take the index from 2 to 5 with little time for each copy to settle. Copies
        // requested for bikes 3 and 4 must not remain beside the last one.
        for (var i = 0; i < 3; i++)
        {
            fixture.Click(next);
        }

        fixture.Host.RunFrames(10);

        Assert.Equal(5, BikeSelection.instance!.currentBikeIndex);
        // The level's own motorcycle also carries a MotoXController, so it is left out before
        // counting the garage copies.
        var copies = SceneQuery.FindObjectsByType<MotoXController>().Where(c => c.GameObject != Manager.moto!.GameObject).ToList();
        Assert.Equal("Bike 6(Clone)", Assert.Single(copies).Name);
    }

    [Fact]
    public void SelectOnTheBikePage_PicksTheOwnedBikeAndGoesBackToTheResult()
    {
        // Bike 3 is unlocked first so that the page offers "select" after one step on from bike 2.
        StaticVariables.UnlockItem("Bike", 3, 0);
        Screen.UIBike(2);
        fixture.Click(Screen.bikesPanel!.Transform.Find("NextButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(BikeSelection.instance!.bikeUI.selectButton!.ActiveSelf);
        Assert.Equal("select", BikeSelection.instance.bikeUI.selectButtonText!.Text);

        fixture.Click(BikeSelection.instance.bikeUI.selectButton.GetComponent<Button>()!);

        Assert.Equal(3, StaticVariables.SelectedBikeIndex);
        Assert.True(Screen.losePanel!.ActiveSelf);
        Assert.False(Manager.garage!.ActiveSelf);
    }

    [Fact]
    public void OpenBikePage_FromTheAnnouncement_ShowsTheAnnouncedBike()
    {
        // The announced index is 7 while the selected bike is 2, so showing "Bike 8" proves that
        // the page opened on the announcement.
        Screen.tempBikeIndex = 7;

        Screen.OpenBikePage();
        fixture.Host.RunFrames(10);

        Assert.Equal(7, BikeSelection.instance!.currentBikeIndex);
        Assert.StartsWith("Bike 8", BikeSelection.instance.bike!.Name);
        Assert.Equal(StaticVariables.bikePrices[7].ToString(System.Globalization.CultureInfo.InvariantCulture), BikeSelection.instance.bikeUI.price!.Text);
    }

    /// <summary>
    /// The level loaded is 1. A finish moves the trial on to level 2, while a crash repeats level
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TryingABike_AfterTheAdvert_RidesTheNextLevelAfterAFinishOrThisOneAgainAfterACrash(bool finished, int levelRidden)
    {
        // The constructor registers just the game scene, so the loading scene is added here for
        // the trial to pass through.
        LoadingScene.Register();
        EndPoint.instance!.finished = finished;
        // The finish empties the record; after a crash the record is there and the trial starts afresh anyway.
        CheckPointData.lastCheckPointData = finished ? null : new CheckPointData("Game", 4f, new System.Numerics.Vector3(0f, 0f, 20f));
        var before = Manager;
        Screen.UIBike(2);
        fixture.Click(Screen.bikesPanel!.Transform.Find("NextButton")!.GameObject.GetComponent<Button>()!);

        BikeSelection.instance!.StartCoroutine(BikeSelection.instance.TryBike());
        // The old manager is still alive at first, so the wait asks for a different instance with
        // a living motorcycle, and gives up after the limit of 600.
        Assert.True(fixture.Host.RunUntil(() => GameManager.instance.IsAlive() && GameManager.instance != before && GameManager.instance!.moto.IsAlive(), 600));

        Assert.Equal(levelRidden, StaticVariables.SelectedLevelIndex);
        Assert.True(BikeSelection.isTrying);
        Assert.Equal(3, BikeSelection.tempBikeIndex);
        Assert.StartsWith("Bike 4", GameManager.instance!.moto!.Name);
        Assert.Equal(0, GameManager.reviveCount);
    }
}
