using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Rewards;

/// <summary>The interface of one calendar card. The button carries a looping attention animation (a tween behaviour).</summary>
public sealed class DailyRewardCard
{
    public Button button = null!;
    public Sprite? bgAvailable;
    public Sprite? bgClaimed;
    public Sprite? bgLocked;
    public Image bgImage = null!;
    public Image rewardImage = null!;
    public GameObject tickIcon = null!;
    public GameObject lockIcon = null!;
    public GameObject blurImage = null!;
    public Label rewardText = null!;
}
