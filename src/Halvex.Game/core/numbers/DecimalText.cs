using System.Globalization;

namespace Halvex;

/// <summary>Reads the digits of a decimal text into a <see cref="BigDouble"/> without going through a 64-bit float's range.</summary>
internal static class DecimalText
{
    /// <summary>Significant digits handed to the 64-bit float reader; more cannot change its result.</summary>
    private const int KeptDigits = 20;

    /// <summary>
    /// Up to this many digits the whole number they make and the power of ten that puts the point back are both
    /// exact 64-bit floats, so one division gives the correctly rounded mantissa, as the float reader would.
    /// </summary>
    private const int ExactDigits = 15;

    /// <summary>Reads "digits[.digits][(e|E)[+|-]digits]" (no sign, no white space).</summary>
    public static bool TryRead(ReadOnlySpan<char> text, bool negative, out BigDouble value)
    {
        value = BigDouble.Zero;
        Span<char> significand = stackalloc char[KeptDigits + 1];
        var kept = 0;
        var whole = 0L;
        var integerDigits = 0;
        var digitCount = 0;
        var firstSignificant = -1;
        var seenPoint = false;
        var i = 0;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '.' && !seenPoint)
            {
                seenPoint = true;
                continue;
            }

            if (!char.IsAsciiDigit(c))
            {
                break;
            }

            if (firstSignificant < 0 && c != '0')
            {
                firstSignificant = digitCount;
            }

            if (firstSignificant >= 0 && kept < KeptDigits)
            {
                // "d.ddd…": the point after the first significant digit.
                significand[kept == 0 ? 0 : kept + 1] = c;
                if (kept < ExactDigits)
                {
                    whole = (whole * 10) + (c - '0');
                }

                kept++;
            }

            digitCount++;
            if (!seenPoint)
            {
                integerDigits++;
            }
        }

        if (digitCount == 0 || !TryReadExponent(text[i..], out var exponent, out var exponentOverflow))
        {
            return false;
        }

        if (firstSignificant < 0)
        {
            return true;
        }

        if (exponentOverflow != 0)
        {
            value = exponentOverflow < 0 ? BigDouble.Zero : negative ? BigDouble.NegativeInfinity : BigDouble.PositiveInfinity;
            return true;
        }

        var mantissa = kept <= ExactDigits ? whole / PowersOfTen.Of(kept - 1) : ReadSignificand(significand, kept);
        var total = (Int128)exponent + (integerDigits - 1 - firstSignificant);
        if (total >= BigDouble.NonFiniteExponent)
        {
            value = negative ? BigDouble.NegativeInfinity : BigDouble.PositiveInfinity;
            return true;
        }

        if (total >= long.MinValue)
        {
            value = new BigDouble(negative ? -mantissa : mantissa, (long)total);
        }

        return true;
    }

    /// <summary>Reads "d.ddd…" from the kept digits (the point's place left free) with the 64-bit float reader.</summary>
    private static double ReadSignificand(Span<char> significand, int kept)
    {
        significand[1] = '.';
        return double.Parse(significand[..(kept + 1)], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
    }

    /// <summary>Reads an optional exponent part; overflow is −1 or +1 when it leaves the range of a 64-bit integer.</summary>
    private static bool TryReadExponent(ReadOnlySpan<char> text, out long exponent, out int overflow)
    {
        exponent = 0;
        overflow = 0;
        if (text.IsEmpty)
        {
            return true;
        }

        if (text[0] is not ('e' or 'E'))
        {
            return false;
        }

        text = text[1..];
        var negative = text.Length > 0 && text[0] == '-';
        if (text.Length > 0 && text[0] is '-' or '+')
        {
            text = text[1..];
        }

        if (text.IsEmpty)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }

            if (overflow == 0)
            {
                if (exponent > (long.MaxValue - 9) / 10)
                {
                    overflow = negative ? -1 : 1;
                }
                else
                {
                    exponent = (exponent * 10) + (c - '0');
                }
            }
        }

        if (negative)
        {
            exponent = -exponent;
        }

        return true;
    }
}
