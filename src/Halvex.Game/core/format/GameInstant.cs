using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex.Autre;

/// <summary>
/// Instants as the game stores them: seconds since 0001-01-01 00:00:00 UTC (the tick count divided by
/// 10 000 000), as 64-bit floats, and their preference text.
/// </summary>
public static class GameInstant
{
    private const double TicksPerSecond = TimeSpan.TicksPerSecond;

    public static double Now(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return ToSeconds(clock.UtcNow);
    }

    /// <summary>Seconds since 0001-01-01 UTC; a local time is converted first, an unspecified one is taken as UTC.</summary>
    public static double ToSeconds(DateTime instant)
    {
        var utc = instant.Kind == DateTimeKind.Local ? instant.ToUniversalTime() : instant;
        return utc.Ticks / TicksPerSecond;
    }

    /// <summary>The UTC instant of a number of seconds, kept within the calendar's range (NaN gives its first day).</summary>
    public static DateTime ToDateTime(double seconds)
    {
        var ticks = double.IsNaN(seconds) ? 0 : Math.Round(seconds * TicksPerSecond);

        // The largest tick count is not a 64-bit float; compare before converting.
        return ticks >= DateTime.MaxValue.Ticks ? DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc)
            : new DateTime((long)Math.Max(ticks, 0), DateTimeKind.Utc);
    }

    /// <summary>
    /// The text of a stored instant. It is written culture-invariant, so a save made with one device language
    /// reads back under any other.
    /// </summary>
    public static string Format(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads an instant's text: the invariant form first, then the current culture's number format, in which
    /// older entries were written ("63871234567,5"). Refuses anything that is not a finite number of seconds ≥ 0.
    /// </summary>
    public static bool TryParse(string? text, out double seconds)
    {
        const NumberStyles style = NumberStyles.Float;
        var read = double.TryParse(text, style, CultureInfo.InvariantCulture, out seconds)
            || double.TryParse(text, style, CultureInfo.CurrentCulture, out seconds);
        if (read && double.IsFinite(seconds) && seconds >= 0)
        {
            return true;
        }

        seconds = 0;
        return false;
    }
}
