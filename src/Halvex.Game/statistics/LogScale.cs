namespace Halvex.Statistics;

/// <summary>
/// The vertical scale of the chart: whole powers of ten from <see cref="Bottom"/> to <see cref="Top"/>, a tick
/// every <see cref="Step"/> decades, at most five intervals. The scale goes no lower than <see cref="Lowest"/>: smaller
/// amounts (and those at or below zero, which have no logarithm) sit on the bottom line.
/// </summary>
public readonly record struct LogScale(long Bottom, long Top, long Step)
{
    private const int Intervals = 5;

    public const int MaxTicks = Intervals + 1;

    /// <summary>The lowest bottom, 0.01: the amounts' notation writes two decimals, so a lower tick would read 0.</summary>
    public const long Lowest = -2;

    public int TickCount => (int)((Top - Bottom) / Step) + 1;

    /// <summary>The power of ten of tick <paramref name="index"/>, from the bottom.</summary>
    public long Tick(int index) => Bottom + (index * Step);

    /// <summary>The scale over every amount of the history, money and yield.</summary>
    public static LogScale Of(StatisticsHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        var low = double.PositiveInfinity;
        var high = double.NegativeInfinity;
        for (var i = 0; i < history.Count; i++)
        {
            var point = history[i];
            Widen(point.Money, ref low, ref high);
            Widen(point.Yield, ref low, ref high);
        }

        if (double.IsPositiveInfinity(low))
        {
            return new LogScale(0, 1, 1);
        }

        var bottom = Math.Max((long)Math.Floor(low), Lowest);
        var top = Math.Max((long)Math.Ceiling(high), bottom + 1);
        var step = Math.Max(1, (top - bottom + Intervals - 1) / Intervals);

        // The top is raised to the last tick, so every tick is a whole power of ten.
        return new LogScale(bottom, bottom + (step * ((top - bottom + step - 1) / step)), step);
    }

    /// <summary>Where <paramref name="amount"/> sits, from 0 (bottom) to 1 (top).</summary>
    public float Position(BigDouble amount)
    {
        if (!(amount > BigDouble.Zero) || !BigDouble.IsFinite(amount))
        {
            return 0;
        }

        return (float)Math.Clamp((BigDouble.Log10(amount) - Bottom) / (Top - Bottom), 0, 1);
    }

    private static void Widen(BigDouble amount, ref double low, ref double high)
    {
        if (amount > BigDouble.Zero && BigDouble.IsFinite(amount))
        {
            var log = BigDouble.Log10(amount);
            low = Math.Min(low, log);
            high = Math.Max(high, log);
        }
    }
}
