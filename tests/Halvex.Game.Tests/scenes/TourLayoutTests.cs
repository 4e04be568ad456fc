/*
 * Walks the tours of the game screen and the title headless and fails on layout faults. Cases
 * crosses window sizes, languages and farms; Farm prepares the data folder and Host builds a host
 * over it with a recording renderer. A guide component added to the loaded scene reports its stops
 * to a TourWalk, whose Run must return true before its Visited and Faults mean anything.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.Scenes.Tour;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The tour of every screen, run headless from the smallest window the player can make to 4K (4:3 and 21:9 too), in both languages,
/// on a new game and on a mid-game farm: on each screen every text is readable, on the screen, inside its clip,
/// its box and the surface it is drawn on.
/// </summary>
public sealed class TourLayoutTests
{
    private static readonly Vector2[] Sizes = [new(960, 540), new(1024, 600), new(1024, 768), new(1280, 720), new(1920, 1080), new(2560, 1080), new(3840, 2160)];
    private static readonly string[] Languages = ["English", "French"];
    private static readonly bool[] Farms = [false, true];

    /// <summary>
    /// Seven sizes, two languages and two farms give 28 cases, and both theories run them all.
    /// </summary>
    public static TheoryData<float, float, string, bool> Cases()
    {
        var cases = new TheoryData<float, float, string, bool>();
        foreach (var size in Sizes)
        {
            foreach (var language in Languages)
            {
                foreach (var midGame in Farms)
                {
                    cases.Add(size.X, size.Y, language, midGame);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_of_the_game_is_read_whole(float width, float height, string language, bool midGame)
    {
        // Declared before the host, so it is disposed after it: the folder outlasts the host that
        // uses it.
        using var data = Farm(midGame);
        var renderer = new HeadlessRenderer(new Vector2(width, height)) { Records = true };
        using var host = Host(data, renderer, language);
        host.LoadGameScreen();
        var walk = new TourWalk(host, renderer);
        host.Scene.CreateObject("Tour").AddComponent(new TourGuide { capture = walk.Keep, finished = walk.End });

        // Menu panel names are lowered to match the tour's stop names, so a panel added to the
        // menu must also be visited by the tour.
        var panels = host.Scene.Root.GetComponentInChildren<Menu.MenuSystem>(includeInactive: true)!.Items.Select(item => item.toggle.Owner.Name.ToLowerInvariant()).ToList();

        Assert.True(walk.Run(), "the tour did not end; it saw " + string.Join(", ", walk.Visited));
        // A panel counts as visited by its own stop or by one that extends its name with a hyphen:
        // options is met by options or by options-save, but not by optionsave.
        Assert.All(panels, panel => Assert.Contains(walk.Visited, stop => stop == panel || stop.StartsWith(panel + "-", StringComparison.Ordinal)));
        // These stops must be among those visited; further ones are allowed.
        Assert.Superset(new HashSet<string> { "screen", "shop-buildings", "options", "options-save", "keys", "tutorial-page", "popup-offline", "popup-confirm", "popup-waiting", "tip-heat", "tip-yield" }, walk.Visited.ToHashSet());
        Assert.True(walk.Faults.Count == 0, Describe(width, height, language, midGame) + string.Join("\n", walk.Faults));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_title_is_read_whole(float width, float height, string language, bool midGame)
    {
        using var data = Farm(midGame);
        var renderer = new HeadlessRenderer(new Vector2(width, height)) { Records = true };
        using var host = Host(data, renderer, language);
        var session = GameSession.For(host.Context);
        host.RegisterScene(GameScene.SceneName, scene => GameScene.Build(scene, session));
        host.LoadScene(TitleScene.SceneName, scene => TitleScene.Build(scene, session));
        var walk = new TourWalk(host, renderer);
        host.Scene.CreateObject("Tour").AddComponent(new TitleTourGuide { capture = walk.Keep, finished = walk.End });

        Assert.True(walk.Run(), "the title's tour did not end; it saw " + string.Join(", ", walk.Visited));
        // Unlike the game's tour, this list is exact, in order and without extra stops.
        Assert.Equal(["title", "title-terminal"], walk.Visited);
        Assert.True(walk.Faults.Count == 0, Describe(width, height, language, midGame) + string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// A new game is an empty folder; a mid-game farm is copied in before any host starts. The
    /// caller owns the folder and disposes it.
    /// </summary>
    private static TempFolder Farm(bool midGame)
    {
        var data = new TempFolder();
        if (midGame)
        {
            PlayedFarm.CopyInto(data.Path);
        }

        return data;
    }

    /// <summary>
    /// The screen size is taken from the renderer so that the two agree, and the clock starts at
    /// the moment given by PlayedFarm, not at the machine's time.
    /// </summary>
    private static HeadlessHost Host(TempFolder data, HeadlessRenderer renderer, string language) => new(new HeadlessHostOptions
    {
        ContentDirectory = RepositoryPaths.GameContent,
        DataDirectory = data.Path,
        ScreenSize = renderer.ScreenSize,
        Language = language,
        Renderer = renderer,
        StartTimeUtc = PlayedFarm.SavedAt,
    });

    private static string Describe(float width, float height, string language, bool midGame) =>
        $"{width}×{height} {language} {(midGame ? "mid-game" : "new game")}:\n";
}
