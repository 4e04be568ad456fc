namespace Halvex.Autre;

/// <summary>Small numeric routines shared by prices, legendary items and clamps.</summary>
public static class MathP
{
    /// <summary>
    /// Price of <paramref name="moreQuantity"/> more items when <paramref name="currentQuantity"/> are owned: the sum
    /// of the geometric series of item prices <paramref name="starterprice"/> × (1 + q)^k, rounded to 3 decimals.
    /// With q = 0 every item costs the starter price, so the price is that times the quantity.
    /// </summary>
    public static BigDouble CalculatePrice(BigDouble starterprice, double q, int currentQuantity, int moreQuantity) =>
        BigDouble.Round(SeriesSum(starterprice, q, currentQuantity, moreQuantity), 3);

    /// <summary>As <see cref="CalculatePrice"/>, rounded to a whole number.</summary>
    public static BigDouble CalculatePriceInt(BigDouble starterprice, double q, int currentQuantity, int moreQuantity) =>
        BigDouble.Round(SeriesSum(starterprice, q, currentQuantity, moreQuantity), 0);

    /// <summary>lvl × Coef + basePrice.</summary>
    public static BigDouble Formule_XA_Plus_B(BigDouble basePrice, BigDouble Coef, int lvl) => (lvl * Coef) + basePrice;

    /// <summary>max when value &gt; max, else min when value &lt; min, else value (max is tested first).</summary>
    public static double ClampD(double value, double min, double max) => value > max ? max : value < min ? min : value;

    /// <summary>max when value &gt; max, else min when value &lt; min, else value (max is tested first).</summary>
    public static BigDouble ClampD(BigDouble value, BigDouble min, BigDouble max) => value > max ? max : value < min ? min : value;

    private static BigDouble SeriesSum(BigDouble starterprice, double q, int currentQuantity, int moreQuantity)
    {
        if (q == 0)
        {
            // The closed form divides by q; its limit is the plain product.
            return starterprice * moreQuantity;
        }

        BigDouble r = 1 + q;
        return starterprice * BigDouble.Pow(r, currentQuantity) * (BigDouble.One - BigDouble.Pow(r, moreQuantity)) / (BigDouble.One - r);
    }
}
