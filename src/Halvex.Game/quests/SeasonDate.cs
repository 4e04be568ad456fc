namespace Halvex;

/// <summary>A day of the year (day of month, month 1–12), as events and themes are authored.</summary>
public readonly record struct SeasonDate(int Day, int Month)
{
    /// <summary>Midnight starting this day in <paramref name="year"/>, or null when the day does not exist that year (29 February).</summary>
    public DateTime? StartIn(int year) =>
        Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(year, Month) ? new DateTime(year, Month, Day, 0, 0, 0, DateTimeKind.Local) : null;

    /// <summary>Whether the day exists in some year (29 February does, 30 February does not).</summary>
    public bool IsValid => Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(2024, Month);
}
