using Halvex.Economy;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.economy;

/// <summary>The mining button counts human taps: presses beyond fifteen a second earn nothing more.</summary>
public sealed class TapRateTests
{
    /// <summary>
    /// A new game tapped once every <paramref name="framesApart"/> frames for ten seconds of 60 frames: what mining
    /// earned, and the mines. The farm produces nothing and no critical strike can hit, so every mine earns the
    /// same whenever it comes.
    /// </summary>
    private static (BigDouble Earned, BigDouble Mines) TapForTenSeconds(int framesApart)
    {
        using var screen = new GameScreen();
        screen.Host.RunUntilLoaded();
        screen.States.ListBuilding.Value[0].CurrentLvl = 0;
        screen.States.ListCriticalClicBonus.Value[0].Value = -BigDouble.One;
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % framesApart == 0)
            {
                screen.TapBetweenFrames(screen.MineButton, 1);
            }
            else
            {
                screen.Host.RunFrames(1);
            }
        }

        return (screen.States.Money.EarnedFrom(MoneySource.Mining), screen.States.Statistics.nbrMine.Value);
    }

    [Theory]
    [InlineData(8, 75)]
    [InlineData(4, 150)]
    [InlineData(2, 150)]
    [InlineData(1, 150)]
    public void Ten_seconds_of_tapping_mine_at_most_fifteen_times_a_second(int framesApart, double mines)
    {
        var (_, counted) = TapForTenSeconds(framesApart);

        Assert.Equal(new BigDouble(mines), counted);
    }

    [Fact]
    public void An_auto_clicker_at_sixty_taps_a_second_earns_what_fifteen_a_second_earn()
    {
        var (quick, _) = TapForTenSeconds(4);
        var (clicker, _) = TapForTenSeconds(1);

        Assert.True(quick > BigDouble.Zero);
        Assert.Equal((double)quick, (double)clicker, 9);
    }
}
