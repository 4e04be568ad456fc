using Halvex.Bonus;

namespace Halvex.SO;

/// <summary>The bonus inventory, and the catalogue of every bonus that its entries point into by position.</summary>
public sealed class BonusInventaireSO(string name) : ScriptableState(name)
{
    public List<BonusInventaire> Inventaire { get; set; } = [];

    public List<BonusSO> TousLesBonus { get; set; } = [];
}
