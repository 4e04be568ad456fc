using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvex.Game.Tests.quests;

/// <summary>
/// A promo service that misbehaves on purpose, on 127.0.0.1: it answers every request the same way, which
/// may be never, a closed connection, or a reply of its choosing.
/// </summary>
internal sealed class FakePromoServer : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<NetworkStream, CancellationToken, Task> answer;
    private readonly Task loop;

    private FakePromoServer(Func<NetworkStream, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string Template => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/promo/{{0}}";

    /// <summary>Reads the request and then holds the connection open without a word.</summary>
    public static FakePromoServer Silent() => new(async (stream, token) =>
    {
        await ReadRequest(stream, token);
        await Task.Delay(Timeout.Infinite, token);
    });

    /// <summary>Reads the request and closes the connection.</summary>
    public static FakePromoServer Dropping() => new(ReadRequest);

    /// <summary>Reads the request and replies with this status and body.</summary>
    public static FakePromoServer Replying(int status, string reason, string body) => new(async (stream, token) =>
    {
        await ReadRequest(stream, token);
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(bytes, token);
    });

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        try
        {
            await loop;
        }
        catch (OperationCanceledException)
        {
        }

        stop.Dispose();
    }

    private static async Task ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[4096];
        var seen = new StringBuilder();
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, token);
            if (read == 0)
            {
                return;
            }

            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        await answer(client.GetStream(), stop.Token);
                    }
                    catch (Exception e) when (e is OperationCanceledException or IOException)
                    {
                        // The test is over or the game gave up: nothing more to say.
                    }
                }
            });
        }
    }
}
