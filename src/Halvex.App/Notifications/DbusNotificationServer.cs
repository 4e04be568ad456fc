using Tmds.DBus.Protocol;

namespace Halvex.App.Notifications;

/// <summary>The freedesktop notification server on a D-Bus bus; its address is read when the server is first looked for.</summary>
public sealed class DbusNotificationServer : IDesktopNotificationServer
{
    private readonly Func<string?> address;

    /// <summary>The server on the bus at <paramref name="address"/> (none when null).</summary>
    public DbusNotificationServer(string? address)
        : this(() => address)
    {
    }

    private DbusNotificationServer(Func<string?> address) => this.address = address;

    /// <summary>
    /// The server on the session bus. Finding the bus's address loads the bus library and may ask the X display,
    /// so it waits until a notification is first shown.
    /// </summary>
    public static DbusNotificationServer OnSessionBus() => new(static () => DBusAddress.Session);

    public async Task<INotificationPresenter?> TryConnectAsync(string appName, TimeSpan timeout) =>
        await DbusNotificationPresenter.TryConnectAsync(address(), appName, timeout).ConfigureAwait(false);
}
