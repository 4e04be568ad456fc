/*
 * Plays the guided tours of the game and of its title over a grid of window sizes, languages and
 * farms, and collects the layout faults seen at each stop. A test prepares a data folder, a
 * recording renderer and a host, then adds a guide to the scene whose callbacks feed a TourWalk;
 * the walk runs until the guide ends and holds the visited stops and the faults. Another test
 * plants known faults in the shop, to show that LayoutCheck reports them. The sizes, languages and
 * farms are shared by both grids, so one more entry multiplies the cases.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.Scenes.Tour;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The tour of every screen, run headless from the smallest window the player can make to 4K (4:3 and 21:9 too), at
/// every interface size the options offer there, in both languages, on a new game and on a mid-game farm, with text
/// as wide as the game's font draws it: on each screen every text is readable, on the screen, inside its clip, its
/// box and the surface it is drawn on, and every control is in the window, clear of the others and reachable.
/// </summary>
public sealed class TourLayoutTests
{
    private static readonly Vector2[] Sizes = [new(960, 540), new(1024, 600), new(1024, 768), new(1280, 720), new(1920, 1080), new(2560, 1080), new(3840, 2160)];
    private static readonly string[] Languages = ["English", "French"];
    private static readonly bool[] Farms = [false, true];

    /// <summary>
    /// Crosses each window with the interface sizes offered for it, then with both languages and
    /// both farms. At 1280×720 the offered sizes are 90, 100 and 110, which makes 3 × 2 × 2 = 12
    /// cases, while 960×540 offers only 100 and makes 4.
    /// </summary>
    public static TheoryData<float, float, int, string, bool> Cases()
    {
        var cases = new TheoryData<float, float, int, string, bool>();
        foreach (var size in Sizes)
        {
            foreach (var percent in InterfaceSizes.Offered(size))
            {
                foreach (var language in Languages)
                {
                    foreach (var midGame in Farms)
                    {
                        cases.Add(size.X, size.Y, percent, language, midGame);
                    }
                }
            }
        }

        return cases;
    }

    /// <summary>
    /// Fixes the offered sizes by hand, because Cases takes them from InterfaceSizes itself: a size
    /// dropped there by mistake would silently shrink the tour's grid, and only this table would
    /// tell.
    /// </summary>
    public static TheoryData<float, float, int[]> OfferedSizes => new()
    {
        { 960, 540, [100] },
        { 1024, 600, [100] },
        { 1280, 720, [90, 100, 110] },
        { 1920, 1080, [90, 100, 110] },
        { 3840, 2160, [90, 100, 110] },
        { 2560, 1080, [90, 100, 110] },
        { 1280, 1024, [90, 100, 110] },
    };

    [Theory]
    [MemberData(nameof(OfferedSizes))]
    public void The_options_offer_the_interface_sizes_that_fit_the_window(float width, float height, int[] offered) =>
        Assert.Equal(offered, InterfaceSizes.Offered(new Vector2(width, height)));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_of_the_game_is_read_whole(float width, float height, int percent, string language, bool midGame)
    {
        // Using declarations are disposed in reverse order, so the host closes before the data
        // folder it works in is removed.
        using var data = Farm(midGame);
        var renderer = Renderer(width, height);
        using var host = Host(data, renderer, language);
        var session = host.LoadGameScreen();
        host.RunUntilLoaded();
        // The interface size is set once the game is loaded and before the guide is added, so the
        // tour's stops are drawn at the size under test.
        session.Content.GameStates.Options.Display.uiScale.Set(percent);
        var walk = new TourWalk(host, renderer);
        // The guide reports to the walk through two callbacks, one for each stop it captures and
        // one for the end of the tour.
        host.Scene.CreateObject("Tour").AddComponent(new TourGuide { capture = walk.Keep, finished = walk.End });

        // The expected panels come from the menu itself, so a panel added to the menu must also be
        // toured. A panel called "shop" counts as visited by a stop "shop" or by one that begins
        // with "shop-", such as "shop-buildings".
        var panels = host.Scene.Root.GetComponentInChildren<Menu.MenuSystem>(includeInactive: true)!.Items.Select(item => item.toggle.Owner.Name.ToLowerInvariant()).ToList();

        Assert.True(walk.Run(), "the tour did not end; it saw " + string.Join(", ", walk.Visited));
        Assert.All(panels, panel => Assert.Contains(walk.Visited, stop => stop == panel || stop.StartsWith(panel + "-", StringComparison.Ordinal)));
        // These stops are named by hand because the menu check above does not ask for them one by
        // one, popups and tips among them. Further stops are allowed.
        Assert.Superset(new HashSet<string> { "screen", "shop-buildings", "options", "options-save", "keys", "tutorial-page", "popup-offline", "popup-confirm", "popup-waiting", "tip-heat", "tip-yield" }, walk.Visited.ToHashSet());
        // Confirms that the percentage was really applied; otherwise cases of different sizes
        // could all pass at the same scale.
        Assert.Equal(percent, host.Scene.Root.GetComponentInChildren<InterfaceSizeKeeper>()!.Applied);
        // The screen was checked with its server room, a rack for each kind the farm owns.
        Assert.Equal(session.Content.GameStates.ListBuilding.Value.Count(b => b.CurrentLvl > 0), walk.RacksOnTheScreen);
        // The equality above would also hold with no racks and no owned buildings. This floor,
        // five kinds mid-game and one on a new game, keeps it from passing on an empty room.
        Assert.True(walk.RacksOnTheScreen >= (midGame ? 5 : 1), "the farm owns " + walk.RacksOnTheScreen + " kinds");
        Assert.True(walk.Faults.Count == 0, Describe(width, height, percent, language, midGame) + string.Join("\n", walk.Faults));
    }

    /// <summary>Faults planted on the mid-game shop at 1280×720, each with what the check must say of it.</summary>
    public static TheoryData<string, string> Planted => new()
    {
        { "a button over the close button", "Canvas/Shop/Window/Close at (1116, 124, 40×40) and Canvas/Shop/Window/Planted at (1118, 124, 40×40) overlap" },
        { "a 9 px text", "\"Planted caption\" is drawn 9.1 pixels tall" },
        { "a button past the window's edge", "Canvas/Shop/Window/Planted at (1260, 124, 30×40) leaves the window" },
        { "a panel over the close button", "Canvas/Shop/Window/Close at (1116, 124, 40×40) cannot be reached: Canvas/Shop/Window/Planted takes the pointer there" },
        { "a caption running under the close button", "Canvas/Shop/Window/Planted \"Planted caption\" at (1008, 134, 121×20) runs under Canvas/Shop/Window/Close at (1116, 124, 40×40)" },
        { "a notice over the tabs", "Canvas/Shop/Window/Planted at (424, 124, 420×60) is drawn over Canvas/Shop/Window/Tabs/Tab1 at (596, 124, 164×40)" },
    };

    /// <summary>
    /// Plants one widget in the open shop and looks for the exact fault. The numbers in Planted are
    /// screen pixels at 1280×720, so moving the shop's window, tabs or close button means working
    /// them out again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void The_check_finds_a_fault_planted_on_the_shop(string planted, string fault)
    {
        using var data = Farm(midGame: true);
        var renderer = Renderer(1280, 720);
        using var host = Host(data, renderer, "English");
        host.LoadGameScreen();
        host.RunUntilLoaded();
        var screen = GameScreen.Of(host);
        screen.OpenShop(Shop.ShopList.Buildings);
        // Gives the shop time to open and settle, since the planted widgets are placed against its
        // final layout.
        host.RunFrames(30);
        // Shows that no fault names "Planted" beforehand, so the one found later comes from the
        // widget added below.
        Assert.DoesNotContain(LayoutCheck.Faults(host.Scene, renderer), found => found.Contains("Planted", StringComparison.Ordinal));

        var window = screen.Shop.item.panel;
        var close = screen.Shop.item.closeButton!.Transform;
        switch (planted)
        {
            case "a button over the close button":
                // Copies the close button's anchor, size and pivot and shifts it by 2 pixels: 1116
                // becomes 1118, so the two 40-pixel buttons overlap almost wholly.
                UiFactory.Button(window, "Planted", "x").Transform.Place(close.AnchorMin, close.AnchoredPosition + new Vector2(2, 0), close.SizeDelta, close.Pivot);
                break;
            case "a 9 px text":
                // The label is asked for at size 11, yet the check measures it as drawn on the
                // screen, which gives the 9.1 pixels of the expected message.
                UiFactory.Label(window, "Planted", "Planted caption", 11).Transform.Place(Vector2.Zero, new Vector2(40, 80), new Vector2(200, 20), Vector2.Zero);
                break;
            case "a button past the window's edge":
                // The expected position follows from a pivot on the right edge: the close button
                // ends at 1116 + 40 = 1156, the shift brings that to 1290, and a width of 30
                // starts the button at 1260. It ends 10 pixels past the 1280-pixel window.
                UiFactory.Button(window, "Planted", "x").Transform.Place(close.AnchorMin, close.AnchoredPosition + new Vector2(134, 0), new Vector2(30, 40), close.Pivot);
                break;
            case "a panel over the close button":
                var panel = UiFactory.Image(window, "Planted", UiTheme.Panel);
                // As a pointer target, the panel takes the clicks meant for the close button under
                // it, hence "cannot be reached" as the fault.
                panel.RaycastTarget = true;
                panel.Transform.Place(close.AnchorMin, close.AnchoredPosition, close.SizeDelta, close.Pivot);
                break;
            case "a caption running under the close button":
                // Anchored to the window's right edge, the label starts at 1008. The fault gives
                // the text's own width of 121, not the box's 140: the text ends at 1129, 13 pixels
                // beyond the close button's left edge at 1116.
                UiFactory.Label(window, "Planted", "Planted caption").Transform.Place(new Vector2(1, 0), new Vector2(-160, 22), new Vector2(140, 20), Vector2.Zero);
                break;
            case "a notice over the tabs":
                // As achievements were told before they had a place of their own: over the open panel, letting clicks through.
                var notice = UiFactory.Panel(window, "Planted", UiTheme.Panel);
                // The notice lets the pointer through, so the tabs still take clicks and the fault
                // must come from what is drawn over them. It spans 424 to 844, which covers Tab1
                // from 596 to 760.
                notice.RaycastTarget = false;
                notice.Transform.Place(Vector2.Zero, new Vector2(12, 12), new Vector2(420, 60), Vector2.Zero);
                UiFactory.Label(notice.Owner, "Name", "Achievement unlocked").Transform.Fill(12, 12, 12, 12);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(planted), planted, "nothing to plant");
        }

        // Drops the calls recorded while the shop opened, so the record checked next holds only
        // the frame drawn with the planted widget.
        renderer.Calls.Clear();
        host.RunFrames(1);
        var faults = LayoutCheck.Faults(host.Scene, renderer);
        // The expected text must equal a whole fault, coordinates included, not just be part of
        // one. On failure the message lists the faults that were found.
        Assert.True(faults.Contains(fault), string.Join("\n", faults));
    }

    // The title comes before the options are read, so it is seen at the window's own scale.
    public static TheoryData<float, float, string, bool> TitleCases()
    {
        // Without interface sizes the grid is 7 windows × 2 languages × 2 farms = 28 cases.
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
    [MemberData(nameof(TitleCases))]
    public void The_title_is_read_whole(float width, float height, string language, bool midGame)
    {
        using var data = Farm(midGame);
        var renderer = Renderer(width, height);
        using var host = Host(data, renderer, language);
        var session = GameSession.For(host.Context);
        // The game screen is only registered here under its name; the scene loaded and toured is
        // the title. Both builders share one session.
        host.RegisterScene(GameScene.SceneName, host.GameScreenBuilder(session));
        host.LoadScene(TitleScene.SceneName, scene => TitleScene.Build(scene, session));
        var walk = new TourWalk(host, renderer);
        host.Scene.CreateObject("Tour").AddComponent(new TitleTourGuide { capture = walk.Keep, finished = walk.End });

        Assert.True(walk.Run(), "the title's tour did not end; it saw " + string.Join(", ", walk.Visited));
        // Unlike the game's tour, this one must make exactly these two stops, in this order.
        Assert.Equal(["title", "title-terminal"], walk.Visited);
        Assert.True(walk.Faults.Count == 0, Describe(width, height, DisplayStates.DefaultUiScale, language, midGame) + string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// Records keeps the draw calls, which the planted-fault test clears between frames, and
    /// CharacterWidthOf replaces the headless font's widths with those of the game's font, so that
    /// text is measured as wide as players see it.
    /// </summary>
    private static HeadlessRenderer Renderer(float width, float height) =>
        new(new Vector2(width, height)) { Records = true, CharacterWidthOf = GameFontWidths.Of };

    /// <summary>
    /// A new game is simply an empty folder; a mid-game one has the files of a played farm copied
    /// in. This must happen before the host is built on the folder, and the caller disposes of it.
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
    /// The screen size is taken from the renderer, so the two cannot disagree. The clock starts at
    /// PlayedFarm.SavedAt for both farms, not at the time of the test run.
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

    /// <summary>
    /// Heads the list of faults with the case it belongs to, for example "1280×720 at 90 % French
    /// mid-game:".
    /// </summary>
    private static string Describe(float width, float height, int percent, string language, bool midGame) =>
        $"{width}×{height} at {percent} % {language} {(midGame ? "mid-game" : "new game")}:\n";
}
