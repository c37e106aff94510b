/*
 * Test doubles for the menu screen, the game screen and the garage selector, which record what the
 * game code asks of them and do no interface work. The menu and selector fakes keep counters,
 * while the game screen keeps a list of call names so that tests can check order as well as
 * number. Panel names, flags and control sets are plain properties that a test sets beforehand.
 */
using System.Collections;

namespace ThrottleRidge.Game.Tests;

public sealed class FakeMenuScreen : IMenuScreen
{
    public string CurrentPanelName { get; set; } = "HomePanel";

    public int AffordableChecks { get; private set; }

    public int CoinLabelUpdates { get; private set; }

    /// <summary>
    /// Null until the first SetCoinsUI; after that, the coin count as it stood at the latest call.
    /// </summary>
    public int? CoinsShownFrom { get; private set; }

    public int CoinAnimations { get; private set; }

    public int LevelTrials { get; private set; }

    public void CheckBikeAvailability() => AffordableChecks++;

    public void CheckCharAvailability()
    {
    }

    public void SetCoinsUI()
    {
        CoinLabelUpdates++;
        CoinsShownFrom = StaticVariables.currentCoins;
    }

    /// <summary>
    /// An iterator's body runs only when it is first advanced, so this counts animations that were
    /// started, not mere calls. It then ends without waiting a frame.
    /// </summary>
    public IEnumerator CoinAnimation()
    {
        CoinAnimations++;
        yield break;
    }

    public IEnumerator TryLevel()
    {
        LevelTrials++;
        yield break;
    }
}

public sealed class FakeGameScreen : IGameScreen
{
    public string CurrentPanelName { get; set; } = "WinPanel";

    public List<string> Calls { get; } = [];

    public void CheckBikeAvailability() => Calls.Add("CheckBike");

    public void CheckCharAvailability() => Calls.Add("CheckChar");

    public void SetCoinsUI() => Calls.Add("SetCoinsUI");

    public IEnumerator CoinAnimation()
    {
        Calls.Add("CoinAnimation");
        yield break;
    }

    public void SkipLevel() => Calls.Add("SkipLevel");

    public void Revive(string paidWith) => Calls.Add("Revive:" + paidWith);

    public IEnumerator X2Reward()
    {
        Calls.Add("X2Reward");
        yield break;
    }

    /// <summary>
    /// A bool is joined as True or False, so switching on records "SkipBtn:True".
    /// </summary>
    public void SkipBtnSwitch(bool on) => Calls.Add("SkipBtn:" + on);

    public bool PausePanelShown { get; set; }

    public void GarageBackButton() => Calls.Add("GarageBack");

    public void CharacterBackButton() => Calls.Add("CharacterBack");

    public void TryNextLevel() => Calls.Add("TryNextLevel");

    public void RestartTryLevel() => Calls.Add("RestartTryLevel");

    /// <summary>The riding buttons the bike reads while the mirrored setting is off.</summary>
    public IBikeControlSet? Normal { get; set; }

    /// <summary>The riding buttons the bike reads while the mirrored setting is on.</summary>
    public IBikeControlSet? Mirrored { get; set; }

    /// <summary>The tutorial states the rider's leans and brakes asked for.</summary>
    public List<int> TutorialStates { get; } = [];

    public IStuntPopups? Popups { get; set; }

    public bool LosePanelShown { get; set; }

    public IBikeControlSet? ControlSet(bool mirrored) => mirrored ? Mirrored : Normal;

    /// <summary>
    /// Goes to its own list, so Calls does not show where it fell among the other calls.
    /// </summary>
    public void ClearedByRider(int state) => TutorialStates.Add(state);
}

public sealed class FakeSelector : IGarageSelector
{
    public int Trials { get; private set; }

    public int Releases { get; private set; }

    public IEnumerator TryItem()
    {
        Trials++;
        yield break;
    }

    /// <summary>
    /// Counts only the calls that enable the buttons: false, then true, adds one.
    /// </summary>
    public void SetBrowseButtonsInteractable(bool interactable) => Releases += interactable ? 1 : 0;
}
