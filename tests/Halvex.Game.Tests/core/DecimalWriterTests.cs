using System.Globalization;
using Halvex;

namespace Halvex.Game.Tests.core;

/// <summary>The digit writer at the edges of each digit count, against the runtime's own texts.</summary>
public class DecimalWriterTests
{
    public static TheoryData<ulong> Edges()
    {
        var data = new TheoryData<ulong> { 0, 1, ulong.MaxValue, ulong.MaxValue - 1 };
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
        Assert.False(DecimalWriter.TryWrite(value, tooShort, out written));
        Assert.Equal(0, written);
    }

    [Theory]
    [InlineData(0UL, 0UL, 0)]
    [InlineData(7UL, 7UL, 0)]
    [InlineData(120UL, 12UL, 1)]
    [InlineData(100_000_000_000_000UL, 1UL, 14)]
    [InlineData(123_450_000_000_000UL, 12_345UL, 10)]
    [InlineData(10_000_000_000_000_000_000UL, 1UL, 19)]
    [InlineData(1_000_000_001UL, 1_000_000_001UL, 0)]
    public void Strips_every_trailing_zero(ulong value, ulong stripped, int zeros)
    {
        Assert.Equal(stripped, DecimalWriter.StripTrailingZeros(value, out var dropped));
        Assert.Equal(zeros, dropped);
    }
}
