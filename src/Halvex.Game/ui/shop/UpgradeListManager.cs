using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex;

/// <summary>Shows the ordinary and the special upgrades in their list views; a prestige reset remakes only the ordinary ones.</summary>
public sealed class UpgradeListManager : Component, IRaz, IStart
{
    public required ListViewController<Upgrade> upgradeController { get; init; }
    public required ListUpgradeSO ListValue { get; init; }
    public required ListUpgradeValue ListUpgrade { get; init; }
    public required ListViewController<Upgrade> upgradeController_spe { get; init; }
    public required ListUpgradeSO ListValue_spe { get; init; }
    public required ListUpgradeValue ListUpgrade_spe { get; init; }

    /// <summary>The prestige reset: fresh ordinary records at level 0 (their targets back to 0); special ones stay.</summary>
    public void Raz()
    {
        upgradeController.Clear();
        ListUpgrade.Reset(ListValue);
        upgradeController.AddRange(ListUpgrade.Value);
    }

    /// <summary>Once the saved records are bound: shows both lists (again from the start, if they were shown).</summary>
    public void Starting()
    {
        upgradeController.Clear();
        upgradeController_spe.Clear();
        upgradeController.AddRange(ListUpgrade.Value);
        upgradeController_spe.AddRange(ListUpgrade_spe.Value);
    }
}
