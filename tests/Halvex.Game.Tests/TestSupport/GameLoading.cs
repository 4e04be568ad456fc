using Halvex.Engine.Hosting;
using Halvex.Scenes;
using Halvex.Shop;
using LifecycleGame = Halvex.Lifecycle.Game;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Runs a game screen until its game has loaded and its cover has faded out.</summary>
public static class GameLoading
{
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
        host.LoadScene(GameScene.SceneName, scene => GameScene.Build(scene, session));
        return session;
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
