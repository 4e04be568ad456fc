/*
 * Plays the desktop's notification service on a test bus, so that a test can see what the game
 * sent. StartAsync connects, registers the handler and only then takes the service name.
 * HandleMethodAsync answers each call by its member name and keeps notifications and closed ids in
 * queues that the test reads. The object owns its connection and closes it when disposed.
 */
using System.Collections.Concurrent;
using Halvex.App.Notifications;
using Tmds.DBus.Protocol;

namespace Halvex.App.Tests.Notifications;

/// <summary>A tiny notification server on a bus: it answers Notify with counting ids and records every call.</summary>
public sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    /// <summary>
    /// Interlocked.Increment returns the raised value, so the first notification gets id 41.
    /// </summary>
    private uint lastId = 40;

    private FakeNotificationServer(DBusConnection connection) => this.connection = connection;

    /// <summary>
    /// A concurrent queue, because calls may be handled on another thread while the test is
    /// reading.
    /// </summary>
    public ConcurrentQueue<(uint Id, string App, string Summary, string Body)> Notified { get; } = new();

    public ConcurrentQueue<uint> ClosedIds { get; } = new();

    public string Path => DbusNotificationPresenter.ServerPath;

    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection);
        connection.AddMethodHandler(server);
        // Taken last, so a client that finds the name also finds a handler ready to answer.
        await connection.RequestNameAsync(DbusNotificationPresenter.ServerName, RequestNameOptions.Default);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        switch (request.MemberAsString)
        {
            case "GetServerInformation":
            {
                // The signature promises four strings, and the writes below must match it in
                // number and order.
                using var writer = context.CreateReplyWriter("ssss");
                writer.WriteString("fake");
                writer.WriteString("tests");
                writer.WriteString("1.0");
                writer.WriteString("1.2");
                context.Reply(writer.CreateMessage());
                break;
            }

            case "Notify":
            {
                var reader = request.GetBodyReader();
                var app = reader.ReadString();
                // Fields can only be read in the order they were sent, so the replaced id and the
                // icon are read just to get past them. What follows the body is left unread.
                reader.ReadUInt32();
                reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                var id = Interlocked.Increment(ref lastId);
                // Recorded before the reply goes out, so the entry is there by the time the caller
                // learns its id.
                Notified.Enqueue((id, app, summary, body));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }

            case "CloseNotification":
            {
                ClosedIds.Enqueue(request.GetBodyReader().ReadUInt32());
                // No signature, since the reply to a close carries no values.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }

            default:
                // An error reply ends the caller's wait at once where silence would leave it
                // hanging.
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();
}
