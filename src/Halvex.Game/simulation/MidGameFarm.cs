using Halvex.Engine.Hosting;
using Halvex.Engine.Storage;

namespace Halvex.Simulation;

/// <summary>
/// A farm in the middle of its game, for looking at every screen with something in it: a scripted active player
/// plays a new game on a headless game screen in the folder given, past the first prestige level, and quits, which
/// saves. The game is the same every time (seeded random numbers, a clock that stands still).
/// </summary>
public static class MidGameFarm
{
    /// <summary>Minutes of play: the first prestige level comes at about half an hour.</summary>
    public const double Minutes = 35;

    /// <summary>Kinds of bonus put in the inventory, two of each.</summary>
    private const int InventoryKinds = 4;

    /// <summary>Eight frames a second, as the pacing runs play.</summary>
    private const float FrameTime = 1f / 8f;

    /// <summary>Plays the game into <paramref name="dataFolder"/>, its save dated <paramref name="savedAtUtc"/>.</summary>
    public static void PlayInto(string dataFolder, string contentDirectory, DateTime savedAtUtc)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = DataFolder.Create(dataFolder),
            ContentDirectory = contentDirectory,
            FrameTime = FrameTime,
            StartTimeUtc = savedAtUtc,
        });
        // The scripted game's messages go to the host's log, not to the console.
        DeLog.Init(new VarelConsoleLogger(host.Context.Log));
        var session = Scenes.GameSession.For(host.Context);
        host.LoadScene(Scenes.GameScene.SceneName, scene => Scenes.GameScene.Build(scene, session));
        new PacingRun(host, session.Content, session.Texts, PacingStyle.Active).Play(Minutes);

        // A few bonuses won on the wheel, so the inventory has rows to show.
        var inventory = session.Content.GameStates.inventaireBonus;
        foreach (var bonus in inventory.TousLesBonus.Take(InventoryKinds))
        {
            inventory.Add(bonus);
            inventory.Add(bonus);
        }

        host.Quit();
    }
}
