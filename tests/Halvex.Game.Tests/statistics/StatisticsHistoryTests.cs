/*
 * Feeds the history rising play times and checks which of them it stores. Sample answers whether
 * it took a point, which depends on the time since the last stored one and on the current
 * interval. When the store is full, the next accepted sample thins it and doubles the interval, so
 * a fixed capacity covers any length of play. Restore and Clear replace both the points and the
 * interval.
 */
using Halvex.Statistics;

namespace Halvex.Game.Tests.statistics;

/// <summary>The history of money and yield: a point per interval of play, and never more than it can hold.</summary>
public sealed class StatisticsHistoryTests
{
    [Fact]
    public void A_point_is_taken_at_once_and_then_once_per_interval_of_play()
    {
        var history = new StatisticsHistory();
        var taken = new List<double>();
        // Steps of 0.5 are exact in binary, so t lands precisely on 10, 20 and 30; the loop stops
        // at 35, short of the next point at 40.
        for (var t = 0.0; t <= 35; t += 0.5)
        {
            if (history.Sample(t, new BigDouble(t), new BigDouble(2 * t)))
            {
                taken.Add(t);
            }
        }

        Assert.Equal([0.0, 10, 20, 30], taken);
        Assert.Equal(new HistoryPoint(20, new BigDouble(20), new BigDouble(40)), history[2]);
    }

    [Fact]
    public void When_full_every_other_point_goes_and_the_interval_doubles()
    {
        var history = new StatisticsHistory();
        for (var i = 0; i < StatisticsHistory.Capacity; i++)
        {
            // The money equals the index, which lets the check below tell exactly which points
            // survived.
            history.Sample(i * StatisticsHistory.FirstInterval, new BigDouble(i), BigDouble.One);
        }

        Assert.Equal(StatisticsHistory.Capacity, history.Count);
        // One sample past the capacity: the points at even indices stay, the odd ones go, then
        // this one is appended. The -1 marks it as the new point.
        history.Sample(StatisticsHistory.Capacity * StatisticsHistory.FirstInterval, new BigDouble(-1), BigDouble.One);

        Assert.Equal((StatisticsHistory.Capacity / 2) + 1, history.Count);
        Assert.Equal(2 * StatisticsHistory.FirstInterval, history.Interval);
        Assert.Equal(
            [.. Enumerable.Range(0, StatisticsHistory.Capacity / 2).Select(i => new BigDouble(2 * i)), new BigDouble(-1)],
            Enumerable.Range(0, history.Count).Select(i => history[i].Money));
    }

    [Fact]
    public void Ninety_days_of_play_a_frame_at_a_time_stay_within_the_capacity_from_the_first_second_to_the_last()
    {
        var history = new StatisticsHistory();
        const double End = 90 * 86400.0;
        for (var t = 0.0; t <= End; t += 1)
        {
            // One sample per second over 7,776,000 seconds, enough to force repeated thinning.
            history.Sample(t, BigDouble.One, BigDouble.One);
        }

        Assert.InRange(history.Count, StatisticsHistory.Capacity / 2, StatisticsHistory.Capacity);
        Assert.Equal(0, history[0].Time);
        Assert.InRange(history[history.Count - 1].Time, End - history.Interval, End);
        // A stretch left at the spacing of two doublings ago would have gaps of a quarter interval
        // and fail here, so thinning must reach the old points too.
        Assert.All(Enumerable.Range(1, history.Count - 1), i => Assert.InRange(history[i].Time - history[i - 1].Time, history.Interval / 2, history.Interval));
    }

    [Fact]
    public void A_restored_history_goes_on_at_its_own_interval_and_a_clear_starts_again()
    {
        var history = new StatisticsHistory();
        history.Restore(40, [new(0, BigDouble.Zero, BigDouble.Zero), new(40, BigDouble.One, BigDouble.One)]);

        // The last restored point is at 40 and the restored interval is 40, so the next point is
        // due at 80 and 79 is too early.
        Assert.False(history.Sample(79, BigDouble.One, BigDouble.One));
        Assert.True(history.Sample(80, BigDouble.One, BigDouble.One));
        Assert.Equal(3, history.Count);

        history.Clear();
        Assert.Equal(0, history.Count);
        Assert.Equal(StatisticsHistory.FirstInterval, history.Interval);
        // Assert.Throws wants the exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => history.Restore(0, []));
        Assert.Throws<ArgumentOutOfRangeException>(() => history[0]);
    }
}
