/*
 * Tests a daily reward panel inside a headless game run by RewardRig. Each test builds its panel
 * through Panel(), chooses a chest by a button click or by ChooseChest, then moves time with host
 * frames or the manual clock. The results are read back from what the rig shares with the panel:
 * the gem purse, the quest counter, the two panel flags, the stored preferences and the
 * notifications. The clock starts an hour before local midnight, so a short run or an advance
 * reaches the next day's chest.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class DailyRewardPanelTests : IDisposable
{
    // 23:00 local time, an hour before midnight, with the player two hours east of UTC.
    private readonly RewardRig rig = new(new DateTime(2026, 3, 2, 21, 0, 0, DateTimeKind.Utc));
    private readonly BigDoubleSO questGems = new("cumulMoneySpe");

    public DailyRewardPanelTests() => rig.Clock.LocalOffset = TimeSpan.FromHours(2);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The single kind has a threshold of 1, so it covers any draw from 0 to 1 and the random
    /// source cannot change the outcome. Each day's range has equal bounds, which fixes the
    /// amounts: 10 on the first day, 20 on the second, up to 70 on the seventh. A total therefore
    /// tells which days were paid: 30 means days one and two.
    /// </summary>
    private DailyRewardPanel Panel() => rig.DailyPanel(new DailyRewardIntSO
    {
        DrawPurcent = 1f,
        rewardTarget = rig.Gems,
        cumulQuest = new Economy.Tally(questGems),
        iconUIName = "IconGame",
        Palliers = [.. Enumerable.Range(1, 7).Select(day => new RewardRange(day * 10, day * 10))],
    });

    [Fact]
    public void A_reveal_cut_short_by_hiding_the_panel_still_unlocks_the_menu()
    {
        var panel = Panel();
        panel.chestRewards[1]._openButton.Click();
        Assert.False(rig.CanChangePanel.Value);

        // No frame runs after this call, so hiding the panel must itself end the reveal and
        // release both flags. If they stayed false, the player could neither leave nor close the
        // menu.
        panel.Owner.SetActive(false);

        Assert.True(rig.CanChangePanel.Value && rig.CanDisablePanel.Value);
        Assert.False(panel.chestRewards[1].IsOpen);
    }

    [Fact]
    public void A_chosen_chest_pays_its_day_holds_the_panel_for_the_reveal_and_refuses_a_second_chest()
    {
        var panel = Panel();

        panel.chestRewards[1]._openButton.Click();

        Assert.Equal((10.0, 10.0), ((double)rig.Gems.Value, (double)questGems.Value));
        Assert.True(panel.chestRewards[1].IsOpen);
        Assert.StartsWith("+10", panel.chestRewards[1].rewardTxt.Text, StringComparison.Ordinal);
        Assert.False(rig.CanChangePanel.Value || rig.CanDisablePanel.Value);
        Assert.Equal("Day 2", panel.currentDayTxt.Text);

        // This click falls within the reveal of the first chest. Gems staying at 10 below shows
        // that it paid nothing.
        panel.chestRewards[0]._openButton.Click();
        rig.Host.RunSeconds(DailyRewardPanel.RevealSeconds + 0.1);

        Assert.Equal(10.0, (double)rig.Gems.Value);
        Assert.False(panel.chestRewards[1].IsOpen);
        Assert.True(rig.CanChangePanel.Value && rig.CanDisablePanel.Value);
        // The hour left until local midnight, less the few seconds the reveal took on the host's
        // clock.
        Assert.Equal("00:59:56", panel.tempsRestantTxt.Text);
        Assert.False(panel.BadgeShown);
    }

    [Fact]
    public void The_next_chest_is_ready_after_midnight_and_its_badge_shows()
    {
        var panel = Panel();
        panel.ChooseChest(0);

        // Half-second frames carry the clock from 23:00 to just past midnight. The next choice
        // then pays the second day's 20 on top of the first 10.
        rig.Host.RunSeconds(3600.5, frameTime: 0.5f);

        Assert.True(panel.BadgeShown);
        Assert.Equal("Choose a chest", panel.tempsRestantTxt.Text);
        panel.ChooseChest(2);
        Assert.Equal(30.0, (double)rig.Gems.Value);
    }

    [Fact]
    public void Going_away_schedules_the_reminder_for_ten_tomorrow_and_a_chosen_chest_cancels_it()
    {
        var panel = Panel();
        panel.ChooseChest(0);

        rig.Host.Pause();
        rig.Host.RunFrames(1);

        var (id, notification, channel) = Assert.Single(rig.Notifications.Scheduled);
        // FireTime is in UTC, so the local offset is added back before comparing it with ten in
        // the morning. The chest was chosen at 23:00 on the 2nd, which puts the reminder on the
        // 3rd.
        Assert.Equal(new DateTime(2026, 3, 3, 10, 0, 0), notification.FireTime + rig.Clock.LocalOffset);
        Assert.Equal(ConstantesGame.NOTIF_DAILY_REWARD_ID, channel);
        Assert.Equal(id, rig.Preferences.GetInt(ConstantesGame.NOTIF_DAILY_REWARD_ID));
        Assert.Contains(ConstantesGame.NOTIF_DAILY_REWARD_ID, rig.Notifications.Channels);

        // Twelve hours from 23:00 gives 11:00 the next day, past both midnight and the reminder's
        // time, so a second chest can be chosen.
        rig.Clock.Advance(TimeSpan.FromHours(12));
        rig.Host.Resume();
        rig.Host.RunFrames(1);
        panel.ChooseChest(1);

        Assert.Equal([id], rig.Notifications.Cancelled);
        Assert.Equal(30.0, (double)rig.Gems.Value);
    }

    [Fact]
    public void A_chosen_chest_also_takes_a_reminder_already_shown_off_the_screen()
    {
        var presenter = new services.notifications.FakePresenter();
        using var service = new ScheduledNotificationService(rig.Clock, rig.Preferences, presenter, new MainThreadQueue(), new Engine.Services.MemoryLogConsole());
        // Takes the place of the recording tool set by RewardRig, so that the reminder goes
        // through a real scheduling service and ends at the fake presenter.
        rig.Host.Context.Extras.Set(new AndroidNotificationTool(service, rig.Clock));
        var panel = Panel();
        panel.ChooseChest(0);
        rig.Host.Pause();
        rig.Host.RunFrames(1);

        // Ten the next morning, the game still minimised: the reminder is on the desktop.
        rig.Clock.Advance(TimeSpan.FromHours(11));
        service.FireDue();
        // The shown id is recorded through the service's queue, so each pass drains it before
        // looking at the count. The wait gives up after ten seconds and fails the test.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            service.Queue.Drain();
            return service.ShownIds.Count == 1;
        }, TimeSpan.FromSeconds(10)));
        rig.Host.Resume();
        rig.Host.RunFrames(1);
        panel.ChooseChest(1);

        // The presenter's handles are looked up by notification title, and "Chest" is the title
        // RewardRig's texts give the daily reminder.
        Assert.Equal([presenter.HandleOf["Chest"]], presenter.Closed);
        Assert.Empty(service.ShownIds);
        Assert.Empty(service.ScheduledIds);
    }

    [Fact]
    public void Without_the_notification_option_nothing_is_scheduled_and_a_full_reset_forgets_the_timers()
    {
        var panel = Panel();
        panel.ChooseChest(0);
        rig.Notify.Value = false;
        // Both flags are set after the chest was chosen, so the quit has stored timers to forget
        // and a reminder it could have scheduled.
        rig.HasReset.Value = true;

        rig.Host.Quit();

        Assert.Empty(rig.Notifications.Scheduled);
        Assert.False(rig.Preferences.HasKey(PreferenceKeys.DateDailyReward));
        Assert.False(rig.Preferences.HasKey(PreferenceKeys.DateDailyRewardTimeReset));
        Assert.False(rig.Preferences.HasKey(PreferenceKeys.DailyRewardCurrentLvl));
    }
}
