using System.Collections;

namespace ThrottleRidge.Game.Menu;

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
