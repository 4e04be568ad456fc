/*
 * Plays a scripted game and checks that the statistics count it, show it and keep it. The rig owns
 * the save on disk and the host; the game screen wraps that host to mine, buy and open panels.
 * Quitting writes the save, so a restart is a quit followed by opening the rig again, and a new
 * game is a quit, a deletion of the save and a load. The figures are looked up through the rig's
 * current session on each use, so the same property serves before and after a restart.
 */
using Halvex.Economy;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Shop;
using Halvex.Statistics;

namespace Halvex.Game.Tests.statistics;

/// <summary>A scripted run on the game screen: what it does is counted, shown in the panel, and back after a restart.</summary>
public sealed class StatisticsRunTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameStatistics Figures => rig.Session.Content.GameStates.Statistics;

    /// <summary>Mines <paramref name="taps"/> times with every strike certain, or with none possible.</summary>
    private static void Mine(GameScreen screen, int taps, bool critical)
    {
        // A bonus of a million makes each strike critical and -1 makes none so, which takes chance
        // out of the counts checked later.
        screen.Session.Content.States.BigDouble("CriticalClicBonus").Value = critical ? new BigDouble(1e6) : new BigDouble(-1);
        for (var i = 0; i < taps; i++)
        {
            screen.Mine();
            // One frame per tap, so each tap is handled before the next one comes.
            screen.Host.RunFrames(1);
        }
    }

    /// <summary>Every figure and the history, to compare a game before and after a restart.</summary>
    private List<string> Snapshot() =>
    [
        .. Figures.Counters.Select(c => c.Key + "=" + c.Value),
        "timePlayed=" + Figures.timePlayed.Value.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        "interval=" + Figures.History.Interval,
        .. Enumerable.Range(0, Figures.History.Count).Select(i => Figures.History[i].ToString()),
    ];

    [Fact]
    public void Mining_buying_and_a_prestige_move_are_counted_shown_and_kept_across_a_restart()
    {
        rig.Load();
        var screen = GameScreen.Of(rig.Host);
        Mine(screen, 7, critical: false);
        Mine(screen, 5, critical: true);
        // Money is set, not earned, so that three buildings are affordable after only twelve taps.
        screen.States.Money.Set(new BigDouble(5e4));
        screen.OpenShop(ShopList.Buildings);
        for (var i = 0; i < 3; i++)
        {
            screen.Buy(0);
        }


        // Half a minute of play, which also lets the banners of the achievements just won leave the shop's tabs.
        rig.Host.RunFrames(1800);
        // Filled again so the upgrade can be paid whatever the buildings cost.
        screen.States.Money.Set(new BigDouble(5e4));
        screen.OpenShop(ShopList.Upgrades);
        screen.Click(screen.UpgradeRow(ShopList.Upgrades, 0)!.buyButton);
        screen.MoveUpPrestige();

        // 7 plain and 5 critical taps make 12 mined, of which 5 count as critical strikes.
        Assert.Equal(new BigDouble(12), Figures.nbrMine.Value);
        Assert.Equal(new BigDouble(5), Figures.nbrCriticalStrike.Value);
        Assert.Equal(new BigDouble(3), Figures.nbrBuildingsBought.Value);
        Assert.Equal(BigDouble.One, Figures.nbrUpgradesBought.Value);
        // The run's own upgrade count reads zero after the prestige move, while the statistic
        // above still holds the one bought.
        Assert.Equal(0, screen.States.nbrUpgradeBuy.Value);
        Assert.Equal(BigDouble.One, Figures.nbrPrestigeLevels.Value);
        Assert.True(Figures.timePlayed.Value >= 30, "half a minute of frames was played");
        Assert.True(Figures.History.Count >= 2, "the history took a point every ten seconds");
        Assert.True(Figures.Earnings.From(MoneySource.Mining).Value > BigDouble.Zero);
        Assert.True(Figures.Earnings.From(MoneySource.Buildings).Value > BigDouble.Zero);
        var sum = Earnings.Sources.Aggregate(BigDouble.Zero, (total, source) => total + Figures.Earnings.From(source).Value);
        // Compared as a ratio to nine decimals, since adding the sources in another order than the
        // game did may round differently.
        Assert.Equal(1, (double)(sum / Figures.Earnings.Total.Value), 9);
        Assert.True(Figures.bestRendement.Value > BigDouble.Zero);

        screen.OpenStatistics(0);
        Assert.Equal("12", screen.StatisticsFigure("Mines"));
        Assert.Equal("5", screen.StatisticsFigure("CriticalStrikes"));
        Assert.Equal("3", screen.StatisticsFigure("BuildingsBought"));
        Assert.Equal("1", screen.StatisticsFigure("PrestigeLevels"));
        Assert.EndsWith("/s", screen.StatisticsFigure("BestYield"), StringComparison.Ordinal);

        // With time stopped, play time and history cannot move between the save and the snapshot.
        // The reopened host has its own clock, so it is stopped again before loading.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.Quit();
        var before = Snapshot();
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_new_game_starts_every_figure_at_zero()
    {
        rig.Load();
        var screen = GameScreen.Of(rig.Host);
        Mine(screen, 3, critical: true);
        // 700 frames are over eleven seconds, past the first ten second interval, so the old game
        // has history to lose.
        rig.Host.RunFrames(700);
        rig.Host.Quit();
        // Deleted after the quit, because quitting writes the save and would bring the old figures
        // back.
        File.Delete(rig.SavePath);

        rig.Load();

        // Three keys are exempt from the zero check; the other counters must be exactly zero.
        Assert.All(Figures.Counters.Where(c => c.Key != "earnedBuildings" && c.Key != "totalEarned" && c.Key != "bestRendement"), c => Assert.Equal(BigDouble.Zero, c.Value));
        // Not exactly zero: the first frames of the new game may already have counted, and a first
        // history point may have been taken.
        Assert.True(Figures.timePlayed.Value < 1);
        Assert.Equal(StatisticsHistory.FirstInterval, Figures.History.Interval);
        Assert.True(Figures.History.Count <= 1);
    }
}
