/*
 * Wraps an HttpClient for the tests: each method sends one request to a play endpoint and returns
 * the status with the parsed JSON body. Refusals come back as ordinary results, so a test can
 * assert them; only the sign-in helper that returns an account id insists on success. The secret
 * set in the constructor goes with every request as a bearer token, so one instance acts as one
 * computer. Saves take their own path because they are sent as raw text, while the other bodies
 * are serialized objects.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Halvex.GameService.Tests.Play;

/// <summary>One computer talking to the play services with a secret of its own, as the game does.</summary>
internal sealed class PlayClient : IDisposable
{
    private readonly HttpClient http;

    public PlayClient(Uri address, string? secret = null)
    {
        // Without a given secret, 32 random bytes become 43 URL-safe characters without padding,
        // so two clients do not share an identity by accident.
        Secret = secret ?? Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        http = new HttpClient { BaseAddress = address };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Secret);
    }

    public string Secret { get; }

    public async Task<(HttpStatusCode Status, JsonElement Body)> SignIn(string name, bool keepName = false) => await Send(HttpMethod.Post, "play/accounts", new { name, keepName });

    /// <summary>
    /// Stops the test at once if signing in fails, rather than letting later calls fail for a less
    /// obvious reason.
    /// </summary>
    public async Task<string> SignedIn(string name)
    {
        var (status, body) = await SignIn(name);
        Assert.Equal(HttpStatusCode.OK, status);
        return body.GetProperty("account").GetString()!;
    }

    public Task<(HttpStatusCode Status, JsonElement Body)> MakeLinkCode() => Send(HttpMethod.Post, "play/link", null);

    public Task<(HttpStatusCode Status, JsonElement Body)> Redeem(string code) => Send(HttpMethod.Post, "play/link/redeem", new { code });

    public Task<(HttpStatusCode Status, JsonElement Body)> Forget() => Send(HttpMethod.Delete, "play/accounts/me", null);

    public Task<(HttpStatusCode Status, JsonElement Body)> Report(long score) => Send(HttpMethod.Post, "play/scores", new { score });

    public Task<(HttpStatusCode Status, JsonElement Body)> Board() => Send(HttpMethod.Get, "play/leaderboard", null);

    public Task<(HttpStatusCode Status, JsonElement Body)> Achievements() => Send(HttpMethod.Get, "play/achievements", null);

    public Task<(HttpStatusCode Status, JsonElement Body)> Advance(string id, long steps) => Send(HttpMethod.Post, "play/achievements/" + id, new { steps });

    public Task<(HttpStatusCode Status, JsonElement Body)> Latest() => Send(HttpMethod.Get, "play/saves/latest", null);

    public async Task<(HttpStatusCode Status, JsonElement Body)> Upload(string document, long baseVersion, string? uploadId = null, string computer = "Desk")
    {
        // Without an upload id each call is a new upload; pass the same id twice to repeat one.
        // The computer name is escaped so that a value such as "<script>" reaches the service as
        // one query value.
        var path = $"play/saves?baseVersion={baseVersion}&uploadId={uploadId ?? Guid.NewGuid().ToString("N")}&computer={Uri.EscapeDataString(computer)}";
        // The document is the body itself, not a field in a JSON object, so broken JSON can be
        // sent unchanged.
        using var content = new StringContent(document, Encoding.UTF8, "application/json");
        using var response = await http.PostAsync(path, content);
        return (response.StatusCode, await Body(response));
    }

    public void Dispose() => http.Dispose();

    private async Task<(HttpStatusCode Status, JsonElement Body)> Send(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, path);
        // A null body sends no content at all, not the JSON word null.
        if (body is not null)
        {
            request.Content = JsonContent.Create(body);
        }

        using var response = await http.SendAsync(request);
        return (response.StatusCode, await Body(response));
    }

    private static async Task<JsonElement> Body(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        // An empty answer, such as 204, gives a default element, on which GetProperty throws;
        // check the status first. Clone detaches the element from its document, so it can be
        // returned on its own.
        return text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone();
    }
}
