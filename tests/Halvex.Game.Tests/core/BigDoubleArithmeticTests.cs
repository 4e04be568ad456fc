/*
 * Checks BigDouble as a number type: normalised storage, arithmetic, ordering, conversions, powers
 * and rounding. Inside the range of a double, the expected result is mostly the same operation
 * done on doubles; beyond it, results are compared by mantissa and exponent or with parsed text,
 * because a double would turn into infinity or zero. Many operands come from BigDouble.Parse, so a
 * parsing fault can also fail tests here. AssertClose is the shared relative comparison, and the
 * tests keep no state between them.
 */
using Halvex;

namespace Halvex.Game.Tests.core;

public class BigDoubleArithmeticTests
{
    [Theory]
    [InlineData(1500.0, 1.5, 3)]
    [InlineData(0.0, 0.0, 0)]
    [InlineData(0.05, 5.0, -2)]
    [InlineData(-123.0, -1.23, 2)]
    [InlineData(1.0, 1.0, 0)]
    [InlineData(9.999999999999998, 9.999999999999998, 0)]
    [InlineData(2.5e-310, 2.5, -310)]
    [InlineData(1.7976931348623157e308, 1.7976931348623157, 308)]
    public void A_double_is_stored_normalised(double value, double mantissa, long exponent)
    {
        // Negative zero must equal Zero. This does not depend on the row, so it simply runs again
        // with each one.
        Assert.Equal(BigDouble.Zero, new BigDouble(-0.0));
        var big = new BigDouble(value);

        Assert.Equal(mantissa, big.Mantissa, 1e-12);
        Assert.Equal(exponent, big.Exponent);
        // The mantissa check above cannot see a signed zero, since -0.0 == 0.0 in floating point,
        // so the sign bit is read directly.
        Assert.False(double.IsNegative(big.Mantissa) && big.Mantissa == 0, "zero must not keep a sign");
    }

    [Theory]
    [InlineData(15.0, 2L, 1.5, 3L)]
    [InlineData(0.5, 0L, 5.0, -1L)]
    [InlineData(0.0, 77L, 0.0, 0L)]
    [InlineData(-950.0, -1L, -9.5, 1L)]
    public void Parts_are_normalised(double mantissa, long exponent, double expectedMantissa, long expectedExponent)
    {
        // Parts may arrive out of range: 15 with exponent 2 is 1500, stored as 1.5 with exponent
        // 3. A zero mantissa drops its exponent (77 becomes 0), which leaves zero a single
        // representation.
        var big = new BigDouble(mantissa, exponent);

        Assert.Equal(expectedMantissa, big.Mantissa, 1e-15);
        Assert.Equal(expectedExponent, big.Exponent);
    }

    public static TheoryData<double, double> DoublePairs => new()
    {
        { 1, 2 }, { 5, 5 }, { 9.5, 0.5 }, { 1e20, 1 }, { 1, -1 }, { 123.456, -0.000789 }, { -7.25, -2.75 },
        { 1e-300, 3e-301 }, { 6.02e23, 1.6e-19 }, { 999999, 1 }, { 0, 42 }, { 42, 0 }, { 0.1, 0.2 }, { -5e10, 5e10 + 1 },
    };

    [Theory]
    [MemberData(nameof(DoublePairs))]
    public void Arithmetic_agrees_with_doubles_inside_their_range(double a, double b)
    {
        BigDouble x = a;
        BigDouble y = b;

        // A sum is as precise as its larger operand's mantissa, even when the operands cancel.
        var sumTolerance = Math.Max(Math.Abs(a), Math.Abs(b)) * 1e-15;
        // The tolerance follows the operands, not the result. For -5e10 and 5e10 + 1 the sum is 1,
        // yet about 5e-5 of error is allowed, because the digits lost to cancellation cannot be
        // recovered.
        Assert.Equal(a + b, (x + y).ToDouble(), sumTolerance);
        Assert.Equal(a - b, (x - y).ToDouble(), sumTolerance);
        AssertClose(a * b, (x * y).ToDouble());
        // Skips the pair with a zero divisor; division by zero is covered with the non-finite
        // values.
        if (b != 0)
        {
            AssertClose(a / b, (x / y).ToDouble());
        }

        Assert.Equal(a < b, x < y);
        Assert.Equal(a <= b, x <= y);
        Assert.Equal(a > b, x > y);
        Assert.Equal(a >= b, x >= y);
        // Requires the same -1, 0 or 1 that double.CompareTo returns, not merely the same sign.
        Assert.Equal(a.CompareTo(b), x.CompareTo(y));
        AssertClose(-a, (-x).ToDouble());
        AssertClose(Math.Abs(a), BigDouble.Abs(x).ToDouble());
    }

    /// <summary>
    /// Rows cover exponents no double can hold, an addend too small to change the sum (1e500 + 1),
    /// zero on either side, exact cancellation, and a carry: 9e308 * 2 is 18e308, stored as
    /// 1.8e309.
    /// </summary>
    [Theory]
    [InlineData("1e400", "1e400", "*", "1e800")]
    [InlineData("1e999", "1e-999", "/", "1e1998")]
    [InlineData("3e500", "4e500", "+", "7e500")]
    [InlineData("1e500", "1", "+", "1e500")]
    [InlineData("0", "1e-50", "+", "1e-50")]
    [InlineData("1e-50", "0", "+", "1e-50")]
    [InlineData("5e-400", "-5e-400", "+", "0")]
    [InlineData("-2e700", "5e699", "-", "-2.5e700")]
    [InlineData("9e308", "2", "*", "1.8e309")]
    public void Arithmetic_beyond_the_double_range(string a, string b, string op, string expected)
    {
        var x = BigDouble.Parse(a);
        var y = BigDouble.Parse(b);
        // Any operator text other than the first three means division, so a new operator in the
        // table needs its own arm.
        var result = op switch
        {
            "+" => x + y,
            "-" => x - y,
            "*" => x * y,
            _ => x / y,
        };
        var want = BigDouble.Parse(expected);

        Assert.Equal(want.Exponent, result.Exponent);
        Assert.Equal(want.Mantissa, result.Mantissa, 1e-12);
    }

    /// <summary>Quotients read part by part: a mantissa left below 1 by a division would still convert to the right double.</summary>
    [Theory]
    [InlineData(1, 0, 2, 0, 5, -1)]
    [InlineData(1, 0, 4, 0, 2.5, -1)]
    [InlineData(1.5, 3, 1.5, 6, 1, -3)]
    [InlineData(3, 0, 1.5, 0, 2, 0)]
    [InlineData(9, 5, 3, 2, 3, 3)]
    [InlineData(-1, 0, 8, 0, -1.25, -1)]
    [InlineData(1, 400, 2, 100, 5, 299)]
    public void A_quotient_is_normalised_into_its_mantissa_and_exponent(double am, long ae, double bm, long be, double mantissa, long exponent)
    {
        // Dividing mantissas can give a value below 1, which must be shifted up: 1e400 / 2e100
        // gives 0.5 with exponent 300, stored as 5 with exponent 299.
        var quotient = new BigDouble(am, ae) / new BigDouble(bm, be);

        Assert.Equal(exponent, quotient.Exponent);
        Assert.Equal(mantissa, quotient.Mantissa, 1e-15);
    }

    [Fact]
    public void A_half_is_below_six_tenths()
    {
        // The half comes from a division on purpose. Left as 0.5 with exponent 0, it would look
        // larger than 6 with exponent -1 to any comparison that reads exponents first.
        var half = BigDouble.One / new BigDouble(2);

        Assert.True(half < new BigDouble(6, -1));
        Assert.False(half > new BigDouble(6, -1));
        Assert.True(half > new BigDouble(4, -1));
    }

    [Fact]
    public void Equal_amounts_have_both_parts_equal()
    {
        var amount = new BigDouble(1.5, 3);

        Assert.True(amount.Equals(new BigDouble(1.5, 3)));
        Assert.True(amount.Equals((object)new BigDouble(1.5, 3)));
        Assert.False(amount.Equals(new BigDouble(1.5, 6)));
        Assert.False(amount.Equals(new BigDouble(2.5, 3)));
        Assert.False(amount.Equals((object)new BigDouble(1.5, 6)));
        // A boxed double is not equal even when its value is the same; Equals(object) accepts only
        // another BigDouble.
        Assert.False(amount.Equals((object)1500.0));
        Assert.NotEqual(new BigDouble(1.5, 6), amount);
    }

    [Fact]
    public void Non_finite_values_follow_double_rules_and_order_beyond_every_amount()
    {
        // A finite amount far beyond any double, used to show that infinity still orders above it
        // and absorbs it.
        var huge = BigDouble.Parse("9.9e999999");

        Assert.Equal(BigDouble.PositiveInfinity, BigDouble.One / BigDouble.Zero);
        Assert.Equal(BigDouble.NegativeInfinity, -BigDouble.One / BigDouble.Zero);
        Assert.True(BigDouble.IsNaN(BigDouble.Zero / BigDouble.Zero));
        Assert.True(BigDouble.IsNaN(BigDouble.PositiveInfinity - BigDouble.PositiveInfinity));
        Assert.True(BigDouble.IsNaN(BigDouble.PositiveInfinity * BigDouble.Zero));
        Assert.Equal(BigDouble.Zero, BigDouble.One / BigDouble.PositiveInfinity);
        Assert.Equal(BigDouble.PositiveInfinity, BigDouble.PositiveInfinity + huge);
        Assert.True(BigDouble.IsNaN(BigDouble.NaN + huge));
        Assert.True(BigDouble.PositiveInfinity > huge);
        Assert.True(BigDouble.NegativeInfinity < -huge);
        // Among negatives the larger exponent is the smaller value, so the exponent order has to
        // be reversed for them.
        Assert.True(-huge < BigDouble.Parse("-1e-999"));
    }

    [Fact]
    public void Values_are_ordered_across_signs_and_exponents()
    {
        // The list must stay strictly ascending without duplicates, because the positions
        // themselves are the expected order: each pair is compared in both directions and checked
        // against i and j.
        string[] ascending = ["-Infinity", "-1e999", "-2e5", "-1e5", "-1e3", "-5", "-1e-300", "0", "1e-300", "0.001", "5", "6", "1e3", "1e5", "1e999", "Infinity"];
        var values = ascending.Select(BigDouble.Parse).ToArray();

        for (var i = 0; i < values.Length; i++)
        {
            for (var j = 0; j < values.Length; j++)
            {
                var (x, y) = (values[i], values[j]);
                var pair = $"{ascending[i]} vs {ascending[j]}";
                Assert.True((x < y) == (i < j), pair);
                Assert.True((x <= y) == (i <= j), pair);
                Assert.True((x > y) == (i > j), pair);
                Assert.True((x >= y) == (i >= j), pair);
                Assert.True((x == y) == (i == j), pair);
                // Only the sign of CompareTo is checked here, hence Math.Sign.
                Assert.True(Math.Sign(x.CompareTo(y)) == i.CompareTo(j), pair);
            }
        }
    }

    [Fact]
    public void NaN_compares_false_but_equals_itself()
    {
        var nan = BigDouble.NaN;
        var otherNaN = BigDouble.Zero / BigDouble.Zero;
        BigDouble one = 1;

        // Operators follow the floating-point rule that NaN is unordered and unequal even to
        // itself, so a negated comparison such as !(a < b) does not imply a >= b.
        Assert.False(nan < one || nan > one || nan <= one || nan >= one || nan == otherNaN);
        Assert.True(nan != otherNaN);
        Assert.False(nan < BigDouble.Parse("1e999") || nan > BigDouble.Parse("-1e999") || nan >= BigDouble.PositiveInfinity);
        Assert.False(BigDouble.Parse("-1e999") < nan || BigDouble.NegativeInfinity <= nan);
        Assert.True(nan.Equals(BigDouble.NaN));
        // Equals and CompareTo differ from the operators: sorting and hashed lookups need a NaN
        // that equals itself and has a fixed place, here below one.
        Assert.True(nan.CompareTo(one) < 0);
        Assert.Equal(0, nan.CompareTo(BigDouble.NaN));
        Assert.True(BigDouble.IsNaN(BigDouble.Max(nan, one)));
    }

    [Fact]
    public void Exponent_overflow_gives_infinity_and_underflow_gives_zero()
    {
        // The extremes of the finite range: multiplying top by 10 would need exponent
        // long.MaxValue, which already counts as infinity.
        var top = new BigDouble(5, long.MaxValue - 1);
        var bottom = new BigDouble(5, long.MinValue);

        Assert.Equal(BigDouble.PositiveInfinity, top * 10);
        Assert.Equal(BigDouble.NegativeInfinity, -top * top);
        Assert.Equal(BigDouble.Zero, bottom / 10);
        // Exponent sums must not wrap: long.MinValue added to itself wraps to 0 and would turn
        // this product into 25.
        Assert.Equal(BigDouble.Zero, bottom * bottom);
        // The same danger in a subtraction: long.MaxValue - 1 minus long.MinValue wraps to -2,
        // which would look like a tiny finite quotient.
        Assert.Equal(BigDouble.PositiveInfinity, top / bottom);
    }

    [Theory]
    [InlineData("1e400", double.PositiveInfinity)]
    [InlineData("-1e400", double.NegativeInfinity)]
    [InlineData("1e-400", 0.0)]
    [InlineData("2.5e-310", 2.5e-310)]
    [InlineData("1.7976931348623157e308", 1.7976931348623157e308)]
    [InlineData("0.05", 0.05)]
    [InlineData("123456789", 123456789.0)]
    [InlineData("9007199254740991", 9007199254740991.0)]
    [InlineData("-987654321012", -987654321012.0)]
    public void Conversion_to_double_never_gives_garbage(string text, double expected)
    {
        // Exact equality without tolerance: whole numbers up to 2^53 - 1, subnormals and the
        // largest double must come back bit for bit.
        Assert.Equal(expected, (double)BigDouble.Parse(text));
    }

    [Theory]
    [InlineData("1e30", long.MaxValue, int.MaxValue)]
    [InlineData("-1e12", -1000000000000L, int.MinValue)]
    [InlineData("-2.9", -2L, -2)]
    [InlineData("123456789", 123456789L, 123456789)]
    [InlineData("NaN", 0L, 0)]
    [InlineData("Infinity", long.MaxValue, int.MaxValue)]
    public void Conversion_to_integers_truncates_and_saturates(string text, long asLong, int asInt)
    {
        var value = BigDouble.Parse(text);

        // The fraction is cut towards zero (-2.9 gives -2), values out of range stop at the
        // nearest limit, and NaN gives 0. Since -1e12 fits a long but not an int, the two casts
        // differ there.
        Assert.Equal(asLong, (long)value);
        Assert.Equal(asInt, (int)value);
    }

    [Theory]
    [InlineData(123456789L)]
    [InlineData(1000000007L)]
    [InlineData(99999999999999L)]
    [InlineData(-4503599627370497L)]
    public void Whole_amounts_come_back_whole(long amount)
    {
        BigDouble value = amount;

        // The cast truncates, so a value rebuilt as 123456788.99999999 would lose a whole unit;
        // the rebuilding must land on the integer itself.
        Assert.Equal(amount, (long)value);
        Assert.Equal(amount, (long)(value + 0));
        Assert.Equal(amount + 1, (long)(value + 1));
    }

    [Fact]
    public void Integers_convert_in_both_directions()
    {
        BigDouble fromLong = 9_007_199_254_740_992L;
        BigDouble fromInt = -42;

        Assert.Equal(9_007_199_254_740_992L, (long)fromLong);
        Assert.Equal(-42, (int)fromInt);
    }

    [Theory]
    [InlineData(2.0, 10L, 1024.0)]
    [InlineData(2.0, -2L, 0.25)]
    [InlineData(-2.0, 3L, -8.0)]
    [InlineData(1.07, 100L, 867.7163255)]
    [InlineData(5.0, 0L, 1.0)]
    [InlineData(0.0, 0L, 1.0)]
    public void Pow_by_whole_exponents(double value, long power, double expected)
    {
        // The expected value for 1.07 has only ten significant digits, hence the looser 1e-9. Zero
        // to the power zero is 1, as with Math.Pow.
        AssertClose(expected, BigDouble.Pow(value, power).ToDouble(), 1e-9);
    }

    [Fact]
    public void Pow_reaches_beyond_the_double_range()
    {
        var tenToThe400 = BigDouble.Pow(10, 400L);
        var root = BigDouble.Pow(BigDouble.Parse("1e400"), 0.5);

        // A power of ten must be exact, so the mantissa is compared without tolerance.
        Assert.Equal((1.0, 400L), (tenToThe400.Mantissa, tenToThe400.Exponent));
        Assert.Equal(200, root.Exponent);
        Assert.Equal(1.0, root.Mantissa, 1e-12);
        // The result would need an exponent of 3.08e20, beyond a 64-bit integer, so it becomes
        // infinity; the mirrored case below becomes zero.
        Assert.Equal(BigDouble.PositiveInfinity, BigDouble.Pow(BigDouble.Parse("1e308"), 1e18));
        Assert.Equal(BigDouble.Zero, BigDouble.Pow(BigDouble.Parse("1e-308"), 1e18));
        AssertClose(2.0, BigDouble.Pow(4, 0.5).ToDouble());
        AssertClose(Math.Pow(3.7, 2.2), BigDouble.Pow(3.7, 2.2).ToDouble(), 1e-13);
        // A negative base with a fractional power has no real result, so even the cube root of -8
        // gives NaN.
        Assert.True(BigDouble.IsNaN(BigDouble.Pow(-8, 1.0 / 3)));
    }

    [Fact]
    public void Log_floor_ceiling_min_and_max()
    {
        Assert.Equal(400.0, BigDouble.Log10(BigDouble.Parse("1e400")), 12);
        Assert.Equal(Math.Log10(1500), BigDouble.Log10(1500), 12);
        Assert.Equal(2.0, BigDouble.Floor(2.7).ToDouble());
        Assert.Equal(-3.0, BigDouble.Floor(-2.5).ToDouble());
        // Amounts below 1 have a negative exponent and no whole digits: the floor of 0.04 is 0 and
        // its ceiling 1.
        Assert.Equal(0.0, BigDouble.Floor(0.04).ToDouble());
        Assert.Equal(3.0, BigDouble.Ceiling(2.1).ToDouble());
        Assert.Equal(1.0, BigDouble.Ceiling(0.04).ToDouble());
        // At this size the mantissa has no digits left after the decimal point, so the amount must
        // come back untouched.
        Assert.Equal(BigDouble.Parse("1.5e50"), BigDouble.Floor(BigDouble.Parse("1.5e50")));
        Assert.Equal(-5.0, BigDouble.Min(-5, 3).ToDouble());
        Assert.Equal(BigDouble.Parse("1e900"), BigDouble.Max(BigDouble.Parse("1e900"), 3));
    }

    private static void AssertClose(double expected, double actual, double relative = 1e-15)
    {
        // Tolerance scales with the expected value: 96320 allows about 9.6e-11. The floor at
        // double.Epsilon keeps it above zero when the expected value is 0.
        var tolerance = Math.Max(Math.Abs(expected) * relative, double.Epsilon);
        // Equality is also accepted directly, because subtracting two equal infinities gives NaN
        // and the tolerance test would then fail.
        Assert.True(Math.Abs(expected - actual) <= tolerance || expected == actual, $"expected {expected:R}, got {actual:R}");
    }
}
