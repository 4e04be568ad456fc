using Halvex.Engine;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Makes the notification service of a run (once, kept on the context) and puts its toast corner and pump on
/// a screen. A host or a test that registered its own <see cref="AndroidNotificationTool"/> keeps it.
/// </summary>
public static class DesktopNotifications
{
    public const string AppName = "Halvex";

    /// <summary>The tool of this run, making the service behind it on first use over the host's desktop server, if any.</summary>
    public static AndroidNotificationTool Tool(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Extras.Get<AndroidNotificationTool>() ?? Create(context, context.Extras.Get<IDesktopNotificationServer>());
    }

    /// <summary>
    /// Makes the service over the desktop's notification <paramref name="server"/> (null: none, toasts only),
    /// starts its timer and registers it, its toasts and its tool on the context.
    /// </summary>
    public static AndroidNotificationTool Create(EngineContext context, IDesktopNotificationServer? server)
    {
        ArgumentNullException.ThrowIfNull(context);
        var queue = new MainThreadQueue();
        var toasts = new ToastNotificationPresenter(queue);
        var presenter = new DesktopNotificationPresenter(toasts, queue, context.Log, server, AppName);
        var service = new ScheduledNotificationService(context.Clock, context.Preferences, presenter, queue, context.Log);
        service.StartTimer(TimeSpan.FromSeconds(1));
        var tool = new AndroidNotificationTool(service, context.Clock);
        context.Extras.Set(toasts);
        context.Extras.Set(service);
        context.Extras.Set<INotificationService>(service);
        context.Extras.Set(tool);
        return tool;
    }

    /// <summary>Adds the toast corner (drawn above everything before it) and the pump under <paramref name="canvas"/>.</summary>
    public static void Attach(SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var context = canvas.Scene?.Context ?? throw new InvalidOperationException("The canvas must be in a scene.");
        Tool(context);
        if (context.Extras.Get<ScheduledNotificationService>() is not { } service || context.Extras.Get<ToastNotificationPresenter>() is not { } toasts)
        {
            return;
        }

        var corner = UiFactory.Container(canvas, "Notifications");
        var toast = corner.Owner.AddComponent(new NotificationToast());
        corner.Owner.AddComponent(new NotificationPump(service, toasts, toast));
    }
}
