namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The game scene's side of the garage: back from the bike or rider page, and the restart into a tried item
/// (the next level once the finish has been crossed, else the same level). They go to the game screen registered
/// in its slot; without one they do nothing.
/// </summary>
public static class GameGarage
{
    /// <summary>Whether the level's finish line has been crossed.</summary>
    public static bool FinishCrossed => GameLinks.EndPoint?.finished == true;

    public static void GarageBackButton() => SceneControllers.Game?.GarageBackButton();

    public static void CharacterBackButton() => SceneControllers.Game?.CharacterBackButton();

    public static void TryLevel()
    {
        if (SceneControllers.Game is not { } screen)
        {
            return;
        }

        if (FinishCrossed)
        {
            screen.TryNextLevel();
        }
        else
        {
            screen.RestartTryLevel();
        }
    }
}
