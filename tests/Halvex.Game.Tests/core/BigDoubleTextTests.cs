/*
 * Covers BigDouble's text as callers use it: general and fixed formats, writing into a buffer,
 * round trips, and which inputs Parse and TryParse accept or refuse. Most general-text cases go
 * through Parse first, so they exercise reader and writer together. Output is expected in
 * invariant form, with a point and no digit grouping, whatever the current culture.
 */
using System.Globalization;
using Halvex;

namespace Halvex.Game.Tests.core;

public class BigDoubleTextTests
{
    [Theory]
    [InlineData("0", "0")]
    [InlineData("1.5e25", "1.5E+25")]
    [InlineData("-1.5e25", "-1.5E+25")]
    [InlineData("2e-8", "2E-8")]
    [InlineData("1500", "1500")]
    [InlineData("0.05", "0.05")]
    [InlineData("-30", "-30")]
    [InlineData("1e20", "1E+20")]
    [InlineData("123456789", "123456789")]
    [InlineData("1e21", "1E+21")]
    [InlineData("1e-6", "1E-06")]
    [InlineData("1e-7", "1E-7")]
    [InlineData("2.5e316", "2.5E+316")]
    [InlineData("1.23456789012345678e400", "1.23456789012346E+400")]
    [InlineData("NaN", "NaN")]
    [InlineData("-Infinity", "-Infinity")]
    public void General_text(string value, string expected)
    {
        Assert.Equal(expected, BigDouble.Parse(value).ToString());
    }

    [Fact]
    public void General_text_uses_fifteen_digits_and_ignores_the_current_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so any formatting or parsing that consulted the
            // current culture would fail the assertions below.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            BigDouble sum = new BigDouble(0.1) + new BigDouble(0.2);

            Assert.Equal("0.3", sum.ToString());
            Assert.Equal("1234.50", new BigDouble(1234.5).ToString("F2"));
            Assert.Equal(1.5, BigDouble.Parse("1.5").ToDouble());
        }
        finally
        {
            // Restored even when an assertion throws, so that the French culture does not leak
            // into code that runs later in the same context.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(999.999, "F2", "1000.00")]
    [InlineData(1.005, "F2", "1.01")]
    [InlineData(9.995, "F2", "10.00")]
    [InlineData(0.125, "F2", "0.13")]
    [InlineData(2.5, "F0", "3")]
    [InlineData(999.0, "F0", "999")]
    [InlineData(-30.0, "F2", "-30.00")]
    [InlineData(0.0, "F2", "0.00")]
    [InlineData(0.5, "F2", "0.50")]
    [InlineData(1234.5, "F1", "1234.5")]
    [InlineData(0.0005, "F3", "0.001")]
    [InlineData(0.00049, "F3", "0.000")]
    [InlineData(0.00049, "F0", "0")]
    [InlineData(1.2345678, "F4", "1.2346")]
    [InlineData(1e20, "F2", "100000000000000000000.00")]
    [InlineData(123456789012345678.0, "F0", "123456789012346000")]
    [InlineData(1.5, "F", "1.50")]
    [InlineData(0.5, "F12", "0.500000000000")]
    [InlineData(1.5, "F20", "1.50000000000000000000")]
    [InlineData(123.456, "F8", "123.45600000")]
    [InlineData(-0.0004, "F6", "-0.000400")]
    [InlineData(9.99999999999, "F11", "9.99999999999")]
    [InlineData(1e15, "F3", "1000000000000000.000")]
    [InlineData(-7.0, "F0", "-7")]
    public void Fixed_text(double value, string format, string expected)
    {
        // Rounding works on the amount's decimal digits, with halves away from zero: the double
        // 1.005 lies slightly below its decimal value, yet gives 1.01. Only fifteen significant
        // digits are kept and zeros fill the rest, so 123456789012345678 prints as
        // 123456789012346000. A bare F means two decimals.
        Assert.Equal(expected, new BigDouble(value).ToString(format));
    }

    [Fact]
    public void Fixed_text_beyond_a_double_falls_back_to_the_general_text()
    {
        // An amount too large for a double, or NaN, ignores the requested decimals instead of
        // failing; an unknown format letter does throw.
        Assert.Equal("1E+400", BigDouble.Parse("1e400").ToString("F2"));
        Assert.Equal("NaN", BigDouble.NaN.ToString("F2"));
        Assert.Throws<FormatException>(() => BigDouble.One.ToString("X"));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1234.5678901234")]
    [InlineData("-0.000123456789012345")]
    [InlineData("-1.23456789012345E+15")]
    [InlineData("1.2345678901234E+5000")]
    [InlineData("-1.5E-999999")]
    [InlineData("9.87654321098765E+9223372036854775000")]
    [InlineData("-Infinity")]
    public void General_text_written_into_a_buffer_needs_room_for_the_whole_text(string text)
    {
        // Each text is already the general text of its value.
        var value = BigDouble.Parse(text);
        // A buffer of exactly the text's length must be enough, so the formatter may not ask for
        // spare room.
        var exact = new char[text.Length];

        Assert.True(value.TryFormat(exact, out var written, default, null));
        Assert.Equal(text, new string(exact, 0, written));
        // One character less must fail and report 0 written, so a caller cannot mistake a partial
        // text for a result.
        Assert.False(value.TryFormat(new char[text.Length - 1], out written, default, null));
        Assert.Equal(0, written);
    }

    [Fact]
    public void Round_trips_through_text()
    {
        foreach (var text in new[] { "1.5E+25", "2E-8", "-7.25", "1E+999", "-3.3E-999", "0", "Infinity", "NaN" })
        {
            var value = BigDouble.Parse(text);
            // This relies on Equals, under which NaN equals itself; the == operator would fail for
            // that entry. The texts have few digits, since general text keeps only fifteen.
            Assert.Equal(value, BigDouble.Parse(value.ToString()));
        }
    }

    [Theory]
    [InlineData("1.5e25", 1.5, 25L)]
    [InlineData("1e999", 1.0, 999L)]
    [InlineData("-1e999", -1.0, 999L)]
    [InlineData("12", 1.2, 1L)]
    [InlineData("0.05", 5.0, -2L)]
    [InlineData("1.5E+25", 1.5, 25L)]
    [InlineData("+4.2e-3", 4.2, -3L)]
    [InlineData("  00012.50  ", 1.25, 1L)]
    [InlineData(".5", 5.0, -1L)]
    [InlineData("7.", 7.0, 0L)]
    [InlineData("0.000", 0.0, 0L)]
    [InlineData("-0", 0.0, 0L)]
    [InlineData("123456789012345678901234567890", 1.2345678901234568, 29L)]
    [InlineData("9.99999999999999999999", 1.0, 1L)]
    public void Parse_accepts(string text, double mantissa, long exponent)
    {
        // Accepted forms include surrounding spaces, leading zeros, a plus sign and a point
        // without digits on one side. Padded 00012.50 becomes 1.25 with exponent 1, and -0 becomes
        // plain zero.
        Assert.True(BigDouble.TryParse(text, out var value));
        Assert.Equal(mantissa, value.Mantissa, 1e-15);
        Assert.Equal(exponent, value.Exponent);
        Assert.Equal(value, BigDouble.Parse(text));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("1e")]
    [InlineData("1e+")]
    [InlineData(".")]
    [InlineData("-")]
    [InlineData("e5")]
    [InlineData("1.2.3")]
    [InlineData("1e5x")]
    [InlineData("--1")]
    [InlineData("1,5")]
    [InlineData("1 000")]
    [InlineData("-NaN")]
    [InlineData(null)]
    public void Parse_refuses(string? text)
    {
        Assert.False(BigDouble.TryParse(text, out var value));
        // A refused text leaves Zero in the out value, so callers must check the returned flag to
        // tell it from a real 0.
        Assert.Equal(BigDouble.Zero, value);
        // Null is tried only with TryParse; the exception type checked here concerns malformed
        // text.
        if (text is not null)
        {
            Assert.Throws<FormatException>(() => BigDouble.Parse(text));
        }
    }

    [Theory]
    [InlineData("1e99999999999999999999", "Infinity")]
    [InlineData("-1e99999999999999999999", "-Infinity")]
    [InlineData("1e-99999999999999999999", "0")]
    public void Parse_of_an_exponent_beyond_64_bits(string text, string expected)
    {
        // An exponent too long for a 64-bit integer is still valid text: it saturates to infinity,
        // with the sign kept, or to zero when negative, instead of wrapping or being refused.
        Assert.Equal(expected, BigDouble.Parse(text).ToString());
    }
}
