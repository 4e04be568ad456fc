/*
 * Reads two arrays of one document and returns them as a pair. Each upgrade passes through
 * ReadUpgrade, which checks its numbers and resolves its target in the state registry, and then
 * through a set of used targets that refuses repeats. Buildings are left to
 * BuildingCatalogueLoader.ReadBuilding and follow its rules. The registry and the other upgrades
 * have to be loaded first, as GameContent.Load does.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads Legendary.json: the legendary upgrades ("upgrades", priced base + level × step) and the legendary
/// buildings ("buildings", read as ordinary buildings).
/// </summary>
public static class LegendaryLoader
{
    public const string FileName = "Legendary.json";

    /// <summary>Both lists; <paramref name="upgradeTargets"/> (of the ordinary and special upgrades) may not be shared by a legendary upgrade.</summary>
    public static (ListLegendaryUpgradeSO Upgrades, ListValue Buildings) Read(ContentEntry document, StateRegistry states, Func<string, bool> iconExists, IEnumerable<BigDoubleSO?> upgradeTargets)
    {
        ArgumentNullException.ThrowIfNull(document);
        var upgrades = new ListLegendaryUpgradeSO();

        // Each record sets its target to value × level at load: a shared target would keep only the last record.
        var taken = upgradeTargets.ToHashSet();
        foreach (var entry in document.Array("upgrades", static (i, e) => $"legendary upgrade {i} (\"{e.String("title", "?")}\")"))
        {
            var upgrade = ReadUpgrade(entry, states, iconExists);
            // Add returns false when the target is already in the set, whether it came from the
            // caller or from an earlier entry here: if entries 0 and 2 share a target, entry 2 is
            // the one reported.
            if (!taken.Add(upgrade.ValueElement))
            {
                throw entry.Error("target", $"\"{upgrade.ValueElement}\" is the target of another upgrade; a load would overwrite one of them");
            }

            upgrades.Value.Add(upgrade);
        }

        var buildings = new ListValue();
        // The array must be present but may be empty, unlike the ordinary catalogue's.
        foreach (var entry in document.Array("buildings", static (i, e) => $"legendary building {i} (\"{e.String("title", "?")}\")"))
        {
            buildings.Value.Add(BuildingCatalogueLoader.ReadBuilding(entry, iconExists));
        }

        return (upgrades, buildings);
    }

    private static LegendaryUpgradeSO ReadUpgrade(ContentEntry entry, StateRegistry states, Func<string, bool> iconExists)
    {
        var typeClass = entry.Enum<LegendaryUpgradeClass>("typeClass");
        var levels = entry.Int("nbrLevel", 0);
        // A missing nbrLevel reads as 0, which only the limited class refuses here.
        if (typeClass == LegendaryUpgradeClass.LegendaryUpgradeLimited && levels < 1)
        {
            throw entry.Error("nbrLevel", "a limited upgrade needs a highest level of at least 1");
        }

        var basePrice = entry.Big("basePrice");
        var step = entry.Double("A");
        // Zero is allowed for both; when both are negative, the error names basePrice.
        if (basePrice < BigDouble.Zero || step < 0)
        {
            throw entry.Error(basePrice < BigDouble.Zero ? "basePrice" : "A", "must not be negative");
        }

        // Enum has no overload with a fallback, so unitValue is tested with Has first: absent or
        // null gives Dollars, while an unknown name still throws.
        return new LegendaryUpgradeSO
        {
            Title = entry.String("title"),
            Description = entry.String("description"),
            Logo = entry.Icon("logo", iconExists),
            LogoDisabled = entry.Icon("logoDisabled", iconExists),
            ValueElement = StateReference.Of<BigDoubleSO>(entry, "target", states),
            Value = entry.Double("value"),
            PourcentageValue = (float)step,
            Type = entry.Enum<TypeUpgrade>("type"),
            FormulePrix = entry.Enum<Formule>("formulePrix"),
            unitValue = entry.Has("unitValue") ? entry.Enum<UnitValue>("unitValue") : UnitValue.Dollars,
            BasePrice = basePrice,
            NbrLevel = levels,
            TypeClass = typeClass,
        };
    }
}
