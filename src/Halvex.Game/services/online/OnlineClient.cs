using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Halvex.Services.Online;

/// <summary>
/// The requests of the game's service. Never throws for the network: every failure is a reply with status 0; each
/// request has its own time limit, and an answer larger than a few saves is refused rather than held in memory.
/// </summary>
public sealed class OnlineClient(Uri address, TimeSpan timeout)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public Uri Address { get; } = address;

    /// <summary>Signs in under <paramref name="name"/>; with <paramref name="keepName"/> an existing account keeps the name it has.</summary>
    public Task<OnlineReply> SignIn(string secret, string name, bool keepName) => Send(HttpMethod.Post, "play/accounts", secret, Json(new { name, keepName }));

    public Task<OnlineReply> MakeLinkCode(string secret) => Send(HttpMethod.Post, "play/link", secret, null);

    public Task<OnlineReply> Redeem(string secret, string code) => Send(HttpMethod.Post, "play/link/redeem", secret, Json(new { code }));

    public Task<OnlineReply> Forget(string secret) => Send(HttpMethod.Delete, "play/accounts/me", secret, null);

    public Task<OnlineReply> ReportScore(string secret, long score) => Send(HttpMethod.Post, "play/scores", secret, Json(new { score }));

    public Task<OnlineReply> Advance(string secret, string achievement, long steps) =>
        Send(HttpMethod.Post, "play/achievements/" + Uri.EscapeDataString(achievement), secret, Json(new { steps }));

    public Task<OnlineReply> Board(string secret) => Send(HttpMethod.Get, "play/leaderboard", secret, null);

    public Task<OnlineReply> Achievements(string secret) => Send(HttpMethod.Get, "play/achievements", secret, null);

    public Task<OnlineReply> LatestSave(string secret) => Send(HttpMethod.Get, "play/saves/latest", secret, null);

    public Task<OnlineReply> Upload(string secret, string document, long baseVersion, string uploadId, string computer) =>
        Send(HttpMethod.Post, $"play/saves?baseVersion={baseVersion}&uploadId={uploadId}&computer={Uri.EscapeDataString(computer)}", secret,
            new StringContent(document, Encoding.UTF8, "application/json"));

    private static StringContent Json(object body) => new(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");

    private async Task<OnlineReply> Send(HttpMethod method, string path, string secret, HttpContent? content)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, path)) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", secret);
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.Shared.SendAsync(request, limit.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return new OnlineReply((int)response.StatusCode, Parse(text));
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException or InvalidOperationException)
        {
            return new OnlineReply(0, null);
        }
    }

    private static JsonElement? Parse(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // One client for the process, made with the first request; each request has its own time limit.
    private static class Client
    {
        public static readonly HttpClient Shared = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = 16 << 20 };
    }
}
