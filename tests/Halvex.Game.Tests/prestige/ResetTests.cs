/*
 * Plays a prestige move and a RAZ from the button press to the end of the reset, and checks what
 * is cleared, what is kept and what is converted. PlayARun and UnlockRaz prepare the state, the
 * tests press the panel's buttons and answer the confirmation, and RunUntilResetDone waits for the
 * transition before anything is asserted. A prestige move raises the level and leaves the waiting
 * coins alone, while a RAZ returns to level 0 and turns them into spendable money and a yield
 * bonus. All state lives in the rig, which is built anew for each test.
 */
using Halvex.Engine.Input;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;
using Halvex.Prestige;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.prestige;

/// <summary>A prestige move and a RAZ on the game screen, through the panel's buttons and the confirmation.</summary>
public sealed class ResetTests : IDisposable
{
    private readonly GameRig rig = new();

    public ResetTests()
    {
        rig.Load();
        rig.Host.Context.Time.TimeScale = 0f;
    }

    public void Dispose() => rig.Dispose();

    private Halvex.Lifecycle.Game Game => rig.Game;

    /// <summary>
    /// Searches inactive objects as well, since panels and blocks may be closed when a test asks
    /// for them. A missing component comes back as null and fails at its first use.
    /// </summary>
    private T Find<T>()
        where T : Engine.Scenes.Component => rig.Host.Scene.Root.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>A run in full swing: buildings, upgrades, a third battery, money, currencies and bonuses of every kind.</summary>
    private void PlayARun()
    {
        var buildings = Game.States.ListBuilding.Value;
        buildings[0].CurrentLvl = 30;
        buildings[1].CurrentLvl = 12;
        buildings[0].CurrentLvlUpgrade = 2;
        Game.States.ListUpgrade.Value[0].CurrentLvl = 3;
        Game.States.ListUpgrade_spe.Value[0].CurrentLvl = 2;
        Game.States.ListLegendaryBuilding.Value[0].CurrentLvl = 4;
        var legendary = Game.States.ListLegendary_Upgrade.Value[0];
        legendary.CurrentLvl = 2;
        // Run after the level is set, so that the bonus follows it: the test later expects the
        // element's value to be UpgradeValue() × 2 for level 2.
        legendary.MiseAJour();
        // The money has to be there before the battery is bought on the next line.
        Game.States.Money.Set(new BigDouble(1e9));
        Find<BuyBatteryPanel>().Buy();
        Game.States.Premium.Set(new BigDouble(42));
        Game.States.Tickets.Set(new BigDouble(7));
        Game.States.PrestigeWinnings.Win(new BigDouble(12));
        Game.States.PrestigeMoney.Set(new BigDouble(3));
        rig.Session.Content.States.BigDouble("cumuleMoney").Value = new BigDouble(5e9);
        Game.States.Click.Restore(new BigDouble(80));
        Game.States.UpgradesBought.Set(9);
        // Puts the farm exactly at the threshold of level 1, and last, so that the frame after it
        // enables the move-up button with all the rest in place.
        Game.States.Farm.Restore(new BigDouble(rig.Session.Content.Prestiges.LesPrestiges[1].BuildFarmValue), Game.States.cryptoValue.Value);
        rig.Host.RunFrames(1);
    }

    /// <summary>At level 2, owns the buildings the RAZ asks for: the RAZ block unlocks.</summary>
    private ResetBonusGame UnlockRaz()
    {
        Game.States.Prestige.MoveTo(2);
        Game.States.ListBuilding.Value[0].CurrentLvl = 5;
        var raz = Find<ResetBonusGame>();
        var unlock = rig.Session.Content.Prestiges.Raz;
        // Giving the last building a level makes the list grow by the next one, and the loop
        // relies on that to end. With a list of two and Position 3, it sets index 1, then index 2,
        // and stops once index 3 exists.
        while (Game.States.ListBuilding.Value.Count <= unlock.Position)
        {
            Game.States.ListBuilding.Value[^1].CurrentLvl = 1;
        }

        // The block checks its condition when this event is raised, not when a level is set. The
        // first call shows that level 2 and a long enough list do not unlock it; the second
        // follows the required level and upgrade.
        rig.States.Event("achatBatimentevent").Invoke();
        Assert.True(raz.IsLock);
        Game.States.ListBuilding.Value[unlock.Position].CurrentLvl = unlock.Level;
        Game.States.ListBuilding.Value[unlock.Position].CurrentLvlUpgrade = unlock.Upgrade;
        rig.States.Event("achatBatimentevent").Invoke();
        Assert.False(raz.IsLock);
        Assert.False(raz.panelLock.ActiveSelf);
        return raz;
    }

    private void RunUntilResetDone(int level)
    {
        // The level is part of the condition because the work flag is also false before a reset
        // starts, which would end the wait at once. A null transition counts as not shown.
        Assert.True(rig.Host.RunUntil(() => Game.States.currentPrestige.Value == level && !Game.Raz_workInProgress && Game.gameTransition?.IsShown != true, 2000, 1 / 60f));
    }

    [Fact]
    public void Moving_up_clears_the_run_keeps_what_lasts_and_marks_the_level_reached()
    {
        PlayARun();
        rig.Host.PressKey(Key.D2);
        var panel = Find<PrestigePanel>();
        panel.nextButtonPrestige.Click();
        panel.buttonUpgradePrestige.Click();
        rig.Popups.confirmPopup.Yes();
        RunUntilResetDone(1);

        // Cleared: the run.
        Assert.Equal(1, Game.States.currentPrestige.Value);
        Assert.Equal(BigDouble.Zero, Game.States.Money.Value);
        // A fresh run has two buildings: the first owned at level 1 and the next one on offer at
        // level 0.
        Assert.Equal([1, 0], Game.States.ListBuilding.Value.Select(b => b.CurrentLvl));
        Assert.Equal(0, Game.States.ListBuilding.Value[0].CurrentLvlUpgrade);
        Assert.All(Game.States.ListUpgrade.Value, u => Assert.Equal(0, u.CurrentLvl));
        // The upgrade list is refilled with the whole content list at level 0, not emptied, so its
        // count is checked along with the levels.
        Assert.Equal(rig.Session.Content.Upgrades.Value.Count, Game.States.ListUpgrade.Value.Count);
        Assert.Equal(BuyBatteryPanel.StartingBatteries, Game.States.Batteries.Owned.Value);
        // Index 2 is the third battery, bought in PlayARun, and its slot must be locked again.
        Assert.True(rig.Session.Content.Batteries.Slots[2].IsLocked);
        Assert.Equal(0, Game.States.nbrUpgradeBuy.Value);
        Assert.Equal(new BigDouble(1), Game.States.rendementclick.Value);
        Assert.Equal(BigDouble.Zero, Game.States.totalCrypto.Value);
        Assert.Equal(new BigDouble(2.5), Game.States.cryptoValue.Value);

        // Kept: what lasts across runs.
        Assert.Equal(2, Game.States.ListUpgrade_spe.Value[0].CurrentLvl);
        Assert.Equal(4, Game.States.ListLegendaryBuilding.Value[0].CurrentLvl);
        var legendary = Game.States.ListLegendary_Upgrade.Value[0];
        Assert.Equal(2, legendary.CurrentLvl);
        Assert.Equal(new BigDouble(legendary.UpgradeValue() * 2), legendary.Amelioration!.ValueElement!.Value);
        Assert.Equal(new BigDouble(42), Game.States.Premium.Value);
        Assert.Equal(new BigDouble(7), Game.States.Tickets.Value);
        Assert.Equal(new BigDouble(12), Game.States.PrestigeWinnings.Waiting.Value);
        Assert.Equal(new BigDouble(3), Game.States.PrestigeMoney.Value);
        Assert.Equal(new BigDouble(5e9), Game.States.cumuleMoney.Total.Value);
        // Moving up is not counted as a RAZ.
        Assert.Equal(0, Game.States.nbrRAZ.Value);

        // The level is reached, and its quest marker set.
        Assert.True(Game.States.Prestige.Reached[1]);
        // The markers start at level 1, so the marker of a level sits at level - 1: index 0 is set
        // for level 1, and index 1, for level 2, stays at zero.
        Assert.Equal(BigDouble.One, Game.States.Quests.PrestigeMarkers[0].Value);
        Assert.Equal(BigDouble.Zero, Game.States.Quests.PrestigeMarkers[1].Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_RAZ_neither_asks_nor_resets(bool asks)
    {
        Game.States.Prestige.MoveTo(2);
        Game.States.PrestigeWinnings.Win(new BigDouble(25));
        var raz = Find<ResetBonusGame>();
        // Level 2 alone is not enough, as the required building is missing. Both confirmation
        // settings are tried because switching the question off must not let a locked block reset
        // at once.
        Assert.True(raz.IsLock);
        Game.States.Options.Confirmations.confirmRaz.Set(asks);
        rig.Host.PressKey(Key.D2);

        raz.razButton.Click();
        // Leaves time for a question or a reset to appear if the click had got through.
        rig.Host.RunFrames(30);

        Assert.False(rig.Popups.confirmPopup.Owner.ActiveSelf);
        Assert.False(Game.Raz_workInProgress);
        Assert.Equal(0, Game.States.nbrRAZ.Value);
        Assert.Equal(2, Game.States.currentPrestige.Value);
        Assert.Equal(new BigDouble(25), Game.States.PrestigeWinnings.Waiting.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(25, true)]
    [InlineData(25, false)]
    public void A_RAZ_makes_the_waiting_prestige_coins_spendable_and_returns_to_level_0_even_with_none(double waiting, bool asks)
    {
        var raz = UnlockRaz();
        Game.States.PrestigeWinnings.Win(new BigDouble(waiting));
        Game.States.Money.Set(new BigDouble(1e6));

        Game.States.Options.Confirmations.confirmRaz.Set(asks);
        rig.Host.PressKey(Key.D2);
        raz.razButton.Click();
        Assert.Equal(asks, rig.Popups.confirmPopup.Owner.ActiveSelf);
        if (asks)
        {
            var question = rig.Popups.confirmPopup.descrip1!.Text;
            // The percentage is looked for in the current culture's format and the coin count in
            // the invariant one. For 0 and 25 both read the same.
            Assert.Contains(waiting.ToString(System.Globalization.CultureInfo.CurrentCulture) + "%", question, StringComparison.Ordinal);
            Assert.Contains(waiting.ToString(System.Globalization.CultureInfo.InvariantCulture) + " <sprite=\"prestige_coins\" index=19> ", question, StringComparison.Ordinal);
            // The question is drawn by a rich-text label, which shows the coin's icon.
            rig.Host.RunFrames(1);
            Assert.Equal(question, rig.Popups.confirmPopup.Owner.GetComponent<Ui.Info.SwitchText>()!.vraitext!.Text);
            rig.Popups.confirmPopup.Yes();
        }

        RunUntilResetDone(0);

        Assert.Equal(0, Game.States.currentPrestige.Value);
        Assert.Equal(1, Game.States.nbrRAZ.Value);
        Assert.Equal(BigDouble.Zero, Game.States.Money.Value);
        Assert.Equal(BigDouble.Zero, Game.States.PrestigeWinnings.Waiting.Value);
        // The coins move over: the waiting amount drops to zero and the spendable one becomes
        // exactly that amount, 0 included.
        Assert.Equal(new BigDouble(waiting), Game.States.PrestigeMoney.Value);
        Assert.Equal(waiting * RazRecord.BonusParPiece, (double)Game.States.pourcentPrestigeBonus.Value, 9);
        Assert.Equal([1, 0], Game.States.ListBuilding.Value.Select(b => b.CurrentLvl));
        // Back at level 0 without the required buildings, the block is locked again.
        Assert.True(raz.IsLock);

        // The first special upgrade costs 5 prestige coins: 25 coins buy it.
        Find<Shop.ShopPanel>().Open(Shop.ShopList.Special);
        rig.Host.RunFrames(2);
        var special = GameScreen.Of(rig.Host).UpgradeRow(Shop.ShopList.Special, 0)!;
        Assert.Equal(waiting >= 5, special.canBuy);
    }

    // Coins won a critical strike at a time add up with a float's tail, which the question must not show.
    [Theory]
    [InlineData(new[] { 204.99999999999986 }, "205")]
    [InlineData(new[] { 100, 0.12345678901234567 }, "100.123456789012")]
    public void The_RAZ_question_writes_the_yield_bonus_as_it_writes_the_coins(double[] wins, string shown)
    {
        var raz = UnlockRaz();
        // The wins are added one by one, as in play, and the sum is shown with 15 significant
        // digits: 204.99999999999986 rounds to 205, and 100 + 0.12345678901234567 gives
        // 100.123456789012.
        foreach (var win in wins)
        {
            Game.States.PrestigeWinnings.Win(new BigDouble(win));
        }

        Game.States.Options.Confirmations.confirmRaz.Set(true);
        rig.Host.PressKey(Key.D2);
        raz.razButton.Click();

        var question = rig.Popups.confirmPopup.descrip1!.Text;
        Assert.Equal(
            $"The run starts again at prestige 0. Your {shown} <sprite=\"prestige_coins\" index=19> waiting prestige coins become spendable, and the yield gains {shown}% for good.",
            question);
    }
}
