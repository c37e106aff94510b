using System.Collections;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>The menu scene's controller (`MenuUI`), as the services and the profile reach it.</summary>
public interface IMenuScreen
{
    /// <summary>Object name of the panel on show; rewarded-coin events report it.</summary>
    string CurrentPanelName { get; }

    void CheckBikeAvailability();

    void CheckCharAvailability();

    /// <summary>Shows the coin balance starting from <see cref="StaticVariables.currentCoins"/>.</summary>
    void SetCoinsUI();

    IEnumerator CoinAnimation();

    IEnumerator TryLevel();
}

/// <summary>The game scene's controller (`GameUI`), as the services and the profile reach it.</summary>
public interface IGameScreen
{
    string CurrentPanelName { get; }

    void CheckBikeAvailability();

    void CheckCharAvailability();

    void SetCoinsUI();

    IEnumerator CoinAnimation();

    void SkipLevel();

    void Revive(string paidWith);

    IEnumerator X2Reward();

    void SkipBtnSwitch(bool on);
}

/// <summary>A garage selector (`BikeSelection` or `CharacterSelection`).</summary>
public interface IGarageSelector
{
    /// <summary>The one-level trial of the item on show (`TryBike` or `TryCharacter`).</summary>
    IEnumerator TryItem();

    /// <summary>Makes the next and previous buttons usable again after an advert.</summary>
    void SetBrowseButtonsInteractable(bool interactable);
}

/// <summary>The daily-reward calendar (`DailyRewards`).</summary>
public interface IDailyRewardsScreen
{
    IEnumerator X2Reward();
}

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
