using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Desktop notifications when a notification server answers on the session bus, in-game toasts otherwise.
/// The bus is looked for in the background at start; until it answers, and whenever a call to it fails,
/// the toast shows the notification, so the player is told in any case.
/// </summary>
public sealed class DesktopNotificationPresenter : INotificationPresenter, IDisposable
{
    // Handles of toasts shown in place of the desktop are kept apart from the server's.
    private const uint ToastFlag = 0x8000_0000;

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    private readonly ToastNotificationPresenter toasts;
    private readonly MainThreadQueue queue;
    private readonly ILogConsole log;
    private volatile INotificationPresenter? desktop;

    public DesktopNotificationPresenter(ToastNotificationPresenter toasts, MainThreadQueue queue, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(toasts);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(log);
        this.toasts = toasts;
        this.queue = queue;
        this.log = log;
    }

    /// <summary>True once the desktop's notification server answered.</summary>
    public bool UsesDesktop => desktop is not null;

    /// <summary>Looks for the desktop's notification server (none: toasts only) without waiting for it; the answer is logged on the main thread.</summary>
    public Task ConnectInBackground(IDesktopNotificationServer? server, string appName) => Task.Run(async () =>
    {
        var found = server is null ? null : await server.TryConnectAsync(appName, TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        desktop = found;
        queue.Post(() => log.Info(found is null
            ? "No desktop notification server on the session bus; notifications show inside the game."
            : "Notifications go to the desktop's notification server."));
    });

    /// <inheritdoc/>
    public async Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        if (desktop is { } bus)
        {
            try
            {
                // A server that hangs must not keep the notification from the player.
                return (await bus.ShowAsync(title, text, channel, style).WaitAsync(AnswerTimeout).ConfigureAwait(false)) & ~ToastFlag;
            }
            catch (Exception e)
            {
                queue.Post(() => log.Warning($"The desktop did not take a notification ({e.Message}); it shows inside the game."));
            }
        }

        return (await toasts.ShowAsync(title, text, channel, style).ConfigureAwait(false)) | ToastFlag;
    }

    /// <inheritdoc/>
    public Task CloseAsync(uint handle) =>
        (handle & ToastFlag) != 0 || desktop is not { } bus ? toasts.CloseAsync(handle & ~ToastFlag) : bus.CloseAsync(handle);

    public void Dispose() => (desktop as IDisposable)?.Dispose();
}
