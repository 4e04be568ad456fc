/*
 * Checks how the records of the rechargeable bonuses are created, restored and unlocked, together
 * with the badge flag. A new game calls Start; a saved one calls Restore, then Attach to bind the
 * saved records to their definitions, then CatchUp for the time away. UpdateUnlock opens the
 * records whose building qualifies and raises the flag, which Seen lowers again.
 */
using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

/// <summary>The owner of the rechargeable bonuses' records and of their badge flag, outside any scene.</summary>
public sealed class RechargeablePowersTests
{
    private readonly RechargeableBonusValue records = new("ListBonus");
    private readonly BoolValueSO unlocked = new("eventunclock");
    private readonly ListRechargeableBonusSO definitions = new() { Value = [Definition("a", building: 0), Definition("b", building: 1)] };

    /// <summary>
    /// Built on first use, because a field initializer cannot read the other instance fields; later
    /// calls get the same object.
    /// </summary>
    private RechargeablePowers Powers => field ??= new(records, unlocked);

    /// <summary>
    /// The timers begin at 7 and 9 instead of 0, so a test can tell that they were reset.
    /// </summary>
    private static RechargeableBonusSO Definition(string name, int building) => new()
    {
        Title = name,
        Duration = new BigDouble(10),
        RechargeDuration = new BigDouble(30),
        Timers = new RechargeableTimers(new BigDoubleSO(name + "Time", 7), new BigDoubleSO(name + "Recharge", 9), new BoolValueSO(name + "Effect")),
        PosBatiment = building,
        LvlRequired1 = 10,
    };

    [Fact]
    public void A_saved_game_keeps_its_records_as_saved_and_gets_a_locked_one_for_each_newer_definition_bound_only_when_attached()
    {
        var saved = new RechargeableBonus { TempsRestant = new BigDouble(4), RechargeTempsRestant = new BigDouble(20), IsLocked = false };

        Powers.Restore([saved], definitions);
        // Copied before Attach: the saved record has no definition yet, while the one added for
        // the newer definition already has.
        var before = Powers.Records.Select(r => (r.Bonus?.Title, r.IsLocked)).ToList();
        Powers.Attach(definitions);
        Powers.CatchUp(3);

        Assert.Equal([(null, false), ("b", true)], before);
        Assert.Equal([(string?)"a", "b"], Powers.Records.Select(r => r.Bonus?.Title));
        // 4 − 3 = 1 and 20 − 3 = 17; the added record's timers drop from 7 and 9 to 0.
        Assert.Equal((1.0, 17.0), ((double)definitions.Value[0].CurrentTime!.Value, (double)definitions.Value[0].Recharge!.Value));
        Assert.Equal((0.0, 0.0), ((double)definitions.Value[1].CurrentTime!.Value, (double)definitions.Value[1].Recharge!.Value));
    }

    [Fact]
    public void A_bonus_unlocks_once_and_raises_the_badge_until_the_list_is_seen()
    {
        Powers.Start(definitions);
        var buildings = new ListBuildingValue("ListBuilding");
        // Ten units at position 0 are just enough for "a"; "b" needs position 1, which is not
        // owned.
        buildings.Add(new Building(null, 10, null));
        var raised = 0;
        // Counts the rises only, so the second UpdateUnlock must not add one.
        unlocked.onValueChange += up => raised += up ? 1 : 0;

        Powers.UpdateUnlock(buildings);
        Powers.UpdateUnlock(buildings);
        var shown = Powers.Unlocked.Value;
        Powers.Seen();

        Assert.Equal([false, true], Powers.Records.Select(r => r.IsLocked));
        Assert.Equal(1, raised);
        Assert.True(shown);
        Assert.False(Powers.Unlocked.Value);
    }

    [Fact]
    public void A_new_game_has_one_locked_record_per_definition_with_nothing_running()
    {
        Powers.Start(definitions);

        Assert.All(Powers.Records, r => Assert.True(r.IsLocked));
        Assert.Equal(definitions.Value, Powers.Records.Select(r => r.Bonus));
        Assert.All(definitions.Value, d => Assert.Equal((BigDouble.Zero, BigDouble.Zero), (d.CurrentTime!.Value, d.Recharge!.Value)));
    }
}
