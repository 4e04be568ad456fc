/*
 * Checks when the updater looks for a release and what it does with the answer, without touching
 * the network. The first theory gives it unusable feed settings and expects no update manager. The
 * second puts a ReleaseFeedUpdateManager over a canned HTTP handler into the host's extras, loads
 * a scene with an AutoUpdater, and reads the outcome from the opened addresses and the logged
 * warnings.
 */
using System.Net;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.services;

public class AutoUpdaterTests
{
    /// <summary>
    /// Answers any request from memory: a null body becomes a 404, any other text a 200 with that
    /// text as content.
    /// </summary>
    private sealed class FeedHandler(string? body) : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Task.FromResult(body is null
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void Without_an_http_feed_no_update_is_looked_for(string? feed)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Settings = new MemorySettings().Set(AutoUpdater.FeedSetting, feed) });
        AutoUpdater updater = null!;
        host.LoadScene("update", s => updater = s.CreateObject("Update").AddComponent(new AutoUpdater()));

        host.RunFrames(3);

        Assert.Null(updater.UpdateManager);
        Assert.Empty(host.Platform.OpenedUrls);
    }

    /// <summary>
    /// The running version is 0.1.0, so 0.2.0 is offered and 0.1.0 is not. The 9.0.0 case is newer
    /// too, yet its page is not a web address, so it must end in a warning and no opened page.
    /// </summary>
    public static TheoryData<string, string?, bool, bool> Feeds => new()
    {
        { "a newer version opens its release page", """{"version": "0.2.0", "page": "https://example.org/halvex/0.2.0"}""", true, false },
        { "the same version offers nothing", """{"version": "0.1.0", "page": "https://example.org/halvex/0.1.0"}""", false, false },
        { "a page that is not a web address is refused", """{"version": "9.0.0", "page": "javascript:alert(1)"}""", false, true },
        { "a broken feed is reported", "{ nope", false, true },
        { "an unreachable feed is reported", null, false, true },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void A_release_feed_offers_newer_versions_only(string because, string? feed, bool opened, bool error)
    {
        using var host = new HeadlessHost();
        using var http = new HttpClient(new FeedHandler(feed));
        var manager = new ReleaseFeedUpdateManager(new Uri("https://example.org/feed.json"), "0.1.0", http, host.Platform);
        // The manager has to be in the extras before the scene loads, so that the updater finds it
        // there.
        host.Context.Extras.Set<IInAppUpdateManager>(manager);
        host.LoadScene("update", s => s.CreateObject("Update").AddComponent(new AutoUpdater()));

        // The check completes asynchronously, so frames run until it reports done, 600 at most.
        Assert.True(host.RunUntil(() => manager.CheckDone, maxFrames: 600), because);

        Assert.True(opened == (host.Platform.OpenedUrls.Count == 1), because);
        Assert.True(error == host.Log.MessagesOf(LogLevel.Warning).Any(), because);
    }
}
