/*
 * Turns the "buildings" array of a parsed document into a ListValue that keeps the file's order.
 * Read hands each entry to ReadBuilding, which the legendary loader also calls, and ReadBuilding
 * gets the upgrade steps from ReadUpgrades. Nothing is kept between calls, and the first bad value
 * ends the read with a ContentException, so a caller never receives a partly filled list.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads Buildings.json: the building definitions in the order they become available.</summary>
public static class BuildingCatalogueLoader
{
    public const string FileName = "Buildings.json";

    /// <summary>The end marker closing every "upgrades" array.</summary>
    public const string EndMarkerField = "end";

    public static ListValue Read(ContentEntry document, Func<string, bool> iconExists)
    {
        // A missing title shows as "?", so entry 2 without one is named building 2 ("?"). A title
        // that is present but empty or not a text already throws while the label is built.
        var entries = document.Array("buildings", static (i, e) => $"building {i} (\"{e.String("title", "?")}\")");
        if (entries.Count == 0)
        {
            throw document.Error("buildings", "must hold at least one building");
        }

        var list = new ListValue();
        foreach (var entry in entries)
        {
            list.Value.Add(ReadBuilding(entry, iconExists));
        }

        return list;
    }

    /// <summary>One building definition; legendary buildings are read the same way.</summary>
    public static BuildingSO ReadBuilding(ContentEntry entry, Func<string, bool> iconExists)
    {
        var growth = entry.Double("pourcentageValue");
        if (growth <= 0)
        {
            throw entry.Error("pourcentageValue", "must be above 0 (the price growth per unit; 0 makes every price undefined)");
        }

        // Left out, the field becomes 25; an explicit 0 is accepted.
        var palier = entry.Int("palierBonus", 25);
        if (palier < 0)
        {
            throw entry.Error("palierBonus", "must not be negative");
        }

        // basePrice may be left out and then counts as 0, while rendementValue is required. If
        // both are negative, the error names basePrice.
        var basePrice = entry.Big("basePrice", BigDouble.Zero);
        var rendement = entry.Big("rendementValue");
        if (basePrice < BigDouble.Zero || rendement < BigDouble.Zero)
        {
            throw entry.Error(basePrice < BigDouble.Zero ? "basePrice" : "rendementValue", "must not be negative");
        }

        return new BuildingSO
        {
            Title = entry.String("title"),
            Description = entry.String("description"),
            Logo = entry.Icon("logo", iconExists),
            LogoDisabled = entry.Icon("logoDisabled", iconExists),
            RendementValue = rendement,
            PourcentageValue = (float)growth,
            MoneySpeGagne = entry.Double("moneySpeGagne", 0),
            PalierBonus = palier,
            BasePrice = basePrice,
            Upgrades = ReadUpgrades(entry),
        };
    }

    private static BuildingUpgrade[] ReadUpgrades(ContentEntry building)
    {
        var steps = building.Array("upgrades", (i, _) => $"{building.Name} / upgrades[{i}]");
        // The count is tested first because steps[^1] fails on an empty array. A last entry
        // without the "end" field reads as false and is refused too.
        if (steps.Count == 0 || !steps[^1].Bool(EndMarkerField, false))
        {
            throw building.Error("upgrades", "must end with the end marker { \"end\": true }");
        }

        // The marker keeps its own slot: three real steps plus the marker give length 4, the loop
        // fills indexes 0 to 2, and index 3 is set after it.
        var upgrades = new BuildingUpgrade[steps.Count];
        for (var i = 0; i < steps.Count - 1; i++)
        {
            var step = steps[i];
            if (step.Bool(EndMarkerField, false))
            {
                throw step.Error(EndMarkerField, "the end marker must be the last entry");
            }

            var minimum = step.Int("minimumQuantity");
            var price = step.Big("price");
            if (minimum < 0 || price < BigDouble.Zero)
            {
                throw step.Error(minimum < 0 ? "minimumQuantity" : "price", "must not be negative");
            }

            upgrades[i] = new BuildingUpgrade
            {
                Price = price,
                PercentageUpgrade = step.Double("percentageUpgrade"),
                MinimumQuantity = minimum,
            };
        }

        // The marker is read but never bought: its price and minimum stay 0, its percentage never counts.
        upgrades[^1] = new BuildingUpgrade();
        return upgrades;
    }
}
