using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>
/// The number of every amount in the game: a 64-bit float mantissa and a signed 64-bit base-10 exponent,
/// kept normalised (1 ≤ |<see cref="Mantissa"/>| &lt; 10; zero is 0 and 0), so amounts can grow far past
/// the range of a 64-bit float.
/// </summary>
/// <remarks>
/// Values that are not finite keep the 64-bit float meaning of their mantissa (NaN, +∞ or −∞) and always
/// carry the exponent <see cref="long.MaxValue"/>; that exponent is never used by a finite value. This keeps
/// +∞ above every finite amount in comparisons and lets arithmetic propagate NaN and ∞ as 64-bit floats do.
/// An exponent that overflows in arithmetic gives ±∞; one that underflows gives zero.
/// <see cref="RoundMantisse"/> is the one operation that may leave a mantissa of 10 (it does not
/// renormalise, for its display use); any arithmetic on such a value renormalises it.
/// </remarks>
[JsonConverter(typeof(BigDoubleJsonConverter))]
public readonly partial struct BigDouble : IEquatable<BigDouble>, IComparable<BigDouble>, IComparable
{
    /// <summary>The exponent every NaN and infinity carries.</summary>
    public const long NonFiniteExponent = long.MaxValue;

    /// <summary>Beyond this many decimal digits between two exponents, the smaller operand of a sum vanishes.</summary>
    private const int MaxPrecisionGap = 17;

    private const long MaxFiniteExponent = long.MaxValue - 1;

    public static readonly BigDouble Zero;
    public static readonly BigDouble One = new(1, 0, Trusted.Yes);
    public static readonly BigDouble NaN = new(double.NaN, NonFiniteExponent, Trusted.Yes);
    public static readonly BigDouble PositiveInfinity = new(double.PositiveInfinity, NonFiniteExponent, Trusted.Yes);
    public static readonly BigDouble NegativeInfinity = new(double.NegativeInfinity, NonFiniteExponent, Trusted.Yes);

    /// <summary>Builds mantissa × 10^exponent and normalises it (15 and 2 give 1.5 and 3).</summary>
    public BigDouble(double mantissa, long exponent)
    {
        this = Normalize(mantissa, exponent);
    }

    /// <summary>Converts a 64-bit float.</summary>
    public BigDouble(double value)
    {
        this = Normalize(value, 0);
    }

    private BigDouble(double mantissa, long exponent, Trusted trusted)
    {
        _ = trusted;
        Mantissa = mantissa;
        Exponent = exponent;
    }

    /// <summary>Marks the constructor that stores already normalised parts as they are.</summary>
    private enum Trusted
    {
        Yes,
    }

    public double Mantissa { get; }

    public long Exponent { get; }

    public static bool IsNaN(BigDouble value) => double.IsNaN(value.Mantissa);

    public static bool IsInfinity(BigDouble value) => double.IsInfinity(value.Mantissa);

    public static bool IsFinite(BigDouble value) => double.IsFinite(value.Mantissa);

    public static BigDouble operator +(BigDouble a, BigDouble b)
    {
        if (a.Exponent < b.Exponent)
        {
            (a, b) = (b, a);
        }

        // Zero has exponent 0, so it may sort above a tiny operand.
        if (a.Mantissa == 0)
        {
            return b;
        }

        // Unsigned difference: exact even when the exponents are far apart.
        var gap = unchecked((ulong)a.Exponent - (ulong)b.Exponent);
        if (gap > MaxPrecisionGap)
        {
            return a;
        }

        var m = a.Mantissa + (b.Mantissa * SmallNegativePowers[(int)gap]);
        var abs = Math.Abs(m);
        if (abs >= 1)
        {
            if (abs < 10)
            {
                return new BigDouble(m, a.Exponent, Trusted.Yes);
            }

            if (abs < 20 && a.Exponent < MaxFiniteExponent)
            {
                return new BigDouble(m / 10, a.Exponent + 1, Trusted.Yes);
            }
        }

        return Normalize(m, a.Exponent);
    }

    public static BigDouble operator -(BigDouble a, BigDouble b) => a + (-b);

    // 0 − m rather than −m, so zero never becomes −0.
    public static BigDouble operator -(BigDouble a) => new(0.0 - a.Mantissa, a.Exponent, Trusted.Yes);

    public static BigDouble operator *(BigDouble a, BigDouble b)
    {
        var m = a.Mantissa * b.Mantissa;
        var e = unchecked(a.Exponent + b.Exponent);
        var abs = Math.Abs(m);
        var noOverflow = ((a.Exponent ^ e) & (b.Exponent ^ e)) >= 0 && e < MaxFiniteExponent;
        if (abs >= 1 && abs < 100 && noOverflow)
        {
            return abs < 10 ? new BigDouble(m, e, Trusted.Yes) : new BigDouble(m / 10, e + 1, Trusted.Yes);
        }

        return CombineSlow(m, a.Exponent, b.Exponent);
    }

    public static BigDouble operator /(BigDouble a, BigDouble b)
    {
        var m = a.Mantissa / b.Mantissa;
        var e = unchecked(a.Exponent - b.Exponent);
        var abs = Math.Abs(m);
        var noOverflow = ((a.Exponent ^ b.Exponent) & (a.Exponent ^ e)) >= 0 && e < MaxFiniteExponent && e > long.MinValue;
        if (abs >= 0.1 && abs < 10 && noOverflow)
        {
            return abs >= 1 ? new BigDouble(m, e, Trusted.Yes) : new BigDouble(m * 10, e - 1, Trusted.Yes);
        }

        return CombineSlow(m, a.Exponent, b.Exponent == long.MinValue ? long.MaxValue : -b.Exponent);
    }

    public static bool operator ==(BigDouble a, BigDouble b) => a.Mantissa == b.Mantissa && a.Exponent == b.Exponent;

    public static bool operator !=(BigDouble a, BigDouble b) => !(a == b);

    // Same exponent, a zero, opposite signs or a NaN: the mantissas decide (and NaN compares false there).
    // Otherwise both are finite or infinite with one sign, and the exponents decide, reversed for negative values.
    public static bool operator <(BigDouble a, BigDouble b) => MantissasDecide(a, b)
        ? a.Mantissa < b.Mantissa
        : (a.Mantissa > 0) == (a.Exponent < b.Exponent);

    public static bool operator <=(BigDouble a, BigDouble b) => MantissasDecide(a, b)
        ? a.Mantissa <= b.Mantissa
        : (a.Mantissa > 0) == (a.Exponent < b.Exponent);

    public static bool operator >(BigDouble a, BigDouble b) => MantissasDecide(a, b)
        ? a.Mantissa > b.Mantissa
        : (a.Mantissa > 0) == (a.Exponent > b.Exponent);

    public static bool operator >=(BigDouble a, BigDouble b) => MantissasDecide(a, b)
        ? a.Mantissa >= b.Mantissa
        : (a.Mantissa > 0) == (a.Exponent > b.Exponent);

    /// <summary>Orders as <see cref="double.CompareTo(double)"/> does: NaN first, equal to itself.</summary>
    public int CompareTo(BigDouble other)
    {
        if (HasNaN(this, other))
        {
            return IsNaN(this) ? (IsNaN(other) ? 0 : -1) : 1;
        }

        return CompareOrdered(this, other);
    }

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        BigDouble other => CompareTo(other),
        _ => throw new ArgumentException("Object must be a BigDouble.", nameof(obj)),
    };

    /// <summary>Equal parts; unlike <c>==</c>, NaN equals NaN (as for <see cref="double.Equals(double)"/>).</summary>
    public bool Equals(BigDouble other) => Mantissa.Equals(other.Mantissa) && Exponent == other.Exponent;

    public override bool Equals(object? obj) => obj is BigDouble other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mantissa, Exponent);

    private static bool HasNaN(BigDouble a, BigDouble b) => double.IsNaN(a.Mantissa) || double.IsNaN(b.Mantissa);

    /// <summary>True when the exponents are equal, a value is zero, the signs differ or a NaN is involved.</summary>
    private static bool MantissasDecide(BigDouble a, BigDouble b) => a.Exponent == b.Exponent || !(a.Mantissa * b.Mantissa > 0);

    /// <summary>Three-way order of two values that are not NaN.</summary>
    private static int CompareOrdered(BigDouble a, BigDouble b)
    {
        if (MantissasDecide(a, b))
        {
            return a.Mantissa.CompareTo(b.Mantissa);
        }

        var byExponent = a.Exponent < b.Exponent ? -1 : 1;
        return a.Mantissa > 0 ? byExponent : -byExponent;
    }

    /// <summary>Product or quotient whose fast path failed: zero, NaN, ∞, or an exponent out of range.</summary>
    private static BigDouble CombineSlow(double mantissa, long exponentA, long exponentB)
    {
        if (!double.IsFinite(mantissa))
        {
            return NonFinite(mantissa);
        }

        if (mantissa == 0)
        {
            return Zero;
        }

        var sum = (Int128)exponentA + exponentB;
        if (sum > MaxFiniteExponent)
        {
            return mantissa > 0 ? PositiveInfinity : NegativeInfinity;
        }

        return sum < long.MinValue ? Zero : Normalize(mantissa, (long)sum);
    }

    private static BigDouble NonFinite(double mantissa) => double.IsNaN(mantissa)
        ? NaN
        : new BigDouble(mantissa, NonFiniteExponent, Trusted.Yes);

    private static BigDouble Normalize(double mantissa, long exponent)
    {
        // Most mantissas are already normal: this check alone is small enough to be inlined where amounts are built.
        var abs = Math.Abs(mantissa);
        return abs >= 1 && abs < 10 && exponent <= MaxFiniteExponent
            ? new BigDouble(mantissa, exponent, Trusted.Yes)
            : NormalizeOutOfRange(mantissa, exponent);
    }

    private static BigDouble NormalizeOutOfRange(double mantissa, long exponent)
    {
        var abs = Math.Abs(mantissa);
        if (!double.IsFinite(mantissa) || exponent == NonFiniteExponent)
        {
            return double.IsFinite(mantissa) ? (mantissa > 0 ? PositiveInfinity : mantissa < 0 ? NegativeInfinity : Zero) : NonFinite(mantissa);
        }

        if (mantissa == 0)
        {
            return Zero;
        }

        var shift = PowersOfTen.DecimalExponentEstimate(abs);
        var m = DivideByPowerOfTen(mantissa, shift);
        if (Math.Abs(m) >= 10)
        {
            m /= 10;
            shift++;
        }
        else if (Math.Abs(m) < 1)
        {
            m *= 10;
            shift--;
        }

        var total = (Int128)exponent + shift;
        if (total > MaxFiniteExponent)
        {
            return m > 0 ? PositiveInfinity : NegativeInfinity;
        }

        return total < long.MinValue ? Zero : new BigDouble(m, (long)total, Trusted.Yes);
    }

    private static double DivideByPowerOfTen(double m, int k)
    {
        if (k >= 0)
        {
            return m / PowersOfTen.Of(k);
        }

        if (k >= -PowersOfTen.Max)
        {
            return m * PowersOfTen.Of(-k);
        }

        return m * PowersOfTen.Of(PowersOfTen.Max) * PowersOfTen.Of(-k - PowersOfTen.Max);
    }

    private static ReadOnlySpan<double> SmallNegativePowers =>
    [
        1, 1e-1, 1e-2, 1e-3, 1e-4, 1e-5, 1e-6, 1e-7, 1e-8, 1e-9,
        1e-10, 1e-11, 1e-12, 1e-13, 1e-14, 1e-15, 1e-16, 1e-17,
    ];
}
