/*
 * Builds the calendar tiles, the events and the themes, each list in document order. Date and
 * Colour turn written text into checked values and throw on the field concerned. Dates carry no
 * year, and begin is not compared with end here, so a range such as 12-20 to 01-05 loads.
 */
using Halvex.Engine.Graphics;

namespace Halvex.Content;

/// <summary>Reads Seasons.json: the December calendar's tiles, the dated events and the seasonal themes in priority order.</summary>
public static class SeasonLoader
{
    public const string FileName = "Seasons.json";

    public static Seasons Read(ContentEntry document, int rewardKinds = Scenes.Rewards.RewardKinds.DailyKinds)
    {
        ArgumentNullException.ThrowIfNull(document);
        var days = new List<CalendarTile>();
        foreach (var tile in document.Array("calendar", static (i, _) => $"calendar tile {i}"))
        {
            var day = tile.Int("day");
            var kind = tile.Int("kind");
            var quantity = tile.Int("quantity");
            // Tiles may come in any order and days may be left out; only the range and repeats are
            // checked. The search stays short because unique days limit the list to 31 tiles.
            if (day is < 1 or > 31 || days.Exists(d => d.Day == day))
            {
                throw tile.Error("day", "must be a December day (1 to 31) given once");
            }

            // rewardKinds is an exclusive bound: with 5 kinds, 0 to 4 pass and 5 is refused. A bad
            // quantity is reported on the kind field as well.
            if (kind < 0 || kind >= rewardKinds || quantity <= 0)
            {
                throw tile.Error("kind", $"must name one of the {rewardKinds} reward kinds, with a quantity above 0");
            }

            days.Add(new CalendarTile(day, kind, quantity));
        }

        var events = new List<SeasonEvent>();
        foreach (var entry in document.Array("events", static (i, e) => $"event {i} (\"{e.String("name", "?")}\")"))
        {
            events.Add(new SeasonEvent(entry.String("name"), Date(entry, "begin"), Date(entry, "end")));
        }

        var themes = new List<ThemeBackGround>();
        foreach (var entry in document.Array("themes", static (i, e) => $"theme {i} (\"{e.String("name", "?")}\")"))
        {
            // Themes are added as written because their order is their priority; sorting them
            // would change it.
            themes.Add(new ThemeBackGround(
                entry.String("name"),
                Colour(entry, "background"),
                Colour(entry, "menuHigh"),
                Colour(entry, "menuBottom"),
                Date(entry, "begin"),
                Date(entry, "end")));
        }

        return new Seasons(days, events, themes);
    }

    private static SeasonDate Date(ContentEntry entry, string field)
    {
        var text = entry.String(field);
        var parts = text.Split('-');
        // The tests run left to right: the part count guards the indexing, and both numbers are
        // parsed before IsValid looks at them. The text puts the month first but SeasonDate takes
        // the day first, so "12-24" becomes SeasonDate(24, 12). Leading zeros are not required, so
        // "1-5" is read like "01-05".
        if (parts.Length != 2 || !int.TryParse(parts[0], out var month) || !int.TryParse(parts[1], out var day) || !new SeasonDate(day, month).IsValid)
        {
            throw entry.Error(field, "must be a day of the year written MM-DD");
        }

        return new SeasonDate(day, month);
    }

    private static Color Colour(ContentEntry entry, string field)
    {
        var text = entry.String(field);
        // The length is tested first, so an empty text never reaches text[0]. "#1A2B3C" passes,
        // while the short form "#FFF" and an eight-digit form are refused.
        if (text.Length != 7 || text[0] != '#' || !text[1..].All(Uri.IsHexDigit))
        {
            throw entry.Error(field, "must be a colour written #RRGGBB");
        }

        return Color.Hex(text);
    }
}
