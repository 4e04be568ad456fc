/*
 * Checks the ordinary and special upgrades as a player would meet them: their number and price
 * growth, whether each can be unlocked, whether its target has an effect, and how it compares with
 * building prices. The tests share one loaded GameContent and mostly treat both lists alike.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.content;

/// <summary>The authored upgrades make sense in play: enough of them, reachable, on values the game reads, priced along the farm.</summary>
public class UpgradeContentTests
{
    private static readonly Halvex.Content.GameContent Content = AuthoredContent.Load();

    [Fact]
    public void There_are_at_least_25_ordinary_and_6_special_upgrades_with_growing_prices()
    {
        Assert.True(Content.Upgrades.Value.Count >= 25);
        Assert.True(Content.UpgradesSpe.Value.Count >= 6);
        foreach (var upgrade in Content.Upgrades.Value.Concat(Content.UpgradesSpe.Value))
        {
            // Index 0 is a zero placeholder and index 1 the first real price, so growth is
            // compared from index 2.
            Assert.Equal(BigDouble.Zero, upgrade.ListPrice[0]);
            for (var k = 2; k < upgrade.ListPrice.Count; k++)
            {
                Assert.True(upgrade.ListPrice[k] > upgrade.ListPrice[k - 1], upgrade.Title + " level " + k);
            }
        }
    }

    [Fact]
    public void Every_upgrade_can_be_unlocked_by_buying_the_ones_unlocked_before_it()
    {
        foreach (var list in new[] { Content.Upgrades, Content.UpgradesSpe })
        {
            foreach (var upgrade in list.Value)
            {
                // Counts the levels on sale in upgrades with a strictly lower threshold, so
                // upgrades of equal threshold cannot vouch for each other. Two such upgrades with
                // a LvlMax of 6 offer 5 + 5 = 10 levels, enough for a threshold of 10.
                var reachable = list.Value.Where(u => u.QuantityForUnlock < upgrade.QuantityForUnlock).Sum(u => u.LvlMax() - 1);
                Assert.True(upgrade.QuantityForUnlock == 0 || reachable >= upgrade.QuantityForUnlock, upgrade.Title);
            }
        }
    }

    [Fact]
    public void Every_target_is_a_value_the_game_reads()
    {
        var states = Content.States;
        // The members of three bonus lists plus two single values; an upgrade aimed at anything
        // else fails the test.
        var read = new HashSet<BigDoubleSO>(
            new[] { "ListBonusRendement", "ListCryptoValueBonus", "ListCriticalClicBonus" }.SelectMany(name => states.ListBigDouble(name).Value))
        {
            states.BigDouble("bonusReduction"),
            states.BigDouble("tempsHorsLigneBonus"),
        };

        Assert.All(Content.Upgrades.Value.Concat(Content.UpgradesSpe.Value), upgrade => Assert.Contains(upgrade.ValueElement!, read));
    }

    [Fact]
    public void The_price_reduction_never_makes_buildings_free()
    {
        // The total with every reducing upgrade bought to its top level: a Value of 0.01 with a
        // LvlMax of 11 adds 0.1.
        var reduction = Content.Upgrades.Value.Concat(Content.UpgradesSpe.Value)
            .Where(u => u.ValueElement!.Name == "bonusReduction")
            .Sum(u => u.Value * (u.LvlMax() - 1));

        Assert.InRange(reduction, 0.05, 0.5);
    }

    [Fact]
    public void The_first_upgrade_costs_less_than_the_second_building_so_the_shop_has_something_to_buy_early()
    {
        var first = Content.Upgrades.Value.Where(u => u.QuantityForUnlock == 0).Min(u => u.ListPrice[1]);

        Assert.True(first <= Content.Buildings.Value[1].BasePrice);
    }
}
