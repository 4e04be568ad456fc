using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Authors an upgrade's price list from its formula: entry 0 is the placeholder 0 and entries 1 … n follow
/// the formula. Prices stay big numbers throughout, so late levels may go past 64-bit floats.
/// </summary>
public static class UpgradePriceList
{
    public static List<BigDouble> Make(UpgradeSO upgrade, int levels, ContentEntry entry)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        ArgumentNullException.ThrowIfNull(entry);
        if (upgrade.BasePrice <= BigDouble.Zero)
        {
            throw entry.Error("basePrice", "must be above 0 to make a price list");
        }

        Func<int, BigDouble> price = upgrade.FormulePrix switch
        {
            Formule.One => Geometric(upgrade.BasePrice, upgrade.PourcentageValue),
            Formule.Formule_X_Puissance_N => k => BigDouble.Round(BigDouble.Pow(upgrade.BasePrice, k)),
            Formule.Formule_XA_Plus_B => Linear(upgrade.BasePrice, entry.Big("coef")),
            _ => throw entry.Error("formulePrix", $"{upgrade.FormulePrix} has no formula; write the prices out in \"listPrice\""),
        };

        var prices = new List<BigDouble>(levels + 1) { BigDouble.Zero };
        for (var k = 1; k <= levels; k++)
        {
            prices.Add(price(k));
        }

        return prices;
    }

    /// <summary>Level k costs base × (1 + p)^(k − 1), kept to 3 significant digits so prices read cleanly.</summary>
    private static Func<int, BigDouble> Geometric(BigDouble basePrice, float growth)
    {
        BigDouble ratio = 1 + (double)growth;
        return k =>
        {
            var exact = basePrice * BigDouble.Pow(ratio, k - 1);
            return new BigDouble(Math.Round(exact.Mantissa, 2, MidpointRounding.ToEven), exact.Exponent);
        };
    }

    private static Func<int, BigDouble> Linear(BigDouble basePrice, BigDouble coef) => k => basePrice + ((k - 1) * coef);
}
