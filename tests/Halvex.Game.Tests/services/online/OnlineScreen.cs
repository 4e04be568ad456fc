using System.Diagnostics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.Services.Online;

namespace Halvex.Game.Tests.services.online;

/// <summary>The game screen of one computer (a data folder of its own) pointed at the game's service, as a player runs it.</summary>
internal sealed class OnlineScreen : IDisposable
{
    // Answers come over a real socket: frames run until they are in, within this much real time.
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(30);

    public OnlineScreen(string address, string nickname, string? dataDirectory = null)
    {
        var settings = new MemorySettings().Set(OnlineSettings.UrlSetting, address);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
            Settings = settings,
            DataDirectory = dataDirectory,
        });
        Session = GameSession.For(Host.Context);
        Session.Content.GameStates.Pseudo.Choose(nickname);
        Host.LoadGameScreen();
        Host.RunUntilLoaded();
    }

    public HeadlessHost Host { get; }

    public GameSession Session { get; }

    public OnlinePlay Online => Session.Online!;

    public PlayScreens PlayScreens => Host.Scene.Root.GetComponentInChildren<PlayScreens>()!;

    public OnlineWindow Window => Host.Scene.Root.GetComponentInChildren<OnlineWindow>(includeInactive: true)!;

    public PopUpManager Popups => PopUpManager.Instance(Host.Context)!;

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing with <paramref name="what"/> past the limit.</summary>
    public void Await(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < AnswerLimit, "never: " + what);
            Host.RunFrames(1);
            Thread.Sleep(5);
        }
    }

    public void AwaitSignedIn() => Await(() => Online.Status == OnlineStatus.SignedIn, "signed in");

    /// <summary>Opens the online window of the options, as the player does.</summary>
    public OnlineWindow OpenWindow()
    {
        Host.Scene.Root.GetComponentInChildren<OptionsPanel>(includeInactive: true)!.Open();
        Window.Owner.SetActive(true);
        Host.RunFrames(1);
        return Window;
    }

    public void Dispose()
    {
        Online.Dispose();
        Host.Dispose();
    }
}
