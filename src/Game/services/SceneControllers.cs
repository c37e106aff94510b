namespace ThrottleRidge.Game.Services;

/// <summary>
/// The scene controllers that the profile and the services call "if it exists", as the interfaces they call them
/// through. Each reads the controller's own singleton slot on the run (<see cref="GameRun"/>): `GameUI.instance`
/// is `Game`, `MenuUI.instance` is `Menu`, and a stand-in registered in that slot is found here too. A slot whose
/// behaviour has been destroyed reads as empty, so a forgotten clear never reaches a dead screen.
/// </summary>
public static class SceneControllers
{
    public static IMenuScreen? Menu => GameRun.Alive(GameRun.Current.MenuUI);

    public static IGameScreen? Game => GameRun.Alive(GameRun.Current.GameUI);

    public static IGarageSelector? BikeSelection => GameRun.Alive(GameRun.Current.BikeSelection);

    public static IGarageSelector? CharacterSelection => GameRun.Alive(GameRun.Current.CharacterSelection);

    public static IDailyRewardsScreen? DailyRewards => GameRun.Alive(GameRun.Current.DailyRewards);

    /// <summary>After a change of the balance: the open scene's affordable-item notices, menu first.</summary>
    public static void RefreshAffordableItems()
    {
        if (Menu is { } menuScreen)
        {
            menuScreen.CheckBikeAvailability();
            menuScreen.CheckCharAvailability();
        }
        else if (Game is { } gameScreen)
        {
            gameScreen.CheckBikeAvailability();
            gameScreen.CheckCharAvailability();
        }
    }

    /// <summary>Makes the four browse buttons of both garage selectors usable again.</summary>
    public static void ReleaseGarageButtons()
    {
        BikeSelection?.SetBrowseButtonsInteractable(true);
        CharacterSelection?.SetBrowseButtonsInteractable(true);
    }
}
