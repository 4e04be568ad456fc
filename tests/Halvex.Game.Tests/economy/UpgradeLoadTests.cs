/*
 * Checks how saved upgrade levels are joined to their definitions and how the bonus values they
 * feed are computed again. Bind, or Restore followed by BindRestored, fits the records to the
 * definitions by position; MiseAJour then writes each adding or percentage target as the sum of
 * level times value. The targets start with odd values on purpose, so a result that kept part of
 * the old value would show.
 */
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.economy;

/// <summary>Binding saved upgrade records to the definitions and rebuilding their targets at load.</summary>
public class UpgradeLoadTests
{
    /// <summary>
    /// The price list gets one entry more than there are levels: 5 levels give the six prices 0,
    /// 10, 20, 30, 40, 50, and the highest level is the last index, 5.
    /// </summary>
    private static UpgradeSO Definition(TypeUpgrade type, double value, BigDoubleSO target, int levels = 5) => new()
    {
        Title = "T",
        Type = type,
        Value = value,
        ValueElement = target,
        ListPrice = [.. Enumerable.Range(0, levels + 1).Select(k => new BigDouble(k * 10))],
    };

    /// <summary>
    /// A saved record knows only its level; its definition stays null until binding supplies it.
    /// </summary>
    private static Upgrade Saved(int level) => new(null, level, null);

    [Fact]
    public void An_adding_upgrade_rebuilds_its_target_from_its_level()
    {
        var target = new BigDoubleSO("target", 99);
        var definitions = new ListUpgradeSO { Value = [Definition(TypeUpgrade.Adds, 0.5, target)] };
        var records = new ListUpgradeValue("ListUpgrade");

        // Binding comes first because MiseAJour needs each record's definition to know the target.
        // Level 4 times 0.5 gives 2, with nothing left of the 99.
        records.Bind(definitions, [Saved(4)], clampLevels: true);
        ListUpgradeValue.MiseAJour(records);

        Assert.Equal(new BigDouble(2), target.Value);
    }

    [Fact]
    public void Records_sharing_a_target_across_both_lists_add_up_and_a_stale_value_is_cleared()
    {
        var shared = new BigDoubleSO("bonusRendementUpgrade", 123);
        var ordinary = new ListUpgradeSO { Value = [Definition(TypeUpgrade.Percentage, 0.05, shared), Definition(TypeUpgrade.Percentage, 0.1, shared)] };
        var special = new ListUpgradeSO { Value = [Definition(TypeUpgrade.Adds, 1, shared)] };
        var records = new ListUpgradeValue("ListUpgrade");
        var records_spe = new ListUpgradeValue("ListUpgrade_spe");
        records.Bind(ordinary, [Saved(3), Saved(2)], clampLevels: true);
        records_spe.Bind(special, [Saved(1)], clampLevels: false);

        // Both lists go into the same call because they feed one target: 3 × 0.05 + 2 × 0.1 + 1 ×
        // 1 = 1.35, and the old 123 is gone.
        ListUpgradeValue.MiseAJour(records, records_spe);

        Assert.Equal(0.15 + 0.2 + 1, (double)shared.Value, 12);
    }

    [Fact]
    public void Binding_drops_saved_records_beyond_the_definitions_and_adds_fresh_ones_for_new_definitions()
    {
        var a = new BigDoubleSO("a");
        var b = new BigDoubleSO("b", 8);
        var definitions = new ListUpgradeSO { Value = [Definition(TypeUpgrade.Adds, 1, a), Definition(TypeUpgrade.Adds, 1, b)] };
        var records = new ListUpgradeValue("ListUpgrade");

        records.Bind(definitions, [Saved(2)], clampLevels: true);
        // Binding alone already takes b from 8 to zero, before MiseAJour runs, as its record is
        // new and has no level.
        Assert.Equal(BigDouble.Zero, b.Value);
        ListUpgradeValue.MiseAJour(records);

        Assert.Equal(2, records.Value.Count);
        Assert.Same(definitions.Value[1], records.Value[1].Amelioration);
        Assert.Equal(0, records.Value[1].CurrentLvl);
        Assert.Equal(new BigDouble(2), a.Value);

        // The opposite case: two saved records for one definition. Binding the same list again
        // replaces its two records rather than adding to them, so a single one remains.
        records.Bind(new ListUpgradeSO { Value = [definitions.Value[0]] }, [Saved(2), Saved(3)], clampLevels: true);
        Assert.Single(records.Value);
    }

    /// <summary>
    /// Both values of clampLevels expect 5: the flag does not let a level above the highest
    /// through.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 5)]
    public void A_saved_level_beyond_the_highest_is_cut_down_at_load(bool clampLevels, int expected)
    {
        var target = new BigDoubleSO("target");
        var records = new ListUpgradeValue("ListUpgrade");

        records.Bind(new ListUpgradeSO { Value = [Definition(TypeUpgrade.Adds, 1, target)] }, [Saved(40)], clampLevels);
        ListUpgradeValue.MiseAJour(records);

        Assert.Equal(expected, records.Value[0].CurrentLvl);
        Assert.Equal(new BigDouble(expected), target.Value);
    }

    [Fact]
    public void Restored_records_keep_their_saved_levels_and_values_until_bound_then_fit_the_definitions()
    {
        var a = new BigDoubleSO("a");
        var b = new BigDoubleSO("b", 8);
        var definitions = new ListUpgradeSO { Value = [Definition(TypeUpgrade.Adds, 1, a), Definition(TypeUpgrade.Adds, 1, b)] };
        var records = new ListUpgradeValue("ListUpgrade");

        // Restore has no definitions at hand, so it cannot know the highest level and keeps 40 as
        // it was saved.
        records.Restore([new UpgradeSave(40, 0.25)]);
        Assert.Null(records.Value[0].Amelioration);
        Assert.Equal(40, records.Value[0].CurrentLvl);

        // BindRestored works on the records already in the list: the first is cut from 40 to 5 and
        // the second definition gets a fresh record at level 0.
        records.BindRestored(definitions);
        ListUpgradeValue.MiseAJour(records);

        Assert.Equal(2, records.Value.Count);
        Assert.Same(definitions.Value[0], records.Value[0].Amelioration);
        Assert.Equal(5, records.Value[0].CurrentLvl);
        // The saved 0.25 survives the binding but does not feed the target, which uses the
        // definition's value: 5 × 1 = 5.
        Assert.Equal(0.25, records.Value[0].valueUpgrade);
        Assert.Same(definitions.Value[1], records.Value[1].Amelioration);
        Assert.Equal(0, records.Value[1].CurrentLvl);
        Assert.Equal(new BigDouble(5), a.Value);
        Assert.Equal(BigDouble.Zero, b.Value);
    }

    [Fact]
    public void A_multiplying_target_is_not_rebuilt()
    {
        // Level 2 of a multiplier of 2 would change the 3 if this target were computed from
        // levels; it must keep the value it already has.
        var target = new BigDoubleSO("rendementClicMultiBonus", 3);
        var records = new ListUpgradeValue("ListUpgrade");
        records.Bind(new ListUpgradeSO { Value = [Definition(TypeUpgrade.Multiplier, 2, target)] }, [Saved(2)], clampLevels: true);

        ListUpgradeValue.MiseAJour(records);

        Assert.Equal(new BigDouble(3), target.Value);
    }
}
