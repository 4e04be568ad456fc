using Halvex.Engine;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The thin layer the game's timers call to remind the player of something: build a notification, send it
/// on a channel, cancel it by identifier or cancel them all. It keeps no state of its own.
/// </summary>
public sealed class AndroidNotificationTool
{
    private readonly INotificationService service;
    private readonly IClock clock;

    public AndroidNotificationTool(INotificationService service, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(clock);
        this.service = service;
        this.clock = clock;
    }

    /// <summary>The tool of this run: the one registered on the context, else the desktop's, made on first use.</summary>
    public static AndroidNotificationTool For(EngineContext context) => DesktopNotifications.Tool(context);

    public void AddNotificationChannel(string identifier, string name, NotificationImportance importance, string description, bool vibration) =>
        service.RegisterChannel(new NotificationChannel(identifier, name, importance, description, vibration));

    /// <summary>Registers a channel with the game's fixed name, importance, description and vibration.</summary>
    public void AddGameChannel(string identifier) =>
        AddNotificationChannel(identifier, ConstantesGame.NOTIF_CHANNEL_NAME, NotificationImportance.High, ConstantesGame.NOTIF_CHANNEL_DESCRIPTION, vibration: true);

    /// <summary>
    /// Builds a notification due <paramref name="seconds"/> from now; sends nothing. A delay that is negative or
    /// not a number means now, one beyond the calendar means never (instead of an exception from a bad timer).
    /// </summary>
    public GameNotification AddNotification(string title, string text, double seconds, NotificationStyle style)
    {
        // Due at an instant, not a wall-clock time: a change of the local time (summer time) moves nothing.
        var now = clock.UtcNow;
        var delay = seconds > 0 ? seconds : 0;
        var fireTime = delay < (DateTime.MaxValue - now).TotalSeconds ? now.AddSeconds(delay) : DateTime.MaxValue;
        return new GameNotification(title ?? string.Empty, text ?? string.Empty, fireTime, style);
    }

    /// <summary>Schedules the notification on a channel and returns its identifier.</summary>
    public int SendNotification(GameNotification notification, string channelId) => service.Schedule(notification, channelId);

    /// <summary>Cancels the notification with that identifier, then every notification of the game.</summary>
    public void DeleteNotification(int identifier)
    {
        service.Cancel(identifier);
        service.CancelAll();
    }

    /// <summary>Cancels the notification with that identifier, taking it off the screen if it is shown.</summary>
    public void DeleteScheduledNotification(int identifier) => service.Cancel(identifier);

    /// <summary>Cancels every scheduled and shown notification of the game.</summary>
    public void DeleteAllNotif() => service.CancelAll();

    /// <summary>Takes every shown notification of the game off the screen.</summary>
    public void DeleteAllShownNotif() => service.CancelAllShown();
}
