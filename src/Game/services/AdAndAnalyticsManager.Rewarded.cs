/*
 * Handles a rewarded advert in two steps joined by the rewardType field: ShowRewardedAd stores the
 * kind of reward and asks the advert source for a video, and RewardAmount later pays out whatever
 * kind is stored, then clears it. Coins go through GrantCoins, while the other kinds call the
 * controller of the scene that is present and do nothing if it is null. Sequences that play out
 * over time come back as enumerators, which StartIfAny runs as coroutines on this object.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Analytics;

namespace ThrottleRidge.Game.Services;

// Rewarded adverts: the request and what each reward grants once the advert has been watched. The timed
// sequences run on the coordinator's object, which outlives the scene loads they may cause.
public sealed partial class AdAndAnalyticsManager
{
    public void ShowRewardedAd(SetAdRewardType type)
    {
        rewardType = type.type;
        if (!GameDevice.IsInternetReachable)
        {
            GameDevice.ShowToast("No Internet!");
            return;
        }

        // Rewarded adverts have a switch of their own; state_AllAds plays no part here.
        if (state_RewardedAds)
        {
            if (AdSourceManager.instance.IsAlive())
            {
                AdSourceManager.instance.ShowRewardAd(rewardType == RewardType.Revive ? RewardedAdType.ReviveRew : RewardedAdType.DefaultREW);
            }

            GameServices.Current.Progression.NewAdEvent(AdAction.Request, AdKind.RewardedVideo, mediation, string.Empty);
        }
        else
        {
            GameDevice.ShowToast("Rewarded ad not available!");
            SceneControllers.ReleaseGarageButtons();
        }
    }

    /// <summary>Grants the reward of the advert in progress; <paramref name="value"/> is the coin amount of a Coins reward.</summary>
    public void RewardAmount(int value)
    {
        switch (rewardType)
        {
            case RewardType.Coins:
                GrantCoins(value);
                break;
            case RewardType.SkipLevel:
                SceneControllers.Game?.SkipLevel();
                break;
            case RewardType.Revive:
                SceneControllers.Game?.Revive("ad");
                break;
            case RewardType.TryBike:
                StartIfAny(SceneControllers.BikeSelection?.TryItem());
                break;
            case RewardType.TryCharacter:
                StartIfAny(SceneControllers.CharacterSelection?.TryItem());
                break;
            case RewardType.TryLevel:
                StartIfAny(SceneControllers.Menu?.TryLevel());
                break;
            case RewardType.x2Reward:
                // The menu decides who doubles: the daily rewards screen while a menu exists, the
                // game otherwise.
                StartIfAny(SceneControllers.Menu is not null ? SceneControllers.DailyRewards?.X2Reward() : SceneControllers.Game?.X2Reward());
                break;
        }

        // With the kind cleared, a second call grants nothing until ShowRewardedAd stores a new
        // one.
        rewardType = RewardType.None;
    }

    private void GrantCoins(int value)
    {
        // Credited before any screen is looked up, so the coins land even when neither menu nor
        // game exists.
        StaticVariables.CreditCoins(value);
        var menu = SceneControllers.Menu;
        var game = SceneControllers.Game;
        var placement = menu is not null ? "Menu/" + menu.CurrentPanelName : "Gameplay/" + (game?.CurrentPanelName ?? string.Empty);
        EarnVirtualCurrency("Coins", value, placement, "RewardedAd");
        if (menu is not null)
        {
            menu.SetCoinsUI();
            StartIfAny(menu.CoinAnimation());
        }
        else if (game is not null)
        {
            game.SetCoinsUI();
            StartIfAny(game.CoinAnimation());
        }
    }

    private void StartIfAny(System.Collections.IEnumerator? sequence)
    {
        if (sequence is not null)
        {
            StartCoroutine(sequence);
        }
    }
}
