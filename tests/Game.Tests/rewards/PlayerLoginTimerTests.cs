/*
 * Checks the login streak: which starts count as a new day, when the run of consecutive days grows
 * or restarts, the five-day mark, and what reaches analytics. StartAt plays one game start at a
 * given offset from FirstStart by setting the clock, adding the timer, running its checks and
 * destroying it. Progress between starts therefore lives in PlayerPrefs, which the tests read back
 * along with the recorded events.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Rewards;

public sealed class PlayerLoginTimerTests : IDisposable
{
    /// <summary>
    /// The hour matters to the offsets: 10 hours later is still 1 March, 23 hours later is 08:00 on
    /// 2 March, and 30 hours later is 15:00 that day.
    /// </summary>
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
    private readonly GameTestContext game = new();
    private readonly ManualTimeProvider clock;

    public PlayerLoginTimerTests()
    {
        // The run's one clock, which the test's services were configured with.
        clock = game.Clock;
        Assert.Equal(FirstStart, clock.Now);
        // With the gate open, events reach the sink, so a test that finds none has shown that none
        // were sent.
        game.OpenAnalyticsGate();
    }

    public void Dispose() => game.Dispose();

    private static int Daily => PlayerPrefs.GetInt("dailyDateCount", 0);

    private static int Consecutive => PlayerPrefs.GetInt("consecutiveDayCount", 0);

    [Fact]
    public void FirstStart_CountsOneDayOfOneAndSendsTotalDaysOne()
    {
        // Unlike StartAt, this leaves the checks to the component's own start during a host frame.
        new GameObject("Streak").AddComponent<PlayerLoginTimer>();
        game.Host.RunFrame();

        Assert.Equal(1, Daily);
        Assert.Equal(1, Consecutive);
        Assert.Equal(1, PlayerPrefs.GetInt("gameStartedDate", 0));
        Assert.Single(game.Events("TotalDays_1"));
        Assert.Equal(0, PlayerPrefs.GetInt("isComplete5Days", 0));
        Assert.Equal("1", game.Services.Analytics.UserPropertiesSnapshot()["Total_played_days"]);
    }

    [Fact]
    public void SecondStartOnTheSameDay_ChangesNothing()
    {
        StartAt(TimeSpan.Zero);
        // Comparing the number of records catches any event the second start might send, whatever
        // its name.
        var before = game.Sink.Records.Count;

        StartAt(TimeSpan.FromHours(10));

        Assert.Equal(1, Daily);
        Assert.Equal(1, Consecutive);
        Assert.Equal(before, game.Sink.Records.Count);
    }

    [Fact]
    public void NextDayThirtyHoursLater_CountsBothRuns()
    {
        StartAt(TimeSpan.Zero);

        StartAt(TimeSpan.FromHours(30));

        Assert.Equal(2, Daily);
        Assert.Equal(2, Consecutive);
        // The event name stays TotalDays_1 for each counted day; the running total travels in the
        // user property.
        Assert.Equal(2, game.Events("TotalDays_1").Count);
        Assert.Equal("2", game.Services.Analytics.UserPropertiesSnapshot()["Total_played_days"]);
        Assert.Contains(game.Progression("progression"), p => (string)p.Parameters["progression1"] == "Consecutive Days - 2");
    }

    [Fact]
    public void FiftyHourGap_RestartsTheRunAtOneAndSendsNothingForIt()
    {
        StartAt(TimeSpan.Zero);
        StartAt(TimeSpan.FromHours(30));

        // 80 - 30 = 50 hours since the last start. The day still adds to the total, but the run
        // begins again at one.
        StartAt(TimeSpan.FromHours(80));

        Assert.Equal(3, Daily);
        Assert.Equal(1, Consecutive);
        Assert.DoesNotContain(game.Progression("progression"), p => ((string)p.Parameters["progression1"]).StartsWith("Consecutive Days - 3", StringComparison.Ordinal));
    }

    [Fact]
    public void ReturnAfterTwentyThreeHours_KeepsTheReferenceMoment()
    {
        StartAt(TimeSpan.FromHours(0));
        StartAt(TimeSpan.FromHours(23));

        // The start at 23 hours falls on a new date but less than a day after the first, so the
        // reference stays at zero. The gap is then 49 hours, which breaks the run; measured from
        // 23 it would be 26, which would extend it.
        StartAt(TimeSpan.FromHours(49));

        Assert.Equal(1, Consecutive);
    }

    [Fact]
    public void FiveDaysAfterTheFirstStart_WithTwoDaysPlayed_ReportsOnceAndStoresTheInteger()
    {
        StartAt(TimeSpan.Zero);
        StartAt(TimeSpan.FromHours(30));

        StartAt(TimeSpan.FromDays(5));
        // A further start past the mark shows that the report is not repeated.
        StartAt(TimeSpan.FromDays(6));

        Assert.Single(game.Progression("progression"), p => (string)p.Parameters["progression1"] == "Total Days - 5");
        // The value is 2, not 3: the start that reaches the mark is not itself included.
        Assert.Equal("2", game.Services.Analytics.UserPropertiesSnapshot()["Played_5_Days"]);
        Assert.Equal(1, PlayerPrefs.GetInt("isComplete5Days", 0));
    }

    [Fact]
    public void OneMinuteShortOfFiveDays_IsNotTheMark()
    {
        StartAt(TimeSpan.Zero);

        StartAt(TimeSpan.FromDays(5) - TimeSpan.FromMinutes(1));

        Assert.Equal(0, PlayerPrefs.GetInt("isComplete5Days", 0));
        // The key must exist with 0, which GetInt alone could not tell from a missing key.
        Assert.True(PlayerPrefs.HasKey("isComplete5Days"));
    }

    [Fact]
    public void ClockSetBackOneDay_CountsANewDayAndRestartsTheRun()
    {
        StartAt(TimeSpan.FromDays(1));
        StartAt(TimeSpan.FromDays(1) + TimeSpan.FromHours(26));

        // The clock now stands before the stored date. A differing date counts as a new day even
        // backwards, but it cannot extend the run.
        StartAt(TimeSpan.Zero);

        Assert.Equal(3, Daily);
        Assert.Equal(1, Consecutive);
    }

    [Fact]
    public void UnreadableStoredDate_StopsTheRestAndKeepsCounters()
    {
        StartAt(TimeSpan.Zero);
        PlayerPrefs.SetString("currentDate", "not a date");
        using var log = Log.Capture();

        // Thirty hours would normally count a day; the unreadable date must stop that before
        // either counter changes.
        StartAt(TimeSpan.FromHours(30));

        Assert.True(log.Contains("Login streak: a stored date cannot be read"));
        Assert.Equal(1, Daily);
        Assert.Equal(1, Consecutive);

        // The date is stored as text in the current culture's format, so the repair uses the same
        // one. The next start then counts as usual.
        PlayerPrefs.SetString("currentDate", FirstStart.DateTime.ToString(System.Globalization.CultureInfo.CurrentCulture));
        StartAt(TimeSpan.FromHours(31));
        Assert.Equal(2, Daily);
        Assert.Equal(2, Consecutive);
    }

    [Fact]
    public void ClosedAnalyticsGate_CountsTheDayAllTheSame()
    {
        // Undoes the constructor's opening of the gate: counting must not depend on analytics
        // being ready.
        AdAndAnalyticsManager.isAnalyticsInitialized = false;
        StartAt(TimeSpan.Zero);
        StartAt(TimeSpan.FromHours(30));

        Assert.Equal(2, Daily);
        Assert.Empty(game.Sink.Records);
    }

    /// <summary>
    /// The offset is taken from FirstStart, not from the previous call, so gaps are the difference
    /// between two arguments. The timer is destroyed at once so that it cannot run beside the next
    /// one.
    /// </summary>
    private void StartAt(TimeSpan sinceFirstStart)
    {
        clock.Now = FirstStart + sinceFirstStart;
        var timer = new GameObject("Streak").AddComponent<PlayerLoginTimer>();
        timer.RunChecks();
        EngineObject.DestroyImmediate(timer.GameObject);
    }
}
