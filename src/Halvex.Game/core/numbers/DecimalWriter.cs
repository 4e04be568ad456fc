using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvex;

/// <summary>
/// Writes whole numbers as decimal digits two at a time, and counts trailing zeros a power of ten at a time: the
/// amount texts are written every frame, where a division per digit shows.
/// </summary>
internal static class DecimalWriter
{
    /// <summary>"00" to "99", each pair of characters read as one 32-bit value, so a pair is one store.</summary>
    private static readonly uint[] Pairs = MemoryMarshal.Cast<char, uint>(
        "00010203040506070809101112131415161718192021222324252627282930313233343536373839404142434445464748495051525354555657585960616263646566676869707172737475767778798081828384858687888990919293949596979899").ToArray();

    private static ReadOnlySpan<ulong> Powers =>
    [
        1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 10_000_000_000,
        100_000_000_000, 1_000_000_000_000, 10_000_000_000_000, 100_000_000_000_000, 1_000_000_000_000_000,
        10_000_000_000_000_000, 100_000_000_000_000_000, 1_000_000_000_000_000_000, 10_000_000_000_000_000_000,
    ];
    /// <summary>10^<paramref name="exponent"/>, for 0 … 19.</summary>
    public static ulong Power(int exponent) => Powers[exponent];

    /// <summary><paramref name="value"/> divided by 10^<paramref name="exponent"/> (0 … 19), and the remainder.</summary>
    public static (ulong Quotient, ulong Remainder) DivRemPower(ulong value, int exponent)
    {
        var power = Powers[exponent];
        var quotient = value / power;
        return (quotient, value - (quotient * power));
    }

    /// <summary>How many digits <paramref name="value"/> has (1 for 0).</summary>
    public static int CountDigits(ulong value)
    {
        // value | 1 has as many digits (an odd number ends no power of ten) and is never 0. log10(2) ≈ 1233 / 4096:
        // the bit length gives the digit count or one less.
        var odd = value | 1;
        var estimate = ((64 - BitOperations.LeadingZeroCount(odd)) * 1233) >> 12;
        return estimate + (odd >= Powers[estimate] ? 1 : 0);
    }

    /// <summary>Writes <paramref name="value"/> right-aligned in exactly the span's length, with leading zeros.</summary>
    public static void WriteDigits(ulong value, Span<char> destination)
    {
        // Eight digits at a time split off with one division, then written with 32-bit arithmetic in short
        // independent steps: a division per pair in one long chain was most of the time of an amount's text.
        // Every store below lands within the span: the positions count down from its length to 0.
        ref var first = ref MemoryMarshal.GetReference(destination);
        var end = destination.Length;
        while (end > 8)
        {
            var high = value / 100_000_000;
            WriteEight((uint)(value - (high * 100_000_000)), ref Unsafe.Add(ref first, end - 8));
            value = high;
            end -= 8;
        }

        var rest = (uint)value;
        for (; end >= 2; end -= 2)
        {
            var high = rest / 100;
            WritePair(rest - (high * 100), ref Unsafe.Add(ref first, end - 2));
            rest = high;
        }

        if (end == 1)
        {
            first = (char)('0' + rest);
        }
    }

    /// <summary>
    /// Writes the fifteen digits of <paramref name="digits"/> (10^14 ≤ digits &lt; 10^15) with a "." after the first
    /// <paramref name="integerLength"/> (1 … 15) into the sixteen characters at <paramref name="destination"/>; returns
    /// the length of the text without the fraction's trailing zeros, and without the point when no fraction is left.
    /// </summary>
    public static int WritePointedFifteen(ulong digits, int integerLength, ref char destination)
    {
        var zeros = WriteZeroAndFifteen(digits, ref destination);
        PutPoint(ref destination, integerLength);
        var decimals = 15 - integerLength - zeros;
        return decimals > 0 ? integerLength + 1 + decimals : integerLength;
    }

    /// <summary>
    /// Moves the <paramref name="integerLength"/> characters after <paramref name="destination"/> back one place onto it
    /// and puts a "." after them: digits written one place right get their point without a division.
    /// </summary>
    public static void PutPoint(ref char destination, int integerLength)
    {
        for (var i = 0; i < integerLength; i++)
        {
            Unsafe.Add(ref destination, i) = Unsafe.Add(ref destination, i + 1);
        }

        Unsafe.Add(ref destination, integerLength) = '.';
    }

    /// <summary>
    /// Writes "0" and the fifteen digits of <paramref name="digits"/> (10^14 ≤ digits &lt; 10^15) into the sixteen
    /// characters at <paramref name="destination"/>; returns how many of the digits are trailing zeros.
    /// </summary>
    public static int WriteZeroAndFifteen(ulong digits, ref char destination)
    {
        // Two independent eight-digit halves; the zeros are counted on the same halves beside the writing.
        var high = (uint)(digits / 100_000_000);
        WriteEight(high, ref destination);
        WriteEight((uint)(digits - (high * 100_000_000UL)), ref Unsafe.Add(ref destination, 8));
        return TrailingZerosOfFifteen(digits);
    }

    /// <summary>How many of the fifteen digits of <paramref name="digits"/> (10^14 ≤ digits &lt; 10^15) are trailing zeros.</summary>
    public static int TrailingZerosOfFifteen(ulong digits)
    {
        var high = (uint)(digits / 100_000_000);
        var low = (uint)(digits - (high * 100_000_000UL));
        return low == 0 ? 8 + TrailingZeros(high) : TrailingZeros(low);
    }

    /// <summary>Trailing zeros of a number from 1 to 99 999 999 (up to seven).</summary>
    private static int TrailingZeros(uint value)
    {
        var zeros = 0;
        if (value % 10_000 == 0)
        {
            value /= 10_000;
            zeros = 4;
        }

        if (value % 100 == 0)
        {
            value /= 100;
            zeros += 2;
        }

        return value % 10 == 0 ? zeros + 1 : zeros;
    }

    private static void WriteEight(uint value, ref char destination)
    {
        var high = value / 10_000;
        WriteFour(high, ref destination);
        WriteFour(value - (high * 10_000), ref Unsafe.Add(ref destination, 4));
    }

    private static void WriteFour(uint value, ref char destination)
    {
        var high = value / 100;
        WritePair(high, ref destination);
        WritePair(value - (high * 100), ref Unsafe.Add(ref destination, 2));
    }

    // Every caller passes a pair below 100, so the table is read without a bounds check.
    private static void WritePair(uint pair, ref char destination) =>
        Unsafe.WriteUnaligned(ref Unsafe.As<char, byte>(ref destination), Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Pairs), pair));

    /// <summary>Writes a whole number with a "-" when negative; false when the span is too short.</summary>
    public static bool TryWrite(long value, Span<char> destination, out int written)
    {
        var magnitude = value < 0 ? 0UL - (ulong)value : (ulong)value;
        var sign = value < 0 ? 1 : 0;
        var digits = CountDigits(magnitude);
        written = sign + digits;
        if (written > destination.Length)
        {
            written = 0;
            return false;
        }

        if (sign == 1)
        {
            destination[0] = '-';
        }

        WriteDigits(magnitude, destination.Slice(sign, digits));
        return true;
    }
}
