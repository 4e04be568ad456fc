namespace Halvex.Economy.Mining;

/// <summary>
/// How fast a person taps, at most: a press beyond <see cref="MaxPerSecond"/> within one second is refused, so an
/// auto-clicker earns no more than a quick finger. Held-button mining has its own period and is not counted.
/// </summary>
public sealed class TapRate
{
    public const int MaxPerSecond = 15;

    // A hair under a second: presses exactly 1/15 s apart, timed by frames, must all count.
    private const double WindowSeconds = 1 - 1e-3;

    private readonly double[] accepted = new double[MaxPerSecond];
    private int oldest;
    private int count;

    /// <summary>Whether a press at <paramref name="now"/> (seconds of play) mines; an accepted press is remembered.</summary>
    public bool Accept(double now)
    {
        if (count == MaxPerSecond && now - accepted[oldest] < WindowSeconds)
        {
            return false;
        }

        accepted[oldest] = now;
        oldest = (oldest + 1) % MaxPerSecond;
        count = Math.Min(count + 1, MaxPerSecond);
        return true;
    }
}
