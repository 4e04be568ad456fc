/*
 * Turns a finished PacingLog into text: a Markdown table with one row per milestone, then the
 * optional style summary, then the log's timeline under its CSV header. Write goes through the log
 * in that order and only reads it, so the run must be over before the call. Most rows go through
 * Row, which formats times with Clock and prints the verdict that Write worked out from unrounded
 * seconds.
 */
using System.Globalization;

namespace Halvex.Simulation;

/// <summary>Writes what a scripted run met as a table against the pacing the game aims for, then its timeline as CSV.</summary>
public static class PacingReport
{
    private const double Minute = 60;

    /// <summary>The milestones, then the style's row of the goals' table when given, then the timeline.</summary>
    public static void Write(TextWriter output, PacingLog log, PlayStyle style, double minutes, StyleSummary? summary = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(style);
        output.WriteLine($"Halvex pacing: {style.Name} player, {Clock(minutes * Minute)} of play, {log.Purchases} purchases");
        output.WriteLine();
        output.WriteLine("| milestone | time | target | met |");
        output.WriteLine("|---|---|---|---|");
        Row(output, "first purchase", log.FirstPurchase, "under 1:00", log.FirstPurchase is < Minute);
        var previous = 0.0;
        // Kind is a zero-based index, so the first building gets no row, and the first gap is
        // counted from time 0.
        foreach (var (seconds, kind, name) in log.Kinds.Where(k => k.Kind > 0))
        {
            var gap = seconds - previous;
            var early = seconds <= 30 * Minute;
            // Only the first 30 minutes are judged: a building at 400 s after one at 200 s has a
            // 200 s gap and passes, while one at 1900 s passes whatever its gap.
            Row(output, $"building {kind + 1} ({name}) first owned, {Clock(gap)} after the last", seconds, early ? "1:00–5:00 after the last" : "-", !early || gap is >= Minute and <= 5 * Minute);
            previous = seconds;
        }

        var never = string.Join(", ", log.NeverBought);
        output.WriteLine($"| never bought: {(never.Length > 0 ? never : "nothing")} | - | nothing | {(never.Length == 0 ? "yes" : "NO")} |");
        Row(output, "longest stretch with nothing affordable", log.LongestWait, "at most 10:00", log.LongestWait <= 10 * Minute);
        var (low, high) = style.Player == PacingStyle.Active ? (20, 45) : (30, 60);
        double? lastRun = null;
        foreach (var (level, reached, movedUp) in log.Levels)
        {
            if (level == 1)
            {
                Row(output, "prestige 1 threshold reached", reached, $"{low}:00–{high}:00", reached >= low * Minute && reached <= high * Minute);
            }
            else
            {
                // The log gives reached as time since the last reset, so run lengths compare
                // directly; movedUp counts from the start of play.
                Row(output, $"prestige {level} threshold reached, from the last reset", reached, "no less than the run before", lastRun is null || reached >= lastRun);
            }

            Row(output, $"moved up to prestige {level}", movedUp, "-", true);
            lastRun = reached;
        }

        if (summary is not null)
        {
            output.WriteLine();
            StylesTable.Write(output, [summary]);
        }

        output.WriteLine();
        output.WriteLine(PacingLog.TimelineHeader);
        foreach (var line in log.Timeline)
        {
            output.WriteLine(line);
        }
    }

    /// <summary>A duration as h:mm:ss, or m:ss under an hour.</summary>
    public static string Clock(double seconds)
    {
        // Rounding comes before the split, so 59.6 s gives 1:00 and not 0:60.
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        // Whole hours come from TotalHours because Hours wraps at a day: 25 hours prints as
        // 25:00:00.
        return span.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}:{span.Seconds:00}");
    }

    /// <summary>
    /// A null time prints "not met" and NO, even when met is true.
    /// </summary>
    private static void Row(TextWriter output, string milestone, double? seconds, string target, bool met) =>
        output.WriteLine($"| {milestone} | {(seconds is { } s ? Clock(s) : "not met")} | {target} | {(met && seconds is not null ? "yes" : "NO")} |");
}
