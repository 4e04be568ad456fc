using Halvex.Bonus;

namespace Halvex.SO;

/// <summary>
/// The bonus inventory, and the catalogue of every bonus that its entries point into by position. Entries
/// are found by the definitions' equality, so a copy of a definition joins the entry of the original.
/// </summary>
public sealed class BonusInventaireSO(string name) : ScriptableState(name)
{
    /// <summary>Raised after every <see cref="Add"/> and every <see cref="Remove"/>.</summary>
    public event Action? onValueChange;

    /// <summary>The entries, in the order they were first created.</summary>
    public List<BonusInventaire> Inventaire { get; set; } = [];

    public List<BonusSO> TousLesBonus { get; set; } = [];

    /// <summary>Gives the player one unit of the bonus.</summary>
    public void Add(BonusSO bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        var pos = GetPos(bonus);
        if (pos >= 0)
        {
            Inventaire[pos].AddQuantity();
        }
        else
        {
            Inventaire.Add(new BonusInventaire(bonus, GetPosInventaire(bonus)));
        }

        onValueChange?.Invoke();
    }

    /// <summary>Deletes the entry of the bonus whatever its quantity; the change is announced in every case.</summary>
    public void Remove(BonusSO bonus)
    {
        var pos = GetPos(bonus);
        if (pos >= 0)
        {
            Inventaire.RemoveAt(pos);
        }

        onValueChange?.Invoke();
    }

    /// <summary>Tells the views the entries again: the load has replaced them and bound their definitions.</summary>
    public void Announce() => onValueChange?.Invoke();

    public bool Existe(BonusSO bonus) => GetPos(bonus) >= 0;

    public int GetPos(BonusSO bonus) => Inventaire.FindIndex(entry => entry.Bonus == bonus);

    public int Quantite(BonusSO bonus)
    {
        var pos = GetPos(bonus);
        return pos >= 0 ? Inventaire[pos].Value : 0;
    }

    public int TotalBonusInventaire() => Inventaire.Sum(entry => entry.Value);

    /// <summary>Position of the bonus in the catalogue, −1 (and an error in the log) when it is not there.</summary>
    public int GetPosInventaire(BonusSO bonus)
    {
        var pos = TousLesBonus.FindIndex(candidate => candidate == bonus);
        if (pos < 0)
        {
            DeLog.LogError("Aucune pos trouvée");
        }

        return pos;
    }
}
