using Halvex.SO;

namespace Halvex;

/// <summary>A legendary upgrade that stops at its definition's highest level.</summary>
public sealed class LegendaryUpgradeLimited(LegendaryUpgradeSO? upgrade, int lvl = 0) : LegendaryUpgrade(upgrade, lvl)
{
    public override bool IsCompleted() => CurrentLvl == UpgradeNbrMax();

    public override void LvlUp()
    {
        CurrentLvl++;
        ClampLvl();
    }

    /// <summary>A saved level above the highest is cut down first.</summary>
    public override void MiseAJour()
    {
        if (Amelioration is { } definition && CurrentLvl > definition.NbrLevel)
        {
            CurrentLvl = definition.NbrLevel;
        }

        base.MiseAJour();
    }
}
