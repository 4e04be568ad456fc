using Halvex.SO;

namespace Halvex;

/// <summary>The player's legendary upgrade records, of either class, one per definition.</summary>
public sealed class ListLegendaryUpgradeValue(string name) : ScriptableState(name)
{
    public List<LegendaryUpgrade> Value { get; set; } = [];
}
