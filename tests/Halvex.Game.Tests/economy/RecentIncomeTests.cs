using Halvex.Economy;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.economy;

/// <summary>The income of the last two hours that money rewards are drawn on, on a game screen of one-second frames.</summary>
public sealed class RecentIncomeTests : IDisposable
{
    private readonly GameScreen screen = new(frameTime: 1f);

    public RecentIncomeTests()
    {
        screen.Host.RunUntilLoaded();

        // No production: only what a test earns counts, beyond what the first frames made.
        screen.States.ListBuilding.Value[0].CurrentLvl = 0;
        screen.Host.RunFrames(1);
        before = (double)screen.States.recentIncome.Value;
    }

    private readonly double before;

    private double Rate => (double)States.recentIncome.Value - before;

    public void Dispose() => screen.Dispose();

    private Core.State.GameStates States => screen.States;

    private RecentIncome Income => screen.Host.Scene.Root.GetComponentInChildren<RecentIncome>()!;

    [Fact]
    public void Production_mining_and_time_away_count_for_two_hours_then_leave_the_window()
    {
        States.Money.Earn(new BigDouble(3600), MoneySource.Buildings);
        States.Money.Earn(new BigDouble(2400), MoneySource.Mining);
        States.Money.Earn(new BigDouble(1200), MoneySource.Offline);
        screen.Host.RunFrames(1);
        Assert.Equal(1.0, Rate, 9);

        screen.Host.RunFrames(7000);
        Assert.Equal(1.0, Rate, 9);

        screen.Host.RunFrames(300);
        Assert.Equal(0.0, (double)States.recentIncome.Value, 9);
    }

    [Fact]
    public void Rewards_and_figures_restored_from_a_save_are_no_income()
    {
        States.Money.Earn(new BigDouble(1e9), MoneySource.Rewards);
        States.Statistics.Restore(new() { Amounts = [KeyValuePair.Create("earnedBuildings", new BigDouble(5e12))] });
        screen.Host.RunFrames(1);

        Assert.Equal(0.0, Rate, 12);
    }

    [Theory]
    [InlineData(1800, 0.5)]
    [InlineData(1e9, 3)]
    public void A_loaded_farm_starts_with_two_hours_of_its_idle_yield_or_what_its_run_produced_when_less(double cryptoMined, double rate)
    {
        // Two USB sticks: 1 crypto a second, worth 2 each, 3 money a second idle; the run mined 3600 money's worth, or far more.
        States.ListBuilding.Value[0].CurrentLvl = 2;
        States.Farm.ValueCrypto(new BigDouble(2));
        States.IdleModeBonus.Value = new BigDouble(0.5);
        States.Farm.Restore(new BigDouble(cryptoMined), States.cryptoValue.Value);

        Income.Starting();
        States.ListBuilding.Value[0].CurrentLvl = 0;
        screen.Host.RunFrames(1);

        Assert.Equal(rate, Rate, 9);
    }
}
