using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Rewards;

// Bookkeeping of the day of the year on which a seven-day pass was completed; it touches only its own two keys.
public sealed partial class DailyRewards
{
    /// <summary>Days from the stored day of the year <paramref name="day"/> to today, across one turn of the year.</summary>
    public int GetDayCount(int day)
    {
        var today = Now;
        var a = today.DayOfYear;
        if (a - day >= 0)
        {
            return a - day;
        }

        var d = (DateTime.IsLeapYear(today.Year - 1) ? 366 : 365) - day;
        Log.Info("Happy New Year - Game Opened After " + d + "days");
        return d + a;
    }

    /// <summary>After the seventh card of a pass.</summary>
    public void DateUpadte()
    {
        var dayAfterToday = Now.DayOfYear + 1;
        if (PlayerPrefs.GetInt(iSDailyTaskFristLoading, 0) == 0)
        {
            Log.Info("reset");
            PlayerPrefs.SetInt(iSDailyTaskFristLoading, 1);
            PlayerPrefs.SetInt(totalNumberDaysInYear, dayAfterToday);
        }
        else if (GetDayCount(PlayerPrefs.GetInt(totalNumberDaysInYear, 0)) == 0)
        {
            PlayerPrefs.SetInt(totalNumberDaysInYear, dayAfterToday);
        }
    }

    private void CheckCalendarStart()
    {
        if (GetDayCount(PlayerPrefs.GetInt(totalNumberDaysInYear, 0)) == 0)
        {
            PlayerPrefs.SetInt(iSDailyTaskFristLoading, 0);
        }
    }
}
