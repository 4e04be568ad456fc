/*
 * Checks the daily chest cycle as plain logic, without a scene. A cycle gets a local time through
 * Choose, moves on by Tick through the Run helper, and is saved and reloaded with Store and
 * Restore. Two countdowns run side by side: one to the next chest, and a longer one after which
 * the cycle falls back to its first day. Choose takes its time as an argument, so the shared clock
 * matters to saving and loading, and a test that simulates absence moves it between Store and
 * Restore.
 */
using Halvex.Engine.Services;
using Halvex.Game.Tests.terminal;

namespace Halvex.Game.Tests.rewards;

public sealed class DailyRewardCycleTests
{
    private static readonly DateTime Monday = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    private readonly ManualClock clock = new(Monday);
    private readonly TestPreferences preferences = new();

    /// <summary>
    /// From 10:30 there are 13.5 hours to midnight, so the chest timer is 48600 seconds and the
    /// reset timer one day longer, 135000. At exactly 00:00 the wait is a full 24 hours, not zero.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 1 * 3600, 25 * 3600)]
    [InlineData(0, 0, 24 * 3600, 48 * 3600)]
    [InlineData(10, 30, (13 * 3600) + 1800, (37 * 3600) + 1800)]
    public void A_chest_waits_until_the_next_local_midnight_and_the_cycle_until_the_one_after(int hour, int minute, int chestSeconds, int resetSeconds)
    {
        var cycle = new DailyRewardCycle();

        cycle.Choose(Monday.AddHours(hour).AddMinutes(minute));

        Assert.Equal(chestSeconds, cycle.CurrentTimer, 0.01f);
        Assert.Equal(resetSeconds, cycle.CurrentTimerResetReward, 0.01f);
        Assert.False(cycle.ChestReady);
    }

    [Fact]
    public void Opened_at_23_00_the_next_chest_is_ready_an_hour_later_and_the_day_is_kept()
    {
        var cycle = new DailyRewardCycle();
        Assert.Equal(0, cycle.Choose(Monday.AddHours(23)));

        // One second of the hour is left after this, so Choose answers null and leaves the running
        // wait as it is. The two seconds that follow cross midnight.
        Run(cycle, 3599);
        Assert.False(cycle.ChestReady);
        Assert.Null(cycle.Choose(Monday.AddHours(23).AddSeconds(3599)));
        Run(cycle, 2);

        Assert.True(cycle.ChestReady);
        Assert.Equal(1, cycle.currentLvl);
        // Day index 1 is still paid because the reset timer began at 25 hours and has about 24
        // left.
        Assert.Equal(1, cycle.Choose(Monday.AddDays(1).AddHours(9)));
    }

    [Fact]
    public void A_whole_calendar_day_without_a_chest_restarts_the_cycle_also_across_a_restart()
    {
        var cycle = new DailyRewardCycle();
        clock.UtcNow = Monday.AddHours(10);
        cycle.Choose(clock.Now);
        cycle.Store(preferences, clock);

        // Back on Wednesday morning: Tuesday passed without a chest.
        clock.UtcNow = Monday.AddDays(2).AddHours(8);
        var restarted = new DailyRewardCycle();
        restarted.Restore(preferences, clock);
        // The reset was due after 38 hours and 46 have gone by, yet Restore by itself leaves the
        // level at 1. The first Tick applies the reset, so a level read before ticking is still
        // the old day.
        Assert.Equal(1, restarted.currentLvl);
        Run(restarted, 1f / 60);

        Assert.Equal(0, restarted.currentLvl);
        Assert.True(restarted.ChestReady);
        Assert.False(restarted.IsWaitingForReset);
    }

    [Fact]
    public void Seven_chests_on_seven_days_come_back_to_the_first_day()
    {
        var cycle = new DailyRewardCycle();
        var days = new List<int>();
        // Eight rounds are needed to see the wrap from 6 back to 0. Each choice at noon sets a
        // 36-hour reset timer, and the 24 hours run afterwards leave 12 on it, so the cycle does
        // not lapse in between.
        for (var day = 0; day < 8; day++)
        {
            days.Add(cycle.Choose(Monday.AddDays(day).AddHours(12))!.Value);
            Run(cycle, 24 * 3600);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], days);
    }

    [Fact]
    public void A_restart_or_a_change_of_time_zone_neither_skips_nor_repeats_the_wait()
    {
        var cycle = new DailyRewardCycle();
        clock.UtcNow = Monday.AddHours(20);
        cycle.Choose(clock.Now);
        cycle.Store(preferences, clock);

        clock.Advance(TimeSpan.FromHours(1));
        // At 21:00 UTC the new zone already reads 06:00 on Tuesday. The wait must still be 4 - 1 =
        // 3 hours, so what counts is the time elapsed in UTC, not a midnight worked out afresh
        // from the local clock.
        clock.LocalOffset = TimeSpan.FromHours(9);
        var restored = new DailyRewardCycle();
        restored.Restore(preferences, clock);

        Assert.Equal(3 * 3600, restored.CurrentTimer, 0.5f);
        Assert.Equal(27 * 3600, restored.CurrentTimerResetReward, 0.5f);
    }

    [Fact]
    public void A_clock_set_back_while_away_counts_as_no_time_passed()
    {
        var cycle = new DailyRewardCycle();
        clock.UtcNow = Monday.AddHours(20);
        cycle.Choose(clock.Now);
        cycle.Store(preferences, clock);

        // The elapsed time is now negative. Subtracting it as it stands would lengthen the 4-hour
        // wait by more than three days, so it has to count as zero.
        clock.UtcNow = Monday.AddDays(-3);
        var restored = new DailyRewardCycle();
        restored.Restore(preferences, clock);

        Assert.Equal(4 * 3600, restored.CurrentTimer, 0.5f);
        Assert.Equal(28 * 3600, restored.CurrentTimerResetReward, 0.5f);
    }

    /// <summary>
    /// An unreadable date and a NaN or negative wait give a timer of 0, an oversized wait is cut to
    /// one day, and a level outside the seven days goes back to 0 while its valid wait is kept. A
    /// null date asks the body to write a well-formed one from the clock.
    /// </summary>
    [Theory]
    [InlineData("not a date", "3600", "3", 0f, 3)]
    [InlineData("", "3600", "3", 0f, 3)]
    [InlineData(null, "NaN", "3", 0f, 3)]
    [InlineData(null, "1e30", "3", 86400f, 3)]
    [InlineData(null, "-50", "3", 0f, 3)]
    [InlineData(null, "3600", "99", 3600f, 0)]
    [InlineData(null, "3600", "-1", 3600f, 0)]
    public void Damaged_entries_never_freeze_the_chest_nor_leave_the_cycle(string? date, string remaining, string level, float expectedTimer, int expectedLevel)
    {
        preferences.SetString(PreferenceKeys.DateDailyReward, date ?? Autre.GameInstant.Format(Autre.GameInstant.Now(clock)));
        preferences.SetFloat(PreferenceKeys.TempsRestantDailyReward, float.Parse(remaining, System.Globalization.CultureInfo.InvariantCulture));
        preferences.SetInt(PreferenceKeys.DailyRewardCurrentLvl, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));

        var cycle = new DailyRewardCycle();
        cycle.Restore(preferences, clock);

        Assert.True(cycle.IsWaitingForNextChoose);
        Assert.Equal(expectedTimer, cycle.CurrentTimer, 0.5f);
        Assert.Equal(expectedLevel, cycle.currentLvl);
        // A full day covers the longest wait that clamping lets through. The cases that start at 0
        // need ticking too, since Restore leaves them waiting.
        Run(cycle, 86400);
        Assert.True(cycle.ChestReady);
    }

    [Fact]
    public void A_wait_that_ended_leaves_nothing_stored_behind()
    {
        var cycle = new DailyRewardCycle();
        cycle.Choose(Monday.AddHours(23));
        cycle.Store(preferences, clock);
        // One second past the hour ends the chest wait but leaves almost 24 hours of the reset, so
        // the second Store must drop the chest's two keys and keep the reset date.
        Run(cycle, 3601);

        cycle.Store(preferences, clock);

        Assert.False(preferences.HasKey(PreferenceKeys.DateDailyReward));
        Assert.False(preferences.HasKey(PreferenceKeys.TempsRestantDailyReward));
        Assert.True(preferences.HasKey(PreferenceKeys.DateDailyRewardTimeReset));
    }

    /// <summary>
    /// Splits the time into ticks of at most 60 seconds, the remainder last: 3599 becomes 59 ticks
    /// of 60 and one of 59. Zero or less does not tick at all.
    /// </summary>
    private static void Run(DailyRewardCycle cycle, float seconds)
    {
        // Big steps for long waits, as a game away in the background would be caught up.
        for (var left = seconds; left > 0; left -= 60)
        {
            cycle.Tick(Math.Min(left, 60));
        }
    }
}
