/*
 * Times both directions of the save path over one temporary folder. Setup writes a generated
 * document there, opens a game on it and waits for the load to end; that game then serves both
 * writing benchmarks. For loading, each iteration opens another game on the same folder outside
 * the timing, and the benchmark only steps its frames until it is ready. Both kinds of game come
 * from Open, which enlarges the content before building the scene so that the saved records have
 * definitions to match.
 */
using BenchmarkDotNet.Attributes;
using Halvex.Autre;
using Halvex.Content;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.SO;
using Halvex.Scenes;
using LifecycleGame = Halvex.Lifecycle.Game;

namespace Halvex.Benchmarks;

/// <summary>
/// The save of a large game (100 buildings, 100 upgrades, 50 quests, 50 inventory entries, a full history of the
/// statistics), last played three months earlier: writing it with the save routine (document, text, backup and atomic file), and loading it
/// through the whole load routine on the headless game screen until the cover is gone.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const int Buildings = 100;
    private const int Upgrades = 100;
    private const int Quests = 50;
    private const int Inventory = 50;

    /// <summary>
    /// The GUID gives each instance its own folder, so two runs never read or delete each other's
    /// save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "halvex-bench-save-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost writer = null!;
    private LifecycleGame writingGame = null!;
    private HeadlessHost? loader;
    private LifecycleGame loadingGame = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        // The file has to be in place before Open, because the game opened next loads from this
        // folder.
        File.WriteAllText(Path.Combine(folder, SaveFile.FileName), SaveSerializer.Write(LargeSave()));
        (writer, writingGame) = Open();
        RunUntilLoaded(writer, writingGame);
        // A record dropped during loading would make the benchmarks measure a smaller game without
        // any sign of it, so the four counts are checked against the constants that also size the
        // document.
        if (writingGame.States.ListBuilding.Value.Count != Buildings || writingGame.States.ListUpgrade.Value.Count != Upgrades
            || writingGame.States.Quests.All.Count != Quests || writingGame.States.inventaireBonus.Inventaire.Count != Inventory)
        {
            throw new InvalidOperationException(
                $"The large game did not load whole: {writingGame.States.ListBuilding.Value.Count} buildings, {writingGame.States.ListUpgrade.Value.Count} upgrades, " +
                $"{writingGame.States.Quests.All.Count} quests, {writingGame.States.inventaireBonus.Inventaire.Count} inventory entries.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host is disposed before its data directory is deleted from under it.
        writer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The whole save routine: the document, its text, "LastTime", the flushed file and its backup.</summary>
    [Benchmark]
    public void WriteLargeSave() => writingGame.Save();

    /// <summary>The part that does not wait for the disk: the document and its text.</summary>
    [Benchmark]
    public string SerializeLargeSave() => SaveSerializer.Write(writingGame.BuildDocument(63_900_000_000));

    /// <summary>
    /// Building the host and the scene happens here, so the measured time covers only the frames of
    /// the load.
    /// </summary>
    [IterationSetup(Target = nameof(LoadLargeSave))]
    public void OpenLoader() => (loader, loadingGame) = Open();

    [IterationCleanup(Target = nameof(LoadLargeSave))]
    public void CloseLoader() => loader?.Dispose();

    /// <summary>
    /// A load uses up the game it runs on: a second call in the same iteration would find it
    /// already loaded, run no frame and return 0. Hence one invocation for each OpenLoader.
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    public int LoadLargeSave() => RunUntilLoaded(loader!, loadingGame);

    private static int RunUntilLoaded(HeadlessHost host, LifecycleGame game)
    {
        var frames = 0;
        // Loading may end while the transition still covers the screen, so both conditions must
        // clear. Frames run one at a time so that the count stops at the first frame where they
        // have.
        while (game.ChargementEnCours || game.gameTransition!.IsShown)
        {
            host.RunFrames(1);
            frames++;
        }

        return frames;
    }

    private (HeadlessHost Host, LifecycleGame Game) Open()
    {
        // The clock is set by hand to 1 March 2026 at noon, and LargeSave is dated 1 December 2025
        // at noon. The absence is therefore 90 days, or 7,776,000 seconds, whatever day the
        // benchmark runs.
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = folder,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
            Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)),
        });
        host.Platform.Version = "bench";
        var session = GameSession.For(host.Context);
        Enlarge(session.Content);
        host.LoadScene(GameScene.SceneName, scene => GameScene.Build(scene, session));
        return (host, host.Scene.Root.GetComponentInChildren<LifecycleGame>()!);
    }

    /// <summary>Definitions for every saved record: the authored ones repeated up to the counts.</summary>
    private static void Enlarge(GameContent content)
    {
        var buildings = content.Buildings.Value;
        // The count is taken before the list grows. With 12 authored buildings, index 14 repeats
        // building 2; reading the live count instead would always give a remainder of 0 and repeat
        // only the first.
        var authoredBuildings = buildings.Count;
        for (var i = authoredBuildings; i < Buildings; i++)
        {
            buildings.Add(buildings[i % authoredBuildings]);
        }

        var upgrades = content.Upgrades.Value;
        var authoredUpgrades = upgrades.Count;
        for (var i = authoredUpgrades; i < Upgrades; i++)
        {
            upgrades.Add(upgrades[i % authoredUpgrades]);
        }

        // The authored quests count towards the saved ones.
        for (var i = content.Quests.Value.Count; i < Quests; i++)
        {
            // Each added quest has its own listener but takes its challenges from the first
            // authored quest, so the content must hold at least one.
            content.Quests.Value.Add(new QuestSO { Listener = new BigDoubleSO("quest" + i), LstChallenge = content.Quests.Value[0].LstChallenge });
        }

        var catalogue = content.States.Get<BonusInventaireSO>("inventaireBonus").TousLesBonus;
        // These come on top of the bonuses already in the catalogue, which therefore ends with at
        // least 50 entries.
        for (var i = 0; i < Inventory; i++)
        {
            catalogue.Add(new BonusSO { Name = "bonus" + i, Duration = 60 });
        }
    }

    /// <summary>
    /// Lists are sized by the same constants as Enlarge, so changing a count changes both sides. In
    /// the history, integer division raises the exponents in steps: point 11 holds 1.5e2 and 2.5e1,
    /// so the two amounts grow at different rates.
    /// </summary>
    private static Save LargeSave() => new()
    {
        MoneyPlayer = new BigDouble(1.5, 42),
        RendementClick = new BigDouble(3, 9),
        ListeBuild = [.. Enumerable.Range(0, Buildings).Select(i => new BuildingSave(100 + i, 3))],
        ListeUpgrade = [.. Enumerable.Range(0, Upgrades).Select(i => new UpgradeSave(1, 0))],
        NbrUpgradeBuy = Upgrades,
        DateTimeTimeSpan = GameInstant.ToSeconds(new DateTime(2025, 12, 1, 12, 0, 0, DateTimeKind.Utc)),
        MoneySpe = new BigDouble(250),
        Inventaire = [.. Enumerable.Range(0, Inventory).Select(i => new InventorySave(1 + (i % 4), i))],
        Quests = [.. Enumerable.Range(0, Quests).Select(i => new QuestSave(i % 2, new BigDouble(1.25, i)))],
        NbrBattery = 4,
        PrestigeID = 3,
        TotalCrypto = new BigDouble(7, 30),
        NbrTicket = new BigDouble(12),
        CurrentMoneyPrestige = new BigDouble(5, 3),
        WaitMoneyPrestige = new BigDouble(2, 2),
        PourcentPrestigeBonus = new BigDouble(0.4),
        TotalMoneyPrestige = new BigDouble(9, 3),
        PrestigeUnloked = [true, true, true, true],
        ListCodePromo = ["WELCOME", "SPRING"],
        ChritmasDay = [new DaySave(24, 2025)],
        NbrRAZ = 2,
        Statistics = new Statistics.StatisticsSave
        {
            TimePlayed = 90 * 86400.0,
            Amounts = [KeyValuePair.Create("nbrMine", new BigDouble(4, 5)), KeyValuePair.Create("totalEarned", new BigDouble(2, 42))],
            HistoryInterval = 40960,
            History = [.. Enumerable.Range(0, Statistics.StatisticsHistory.Capacity).Select(i => new Statistics.HistoryPoint(i * 38000.0, new BigDouble(1.5, i / 5), new BigDouble(2.5, i / 6)))],
        },
    };
}
