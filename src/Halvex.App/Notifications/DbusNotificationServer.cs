namespace Halvex.App.Notifications;

/// <summary>The freedesktop notification server on the D-Bus session bus at <paramref name="address"/> (none when null).</summary>
public sealed class DbusNotificationServer(string? address) : IDesktopNotificationServer
{
    public async Task<INotificationPresenter?> TryConnectAsync(string appName, TimeSpan timeout) =>
        await DbusNotificationPresenter.TryConnectAsync(address, appName, timeout).ConfigureAwait(false);
}
