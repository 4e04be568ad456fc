using Halvex.Bonus;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The bonus inventory with the count of items not seen yet (the number on the bonuses' menu badge). Items the
/// player receives come in here, which counts them; the only writer of the count and of the saved entries.
/// </summary>
public sealed class BonusInventory(BonusInventaireSO inventaire, IntValueSO unseen)
{
    /// <summary>The entries and the catalogue they point into; a switched-on bonus leaves through it.</summary>
    public BonusInventaireSO Items => inventaire;

    public IValueState<int> Unseen => unseen;

    /// <summary>One unit of <paramref name="bonus"/> bought or won: it joins the inventory and counts as new.</summary>
    public void Receive(BonusSO bonus)
    {
        inventaire.Add(bonus);
        unseen.Value += 1;
    }

    /// <summary>The inventory was seen: nothing counts as new.</summary>
    public void Seen() => unseen.Value = 0;

    /// <summary>A new game: no item.</summary>
    public void Start() => inventaire.Inventaire = [];

    /// <summary>A saved game's entries, not yet bound to their bonuses.</summary>
    public void Restore(IEnumerable<InventorySave> saved) => inventaire.Inventaire = [.. saved.Select(entry => new BonusInventaire(null, entry.Id, entry.Value))];

    /// <summary>
    /// Each entry finds its bonus by catalogue position, an entry pointing outside the catalogue is dropped (and
    /// counted in the log), then the views hear the entries again.
    /// </summary>
    public void Attach(ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var catalogue = inventaire.TousLesBonus;
        var dropped = inventaire.Inventaire.RemoveAll(entry => entry.Id < 0 || entry.Id >= catalogue.Count);
        if (dropped > 0)
        {
            log.Warning($"{dropped} objet(s) d'inventaire sans bonus ignoré(s)");
        }

        foreach (var entry in inventaire.Inventaire)
        {
            entry.Bonus = catalogue[entry.Id];
        }

        inventaire.Announce();
    }
}
