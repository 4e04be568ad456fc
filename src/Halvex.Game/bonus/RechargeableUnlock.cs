using Halvex.SO;

namespace Halvex;

/// <summary>A rechargeable bonus is available once its building has the units and improvement steps it asks for.</summary>
public static class RechargeableUnlock
{
    public static bool Meets(RechargeableBonus record, ListBuildingValue buildings)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(buildings);
        var pos = record.PosBatiment();
        if (pos < 0 || pos >= buildings.Value.Count)
        {
            return false;
        }

        var building = buildings.Value[pos];
        return building.CurrentLvl >= record.LvlRequired1() && building.CurrentLvlUpgrade >= record.UpgradeRequired();
    }
}
