using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The scene controllers that the profile and the services call "if it exists", kept by the run
/// (<see cref="GameRun"/>). Each controller stores itself here when it wakes and clears its slot when destroyed;
/// a slot whose behaviour has been destroyed reads as empty, so a forgotten clear never reaches a dead screen.
/// </summary>
public static class SceneControllers
{
    public static IMenuScreen? Menu
    {
        get => Alive(GameRun.Current.MenuScreen);
        set => GameRun.Current.MenuScreen = value;
    }

    public static IGameScreen? Game
    {
        get => Alive(GameRun.Current.GameScreen);
        set => GameRun.Current.GameScreen = value;
    }

    public static IGarageSelector? BikeSelection
    {
        get => Alive(GameRun.Current.BikeSelector);
        set => GameRun.Current.BikeSelector = value;
    }

    public static IGarageSelector? CharacterSelection
    {
        get => Alive(GameRun.Current.CharacterSelector);
        set => GameRun.Current.CharacterSelector = value;
    }

    public static IDailyRewardsScreen? DailyRewards
    {
        get => Alive(GameRun.Current.DailyRewardsScreen);
        set => GameRun.Current.DailyRewardsScreen = value;
    }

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

    private static T? Alive<T>(T? slot)
        where T : class => slot is EngineObject engineObject && !engineObject.IsAlive() ? null : slot;
}
