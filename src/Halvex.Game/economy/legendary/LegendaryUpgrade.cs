using Halvex.SO;

namespace Halvex;

/// <summary>
/// The level bought of one legendary upgrade, without a highest level. Only the level is saved; the
/// definition is bound again by position at load.
/// </summary>
public class LegendaryUpgrade(LegendaryUpgradeSO? upgrade, int lvl = 0)
{
    public LegendaryUpgradeSO? Amelioration { get; set; } = upgrade;

    public int CurrentLvl { get; set; } = lvl;

    /// <summary>Saved as 0 and never read.</summary>
    public double valueUpgrade { get; set; }

    /// <summary>Rebuilds the target from the level at load: an adding upgrade sets it to value × level.</summary>
    public virtual void MiseAJour()
    {
        if (Amelioration is { Type: TypeUpgrade.Adds or TypeUpgrade.Percentage, ValueElement: { } target })
        {
            target.Value = BigDouble.Zero;
            target.Value = new BigDouble(Amelioration.Value * CurrentLvl);
        }
    }
}
