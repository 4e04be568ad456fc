/*
 * Fills the service with rivals by plain HTTP, without a game screen: an account first, then a
 * score and the cheat achievement under the same secret.
 */
using System.Buffers.Text;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;

namespace Halvex.Game.Tests.services.online;

/// <summary>Other players of the service, made by the test's own requests: each signs in and reports a score.</summary>
internal static class PlayersOnService
{
    public static async Task Add(Uri address, params (string Name, long Score)[] players)
    {
        foreach (var (name, score) in players)
        {
            using var http = new HttpClient { BaseAddress = address };
            // Fresh random bytes for each player make separate accounts, even for equal names. A
            // refused request throws, so a failed setup stops the test before its own checks.
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32)));
            (await http.PostAsJsonAsync("play/accounts", new { name })).EnsureSuccessStatusCode();
            (await http.PostAsJsonAsync("play/scores", new { score })).EnsureSuccessStatusCode();
            (await http.PostAsJsonAsync("play/achievements/achievement_cheater", new { steps = 0 })).EnsureSuccessStatusCode();
        }
    }
}
