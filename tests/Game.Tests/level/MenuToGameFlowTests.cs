/*
 * Drives whole scene changes: from the menu through the loading scene into the game, from an
 * unplayable level back to the menu, and straight into the test course. Scenes have to be
 * registered before the first load, and the tests then step the host by frames until the active
 * scene has the expected name or a frame limit runs out. For missing and broken levels a scratch
 * copy of the content, made mostly of symbolic links, takes the place of the content root.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>The road from the menu into a level: the mode choice goes through the loading scene to the game.</summary>
public sealed class MenuToGameFlowTests : LevelFixture
{
    /// <summary>
    /// Stays null unless a case builds a scratch content folder, so Dispose deletes only what this
    /// test made.
    /// </summary>
    private string? scratch;

    public override void Dispose()
    {
        base.Dispose();
        if (scratch is not null)
        {
            // Recursive deletion removes the symbolic links themselves and does not follow them,
            // so the linked content survives.
            Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void ChoosingALevelAndMode_InTheMenu_LoadsTheGameThroughTheLoadingScene()
    {
        MenuSideScenes.Register();
        GameScene.Register();
        Host.LoadScene(StaticVariables.menuSceneName);
        Host.RunFrames(5);
        Assert.True(MenuManager.instance.IsAlive());

        MenuManager.instance.SelectLevel(1);
        MenuManager.instance.LoadLevel((int)GameMode.Medium);
        // The two waits run in the order of the scenes. The loading scene is only passed through,
        // so it has to be caught before waiting for the game.
        var sawLoading = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.loadingSceneName, 120);
        var reachedGame = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.gameSceneName, 1200);

        Assert.True(sawLoading, "the loading scene never opened");
        Assert.True(reachedGame, "the game scene never opened");
        Host.RunFrames(30);
        Assert.True(GameManager.instance.IsAlive());
        Assert.Equal(GameMode.Medium, StaticVariables.gameMode);
        Assert.Equal(1, StaticVariables.SelectedLevelIndex);
    }

    /// <summary>
    /// Index 100 lies beyond the last level and needs no altered content; the other rows each
    /// damage or remove one file.
    /// </summary>
    [Theory]
    [InlineData(11, "missing")]
    [InlineData(57, "missing")]
    [InlineData(4, "broken")]
    [InlineData(100, "out of range")]
    public void UnplayableLevel_LoadedIntoTheGame_ToldNamedInTheLogAndBackOnItsWorldsLevelPage(int levelIndex, string fault)
    {
        if (fault is "broken" or "missing")
        {
            scratch = ContentWithBrokenLevel(levelIndex, cutShort: fault == "broken");
            Resources.ContentRoot = scratch;
        }

        // Capturing starts before the load, otherwise the error naming the level could be missed.
        using var log = Log.Capture();
        MenuSideScenes.Register();
        GameScene.Register();
        StaticVariables.SelectedLevelIndex = levelIndex;
        Host.LoadScene(StaticVariables.gameSceneName);

        var reachedMenu = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.menuSceneName, 600);
        Host.RunFrames(5);

        Assert.True(reachedMenu, "the game never gave up on the level");
        // Ten levels make a world, capped at the last: 57 gives world 5, while 100 would give 10
        // and is held at 9.
        var world = Math.Min(levelIndex / 10, 9);
        Assert.Contains(Game.Toasts, t => t == "Level " + (levelIndex + 1) + " could not be loaded");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"Levels/Level " + (levelIndex + 1) + "\"", StringComparison.Ordinal));
        Assert.True(MenuUI.instance!.levelPanel!.ActiveInHierarchy);
        Assert.Equal(world, StaticVariables.CurrentWorldIndex);
        Assert.Equal(0, StaticVariables.LevelsCompleted);
    }

    [Fact]
    public void TestCourse_ItsOwnScene_PlaysTheCodeBuiltCourse()
    {
        GameScene.Register();
        Host.LoadScene(GameScene.TestCourseName);
        Host.RunFrames(3);

        Assert.True(GameManager.instance.IsAlive());
        Assert.Equal(TestLevelBuilder.FinishZ, EndPoint.instance!.Transform.Position.Z, 3);
    }

    /// <summary>The shipped content with one level file cut short or left out, in a scratch folder of links.</summary>
    private static string ContentWithBrokenLevel(int levelIndex, bool cutShort)
    {
        var shipped = Resources.ContentRoot;
        var root = Directory.CreateTempSubdirectory("throttle-broken-level-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (!name.Equals("levels", StringComparison.OrdinalIgnoreCase))
            {
                File.CreateSymbolicLink(Path.Combine(root, name), entry);
            }
        }

        // This folder is a real one with a link per file, so that a single level can be replaced
        // without touching the others.
        var levels = Directory.CreateDirectory(Path.Combine(root, "levels")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, "levels")))
        {
            File.CreateSymbolicLink(Path.Combine(levels, Path.GetFileName(entry)), entry);
        }

        var broken = Path.Combine(levels, "Level " + (levelIndex + 1) + ".json");
        // Removes only the link. It has to go before the write below, which would otherwise follow
        // it and overwrite the shipped level.
        File.Delete(broken);
        if (cutShort)
        {
            // The first 200 characters leave the JSON cut off partway; the slice throws if the
            // level file is shorter than that.
            File.WriteAllText(broken, File.ReadAllText(Path.Combine(shipped, "levels", "Level " + (levelIndex + 1) + ".json"))[..200]);
        }

        return root;
    }
}
