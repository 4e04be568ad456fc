/*
 * Checks DecimalDigits15 against texts of the runtime. Of turns a double into fifteen significant
 * digits, held as an integer, and a decimal exponent; the count of decimals and the fixed text are
 * then derived from those. Values supplies picked edge cases and 400 seeded ones, and one theory
 * compares every derived result for each of them.
 */
using System.Globalization;
using Halvex;

namespace Halvex.Game.Tests.core;

/// <summary>The allocation-free digits against the runtime's own 15-digit texts, over many seeded values.</summary>
public class DecimalDigits15Tests
{
    public static TheoryData<double> Values()
    {
        var data = new TheoryData<double>
        {
            1.005, 999.999, 999.9995, 9.995, 0.125, 0.5, 1e-5, 1.5e-5, 9.99999999999999e-6, 1e15, 999999999999999.9,
            123456789012345.6, 0.1 + 0.2, 100000000000000.5, 1e-300, 4.9e-324, double.MaxValue, -2.5, -0.0004, 1234.56789,
        };
        var random = new Random(20261222);
        for (var i = 0; i < 400; i++)
        {
            // Powers from -12 to 21 reach both sides of the 1e20 limit used for the fixed text
            // below.
            var magnitude = random.Next(-12, 22);
            var value = random.NextDouble() * Math.Pow(10, magnitude);
            data.Add(random.Next(4) == 0 ? -value : value);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Digits_count_and_fixed_text_agree_with_the_runtime_texts(double value)
    {
        var digits = DecimalDigits15.Of(value);
        // E14 gives one digit, a point, fourteen decimals, then E and a signed exponent from index
        // 17; the sign of the value is dropped because Digits holds the magnitude.
        var scientific = Math.Abs(value).ToString("E14", CultureInfo.InvariantCulture);
        var general = value.ToString("G15", CultureInfo.InvariantCulture);
        var point = general.IndexOf('.', StringComparison.Ordinal);

        Assert.Equal(long.Parse(scientific[..1] + scientific[2..16], CultureInfo.InvariantCulture), digits.Digits);
        Assert.Equal(int.Parse(scientific[17..], CultureInfo.InvariantCulture), digits.Exponent);
        Assert.Equal(point < 0 ? 0 : general.Length - point - 1, digits.CountGeneralTextDecimals());
        if (Math.Abs(value) < 1e20)
        {
            // Decimal holds the fifteen digits of 1.005 exactly, so rounding sees a true half; the
            // double itself lies just below it.
            var exact = decimal.Parse(scientific, NumberStyles.Float, CultureInfo.InvariantCulture);
            var text = new char[64];
            for (var decimals = 0; decimals <= 4; decimals++)
            {
                // The sign follows the value even if the digits round to zero: -0.0004 at two
                // decimals is "-0.00".
                var expected = (value < 0 ? "-" : "")
                    + Math.Round(exact, decimals, MidpointRounding.AwayFromZero).ToString("F" + decimals, CultureInfo.InvariantCulture);
                Assert.True(digits.TryWriteFixed(decimals, text, out var written));
                Assert.Equal(expected, new string(text, 0, written));
            }
        }
    }

    [Fact]
    public void A_short_destination_is_refused()
    {
        Span<char> text = stackalloc char[3];

        // "1234.50" needs seven characters; with three, the call must return false and report
        // nothing written.
        Assert.False(DecimalDigits15.Of(1234.5).TryWriteFixed(2, text, out var written));
        Assert.Equal(0, written);
    }
}
