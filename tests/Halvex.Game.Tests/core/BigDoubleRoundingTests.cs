/*
 * Covers the two roundings of BigDouble: Round works on the value at a decimal place, while
 * RoundMantisse rounds the mantissa and keeps the exponent. Both send a midpoint to the even
 * neighbour, so 2.5 gives 2 and 3.5 gives 4. RoundMantisse may leave a mantissa of 10, which stays
 * until arithmetic normalises it.
 */
using Halvex;

namespace Halvex.Game.Tests.core;

public class BigDoubleRoundingTests
{
    [Theory]
    [InlineData("2.5", "2")]
    [InlineData("3.5", "4")]
    [InlineData("-2.5", "-2")]
    [InlineData("2.4999", "2")]
    [InlineData("0.05", "0")]
    [InlineData("0.1", "0")]
    [InlineData("0.6", "1")]
    [InlineData("-0.09", "0")]
    [InlineData("1e20", "1E+20")]
    [InlineData("12345678901234567.5", "1.23456789012346E+16")]
    [InlineData("1234.5", "1234")]
    [InlineData("1e400", "1E+400")]
    [InlineData("NaN", "NaN")]
    public void Round_to_a_whole_number(string value, string expected)
    {
        // The text keeps fifteen digits, so the 12345678901234567.5 row cannot show a change in
        // later digits.
        Assert.Equal(expected, BigDouble.Round(BigDouble.Parse(value)).ToString());
    }

    [Fact]
    public void Round_of_a_huge_value_returns_it_unchanged()
    {
        var value = BigDouble.Parse("1.23456789e17");

        // At exponent 17 neighbouring doubles are 16 apart, so the value has no fraction left to
        // round.
        Assert.Equal(value, BigDouble.Round(value));
        Assert.Equal(value, BigDouble.Round(value, 3));
    }

    /// <summary>
    /// 0.099 gives 0 even at five decimals, whereas 0.125 at two decimals is a tie and goes to the
    /// even 0.12.
    /// </summary>
    [Theory]
    [InlineData(0.05, 2, 0.0)]
    [InlineData(0.099, 5, 0.0)]
    [InlineData(0.125, 2, 0.12)]
    [InlineData(0.375, 2, 0.38)]
    [InlineData(123.4567, 3, 123.457)]
    [InlineData(-1.23456, 3, -1.235)]
    [InlineData(1.23456, 0, 1.0)]
    public void Round_to_decimals(double value, int decimals, double expected)
    {
        Assert.Equal(expected, BigDouble.Round(value, decimals).ToDouble());
    }

    [Theory]
    [InlineData("9.999e20", 2, 10.0, 20L)]
    [InlineData("2.556e30", 2, 2.56, 30L)]
    [InlineData("1.5e3", 0, 2.0, 3L)]
    [InlineData("2.5e3", 0, 2.0, 3L)]
    [InlineData("-4.444e-400", 1, -4.4, -400L)]
    [InlineData("0", 2, 0.0, 0L)]
    public void RoundMantisse_rounds_the_mantissa_alone(string value, int decimals, double mantissa, long exponent)
    {
        var rounded = BigDouble.Parse(value).RoundMantisse(decimals);

        Assert.Equal(mantissa, rounded.Mantissa);
        Assert.Equal(exponent, rounded.Exponent);
    }

    [Fact]
    public void An_unnormalised_mantissa_reads_as_written_and_renormalises_in_arithmetic()
    {
        var rounded = BigDouble.Parse("9.999e20").RoundMantisse(2);

        Assert.Equal("10E+25", BigDouble.Parse("9.999e25").RoundMantisse(2).ToString());
        // Multiplying by 1 is enough to turn the stored 10 with exponent 20 into 1 with exponent
        // 21.
        Assert.Equal((1.0, 21L), ((rounded * 1).Mantissa, (rounded * 1).Exponent));
    }
}
