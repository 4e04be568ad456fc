using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Halvex.Services.Bugs;

/// <summary>
/// Files one issue with the tracker's create-an-issue request, through the shared web client, which is only
/// asked for when a report is sent: a game that never sends one never loads the network stack.
/// </summary>
public sealed class IssueTrackerClient
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    public static string BodyOf(SendParam issue) => JsonSerializer.Serialize(issue, Compact);

    public async Task<IssueAnswer> SendAsync(BugTrackerSettings settings, SendParam issue)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!settings.CanSend)
        {
            return new IssueAnswer(0, settings.Problem ?? "reports are switched off");
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, settings.IssuesAddress);
        request.Headers.TryAddWithoutValidation("Authorization", "token " + settings.Token);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/vnd.github.v3+json"));
        request.Headers.UserAgent.Add(new ProductInfoHeaderValue("Halvex", "1"));
        request.Content = new StringContent(BodyOf(issue), Encoding.UTF8, "application/json");
        try
        {
            using var response = await SharedWebClient.Instance.SendAsync(request).ConfigureAwait(false);
            return new IssueAnswer((int)response.StatusCode, response.IsSuccessStatusCode ? string.Empty : TrackerText.Clean(response.ReasonPhrase, settings.Token));
        }
        catch (HttpRequestException e)
        {
            return new IssueAnswer((int?)e.StatusCode ?? 0, TrackerText.Clean(e.Message, settings.Token));
        }
        catch (TaskCanceledException)
        {
            return new IssueAnswer(0, "no answer in time");
        }
    }
}
