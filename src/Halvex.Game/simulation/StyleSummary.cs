using System.Text.Json;

namespace Halvex.Simulation;

/// <summary>
/// The figures of one style's run that the pacing goals are about, all times in seconds of play. It travels as
/// one line of JSON, so styles can play in processes of their own and one table gathers them.
/// </summary>
public sealed record StyleSummary(
    string Style,
    double Played,
    double? FirstPurchase,
    double? ShortestGap,
    double? LongestGap,
    IReadOnlyList<double> Runs,
    double? Ladder,
    double LongestWait,
    double? RewardShare,
    double LargestRewardShare,
    double? ShortestNight,
    IReadOnlyList<string> NeverBought)
{
    /// <summary>The first 30 minutes, over which a new kind of building should come every 1 to 5 minutes.</summary>
    public const double EarlySeconds = 30 * 60;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    /// <summary>The summary of <paramref name="log"/>; <paramref name="levels"/> is the last level of the ladder.</summary>
    public static StyleSummary Of(PlayStyle style, PacingLog log, double played, int levels)
    {
        ArgumentNullException.ThrowIfNull(style);
        ArgumentNullException.ThrowIfNull(log);
        var gaps = new List<double>();
        var previous = 0.0;
        foreach (var (seconds, kind, _) in log.Kinds.Where(k => k.Kind > 0 && k.Seconds <= EarlySeconds))
        {
            gaps.Add(seconds - previous);
            previous = seconds;
        }

        var ladder = log.Levels.FirstOrDefault(l => l.Level == levels);
        return new StyleSummary(
            style.Name,
            played,
            log.FirstPurchase,
            gaps.Count > 0 ? gaps.Min() : null,
            gaps.Count > 0 ? gaps.Max() : null,
            [.. log.Levels.Select(l => l.Reached)],
            ladder.Level == levels ? ladder.MovedUp : null,
            log.LongestWait,
            log.RewardShare,
            log.LargestRewardShare,
            log.Nights.Count > 0 ? log.Nights.Min() : null,
            [.. log.NeverBought]);
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static StyleSummary? FromJson(string line) => JsonSerializer.Deserialize<StyleSummary>(line, Json);
}
