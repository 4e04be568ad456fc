namespace Halvex;

/// <summary>
/// Sums and differences of counts (mines, units, levels) that stay exact: below 2^53 they are taken as 64-bit
/// floats, where whole numbers are exact, rather than through the big number's scaled mantissas (10 − 7 would
/// give 2.9999999999999991 and a target of 3 would never be reached). Larger amounts use the big number.
/// </summary>
public static class WholeAmounts
{
    private static readonly BigDouble Exact = new(9_007_199_254_740_992d);

    public static BigDouble Add(BigDouble a, BigDouble b) =>
        a < Exact && b < Exact ? new BigDouble((double)a + (double)b) : a + b;

    public static BigDouble Subtract(BigDouble a, BigDouble b) =>
        a < Exact && b < Exact ? new BigDouble((double)a - (double)b) : a - b;
}
