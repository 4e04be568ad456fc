using System.Text.Json;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Desktop update service: reads a small JSON release feed {"version": "1.2.0", "page": "https://…"}.
/// A newer version is offered; starting the update opens its release page in the browser, because the
/// game never downloads and runs code by itself. The player installs it, so no download completes here.
/// </summary>
public sealed class ReleaseFeedUpdateManager : IInAppUpdateManager
{
    private readonly Task<string> check;
    private readonly Version currentVersion;
    private readonly IPlatform platform;
    private bool published;
    private Uri? releasePage;

    public ReleaseFeedUpdateManager(Uri feed, string currentVersion, HttpClient http, IPlatform platform, AppUpdateType updateType = AppUpdateType.FLEXIBLE)
    {
        ArgumentNullException.ThrowIfNull(http);
        this.currentVersion = Version.TryParse(currentVersion, out var v) ? v : new Version(0, 0);
        this.platform = platform;
        UpdateType = updateType;
        check = http.GetStringAsync(feed);
    }

    public event Action<string>? UpdateAvailable;

    // The player installs from the release page, so no download ever runs or completes here.
    public event Action<long, long>? Downloading
    {
        add { }
        remove { }
    }

    public event Action? Downloaded
    {
        add { }
        remove { }
    }

    public event Action<string>? UpdateError;

    public AppUpdateType UpdateType { get; }

    /// <summary>True once the feed was read and its answer given.</summary>
    public bool CheckDone => published;

    public void Tick()
    {
        if (published || !check.IsCompleted)
        {
            return;
        }

        published = true;
        if (!check.IsCompletedSuccessfully)
        {
            UpdateError?.Invoke("Release feed unreachable: " + check.Exception?.GetBaseException().Message);
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(check.Result);
            var versionText = document.RootElement.GetProperty("version").GetString() ?? string.Empty;
            var pageText = document.RootElement.GetProperty("page").GetString() ?? string.Empty;
            if (!Version.TryParse(versionText, out var offered)
                || !Uri.TryCreate(pageText, UriKind.Absolute, out var page)
                || (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp))
            {
                UpdateError?.Invoke("Release feed has no valid version and page.");
                return;
            }

            if (offered > currentVersion)
            {
                releasePage = page;
                UpdateAvailable?.Invoke(versionText);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            UpdateError?.Invoke("Release feed unreadable: " + e.Message);
        }
    }

    public void StartUpdate()
    {
        if (releasePage is not null)
        {
            platform.OpenUrl(releasePage.AbsoluteUri);
        }
    }

    public void CompleteUpdate()
    {
    }
}
