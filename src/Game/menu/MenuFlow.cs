namespace ThrottleRidge.Game;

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

/// <summary>What the menu needs of a garage selector's 3D display: show the selected item, drop the copy on show.</summary>
public interface IGarageDisplay
{
    /// <summary>Shows the profile's selected item (its display sequence runs on <paramref name="host"/>).</summary>
    void ShowSelected(Engine.Behaviour host);

    /// <summary>Destroys the copy on show, if any.</summary>
    void DestroyCopy();

    /// <summary>Redraws the garage page's labels and buttons.</summary>
    void RefreshPage();
}
