namespace Halvex;

/// <summary>Shows due notifications as toasts in a corner of the game window, when no desktop notifications are at hand.</summary>
public sealed class ToastNotificationPresenter(MainThreadQueue queue) : INotificationPresenter
{
    private int lastHandle;

    /// <summary>The toast corner of the screen shown now; notifications due while there is none are not shown.</summary>
    public NotificationToast? Toast { get; set; }

    /// <inheritdoc/>
    public Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        var handle = unchecked((uint)Interlocked.Increment(ref lastHandle));
        queue.Post(() => Toast?.Show(handle, title, text));
        return Task.FromResult(handle);
    }

    /// <inheritdoc/>
    public Task CloseAsync(uint handle)
    {
        queue.Post(() => Toast?.Close(handle));
        return Task.CompletedTask;
    }
}
