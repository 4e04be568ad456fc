using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>
/// Runs the notification service's answers on the main thread each frame and checks for due notifications,
/// and shows its toasts on this screen while the screen lives.
/// </summary>
public sealed class NotificationPump(ScheduledNotificationService service, ToastNotificationPresenter toasts, NotificationToast toast) : Component
{
    protected override void OnEnable() => toasts.Toast = toast;

    protected override void Update()
    {
        service.FireDue();
        service.Queue.Drain();
    }

    protected override void OnDestroy()
    {
        if (toasts.Toast == toast)
        {
            toasts.Toast = null;
        }
    }

    protected override void OnApplicationQuit() => service.Dispose();
}
