using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.Level;

namespace ThrottleRidge.Game.Tests.Menu;

/// <summary>
/// The real menu, walked with the pointer as a player who has reached a world: its card on the world page, its first
/// level on the level page, a mode, and the loading scene into the game, which rides that level's own content in
/// that world's light.
/// </summary>
public sealed class MenuWalkTests : LevelFixture
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void FirstLevelOfAWorld_ChosenThroughTheWorldLevelAndModePages_LoadsItsOwnLevelInItsWorldsLight(int world)
    {
        var first = world * 10;
        for (var w = 0; w <= world; w++)
        {
            StaticVariables.UnlockItem("World", w, 0);
        }

        StaticVariables.HighestUnlockedLevelIndex = first;
        MenuSideScenes.Register();
        GameScene.Register();
        Host.LoadScene(StaticVariables.menuSceneName);
        Host.RunFrames(5);
        var menu = MenuUI.instance!;
        menu.dailyRewardsPanel?.SetActive(false);

        menu.UIWorld(0);
        Host.RunFrames(2);
        Click(menu.worldUI[world].button);
        Assert.True(menu.levelPanel!.ActiveInHierarchy, $"world {world + 1}'s card did not open its level page");
        Click(menu.levelUI.levelButtons[first].button);
        if (world > 0)
        {
            Assert.True(menu.modePanel!.ActiveInHierarchy, $"level {first + 1} did not open the mode page");
            Click(menu.modePanel.Transform.Find("EASY/PlayButton")!.GameObject.GetComponent<Button>()!);
        }

        var reachedGame = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.gameSceneName, 1200);
        Host.RunFrames(10);

        Assert.True(reachedGame, $"level {first + 1} never reached the game scene");
        Assert.Equal(first, StaticVariables.SelectedLevelIndex);
        Assert.True(EndPoint.instance.IsAlive() && StartPoint.instance.IsAlive(), $"level {first + 1} has no start and finish of its own");
        Assert.NotNull(SceneManager.ActiveScene.GetRootGameObjects().FirstOrDefault(o => o.Name.StartsWith("Level " + (first + 1), StringComparison.Ordinal)));
        Assert.Equal(WorldLighting.For(world).fogColor, RenderSettings.FogColor);
    }
}
