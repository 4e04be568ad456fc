namespace Halvex.Statistics;

/// <summary>
/// The money and the yield per second since the game was started, one point every <see cref="Interval"/> seconds
/// of play. It never holds more than <see cref="Capacity"/> points: when full, every other point goes and the
/// interval doubles, so a months-old game keeps the same small history at a coarser step.
/// </summary>
public sealed class StatisticsHistory
{
    public const int Capacity = 200;

    /// <summary>Seconds of play between two points of a new game.</summary>
    public const double FirstInterval = 10;

    private readonly double[] times = new double[Capacity];
    private readonly BigDouble[] money = new BigDouble[Capacity];
    private readonly BigDouble[] yields = new BigDouble[Capacity];

    public int Count { get; private set; }

    public double Interval { get; private set; } = FirstInterval;

    /// <summary>Grows with every change, so a view redraws only when the history changed.</summary>
    public int Version { get; private set; }

    public HistoryPoint this[int index] =>
        (uint)index < (uint)Count ? new HistoryPoint(times[index], money[index], yields[index]) : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a point when <paramref name="timePlayed"/> is an interval past the last one (the first point at once).</summary>
    public bool Sample(double timePlayed, BigDouble moneyNow, BigDouble yieldNow)
    {
        if (Count > 0 && timePlayed < times[Count - 1] + Interval)
        {
            return false;
        }

        if (Count == Capacity)
        {
            Halve();
        }

        times[Count] = timePlayed;
        money[Count] = moneyNow;
        yields[Count] = yieldNow;
        Count++;
        Version++;
        return true;
    }

    /// <summary>Empty again, at the first interval: a new game.</summary>
    public void Clear() => Restore(FirstInterval, []);

    /// <summary>Replaces the history with checked points (a loaded save): at most <see cref="Capacity"/>, in time order.</summary>
    public void Restore(double interval, IReadOnlyList<HistoryPoint> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (!HistoryPoint.IsValidInterval(interval) || points.Count > Capacity)
        {
            throw new ArgumentException("The history holds too many points or a bad interval.", nameof(points));
        }

        for (var i = 0; i < points.Count; i++)
        {
            (times[i], money[i], yields[i]) = (points[i].Time, points[i].Money, points[i].Yield);
        }

        Count = points.Count;
        Interval = interval;
        Version++;
    }

    private void Halve()
    {
        var kept = (Count + 1) / 2;
        for (var i = 1; i < kept; i++)
        {
            times[i] = times[2 * i];
            money[i] = money[2 * i];
            yields[i] = yields[2 * i];
        }

        Count = kept;
        Interval *= 2;
    }
}
