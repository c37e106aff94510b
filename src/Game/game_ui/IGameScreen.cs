using System.Collections;

namespace ThrottleRidge.Game.GameUi;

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
