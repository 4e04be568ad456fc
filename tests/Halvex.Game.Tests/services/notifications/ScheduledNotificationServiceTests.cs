/*
 * Follows a scheduled notification through its life: waiting, due, being delivered, shown and
 * closed. The tests send through a NotificationRig, move its manual clock and compare the
 * service's ids with what the recording presenter received. Delivery runs on another thread and
 * its answer comes back through the queue, so a test either uses the rig's Advance, which waits
 * for the answers, or calls FireDue and drains later to see the state in between. Tests about a
 * second run of the game share one preference store between two rigs.
 */
using Halvex.Game.Tests.terminal;

namespace Halvex.Game.Tests.services.notifications;

public class ScheduledNotificationServiceTests
{
    [Fact]
    public void A_notification_fires_once_when_its_time_comes()
    {
        using var rig = new NotificationRig();
        var id = rig.Send(60, "Batteries empty", "Come back");

        // One second short of the 60, so the id must still be waiting.
        rig.Advance(59);
        Assert.Empty(rig.Presenter.Shown);
        Assert.Equal([id], rig.Service.ScheduledIds);

        rig.Advance(1);
        // An hour more gives a notification that was left scheduled the chance to fire again,
        // which Assert.Single would catch.
        rig.Advance(3600);
        var shown = Assert.Single(rig.Presenter.Shown);
        Assert.Equal(("Batteries empty", "Come back", ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID), (shown.Title, shown.Text, shown.Channel));
        Assert.Empty(rig.Service.ScheduledIds);
        Assert.Equal([id], rig.Service.ShownIds);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(double.NaN)]
    public void No_delay_fires_at_once(double seconds)
    {
        using var rig = new NotificationRig();

        rig.Send(seconds);
        // Advancing by zero leaves the clock where it was and only fires what is due, so zero,
        // negative and NaN delays must all yield a fire time no later than now.
        rig.Advance(0);

        Assert.Single(rig.Presenter.Shown);
    }

    [Fact]
    public void An_endless_delay_never_fires()
    {
        using var rig = new NotificationRig();

        var notification = rig.Tool.AddNotification("T", "X", double.PositiveInfinity, NotificationStyle.None);
        rig.Tool.SendNotification(notification, ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        // The infinite delay becomes DateTime.MaxValue instead of overflowing, so a clock moved on
        // by a hundred years of 365 days still falls short of it.
        rig.Advance(TimeSpan.FromDays(365 * 100).TotalSeconds);

        Assert.Equal(DateTime.MaxValue, notification.FireTime);
        Assert.Empty(rig.Presenter.Shown);
    }

    [Fact]
    public void The_fire_time_is_an_instant_that_a_change_of_local_time_does_not_move()
    {
        using var rig = new NotificationRig();

        var notification = rig.Tool.AddNotification("T", "X", 90.5, NotificationStyle.BigTextStyle);
        rig.Tool.SendNotification(notification, ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        // Only the offset changes, as at a switch to summer time, and UtcNow stays put; a fire
        // time held in local time would now be off.
        rig.Clock.LocalOffset = TimeSpan.FromHours(2);
        rig.Advance(90);
        var shownEarly = rig.Presenter.Shown.Count;
        rig.Advance(1);

        // The clock has moved 90 + 1 = 91 s and the delay was 90.5 s, so the fire time lies half a
        // second behind the clock.
        Assert.Equal(rig.Clock.UtcNow.AddSeconds(-0.5), notification.FireTime);
        Assert.Equal(NotificationStyle.BigTextStyle, notification.Style);
        Assert.Equal(0, shownEarly);
        Assert.Single(rig.Presenter.Shown);
    }

    /// <summary>
    /// The numbers are how often the first and second notification fire. "cancel shown" leaves both
    /// at 1, because nothing is on the screen yet and waiting notifications are not its concern.
    /// </summary>
    [Theory]
    [InlineData("cancel one", 0, 1)]
    [InlineData("cancel all", 0, 0)]
    [InlineData("cancel shown", 1, 1)]
    public void Cancelling_before_the_time_keeps_a_notification_from_firing(string how, int firstFires, int secondFires)
    {
        using var rig = new NotificationRig();
        var first = rig.Send(10, "first");
        rig.Send(20, "second");

        switch (how)
        {
            case "cancel one":
                rig.Tool.DeleteScheduledNotification(first);
                break;
            case "cancel all":
                rig.Tool.DeleteAllNotif();
                break;
            default:
                rig.Tool.DeleteAllShownNotif();
                break;
        }

        rig.Advance(30);
        Assert.Equal(firstFires, rig.Presenter.Shown.Count(s => s.Title == "first"));
        Assert.Equal(secondFires, rig.Presenter.Shown.Count(s => s.Title == "second"));
    }

    [Fact]
    public void Only_the_due_notifications_fire_and_the_later_ones_wait_for_their_time()
    {
        using var rig = new NotificationRig();
        rig.Send(10, "first");
        rig.Send(30, "late");
        rig.Send(5, "early");

        // The delays are 10, 30 and 5 s, sent out of order. At 10 s the 5 is overdue and the 10
        // exactly due, and both count; the titles are sorted because deliveries made together
        // finish in no fixed order.
        rig.Advance(10);
        Assert.Equal(["early", "first"], rig.Presenter.Shown.Select(s => s.Title).Order());

        rig.Advance(19);
        Assert.Equal(2, rig.Presenter.Shown.Count);

        rig.Advance(1);
        Assert.Equal(["early", "first", "late"], rig.Presenter.Shown.Select(s => s.Title).Order());
    }

    [Fact]
    public void Cancelling_a_shown_notification_takes_it_off_the_screen()
    {
        using var rig = new NotificationRig();
        var first = rig.Send(1, "first");
        var second = rig.Send(1, "second");
        rig.Advance(1);

        rig.Service.Cancel(first);
        // Closed holds the presenter's handles, not the service's ids, so the expected value is
        // looked up by title.
        Assert.Equal([rig.Presenter.HandleOf["first"]], rig.Presenter.Closed);
        Assert.Equal([second], rig.Service.ShownIds);

        // No notification here was sent under 12345, yet the second one is closed: the tool does
        // not need a matching id to clear what is shown.
        rig.Tool.DeleteNotification(12345);
        Assert.Equal([rig.Presenter.HandleOf["first"], rig.Presenter.HandleOf["second"]], rig.Presenter.Closed);
        Assert.Empty(rig.Service.ShownIds);
    }

    [Fact]
    public void A_notification_cancelled_while_the_desktop_is_answering_is_closed_when_the_answer_comes()
    {
        using var rig = new NotificationRig();
        // With Hold set, the presenter records the call but leaves its task unfinished, which lets
        // the cancel fall between the call and the answer.
        rig.Presenter.Hold = true;
        var id = rig.Send(1);
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        rig.Service.FireDue();
        rig.WaitFor(() => rig.Presenter.Shown.Count == 1);

        rig.Service.Cancel(id);
        // The service had no handle to close when Cancel ran. It learns 7 only now, so it must
        // have remembered the cancel and close 7 once the queue is drained.
        rig.Presenter.Answer(7);
        rig.WaitFor(() => rig.Presenter.Closed.Contains(7u));

        Assert.Empty(rig.Service.ShownIds);
    }

    [Fact]
    public void The_desktop_is_called_off_the_main_thread_and_its_answers_wait_for_the_main_thread()
    {
        using var rig = new NotificationRig();
        rig.Send(5);
        rig.Clock.Advance(TimeSpan.FromSeconds(5));
        var mainThread = Environment.CurrentManagedThreadId;

        rig.Service.FireDue();
        // Waits for the answer to be queued without draining it. The rig's WaitFor would drain,
        // and the moment when the desktop has answered but ShownIds is still empty would be lost.
        Assert.True(SpinWait.SpinUntil(() => !rig.Presenter.Shown.IsEmpty && rig.Queue.Count > 0, TimeSpan.FromSeconds(10)));

        var shown = Assert.Single(rig.Presenter.Shown);
        Assert.NotEqual(mainThread, shown.Thread);
        Assert.Empty(rig.Service.ShownIds);
        rig.Queue.Drain();
        Assert.Single(rig.Service.ShownIds);
    }

    [Fact]
    public void The_background_timer_fires_while_no_frame_runs()
    {
        using var rig = new NotificationRig();
        rig.Send(5);
        rig.Clock.Advance(TimeSpan.FromSeconds(5));

        // The manual clock already stands at the fire time and FireDue is not called here, so only
        // a tick of this real 10 ms timer can deliver.
        rig.Service.StartTimer(TimeSpan.FromMilliseconds(10));

        SpinUntil(() => !rig.Presenter.Shown.IsEmpty);
    }

    [Fact]
    public void Identifiers_keep_counting_across_runs_and_two_pauses_give_two_notifications()
    {
        var preferences = new TestPreferences();
        int first;
        int second;
        // The inner rig is disposed before the next one starts, as when the game is closed; only
        // the preferences pass from one to the other.
        using (var rig = new NotificationRig(preferences))
        {
            first = rig.Send(100);
            second = rig.Send(100);
            preferences.SetInt(ConstantesGame.NOTIF_OFFLINE_ID, second);
            Assert.Equal(2, rig.Service.ScheduledIds.Count);
        }

        using var next = new NotificationRig(preferences);
        var third = next.Send(100);

        Assert.NotEqual(first, second);
        Assert.True(third > second, "an identifier kept from the last run must not name a new notification");
        // This cancels the id saved by the first run. Had numbering started afresh, it could have
        // hit the new notification; instead the third remains, and the two from the first run were
        // not carried over.
        next.Tool.DeleteScheduledNotification(preferences.GetInt(ConstantesGame.NOTIF_OFFLINE_ID));
        Assert.Equal([third], next.Service.ScheduledIds);
    }

    [Fact]
    public void Notifications_left_on_the_desktop_by_the_last_run_are_closed_by_the_next_cancel()
    {
        var preferences = new TestPreferences();
        using (var rig = new NotificationRig(preferences))
        {
            rig.Send(0);
            rig.Send(0);
            rig.Advance(0);
        }

        using var next = new NotificationRig(preferences);
        next.Tool.DeleteAllNotif();

        // The first rig's presenter numbers its handles from 101. The new presenter has shown
        // nothing, so 101 and 102 can only have come from the shared preferences.
        Assert.Equal([101u, 102u], next.Presenter.Closed.Order());
        Assert.Equal(string.Empty, preferences.GetString(ScheduledNotificationService.ShownPreference));
    }

    [Fact]
    public void A_failed_delivery_is_logged_and_forgotten()
    {
        using var rig = new NotificationRig();
        // Shares the rig's clock, queue and log, so the rig's WaitFor also runs this service's
        // answers.
        var failing = new ScheduledNotificationService(rig.Clock, rig.Preferences, new FailingPresenter(), rig.Queue, rig.Log);
        // Scheduled straight on the service, under a channel nobody registered. That is logged but
        // does not stop the delivery, which then fails in the presenter, so both messages are
        // expected.
        failing.Schedule(new GameNotification("T", "X", rig.Clock.UtcNow, NotificationStyle.None), "unknown channel");

        failing.FireDue();
        rig.WaitFor(() => rig.Log.Lines.Any(l => l.Message.Contains("could not be shown", StringComparison.Ordinal)));

        Assert.Empty(failing.ShownIds);
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("unregistered channel", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the rig's WaitFor it leaves the queue alone, so no answer runs on the test's thread
    /// while it waits.
    /// </summary>
    private static void SpinUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)), "the condition never held");

    private sealed class FailingPresenter : INotificationPresenter
    {
        /// <summary>
        /// Fails through the returned task rather than by throwing at the call, as an asynchronous
        /// call to a lost server would.
        /// </summary>
        public Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style) =>
            Task.FromException<uint>(new InvalidOperationException("the server went away"));

        public Task CloseAsync(uint handle) => Task.CompletedTask;
    }
}
