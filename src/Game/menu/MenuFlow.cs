namespace ThrottleRidge.Game.Menu;

/// <summary>
/// Run-wide flags the menu reads when it starts, written by the game scene: a win that unlocked a new world, or
/// an in-game button that asked for the world page, sets <see cref="ToLevelsPage"/> — one value with
/// <see cref="Level.GameManager.ToLevelsPage"/>, kept by the run.
/// </summary>
public static class MenuFlow
{
    public static bool ToLevelsPage
    {
        get => GameRun.Current.ToLevelsPage;
        set => GameRun.Current.ToLevelsPage = value;
    }
}

