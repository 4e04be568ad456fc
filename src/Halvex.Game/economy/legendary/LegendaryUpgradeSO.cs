namespace Halvex.SO;

/// <summary>A legendary upgrade definition: its target, its value per level and which record kind it makes.</summary>
public sealed class LegendaryUpgradeSO
{
    public string Title { get; set; } = string.Empty;

    /// <summary>The state object the upgrade changes.</summary>
    public BigDoubleSO? ValueElement { get; set; }

    /// <summary>The amount applied per level.</summary>
    public double Value { get; set; }

    public TypeUpgrade Type { get; set; }

    /// <summary>Highest level of a limited upgrade.</summary>
    public int NbrLevel { get; set; }

    /// <summary>Which record class this definition makes.</summary>
    public LegendaryUpgradeClass TypeClass { get; set; } = LegendaryUpgradeClass.LegendaryUpgrade;

    public int LvlMax() => NbrLevel;

    /// <summary>A record of this definition's class at <paramref name="lvl"/>.</summary>
    public LegendaryUpgrade CreateRecord(int lvl = 0) => TypeClass == LegendaryUpgradeClass.LegendaryUpgradeLimited
        ? new LegendaryUpgradeLimited(this, lvl)
        : new LegendaryUpgrade(this, lvl);
}
