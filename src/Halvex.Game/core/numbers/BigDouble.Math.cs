namespace Halvex;

/// <summary>Conversions, powers and the rounding rules the game's texts and prices rely on.</summary>
public readonly partial struct BigDouble
{
    /// <summary>Above this exponent a 64-bit float holds only whole numbers, so rounding changes nothing.</summary>
    private const long WholeNumbersExponent = 16;

    public static implicit operator BigDouble(double value) => new(value);

    public static implicit operator BigDouble(long value) => new(value);

    public static implicit operator BigDouble(int value) => new(value);

    /// <summary>The nearest 64-bit float; beyond its range ±∞ (or 0 for tiny values), never garbage.</summary>
    public static explicit operator double(BigDouble value) => value.ToDouble();

    /// <summary>Truncates toward zero and saturates at the range of a 64-bit integer; NaN gives 0.</summary>
    public static explicit operator long(BigDouble value)
    {
        var d = value.ToDouble();
        if (double.IsNaN(d))
        {
            return 0;
        }

        // 2^63 is exactly representable; anything at or beyond it saturates.
        return d >= 9.2233720368547758e18 ? long.MaxValue : d <= -9.2233720368547758e18 ? long.MinValue : (long)d;
    }

    /// <summary>Truncates toward zero and saturates at the range of a 32-bit integer; NaN gives 0.</summary>
    public static explicit operator int(BigDouble value)
    {
        var d = value.ToDouble();
        return double.IsNaN(d) ? 0 : (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
    }

    public double ToDouble()
    {
        if (Exponent >= 0)
        {
            return Exponent <= PowersOfTen.Max ? WholeAware(Mantissa * PowersOfTen.Of(Exponent)) : Mantissa * double.PositiveInfinity;
        }

        if (Exponent >= -PowersOfTen.Max)
        {
            return Mantissa / PowersOfTen.Of(-Exponent);
        }

        // Subnormal range: two steps so the divisor stays finite; far below it the result is 0.
        return Exponent >= -2 * PowersOfTen.Max
            ? Mantissa / PowersOfTen.Of(PowersOfTen.Max) / PowersOfTen.Of(-Exponent - PowersOfTen.Max)
            : Mantissa * 0.0;
    }

    /// <summary>
    /// A mantissa cannot hold every 64-bit float exactly (123456789 is stored as 1.23456789 × 10^8, and the product
    /// comes back one unit off). Whole amounts matter to the game, so a product within one unit of the mantissa's
    /// last digit from a whole number is that whole number.
    /// </summary>
    private double WholeAware(double product)
    {
        if (Exponent == 0 || Exponent > WholeNumbersExponent)
        {
            return product;
        }

        var whole = Math.Round(product);
        var abs = Math.Abs(Mantissa);
        var mantissaStep = (Math.BitIncrement(abs) - abs) * PowersOfTen.Of(Exponent);
        return Math.Abs(product - whole) <= mantissaStep ? whole : product;
    }

    public static BigDouble Abs(BigDouble value) => new(Math.Abs(value.Mantissa), value.Exponent, Trusted.Yes);

    public static BigDouble Min(BigDouble a, BigDouble b) => HasNaN(a, b) ? NaN : (CompareOrdered(a, b) <= 0 ? a : b);

    public static BigDouble Max(BigDouble a, BigDouble b) => HasNaN(a, b) ? NaN : (CompareOrdered(a, b) >= 0 ? a : b);

    /// <summary>Base-10 logarithm as a 64-bit float (NaN below zero, −∞ for zero).</summary>
    public static double Log10(BigDouble value) => Math.Log10(value.Mantissa) + value.Exponent;

    /// <summary>value^power by repeated squaring: exact for small powers, a few roundings for large ones.</summary>
    public static BigDouble Pow(BigDouble value, long power)
    {
        if (power == 0)
        {
            return One;
        }

        // Two's-complement magnitude, valid for long.MinValue too.
        var remaining = power < 0 ? unchecked(0UL - (ulong)power) : (ulong)power;
        var result = One;
        var square = value;
        while (true)
        {
            if ((remaining & 1) != 0)
            {
                result *= square;
            }

            remaining >>= 1;
            if (remaining == 0)
            {
                break;
            }

            square *= square;
        }

        return power < 0 ? One / result : result;
    }

    /// <summary>
    /// value^power for any real power. Whole powers go through <see cref="Pow(BigDouble, long)"/>; a negative
    /// base with a fractional power gives NaN, as for 64-bit floats.
    /// </summary>
    public static BigDouble Pow(BigDouble value, double power)
    {
        if (double.IsNaN(power) || IsNaN(value))
        {
            return NaN;
        }

        if (Math.Abs(power) <= 9.007199254740992e15 && power == Math.Floor(power))
        {
            return Pow(value, (long)power);
        }

        if (value.Mantissa < 0)
        {
            return NaN;
        }

        if (value.Mantissa == 0)
        {
            return power > 0 ? Zero : PositiveInfinity;
        }

        var log = Log10(value);
        if (log == 0)
        {
            return One;
        }

        if (!double.IsFinite(log) || double.IsInfinity(power))
        {
            return (log > 0) == (power > 0) ? PositiveInfinity : Zero;
        }

        // The exponent part is split off first so large exponents keep the mantissa's precision.
        var scaledExponent = power * value.Exponent;
        var whole = Math.Floor(scaledExponent);
        var fraction = scaledExponent - whole + (power * Math.Log10(value.Mantissa));
        var carry = Math.Floor(fraction);
        var total = whole + carry;
        if (total >= MaxFiniteExponent)
        {
            return PositiveInfinity;
        }

        return total < long.MinValue ? Zero : new BigDouble(Math.Pow(10, fraction - carry), (long)total);
    }

    public static BigDouble Floor(BigDouble value) =>
        !IsFinite(value) || value.Exponent > WholeNumbersExponent ? value : new BigDouble(Math.Floor(value.ToDouble()));

    public static BigDouble Ceiling(BigDouble value) =>
        !IsFinite(value) || value.Exponent > WholeNumbersExponent ? value : new BigDouble(Math.Ceiling(value.ToDouble()));

    /// <summary>
    /// Nearest whole number, halves to the even neighbour. NaN stays NaN; a value under 0.1 in magnitude
    /// (exponent −2 or less) gives 0; a value with an exponent above 16 is returned unchanged.
    /// </summary>
    public static BigDouble Round(BigDouble value) => Round(value, 0);

    /// <summary>
    /// Rounds to <paramref name="decimals"/> decimals (0 … 15), halves to the even neighbour, with the same
    /// three cases as <see cref="Round(BigDouble)"/>: a value under 0.1 gives 0 whatever the decimals.
    /// </summary>
    public static BigDouble Round(BigDouble value, int decimals)
    {
        if (IsNaN(value))
        {
            return value;
        }

        if (value.Exponent <= -2)
        {
            return Zero;
        }

        if (value.Exponent > WholeNumbersExponent)
        {
            return value;
        }

        return new BigDouble(Math.Round(value.ToDouble(), decimals, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Rounds the mantissa alone to <paramref name="decimals"/> decimals, halves to the even neighbour, and keeps
    /// the exponent without renormalising: 9.999e20 to 2 decimals gives a mantissa of 10 with exponent 20.
    /// Meant for display; the value is returned, since the struct is immutable.
    /// </summary>
    public BigDouble RoundMantisse(int decimals) =>
        new(Math.Round(Mantissa, decimals, MidpointRounding.ToEven), Exponent, Trusted.Yes);
}
