/*
 * Compares DecimalDigits15, which holds a double as 15 significant digits and a decimal exponent,
 * with what the runtime's own formatting gives for the same value. Expected digits and exponents
 * are cut out of the E14 text, and expected fixed texts come from reading that text as a decimal
 * and rounding halves away from zero. One test spreads over many magnitudes, another crowds around
 * rounding halves, and the last checks a destination that is too short. Seeds are fixed, so the
 * values are the same on each run.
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
            // Powers run from -12 to 21, so a few values can pass 1e20 and then skip the
            // fixed-text part of the test.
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
        // E14 always has one digit, a point, 14 digits, then E and a signed exponent, so fixed
        // positions can be cut: 1234.56789 gives digits 123456789000000 and exponent 3. The
        // absolute value keeps a minus sign from shifting those positions.
        var scientific = Math.Abs(value).ToString("E14", CultureInfo.InvariantCulture);
        var general = value.ToString("G15", CultureInfo.InvariantCulture);
        var point = general.IndexOf('.', StringComparison.Ordinal);

        Assert.Equal(long.Parse(scientific[..1] + scientific[2..16], CultureInfo.InvariantCulture), digits.Digits);
        Assert.Equal(int.Parse(scientific[17..], CultureInfo.InvariantCulture), digits.Exponent);
        // The count includes an exponent when the text has one: 1.5E-05 has five characters after
        // its point.
        Assert.Equal(point < 0 ? 0 : general.Length - point - 1, digits.CountGeneralTextDecimals());
        // Values such as double.MaxValue are beyond what a decimal can hold, and decimal.Parse
        // would throw on them.
        if (Math.Abs(value) < 1e20)
        {
            // Reading the 15-digit text as a decimal makes the halves exact: 1.005 rounds to 1.01
            // here, though the double itself lies slightly below the half.
            var exact = decimal.Parse(scientific, NumberStyles.Float, CultureInfo.InvariantCulture);
            var text = new char[64];
            for (var decimals = 0; decimals <= 4; decimals++)
            {
                // The sign comes from the value, not from the rounded result, so -0.0004 at two
                // decimals is expected as -0.00.
                var expected = (value < 0 ? "-" : "")
                    + Math.Round(exact, decimals, MidpointRounding.AwayFromZero).ToString("F" + decimals, CultureInfo.InvariantCulture);
                Assert.True(digits.TryWriteFixed(decimals, text, out var written));
                Assert.Equal(expected, new string(text, 0, written));
                // The static method goes straight from the double to the text and must agree with
                // the route through Of.
                Assert.True(DecimalDigits15.TryWriteFixed(value, decimals, text, out written));
                Assert.Equal(expected, new string(text, 0, written));
            }
        }
    }

    [Fact]
    public void Fixed_text_of_a_float_near_a_half_rounds_its_15_digits()
    {
        // At and around a half of the last shown digit: a few units of the last float place apart, and at the
        // edge of where the 15-digit rounding decides.
        var random = new Random(20270103);
        var text = new char[64];
        for (var decimals = 0; decimals <= 4; decimals++)
        {
            var halves = new List<double> { 2.675, 999.995, 1.005, 0.015, 12345678.5, 999999999.5 };
            for (var i = 0; i < 12; i++)
            {
                // A whole number plus 0.5, divided by the power of ten for the decimals, falls on
                // a half of the last shown digit: 267.5 / 100 is 2.675 for two decimals.
                halves.Add((Math.Floor(random.NextDouble() * Math.Pow(10, random.Next(0, 13))) + 0.5) / Math.Pow(10, decimals));
            }

            foreach (var half in halves)
            {
                var near = new List<double>();
                // Starting three floats below the half, the seven steps end three floats above it,
                // with the half itself in the middle.
                var value = Math.BitDecrement(Math.BitDecrement(Math.BitDecrement(half)));
                for (var step = 0; step < 7; step++, value = Math.BitIncrement(value))
                {
                    near.Add(value);
                    near.Add(-value);
                }

                // A relative shift of 4e-15 moves the fifteenth digit by 0.4 to 4 units, so it may
                // vanish in the 15-digit rounding; shifts of 1e-14 and more are at least a whole
                // unit.
                near.AddRange(new[] { -2e-14, -1e-14, -4e-15, 4e-15, 1e-14, 2e-14 }.Select(relative => half * (1 + relative)));
                foreach (var candidate in near)
                {
                    var scientific = Math.Abs(candidate).ToString("E14", CultureInfo.InvariantCulture);
                    var exact = decimal.Parse(scientific, NumberStyles.Float, CultureInfo.InvariantCulture);
                    var expected = (candidate < 0 ? "-" : "")
                        + Math.Round(exact, decimals, MidpointRounding.AwayFromZero).ToString("F" + decimals, CultureInfo.InvariantCulture);

                    Assert.True(DecimalDigits15.TryWriteFixed(candidate, decimals, text, out var written));
                    Assert.Equal((candidate, decimals, expected), (candidate, decimals, new string(text, 0, written)));
                }
            }
        }
    }

    [Fact]
    public void A_short_destination_is_refused()
    {
        // The text would be 1234.50, seven characters, so three are too few; the refusal must also
        // report nothing written.
        Span<char> text = stackalloc char[3];

        Assert.False(DecimalDigits15.Of(1234.5).TryWriteFixed(2, text, out var written));
        Assert.Equal(0, written);
    }
}
