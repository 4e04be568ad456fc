using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Scenes;
using Halvex.Shop;
using LifecycleGame = Halvex.Lifecycle.Game;
using System.Runtime.CompilerServices;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Runs a game screen until its game has loaded and its cover has faded out.</summary>
public static class GameLoading
{
    private static readonly ConditionalWeakTable<HeadlessHost, GameScreenParts> Screens = [];

    /// <summary>A version no patch note is written for.</summary>
    public const string NoNotesVersion = "0.0.0-test";

    public static LifecycleGame GameOf(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scene.Root.GetComponentInChildren<LifecycleGame>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene has no game.");
    }

    /// <summary>Loads the game screen of the host's content; its session is returned. Runs no frame.</summary>
    public static GameSession LoadGameScreen(this HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var session = GameSession.For(host.Context);
        host.LoadScene(GameScene.SceneName, host.GameScreenBuilder(session));
        return session;
    }

    /// <summary>Builds the game screen of <paramref name="session"/> on <paramref name="host"/> and keeps the parts it hands out.</summary>
    public static Action<Scene> GameScreenBuilder(this HeadlessHost host, GameSession session) =>
        scene => Screens.AddOrUpdate(host, GameScene.Build(scene, session));

    /// <summary>The parts of the game screen last built on <paramref name="host"/> by <see cref="LoadGameScreen"/>.</summary>
    public static GameScreenParts ScreenParts(this HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Screens.TryGetValue(host, out var parts) ? parts : throw new InvalidOperationException("No game screen was loaded on this host.");
    }

    /// <summary>
    /// Runs frames until the game has loaded. Unless <paramref name="keepVersion"/>, the platform reports a
    /// version without notes so the screen stays usable; with that version a new game's welcome page of the
    /// tutorial also gives way to the shop, so tests start where a returning player would.
    /// </summary>
    public static void RunUntilLoaded(this HeadlessHost host, int maxFrames = 10_000, bool keepVersion = false)
    {
        var game = GameOf(host);
        if (!keepVersion)
        {
            host.Platform.Version = NoNotesVersion;
        }

        var loaded = host.RunUntil(() => !game.ChargementEnCours && game.gameTransition?.IsShown != true, maxFrames);
        Assert.True(loaded, "the game did not finish loading");
        if (host.Platform.Version == NoNotesVersion && game.tutorial is { item.IsOpen: true })
        {
            host.Scene.Root.GetComponentInChildren<ShopPanel>(includeInactive: true)?.Open();
            host.RunFrames(1);
        }
    }
}
