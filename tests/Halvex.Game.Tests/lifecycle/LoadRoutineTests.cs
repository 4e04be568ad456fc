/*
 * Feeds save documents to the game's load and compares the rebuilt states with the definitions in
 * the session's content. Most tests go through LoadSave, which writes the document, opens the
 * screen, stops game time and runs the load. Tests that need to know how many definitions exist
 * open the screen once just to count them, and LoadSave then replaces that host with a fresh one.
 * The rig's clock stands still throughout, so a document dated from Now is exactly as old as the
 * test says.
 */
using Halvex.Autre;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>The load routine with a save text: how saved lists meet the current definitions, and the time away.</summary>
public sealed class LoadRoutineTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gives the rig's clock in seconds, the unit of a document's dateTimeTimeSpan; subtracting
    /// from it makes an older save, and a negative age makes one from the future.
    /// </summary>
    private double Now => GameInstant.ToSeconds(rig.Clock.UtcNow);

    /// <summary>Loads <paramref name="save"/> with the farm standing still, so only the load moves the money.</summary>
    private void LoadSave(Save save)
    {
        // The file must be in place before the first frame, and the time scale can only be set
        // once Open has made the host.
        rig.WriteSave(SaveDocuments.Text(save));
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(false, -2)]
    [InlineData(true, 3)]
    [InlineData(true, -1)]
    public void Upgrades_beyond_the_definitions_are_dropped_and_new_definitions_start_at_level_0(bool special, int difference)
    {
        // This host serves only to count the definitions; LoadSave disposes it and opens another
        // on the same folder.
        rig.Open();
        var definitions = (special ? rig.Session.Content.UpgradesSpe : rig.Session.Content.Upgrades).Value.Count;
        // With a difference of 3 the last three saved records have no definition and must go; with
        // -2 the last two definitions have no saved record and must start at level 0.
        var saved = definitions + difference;

        LoadSave(special ? SaveDocuments.Make(upgradesSpe: saved) : SaveDocuments.Make(upgrades: saved));

        var records = special ? rig.Game.States.ListUpgrade_spe.Value : rig.Game.States.ListUpgrade.Value;
        Assert.Equal(definitions, records.Count);
        Assert.All(records.Take(Math.Min(saved, definitions)), u => Assert.Equal(1, u.CurrentLvl));
        // When more was saved than defined, Skip passes over the whole list and this check has
        // nothing to look at; the count above covers that case.
        Assert.All(records.Skip(saved), u => Assert.Equal(0, u.CurrentLvl));
        // Each record must point to the very definition object at its own index, as records are
        // matched by position.
        Assert.All(records.Select((u, i) => (u, i)), p => Assert.Same((special ? rig.Session.Content.UpgradesSpe : rig.Session.Content.Upgrades).Value[p.i], p.u.Amelioration));
    }

    [Fact]
    public void A_save_at_prestige_2_reaches_levels_0_to_2_and_marks_the_quests_of_levels_0_and_1()
    {
        // The flags hold one entry while the prestige is 2, so levels 1 and 2 can only be reached
        // because the load derives them from the current prestige.
        LoadSave(SaveDocuments.Make(prestigeID: 2, prestigeUnloked: [true]));

        var levels = rig.Session.Content.Prestiges.LesPrestiges.Length;
        Assert.Equal([true, true, true, .. Enumerable.Repeat(false, levels - 3)], rig.Game.States.Prestige.Reached);
        // A level's quest is marked once the player has gone past it: at prestige 2, levels 0 and
        // 1 are at one and level 2 itself is still at zero.
        Assert.Equal([BigDouble.One, BigDouble.One, BigDouble.Zero], rig.Game.States.Quests.PrestigeMarkers.Take(3).Select(q => q.Value));
        Assert.Equal(2, rig.States.Int("currentPrestige").Value);
        Assert.Equal(new BigDouble(rig.Session.Content.Prestiges.LesPrestiges[2].CryptoValue), rig.States.BigDouble("cryptoValue").Value);
    }

    [Fact]
    public void Saved_prestige_flags_beyond_the_levels_are_cut()
    {
        // Fourteen flags are meant to be more than there are levels; the test loses its point if
        // the content ever defines that many.
        LoadSave(SaveDocuments.Make(prestigeUnloked: [.. Enumerable.Repeat(true, 14)]));

        Assert.Equal(rig.Session.Content.Prestiges.LesPrestiges.Length, rig.Game.States.Prestige.Reached.Count);
    }

    /// <summary>
    /// Two batteries of 3600 seconds hold 7200, so ten hours away are cut to that, 1800 seconds are
    /// paid in full, and a save dated an hour ahead pays 0 instead of taking money.
    /// </summary>
    [Theory]
    [InlineData(10 * 3600, 7200)]
    [InlineData(1800, 1800)]
    [InlineData(-3600, 0)]
    public void Time_away_is_paid_up_to_the_battery_capacity_and_a_future_document_pays_nothing(double secondsAgo, double paid)
    {
        // The farm pays 77 × 2 × 1.25 × 1.1 × 0.3 = 63.525 for a second away, so 1800 seconds
        // bring 114,345 on top of the saved 1500, and a full 7200 bring 457,380.
        LoadSave(SaveDocuments.Make(dateTimeTimeSpan: Now - secondsAgo, nbrBattery: 2));

        var game = rig.Game;

        // The document's farm: 10 USB sticks (5 a second) and 9 improved laptops (72), at crypto value 1; idle
        // mode doubles it, its prestige bonus adds 25 % and its one RAZ 10 %; 30 % of that is paid away.
        var expected = 1500 + (paid * 77 * 2 * 1.25 * 1.1 * 0.3);
        // This is the capacity of one battery, checked on its own because the paid times in the
        // test data depend on it.
        Assert.Equal(3600, game.States.nbrSecondesOffline.Value);
        // The share is a 32-bit float: 0.3 is 0.30000001.
        Assert.Equal(expected, (double)rig.States.BigDouble("moneyPlayer").Value, tolerance: 1e-6 * expected);
    }

    /// <summary>
    /// The two cases sit on either side of the limit, and 150 itself already shows the window.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void The_offline_popup_shows_from_150_seconds_away(double secondsAgo, bool shown)
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: Now - secondsAgo)));
        rig.Open();
        var window = new RecordingOfflinePopup();
        // The recorder has to be in place before the load runs, since the load is what calls it;
        // Open has just created the popups it goes into.
        rig.Popups.offLinePopup = window;
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.Equal(shown, window.Shown.Count == 1);
        // When nothing was shown the list is empty and this passes; when shown, the window must be
        // given the real time away, to six decimals.
        Assert.All(window.Shown, s => Assert.Equal(secondsAgo, s.Seconds, 6));
    }

    [Fact]
    public void Saved_records_beyond_the_definitions_are_dropped_and_counted_in_the_log()
    {
        // Opened only to read the counts, so that each list below can be made longer than its
        // definitions by a known number.
        rig.Open();
        var definitions = rig.Session.Content.Buildings.Value.Count;
        var quests = rig.Session.Content.Quests.Value.Count;
        var rechargeables = rig.Session.Content.RechargeableBonuses.Value.Count;
        var legendaryBuildings = rig.Session.Content.LegendaryBuildings.Value.Count;
        var legendaryUpgrades = rig.Session.Content.LegendaryUpgrades.Value.Count;
        var rechargeable = new RechargeableBonusSave(EmptyEventSave.Instance, new InstanceReference(7), BigDouble.One, BigDouble.One, true);

        // The surpluses are 3 buildings, 2 legendary buildings, 2 quests, 1 rechargeable bonus and
        // 1 legendary upgrade, plus one inventory entry that is expected to be dropped; the log
        // must name the same numbers.
        LoadSave(SaveDocuments.Make(
            buildings: definitions + 3,
            legendaryBuildings: legendaryBuildings + 2,
            quests: [.. Enumerable.Repeat(new QuestSave(0, BigDouble.One), quests + 2)],
            rechargeable: [.. Enumerable.Repeat(rechargeable, rechargeables + 1)],
            inventory: [new InventorySave(2, 40)],
            legendaryUpgrades: [.. Enumerable.Repeat(new UpgradeSave(3, 0), legendaryUpgrades + 1)]));

        var game = rig.Game;
        Assert.Equal(definitions, game.States.ListBuilding.Value.Count);
        // A record left without its definition would pass the count but fail here.
        Assert.All(game.States.ListBuilding.Value, b => Assert.NotNull(b.Batiment));
        Assert.Equal(legendaryBuildings, game.States.ListLegendaryBuilding.Value.Count);
        Assert.All(game.States.ListLegendaryBuilding.Value, b => Assert.NotNull(b.Batiment));
        Assert.Equal(quests, game.States.Quests.All.Count);
        Assert.All(game.States.Quests.All, q => Assert.NotNull(q.QuestSO));
        Assert.Equal(rechargeables, game.States.Powers.Records.Count);
        Assert.All(game.States.Powers.Records, b => Assert.NotNull(b.Bonus));
        Assert.Empty(game.States.inventaireBonus.Inventaire);
        Assert.Equal(legendaryUpgrades, game.States.ListLegendary_Upgrade.Value.Count);
        Assert.All(game.States.ListLegendary_Upgrade.Value, u => Assert.NotNull(u.Amelioration));
        // The messages are joined into one text, so the checks do not depend on their order or on
        // how they are split into lines.
        var log = string.Join("\n", rig.Host.Log.Lines.Select(l => l.Message));
        Assert.Contains("3 batiments", log, StringComparison.Ordinal);
        Assert.Contains("2 quetes", log, StringComparison.Ordinal);
        Assert.Contains("1 bonus rechargeables", log, StringComparison.Ordinal);
        Assert.Contains("2 batiments legendaires", log, StringComparison.Ordinal);
        Assert.Contains("1 ameliorations legendaires", log, StringComparison.Ordinal);
        Assert.Contains("1 objet(s) d'inventaire", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Legendary_upgrades_are_rebuilt_from_their_definitions_with_the_saved_levels()
    {
        // The target belongs to this test alone and starts at zero, so its final value is purely
        // what the load applied.
        var target = new BigDoubleSO("legendaryTarget");
        // One saved record faces two definitions, and its level 7 is above the 5 levels that the
        // first one allows.
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(legendaryUpgrades: [new UpgradeSave(7, 0)])));
        // The content is changed before the scene is built, so the load sees only these two
        // definitions.
        rig.Open(content =>
        {
            content.LegendaryUpgrades.Value.Clear();
            content.LegendaryUpgrades.Value.Add(new LegendaryUpgradeSO { ValueElement = target, Value = 0.5, Type = TypeUpgrade.Adds, NbrLevel = 5, TypeClass = LegendaryUpgradeClass.LegendaryUpgradeLimited });
            content.LegendaryUpgrades.Value.Add(new LegendaryUpgradeSO { Type = TypeUpgrade.Multiplier });
        });
        rig.Host.RunUntilLoaded(keepVersion: true);

        var records = rig.Game.States.ListLegendary_Upgrade.Value;
        // The kind of record comes from the definition's TypeClass, as the saved entry holds no
        // such kind.
        Assert.IsType<LegendaryUpgradeLimited>(records[0]);
        Assert.Equal(5, records[0].CurrentLvl);
        // The load applies the levels again: 5 levels adding 0.5 each give 2.5, where the uncapped
        // 7 would have given 3.5.
        Assert.Equal(new BigDouble(2.5), target.Value);
        Assert.Equal(0, records[1].CurrentLvl);
    }

    [Fact]
    public void A_total_prestige_money_of_0_becomes_the_waiting_plus_the_spendable_money()
    {
        LoadSave(SaveDocuments.Make());

        // The default document has no total yet, and its waiting and spendable prestige money add
        // up to 11.
        Assert.Equal(new BigDouble(11), rig.States.BigDouble("totalMoneyPrestige").Value);
    }
}
