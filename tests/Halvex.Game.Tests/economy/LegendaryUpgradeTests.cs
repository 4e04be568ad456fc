/*
 * Checks the price, level limit and effect of legendary upgrade records made from one small
 * definition. Definition supplies a base price of 10, a step of 5 and three levels, and each test
 * changes only what it needs before calling CreateRecord. Raising the level and applying the
 * effect to the target are separate calls on the record, and the tests follow both.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>Legendary records: formula prices, the highest level of a limited one, and the texts of their effect.</summary>
public class LegendaryUpgradeTests
{
    private static LegendaryUpgradeSO Definition(LegendaryUpgradeClass typeClass = LegendaryUpgradeClass.LegendaryUpgrade, TypeUpgrade type = TypeUpgrade.Adds, double value = 2) => new()
    {
        Value = value,
        Type = type,
        unitValue = UnitValue.Nothing,
        BasePrice = new BigDouble(10),
        PourcentageValue = 5,
        FormulePrix = Formule.Formule_XA_Plus_B,
        NbrLevel = 3,
        TypeClass = typeClass,
    };

    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 20)]
    [InlineData(2, 25)]
    public void The_next_level_costs_the_base_plus_its_level_times_the_step(int lvl, double price)
    {
        // The price asked for is that of the level after the current one: from level 0 it is 10 +
        // 1 × 5 = 15, from level 2 it is 10 + 3 × 5 = 25.
        var record = Definition().CreateRecord(lvl);

        Assert.Equal(new BigDouble(price), record.ValueForBuy(record.CurrentLvl + 1));
    }

    [Fact]
    public void Another_price_formula_or_no_definition_makes_every_level_free()
    {
        var definition = Definition();
        definition.FormulePrix = Formule.One;

        Assert.Equal(BigDouble.Zero, definition.CreateRecord(2).ValueForBuy(3));
        // A record without a definition still answers: it costs nothing, has no effect and writes
        // an error text instead of throwing.
        var orphan = new LegendaryUpgrade(null, 4);
        Assert.Equal(BigDouble.Zero, orphan.ValueForBuy(5));
        Assert.Equal(0, orphan.UpgradeValue());
        Assert.Equal("Error 0", orphan.CurrentUpgradeValueUI());
        Assert.Equal("Error 0", orphan.UnitValue());
    }

    [Theory]
    [InlineData(LegendaryUpgradeClass.LegendaryUpgradeLimited, true, 3)]
    [InlineData(LegendaryUpgradeClass.LegendaryUpgrade, false, 4)]
    public void A_limited_record_stays_at_its_highest_level_and_an_unlimited_one_goes_on(LegendaryUpgradeClass typeClass, bool completed, int after)
    {
        // Starts at level 3, which equals NbrLevel, so only the type class decides whether the
        // next LvlUp counts.
        var record = Definition(typeClass).CreateRecord(3);

        Assert.Equal(completed, record.IsCompleted());
        record.LvlUp();

        Assert.Equal(after, record.CurrentLvl);
    }

    [Theory]
    [InlineData(TypeUpgrade.Multiplier, 1.5, "1.5x", "3.375x", 3.375)]
    [InlineData(TypeUpgrade.Adds, 2, "2.00", "6.00", 6)]
    [InlineData(TypeUpgrade.Percentage, 0.05, "5%", "15%", 0.15)]
    public void One_level_and_the_total_are_written_by_kind_and_a_purchase_applies_one_level(TypeUpgrade type, double value, string one, string total, double targetAfterThree)
    {
        // The target starts at the neutral value of its operation, 1 for a product and 0 for a
        // sum; a multiplier applied to 0 would stay 0.
        var target = new BigDoubleSO("target") { Value = type == TypeUpgrade.Multiplier ? BigDouble.One : BigDouble.Zero };
        var definition = Definition(type: type, value: value);
        definition.ValueElement = target;
        var record = definition.CreateRecord();

        for (var i = 0; i < 3; i++)
        {
            // LvlUp moves the level that the total text is computed from, and GoUpgradeValue
            // applies one level to the target, so each pass needs both. Three passes give 1.5³ =
            // 3.375, 3 × 2 = 6 or 3 × 0.05 = 0.15.
            record.LvlUp();
            record.GoUpgradeValue();
        }

        Assert.Equal(one, record.UnitValue());
        Assert.Equal(total, record.CurrentUpgradeValueUI());
        Assert.Equal(targetAfterThree, (double)target.Value, 9);
    }
}
