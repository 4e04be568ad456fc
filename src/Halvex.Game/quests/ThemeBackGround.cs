using Halvex.Engine.Graphics;

namespace Halvex;

/// <summary>
/// A seasonal look: the colours of the header, the menu bar and the background between two days of the year,
/// both days included whole. A window over the new year (its end before its begin) never applies.
/// </summary>
public sealed record ThemeBackGround(string Name, Color BackgroundSprite, Color ThemeMenuHigh, Color ThemeMenuBottome, SeasonDate Begin, SeasonDate End)
{
    public bool IsInTimeSlot(DateTime now)
    {
        if (Begin.StartIn(now.Year) is not { } begin || End.StartIn(now.Year) is not { } endDay)
        {
            return false;
        }

        var end = endDay.AddDays(1).AddSeconds(-1);
        return begin <= now && now <= end;
    }
}
