using System.Globalization;

namespace Halvex;

/// <summary>
/// Writes a 64-bit float with a fixed number of decimals the way the game's amounts have always been shown:
/// the value is first taken to 15 significant digits, then the digit after the last shown one is rounded
/// away from zero at a half (1.005 with two decimals gives 1.01). "." is the decimal point, no group separators.
/// </summary>
internal static class FixedDecimalText
{
    private const int SignificantDigits = 15;

    /// <summary>Writes a finite <paramref name="value"/>; false when <paramref name="destination"/> is too short.</summary>
    public static bool TryFormat(double value, int decimals, Span<char> destination, out int written)
    {
        written = 0;
        Span<char> scientific = stackalloc char[32];
        // "E14" gives exactly 15 significant digits: d.ddddddddddddddE+ddd
        Math.Abs(value).TryFormat(scientific, out var length, "E14", CultureInfo.InvariantCulture);
        var exponent = int.Parse(scientific[17..length], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        // digits[0] takes a carry; digits[i] stands for the place 10^(exponent + 1 - i).
        Span<byte> digits = stackalloc byte[SignificantDigits + 1];
        digits[0] = 0;
        digits[1] = (byte)(scientific[0] - '0');
        for (var i = 1; i < SignificantDigits; i++)
        {
            digits[i + 1] = (byte)(scientific[i + 1] - '0');
        }

        RoundAt(digits, exponent + 1 + decimals);

        var topPlace = digits[0] != 0 ? exponent + 1 : exponent;
        var integerDigits = Math.Max(topPlace, 0) + 1;
        var needed = (value < 0 ? 1 : 0) + integerDigits + (decimals > 0 ? decimals + 1 : 0);
        if (needed > destination.Length)
        {
            return false;
        }

        var position = 0;
        if (value < 0)
        {
            destination[position++] = '-';
        }

        for (var place = integerDigits - 1; place >= -decimals; place--)
        {
            if (place == -1)
            {
                destination[position++] = '.';
            }

            var index = exponent + 1 - place;
            destination[position++] = (char)('0' + (index >= 0 && index <= SignificantDigits ? digits[index] : 0));
        }

        written = position;
        return true;
    }

    /// <summary>Keeps <paramref name="kept"/> digits after the carry slot, rounding half away from zero.</summary>
    private static void RoundAt(Span<byte> digits, int kept)
    {
        if (kept >= SignificantDigits)
        {
            return;
        }

        if (kept < 0)
        {
            digits.Clear();
            return;
        }

        var roundUp = digits[kept + 1] >= 5;
        digits[(kept + 1)..].Clear();
        for (var i = kept; roundUp && i >= 0; i--)
        {
            digits[i]++;
            roundUp = digits[i] == 10;
            if (roundUp)
            {
                digits[i] = 0;
            }
        }
    }
}
