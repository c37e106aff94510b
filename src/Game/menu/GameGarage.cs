using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The game scene's side of the garage: back from the bike or rider page, and the restart into a tried item
/// (the next level once the finish has been crossed, else the same level). By default they go to the game
/// screen; <see cref="FinishCrossed"/> is installed by the finish line.
/// </summary>
public static class GameGarage
{
    private static readonly Func<bool> NotCrossed = static () => false;
    private static readonly Action ScreenGarageBack = static () => Screen()?.GarageBackButton();
    private static readonly Action ScreenCharacterBack = static () => Screen()?.CharacterBackButton();
    private static readonly Action ScreenTryLevel = static () =>
    {
        if (Screen() is { } screen)
        {
            if (FinishCrossed())
            {
                screen.TryNextLevel();
            }
            else
            {
                screen.RestartTryLevel();
            }
        }
    };

    // Links kept by the run; unset, they go to the game screen.
    public static Func<bool> FinishCrossed
    {
        get => GameRun.Current.GarageFinishCrossed ?? NotCrossed;
        set => GameRun.Current.GarageFinishCrossed = value;
    }

    public static Action GarageBackButton
    {
        get => GameRun.Current.GarageBackButton ?? ScreenGarageBack;
        set => GameRun.Current.GarageBackButton = value;
    }

    public static Action CharacterBackButton
    {
        get => GameRun.Current.CharacterBackButton ?? ScreenCharacterBack;
        set => GameRun.Current.CharacterBackButton = value;
    }

    public static Action TryLevel
    {
        get => GameRun.Current.GarageTryLevel ?? ScreenTryLevel;
        set => GameRun.Current.GarageTryLevel = value;
    }

    private static GameUI? Screen() => GameUI.instance.IsAlive() ? GameUI.instance : null;
}
