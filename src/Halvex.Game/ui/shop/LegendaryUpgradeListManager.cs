using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows the legendary upgrades once the save is bound. Not a reset element: legendary levels survive a prestige reset.</summary>
public sealed class LegendaryUpgradeListManager : Component, IStart
{
    public required ListViewController<LegendaryUpgrade> upgradeController;
    public required ListLegendaryUpgradeSO ListValue;
    public required ListLegendaryUpgradeValue ListUpgrade;

    /// <summary>Once the saved records are bound: shows them (again from the start, if they were shown).</summary>
    public void Starting()
    {
        upgradeController.Clear();
        upgradeController.AddRange(ListUpgrade.Value);
    }
}
