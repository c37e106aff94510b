using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// A level number whose content file is missing or broken: the player is told, the log names the file, and the
/// menu opens on the level page of that level's world instead of an empty scene.
/// </summary>
public static class UnplayableLevel
{
    public static string Message(int levelNumber) => $"Level {levelNumber} could not be loaded";

    /// <summary>Reports level index <paramref name="levelIndex"/> (content <paramref name="path"/>) and asks <paramref name="loadScene"/> for the menu.</summary>
    public static void ReturnToLevelPage(int levelIndex, string path, Action<string> loadScene)
    {
        var world = Math.Clamp(levelIndex / 10, 0, (StaticVariables.totalLevels / 10) - 1);
        Log.Error($"Level {levelIndex + 1} cannot be played: its file \"{path}\" is missing or broken; back to the level page of world {world + 1}");
        GameDevice.ShowToast(Message(levelIndex + 1));

        // The menu built next starts on that page; the wish lives only in this one-shot handler.
        void OnLoaded(Scene scene)
        {
            if (scene.Name != StaticVariables.menuSceneName)
            {
                return;
            }

            SceneManager.SceneLoaded -= OnLoaded;
            if (MenuUI.instance.IsAlive())
            {
                MenuUI.instance!.startOnLevelPageOfWorld = world;
            }
        }

        SceneManager.SceneLoaded += OnLoaded;
        loadScene(StaticVariables.menuSceneName);
    }
}
