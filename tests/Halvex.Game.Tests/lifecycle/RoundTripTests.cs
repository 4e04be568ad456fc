/*
 * Plays games without a screen through a GameRig and checks what survives in the save. The round
 * trip test turns the state into one line of text before quitting, starts again on the same rig
 * and compares it with a second line. BuyEverythingOnce and WithQuestAndBonus give the save
 * levels, a quest and a bonus to carry. The other two tests look at the written file itself and at
 * the stored leave time under several cultures. The rig keeps the save path and the clock, so the
 * order is load, play, leave, then read or reopen.
 */
using System.Globalization;
using System.Text.Json;
using Halvex.Autre;
using Halvex.Content;
using Halvex.Economy;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;
using Halvex.Shop;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>Play, quit, start again from the save: the same game comes back.</summary>
public sealed class RoundTripTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>One quest and one rechargeable bonus, so their records and timers go through the save too.</summary>
    private static void WithQuestAndBonus(GameContent content)
    {
        content.Quests.Value.Add(new QuestSO { Listener = new BigDoubleSO("questCounter") });
        content.RechargeableBonuses.Value.Add(new RechargeableBonusSO { Timers = new RechargeableTimers(new BigDoubleSO("bonusTime"), new BigDoubleSO("bonusRecharge"), new BoolValueSO("bonusEffect")) });
    }

    /// <summary>
    /// Buys through the rows the scene holds first, then directly on the state for upgrades whose
    /// rows may be missing. Money is not checked here, so the caller must fund the game beforehand.
    /// </summary>
    private void BuyEverythingOnce()
    {
        var buildings = new List<BuildingListItemView>();
        var upgrades = new List<UpgradeListItemView>();
        rig.Host.Scene.Root.GetComponentsInChildren(buildings);
        rig.Host.Scene.Root.GetComponentsInChildren(upgrades);
        foreach (var row in buildings)
        {
            row.Buy();
        }

        foreach (var row in upgrades)
        {
            row.Buy();
        }

        // The upgrade tabs are not open, so their rows may not exist: the first upgrades are bought as a row would.
        foreach (var upgrade in rig.Game.States.ListUpgrade.Value.Take(2).Concat(rig.Game.States.ListUpgrade_spe.Value.Take(1)))
        {
            upgrade.LvlUp();
            upgrade.GoUpgradeValue();
            // LvlUp and GoUpgradeValue are called without a row here, so the purchase counter is
            // raised by hand.
            rig.States.Int("nbrUpgradeBuy").Value += 1;
        }

        rig.Host.RunFrames(1);
    }

    /// <summary>
    /// Joins the compared state into one string, so a failed comparison shows which part differs.
    /// It reads the first quest and the first bonus record, so the game must have been loaded with
    /// WithQuestAndBonus.
    /// </summary>
    private string Snapshot()
    {
        var s = rig.States;
        var game = rig.Game;
        var quest = game.States.Quests.All[0];
        var bonus = game.States.Powers.Records[0];
        return string.Join(
            " | ",
            s.BigDouble("moneyPlayer").Value,
            s.BigDouble("totalCrypto").Value,
            s.Int("nbrUpgradeBuy").Value,
            string.Join(",", game.States.ListBuilding.Value.Select(b => $"{b.CurrentLvl}/{b.CurrentLvlUpgrade}")),
            string.Join(",", game.States.ListUpgrade.Value.Select(u => u.CurrentLvl)),
            string.Join(",", game.States.ListUpgrade_spe.Value.Select(u => u.CurrentLvl)),
            string.Join(",", game.States.Prestige.Reached),
            $"{quest.Lvl}/{quest.CurrentQuantity}",
            $"{bonus.TempsRestant}/{bonus.RechargeTempsRestant}/{bonus.IsLocked}",
            $"{bonus.Bonus!.CurrentTime!.Value}/{bonus.Bonus.Recharge!.Value}");
    }

    [Fact]
    public void A_game_played_headless_comes_back_the_same_from_its_save()
    {
        // The same content setup has to be passed to Open below, otherwise the second game would
        // have no quest or bonus to put the saved records in.
        rig.Load(WithQuestAndBonus);
        rig.Host.RunSeconds(20);
        rig.Game.States.Money.Earn(new BigDouble(5, 6), MoneySource.Other);
        rig.Game.States.PrestigeMoney.Set(new BigDouble(1, 6));
        for (var i = 0; i < 3; i++)
        {
            BuyEverythingOnce();
        }

        var game = rig.Game;
        game.States.Quests.All[0].Lvl = 2;
        game.States.Quests.All[0].CurrentQuantity = new BigDouble(42);
        game.States.Powers.Records[0].Bonus!.Timers!.Restore(new BigDouble(30), new BigDouble(100));
        game.States.Powers.Records[0].UpdateTime();
        game.States.Powers.Records[0].IsLocked = false;
        // Game time is stopped before the snapshot, so no income or timer step can come between it
        // and the save made on quitting.
        rig.Host.Context.Time.TimeScale = 0f;
        var before = Snapshot();
        rig.Host.Quit();

        rig.Open(WithQuestAndBonus);
        // Stopped again before loading, as time running after the load would change money and
        // timers before the second snapshot.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        // These three checks keep the comparison from passing on two equally untouched games.
        Assert.True(rig.Game.States.ListBuilding.Value[0].CurrentLvl > 3);
        Assert.Contains(rig.Game.States.ListUpgrade.Value, u => u.CurrentLvl > 0);
        Assert.Contains(rig.Game.States.ListUpgrade_spe.Value, u => u.CurrentLvl > 0);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_file_has_its_keys_in_order_and_amounts_as_mantissa_and_exponent()
    {
        rig.Load();
        rig.Host.Quit();

        using var json = JsonDocument.Parse(File.ReadAllText(rig.SavePath));
        var keys = json.RootElement.EnumerateObject().Select(p => p.Name).ToList();

        Assert.Equal(30, keys.Count);
        Assert.Equal(["moneyPlayer", "rendementClick", "listeBuild"], keys[..3]);
        Assert.Equal(["pseudo", "statistics", "clockMark"], keys[^3..]);
        Assert.Equal(["mantissa", "exponent"], json.RootElement.GetProperty("totalCrypto").EnumerateObject().Select(p => p.Name));
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void LastTime_is_read_back_under_a_culture_with_a_decimal_comma(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The half second gives the stored time a fraction, the part where a decimal comma or
            // point matters.
            rig.Clock.UtcNow = GameRig.Start.AddMilliseconds(500);
            rig.Load();
            rig.Host.Context.Time.TimeScale = 0f;
            rig.Host.Pause();
            var stored = rig.Host.Context.Preferences.GetString(PreferenceKeys.LastTime);
            var money = rig.States.BigDouble("moneyPlayer");
            var before = money.Value;

            rig.Clock.Advance(TimeSpan.FromSeconds(1000));
            rig.Host.Resume();

            Assert.True(GameInstant.TryParse(stored, out var seconds));
            Assert.Equal(GameInstant.ToSeconds(GameRig.Start.AddMilliseconds(500)), seconds);
            Assert.True(money.Value > before, "the 1000 s away were paid");
        }
        finally
        {
            // The culture belongs to the thread, which later tests may run on, so it is put back
            // even when an assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
