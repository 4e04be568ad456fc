using Halvex.Engine.Services;
using Halvex.Game.Tests.terminal;

namespace Halvex.Game.Tests.services.notifications;

/// <summary>A notification service on a manual clock and in-memory preferences, with a recording presenter.</summary>
public sealed class NotificationRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    public NotificationRig(IPreferenceStore? preferences = null)
    {
        Preferences = preferences ?? new TestPreferences();
        Service = new ScheduledNotificationService(Clock, Preferences, Presenter, Queue, Log);
        Tool = new AndroidNotificationTool(Service, Clock);
        Tool.AddGameChannel(ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
    }

    public ManualClock Clock { get; } = new(Start, TimeSpan.FromHours(1));

    public IPreferenceStore Preferences { get; }

    public FakePresenter Presenter { get; } = new();

    public MainThreadQueue Queue { get; } = new();

    public MemoryLogConsole Log { get; } = new();

    public ScheduledNotificationService Service { get; }

    public AndroidNotificationTool Tool { get; }

    public int Send(double seconds, string title = "Title", string text = "Text") =>
        Tool.SendNotification(Tool.AddNotification(title, text, seconds, NotificationStyle.None), ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);

    /// <summary>Moves the clock, fires what is due and runs the answers on this thread, as frames of the game would.</summary>
    public void Advance(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Service.FireDue();
        WaitFor(() => Service.DeliveringCount == 0);
    }

    /// <summary>Runs the answers that arrived until <paramref name="condition"/> holds (at most 10 s).</summary>
    public void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Queue.Drain();
        return condition();
    }, TimeSpan.FromSeconds(10)), "the condition never held");

    public void Dispose() => Service.Dispose();
}
