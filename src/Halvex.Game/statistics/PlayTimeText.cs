using System.Globalization;

namespace Halvex.Statistics;

/// <summary>
/// A long duration without allocating: days, hours, minutes and seconds from the largest non-zero one
/// ("3d 4h 12mns 5s"), at most <c>units</c> of them ("3d 4h"). The game's short duration form counts hours within
/// a day, which would make a week of play read as a few hours.
/// </summary>
public static class PlayTimeText
{
    /// <summary>Room for any text written here with a day letter of a few characters.</summary>
    public const int MaxLength = 48;

    private static readonly (long Seconds, string Letter)[] Units = [(86400, string.Empty), (3600, "h"), (60, "mns"), (1, "s")];

    /// <summary>Writes <paramref name="seconds"/> (truncated, negative and undefined as 0); returns the length.</summary>
    public static int Write(double seconds, string dayLetter, int units, Span<char> destination)
    {
        ArgumentNullException.ThrowIfNull(dayLetter);
        var left = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Min(seconds, long.MaxValue / 2) : 0;
        var written = 0;
        var shown = 0;
        for (var i = 0; i < Units.Length && shown < units; i++)
        {
            var (length, letter) = Units[i];
            var count = left / length;
            left -= count * length;
            // Zero units are left out; a duration under a second still reads "0s".
            if (count == 0 && !(shown == 0 && length == 1))
            {
                continue;
            }

            if (shown > 0)
            {
                destination[written++] = ' ';
            }

            count.TryFormat(destination[written..], out var digits, default, CultureInfo.InvariantCulture);
            written += digits;
            var unit = length == 86400 ? dayLetter : letter;
            unit.CopyTo(destination[written..]);
            written += unit.Length;
            shown++;
        }

        return written;
    }
}
