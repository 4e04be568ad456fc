namespace Halvex;

/// <summary>
/// Which timed backups stay: the <see cref="Newest"/> newest, and the newest of each UTC day of the last
/// <see cref="Days"/> days (today included). Older ones go.
/// </summary>
public static class BackupRotation
{
    public const int Newest = 6;
    public const int Days = 7;

    /// <summary>The times of <paramref name="times"/> that are kept at <paramref name="utcNow"/>.</summary>
    public static HashSet<DateTime> Kept(IEnumerable<DateTime> times, DateTime utcNow)
    {
        var newestFirst = times.OrderByDescending(t => t).ToList();
        var kept = newestFirst.Take(Newest).ToHashSet();
        var firstDay = utcNow.Date.AddDays(1 - Days);
        foreach (var day in newestFirst.Where(t => t.Date >= firstDay).GroupBy(t => t.Date))
        {
            kept.Add(day.First());
        }

        return kept;
    }
}
