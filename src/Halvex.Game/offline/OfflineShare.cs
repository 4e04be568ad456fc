using Halvex.SO;

namespace Halvex.Offline;

/// <summary>The share of the yield the farm earns while away: the base share and its two bonuses, summed as 32-bit floats.</summary>
public static class OfflineShare
{
    public static float Of(FloatValueSO pourcentageRendement, BigDoubleSO pourcentageBonusRendement, BigDoubleSO bonusUpgradeLegendaireOffLine)
    {
        ArgumentNullException.ThrowIfNull(pourcentageRendement);
        ArgumentNullException.ThrowIfNull(pourcentageBonusRendement);
        ArgumentNullException.ThrowIfNull(bonusUpgradeLegendaireOffLine);
        return pourcentageRendement.Value + (float)(double)pourcentageBonusRendement.Value + (float)(double)bonusUpgradeLegendaireOffLine.Value;
    }
}
