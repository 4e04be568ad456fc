using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows the legendary upgrades once the save is bound. Not a reset element: legendary levels survive a prestige reset.</summary>
public sealed class LegendaryUpgradeListManager : Component, IStart, IRaz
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

    /// <summary>Every legendary upgrade back at level 0 (their targets untouched), and the list shown again.</summary>
    public void Raz()
    {
        upgradeController.Clear();
        ListUpgrade.Value = [.. ListValue.Value.Select(definition => definition.CreateRecord())];
        upgradeController.AddRange(ListUpgrade.Value);
    }
}
