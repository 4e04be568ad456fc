namespace Halvex.GameService.Play;

/// <summary>
/// How fast a best score may rise: from the last accepted score (or <see cref="Floor"/>, whichever is higher) by at
/// most <see cref="GrowthPerHour"/> times per hour since that score. A farm earns exponentially, so the bound is too;
/// a rise past it is a forged report, refused.
/// </summary>
public sealed record ScoreRule(double Floor, double GrowthPerHour)
{
    public bool Allows(long previous, long reported, TimeSpan sincePrevious)
    {
        var hours = Math.Max(0, sincePrevious.TotalHours);
        var allowed = Math.Max(previous, Floor) * Math.Pow(GrowthPerHour, hours);
        return reported <= allowed;
    }
}
