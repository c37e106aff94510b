/*
 * Covers the two ends of a level's set-up: the EndPoint that turns a crossing into a win, and the
 * LevelSetUp that picks the content for the chosen mode. Finish tests call Cross with a layer
 * number and read the static results, with a GameManager present where a win has to be booked.
 * LevelSetUp tests set the static mode and level first, build the object, then run one frame in
 * which the choice is made. Both helpers fill in fields while the object is inactive, because the
 * components use them as soon as they wake.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Level;

public sealed class FinishAndVariantsTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static (EndPoint Finish, GameObject Camera) FinishLine()
    {
        var line = new GameObject("EndPoint");
        var camera = new GameObject("FinishCam");
        // The object is inactive while the component is added, so finishCam is assigned before the
        // EndPoint wakes and hides it. On an active object it would wake with no camera set.
        line.SetActive(false);
        var finish = line.AddComponent<EndPoint>();
        finish.finishCam = camera;
        line.SetActive(true);
        return (finish, camera);
    }

    [Fact]
    public void EndPoint_WhenCreated_TakesTheSlotAndHidesTheFinishCamera()
    {
        var (finish, camera) = FinishLine();

        Assert.Same(finish, EndPoint.instance);
        Assert.Same(finish, GameLinks.EndPoint);
        Assert.False(camera.ActiveSelf);
    }

    /// <summary>
    /// A crossing that finishes also clears the checkpoint record, so the next load starts fresh
    /// instead of respawning. The record is planted here so that its removal, or its survival on
    /// other layers, can be seen.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(8, false)]
    [InlineData(12, false)]
    [InlineData(17, true)]
    public void Cross_OnlyTheBikeTriggerBodyFinishes(int layer, bool finishes)
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        var (finish, _) = FinishLine();
        CheckPointData.lastCheckPointData = new CheckPointData("Game", 12f, default);

        finish.Cross(layer);

        Assert.Equal(finishes, finish.finished);
        Assert.Equal(finishes, CheckPointData.lastCheckPointData is null);
        Assert.Equal(finishes, StaticVariables.IsLevelFinished());
    }

    [Fact]
    public void Cross_ASecondTime_DoesNotWinAgain()
    {
        // Winning level 4 with a highest level of 0 raises the count to 1. A second win would
        // qualify again and make it 2, so the final 1 shows that the repeat was ignored.
        StaticVariables.SelectedLevelIndex = 4;
        new GameObject("GameManager").AddComponent<GameManager>();
        var (finish, _) = FinishLine();

        finish.Cross(LevelLayers.BikeTrigger);
        finish.Cross(LevelLayers.BikeTrigger);

        Assert.Equal(1, PlayerPrefs.GetInt(StaticVariables.TempHighestLevel, 0));
    }

    /// <summary>
    /// Builds the set-up object switched off, fills its fields and then activates it. The caller
    /// must run a frame afterwards before a variant shows. Without variants, easy, medium and hard
    /// stay null.
    /// </summary>
    private static LevelSetUp Variants(bool withVariants = true)
    {
        var go = new GameObject("LevelSetUp");
        go.SetActive(false);
        var setUp = go.AddComponent<LevelSetUp>();
        if (withVariants)
        {
            setUp.easy = new GameObject("Easy");
            setUp.medium = new GameObject("Medium");
            setUp.hard = new GameObject("Hard");
        }

        setUp.bg = new GameObject("Background");
        setUp.posRotScale = new LevelSetUp.PosRotScale { position = new(1f, 2f, 3f), scale = new(2f, 2f, 2f) };
        go.SetActive(true);
        return setUp;
    }

    [Theory]
    [InlineData(GameMode.Easy, 1, true, false, false)]
    [InlineData(GameMode.Medium, 1, false, true, false)]
    [InlineData(GameMode.Hard, 1, false, false, true)]
    [InlineData(GameMode.Hard, 0, false, false, true)]
    public void LevelSetUp_ShowsOnlyTheVariantOfTheMode(GameMode mode, int level, bool easy, bool medium, bool hard)
    {
        StaticVariables.gameMode = mode;
        StaticVariables.SelectedLevelIndex = level;
        var setUp = Variants();
        // Waking hides the three variants, and the mode's own variant comes back in the first
        // frame. The objects were created active, so this shows that the hiding took place.
        Assert.False(setUp.easy!.ActiveSelf || setUp.medium!.ActiveSelf || setUp.hard!.ActiveSelf);

        fixture.Host.RunFrame();

        Assert.Equal((easy, medium, hard), (setUp.easy.ActiveSelf, setUp.medium!.ActiveSelf, setUp.hard!.ActiveSelf));
        Assert.NotNull(setUp.go);
        // The position and scale are local values, so the parent has to be checked along with
        // them.
        Assert.Same(setUp.Transform, setUp.go.Parent);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), setUp.go.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(2f, 2f, 2f), setUp.go.LocalScale);
    }

    /// <summary>
    /// Null variants must be accepted: the frame has to pass without an exception and still produce
    /// the fixed content.
    /// </summary>
    [Fact]
    public void LevelSetUp_WithoutVariants_ShowsOnlyItsFixedContent()
    {
        var setUp = Variants(withVariants: false);

        fixture.Host.RunFrame();

        Assert.NotNull(setUp.go);
        Assert.Null(setUp.easy);
    }

    [Theory]
    [InlineData(GameMode.Easy, "Easy", 25, 220, 117)]
    [InlineData(GameMode.Medium, "Medium", 231, 247, 15)]
    [InlineData(GameMode.Hard, "Hard", 255, 47, 47)]
    public void LevelSetUp_WritesTheModeNameInItsColourIntoEveryModeLabel(GameMode mode, string name, int r, int g, int b)
    {
        var screen = GameScreenBuilder.Build();
        StaticVariables.gameMode = mode;
        // Any level but the first will do here, since index 0 leaves the labels untouched.
        StaticVariables.SelectedLevelIndex = 3;
        Variants();

        fixture.Host.RunFrame();

        // Without this the loop could pass over an empty list and check nothing.
        Assert.NotEmpty(screen.currentMode);
        foreach (var label in screen.currentMode)
        {
            Assert.Equal(name, label.Text);
            // Colour channels are floats from 0 to 1, so they are scaled and rounded back to whole
            // numbers; 25 / 255 does not come back exactly as a float.
            Assert.Equal((r, g, b, 1f), ((int)MathF.Round(label.Color.R * 255f), (int)MathF.Round(label.Color.G * 255f), (int)MathF.Round(label.Color.B * 255f), label.Color.A));
        }
    }

    [Fact]
    public void LevelSetUp_OnTheFirstLevel_LeavesTheModeLabelsAsTheyAre()
    {
        var screen = GameScreenBuilder.Build();
        StaticVariables.gameMode = GameMode.Hard;
        StaticVariables.SelectedLevelIndex = 0;
        // ToList takes the texts now. A lazy query would read the labels again after the frame and
        // compare them with themselves.
        var before = screen.currentMode.Select(l => l.Text).ToList();
        Variants();

        fixture.Host.RunFrame();

        Assert.Equal(before, screen.currentMode.Select(l => l.Text));
    }

    [Fact]
    public void LevelTimings_DefaultToThirtyAndSixtySeconds()
    {
        var timings = new LevelTimingsSO.LevelTimings();

        Assert.Equal((30, 60), (timings.minTime, timings.maxTime));
    }
}
