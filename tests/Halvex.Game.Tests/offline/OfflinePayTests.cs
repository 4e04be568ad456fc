using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;

namespace Halvex.Game.Tests.offline;

/// <summary>
/// A night away from a farm whose every factor differs from 1: the pay is the offline share of the yield the
/// farm makes when nobody mines, which is what the window says and what the header showed before.
/// </summary>
public sealed class OfflinePayTests : IDisposable
{
    private readonly GameRig rig = new();

    public OfflinePayTests()
    {
        rig.Load();
        rig.Host.Context.Time.TimeScale = 0f;
        var states = rig.Game.States;

        // 4 USB sticks mine 2 crypto a second, worth 2.5 each; idle mode adds 50 %, a yield upgrade 20 %,
        // the prestige bonus 100 %: 18 money a second with nobody at the screen.
        states.ListBuilding.Value[0].CurrentLvl = 4;
        states.Farm.ValueCrypto(new BigDouble(2.5));
        states.ListBonusRendement.Value[0].Value = new BigDouble(0.2);
        states.Raz.Restore(0, BigDouble.One);
        states.IdleModeBonus.Value = new BigDouble(0.5);

        // Shares of 30 % base, 15 % from upgrades and 5 % legendary: half the yield while away.
        states.pourcentageRendement.Value = 0.3f;
        states.pourcentageBonusRendement.Value = new BigDouble(0.15);
        states.bonusUpgradeLegendaireOffLine.Value = new BigDouble(0.05);

        // Two batteries of an hour: 7200 s of the 8 h away are paid.
        states.Batteries.Set(2);
        rig.Host.Scene.Root.GetComponentInChildren<BuyBatteryPanel>(includeInactive: true)!.LoadOption();
        states.OfflineCapacity.Set(3600);
        states.IdleMode.Value = true;
        rig.Host.RunFrames(2);
    }

    public void Dispose() => rig.Dispose();

    private Core.State.GameStates States => rig.Game.States;

    private OffLinePanel Panel => (OffLinePanel)rig.Popups.offLinePopup!;

    private void StayAway(TimeSpan time)
    {
        rig.Host.Pause();
        rig.Clock.Advance(time);
        rig.Host.Resume();
    }

    [Fact]
    public void A_night_pays_the_share_of_the_idle_yield_for_the_batteries_time_and_counts_it_in_crypto_and_cumulated_money()
    {
        var money = States.Money.Value;
        var crypto = States.totalCrypto.Value;
        var cumulated = States.cumuleMoney.Total.Value;

        StayAway(TimeSpan.FromHours(8));

        // 18 a second × 7200 s × 50 %; in crypto, 2 a second × 7200 s × 50 %.
        Assert.Equal(64_800, (double)(States.Money.Value - money), 3);
        Assert.Equal(7_200, (double)(States.totalCrypto.Value - crypto), 3);
        Assert.Equal(64_800, (double)(States.cumuleMoney.Total.Value - cumulated), 3);
        Assert.Equal(64_800, (double)States.Money.EarnedFrom(Economy.MoneySource.Offline), 3);
    }

    [Fact]
    public void The_window_says_the_amount_paid_and_the_share_of_the_yield_the_header_shows()
    {
        Assert.Equal("+18.00 per second (idle)", GameScreen.Of(rig.Host).HeaderPerSecond);
        StayAway(TimeSpan.FromHours(8));

        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal($"Earned {Autre.Convert.ConvertMoney(new BigDouble(64_800), true, false, false)} at 50.00 % of the yield", Panel.TotalSous.Text);
        Assert.Contains("2h", Panel.descrip1!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Double_it_asks_for_the_amount_the_window_says_with_its_name()
    {
        StayAway(TimeSpan.FromHours(8));
        var screen = GameScreen.Of(rig.Host);
        rig.Host.RunSeconds(1);

        screen.Click(Panel.DoubleReward!.RewardsButton);
        rig.Host.RunSeconds(1);

        Assert.Equal("Earned 64.80k at 50.00 % of the yield", Panel.TotalSous.Text);
        Assert.Equal("Watch a short sponsor break to earn 64.80k money?", rig.Popups.confirmPopup.descrip1!.Text);
    }

    [Fact]
    public void A_running_bonus_runs_down_by_the_time_away()
    {
        var bonus = rig.Session.Content.GameStates.inventaireBonus.TousLesBonus[0];
        States.lesBonusActifs.Add(bonus);
        var running = States.lesBonusActifs.BonusActifs.Single();
        var full = running.TempsRestant;
        Assert.True(full > 600);

        StayAway(TimeSpan.FromSeconds(600));

        Assert.Equal(full - 600, running.TempsRestant, 3);
    }
}
