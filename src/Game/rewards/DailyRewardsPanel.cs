/*
 * Creates the calendar's object tree and hands its pieces to a DailyRewards component, which runs
 * it from then on. Build lays out holder, panel and frame, adds the component, fills its item and
 * card arrays through BuildCard, and then connects the buttons, prize images, coin template and
 * click blocker. The cards must exist before the prize images, which are attached to two of them.
 * Afterwards DailyRewards decides what is visible, while CardBackgroundTint on each card turns the
 * sprite it shows into a colour.
 */
using System.Collections.Immutable;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Rewards;

/// <summary>Builds the daily rewards panel in code: seven rounded cards in a row, a claim button and the countdown.</summary>
public static class DailyRewardsPanel
{
    /// <summary>Coins of the seven days.</summary>
    public static readonly ImmutableArray<int> DayCoins = [500, 750, 1000, 1250, 1500, 2000, 3000];

    /// <summary>
    /// CardBackgroundTint tells a card's state by comparing against these three instances, so cards
    /// must be given these and not equal-looking copies.
    /// </summary>
    internal static readonly Sprite AvailableSprite = Sprite.FrameSprite("card-available", SpriteFrame.Rounded);
    internal static readonly Sprite ClaimedSprite = Sprite.FrameSprite("card-claimed", SpriteFrame.Rounded);
    internal static readonly Sprite LockedSprite = Sprite.FrameSprite("card-locked", SpriteFrame.Rounded);

    internal static readonly Color CardAvailable = Color.FromHex("#ffb020");
    internal static readonly Color CardClaimed = Color.FromHex("#3a8f5a");
    internal static readonly Color CardLocked = Color.FromHex("#39435e");

    /// <summary>
    /// The calendar under <paramref name="parent"/>: the behaviour sits on an always-active holder (so the marker and
    /// the countdown run on every page and the flying coins outlive the panel) whose first child is the panel.
    /// </summary>
    public static DailyRewards Build(Component parent, GameObject? notification, RectTransform? coinTarget)
    {
        var holder = Ui.Rect(parent, "DailyRewards", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        // Has to be the holder's first child, because DailyRewards.Panel returns child 0. Stretch
        // follows, so the panel fills the holder.
        var panel = Ui.Image(holder, "DailyRewardsPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920f, 1080f), new Color(0.05f, 0.07f, 0.12f, 0.88f));
        panel.RectTransform.Stretch();
        panel.RaycastTarget = true;
        var frame = Ui.Image(panel, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(1640f, 780f), Color.FromHex("#222a40"), Sprites.Rounded, 40f);
        Ui.Label(frame, "Title", "DAILY REWARDS", 64f, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1000f, 90f)).Bold = true;

        var rewards = holder.GameObject.AddComponent<DailyRewards>();
        rewards.notification = notification;
        rewards.coinEndPos = coinTarget;
        rewards.rewardItems = new DailyRewardItem[DailyRewards.DaysInCalendar];
        rewards.rewardCards = new DailyRewardCard[DailyRewards.DaysInCalendar];
        // Reads one DayCoins entry per day, so that table needs at least DaysInCalendar values or
        // the index runs past its end. Items and cards share the zero-based index: index 2 is "DAY
        // 3" with 1000 coins.
        for (var i = 0; i < DailyRewards.DaysInCalendar; i++)
        {
            rewards.rewardItems[i] = new DailyRewardItem { count = DayCoins[i], index = i, itemType = ItemType.Coin };
            rewards.rewardCards[i] = BuildCard(frame, i);

            // Only the waiting card is interactable, so any card's press claims that one.
            rewards.rewardCards[i].button.OnClick.AddListener(rewards.ClaimReward);
        }

        var claim = Ui.Button(frame, "ClaimButton", "CLAIM", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 120f), Color.FromHex("#2fbf71"));
        claim.OnClick.AddListener(rewards.ClaimReward);
        rewards.claimButton = claim.GameObject;
        // Shares the claim button's anchor and position. They do not collide because
        // DailyRewards.Update shows the button when a claim is due and the countdown otherwise.
        rewards.timerText = Ui.Label(frame, "Timer", string.Empty, 56f, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(600f, 90f), TextAnchor.MiddleCenter, Color.FromHex("#ffd66b"));
        rewards.timerText.Bold = true;
        var twice = Ui.Button(frame, "DoubleRewardButton", "x2", new Vector2(0.5f, 0f), new Vector2(420f, 110f), new Vector2(220f, 110f), Color.FromHex("#7c4dff"), Sprites.Get("video"));
        var twiceType = twice.GameObject.AddComponent<SetAdRewardType>();
        twiceType.type = RewardType.x2Reward;
        // MenuUI.instance is looked up at the press, not while building, so the menu need not be
        // registered yet; without one the press does nothing.
        twice.OnClick.AddListener(() => MenuUI.instance?.WatchRewardedAd(twiceType));
        // Starts hidden, like the prize button below; DailyRewards.Update shows each during the
        // countdown only if its own condition holds.
        twice.GameObject.SetActive(false);
        rewards.doubleRewardButton = twice.GameObject;
        var prize = Ui.Button(frame, "PrizeButton", "RIDE IT", new Vector2(0.5f, 0f), new Vector2(-420f, 110f), new Vector2(260f, 110f), Color.FromHex("#ff8a1f"));
        prize.OnClick.AddListener(rewards.SelectBikeOrCharacter);
        prize.GameObject.SetActive(false);
        rewards.prizeButton = prize.GameObject;
        var close = Ui.Button(frame, "CloseButton", string.Empty, new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(96f, 96f), Color.FromHex("#e5484d"), Sprites.Get("close"));
        close.OnClick.AddListener(rewards.Close);
        close.IsBack = true;

        // Indexes 2 and 6 are the cards of days 3 and 7, matching the claim counts at which
        // ClaimReward tries for a rider or a bike. Each star sits at the same anchor as the card's
        // coin image.
        rewards.charRewardImage = Ui.Image(rewards.rewardCards[2].bgImage, "RiderPrize", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(120f, 120f), Color.White, Sprites.Get("star")).GameObject;
        rewards.bikeRewardImage = Ui.Image(rewards.rewardCards[6].bgImage, "BikePrize", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(120f, 120f), Color.White, Sprites.Get("star")).GameObject;

        // A template that stays inactive: CoinAnimation clones it and activates the clones. It
        // hangs under the holder, not the panel, so it does not disturb the panel's place as first
        // child.
        var coin = Ui.Image(holder, "FlyingCoin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f), Color.White, Sprites.Get("coin"));
        coin.GameObject.SetActive(false);
        rewards.coinSprite = coin.GameObject;

        // Fully transparent, so it only catches presses. It is created after the panel in order to
        // lie over it, and starts inactive so that the calendar can be used.
        var blocker = Ui.Fill(holder, "ClickBlocker", new Color(0f, 0f, 0f, 0f));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        rewards.clickBlocker = blocker.GameObject;
        return rewards;
    }

    private static DailyRewardCard BuildCard(Component parent, int i)
    {
        const float width = 200f;
        // Centres the row on the fourth card with a pitch of 216: index 0 lies at -648, index 3 at
        // 0 and index 6 at 648. With half a card added the row ends at 748, inside the frame's
        // half width of 820.
        var x = (i - 3) * (width + 16f);
        var bg = Ui.Image(parent, "Day" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(width, 360f), CardLocked, Sprites.Rounded, 26f);
        bg.RaycastTarget = true;
        var button = bg.GameObject.AddComponent<Button>();
        bg.GameObject.AddComponent<CardBackgroundTint>();
        Ui.Label(bg, "DayText", "DAY " + (i + 1), 34f, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(width, 50f)).Bold = true;
        var coinImage = Ui.Image(bg, "Coins", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(110f, 110f), Color.White, Sprites.Get("coin"));
        var text = Ui.Label(bg, "RewardText", string.Empty, 38f, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(width, 56f));
        text.Bold = true;
        // Created after the coin and the text so that it dims them, and before the tick and the
        // lock so that those stay clear.
        var blur = Ui.Fill(bg, "Blur", new Color(0.05f, 0.07f, 0.12f, 0.45f), 0f, 26f);
        var tick = Ui.Image(bg, "Tick", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(120f, 120f), Color.FromHex("#7dffa8"), Sprites.Get("tick"));
        var lockIcon = Ui.Image(bg, "Lock", new Vector2(1f, 0f), new Vector2(-14f, 14f), new Vector2(44f, 44f), Color.FromHex("#c7cede"), Sprites.Get("lock"));
        return new DailyRewardCard
        {
            button = button,
            bgImage = bg,
            bgAvailable = AvailableSprite,
            bgClaimed = ClaimedSprite,
            bgLocked = LockedSprite,
            rewardImage = coinImage,
            rewardText = text,
            blurImage = blur.GameObject,
            tickIcon = tick.GameObject,
            lockIcon = lockIcon.GameObject,
        };
    }
}

/// <summary>Colours a card by the background it shows (the three card sprites share one rounded shape).</summary>
public sealed class CardBackgroundTint : Behaviour
{
    /// <summary>
    /// Works in LateUpdate so that a sprite changed during the frame's Update is coloured in that
    /// same frame. The colour is written again each time, so a colour set on the card's image
    /// elsewhere does not last.
    /// </summary>
    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<Image>() is not { } image)
        {
            return;
        }

        var sprite = image.Sprite;
        // Locked is also the fallback: a card still showing the plain rounded sprite it was built
        // with gets the locked colour.
        image.Color = sprite == DailyRewardsPanel.AvailableSprite ? DailyRewardsPanel.CardAvailable
            : sprite == DailyRewardsPanel.ClaimedSprite ? DailyRewardsPanel.CardClaimed
            : DailyRewardsPanel.CardLocked;
    }
}
