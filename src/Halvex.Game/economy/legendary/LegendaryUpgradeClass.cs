namespace Halvex.SO;

/// <summary>The record classes a legendary upgrade definition can name.</summary>
public enum LegendaryUpgradeClass
{
    /// <summary>No highest level.</summary>
    LegendaryUpgrade = 0,

    /// <summary>Stops at the definition's highest level.</summary>
    LegendaryUpgradeLimited = 1,
}
