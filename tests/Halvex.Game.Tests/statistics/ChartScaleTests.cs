/*
 * Tests two helpers of the statistics chart: the scale that spans the amounts in powers of ten,
 * and the writer of play times. Scales come either from a small history filled by With or straight
 * from their bottom, top and step exponents, so the choice of bounds is tested apart from the
 * placing of amounts on them.
 */
using Halvex.Statistics;

namespace Halvex.Game.Tests.statistics;

/// <summary>The chart's logarithmic scale and the time labels under it.</summary>
public sealed class ChartScaleTests
{
    private static StatisticsHistory With(params (double Money, double Yield)[] points)
    {
        var history = new StatisticsHistory();
        for (var i = 0; i < points.Length; i++)
        {
            // Spaced one FirstInterval apart, so each point has a sampling time of its own.
            history.Sample(i * StatisticsHistory.FirstInterval, new BigDouble(points[i].Money), new BigDouble(points[i].Yield));
        }

        return history;
    }

    /// <summary>
    /// From 0.5 to 3e33 the exponents run from -1 to 34; a step of 7 gives ticks at -1, 6, 13, 20,
    /// 27 and 34, six in all. From 20 to 5e14 a step of 3 from 1 passes 15, so the top moves up to
    /// 16 to stay on a tick. For 1e-9 the bottom stops at -2.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0L, 1L, 1L)]
    [InlineData(5.0, 0.75, -1L, 1L, 1L)]
    [InlineData(1.0, 1000.0, 0L, 3L, 1L)]
    [InlineData(1.0, 1e12, 0L, 12L, 3L)]
    [InlineData(0.5, 3e33, -1L, 34L, 7L)]
    [InlineData(20.0, 5e14, 1L, 16L, 3L)]
    [InlineData(1e-9, 1000.0, -2L, 3L, 1L)]
    public void The_scale_covers_every_amount_in_whole_decades_with_at_most_six_ticks(double low, double high, long bottom, long top, long step)
    {
        // The leading zero point has no logarithm and must not pull the bottom down.
        var scale = LogScale.Of(With((0, 0), (low, high)));

        Assert.Equal(new LogScale(bottom, top, step), scale);
        Assert.InRange(scale.TickCount, 2, LogScale.MaxTicks);
        Assert.Equal(top, scale.Tick(scale.TickCount - 1));
    }

    [Fact]
    public void Amounts_sit_by_their_logarithm_and_zero_on_the_bottom_line()
    {
        var scale = new LogScale(0, 4, 1);

        Assert.Equal(0, scale.Position(BigDouble.Zero));
        Assert.Equal(0, scale.Position(new BigDouble(-5)));
        // 100 is ten to the 2, halfway between exponents 0 and 4.
        Assert.Equal(0.5f, scale.Position(new BigDouble(100)), 5);
        Assert.Equal(1, scale.Position(new BigDouble(1, 300)));
    }

    /// <summary>
    /// 90061 s is 86400 + 3600 + 60 + 1, one of each unit, and a limit of two keeps the largest
    /// two. Units at zero are skipped without using up the limit, so 86405 gives "1d 5s". Fractions
    /// are cut off, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0.0, 4, "0s")]
    [InlineData(59.9, 4, "59s")]
    [InlineData(61, 4, "1mns 1s")]
    [InlineData(3725, 4, "1h 2mns 5s")]
    [InlineData(90061, 4, "1d 1h 1mns 1s")]
    [InlineData(90061, 2, "1d 1h")]
    [InlineData(86400 * 400 + 7200, 2, "400d 2h")]
    [InlineData(86405, 2, "1d 5s")]
    [InlineData(-3, 4, "0s")]
    [InlineData(double.NaN, 4, "0s")]
    public void Play_time_is_written_from_its_largest_unit_with_days(double seconds, int units, string expected)
    {
        var text = new char[PlayTimeText.MaxLength];

        Assert.Equal(expected, new string(text, 0, PlayTimeText.Write(seconds, "d", units, text)));
    }
}
