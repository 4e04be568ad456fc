/*
 * Checks the economy of one building: the price of further units, the yield, the milestone factor,
 * the bought improvement steps and the change event. A Building combines a BuildingSO definition
 * with an owned level and a callback. Most tests build both through Definition and compare the
 * result with worked figures. The last entry of the step list is an end marker, which the step
 * tests rely on.
 */
using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

public class BuildingTests
{
    /// <summary>
    /// Each step fraction also sets its price and minimum quantity: 0.25 gives a price of 250 and
    /// 25 units. Without steps the upgrade list is empty.
    /// </summary>
    private static BuildingSO Definition(double basePrice = 100, float growth = 0.1f, int palier = 25, double yield = 2, params double[] steps) => new()
    {
        Title = "T",
        BasePrice = basePrice,
        PourcentageValue = growth,
        PalierBonus = palier,
        RendementValue = yield,
        Upgrades = [.. steps.Select(p => new BuildingUpgrade { PercentageUpgrade = p, Price = 1000 * p, MinimumQuantity = (int)(p * 100) })],
    };

    [Theory]
    [InlineData(100, 0.1f, 0, 1, 100)] // first unit costs the base price
    [InlineData(100, 0.1f, 0, 2, 210)] // 100 + 110
    [InlineData(100, 0.1f, 1, 2, 110)] // one unit at level 1
    [InlineData(100, 0.1f, 3, 3, 0)] // buying nothing costs nothing
    [InlineData(15, 0.15f, 0, 10, 304.556)] // geometric series, rounded to 3 decimals
    [InlineData(15, 0.15f, 5, 25, 3090.76)] // series starting at the price of unit 6
    [InlineData(1.23456, 0.1f, 0, 1, 1.235)] // rounded to 3 decimals
    [InlineData(2.0625, 0.1f, 0, 1, 2.062)] // a tie rounds to the even neighbour
    [InlineData(0.05, 0.1f, 0, 1, 0)] // under 0.1 is 0
    public void Price_of_units_is_the_rounded_geometric_series(double basePrice, float growth, int level, int upTo, double expected)
    {
        // The argument is the level to reach, not a quantity: from level 5 up to 25 buys twenty
        // units.
        var building = new Building(Definition(basePrice, growth), level, null);

        Assert.Equal(expected, (double)building.ValueForBuy(upTo), 9);
    }

    [Fact]
    public void Price_of_many_units_is_the_sum_of_the_next_unit_prices()
    {
        var building = new Building(Definition(15, 0.15f), 7, null);
        var oneByOne = BigDouble.Zero;
        for (var lvl = 7; lvl < 17; lvl++)
        {
            // Buying from lvl to lvl + 1 prices a single unit.
            oneByOne += new Building(Definition(15, 0.15f), lvl, null).ValueForBuy(lvl + 1);
        }

        // Each of the ten unit prices is rounded to three decimals, so their sum may drift from
        // the total rounded once; two decimals absorb that.
        Assert.Equal((double)oneByOne, (double)building.ValueForBuy(17), 2);
    }

    [Fact]
    public void A_price_above_ten_to_the_sixteen_is_not_rounded()
    {
        var basePrice = new BigDouble(1.2345678901234567, 18);
        var building = new Building(new BuildingSO { BasePrice = basePrice, PourcentageValue = 0.1f }, 0, null);

        // Exact equality: any rounding would show in the mantissa.
        Assert.Equal(basePrice, building.ValueForBuy(1));
    }

    [Fact]
    public void CanBuy_compares_the_money_with_the_price_of_the_quantity()
    {
        var building = new Building(Definition(100, 0.1f), 0, null);

        // Two units cost 100 + 110 = 210, and money equal to the price is enough.
        Assert.True(building.CanBuy(210, 2));
        Assert.False(building.CanBuy(209.99, 2));
    }

    [Theory]
    [InlineData(25, 0, 1)]
    [InlineData(25, 24, 1)]
    [InlineData(25, 25, 2)]
    [InlineData(25, 49, 2)]
    [InlineData(25, 50, 4)]
    [InlineData(25, 75, 6)]
    [InlineData(25, 100, 8)]
    [InlineData(10, 35, 6)]
    [InlineData(0, 500, 1)] // no interval, no milestone
    public void Milestone_factor_doubles_then_steps_by_two(int palier, int level, int expected)
    {
        var building = new Building(Definition(palier: palier), level, null);

        // Beyond the first interval the factor is twice the number of milestones passed: level 35
        // with an interval of 10 has passed 3, giving 6. Before the first it is 1.
        Assert.Equal(expected, building.BonusEnPlus());
    }

    [Theory]
    [InlineData(0, 10, 1.0)] // no step bought
    [InlineData(1, 10, 1.25)]
    [InlineData(2, 10, 1.375)] // 1.25 × 1.1; the 0.5 end marker never applies
    [InlineData(2, 25, 2.75)] // with the milestone factor 2
    [InlineData(2, 0, 0)] // no unit, no yield whatever the steps
    public void Yield_multiplies_base_units_milestone_and_bought_steps(int stepsBought, int level, double perUnitFactor)
    {
        var building = new Building(Definition(yield: 2, steps: [0.25, 0.1, 0.5]), level, null) { CurrentLvlUpgrade = stepsBought };

        // With two steps at level 25: 2 × 25 × 2 × 1.25 × 1.1 = 137.5. The steps multiply each
        // other.
        Assert.Equal(2 * level * perUnitFactor, (double)building.CurrentRendement(), 9);
    }

    [Fact]
    public void The_last_step_is_the_end_marker()
    {
        var building = new Building(Definition(steps: [0.25, 0.1, 0.5]), 10, null);

        // Three entries less the end marker leave two steps to buy.
        Assert.Equal(2, building.UpgradeNbrMax());
        Assert.False(building.UpgradeIsCompleted());
        building.CurrentLvlUpgrade = 1;
        Assert.False(building.UpgradeIsCompleted());
        // With one step bought, the current one is the second: 1000 × 0.1 = 100.
        Assert.Equal(100, (double)building.PriceOfCurrentUpgrade(), 9);
        building.CurrentLvlUpgrade = 2;
        Assert.True(building.UpgradeIsCompleted());
        // The text adds the steps, 25 + 10 = 35, whereas the yield multiplies them to 1.375.
        Assert.Equal("+35 %", building.DisplayUpgradeUI());
    }

    [Theory]
    [InlineData(new[] { 0.1, 0.2, 0 }, 2, "+30 %")] // 0.1 + 0.2 is not 0.3 in floating point
    [InlineData(new[] { 0.125, 0.25, 0 }, 1, "+12.5 %")]
    [InlineData(new[] { 0.25, 0 }, 0, "")] // nothing bought yet
    public void Improvement_text_sums_the_bought_steps(double[] steps, int bought, string expected)
    {
        var building = new Building(Definition(steps: steps), 10, null) { CurrentLvlUpgrade = bought };

        Assert.Equal(expected, building.DisplayUpgradeUI());
    }

    [Theory]
    [InlineData(30, 20)]
    [InlineData(50, 0)]
    [InlineData(60, 0)]
    public void Units_missing_before_the_next_step(int owned, int expected)
    {
        var definition = Definition();
        // The empty second entry serves as the end marker, which leaves the first as a real step.
        // With 30 of 50 units owned, 20 are missing; beyond 50 the result stays at 0.
        definition.Upgrades = [new BuildingUpgrade { MinimumQuantity = 50, Price = 10 }, new BuildingUpgrade()];

        Assert.Equal(expected, new Building(definition, owned, null).NbrLvlNeccessary());
    }

    [Fact]
    public void A_definition_without_steps_counts_as_completed()
    {
        var building = new Building(Definition(), 3, null);

        // An empty list must not be indexed by the price, quantity and text methods, which answer
        // with zero or an empty string.
        Assert.True(building.UpgradeIsCompleted());
        Assert.Equal(BigDouble.Zero, building.PriceOfCurrentUpgrade());
        Assert.Equal(0, building.NbrLvlNeccessary());
        Assert.Equal(string.Empty, building.DisplayUpgradeUI());
    }

    [Fact]
    public void A_record_without_definition_yields_and_costs_nothing()
    {
        // With no definition the amounts are zero, but the milestone factor stays at its neutral
        // 1.
        var building = new Building(null, 12, null);

        Assert.Equal(BigDouble.Zero, building.CurrentRendement());
        Assert.Equal(BigDouble.Zero, building.ValueForBuy(20));
        Assert.Equal(1, building.BonusEnPlus());
        Assert.Equal(0, building.NbrLvlNeccessary());
        Assert.Equal(string.Empty, building.DisplayUpgradeUI());
    }

    [Fact]
    public void First_unit_raises_the_change_event_once_before_the_level_is_stored()
    {
        var seen = new List<int>();
        // Declared before it is built so that the lambda can capture the variable and read the
        // level at the moment of the event.
        Building building = null!;
        building = new Building(Definition(), 0, () => seen.Add(building.CurrentLvl));

        building.CurrentLvl = 0;
        building.CurrentLvl = 10;
        building.CurrentLvl = 11;

        // Writing 0 over 0 raises nothing, 0 to 10 raises once while the level still reads 0, and
        // 10 to 11 raises nothing. A listener therefore can't read the new level from the
        // building.
        Assert.Equal([0], seen);
    }

    [Fact]
    public void A_replaced_change_event_is_the_one_raised()
    {
        var shared = new ListenerEventSO("eventAddBatiment");
        var own = 0;
        var sharedCount = 0;
        shared.onEvent += () => sharedCount++;
        var building = new Building(Definition(), 0, () => own++);

        building.SetChangeEvent(shared);
        building.CurrentLvl = 1;

        // The new event replaces the constructor's callback instead of joining it, so the
        // callback's count stays at 0.
        Assert.Equal((0, 1), (own, sharedCount));
    }
}
