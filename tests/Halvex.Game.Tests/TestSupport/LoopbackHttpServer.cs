using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// An HTTP server on 127.0.0.1 for web tests: it records each request (method, path, headers, body) and answers
/// every one the same way: with the status the test sets, with a reply of its choosing, by closing the
/// connection, or never.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable, IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<NetworkStream, CancellationToken, Task> answer;
    private readonly Task serving;
    private bool disposed;

    /// <summary>Answers with <see cref="Status"/> and an empty JSON object.</summary>
    public LoopbackHttpServer(int status)
        : this(null)
    {
        Status = status;
    }

    private LoopbackHttpServer(Func<NetworkStream, CancellationToken, Task>? answer)
    {
        this.answer = answer ?? ((stream, token) => Reply(stream, Status, "Answer", "{}", token));
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>The promo service's address template on this server.</summary>
    public string Template => Address + "/promo/{0}";

    public int Status { get; set; }

    public List<RecordedRequest> Requests { get; } = [];

    /// <summary>Reads the request and then holds the connection open without a word.</summary>
    public static LoopbackHttpServer Silent() => new((_, token) => Task.Delay(Timeout.Infinite, token));

    /// <summary>Reads the request and closes the connection.</summary>
    public static LoopbackHttpServer Dropping() => new((_, _) => Task.CompletedTask);

    /// <summary>Reads the request and replies with this status, reason and body.</summary>
    public static LoopbackHttpServer Replying(int status, string reason, string body) =>
        new((stream, token) => Reply(stream, status, reason, body, token));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    private static async Task Reply(NetworkStream stream, int status, string reason, string body, CancellationToken token)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status.ToString(CultureInfo.InvariantCulture)} {reason}\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token).ConfigureAwait(false);
        await stream.WriteAsync(bytes, token).ConfigureAwait(false);
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Each connection on its own, so one held open never keeps the next waiting.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        await RecordAsync(stream).ConfigureAwait(false);
                        await answer(stream, stop.Token).ConfigureAwait(false);
                    }
                    catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
                    {
                        // The test is over or the client gave up: nothing more to say.
                    }
                }
            });
        }
    }

    private async Task RecordAsync(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.UTF8, false, 1024, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync().ConfigureAwait(false) ?? string.Empty;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string? line;
        while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync().ConfigureAwait(false)))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0)
            {
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }

        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        var body = new char[length];
        var read = 0;
        while (read < length)
        {
            var n = await reader.ReadAsync(body.AsMemory(read)).ConfigureAwait(false);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        var parts = requestLine.Split(' ');
        lock (Requests)
        {
            Requests.Add(new RecordedRequest(parts[0], parts.Length > 1 ? parts[1] : string.Empty, headers, new string(body, 0, read)));
        }
    }
}

/// <summary>One request the loopback server received.</summary>
public sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
