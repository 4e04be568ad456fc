/*
 * Checks what a save keeps of running and rechargeable bonuses, and what a later start makes of
 * it. Tests either play, quit and open the game again, or write a save by hand and load it. The
 * rig's clock supplies the time spent away, while a time scale of 0 keeps frames from using up any
 * more. Timers must reach the file as finite numbers, and a running bonus that cannot be restored
 * is dropped without stopping the load.
 */
using System.Text.Json;
using Halvex.Autre;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.bonus;

/// <summary>Running bonuses are saved with the game and keep running while it is closed.</summary>
public sealed class RunningBonusRestoreTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_quit_and_a_restart_bring_the_running_bonuses_back_with_the_time_spent_away_counted_and_no_second_notification()
    {
        rig.Load();
        rig.Host.Context.Time.TimeScale = 0f;
        var running = rig.Game.States.lesBonusActifs;
        var catalogue = running.Lesbonus;
        running.Add(catalogue[0]);
        running.Add(catalogue[4]);
        running.Add(catalogue[5]);
        // After 100 seconds away this one has 400 left and the one at 90 has run out. The middle
        // one keeps its full duration until then, so it comes back with the duration less 100.
        running.BonusActifs[0].TempsRestant = 500;
        running.BonusActifs[2].TempsRestant = 90;
        rig.Host.RunFrames(2);
        // Taken before the quit, to compare with the restored bonuses; −1 would mean that no
        // notification was set.
        var notified = running.BonusActifs.Select(b => b.IdNotification).ToList();
        rig.Host.Quit();

        rig.Clock.Advance(TimeSpan.FromSeconds(100));
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
        rig.Host.RunFrames(2);

        var restored = rig.Game.States.lesBonusActifs.BonusActifs;
        Assert.All(notified, id => Assert.NotEqual(-1, id));
        Assert.Equal([(0, 400.0, notified[0]), (4, catalogue[4].Duration - 100.0, notified[1])], restored.Select(b => (b.IdBonus, b.TempsRestant, b.IdNotification)));
        // The restored bonus must point into the catalogue of the game opened now, not hold a copy
        // of the definition.
        Assert.Same(rig.Game.States.lesBonusActifs.Lesbonus[4], restored[1].Bonus);
        // The restored bonuses keep their earlier ids, so nothing is scheduled again after the
        // restart.
        Assert.Empty(rig.Host.Context.Extras.Get<ScheduledNotificationService>()!.ScheduledIds);
        var items = new List<BonusActifUI>();
        rig.Host.Scene.Root.GetComponentsInChildren(items);
        Assert.Equal(restored, items.Select(item => item.BonusActif));
    }

    /// <summary>
    /// Columns: label, position in the catalogue, seconds left.
    /// </summary>
    public static TheoryData<string, int, double> BadRecords => new()
    {
        { "a position beyond the catalogue", 99, 50 },
        { "a negative position", -1, 50 },
        { "no time left", 0, -5 },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_saved_running_bonus_that_cannot_run_is_dropped_and_the_rest_of_the_game_loads(string because, int idBonus, double tempsRestant)
    {
        var reference = new InstanceReference(1);
        // Saved at the current instant, so no time away is taken off. The bad record stands before
        // a good one, which must still load with its 60 seconds.
        var document = SaveDocuments.Make(
            dateTimeTimeSpan: GameInstant.Now(rig.Clock),
            running: [new ActiveBonusSave(reference, tempsRestant, idBonus, -1), new ActiveBonusSave(reference, 60, 1, -1)]);
        rig.WriteSave(SaveDocuments.Text(document));

        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.True(rig.Game.States.lesBonusActifs.BonusActifs.Select(b => (b.IdBonus, b.TempsRestant)).SequenceEqual([(1, 60.0)]), because);
        // The building levels show that dropping the record did not cost the rest of the save.
        Assert.Equal([10, 9], rig.Game.States.ListBuilding.Value.Take(2).Select(b => b.CurrentLvl));
    }

    [Fact]
    public void A_recharging_bonus_comes_back_recharging_and_the_save_follows_its_live_timers()
    {
        var saved = new RechargeableBonusSave(EmptyEventSave.Instance, new InstanceReference(1), new BigDouble(12), new BigDouble(200), false);
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: GameInstant.Now(rig.Clock), rechargeable: [saved])));
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
        var live = rig.Game.States.Powers.Records[0].Bonus!;
        var atLoad = ((double)live.CurrentTime!.Value, (double)live.Recharge!.Value);
        // Changes the live timer and not the record, so the 150 in the file can only have come
        // from the live timer.
        live.Timers!.Restore(live.CurrentTime.Value, new BigDouble(150));
        rig.Host.Quit();

        using var json = JsonDocument.Parse(File.ReadAllText(rig.SavePath));
        var record = json.RootElement.GetProperty("rechargeableBonus")[0];
        Assert.Equal((12.0, 200.0), atLoad);
        // A big number is saved as mantissa and exponent: 150 is 1.5 × 10², and 12 is 1.2 × 10¹.
        Assert.Equal(1.5, record.GetProperty("rechargeTempsRestant").GetProperty("mantissa").GetDouble());
        Assert.Equal(1.2, record.GetProperty("tempsRestant").GetProperty("mantissa").GetDouble());
    }

    [Fact]
    public void The_save_holds_finite_times_only()
    {
        rig.Load();
        var running = rig.Game.States.lesBonusActifs;
        running.Add(running.Lesbonus[0]);
        running.BonusActifs[0].TempsRestant = double.NaN;
        running.Add(running.Lesbonus[1]);
        running.BonusActifs[1].TempsRestant = double.PositiveInfinity;
        var recharge = rig.Game.States.Powers.Records[0];
        recharge.TempsRestant = BigDouble.NaN;
        // Passes the bad time on to the live timers, with a time away that is not a number either.
        recharge.UpdateListener(double.NaN);

        // No frame runs between setting the bad values and saving, so the save itself has to cope
        // with them.
        rig.Game.Save();

        using var json = JsonDocument.Parse(File.ReadAllText(rig.SavePath));
        // Not a number is written as 0, an endless time as the full duration of the bonus.
        Assert.Equal([0.0, running.Lesbonus[1].Duration], json.RootElement.GetProperty("bonusActifs").EnumerateArray().Select(b => b.GetProperty("tempsRestant").GetDouble()));
        // Searching the whole text also covers the rechargeable record, which the check above does
        // not read.
        Assert.DoesNotContain("NaN", File.ReadAllText(rig.SavePath), StringComparison.Ordinal);
        Assert.DoesNotContain("Infinity", File.ReadAllText(rig.SavePath), StringComparison.Ordinal);
    }
}
