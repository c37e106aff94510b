using System.Collections;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The game scene's controller (`GameUI`), as the services, the profile, the garage and the bike reach it. Its
/// singleton slot on the run is typed by this interface, so a stand-in registers there as the screen.
/// </summary>
public interface IGameScreen : IRiderScreen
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

    /// <summary>Whether the pause panel is on show; a retry after the connection came back leaves the game paused then.</summary>
    bool PausePanelShown { get; }

    /// <summary>Back from the in-game garage's bike page.</summary>
    void GarageBackButton();

    /// <summary>Back from the in-game garage's rider page.</summary>
    void CharacterBackButton();

    /// <summary>The tried item's restart once the finish has been crossed: the next level.</summary>
    void TryNextLevel();

    /// <summary>The tried item's restart before the finish: the same level again.</summary>
    void RestartTryLevel();
}
