/*
 * Follows one scheduled notification from AndroidNotificationTool over a real D-Bus session bus to
 * a FakeNotificationServer, and then cancels it. The bus belongs to the test alone and the clock
 * is moved by hand, so no notification reaches the user's desktop and the delay is not really
 * waited for. Answers from the bus come back through the MainThreadQueue, which the test has to
 * drain itself.
 */
using Halvex.App.Notifications;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.App.Tests.Notifications;

public class DbusNotificationTests
{
    [SkippableFact]
    public async Task A_notification_goes_to_the_desktop_server_and_is_closed_by_its_cancel()
    {
        Skip.If(PrivateSessionBus.DaemonPath is null, "dbus-daemon is not installed; the desktop path needs a session bus of its own.");
        using var bus = PrivateSessionBus.Start();

        // No server yet: the game falls back to its toasts.
        var desktop = new DbusNotificationServer(bus.Address);
        // Has to run before the fake server starts, since null here stands for a bus on which no
        // server answers.
        Assert.Null(await desktop.TryConnectAsync(DesktopNotifications.AppName, TimeSpan.FromSeconds(10)));

        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        using var data = new TempFolder();
        var queue = new MainThreadQueue();
        var log = new MemoryLogConsole();
        var clock = new ManualClock(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));
        var presenter = new DesktopNotificationPresenter(new ToastNotificationPresenter(queue), queue, log, desktop, DesktopNotifications.AppName);
        await presenter.LookForDesktop();
        Assert.True(presenter.UsesDesktop);
        using var service = new ScheduledNotificationService(clock, new PreferenceStore(data.Path, log, clock), presenter, queue, log);
        var tool = new AndroidNotificationTool(service, clock);
        tool.AddGameChannel(ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);

        var id = tool.SendNotification(tool.AddNotification("Batteries empty", "Come back to collect", 10, NotificationStyle.None), ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        // Matches the delay of 10 given to AddNotification, so the notification is due exactly
        // when FireDue runs.
        clock.Advance(TimeSpan.FromSeconds(10));
        service.FireDue();
        await WaitFor(() =>
        {
            // Draining belongs inside the condition, because the answer may be queued at any
            // moment during the wait.
            queue.Drain();
            return service.ShownIds.Contains(id);
        });

        var notified = Assert.Single(server.Notified);
        Assert.Equal((DesktopNotifications.AppName, "Batteries empty", "Come back to collect"), (notified.App, notified.Summary, notified.Body));

        tool.DeleteScheduledNotification(id);
        // The server is asked to close its own id, taken from the recorded call, not the id the
        // tool returned.
        await WaitFor(() => server.ClosedIds.Contains(notified.Id));
        Assert.Empty(service.ShownIds);
    }

    // Waits without blocking the test's thread, which the bus connections made on it may need.
    private static async Task WaitFor(Func<bool> condition)
    {
        // Up to 1000 waits of 10 ms, so at least ten seconds pass before the test gives up.
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            await Task.Delay(10);
        }

        Assert.True(condition(), "the bus never answered");
    }
}
