using System.Globalization;

namespace Halvex;

/// <summary>Correctly rounded powers of ten over the whole range of a 64-bit float, so hot paths never call Math.Pow.</summary>
internal static class PowersOfTen
{
    /// <summary>Smallest exponent whose power is a normal 64-bit float.</summary>
    public const int MinNormal = -307;

    /// <summary>Largest exponent whose power is a finite 64-bit float.</summary>
    public const int Max = 308;

    /// <summary>Smallest exponent kept; below it the power rounds to zero.</summary>
    public const int Min = -323;

    private static readonly double[] Table = Build();

    /// <summary>10^<paramref name="exponent"/>; the caller keeps the exponent within <see cref="Min"/> … <see cref="Max"/>.</summary>
    public static double Of(long exponent) => Table[exponent - Min];

    /// <summary>floor(log10(x)) or one less, read from the binary exponent; x is finite and above 0.</summary>
    public static int DecimalExponentEstimate(double x)
    {
        var biased = (int)(BitConverter.DoubleToInt64Bits(x) >> 52);
        if (biased == 0)
        {
            return (int)Math.Floor(Math.Log10(x));
        }

        // 1233 / 4096 is log10(2) rounded down: the estimate is exact or one short.
        return ((biased - 1023) * 1233) >> 12;
    }

    private static double[] Build()
    {
        var table = new double[Max - Min + 1];
        for (var k = Min; k <= Max; k++)
        {
            // Parsing gives the correctly rounded value; repeated multiplication would drift.
            table[k - Min] = double.Parse("1e" + k.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }

        return table;
    }
}
