using System.Globalization;

namespace Halvex;

/// <summary>
/// A 64-bit float taken to 15 significant digits (to nearest, ties to even, as the runtime's "E14" text), as the
/// game has always shown amounts: <see cref="Digits"/>
/// holds them as a whole number (10^14 ≤ Digits &lt; 10^15, or 0) and the first one stands for 10^<see cref="Exponent"/>.
/// The fixed text rounds the digit after the last shown one away from zero at a half, on those 15 digits
/// (1.005 with two decimals gives 1.01). Writing needs no allocation.
/// </summary>
internal readonly struct DecimalDigits15
{
    private const int Count = 15;
    private const long Lowest = 100_000_000_000_000;
    private const long Limit = 1_000_000_000_000_000;

    private static ReadOnlySpan<long> LongPowers =>
    [
        1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 10_000_000_000,
        100_000_000_000, 1_000_000_000_000, 10_000_000_000_000, 100_000_000_000_000, 1_000_000_000_000_000,
    ];

    private DecimalDigits15(long digits, int exponent, bool negative)
    {
        Digits = digits;
        Exponent = exponent;
        Negative = negative;
    }

    public long Digits { get; }

    public int Exponent { get; }

    public bool Negative { get; }

    /// <summary>The digits of a finite value; NaN and infinities give zero digits.</summary>
    public static DecimalDigits15 Of(double value)
    {
        var abs = Math.Abs(value);
        if (abs == 0 || !double.IsFinite(abs))
        {
            return default;
        }

        return abs is >= 1e-5 and < 1e15 ? OfCommonRange(abs, value < 0) : OfAnyRange(abs, value < 0);
    }

    /// <summary>
    /// Characters after the "." of the value's general text with 15 digits (0.05 gives 2, 1.5E-05 gives 5,
    /// 12 gives 0): the general text is fixed for exponents −4 … 14 and scientific otherwise.
    /// </summary>
    public int CountGeneralTextDecimals()
    {
        if (Digits == 0)
        {
            return 0;
        }

        var last = Count - 1;
        for (var d = Digits; d % 10 == 0; d /= 10)
        {
            last--;
        }

        if (Exponent is > -5 and < Count)
        {
            return Math.Max(0, last - Exponent);
        }

        // "d.dddE-05": the fraction digits, "E", the sign and at least two exponent digits.
        return last == 0 ? 0 : last + 2 + Math.Max(2, CountDigits(Math.Abs(Exponent)));
    }

    /// <summary>Writes the value with exactly <paramref name="decimals"/> decimals; false when the span is too short.</summary>
    public bool TryWriteFixed(int decimals, Span<char> destination, out int written)
    {
        written = 0;
        var kept = (long)Exponent + 1 + decimals;
        long scaled;
        long trailingZeros = 0;
        if (Digits == 0 || kept < 0)
        {
            scaled = 0;
        }
        else if (kept >= Count)
        {
            scaled = Digits;
            trailingZeros = kept - Count;
        }
        else
        {
            var divisor = LongPowers[Count - (int)kept];
            scaled = Digits / divisor;
            if (Digits % divisor * 2 >= divisor)
            {
                scaled++;
            }
        }

        Span<char> scaledText = stackalloc char[20];
        var scaledLength = 0;
        if (scaled != 0)
        {
            scaled.TryFormat(scaledText, out scaledLength, default, CultureInfo.InvariantCulture);
        }

        // The text is the digits of value × 10^decimals, with the point put back and "0" in front if needed.
        var length = scaledLength + trailingZeros;
        var integerLength = Math.Max(length - decimals, 1);
        var total = integerLength + decimals;
        var needed = (Negative ? 1 : 0) + total + (decimals > 0 ? 1 : 0);
        if (needed > destination.Length)
        {
            return false;
        }

        var position = 0;
        if (Negative)
        {
            destination[position++] = '-';
        }

        var padding = total - length;
        for (var i = 0L; i < total; i++)
        {
            if (i == integerLength)
            {
                destination[position++] = '.';
            }

            var inScaled = i - padding;
            destination[position++] = inScaled >= 0 && inScaled < scaledLength ? scaledText[(int)inScaled] : '0';
        }

        written = position;
        return true;
    }

    /// <summary>1e-5 ≤ abs &lt; 1e15: the digits come from one exact product with a power of ten, no text.</summary>
    private static DecimalDigits15 OfCommonRange(double abs, bool negative)
    {
        var exponent = (int)Math.Floor(Math.Log10(abs));
        while (true)
        {
            // 10^(14 − exponent) is at most 10^19, exact; the fused multiply-add gives the product's exact error.
            var power = PowersOfTen.Of(Count - 1 - exponent);
            var product = abs * power;
            var error = Math.FusedMultiplyAdd(abs, power, -product);
            var whole = Math.Floor(product);
            var fraction = product - whole;

            // Nearest, ties to even, as the runtime's own 15-digit text; the error decides near-ties.
            var roundUp = fraction > 0.5 || (fraction == 0.5 && (error > 0 || (error == 0 && ((long)whole & 1) == 1)));
            var digits = (long)whole + (roundUp ? 1 : 0);
            if (digits == Limit && product < Limit)
            {
                return new DecimalDigits15(Lowest, exponent + 1, negative);
            }

            if (digits >= Limit)
            {
                exponent++;
            }
            else if (digits < Lowest)
            {
                exponent--;
            }
            else
            {
                return new DecimalDigits15(digits, exponent, negative);
            }
        }
    }

    /// <summary>Any finite value, through the runtime's correctly rounded 15-digit scientific text.</summary>
    private static DecimalDigits15 OfAnyRange(double abs, bool negative)
    {
        Span<char> text = stackalloc char[32];
        abs.TryFormat(text, out var length, "E14", CultureInfo.InvariantCulture);
        var digits = 0L;
        for (var i = 0; i < 16; i++)
        {
            if (i != 1)
            {
                digits = (digits * 10) + (text[i] - '0');
            }
        }

        var exponent = int.Parse(text[17..length], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return new DecimalDigits15(digits, exponent, negative);
    }

    private static int CountDigits(int value)
    {
        var count = 1;
        for (; value >= 10; value /= 10)
        {
            count++;
        }

        return count;
    }
}
