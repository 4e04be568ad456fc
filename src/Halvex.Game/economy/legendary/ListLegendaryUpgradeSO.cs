namespace Halvex.SO;

/// <summary>The legendary upgrade definitions; records are matched to them by position.</summary>
public sealed class ListLegendaryUpgradeSO
{
    public List<LegendaryUpgradeSO> Value { get; set; } = [];
}
