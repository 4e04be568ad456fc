namespace Halvex.Benchmarks.Numbers;

/// <summary>
/// The same seeded operands for every big-number type measured: mantissas in [1, 10) and exponents spread a
/// little around one magnitude, so sums mix close and distant exponents and comparisons go both ways.
/// </summary>
internal static class MagnitudeValues
{
    /// <summary>Operands per array: enough that one pass is well above the timer's resolution.</summary>
    public const int Count = 1024;

    /// <summary>The magnitudes every number benchmark runs at.</summary>
    public static IEnumerable<int> Magnitudes => [3, 15, 300, 5000];

    /// <summary>The value whose text is written and read back, one per magnitude.</summary>
    public static (double Mantissa, long Exponent) TextValue(int magnitude) => (1.2345678901234, magnitude);

    public static (double Mantissa, long Exponent)[] Operands(int magnitude, int seed)
    {
        var random = new Random(seed + magnitude);
        var operands = new (double, long)[Count];
        for (var i = 0; i < operands.Length; i++)
        {
            operands[i] = (1 + (random.NextDouble() * 9), magnitude + random.Next(-3, 4));
        }

        return operands;
    }
}
