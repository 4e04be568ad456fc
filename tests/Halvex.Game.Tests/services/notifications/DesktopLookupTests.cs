/*
 * Checks when the desktop presenter looks for a notification server and what it does with the
 * answer. CountingServer takes the place of the bus and hands back either a recording presenter or
 * null, so both the number of lookups and the route taken can be read afterwards. The queue is
 * drained before the log is read, so that work posted to it has run by then.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.services.notifications;

public class DesktopLookupTests
{
    private static readonly NotificationChannel Channel = new("offline", "Offline", NotificationImportance.Default, "", false);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_desktop_is_looked_for_once_with_the_first_notification(bool answers)
    {
        var desktop = new FakePresenter();
        var server = new CountingServer(answers ? desktop : null);
        var queue = new MainThreadQueue();
        var log = new MemoryLogConsole();
        using var presenter = new DesktopNotificationPresenter(new ToastNotificationPresenter(queue), queue, log, server, DesktopNotifications.AppName);

        // Gives a lookup started by the constructor time to show up; without the wait, a count of
        // zero would prove little.
        await Task.Delay(50);
        queue.Drain();
        Assert.Equal(0, server.Asked);
        Assert.Empty(log.Lines);

        var first = await presenter.ShowAsync("Batteries empty", "Come back", Channel, NotificationStyle.None);
        var second = await presenter.ShowAsync("Farm full", "Spend it", Channel, NotificationStyle.None);
        queue.Drain();

        Assert.Equal(1, server.Asked);
        Assert.Equal(answers, presenter.UsesDesktop);
        // The first title counts too: the notification that sets off the lookup must itself reach
        // the desktop. With no answer the desktop record stays empty, and the two handles compared
        // below come from the toasts.
        Assert.Equal(answers ? ["Batteries empty", "Farm full"] : [], desktop.Shown.Select(s => s.Title));
        Assert.NotEqual(first, second);
        // Two notifications but one matching line, so the outcome of the lookup is logged once
        // whether or not a server answered.
        Assert.Single(log.Lines, l => l.Message.Contains("notification server", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_a_server_the_toasts_are_announced_at_once()
    {
        var queue = new MainThreadQueue();
        var log = new MemoryLogConsole();
        using var presenter = new DesktopNotificationPresenter(new ToastNotificationPresenter(queue), queue, log, null, DesktopNotifications.AppName);

        // The lookup is asked for directly, so the log line must come without any notification
        // being sent.
        await presenter.LookForDesktop();
        queue.Drain();

        Assert.False(presenter.UsesDesktop);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("No desktop notification server", StringComparison.Ordinal));
    }

    private sealed class CountingServer(INotificationPresenter? answer) : IDesktopNotificationServer
    {
        private int asked;

        public int Asked => asked;

        public Task<INotificationPresenter?> TryConnectAsync(string appName, TimeSpan timeout)
        {
            // Atomic, so that lookups made from several threads at once would each be counted.
            Interlocked.Increment(ref asked);
            return Task.FromResult(answer);
        }
    }
}
