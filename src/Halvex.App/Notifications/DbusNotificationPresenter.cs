/*
 * Sends desktop notifications by writing D-Bus method calls argument by argument and reading the
 * reply. TryConnectAsync is the way to an instance: it opens the connection, asks the notification
 * server for its name, and hands out the presenter only once an answer has come. From then on the
 * presenter owns the connection, which ShowAsync and CloseAsync share until Dispose closes it. The
 * number ShowAsync returns is the handle CloseAsync takes.
 */
using Tmds.DBus.Protocol;

namespace Halvex.App.Notifications;

/// <summary>Desktop notifications through the freedesktop notification server on a D-Bus session bus.</summary>
public sealed class DbusNotificationPresenter : INotificationPresenter, IDisposable
{
    /// <summary>
    /// Serves as both the bus name and the interface name in the call headers below.
    /// </summary>
    public const string ServerName = "org.freedesktop.Notifications";
    public const string ServerPath = "/org/freedesktop/Notifications";

    private readonly DBusConnection connection;
    private readonly string appName;

    private DbusNotificationPresenter(DBusConnection connection, string appName)
    {
        this.connection = connection;
        this.appName = appName;
    }

    /// <summary>
    /// Connects to the bus at <paramref name="address"/> and checks that a notification server answers there;
    /// null when there is no bus or no server, so the caller can fall back to something else.
    /// </summary>
    public static async Task<DbusNotificationPresenter?> TryConnectAsync(string? address, string appName, TimeSpan timeout)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        var connection = new DBusConnection(address);
        try
        {
            // One token covers both waits, so the timeout bounds them together: with 2 seconds, a
            // connect that takes 1.5 leaves 0.5 for the server's answer.
            using var cancel = new CancellationTokenSource(timeout);
            await connection.ConnectAsync().AsTask().WaitAsync(cancel.Token).ConfigureAwait(false);
            var presenter = new DbusNotificationPresenter(connection, appName);
            // A bus can run without a notification server, so connecting proves too little; the
            // name itself is dropped, as only its arrival matters.
            await presenter.ServerNameAsync().WaitAsync(cancel.Token).ConfigureAwait(false);
            return presenter;
        }
        catch (Exception)
        {
            // Any failure (no socket, refused, no server, bad address) means: no desktop notifications here.
            connection.Dispose();
            return null;
        }
    }

    /// <inheritdoc/>
    public Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        ArgumentNullException.ThrowIfNull(channel);
        using var writer = connection.GetMessageWriter();
        // The signature must match the writes below in order and type: susss is name, replaced id,
        // icon, title and text, then as the actions, a{sv} the hints and i the expiry. Change one
        // and the other has to follow.
        writer.WriteMethodCallHeader(ServerName, ServerPath, ServerName, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(appName);
        // Zero replaces no earlier notification, so each call shows a new one.
        writer.WriteUInt32(0);
        writer.WriteString("applications-games");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["urgency"] = VariantValue.Byte(channel.Importance == NotificationImportance.Low ? (byte)0 : (byte)1),
            ["category"] = VariantValue.String("x-halvex." + channel.Id),
        });
        // Minus one leaves the expiry time to the server.
        writer.WriteInt32(-1);
        return connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
    }

    /// <inheritdoc/>
    public Task CloseAsync(uint handle)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServerName, ServerPath, ServerName, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(handle);
        return connection.CallMethodAsync(writer.CreateMessage());
    }

    public void Dispose() => connection.Dispose();

    private Task<string> ServerNameAsync()
    {
        using var writer = connection.GetMessageWriter();
        // The call takes no arguments, hence the null signature; of the strings in the reply just
        // the first, the name, is read.
        writer.WriteMethodCallHeader(ServerName, ServerPath, ServerName, "GetServerInformation", null, MessageFlags.None);
        return connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadString(), null);
    }
}
