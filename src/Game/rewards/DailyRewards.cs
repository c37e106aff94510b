using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Rewards;

/// <summary>
/// The seven-card daily reward calendar of the menu: one claim every <see cref="rewardTime"/> seconds, a countdown
/// while waiting, a marker on the menu's button while a reward waits, and the rider and bike prizes of the first pass.
/// Dates come from <see cref="Clock"/> (the device's local clock) and are stored in the round-trip format "O".
/// </summary>
public sealed partial class DailyRewards : Behaviour, IDailyRewardsScreen
{
    public const string LastRewardTimeKey = "LastRewardTime";
    public const string LastRewardIndexKey = "LastRewardIndex";

    /// <summary>The "LastRewardTime" of the wait whose doubled reward was paid: x2 is offered once per wait, across restarts.</summary>
    public const string DoubledRewardTimeKey = "DoubledRewardTime";
    public const int DaysInCalendar = 7;

    /// <summary>Prize of the third claim of the first pass: rider index 1.</summary>
    public const int PrizeCharacterIndex = 1;

    /// <summary>Prize of the seventh claim of the first pass: bike index 1.</summary>
    public const int PrizeBikeIndex = 1;

    public static DailyRewards? instance
    {
        get => GameRun.Current.DailyRewards as DailyRewards;
        set => GameRun.Current.DailyRewards = value;
    }

    public static readonly string tempDay = "TempDay";
    public static readonly string day3Reward = "Day3Reward";
    public static readonly string day7Reward = "Day7Reward";

    public string iSDailyTaskFristLoading = "iSDailyTaskFristLoading";
    public string totalNumberDaysInYear = "totalNumberDaysInYear";

    public DailyRewardItem[] rewardItems = [];
    public DailyRewardCard[] rewardCards = [];
    public GameObject? notification;
    public GameObject? claimButton;
    public Label? timerText;
    public GameObject? clickBlocker;
    public GameObject? charRewardImage;
    public GameObject? bikeRewardImage;

    /// <summary>The rewarded-advert button that pays the last claim once more; shown while the countdown runs after a claim.</summary>
    public GameObject? doubleRewardButton;

    /// <summary>The button shown with a prize just won (the second rider or bike): selects it and closes.</summary>
    public GameObject? prizeButton;
    public GameObject? coinSprite;
    public RectTransform? coinEndPos;

    /// <summary>Seconds between two claims.</summary>
    public int rewardTime = 86400;

    public DateTimeOffset lastRewardTime;
    public int currentDay = 1;

    public bool hasChecked;
    public bool isClaimButtonActive;
    public List<GameObject> coinList = [];

    /// <summary>Scatter of the flying coins; seedable for repeatable runs.</summary>
    public Random random = new();

    /// <summary>The run's one clock (the device's local clock; a test configures its services with its own).</summary>
    public static TimeProvider Clock => GameRun.Current.Clock;

    private static DateTimeOffset Now => Clock.GetLocalNow();

    /// <summary>The panel the calendar draws (the first child of its object).</summary>
    public GameObject? Panel => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>Time left until the next claim (negative once it is due).</summary>
    public TimeSpan RemainingTime => lastRewardTime + TimeSpan.FromSeconds(rewardTime) - Now;

    /// <summary>The countdown text, hours, minutes and seconds components of <see cref="RemainingTime"/>.</summary>
    public string CountdownText
    {
        get
        {
            var remaining = RemainingTime;
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds);
        }
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnEnable()
    {
        clickBlocker?.SetActive(false);
        currentDay = PlayerPrefs.GetInt(LastRewardIndexKey, 1);
        CheckCalendarStart();
        SetUI();
    }

    protected override void Start()
    {
        currentDay = PlayerPrefs.GetInt(LastRewardIndexKey, 1);
        CheckCalendarStart();
        if (!IsRewardAvailable())
        {
            notification?.SetActive(false);
        }
        else if (RemainingTime <= TimeSpan.Zero && !hasChecked)
        {
            CheckRewards();
        }
    }

    protected override void Update()
    {
        if (IsRewardAvailable())
        {
            CheckRewards();
            if (!isClaimButtonActive)
            {
                claimButton?.SetActive(true);
                isClaimButtonActive = true;
            }

            timerText?.GameObject.SetActive(false);
            doubleRewardButton?.SetActive(false);
            prizeButton?.SetActive(false);
        }
        else
        {
            if (timerText is not null)
            {
                timerText.GameObject.SetActive(true);
                timerText.Text = CountdownText;
            }

            if (RemainingTime <= TimeSpan.Zero && !hasChecked)
            {
                CheckRewards();
            }

            doubleRewardButton?.SetActive(IsDoubleRewardOffered);
            prizeButton?.SetActive(PrizeJustWon());

            // The holder never disables, so the button is forgotten whenever it hides: it comes back with the next reward.
            claimButton?.SetActive(false);
            isClaimButtonActive = false;
        }
    }

    protected override void OnDisable()
    {
        clickBlocker?.SetActive(false);
        DestroyCoins();
        isClaimButtonActive = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether a claim is due now; also loads <see cref="currentDay"/> and <see cref="lastRewardTime"/>.</summary>
    public bool IsRewardAvailable()
    {
        currentDay = PlayerPrefs.GetInt(LastRewardIndexKey, 1);
        var stored = PlayerPrefs.GetString(LastRewardTimeKey, string.Empty);
        if (stored.Length == 0)
        {
            lastRewardTime = Now.AddDays(1);
            return true;
        }

        if (!DateTimeOffset.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            Log.RateLimited("daily-rewards-date", TimeSpan.FromSeconds(60), LogLevel.Warning, $"Daily rewards: the last claim time \"{stored}\" cannot be read; treated as never claimed");
            lastRewardTime = Now.AddDays(1);
            return true;
        }

        lastRewardTime = parsed;
        return (Now - lastRewardTime).TotalSeconds >= rewardTime;
    }

    /// <summary>Redraws the cards and the marker from the calendar state.</summary>
    public void CheckRewards()
    {
        if (IsRewardAvailable())
        {
            hasChecked = true;
            SetUI();
            notification?.SetActive(true);
        }
        else
        {
            hasChecked = false;
            UpdateTimer();
            notification?.SetActive(false);
        }
    }

    public void UpdateTimer()
    {
        SetUI();
        if (timerText is not null)
        {
            timerText.Text = CountdownText;
        }
    }

    public void RewardNotification() =>
        Log.Info("Daily Rewards Notification will pop up at " + Now.AddDays(1).ToString(CultureInfo.InvariantCulture));

    public void Close() => MenuUI.instance?.UIHome(5);

    /// <summary>
    /// Whether the last claim may still be doubled: once per wait, remembered in the profile against the claim's own
    /// time so a rebuilt menu or a restart does not offer it again. Only a paid doubling uses the offer up.
    /// </summary>
    public bool IsDoubleRewardOffered
    {
        get
        {
            var lastClaim = PlayerPrefs.GetString(LastRewardTimeKey, string.Empty);
            return PlayerPrefs.GetInt(tempDay, 1) > 1
                && lastClaim.Length > 0
                && PlayerPrefs.GetString(DoubledRewardTimeKey, string.Empty) != lastClaim;
        }
    }

    /// <summary>Whether the last claim granted a prize that the player can put to use at once.</summary>
    private static bool PrizeJustWon() => PlayerPrefs.GetInt(tempDay, 1) switch
    {
        4 => PlayerPrefs.GetString(day3Reward, string.Empty) == "character",
        8 => PlayerPrefs.GetString(day7Reward, string.Empty) == "bike",
        _ => false,
    };

    /// <summary>Bound to the button shown with a prize: selects the prize just won and closes.</summary>
    public void SelectBikeOrCharacter()
    {
        var t = PlayerPrefs.GetInt(tempDay, 1);
        if (t == 8)
        {
            StaticVariables.SelectedBikeIndex = PrizeBikeIndex;
        }
        else if (t == 4)
        {
            StaticVariables.SelectedCharacterIndex = PrizeCharacterIndex;
        }

        Close();
    }
}
