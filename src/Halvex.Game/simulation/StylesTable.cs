/*
 * Prints the style summaries as a Markdown table, then one line per style naming the goals it
 * misses. Write formats each row through Time, Percent and PacingReport.Clock, then hands the
 * summary and the whole list to Missed, which needs the list because one goal compares styles with
 * each other. Goals are checked in seconds, except the night pay, which is in minutes.
 */
using System.Globalization;

namespace Halvex.Simulation;

/// <summary>Writes the summaries of every style as one table, then the goals each style misses.</summary>
public static class StylesTable
{
    private const double Minute = 60;

    public static void Write(TextWriter output, IReadOnlyList<StyleSummary> styles)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(styles);
        // The row's cells follow this column order, so adding or moving a column means changing
        // the header, the separator and the row together.
        output.WriteLine("| style | first purchase | new kind every (first 30 min) | prestige 1 | later runs | ladder | longest wait | rewards, first 3 h | largest reward / last 2 h | night pay | never bought |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var s in styles)
        {
            var runs = string.Join(" ", s.Runs.Skip(1).Select(r => PacingReport.Clock(r)));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Style} | {Time(s.FirstPurchase)} | {Time(s.ShortestGap)}–{Time(s.LongestGap)} | {Time(s.Runs.Count > 0 ? s.Runs[0] : null)} | {(runs.Length > 0 ? runs : "-")} | {(s.Ladder is { } l ? PacingReport.Clock(l) : "not reached in " + PacingReport.Clock(s.Played))} | {PacingReport.Clock(s.LongestWait)} | {Percent(s.RewardShare)} | {Percent(s.LargestRewardShare)} | {(s.ShortestNight is { } n ? n.ToString("0", CultureInfo.InvariantCulture) + " min" : "-")} | {(s.NeverBought.Count > 0 ? string.Join(", ", s.NeverBought) : "nothing")} |"));
        }

        output.WriteLine();
        foreach (var s in styles)
        {
            var missed = Missed(s, styles).ToList();
            output.WriteLine($"{s.Style}: {(missed.Count == 0 ? "every goal met" : "missed: " + string.Join("; ", missed))}");
        }
    }

    /// <summary>The goals <paramref name="s"/> misses, in words.</summary>
    public static IEnumerable<string> Missed(StyleSummary s, IReadOnlyList<StyleSummary> all)
    {
        ArgumentNullException.ThrowIfNull(s);
        ArgumentNullException.ThrowIfNull(all);
        // A null first purchase fails the pattern as well, so a style that bought nothing misses
        // this goal; the gaps below work the same way.
        if (s.FirstPurchase is not < Minute)
        {
            yield return "first purchase under 1:00";
        }

        if (s.ShortestGap is not >= 45 || s.LongestGap is not <= 5 * Minute)
        {
            yield return "a new kind every 1–5 min, no gap under 0:45";
        }

        var active = s.Style.StartsWith(PlayStyle.Word(PacingStyle.Active), StringComparison.Ordinal);
        var (low, high) = active ? (20, 45) : (30, 60);
        if (s.Runs.Count == 0 || s.Runs[0] < low * Minute || s.Runs[0] > high * Minute)
        {
            yield return $"prestige 1 in {low}–{high} min";
        }

        // Groups the styles by the first word of their name. With first runs of 1500 s and 3100 s,
        // 3100 is above 2 × 1500, so each style of that group reports the miss.
        var firsts = all.Where(o => o.Style.StartsWith(s.Style.Split(' ')[0], StringComparison.Ordinal) && o.Runs.Count > 0).Select(o => o.Runs[0]).ToList();
        if (firsts.Count > 1 && firsts.Max() > 2 * firsts.Min())
        {
            yield return "slowest prestige 1 at most twice the fastest";
        }

        // Runs[0] is run 1, so i = 1 compares run 2 with run 1, and each failing pair yields its
        // own entry.
        for (var i = 1; i < s.Runs.Count; i++)
        {
            if (s.Runs[i] < s.Runs[i - 1] || s.Runs[i] > 1.6 * s.Runs[i - 1])
            {
                yield return $"run {i + 1} within 1–1.6 times run {i}";
            }
        }

        // Only this one style is held to the ladder goal, 72000 s; a ladder not reached is null,
        // does not match the pattern and so counts as met.
        if (s.Style == new PlayStyle(PacingStyle.Active, PacingBuyer.Patient, PacingRewards.All).Name && s.Ladder is < 20 * 60 * Minute)
        {
            yield return "the ladder at least 20 h";
        }

        if (s.LongestWait > 10 * Minute)
        {
            yield return "never 10 min with nothing to buy";
        }

        if (s.LargestRewardShare > 1)
        {
            yield return "no reward above the last 2 h of income";
        }

        // A null or zero share passes, so a style without rewards is not held to the range.
        if (s.RewardShare is { } share && share > 0 && (share < 0.1 || share > 0.4))
        {
            yield return "rewards add 10–40 % over the first 3 h";
        }

        if (s.ShortestNight is < 30)
        {
            yield return "a night pays at least 30 min of idle income";
        }
    }

    private static string Time(double? seconds) => seconds is { } s ? PacingReport.Clock(s) : "-";

    private static string Percent(double? share) => share is { } s ? (s * 100).ToString("0", CultureInfo.InvariantCulture) + " %" : "-";
}
