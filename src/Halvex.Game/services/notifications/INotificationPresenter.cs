namespace Halvex;

/// <summary>Puts a due notification on the screen and takes it away; may be called from any thread.</summary>
public interface INotificationPresenter
{
    /// <summary>Shows a notification now; completes with the handle that closes it.</summary>
    Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style);

    /// <summary>Takes a shown notification away; an unknown or expired handle is ignored.</summary>
    Task CloseAsync(uint handle);
}
