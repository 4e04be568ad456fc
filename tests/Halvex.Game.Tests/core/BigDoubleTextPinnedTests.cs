/*
 * Pins the exact characters of BigDouble.ToString and the exact bits of BigDouble.Parse. Tables
 * hold chosen edge cases, and the sweeps rebuild the expected result from the runtime's own double
 * formatting and parsing. General text has two regimes: exponents from -6 to 20 print as the whole
 * amount converted to a double, and others print the mantissa followed by the exponent. The random
 * helpers at the end favour values near the borders of both regimes, and fixed seeds let a failing
 * case be reproduced.
 */
using System.Globalization;
using System.Text;
using Halvex;

namespace Halvex.Game.Tests.core;

/// <summary>
/// The general text and the parse results held to the exact outputs they have always had: a pinned table of
/// edge cases at every magnitude, and seeded sweeps against the runtime's own 15-digit text and float reader.
/// </summary>
public class BigDoubleTextPinnedTests
{
    /// <summary>
    /// The expected texts need a point as decimal separator whatever the machine's culture.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The regimes show in the exponent's form: 1E-06 comes from the double's text, 1E-7 from the
    /// mantissa form. They also differ on a carry: a mantissa of 9.999999999999998 rounds to 10 at
    /// fifteen digits, giving 1E+21 at exponent 20 but 10E+25 at exponent 25, where only the
    /// mantissa is rounded.
    /// </summary>
    [Theory]
    [InlineData(1.2345678, 3L, "1234.5678")]
    [InlineData(1.0, 3L, "1000")]
    [InlineData(-1.2345, 3L, "-1234.5")]
    [InlineData(9.999999999999998, 2L, "1000")]
    [InlineData(1.2345678901234, 3L, "1234.5678901234")]
    [InlineData(1.23456789012345, 15L, "1.23456789012345E+15")]
    [InlineData(1.234567890123455, 15L, "1.23456789012346E+15")]
    [InlineData(1.234567890123445, 15L, "1.23456789012344E+15")]
    [InlineData(9.999999999999998, 14L, "1E+15")]
    [InlineData(1.0, 15L, "1E+15")]
    [InlineData(1.2345678901234, 15L, "1.2345678901234E+15")]
    [InlineData(1.2345678, 300L, "1.2345678E+300")]
    [InlineData(10.0, 300L, "1E+301")]
    [InlineData(1.2345678901234, 300L, "1.2345678901234E+300")]
    [InlineData(1.2345678, 5000L, "1.2345678E+5000")]
    [InlineData(-4.5, 5000L, "-4.5E+5000")]
    [InlineData(1.2345678901234, 5000L, "1.2345678901234E+5000")]
    [InlineData(1.0, -6L, "1E-06")]
    [InlineData(1.5, -5L, "1.5E-05")]
    [InlineData(1.0, -5L, "1E-05")]
    [InlineData(1.0, -4L, "0.0001")]
    [InlineData(1.0, 14L, "100000000000000")]
    [InlineData(1.234567890123456, 14L, "123456789012346")]
    [InlineData(1.0, 20L, "1E+20")]
    [InlineData(9.999999999999998, 20L, "1E+21")]
    [InlineData(1.0, 21L, "1E+21")]
    [InlineData(1.0, -7L, "1E-7")]
    [InlineData(2.5, -6L, "2.5E-06")]
    [InlineData(3.3, -999L, "3.3E-999")]
    [InlineData(9.999999999999998, 25L, "10E+25")]
    [InlineData(9.999999999999998, 5L, "1000000")]
    [InlineData(9.999999999999998, -9L, "10E-9")]
    [InlineData(1.5, -9223372036854775808L, "1.5E-9223372036854775808")]
    [InlineData(1.5, 9223372036854775806L, "1.5E+9223372036854775806")]
    [InlineData(1.000000000000005, 0L, "1.00000000000001")]
    [InlineData(1.000000000000015, 0L, "1.00000000000002")]
    [InlineData(0.30000000000000004, 0L, "0.3")]
    [InlineData(1.2345678901234567, 10L, "12345678901.2346")]
    [InlineData(5.0, -1L, "0.5")]
    [InlineData(7.25, 0L, "7.25")]
    [InlineData(-7.25, 0L, "-7.25")]
    [InlineData(9.995, 2L, "999.5")]
    [InlineData(9.99999999999999, 2L, "999.999999999999")]
    [InlineData(-9.995, 15L, "-9.995E+15")]
    [InlineData(1.000000000000005, 5000L, "1.00000000000001E+5000")]
    [InlineData(1.0000000000000002, 3L, "1000")]
    // A half of the fifteenth digit that the float's own rounding crosses: only the float decides.
    [InlineData(9.173215168581574, 6L, "9173215.16858158")]
    [InlineData(1.8507727065366748, 13L, "18507727065366.8")]
    [InlineData(8.171835530692874, 13L, "81718355306928.8")]
    [InlineData(2.613327898933065, -6L, "2.61332789893307E-06")]
    [InlineData(9.453478017917664, 18L, "9.45347801791767E+18")]
    [InlineData(7.674579045732186, 19L, "7.67457904573218E+19")]
    [InlineData(5.923120896006934, 20L, "5.92312089600694E+20")]
    [InlineData(1.234567890123455, 16L, "1.23456789012346E+16")]
    [InlineData(9.99999999999995, 14L, "999999999999995")]
    [InlineData(1.00000000000005, 1L, "10.0000000000005")]
    [InlineData(9.999999999999998, 3L, "10000")]
    public void General_text_is_unchanged(double mantissa, long exponent, string expected)
    {
        Assert.Equal(expected, new BigDouble(mantissa, exponent).ToString());
    }

    [Fact]
    public void General_text_of_a_mantissa_rounded_for_display_is_unchanged()
    {
        Assert.Equal("1E+21", new BigDouble(9.999, 20).RoundMantisse(2).ToString());
        // Rounding 9.999 gives a mantissa that prints as 10, and in the mantissa form the carry is
        // not moved into the exponent, so the text is 10E+30 and not 1E+31. At exponent 20 the
        // double's text absorbs it.
        Assert.Equal("10E+30", new BigDouble(9.999, 30).RoundMantisse(2).ToString());
    }

    /// <summary>
    /// The mantissa is read as a double of its own, so 9007199254740993 keeps its last digit
    /// although no double holds that integer. Digits after the twentieth are dropped: the last row
    /// lies just above the midpoint between 1 and the next double, yet still gives 1. Twenty nines
    /// round up to 10 and are normalised to 1 with exponent 20.
    /// </summary>
    [Theory]
    [InlineData("1234.5678", 1.2345678, 3L)]
    [InlineData("1.2345678901234E+15", 1.2345678901234, 15L)]
    [InlineData("1234567890123455", 1.234567890123455, 15L)]
    [InlineData("1.23456789012346E+300", 1.23456789012346, 300L)]
    [InlineData("1.2345678901234E+5000", 1.2345678901234, 5000L)]
    [InlineData("-4.5E+5000", -4.5, 5000L)]
    [InlineData("0.000123", 1.23, -4L)]
    [InlineData("1E-06", 1.0, -6L)]
    [InlineData("1.5E-05", 1.5, -5L)]
    [InlineData("0.30000000000000004", 3.0000000000000004, -1L)]
    [InlineData("12345678901234567", 1.2345678901234567, 16L)]
    [InlineData("1234567890123456789", 1.2345678901234567, 18L)]
    [InlineData("12345678901234567890123", 1.2345678901234567, 22L)]
    [InlineData("9.999999999999999", 9.999999999999998, 0L)]
    [InlineData("99999999999999999999", 1.0, 20L)]
    [InlineData("0.1", 1.0, -1L)]
    [InlineData("0.7", 7.0, -1L)]
    [InlineData("3.14159265358979", 3.14159265358979, 0L)]
    [InlineData("2.718281828459045", 2.718281828459045, 0L)]
    [InlineData("1.7976931348623157e308", 1.7976931348623157, 308L)]
    [InlineData("4.9e-324", 4.9, -324L)]
    [InlineData("1e-400", 1.0, -400L)]
    [InlineData("000.000123450000", 1.2345, -4L)]
    [InlineData("123.456e-2", 1.23456, 0L)]
    [InlineData("9007199254740993", 9.007199254740993, 15L)]
    [InlineData("9007199254740992.5", 9.007199254740993, 15L)]
    [InlineData("1.00000000000000011102230246251565404236316680908203125", 1.0, 0L)]
    [InlineData("1.0000000000000001110223024625156540423631668090820312500001", 1.0, 0L)]
    public void Parse_result_is_unchanged(string text, double mantissa, long exponent)
    {
        var value = BigDouble.Parse(text);

        // No tolerance here: a mantissa that is off by a single float step is a failure.
        Assert.Equal(mantissa, value.Mantissa);
        Assert.Equal(exponent, value.Exponent);
    }

    [Fact]
    public void General_text_matches_the_runtime_text_over_seeded_values()
    {
        var random = new Random(20261225);
        for (var i = 0; i < 20000; i++)
        {
            var value = new BigDouble(RandomMantissa(random), RandomExponent(random));
            // Rebuilds the expected text from the stored parts, not from the random inputs, since
            // construction may have normalised them. A negative exponent brings its own minus
            // sign, so only the positive case adds a plus.
            var expected = value.Exponent is >= -6 and <= 20
                ? value.ToDouble().ToString("G15", Invariant)
                : value.Mantissa.ToString("G15", Invariant) + (value.Exponent >= 0 ? "E+" : "E") + value.Exponent.ToString(Invariant);

            Assert.Equal(expected, value.ToString());
        }
    }

    [Fact]
    public void General_text_near_a_half_of_the_fifteenth_digit_matches_the_runtime_text()
    {
        // Mantissas a few float steps around a half of their fifteenth digit, at every exponent of the float's own text:
        // there the float nearest to the amount decides, not the mantissa.
        var random = new Random(20270105);
        for (var i = 0; i < 50000; i++)
        {
            // An integer of fifteen digits plus a half, scaled to between 1 and 10, puts the half
            // right after the fifteenth digit: 123456789012345.5 becomes 1.234567890123455.
            var mantissa = (random.NextInt64(100_000_000_000_000, 1_000_000_000_000_000) + 0.5) / 1e14;
            // Moves up to six neighbouring doubles up or down as the sign of the step says; zero
            // keeps the starting value.
            for (var step = random.Next(-6, 7); step != 0; step -= Math.Sign(step))
            {
                mantissa = step > 0 ? Math.BitIncrement(mantissa) : Math.BitDecrement(mantissa);
            }

            // Exponents stop at 20, the last one printed through the double, so the runtime text
            // is the right expectation for each value.
            var value = new BigDouble(random.Next(4) == 0 ? -mantissa : mantissa, random.Next(-6, 21));
            var expected = value.ToDouble().ToString("G15", Invariant);

            // Mantissa and exponent are the same on both sides; they are there so that a failure
            // message names the value, and only the text can differ.
            Assert.Equal((value.Mantissa, value.Exponent, expected), (value.Mantissa, value.Exponent, value.ToString()));
        }
    }

    [Fact]
    public void Parse_matches_the_runtime_float_reader_over_seeded_texts()
    {
        var random = new Random(20261226);
        for (var i = 0; i < 20000; i++)
        {
            var digits = new StringBuilder();
            var count = random.Next(1, 24);
            for (var d = 0; d < count; d++)
            {
                // The first digit is drawn from 1 to 9, so it is the leading significant digit and
                // the mantissa can start there.
                digits.Append((char)('0' + random.Next(d == 0 ? 1 : 0, 10)));
            }

            // Zero and count are both possible, so texts may begin or end with the decimal point.
            var point = random.Next(0, count + 1);
            var exponent = random.Next(-400, 400);
            var text = $"{digits.ToString(0, point)}.{digits.ToString(point, count - point)}e{exponent}";

            // The first significant digit, a point, and the next nineteen digits at most, read as a 64-bit float.
            var kept = digits.ToString(0, Math.Min(count, 20));
            var mantissa = double.Parse(kept.Length == 1 ? kept : $"{kept[0]}.{kept[1..]}", Invariant);
            // Moving the point behind the first digit adds point - 1 to the exponent: 12.345e7 has
            // point 2, so it is 1.2345 with exponent 7 + 2 - 1 = 8.
            var expected = new BigDouble(mantissa, exponent + point - 1L);

            var value = BigDouble.Parse(text);
            Assert.Equal(expected.Mantissa, value.Mantissa);
            Assert.Equal(expected.Exponent, value.Exponent);
        }
    }

    /// <summary>Short and full-length mantissas, near-ties at the fifteenth digit, and the largest below 10.</summary>
    private static double RandomMantissa(Random random)
    {
        var sign = random.Next(4) == 0 ? -1 : 1;
        // Rounding in case 0 can reach 10, which the constructor must carry into the exponent.
        // Case 1 appends a 5 after fifteen digits to make a near-tie. The default arm takes half
        // of the draws.
        return random.Next(6) switch
        {
            0 => sign * Math.Round(1 + (random.NextDouble() * 9), random.Next(0, 6)),
            1 => sign * ((random.NextInt64(100_000_000_000_000, 1_000_000_000_000_000) * 10) + 5) / 1e15,
            2 => sign * Math.BitDecrement(10.0),
            _ => sign * (1 + (random.NextDouble() * 9)),
        };
    }

    /// <summary>
    /// Six draws in eight fall between -9 and 23, around the regime borders at -6 and 20. The
    /// widest range ends low enough that a carry from a mantissa of 10 still leaves a finite
    /// exponent.
    /// </summary>
    private static long RandomExponent(Random random) => random.Next(8) switch
    {
        0 => random.NextInt64(long.MinValue, long.MaxValue - 1),
        1 => random.Next(-400, 400),
        _ => random.Next(-9, 24),
    };
}
