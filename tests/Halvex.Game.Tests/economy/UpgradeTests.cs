/*
 * Checks the rules of a single Upgrade record built straight from a definition in memory, with no
 * host or scene. Each test has Definition make an UpgradeSO, wraps it in an Upgrade with a
 * starting level, and reads back prices, purchase conditions, effect texts or the target's value.
 */
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.economy;

public class UpgradeTests
{
    /// <summary>
    /// With no prices given the list is 0, 10, 50, 200, and the price of the next level sits at
    /// index level + 1: level 0 asks 10, level 2 asks 200, and level 3 is the highest.
    /// </summary>
    private static UpgradeSO Definition(TypeUpgrade type, double value, BigDoubleSO? target = null, int quantityForUnlock = 0, params double[] prices) => new()
    {
        Title = "T",
        Type = type,
        Value = value,
        ValueElement = target ?? new BigDoubleSO("target"),
        QuantityForUnlock = quantityForUnlock,
        ListPrice = [.. (prices.Length == 0 ? [0, 10, 50, 200] : prices).Select(p => new BigDouble(p))],
        unitValue = UnitValue.Pourcent,
    };

    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(1, 50, false)]
    [InlineData(2, 200, false)]
    [InlineData(3, 0, true)]
    public void The_price_list_gives_the_next_level_price_and_its_length_the_highest_level(int level, double price, bool completed)
    {
        var upgrade = new Upgrade(Definition(TypeUpgrade.Adds, 1), level, null);

        Assert.Equal(3, upgrade.UpgradeNbrMax());
        Assert.Equal(new BigDouble(price), upgrade.ValueForBuy(level));
        Assert.Equal(completed, upgrade.IsCompleted());
        // The money covers each price in the list and the unlock count is 0, so only being
        // completed can make the purchase fail.
        Assert.Equal(!completed, upgrade.CanBuy(new BigDouble(1e6), 0));
    }

    [Theory]
    [InlineData(4, 1e30, false, 1)]
    [InlineData(5, 10, true, 0)]
    [InlineData(5, 9.99, false, 0)]
    [InlineData(9, 10, true, -4)]
    public void An_upgrade_unlocks_at_its_count_of_upgrade_purchases(int purchases, double money, bool canBuy, int missing)
    {
        var upgrade = new Upgrade(Definition(TypeUpgrade.Adds, 1, quantityForUnlock: 5), 0, null);

        Assert.Equal(canBuy, upgrade.CanBuy(new BigDouble(money), purchases));
        // The missing count is not cut at 0: with 5 needed and 9 purchases made it is -4.
        Assert.Equal(missing, upgrade.NbrUpgradeForUnlock(purchases));
    }

    [Fact]
    public void A_record_without_a_definition_costs_nothing_and_cannot_be_bought()
    {
        var upgrade = new Upgrade(null, 0, null);

        Assert.Equal(BigDouble.Zero, upgrade.ValueForBuy(0));
        Assert.False(upgrade.CanBuy(new BigDouble(1e9), 100));
        Assert.Equal(-2, upgrade.UpgradeValueUI());
        Assert.Equal("Error 0", upgrade.CurrentUpgradeValueUI());
    }

    [Fact]
    public void Creating_a_record_sets_its_target_to_0_and_levels_change_it_by_kind()
    {
        var target = new BigDoubleSO("target", 7);
        var multiplier = new Upgrade(Definition(TypeUpgrade.Multiplier, 1.1, target), 0, null);
        Assert.Equal(BigDouble.Zero, target.Value);

        // Creating the record has just wiped the 7 from the target, so the starting value must be
        // set afterwards. Each GoUpgradeValue then applies one level: 10 becomes 11, then 12.1.
        target.Value = 10;
        multiplier.LvlUp();
        multiplier.GoUpgradeValue();
        multiplier.LvlUp();
        multiplier.GoUpgradeValue();

        Assert.Equal(12.1, (double)target.Value, 12);
        Assert.Equal("1.21x", multiplier.CurrentUpgradeValueUI());
        Assert.Equal(MathF.Pow(1.1f, 2), (float)multiplier.CurrentUpgradeValue());
    }

    /// <summary>
    /// The total covers all levels and the second text one level: 3 levels of 0.05 read 15% and 5%,
    /// and 2 levels of 600 seconds read 20mns and 10mns.
    /// </summary>
    [Theory]
    [InlineData(TypeUpgrade.Percentage, 0.05, 3, UnitValue.Pourcent, "15%", "5%")]
    [InlineData(TypeUpgrade.Adds, 600, 2, UnitValue.Time, "20mns", "10mns")]
    [InlineData(TypeUpgrade.Adds, 2500, 1, UnitValue.Nothing, "2.50k", "2.50k")]
    [InlineData(TypeUpgrade.Adds, 0.5, 4, UnitValue.Dollars, "2<sprite=\"Dollars\" index=0> ", "0.5<sprite=\"Dollars\" index=0> ")]
    [InlineData((TypeUpgrade)9, 1, 1, UnitValue.Pourcent, "Error 1", "Error 1")]
    public void The_effect_texts_follow_the_kind_and_the_unit(TypeUpgrade type, double value, int level, UnitValue unit, string total, string perLevel)
    {
        var definition = Definition(type, value);
        // Definition sets Pourcent on what it builds, so the unit of the row has to replace it
        // before the texts are read.
        definition.unitValue = unit;
        var upgrade = new Upgrade(definition, level, null);

        Assert.Equal(total, upgrade.CurrentUpgradeValueUI());
        Assert.Equal(perLevel, upgrade.UnitValue());
    }

    [Fact]
    public void Levels_beyond_the_highest_are_cut_down()
    {
        var upgrade = new Upgrade(Definition(TypeUpgrade.Adds, 1), 7, null);
        upgrade.ClampLvl();
        Assert.Equal(3, upgrade.CurrentLvl);

        // LvlUp stops at the highest level by itself, with no ClampLvl after it.
        upgrade.LvlUp();
        Assert.Equal(3, upgrade.CurrentLvl);
    }
}
