using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>The income of the last two hours that money rewards are drawn on.</summary>
public sealed class RecentIncomeTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 1f });
    private readonly Earnings earnings = Earnings.Unnamed("money");
    private readonly BigDoubleSO rate = new("recentIncome");

    public RecentIncomeTests()
    {
        host.LoadScene("income", scene => scene.Root.AddChild("Income").AddComponent(new RecentIncome { earnings = earnings, rate = rate }));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Production_mining_and_time_away_count_for_two_hours_then_leave_the_window()
    {
        earnings.Add(new BigDouble(3600), MoneySource.Buildings);
        earnings.Add(new BigDouble(2400), MoneySource.Mining);
        earnings.Add(new BigDouble(1200), MoneySource.Offline);
        host.RunFrames(1);
        Assert.Equal(1.0, (double)rate.Value, 9);

        host.RunFrames(7000);
        Assert.Equal(1.0, (double)rate.Value, 9);

        host.RunFrames(300);
        Assert.Equal(0.0, (double)rate.Value, 9);
    }

    [Fact]
    public void Rewards_and_figures_restored_from_a_save_are_no_income()
    {
        earnings.Add(new BigDouble(1e9), MoneySource.Rewards);
        earnings.From(MoneySource.Buildings).Value = new BigDouble(5e12);
        host.RunFrames(1);

        Assert.Equal(BigDouble.Zero, rate.Value);
    }
}
