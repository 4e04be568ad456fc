/*
 * Checks the low-level digit writer: counting and writing whole numbers, signed numbers, and
 * 15-digit values with a decimal point placed among them. Expected texts come from the runtime or
 * are written out in the rows. Buffers are cut to the exact length where possible, so a wrong
 * digit count shows at once.
 */
using System.Globalization;
using Halvex;

namespace Halvex.Game.Tests.core;

/// <summary>The digit writer at the edges of each digit count, against the runtime's own texts.</summary>
public class DecimalWriterTests
{
    public static TheoryData<ulong> Edges()
    {
        var data = new TheoryData<ulong> { 0, 1, ulong.MaxValue, ulong.MaxValue - 1 };
        // The number of digits changes at each power of ten, so each one is tested with both
        // neighbours, as in 9, 10, 11. The largest power a ulong holds is 10^19; multiplying it
        // again would wrap round, so the step yields 0 instead and ends the loop.
        for (ulong power = 10; power != 0 && power <= 10_000_000_000_000_000_000; power = power <= ulong.MaxValue / 10 ? power * 10 : 0)
        {
            data.Add(power - 1);
            data.Add(power);
            data.Add(power + 1);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void Counts_and_writes_every_digit_of_a_whole_number(ulong value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        var written = new char[text.Length];

        DecimalWriter.WriteDigits(value, written);

        Assert.Equal(text.Length, DecimalWriter.CountDigits(value));
        Assert.Equal(text, new string(written));
    }

    /// <summary>
    /// long.MinValue is the hard row: its magnitude, 9223372036854775808, does not fit in a long,
    /// so a plain negation cannot produce it.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(-42L, "-42")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void Writes_a_signed_number_and_refuses_a_span_one_too_short(long value, string expected)
    {
        var fits = new char[expected.Length];
        var tooShort = new char[expected.Length - 1];

        Assert.True(DecimalWriter.TryWrite(value, fits, out var written));
        Assert.Equal(expected, new string(fits, 0, written));
        // The count still holds the full length from the successful call, and a refusal must set
        // it to 0.
        Assert.False(DecimalWriter.TryWrite(value, tooShort, out written));
        Assert.Equal(0, written);
    }

    /// <summary>
    /// The integer length says how many of the 15 digits stand before the point: 123450000000000
    /// with 3 gives 123.45. Zeros are trimmed only after the point, so with 15 the final zero of
    /// 123456789012340 stays.
    /// </summary>
    [Theory]
    [InlineData(123_456_789_012_345UL, 1, "1.23456789012345")]
    [InlineData(100_000_000_000_001UL, 1, "1.00000000000001")]
    [InlineData(100_000_000_000_000UL, 1, "1")]
    [InlineData(123_450_000_000_000UL, 3, "123.45")]
    [InlineData(100_000_001_000_000UL, 8, "10000000.1")]
    [InlineData(999_999_999_999_999UL, 8, "99999999.9999999")]
    [InlineData(100_000_000_000_000UL, 9, "100000000")]
    [InlineData(120_000_000_000_000UL, 14, "12000000000000")]
    [InlineData(123_456_789_012_340UL, 15, "123456789012340")]
    public void Writes_fifteen_digits_with_a_point_and_no_trailing_zeros_after_it(ulong digits, int integerLength, string expected)
    {
        // Fifteen digits and a point are the longest text. The writer receives only a reference to
        // the first character, so it cannot see where the buffer ends.
        var text = new char[16];

        var length = DecimalWriter.WritePointedFifteen(digits, integerLength, ref text[0]);

        Assert.Equal(expected, new string(text, 0, length));
    }

    /// <summary>
    /// The rows are all full 15-digit numbers, so 14 zeros, for 10^14, is the most there can be.
    /// </summary>
    [Theory]
    [InlineData(100_000_000_000_000UL, 14)]
    [InlineData(120_000_000_000_000UL, 13)]
    [InlineData(123_450_000_000_000UL, 10)]
    [InlineData(100_000_100_000_000UL, 8)]
    [InlineData(100_000_010_000_000UL, 7)]
    [InlineData(100_000_001_000_000UL, 6)]
    [InlineData(123_456_789_012_340UL, 1)]
    [InlineData(999_999_999_999_999UL, 0)]
    public void Counts_every_trailing_zero_of_fifteen_digits(ulong digits, int zeros)
    {
        Assert.Equal(zeros, DecimalWriter.TrailingZerosOfFifteen(digits));
    }
}
