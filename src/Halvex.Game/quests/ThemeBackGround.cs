using Halvex.Engine.Graphics;

namespace Halvex;

/// <summary>
/// A seasonal look: the colours of the header, the menu bar and the background between two days of the year,
/// both days included whole. A window over the new year (its end before its begin) never applies.
/// </summary>
public sealed record ThemeBackGround(string Name, Color BackgroundSprite, Color ThemeMenuHigh, Color ThemeMenuBottome, SeasonDate Begin, SeasonDate End)
{
    /// <param name="now">The moment to test.</param>
    /// <param name="year">The year the window is built in: the device clock's, which a test date does not change.</param>
    public bool IsInTimeSlot(DateTime now, int? year = null)
    {
        var y = year ?? now.Year;
        if (Begin.StartIn(y) is not { } begin || End.StartIn(y) is not { } endDay)
        {
            return false;
        }

        var end = endDay.AddDays(1).AddSeconds(-1);
        return begin <= now && now <= end;
    }
}
