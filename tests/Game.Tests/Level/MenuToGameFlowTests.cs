/*
 * Follows a player's choice from the menu scene through the loading scene into the game. The class
 * derives from the level fixture, so the host and the static resets come with it.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Game.Level;
using ThrottleRidge.Game.Scenes;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>The road from the menu into a level: the mode choice goes through the loading scene to the game.</summary>
public sealed class MenuToGameFlowTests : LevelFixture
{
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
        // The loading scene is awaited first, because waiting straight for the game would run past
        // it unseen. Both waits have a limit, so a stuck load ends in a failed assertion with its
        // message.
        var sawLoading = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.loadingSceneName, 120);
        var reachedGame = Host.RunUntil(() => SceneManager.ActiveScene.Name == StaticVariables.gameSceneName, 1200);

        Assert.True(sawLoading, "the loading scene never opened");
        Assert.True(reachedGame, "the game scene never opened");
        Host.RunFrames(30);
        Assert.True(GameManager.instance.IsAlive());
        Assert.Equal(GameMode.Medium, StaticVariables.gameMode);
        Assert.Equal(1, StaticVariables.SelectedLevelIndex);
    }
}
