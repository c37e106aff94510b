using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Rewards;

/// <summary>
/// Counts how the player comes back, for analytics only: calendar days played, the run of returns on
/// successive days (measured in elapsed hours from the last step), and the five-day mark. Runs each time its
/// scene starts. Dates are stored as text in the current culture's general format.
/// </summary>
public sealed class PlayerLoginTimer : Behaviour
{
    public static readonly string gameStartedDate = "gameStartedDate";
    public static readonly string currentDate = "currentDate";
    public static readonly string isComplete5Days = "isComplete5Days";
    public static readonly string consistentDate = "consistentDate";
    public static readonly string dailyDateCount = "dailyDateCount";
    public static readonly string consecutiveDayCount = "consecutiveDayCount";

    public DateTime presentDate;
    public DateTime saveDate;
    public DateTime dailyLoginDate;
    public DateTime consistentLoginDate;

    /// <summary>The run's one clock (the device's local clock; a test configures its services with its own).</summary>
    public static TimeProvider Clock => GameRun.Current.Clock;

    protected override void Start() => RunChecks();

    /// <summary>The checks of one start, in order; a stored date that cannot be read stops the rest until the next start.</summary>
    public void RunChecks()
    {
        presentDate = Clock.GetLocalNow().DateTime;
        try
        {
            if (PlayerPrefs.GetInt(gameStartedDate, 0) == 0)
            {
                PlayersFirstLogin();
            }

            CheckCompleted5Days();
            CheckTotalPlayedDays();
            CheckConsistentDays();
        }
        catch (FormatException e)
        {
            Log.Warning($"Login streak: a stored date cannot be read ({e.Message}); the remaining checks wait for the next start");
        }
    }

    private void PlayersFirstLogin()
    {
        PlayerPrefs.SetString(isComplete5Days, Format(presentDate));
        PlayerPrefs.SetString(currentDate, Format(presentDate));
        var days = PlayerPrefs.GetInt(dailyDateCount, 0) + 1;
        PlayerPrefs.SetInt(dailyDateCount, days);
        AdAndAnalyticsManager.Total_played_days(days);
        PlayerPrefs.SetString(consistentDate, Format(presentDate));
        PlayerPrefs.SetInt(consecutiveDayCount, PlayerPrefs.GetInt(consecutiveDayCount, 0) + 1);
        PlayerPrefs.SetInt(gameStartedDate, 1);
    }

    private void CheckCompleted5Days()
    {
        // While the key still holds the first-start date as text, reading it as an integer gives 0.
        if (PlayerPrefs.GetInt(isComplete5Days, 0) == 1)
        {
            return;
        }

        saveDate = Parse(PlayerPrefs.GetString(isComplete5Days, string.Empty));
        if ((int)(presentDate - saveDate).TotalDays > 4)
        {
            AdAndAnalyticsManager.Completed_5_days(PlayerPrefs.GetInt(dailyDateCount, 0));
            PlayerPrefs.SetInt(isComplete5Days, 1);
        }
    }

    private void CheckTotalPlayedDays()
    {
        dailyLoginDate = Parse(PlayerPrefs.GetString(currentDate, string.Empty));
        if (dailyLoginDate.Date != presentDate.Date)
        {
            DailyCounts();
        }
    }

    private void DailyCounts()
    {
        PlayerPrefs.SetString(currentDate, Format(presentDate));
        var days = PlayerPrefs.GetInt(dailyDateCount, 0) + 1;
        PlayerPrefs.SetInt(dailyDateCount, days);
        AdAndAnalyticsManager.Total_played_days(days);
    }

    private void CheckConsistentDays()
    {
        consistentLoginDate = Parse(PlayerPrefs.GetString(consistentDate, string.Empty));
        var days = (presentDate - consistentLoginDate).TotalDays;
        if ((int)days == 1)
        {
            PlayerPrefs.SetString(consistentDate, Format(presentDate));
            var run = PlayerPrefs.GetInt(consecutiveDayCount, 0) + 1;
            PlayerPrefs.SetInt(consecutiveDayCount, run);
            if (run > 1)
            {
                AdAndAnalyticsManager.Consistent_days(run);
            }
        }
        else if (days > 1 || days < 0)
        {
            PlayerPrefs.SetInt(consecutiveDayCount, 0);
            PlayerPrefs.SetString(consistentDate, Format(presentDate));
            PlayerPrefs.SetInt(consecutiveDayCount, PlayerPrefs.GetInt(consecutiveDayCount, 0) + 1);
        }
    }

    private static string Format(DateTime date) => date.ToString(CultureInfo.CurrentCulture);

    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.CurrentCulture);
}
