using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Services;

/// <summary>On each rewarded-advert button: the reward that button's advert grants.</summary>
public sealed class SetAdRewardType : Behaviour
{
    public RewardType type;
}
