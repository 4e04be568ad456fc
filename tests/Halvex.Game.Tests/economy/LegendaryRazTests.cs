/*
 * Runs the legendary upgrade reset on a full game screen and checks that levels, list and
 * displayed models change together while the upgraded value stays.
 */
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.economy;

public sealed class LegendaryRazTests
{
    [Fact]
    public void Raz_sets_every_legendary_upgrade_back_to_level_0_shows_them_again_and_leaves_the_targets()
    {
        using var screen = new GameScreen();
        var manager = screen.Host.Scene.Root.GetComponentInChildren<LegendaryUpgradeListManager>(includeInactive: true)!;
        var records = manager.ListUpgrade.Value;
        records[0].CurrentLvl = 3;
        records[^1].CurrentLvl = 1;
        var target = records[0].Amelioration!.ValueElement!;
        // The value 42 is a marker: the reset must rebuild the records without touching what an
        // upgrade had already changed.
        target.Value = new BigDouble(42);

        manager.Raz();

        var fresh = manager.ListUpgrade.Value;
        // The reset swaps in a new list, so a reference taken before it is stale.
        Assert.NotSame(records, fresh);
        Assert.Equal(manager.ListValue.Value, fresh.Select(r => r.Amelioration));
        Assert.All(fresh, r => Assert.Equal(0, r.CurrentLvl));
        Assert.Equal(fresh, manager.upgradeController.Models);
        Assert.Equal(new BigDouble(42), target.Value);
    }
}
