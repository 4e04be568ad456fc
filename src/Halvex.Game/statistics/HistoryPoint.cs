namespace Halvex.Statistics;

/// <summary>One point of the history: the seconds of play, the money then and the yield per second then.</summary>
public readonly record struct HistoryPoint(double Time, BigDouble Money, BigDouble Yield)
{
    /// <summary>A point a save may hold: a time from zero and amounts from zero, all finite.</summary>
    public bool IsValid => double.IsFinite(Time) && Time >= 0 && IsAmount(Money) && IsAmount(Yield);

    public static bool IsValidInterval(double interval) => double.IsFinite(interval) && interval > 0;

    private static bool IsAmount(BigDouble value) => BigDouble.IsFinite(value) && value.Exponent != BigDouble.NonFiniteExponent && value.Mantissa >= 0;
}
