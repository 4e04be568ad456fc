/*
 * Checks the price of several items whose unit price grows by a fixed rate, together with the
 * small formula and clamp helpers. Prices are compared with worked figures, with a sum taken item
 * by item, and with a logarithm where a double can't hold the result.
 */
using Halvex;
using Halvex.Autre;

namespace Halvex.Game.Tests.core;

public class MathPTests
{
    [Theory]
    [InlineData("10", 0.15, 0, 1, "10")]
    [InlineData("10", 0.15, 2, 1, "13.225")]
    [InlineData("10", 0.15, 2, 3, "45.924")]
    [InlineData("10", 0.15, 2, 0, "0")]
    [InlineData("1.23456", 1.0, 0, 1, "1.235")]
    [InlineData("0.05", 0.1, 0, 1, "0")]
    [InlineData("7", 0.0, 3, 4, "28")]
    [InlineData("1e300", 0.5, 0, 1, "1E+300")]
    public void CalculatePrice_sums_the_next_prices_rounded_to_three_decimals(string start, double q, int owned, int more, string expected)
    {
        // With two owned, the next price is 10 × 1.15² = 13.225; three items cost 13.225 × (1 +
        // 1.15 + 1.3225) = 45.924 after rounding. Zero growth must still give 7 × 4 = 28.
        Assert.Equal(expected, MathP.CalculatePrice(BigDouble.Parse(start), q, owned, more).ToString());
    }

    [Theory]
    [InlineData(15.0, 0.07, 10, 25)]
    [InlineData(3.75, 0.15, 0, 40)]
    [InlineData(1e6, 0.3, 57, 3)]
    public void CalculatePrice_is_the_sum_of_the_single_item_prices(double start, double q, int owned, int more)
    {
        var sum = 0.0;
        for (var k = owned; k < owned + more; k++)
        {
            sum += start * Math.Pow(1 + q, k);
        }

        var price = MathP.CalculatePrice(start, q, owned, more).ToDouble();

        // The 5e-4 allows for rounding to three decimals; the relative part takes over for large
        // sums.
        Assert.Equal(sum, price, Math.Max(sum * 1e-12, 5e-4));
        Assert.Equal(Math.Round(sum), MathP.CalculatePriceInt(start, q, owned, more).ToDouble(), Math.Max(sum * 1e-12, 1e-9));
    }

    [Fact]
    public void CalculatePrice_far_beyond_a_double_keeps_its_exponent()
    {
        var price = MathP.CalculatePrice(BigDouble.Parse("1e300"), 0.15, 5000, 10);

        // Logarithm of start × 1.15^5000 × (1.15^10 − 1) / 0.15, about 604.8, far above a double's
        // limit near 308.
        Assert.Equal(300 + 5000 * Math.Log10(1.15) + Math.Log10((Math.Pow(1.15, 10) - 1) / 0.15), BigDouble.Log10(price), 9);
    }

    [Fact]
    public void Formule_and_clamps()
    {
        // 5 + 2 × 3 = 11.
        Assert.Equal(new BigDouble(11), MathP.Formule_XA_Plus_B(5, 2, 3));
        Assert.Equal(3, MathP.ClampD(5.0, 0, 3));
        Assert.Equal(0, MathP.ClampD(-1.0, 0, 3));
        Assert.Equal(2, MathP.ClampD(2.0, 0, 3));
        // With crossed bounds the upper one is tested first: 4 exceeds 3 and gives 3, while 1
        // passes that test and is raised to 5.
        Assert.Equal(5, MathP.ClampD(1.0, 5, 3));
        Assert.Equal(3, MathP.ClampD(4.0, 5, 3));
        Assert.Equal(BigDouble.Parse("1e500"), MathP.ClampD(BigDouble.Parse("1e900"), 0, BigDouble.Parse("1e500")));
        Assert.Equal(new BigDouble(5), MathP.ClampD((BigDouble)1, 5, 3));
    }
}
