namespace Halvex;

/// <summary>When the daily-reward reminder fires: 10:00 local time, today if it is not yet past 09:59 and a chest is available, else tomorrow.</summary>
public static class DailyReminder
{
    public const int Hour = 10;

    /// <summary>Seconds from <paramref name="localNow"/> to the reminder.</summary>
    public static double Delay(DateTime localNow, bool waitingForNextChest)
    {
        var day = localNow.Date;
        if (localNow.Hour >= Hour || waitingForNextChest)
        {
            day = day.AddDays(1);
        }

        return (day.AddHours(Hour) - localNow).TotalSeconds;
    }
}
