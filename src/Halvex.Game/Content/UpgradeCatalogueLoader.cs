/*
 * Builds the ordinary and the special upgrades through the same ReadList and ReadUpgrade steps,
 * then checks across both lists that they share no target. Each upgrade is linked to its target in
 * the state registry, which must be filled first. Prices are set last, because
 * UpgradePriceList.Make reads the formula, base price and growth from the upgrade itself. Whether
 * written out or made, a price list has a placeholder at index 0 and real prices from index 1.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads Upgrades.json: the ordinary upgrades ("upgrades") and the special ones that survive a prestige
/// reset ("upgrades_spe"). A price list is written out ("listPrice") or made from a formula ("formulePrix",
/// "basePrice", "pourcentageAugmentation", "levels").
/// </summary>
public static class UpgradeCatalogueLoader
{
    public const string FileName = "Upgrades.json";

    public static (ListUpgradeSO Ordinary, ListUpgradeSO Special) Read(ContentEntry document, StateRegistry states, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(document);
        var ordinary = ReadList(document, "upgrades", states, iconExists);
        var special = ReadList(document, "upgrades_spe", states, iconExists);

        // A prestige reset remakes the ordinary records, which sets their targets to 0: a special upgrade
        // on the same target would lose its effect with them.
        var ordinaryTargets = ordinary.Value.Select(u => u.ValueElement).ToHashSet();
        // The body throws on the first clash, so one run reports one shared target. Several
        // ordinary upgrades may share a target, as the set simply merges them.
        foreach (var upgrade in special.Value.Where(u => ordinaryTargets.Contains(u.ValueElement)))
        {
            throw document.Error("upgrades_spe", $"\"{upgrade.Title}\" targets \"{upgrade.ValueElement}\", which an ordinary upgrade targets too; a prestige reset would wipe it");
        }

        return (ordinary, special);
    }

    private static ListUpgradeSO ReadList(ContentEntry document, string field, StateRegistry states, Func<string, bool> iconExists)
    {
        var list = new ListUpgradeSO();
        var entries = document.Array(field, (i, e) => $"{field}[{i}] (\"{e.String("title", "?")}\")");
        for (var i = 0; i < entries.Count; i++)
        {
            // The position is passed on to serve as the id of an entry that gives none.
            list.Value.Add(ReadUpgrade(entries[i], i, states, iconExists));
        }

        return list;
    }

    private static UpgradeSO ReadUpgrade(ContentEntry entry, int index, StateRegistry states, Func<string, bool> iconExists)
    {
        var quantity = entry.Int("quantityForUnlock", 0);
        if (quantity < 0)
        {
            throw entry.Error("quantityForUnlock", "must not be negative");
        }

        // An id left out becomes the position in the entry's own list, so moving such an entry
        // changes its id. A basePrice left out becomes 0, which does no harm beside a written
        // listPrice but is refused by UpgradePriceList.Make.
        var upgrade = new UpgradeSO
        {
            Id = entry.Int("id", index),
            Title = entry.String("title"),
            Description = entry.String("description"),
            Logo = entry.Icon("logo", iconExists),
            LogoDisabled = entry.Icon("logoDisabled", iconExists),
            ValueElement = Target(entry, states),
            Value = entry.Double("value"),
            Type = entry.Enum<TypeUpgrade>("type"),
            unitValue = entry.Has("unitValue") ? entry.Enum<UnitValue>("unitValue") : UnitValue.Dollars,
            QuantityForUnlock = quantity,
            MoneySpeGagne = entry.Double("moneySpeGagne", 0),
            OfflineOnly = entry.Bool("offlineOnly", false),
            FormulePrix = entry.Has("formulePrix") ? entry.Enum<Formule>("formulePrix") : Formule.One,
            BasePrice = entry.Big("basePrice", BigDouble.Zero),
            PourcentageValue = (float)entry.Double("pourcentageAugmentation", 0),
        };
        // A written listPrice wins over the formula fields, and levels is then not read. The
        // growth is a fraction: basePrice 100, pourcentageAugmentation 0.15 and 3 levels under
        // Formule.One give 0, 100, 115 and 132, the last rounded from 132.25 to 3 significant
        // digits.
        upgrade.ListPrice = entry.Has("listPrice") ? ReadPrices(entry) : UpgradePriceList.Make(upgrade, Levels(entry), entry);
        return upgrade;
    }

    private static List<BigDouble> ReadPrices(ContentEntry entry)
    {
        var prices = entry.BigArray("listPrice");
        // The count is tested first, so an empty list never reaches prices[0]. The shortest list
        // accepted has one real price, such as 0, 50.
        if (prices.Count < 2 || prices[0] != BigDouble.Zero)
        {
            throw entry.Error("listPrice", "must hold at least two prices, the first being the placeholder 0");
        }

        // Zero is still allowed after the placeholder, so a level may be free.
        if (prices.Any(p => p < BigDouble.Zero))
        {
            throw entry.Error("listPrice", "must not hold a negative price");
        }

        return [.. prices];
    }

    /// <summary>
    /// Reached only when prices are made from the formula, which is when levels is required. A
    /// value of n gives a list of n + 1 entries, counting the placeholder.
    /// </summary>
    private static int Levels(ContentEntry entry)
    {
        var levels = entry.Int("levels");
        return levels >= 1 ? levels : throw entry.Error("levels", "must be at least 1");
    }

    /// <summary>
    /// Fixes the target type to BigDoubleSO, so naming an Int or a Bool object fails on the target
    /// field while loading.
    /// </summary>
    private static BigDoubleSO Target(ContentEntry entry, StateRegistry states) => StateReference.Of<BigDoubleSO>(entry, "target", states);
}
