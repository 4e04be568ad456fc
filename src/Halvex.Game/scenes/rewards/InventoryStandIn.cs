using Halvex.Bonus;
using Halvex.SO;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// Puts one bonus into the inventory for the wheel: one more of an entry the player holds, or a new entry at the
/// bonus's catalogue position. The inventory's own add takes its place once the inventory has one.
/// </summary>
public static class InventoryStandIn
{
    public static Action<BonusSO> For(BonusInventaireSO inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        return bonus =>
        {
            var id = inventory.TousLesBonus.IndexOf(bonus);
            if (inventory.Inventaire.Find(entry => entry.Id == id) is { } held)
            {
                held.Value++;
            }
            else
            {
                inventory.Inventaire.Add(new BonusInventaire(bonus, id));
            }
        };
    }
}
