/*
 * Pins down the event names, parameters, user properties and log lines that the static
 * AdAndAnalyticsManager calls produce. xUnit builds a new instance for each test case, so every
 * case starts with its own GameTestContext and an opened analytics gate, and results are read back
 * from that context's sink, services or captured log. Expected values in the main theory are
 * written as compact text that Pairs turns into dictionaries. The gate flag is a static of the
 * manager, so the test that needs it shut clears it after the constructor has opened it.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Services;

public sealed class AnalyticsCatalogueTests : IDisposable
{
    private readonly GameTestContext game = new();

    /// <summary>
    /// Runs before each test body; without the open gate the catalogue events are withheld and only
    /// a page's design event goes out, as the closed gate test shows.
    /// </summary>
    public AnalyticsCatalogueTests() => game.OpenAnalyticsGate();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Columns are the case label, the call, the event name, its parameters and the user
    /// properties. The calls are delegates because xUnit reads this data before the test instance
    /// exists, and they must run only once the gate is open. The day rows mark the bucket edges: 0
    /// gives TotalDays_0, 6 still gives TotalDays_1, 7 gives TotalDays_7 and 30 gives TotalDays_30,
    /// while the user property keeps the exact day. WorldCompleted shares the name level_start with
    /// LevelStart, so only parameters and properties tell them apart.
    /// </summary>
    public static TheoryData<string, Action, string, string, string> Operations() => new()
    {
        { "TrackPage", () => AdAndAnalyticsManager.TrackPage("Pause"), "Open_Pause_Page", "", "" },
        { "ButtonTracks", () => AdAndAnalyticsManager.ButtonTracks("Home", "Play"), "Btn_Home_Play", "", "" },
        {
            "LevelStart", () => AdAndAnalyticsManager.LevelStart("Easy", "World1", 4000, 3, "Bike 1", "Trying Biker 2"), "level_start",
            "Current_World=World1;Current_Level_Mode=Easy;User_Current_Level=Level - 3;level_name=3;currency=4000;Current_Bike=Bike 1;Current Character=Trying Biker 2",
            "GameLevel_Progress=Start;Current_Level=World1_Level3_Easy_Start;User_Start_Level=Level_3"
        },
        {
            "LevelWin", () => AdAndAnalyticsManager.LevelWin("Hard", "World2", 1540, 12, "Bike 4"), "level_end",
            "Current_World=World2;Current_Level_Mode=Hard;level_name=12;currency=1540;Current_Bike=Bike 4",
            "GameLevel_Progress=Completed;Current_Level=World2_Level12_Hard_Win;User_Win_Level=Level_12"
        },
        {
            "LevelFail", () => AdAndAnalyticsManager.LevelFail("Medium", "World3", 80, 25, "Bike 2"), "Level_Failed",
            "Current_World=World3;Current_Level_Mode=Medium;level_name=25;currency=80;Current_Bike=Bike 2",
            "GameLevel_Progress=Failed;Current_Level=World3_Level25_Medium_Fail;User_Failed_Level=Level_25"
        },
        { "Completed_10_Level", AdAndAnalyticsManager.Completed_10_Level, "Completed_10_Levels", "level_name=Level - 10", "" },
        { "WorldCompleted", () => AdAndAnalyticsManager.WorldCompleted("World4", 900), "level_start", "Current_World=World4;currency=900", "World_Progress=Completed;Current_World=World4" },
        {
            "EarnVirtualCurrency", () => AdAndAnalyticsManager.EarnVirtualCurrency("Coins", 600, "Gameplay", "Win"), "earn_virtual_currency",
            "virtual_currency_name=Coins;value=600;placement=Gameplay;source=Win", ""
        },
        { "SpendVirtualCurrency", () => AdAndAnalyticsManager.SpendVirtualCurrency("Coins", 1000, "Revive", ""), "spend_virtual_currency", "virtual_currency_name=Coins;value=1000;item_name=Revive", "" },
        { "Total_played_days 0", () => AdAndAnalyticsManager.Total_played_days(0), "TotalDays_0", "level=0", "Total_played_days=0" },
        { "Total_played_days 6", () => AdAndAnalyticsManager.Total_played_days(6), "TotalDays_1", "level=0", "Total_played_days=6" },
        { "Total_played_days 7", () => AdAndAnalyticsManager.Total_played_days(7), "TotalDays_7", "level=0", "Total_played_days=7" },
        { "Total_played_days 30", () => AdAndAnalyticsManager.Total_played_days(30), "TotalDays_30", "level=0", "Total_played_days=30" },
        { "IntertialAdClosed", () => AdAndAnalyticsManager.IntertialAdClosed("WinFail"), "InterstitialAd_closed", "placement=WinFail", "" },
        { "IntertialAdLoadFailed", () => AdAndAnalyticsManager.IntertialAdLoadFailed("DefaultInt"), "InterstitialAd_loadfailed", "placement=DefaultInt", "" },
        { "RewardedFailed", () => AdAndAnalyticsManager.RewardedFailed("DefaultREW"), "RewardedAd_Failed", "placement=DefaultREW", "" },
        { "Rewardedclosed", () => AdAndAnalyticsManager.Rewardedclosed("ReviveRew"), "RewardedAd_Closed", "placement=ReviveRew", "" },
    };

    /// <summary>
    /// Compares whole sets, so an extra parameter or property fails a row just as a missing one
    /// does. That is how the SpendVirtualCurrency row shows that its empty last argument adds no
    /// parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_SendsItsEventParametersAndUserProperties(string operation, Action send, string eventName, string parameters, string userProperties)
    {
        send();

        // Requires exactly one event of this name; events under other names do not fail the row.
        var sent = Assert.Single(game.Events(eventName));
        // Values are turned into text with the invariant culture, so the number 4000 matches
        // "4000" whatever the machine's regional settings are.
        Assert.Equal(Pairs(parameters), sent.Parameters.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)!));
        var properties = game.Services.Analytics.UserPropertiesSnapshot();
        // Checks that the expected properties are present with the right values; the count below
        // then rules out extra ones. With an empty expectation this loop checks nothing and the
        // count alone demands that no property was set.
        Assert.All(Pairs(userProperties), p => Assert.Equal(p.Value, properties[p.Key]));
        Assert.True(Pairs(userProperties).Count == properties.Count, operation);
    }

    /// <summary>
    /// Covers the progression record that the level calls send beside their analytics event. Its
    /// name joins world, level and mode with colons, so World1, 3 and Easy become
    /// World1:Level3:Easy. Only the win carries a score, which is the currency argument, 1540 here.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdAndAnalyticsManager.LevelStart), "Start", "World1:Level3:Easy", null)]
    [InlineData(nameof(AdAndAnalyticsManager.LevelWin), "Complete", "World2:Level12:Hard", 1540)]
    [InlineData(nameof(AdAndAnalyticsManager.LevelFail), "Fail", "World3:Level25:Medium", null)]
    public void LevelOperations_SendTheProgressionEvent(string operation, string status, string name, int? score)
    {
        switch (operation)
        {
            case nameof(AdAndAnalyticsManager.LevelStart):
                AdAndAnalyticsManager.LevelStart("Easy", "World1", 4000, 3, "Bike 1", "Biker 1");
                break;
            case nameof(AdAndAnalyticsManager.LevelWin):
                AdAndAnalyticsManager.LevelWin("Hard", "World2", 1540, 12, "Bike 4");
                break;
            // LevelFail takes the default branch, so a new row for another operation needs its own
            // case or it would run LevelFail instead.
            default:
                AdAndAnalyticsManager.LevelFail("Medium", "World3", 80, 25, "Bike 2");
                break;
        }

        var progression = Assert.Single(game.Progression("progression"));
        Assert.Equal(status, progression.Parameters["status"]);
        Assert.Equal(name, progression.Name);
        // A missing score key is read as null, which lets one assertion cover both the win with
        // 1540 and the two operations that send no score.
        Assert.Equal(score, progression.Parameters.TryGetValue("score", out var value) ? (int?)value : null);
    }

    /// <summary>
    /// A count below zero falls in no day bucket, so no TotalDays event is sent. The single record
    /// in the sink is the user property change itself, stored as the text "-1".
    /// </summary>
    [Fact]
    public void NegativeDayCount_SetsOnlyTheUserProperty()
    {
        AdAndAnalyticsManager.Total_played_days(-1);

        Assert.Single(game.Sink.Records);
        Assert.Equal("-1", game.Services.Analytics.UserPropertiesSnapshot()["Total_played_days"]);
    }

    /// <summary>
    /// Three calls are made with the gate shut and one record results: the page's design event,
    /// which does not depend on the gate. The win and the day count leave nothing in the sink, not
    /// even a user property record.
    /// </summary>
    [Fact]
    public void ClosedGate_SendsOnlyTheDesignEventOfAPage()
    {
        AdAndAnalyticsManager.isAnalyticsInitialized = false;

        AdAndAnalyticsManager.TrackPage("Pause");
        AdAndAnalyticsManager.LevelWin("Hard", "World2", 1, 12, "Bike");
        AdAndAnalyticsManager.Total_played_days(3);

        var only = Assert.Single(game.Sink.Records);
        Assert.Equal(("design", "Pause_Page_Opened"), (only.Kind, only.Name));
    }

    /// <summary>
    /// Log lines are compared as whole messages, so spacing and punctuation in the expected text
    /// matter, including the "====" in the start line.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdAndAnalyticsManager.LevelStart), "Analytics: Level Start no. 3 BikeName ==== Bike 1")]
    [InlineData(nameof(AdAndAnalyticsManager.LevelWin), "Analytics: Current Level Win : 12")]
    [InlineData(nameof(AdAndAnalyticsManager.LevelFail), "Analytics: Current Level Fail : 25")]
    [InlineData(nameof(AdAndAnalyticsManager.ButtonTracks), "Analytics: Button_Home_Play")]
    [InlineData(nameof(AdAndAnalyticsManager.Rewardedclosed), "RewardedAd_Closed : ReviveRew")]
    public void Operations_WriteTheirLogLine(string operation, string line)
    {
        // Capture has to begin before the call, because the line is written while the operation
        // runs.
        using var log = Log.Capture();
        switch (operation)
        {
            case nameof(AdAndAnalyticsManager.LevelStart):
                AdAndAnalyticsManager.LevelStart("Easy", "World1", 4000, 3, "Bike 1", "Biker 1");
                break;
            case nameof(AdAndAnalyticsManager.LevelWin):
                AdAndAnalyticsManager.LevelWin("Hard", "World2", 1540, 12, "Bike 4");
                break;
            case nameof(AdAndAnalyticsManager.LevelFail):
                AdAndAnalyticsManager.LevelFail("Medium", "World3", 80, 25, "Bike 2");
                break;
            case nameof(AdAndAnalyticsManager.ButtonTracks):
                AdAndAnalyticsManager.ButtonTracks("Home", "Play");
                break;
            // Rewardedclosed is the fallback here, so an added row without its own case would be
            // checked against that call's output.
            default:
                AdAndAnalyticsManager.Rewardedclosed("ReviveRew");
                break;
        }

        Assert.Contains(log.Lines, l => l.Message == line);
    }

    /// <summary>
    /// Follows one press through a Button that carries ButtonAnalytics: the event is sent, the
    /// static names are stored and the click sound is chosen. Tempbuttonname keeps the bare "Play",
    /// while buttonName keeps the panel and button joined as "Home/Play".
    /// </summary>
    [Fact]
    public void ButtonAnalytics_ReportsThePressOfItsButtonAndRemembersItBeforeTheScreenActs()
    {
        var host = new GameObject("Play");
        var uiButton = host.AddComponent<Button>();
        var seenByTheScreen = string.Empty;
        // Stands in for a screen reacting to the press. It is registered before ButtonAnalytics is
        // even added, so it reads "Home/Play" only if the name is stored before the button's
        // ordinary listeners run. Ad placements take their name from this static, so a late write
        // would label them with the previous button.
        uiButton.OnClick.AddListener(() => seenByTheScreen = AdAndAnalyticsManager.buttonName);
        var button = host.AddComponent<ButtonAnalytics>();
        button.panelName = "Home";
        button.buttonName = "Play";
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        sound.buttonSound = AudioClip.Create("click", new float[100], 1, 1000);
        // Gives the newly added components a frame to come alive before the press.
        game.Host.RunFrame();

        uiButton.OnClick.Invoke();

        Assert.Single(game.Events("Btn_Home_Play"));
        Assert.Equal("Play", AdAndAnalyticsManager.Tempbuttonname);
        Assert.Equal("Home/Play", AdAndAnalyticsManager.buttonName);
        Assert.Equal("Home/Play", seenByTheScreen);
        // The test creates no object called "AudioSource", so finding one with this clip shows
        // that the press played the sound. A missing object or component yields null and fails the
        // comparison.
        Assert.Same(sound.buttonSound, GameObject.Find("AudioSource")?.GetComponent<AudioSource>()?.Clip);
    }

    /// <summary>
    /// The level parameter comes from the stored CurrentUnlockedLevel, not from the day argument:
    /// 14 is stored, day 2 is passed, and the event reads 14. With nothing stored it is 0, as the
    /// day rows of the catalogue expect.
    /// </summary>
    [Fact]
    public void TotalDays_LevelParameterReadsTheUnlockedLevelKey()
    {
        PlayerPrefs.SetInt("CurrentUnlockedLevel", 14);

        AdAndAnalyticsManager.Total_played_days(2);

        Assert.Equal(14, Assert.Single(game.Events("TotalDays_1")).Parameters["level"]);
    }

    /// <summary>
    /// Parses "a=1;b=2" into a dictionary, and empty text into an empty one. Only the first "="
    /// splits a pair, so a value may contain more of them, but not a semicolon. A repeated key or a
    /// piece without "=" throws, so a mistyped expectation fails loudly.
    /// </summary>
    private static Dictionary<string, string> Pairs(string text) =>
        text.Length == 0 ? [] : text.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
}
