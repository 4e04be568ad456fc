using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>
/// Offers an update while shown: an available update is started, a downloaded one completed. The
/// service comes from the host, or from the release feed set as "update.feed"; without either it does nothing.
/// </summary>
public sealed class AutoUpdater : Component
{
    public const string FeedSetting = "update.feed";

    private IInAppUpdateManager? _updateManager;

    /// <summary>The update service in use; null when no feed is set.</summary>
    public IInAppUpdateManager? UpdateManager => _updateManager;

    protected override void Awake()
    {
        _updateManager = Context.Extras.Get<IInAppUpdateManager>() ?? CreateFromSettings();
    }

    protected override void OnEnable()
    {
        if (_updateManager is null)
        {
            return;
        }

        _updateManager.UpdateAvailable += OnUpdateAvailable;
        _updateManager.Downloaded += OnDownloaded;
        _updateManager.UpdateError += OnError;
    }

    protected override void OnDisable()
    {
        if (_updateManager is null)
        {
            return;
        }

        _updateManager.UpdateAvailable -= OnUpdateAvailable;
        _updateManager.Downloaded -= OnDownloaded;
        _updateManager.UpdateError -= OnError;
    }

    protected override void Update() => _updateManager?.Tick();

    private ReleaseFeedUpdateManager? CreateFromSettings()
    {
        var feed = Context.Settings.Get(FeedSetting);
        if (string.IsNullOrWhiteSpace(feed))
        {
            return null;
        }

        if (!Uri.TryCreate(feed, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Context.Log.Warning("Setting " + FeedSetting + " is not an http(s) address; no update check.");
            return null;
        }

        return FeedManager(uri);
    }

    // A method of its own, so a run without a feed never loads the web client.
    private ReleaseFeedUpdateManager FeedManager(Uri feed) => new(feed, Context.Platform.Version, SharedWebClient.Instance, Context.Platform);

    private void OnUpdateAvailable(string version)
    {
        Context.Log.Info("Update available: " + version);
        _updateManager?.StartUpdate();
    }

    private void OnDownloaded() => _updateManager?.CompleteUpdate();

    private void OnError(string message) => Context.Log.Warning(message);
}
