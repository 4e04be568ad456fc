/*
 * Checks the bonus inventory against a catalogue of two, with a at position 0 and b at position 1.
 * A test builds its own inventory, changes it through Add or Remove, then reads back the entries,
 * the quantities and how often onValueChange fired.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public class BonusInventoryTests
{
    private static BonusInventaireSO Inventory() => new("inventaireBonus") { TousLesBonus = [Bonuses.Timed("a"), Bonuses.Timed("b")] };

    [Fact]
    public void The_same_bonus_twice_is_one_entry_of_two_even_from_an_equal_copy_and_every_add_is_announced()
    {
        var inventory = Inventory();
        var changes = 0;
        inventory.onValueChange += () => changes++;

        // Timed builds a new object on each call, so the two b units can only merge through field
        // equality, not through a shared reference.
        inventory.Add(Bonuses.Timed("b"));
        inventory.Add(Bonuses.Timed("b"));
        inventory.Add(Bonuses.Timed("a"));

        // Entries keep the order of first adding, while Id is the catalogue position: b comes
        // first with Id 1.
        Assert.Equal([("b", 2, 1), ("a", 1, 0)], inventory.Inventaire.Select(e => (e.Bonus!.Name, e.Value, e.Id)));
        Assert.Equal(3, inventory.TotalBonusInventaire());
        Assert.Equal(2, inventory.Quantite(Bonuses.Timed("b")));
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_bonus_not_held_has_quantity_zero_and_removing_it_still_announces_a_change()
    {
        var inventory = Inventory();
        inventory.Add(Bonuses.Timed("a"));
        // Counting starts after the Add, so the one change expected below can only come from
        // Remove.
        var changes = 0;
        inventory.onValueChange += () => changes++;

        inventory.Remove(Bonuses.Timed("b"));

        Assert.Equal(0, inventory.Quantite(Bonuses.Timed("b")));
        Assert.False(inventory.Existe(Bonuses.Timed("b")));
        Assert.Equal(1, changes);
        Assert.Single(inventory.Inventaire);
    }

    [Fact]
    public void A_definition_outside_the_catalogue_has_no_position()
    {
        Assert.Equal(-1, Inventory().GetPosInventaire(Bonuses.Timed("elsewhere")));
        Assert.Equal(1, Inventory().GetPosInventaire(Bonuses.Timed("b")));
    }
}
