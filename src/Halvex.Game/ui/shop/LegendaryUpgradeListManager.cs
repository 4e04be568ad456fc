using Halvex.Engine.Ui;
using Halvex.Lifecycle;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows the legendary upgrades once the save is bound; as a reset element it sets them back to level 0.</summary>
public sealed class LegendaryUpgradeListManager : RecordsShownAtStart<LegendaryUpgrade>, IRaz
{
    public required ListViewController<LegendaryUpgrade> upgradeController { get; init; }

    public required ListLegendaryUpgradeSO ListValue { get; init; }

    public required ListLegendaryUpgradeValue ListUpgrade { get; init; }

    protected override ListViewController<LegendaryUpgrade> View => upgradeController;

    protected override IEnumerable<LegendaryUpgrade> Records => ListUpgrade.Value;

    /// <summary>Every legendary upgrade back at level 0 (their targets untouched), and the list shown again.</summary>
    public void Raz()
    {
        ListUpgrade.Start(ListValue);
        Starting();
    }
}
