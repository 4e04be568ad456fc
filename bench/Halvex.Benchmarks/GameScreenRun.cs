using Halvex.Engine.Hosting;
using Halvex.Lifecycle;
using Halvex.Scenes;
using Halvex.Shop;

namespace Halvex.Benchmarks;

/// <summary>
/// The game screen as the executable starts it, on the headless host: a new farm loaded, its first
/// building producing so the money grows every frame, and the shop open on the buildings list.
/// </summary>
internal sealed class GameScreenRun : IDisposable
{
    // A version without patch notes, so nothing covers the screen once the game is loaded.
    private const string NoNotesVersion = "0.0.0-bench";

    /// <summary>Loads the game screen; <paramref name="beforeGameScreen"/> may prepare the session before the screen is built.</summary>
    public GameScreenRun(Action<GameSession>? beforeGameScreen = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
        Host.Platform.Version = NoNotesVersion;
        Session = GameSession.For(Host.Context);
        beforeGameScreen?.Invoke(Session);
        Host.LoadScene(GameScene.SceneName, scene => GameScene.Build(scene, Session));
        var game = Host.Scene.Root.GetComponentInChildren<Game>(includeInactive: true)
            ?? throw new InvalidOperationException("The game screen has no game.");
        if (!Host.RunUntil(() => !game.ChargementEnCours && game.gameTransition?.IsShown != true))
        {
            throw new InvalidOperationException("The game did not finish loading.");
        }

        Shop = Host.Scene.Find("Canvas/" + ShopMenu.ObjectName)?.GetComponent<ShopPanel>()
            ?? throw new InvalidOperationException("The game screen has no shop.");
        Shop.Open(ShopList.Buildings);
    }

    public HeadlessHost Host { get; }

    public GameSession Session { get; }

    public ShopPanel Shop { get; }

    /// <summary>
    /// Unlocks every achievement before the screen listens for them (for <see cref="GameScreenRun(Action{GameSession})"/>):
    /// none is announced, nor written to its file, among the measured frames, as late in a game.
    /// </summary>
    public static void UnlockEveryAchievement(GameSession session)
    {
        var service = session.PlayService;
        service.Initialize(PlayGamesClientConfiguration.Default);
        service.Activate();
        service.Authenticate(static (_, _) => { });
        foreach (var record in service.Achievements)
        {
            service.UnlockAchievement(record.Definition.Id, static _ => { });
        }
    }

    public void Dispose() => Host.Dispose();
}
