/*
 * Takes one notification the whole way over a private D-Bus session bus: from the tool through the
 * scheduling service and the desktop presenter to a fake server, then back as a close request. The
 * order of the steps carries the test: the presenter connects only once the fake server is up, and
 * the notification falls due only when the manual clock is moved. Answers are applied when the
 * main-thread queue is drained, which the test has to do itself because no game frames run here.
 */
using Halvex.Game.Tests.terminal;

namespace Halvex.Game.Tests.services.notifications;

public class DbusNotificationTests
{
    [SkippableFact]
    public async Task A_notification_goes_to_the_desktop_server_and_is_closed_by_its_cancel()
    {
        Skip.If(PrivateSessionBus.DaemonPath is null, "dbus-daemon is not installed; the desktop path needs a session bus of its own.");
        using var bus = PrivateSessionBus.Start();

        // No server yet: the game falls back to its toasts.
        Assert.Null(await DbusNotificationPresenter.TryConnectAsync(bus.Address, DesktopNotifications.AppName, TimeSpan.FromSeconds(10)));

        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        var rig = new NotificationRig(new TestPreferences());
        var presenter = new DesktopNotificationPresenter(new ToastNotificationPresenter(rig.Queue), rig.Queue, rig.Log);
        // Awaited so that the connection attempt has ended before UsesDesktop is checked.
        await presenter.ConnectInBackground(bus.Address, DesktopNotifications.AppName);
        Assert.True(presenter.UsesDesktop);
        using var service = new ScheduledNotificationService(rig.Clock, rig.Preferences, presenter, rig.Queue, rig.Log);
        var tool = new AndroidNotificationTool(service, rig.Clock);
        tool.AddGameChannel(ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);

        var id = tool.SendNotification(tool.AddNotification("Batteries empty", "Come back to collect", 10, NotificationStyle.None), ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        rig.Clock.Advance(TimeSpan.FromSeconds(10));
        service.FireDue();
        await WaitFor(() =>
        {
            // The id enters ShownIds only when the queued answer runs, so each poll drains the
            // queue before looking.
            rig.Queue.Drain();
            return service.ShownIds.Contains(id);
        });

        var notified = Assert.Single(server.Notified);
        Assert.Equal((DesktopNotifications.AppName, "Batteries empty", "Come back to collect"), (notified.App, notified.Summary, notified.Body));

        // The service's id goes in here, while the server knows the notification by notified.Id;
        // the close is therefore matched on the server's number.
        tool.DeleteScheduledNotification(id);
        await WaitFor(() => server.ClosedIds.Contains(notified.Id));
        Assert.Empty(service.ShownIds);
    }

    // Waits without blocking the test's thread, which the bus connections made on it may need.
    private static async Task WaitFor(Func<bool> condition)
    {
        // At most 1000 polls of 10 ms, about ten seconds. The condition runs again in the
        // assertion, so it must bear repeated calls.
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            await Task.Delay(10);
        }

        Assert.True(condition(), "the bus never answered");
    }
}
