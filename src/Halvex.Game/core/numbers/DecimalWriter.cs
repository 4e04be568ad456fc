using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvex;

/// <summary>
/// Writes whole numbers as decimal digits two at a time, and strips trailing zeros a power of ten at a time: the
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

    /// <summary><paramref name="value"/> without its trailing zeros (not 0), and how many were dropped.</summary>
    public static ulong StripTrailingZeros(ulong value, out int dropped)
    {
        dropped = 0;
        if (value == 0)
        {
            return 0;
        }

        // Eight, four, two and one zeros at a time strip up to fifteen, all a 15-digit number can end with.
        if (value % 100_000_000 == 0)
        {
            value /= 100_000_000;
            dropped = 8;
        }

        if (value % 10_000 == 0)
        {
            value /= 10_000;
            dropped += 4;
        }

        if (value % 100 == 0)
        {
            value /= 100;
            dropped += 2;
        }

        if (value % 10 == 0)
        {
            value /= 10;
            dropped++;
        }

        while (value % 10 == 0)
        {
            value /= 10;
            dropped++;
        }

        return value;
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

    private static void WritePair(uint pair, ref char destination) =>
        Unsafe.WriteUnaligned(ref Unsafe.As<char, byte>(ref destination), Pairs[pair]);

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
