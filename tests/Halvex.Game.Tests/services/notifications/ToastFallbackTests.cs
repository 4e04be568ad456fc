/*
 * Covers the toasts that the game draws on its own canvas when no desktop server answers. The
 * first test takes the whole path, from a presenter created without a server through the tool to
 * the toast component in the scene, and runs frames until the worker thread's result is in. The
 * second calls the component directly, so it can read the list at once.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;

namespace Halvex.Game.Tests.services.notifications;

public class ToastFallbackTests
{
    [Fact]
    public void Without_a_session_bus_notifications_show_as_toasts_in_the_game()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Configure = c => DesktopNotifications.Create(c, server: null) });
        host.LoadScene("Game", scene => DesktopNotifications.Attach(UiFactory.Canvas(scene).Owner));
        // Waits until the lookup has ended, so that the notification below already meets the toast
        // fallback.
        RunUntil(host, () => host.Log.Lines.Any(l => l.Message.StartsWith("No desktop notification server", StringComparison.Ordinal)));

        var tool = AndroidNotificationTool.For(host.Context);
        tool.AddGameChannel(ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        var id = tool.SendNotification(tool.AddNotification("Batteries empty", "Come back", 30, NotificationStyle.None), ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        var toast = host.Scene.Root.GetComponentInChildren<NotificationToast>()!;

        // The 30 s have not passed yet, so frames alone must bring up nothing.
        host.RunFrames(2);
        Assert.Empty(toast.Shown);
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        RunUntil(host, () => toast.Shown.Count == 1);
        Assert.Equal(("Batteries empty", "Come back"), (toast.Shown[0].Title, toast.Shown[0].Text));

        // The desktop layer takes the toast away on its worker thread, like it shows it.
        tool.DeleteScheduledNotification(id);
        RunUntil(host, () => toast.Shown.Count == 0);
    }

    // The desktop is called on a worker thread: frames run, a millisecond apart, until its answer is in.
    private static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        // The limit is real time, since the host's own clock moves only as the test drives it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        Assert.True(condition(), "the notification never arrived");
    }

    [Fact]
    public void Toasts_stack_up_to_three_and_fade_away_on_their_own()
    {
        using var host = new HeadlessHost();
        NotificationToast toast = null!;
        host.LoadScene("Game", scene => toast = UiFactory.Container(UiFactory.Canvas(scene).Owner, "Corner").Owner.AddComponent(new NotificationToast()));

        // Four toasts for three places: handle 1, the oldest, gives way and 2, 3 and 4 stay in
        // order.
        for (uint i = 1; i <= 4; i++)
        {
            toast.Show(i, "Title " + i, "Text");
        }

        Assert.Equal([2u, 3u, 4u], toast.Shown.Select(s => s.Handle));
        // A tenth of a second past the display time, so that the last toasts have run out too.
        host.RunSeconds(toast.Seconds + 0.1);
        Assert.Empty(toast.Shown);
    }
}
