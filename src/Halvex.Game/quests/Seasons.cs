namespace Halvex;

/// <summary>The authored seasons: December's calendar tiles, the dated events by name and the themes in priority order.</summary>
public sealed record Seasons(IReadOnlyList<CalendarTile> Calendar, IReadOnlyList<SeasonEvent> Events, IReadOnlyList<ThemeBackGround> Themes)
{
    public SeasonEvent Event(string name) => Events.FirstOrDefault(e => e.Name == name) ?? throw new InvalidOperationException("no event " + name + " is authored");
}

/// <summary>One day of the December calendar: what it pays (a reward kind of the chests, by index) and how much.</summary>
public sealed record CalendarTile(int Day, int Kind, int Quantity);

/// <summary>A dated event: from just after midnight of its begin day to midnight starting its end day.</summary>
public sealed record SeasonEvent(string Name, SeasonDate Begin, SeasonDate End);
