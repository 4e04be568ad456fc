/*
 * Checks how many units a purchase choice stands for and what they cost. PurchaseQuantity.For
 * turns a choice, which is a fixed count, Max or the next milestone, into units, and
 * PurchaseQuantity.Price gives their cost after a reduction. Expected prices come from the
 * separate closed formula in Price below.
 */
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Game.Tests.ui.shop;

namespace Halvex.Game.Tests.economy;

public sealed class PurchaseQuantityTests
{
    private const int Max = PurchaseQuantity.Max;
    private const int Next = PurchaseQuantity.NextMilestone;

    // The rig's building: base price 100, 10 % more per unit (authored as a 32-bit float), a milestone every 25 units.
    private static double Price(int level, int units)
    {
        // Widening the float keeps its rounding error, about 0.1000000015, so the expected prices
        // grow at the same rate as the building's.
        const double q = 0.1f;
        // Sum of a geometric series: from level 0, seven units cost about 948.72 and eight about
        // 1143.59, which is why 1000 buys 7.
        return 100 * Math.Pow(1 + q, level) * (Math.Pow(1 + q, units) - 1) / q;
    }

    [Theory]
    [InlineData(0, 0, Max, 1)] // none affordable: one unit is shown, at its price
    [InlineData(0, 99.99, Max, 1)]
    [InlineData(0, 100, Max, 1)]
    [InlineData(0, 1000, Max, 7)]
    [InlineData(5, 1e6, Max, 67)]
    [InlineData(0, 1e300, Max, 7175)]
    [InlineData(0, 0, Next, 25)]
    [InlineData(24, 0, Next, 1)]
    [InlineData(25, 0, Next, 25)] // exactly at a milestone: the whole way to the next one
    [InlineData(30, 1e9, Next, 20)]
    [InlineData(3, 0, 10, 10)]
    public void The_choice_gives_the_units_and_their_price(int level, double money, int choice, int units)
    {
        var building = new Building(ShopRig.Definition(), level, null);

        var quantity = PurchaseQuantity.For(building, choice, money, BigDouble.Zero);

        Assert.Equal(units, quantity);
        // The 7175-unit case costs nearly 1e300, where neighbouring doubles lie far more than 1e-3
        // apart, so only its count is checked.
        if (units < 1000)
        {
            Assert.Equal(Price(level, units), (double)PurchaseQuantity.Price(building, quantity, BigDouble.Zero), 1e-3);
        }
    }

    [Fact]
    public void Max_buys_exactly_what_the_money_covers_after_the_reduction()
    {
        var building = new Building(ShopRig.Definition(), 0, null);
        // Half the price of seven units, matched by a reduction of one half, so the money lies
        // right at the limit. The two price checks below pin it from both sides: seven fit and
        // eight do not.
        var money = new BigDouble(Price(0, 7) * 0.5);

        var quantity = PurchaseQuantity.For(building, Max, money, new BigDouble(0.5));

        Assert.Equal(7, quantity);
        Assert.True(PurchaseQuantity.Price(building, quantity, new BigDouble(0.5)) <= money);
        Assert.True(PurchaseQuantity.Price(building, quantity + 1, new BigDouble(0.5)) > money);
    }

    [Fact]
    public void Next_without_milestones_is_one_unit_and_max_of_a_free_building_stops_at_the_largest_purchase()
    {
        // Without a milestone step there is no next one to aim for, and at price 0 money sets no
        // limit, so only the Largest cap ends the Max choice.
        var definition = ShopRig.Definition();
        definition.PalierBonus = 0;
        definition.BasePrice = BigDouble.Zero;
        var building = new Building(definition, 7, null);

        Assert.Equal(1, PurchaseQuantity.For(building, Next, BigDouble.Zero, BigDouble.Zero));
        Assert.Equal(PurchaseQuantity.Largest, PurchaseQuantity.For(building, Max, BigDouble.Zero, BigDouble.Zero));
    }
}
