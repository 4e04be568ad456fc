namespace Halvex;

/// <summary>The local notification service of the machine: channels, scheduling, cancelling.</summary>
public interface INotificationService
{
    /// <summary>Registers a channel; registering an existing identifier again replaces it harmlessly.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel; returns its identifier.</summary>
    int Schedule(GameNotification notification, string channelId);

    /// <summary>Cancels one notification: it will not fire, and it leaves the screen if it is shown.</summary>
    void Cancel(int id);

    /// <summary>Cancels every scheduled and shown notification of the game.</summary>
    void CancelAll();

    /// <summary>Takes every shown notification of the game off the screen; scheduled ones stay.</summary>
    void CancelAllShown();
}
