/*
 * Builds the title intro from its lines, host and timings, with the lines in document order.
 * Seconds limits a timing to the range 0 to 60, and Positive adds the stricter rule for the fade.
 * A line carries a text key, not the text itself.
 */
using Halvex.Ui.Title;

namespace Halvex.Content;

/// <summary>Reads TitleIntro.json: the title's fade and slide timings, the host of the ssh line and the lines after it.</summary>
public static class TitleIntroLoader
{
    public const string FileName = "TitleIntro.json";

    public static TitleIntro Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var lines = new List<TitleIntroLine>();
        foreach (var line in document.Array("lines", static (i, e) => $"line {i} (\"{e.String("textKey", "?")}\")"))
        {
            lines.Add(new TitleIntroLine(line.String("textKey"), Seconds(line, "wait"), line.Colour("color")));
        }

        var host = document.String("host");
        if (host.Any(c => char.IsWhiteSpace(c) || c is '<' or '>' or '@'))
        {
            throw document.Error("host", "must be one host name, without spaces, angle brackets or @");
        }

        return new TitleIntro(Positive(document, "timeTransition"), Seconds(document, "timeDeplacement"), host, lines);
    }

    private static float Seconds(ContentEntry entry, string field)
    {
        var seconds = entry.Double(field);
        // Both ends are included, so 0 and 60 pass. NaN fails the range pattern and is refused
        // like a negative value.
        return seconds is >= 0 and <= 60 ? (float)seconds : throw entry.Error(field, "must be between 0 and 60 seconds");
    }

    // A fade of no time would divide by zero.
    private static float Positive(ContentEntry entry, string field)
    {
        var seconds = Seconds(entry, field);
        // The test comes after the narrowing to float, so a value too small for a float is refused
        // too: 1e-50 passes Seconds as 0 and fails here.
        return seconds > 0 ? seconds : throw entry.Error(field, "must be more than 0 seconds");
    }
}
