using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Desktop notifications when a notification server answers on the session bus, in-game toasts otherwise.
/// The bus is looked for with the first notification, so a run that shows none never loads the bus's code;
/// when none answers, and whenever a call to it fails, the toast shows the notification, so the player is told in any case.
/// </summary>
public sealed class DesktopNotificationPresenter : INotificationPresenter, IDisposable
{
    // Handles of toasts shown in place of the desktop are kept apart from the server's.
    private const uint ToastFlag = 0x8000_0000;

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    private readonly ToastNotificationPresenter toasts;
    private readonly MainThreadQueue queue;
    private readonly ILogConsole log;
    private readonly Lazy<Task> lookup;
    private volatile INotificationPresenter? desktop;

    /// <param name="toasts">Shows what the desktop does not.</param>
    /// <param name="queue">Where the log lines of worker threads go to the main thread.</param>
    /// <param name="log">Where the answer of the desktop and its failures are told.</param>
    /// <param name="server">The desktop's notification server; null when there is none (toasts only, logged at once).</param>
    /// <param name="appName">The name the desktop shows notifications under.</param>
    public DesktopNotificationPresenter(ToastNotificationPresenter toasts, MainThreadQueue queue, ILogConsole log, IDesktopNotificationServer? server, string appName)
    {
        ArgumentNullException.ThrowIfNull(toasts);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(log);
        this.toasts = toasts;
        this.queue = queue;
        this.log = log;
        lookup = new Lazy<Task>(() => Task.Run(() => Connect(server, appName)));
        if (server is null)
        {
            _ = LookForDesktop();
        }
    }

    /// <summary>True once the desktop's notification server answered.</summary>
    public bool UsesDesktop => desktop is not null;

    /// <summary>Looks for the desktop's notification server on a worker thread, once; the answer is logged on the main thread.</summary>
    public Task LookForDesktop() => lookup.Value;

    /// <inheritdoc/>
    public async Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        await LookForDesktop().ConfigureAwait(false);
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

    private async Task Connect(IDesktopNotificationServer? server, string appName)
    {
        var found = server is null ? null : await server.TryConnectAsync(appName, TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        desktop = found;
        queue.Post(() => log.Info(found is null
            ? "No desktop notification server on the session bus; notifications show inside the game."
            : "Notifications go to the desktop's notification server."));
    }
}
