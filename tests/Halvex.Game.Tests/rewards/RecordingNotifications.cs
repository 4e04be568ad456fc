/*
 * Logs notification calls in order so that tests can read them back. Cancelling adds to its own
 * list and leaves the entry in Scheduled.
 */
namespace Halvex.Game.Tests.rewards;

/// <summary>A notification service that keeps what was scheduled and cancelled.</summary>
internal sealed class RecordingNotifications : INotificationService
{
    public List<(int Id, GameNotification Notification, string Channel)> Scheduled { get; } = [];

    public List<int> Cancelled { get; } = [];

    public List<string> Channels { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel.Id);

    public int Schedule(GameNotification notification, string channelId)
    {
        // The first id is 100, the next 101; nothing here removes entries, so ids do not repeat.
        var id = 100 + Scheduled.Count;
        Scheduled.Add((id, notification, channelId));
        return id;
    }

    public void Cancel(int id) => Cancelled.Add(id);

    public void CancelAll()
    {
    }

    public void CancelAllShown()
    {
    }
}
