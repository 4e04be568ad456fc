using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    /// <summary>Room <see cref="WriteGeneral"/> needs: "-", sixteen characters of digits and point, "E-" and three exponent digits.</summary>
    public const int MaxGeneralLength = 22;

    // Within these bounds the power of ten that scales a value to 15 whole digits is at most 10^22, so exact.
    private const double ExactScalingMin = 1e-7;
    private const double ExactScalingLimit = 1e35;

    // 3 · 2^-53 for the float, 2^-53 for the scaling, and a margin.
    private const double ScaledBand = 5e-16;

    // Below these the quick fixed text's scaled value is far under 2^53, so its whole part and fraction are exact.
    private const double QuickFixedLimit = 1e9;
    private const int QuickFixedMaxDecimals = 4;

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

        return abs is >= ExactScalingMin and < ExactScalingLimit ? OfExactScaling(abs, value < 0) : OfAnyRange(abs, value < 0);
    }

    /// <summary>The digits of an amount's mantissa (1 ≤ |mantissa| ≤ 10, as <see cref="Of"/> gives them) from one exact scaling.</summary>
    public static DecimalDigits15 OfMantissa(double mantissa)
    {
        var abs = Math.Abs(mantissa);
        if (!(abs >= 1 && abs <= 10))
        {
            return Of(mantissa);
        }

        var scaled = abs * 1e14;
        var error = Math.FusedMultiplyAdd(abs, 1e14, -scaled);
        var whole = Math.Floor(scaled);
        var aboveHalf = scaled - whole - 0.5;

        // Nearest, ties to even; at a computed half the scaling's exact error decides.
        var roundUp = aboveHalf > 0 || (aboveHalf == 0 && (error > 0 || (error == 0 && ((long)whole & 1) == 1)));
        return OfRounded((long)whole + (roundUp ? 1 : 0), 0, mantissa < 0);
    }

    /// <summary>
    /// The digits of the float x an amount's <see cref="BigDouble.ToDouble"/> gives for <paramref name="mantissa"/> ×
    /// 10^<paramref name="exponent"/> (1 ≤ |mantissa| &lt; 10, exponent −22 … 22): the nearest float, or one moved to a
    /// whole number by at most a unit of the mantissa's last place, so within 3 · 2^-53 of the exact product. Where
    /// that cannot change the fifteenth digit, the digits come from one scaling of the mantissa, without x; false near
    /// a half of that digit, where only x decides.
    /// </summary>
    public static bool TryOfScaled(double mantissa, int exponent, out DecimalDigits15 digits)
    {
        var abs = Math.Abs(mantissa);
        var scaled = abs * 1e14;
        var whole = Math.Floor(scaled);
        var aboveHalf = scaled - whole - 0.5;

        // The error on x, plus the half unit of the scaling's own rounding.
        if (Math.Abs(aboveHalf) <= scaled * ScaledBand)
        {
            digits = default;
            return false;
        }

        digits = OfRounded((long)whole + (aboveHalf > 0 ? 1 : 0), exponent, mantissa < 0);
        return true;
    }

    /// <summary>Fifteen rounded digits, where rounding up to 10^15 moves to the next power of ten.</summary>
    private static DecimalDigits15 OfRounded(long rounded, int exponent, bool negative) => rounded == Limit
        ? new DecimalDigits15(Lowest, exponent + 1, negative)
        : new DecimalDigits15(rounded, exponent, negative);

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

        var last = Count - 1 - DecimalWriter.TrailingZerosOfFifteen((ulong)Digits);

        if (Exponent is > -5 and < Count)
        {
            return Math.Max(0, last - Exponent);
        }

        // "d.dddE-05": the fraction digits, "E", the sign and at least two exponent digits.
        return last == 0 ? 0 : last + 2 + Math.Max(2, DecimalWriter.CountDigits((ulong)Math.Abs(Exponent)));
    }

    /// <summary>
    /// Writes the runtime's 15-digit general text ("G15"): trailing zeros dropped, fixed for exponents −4 … 14,
    /// otherwise "d.ddd", "E", the exponent's sign and at least two exponent digits (1.5E-05, 1E+20), into at
    /// least <see cref="MaxGeneralLength"/> characters, some of which past the text may be overwritten; returns its length.
    /// </summary>
    public int WriteGeneral(ref char destination)
    {
        if (Digits == 0)
        {
            destination = '0';
            return 1;
        }

        var sign = 0;
        if (Negative)
        {
            destination = '-';
            sign = 1;
        }

        ref var text = ref Unsafe.Add(ref destination, sign);
        if (Exponent is > -5 and < Count)
        {
            return sign + (Exponent >= 0 ? DecimalWriter.WritePointedFifteen((ulong)Digits, Exponent + 1, ref text) : WriteBelowOne(ref text));
        }

        var length = DecimalWriter.WritePointedFifteen((ulong)Digits, 1, ref text);
        Unsafe.Add(ref text, length) = 'E';
        Unsafe.Add(ref text, length + 1) = Exponent < 0 ? '-' : '+';
        var exponent = (uint)Math.Abs(Exponent);
        var exponentDigits = exponent < 100 ? 2 : 3;
        DecimalWriter.WriteDigits(exponent, MemoryMarshal.CreateSpan(ref Unsafe.Add(ref text, length + 2), exponentDigits));
        return sign + length + 2 + exponentDigits;
    }

    /// <summary>"0.", the zeros after the point, then the digits without their trailing zeros (exponents −4 … −1).</summary>
    private int WriteBelowOne(ref char destination)
    {
        // The leading zero written with the digits lands right after the point's zeros, or on the point itself.
        var zeros = DecimalWriter.WriteZeroAndFifteen((ulong)Digits, ref Unsafe.Add(ref destination, -Exponent));
        destination = '0';
        Unsafe.Add(ref destination, 1) = '.';
        for (var i = 2; i < -Exponent; i++)
        {
            Unsafe.Add(ref destination, i) = '0';
        }

        return 1 - Exponent + Count - zeros;
    }

    /// <summary>
    /// Writes <paramref name="value"/> with exactly <paramref name="decimals"/> decimals, as <see cref="Of"/> and
    /// <see cref="TryWriteFixed(int, Span{char}, out int)"/> write it; false when the span is too short.
    /// </summary>
    public static bool TryWriteFixed(double value, int decimals, Span<char> destination, out int written)
    {
        // Rounding to 15 digits moves a value by at most 5e-15 of itself. Farther than twice that from a half of
        // the last shown digit, it cannot change that digit, so the shown digits come from one scaling.
        var abs = Math.Abs(value);
        if (abs > 0 && abs < QuickFixedLimit && decimals <= QuickFixedMaxDecimals)
        {
            var scaled = abs * PowersOfTen.Of(decimals);
            var whole = Math.Floor(scaled);
            var aboveHalf = scaled - whole - 0.5;
            if (Math.Abs(aboveHalf) > scaled * 1e-14)
            {
                var rounded = (ulong)whole + (aboveHalf > 0 ? 1UL : 0);
                return TryWriteScaled(value < 0, rounded, decimals, destination, out written);
            }
        }

        return Of(value).TryWriteFixed(decimals, destination, out written);
    }

    /// <summary>Writes the value with exactly <paramref name="decimals"/> decimals; false when the span is too short.</summary>
    public bool TryWriteFixed(int decimals, Span<char> destination, out int written)
    {
        var kept = (long)Exponent + 1 + decimals;
        if (Digits == 0 || kept < 0)
        {
            return TryWriteScaled(Negative, 0, decimals, destination, out written);
        }

        if (kept >= Count)
        {
            return TryWriteWithTrailingZeros(Negative, (ulong)Digits, kept - Count, decimals, destination, out written);
        }

        var shift = Count - (int)kept;
        var (quotient, dropped) = DecimalWriter.DivRemPower((ulong)Digits, shift);
        var scaled = quotient + (dropped * 2 >= DecimalWriter.Power(shift) ? 1UL : 0);
        return TryWriteScaled(Negative, scaled, decimals, destination, out written);
    }

    /// <summary>
    /// Writes the whole number <paramref name="scaled"/> divided by 10^<paramref name="decimals"/>: its digits, zeros in
    /// front where it is below 1, and the point put in.
    /// </summary>
    private static bool TryWriteScaled(bool negative, ulong scaled, int decimals, Span<char> destination, out int written)
    {
        var sign = negative ? 1 : 0;
        var digits = Math.Max(DecimalWriter.CountDigits(scaled), decimals + 1);
        written = sign + digits + (decimals > 0 ? 1 : 0);
        if (written > destination.Length)
        {
            written = 0;
            return false;
        }

        ref var text = ref MemoryMarshal.GetReference(destination);
        if (negative)
        {
            text = '-';
        }

        if (decimals == 0)
        {
            DecimalWriter.WriteDigits(scaled, destination.Slice(sign, digits));
            return true;
        }

        // The digits go one place right, and the whole part moves back in front of the point.
        DecimalWriter.WriteDigits(scaled, destination.Slice(sign + 1, digits));
        DecimalWriter.PutPoint(ref Unsafe.Add(ref text, sign), digits - decimals);
        return true;
    }

    /// <summary>
    /// Writes the fifteen digits <paramref name="digits"/> × 10^<paramref name="trailingZeros"/> divided by
    /// 10^<paramref name="decimals"/>, for values whose shown digits go past the fifteen.
    /// </summary>
    private static bool TryWriteWithTrailingZeros(bool negative, ulong digits, long trailingZeros, int decimals, Span<char> destination, out int written)
    {
        written = 0;
        var length = Count + trailingZeros;
        var integerLength = Math.Max(length - decimals, 1);
        var total = integerLength + decimals;
        var needed = (negative ? 1 : 0) + total + (decimals > 0 ? 1 : 0);
        if (needed > destination.Length)
        {
            return false;
        }

        var position = 0;
        if (negative)
        {
            destination[position++] = '-';
        }

        var padding = (int)(total - length);
        var text = destination.Slice(position, (int)total);
        text[..padding].Fill('0');
        DecimalWriter.WriteDigits(digits, text.Slice(padding, Count));
        text[(padding + Count)..].Fill('0');
        if (decimals > 0)
        {
            // The decimals move one place right to make room for the point.
            var integer = (int)integerLength;
            destination.Slice(position + integer, decimals).CopyTo(destination[(position + integer + 1)..]);
            destination[position + integer] = '.';
        }

        written = (int)needed;
        return true;
    }

    /// <summary>Within the exact scaling bounds: the digits come from one exact scaling by a power of ten, no text.</summary>
    private static DecimalDigits15 OfExactScaling(double abs, bool negative)
    {
        // The estimate is exact or one short; one short scales to 16 digits, and the loop takes the next power.
        var exponent = PowersOfTen.DecimalExponentEstimate(abs);
        while (true)
        {
            var (scaled, error) = ScaleToWholeDigits(abs, exponent);
            var whole = Math.Floor(scaled);
            var fraction = scaled - whole;

            // Nearest, ties to even, as the runtime's own 15-digit text; the error decides near-ties.
            var roundUp = fraction > 0.5 || (fraction == 0.5 && (error > 0 || (error == 0 && ((long)whole & 1) == 1)));
            var digits = (long)whole + (roundUp ? 1 : 0);
            if (digits == Limit && scaled < Limit)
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

    /// <summary>
    /// abs × 10^(14 − exponent), and the sign of its rounding error (exact minus rounded): the fused multiply-add
    /// gives a product's exact error, or a quotient's exact remainder, which has the sign of the quotient's error.
    /// </summary>
    private static (double Scaled, double Error) ScaleToWholeDigits(double abs, int exponent)
    {
        var shift = Count - 1 - exponent;
        if (shift >= 0)
        {
            var power = PowersOfTen.Of(shift);
            var product = abs * power;
            return (product, Math.FusedMultiplyAdd(abs, power, -product));
        }

        var divisor = PowersOfTen.Of(-shift);
        var quotient = abs / divisor;
        return (quotient, Math.FusedMultiplyAdd(-quotient, divisor, abs));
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
}
