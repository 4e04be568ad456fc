/*
 * Plays on a new farm in a headless host and reads the server room through GameScreen: its racks,
 * the next building, the summary and the lights. The constructor loads the screen and closes the
 * panels, because an open panel hides the room. Tests change the farm by buying in the shop or by
 * setting its states, then run frames before they read. Those that check what is drawn clear the
 * renderer's calls first, since the recording grows with each frame.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes.Floor;
using Halvex.Shop;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>The server room of the game screen, read as a player reads it once the panels are closed.</summary>
public sealed class FarmFloorTests : IDisposable
{
    /// <summary>
    /// Shared with the host, which draws into it, so a test can read Calls after running frames.
    /// </summary>
    private readonly HeadlessRenderer renderer = new(new Vector2(1280, 720)) { Records = true };
    private readonly HeadlessHost host;
    private readonly GameScreen screen;

    public FarmFloorTests()
    {
        host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, ScreenSize = renderer.ScreenSize, Renderer = renderer });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        screen = GameScreen.Of(host);
        screen.Host.Context.Scenes.Current!.Root.GetComponentInChildren<Menu.MenuSystem>()!.CloseAllPanel();
    }

    public void Dispose() => host.Dispose();

    private FarmFloor Floor => screen.Floor;

    /// <summary>
    /// The farm starts with one USB stick, so two purchases make three. In idle mode a stick yields
    /// 1.00 and the laptop 8.00, which gives 3.00 + 8.00 = 11.00 in the header and 3 + 1 = 4
    /// machines in the summary.
    /// </summary>
    [Fact]
    public void Buildings_bought_in_the_shop_stand_on_the_floor_in_shop_order_with_their_count_and_yield()
    {
        screen.States.Money.Set(10_000);
        screen.OpenShop(ShopList.Buildings);
        screen.Buy(0);
        screen.Buy(0);
        screen.Host.RunFrames(1);
        screen.Buy(1);
        screen.CloseShop();
        // A minute without mining: the farm runs idle, twice as fast, so the racks show the yield with its bonus.
        Assert.True(screen.Host.RunUntil(
            () =>
            {
                // The condition is polled many times while the minute passes; clearing here keeps
                // the recording from growing all that while.
                renderer.Calls.Clear();
                return screen.States.IdleMode.Value;
            },
            5000));
        screen.Host.RunFrames(2);

        Assert.Equal(2, Floor.ShownRacks);
        Assert.Equal(
            [("USB Stick Miner", "×3", "+3.00/s"), ("Old Laptop", "×1", "+8.00/s")],
            Floor.Racks.Take(2).Select(r => (r.Name.Text, r.Count.Text, r.Yield.Text)));
        // The header adds up to what the racks show, cents included.
        Assert.Equal("+11.00 per second (idle)", screen.HeaderPerSecond);
        Assert.Equal(("Gaming PC", "Next, in the Shop (1)"), (Floor.Next.Name.Text, Floor.Next.Hint.Text));
        Assert.Equal("Machines: 4 · kinds: 2/17", Floor.Summary.Text);
        Assert.Equal("usb_stick", Floor.Racks[0].Icon.SpriteName);
        Assert.Equal("gaming_pc_off", Floor.Next.Icon.SpriteName);
    }

    public static TheoryData<string, string, string> FirstBuildingHints => new()
    {
        { "English", "Open the Shop (1) to buy your first building", "Machines: 0 · kinds: 0/17" },
        { "French", "Ouvrez la Boutique (1) pour acheter votre premier bâtiment", "Machines : 0 · types : 0/17" },
    };

    [Theory]
    [MemberData(nameof(FirstBuildingHints))]
    public void A_farm_without_a_building_is_told_where_to_buy_its_first(string language, string hint, string summary)
    {
        screen.Session.Texts.CurrentLang = language;
        // A new farm already owns one stick, so its level is set to zero to get an empty floor.
        // The language is changed on the loaded screen, so the texts must follow without a reload.
        screen.States.ListBuilding.Value[0].CurrentLvl = 0;
        screen.Host.RunFrames(2);

        Assert.Equal(0, Floor.ShownRacks);
        Assert.Same(screen.Session.Content.Buildings.Value[0], Floor.Next.Kind);
        Assert.Equal(hint, Floor.Next.Hint.Text);
        Assert.Equal(summary, Floor.Summary.Text);
    }

    [Fact]
    public void An_open_panel_covers_the_floor_which_never_takes_the_pointer()
    {
        screen.Host.RunFrames(2);
        var rack = Floor.Racks[0];
        // Makes sure the rack is showing, so that the missing hit below is not just that of a
        // hidden object.
        Assert.True(rack.Panel.Owner.ActiveInHierarchy);
        var onRack = rack.Panel.Rect.Center;
        Assert.DoesNotContain(HitsAt(onRack), hit => Within(hit, Floor.Owner));

        screen.OpenShop(ShopList.Buildings);
        Assert.False(Floor.Room.Owner.ActiveInHierarchy);
        renderer.Calls.Clear();
        screen.Host.RunFrames(1);
        // The shop's first row bears the same name as the rack, so texts inside that row's bounds
        // are left out; one drawn anywhere else would come from the floor.
        Assert.DoesNotContain(renderer.Calls, call => call.Text == "USB Stick Miner" && call.Kind == DrawKind.Text && !Within(call.Bounds, screen.BuildingRow(0)!.Owner));

        // The shop's own buttons, where the racks stood, still take the clicks meant for them.
        screen.States.Money.Set(1000);
        screen.Buy(0);
        Assert.Equal("USB Stick Miner (x2)", screen.BuildingRow(0)!.TitleText.Text);

        // Escape closes the shop and the room comes back. The rack fetched before the shop opened
        // shows the new count, so the same object is updated rather than replaced.
        screen.Host.PressKey(Key.Escape);
        screen.Host.RunFrames(2);
        Assert.True(Floor.Room.Owner.ActiveInHierarchy);
        Assert.Equal("×2", rack.Count.Text);
    }

    [Fact]
    public void A_loaded_farm_shows_each_rack_under_its_own_name_and_count()
    {
        using var data = new TempFolder();
        PlayedFarm.CopyInto(data.Path);
        using var loaded = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, DataDirectory = data.Path, StartTimeUtc = PlayedFarm.SavedAt });
        var session = loaded.LoadGameScreen();
        loaded.RunUntilLoaded();
        loaded.Scene.Root.GetComponentInChildren<Menu.MenuSystem>()!.CloseAllPanel();
        loaded.RunFrames(2);

        var floor = GameScreen.Of(loaded).Floor;
        // The filter keeps the order of the building records, which is the order the racks must
        // stand in.
        var owned = session.Content.GameStates.ListBuilding.Value.Where(b => b.CurrentLvl > 0).ToList();
        // The five names compared below need at least five kinds; without this check a poorer save
        // would fail there with a less telling message.
        Assert.True(owned.Count >= 5, "the played farm owns several kinds");
        Assert.Equal(owned.Count, floor.ShownRacks);
        Assert.Equal(["USB Stick Miner", "Old Laptop", "Gaming PC", "GPU Rig", "ASIC Box"], floor.Racks.Take(5).Select(r => r.Name.Text));
        Assert.Equal(owned.Select(b => "×" + b.CurrentLvl), floor.Racks.Take(owned.Count).Select(r => r.Count.Text));
    }

    /// <summary>
    /// Pairs such as 4 and 5, 24 and 25, or 399 and 400 stand on both sides of a step. Beyond 400
    /// the number stays at 8, as 5000 shows.
    /// </summary>
    public static TheoryData<int, int> LightsLit => new()
    {
        { 0, 0 },
        { 1, 1 },
        { 4, 1 },
        { 5, 2 },
        { 10, 3 },
        { 24, 3 },
        { 25, 4 },
        { 100, 6 },
        { 399, 7 },
        { 400, 8 },
        { 5000, 8 },
    };

    [Theory]
    [MemberData(nameof(LightsLit))]
    public void A_rack_lights_more_lights_as_its_count_grows(int machines, int lit) =>
        Assert.Equal(lit, RackLights.LitFor(machines));

    [Fact]
    public void The_lit_lights_blink_on_the_game_clock_and_the_others_stay_dark()
    {
        // Ten machines light three lights, as in the table above.
        screen.States.ListBuilding.Value[0].CurrentLvl = 10;
        screen.Host.RunFrames(2);
        var lights = Floor.Racks[0].Lights;
        Assert.Equal(3, lights.Lit);
        // Gathers each colour a light takes over the 300 frames, so the checks need not know when
        // a blink happens.
        var seen = new HashSet<(int Light, Color Color)>();
        for (var frame = 0; frame < 300; frame++)
        {
            renderer.Calls.Clear();
            screen.Host.RunFrames(1);
            var drawn = renderer.Calls.Where(c => c.Kind == DrawKind.Rect && Inside(c.Bounds, lights.Rect)).ToList();
            // Dark lights are drawn too, so each frame holds one rectangle per light, and the
            // place in the drawing order serves as the light's index.
            Assert.Equal(RackLights.Count, drawn.Count);
            for (var light = 0; light < drawn.Count; light++)
            {
                seen.Add((light, drawn[light].Color));
            }
        }

        var green = Ui.GameColors.Money;
        for (var light = 0; light < 3; light++)
        {
            // A lit light must have been seen both green and in another colour, or it did not
            // blink.
            Assert.Contains((light, green), seen);
            Assert.Contains(seen, s => s.Light == light && s.Color != green);
        }

        Assert.DoesNotContain(seen, s => s.Light >= 3 && s.Color != UiTheme.Border);

        // Stopped game time stops the blinking.
        screen.Host.Context.Time.TimeScale = 0;
        // The first frame after the stop is the reference; the next 60 must repeat its colours in
        // the same order.
        renderer.Calls.Clear();
        screen.Host.RunFrames(1);
        var still = renderer.Calls.Where(c => c.Kind == DrawKind.Rect && Inside(c.Bounds, lights.Rect)).Select(c => c.Color).ToList();
        for (var frame = 0; frame < 60; frame++)
        {
            renderer.Calls.Clear();
            screen.Host.RunFrames(1);
            Assert.Equal(still, renderer.Calls.Where(c => c.Kind == DrawKind.Rect && Inside(c.Bounds, lights.Rect)).Select(c => c.Color));
        }
    }

    /// <summary>
    /// Asks the canvas what lies under a point, which is how the test learns what the pointer could
    /// reach there.
    /// </summary>
    private List<SceneObject> HitsAt(Vector2 point)
    {
        var hits = new List<SceneObject>();
        screen.Host.Scene.Root.GetComponentInChildren<UiCanvas>()!.HitsAt(point, hits);
        return hits;
    }

    /// <summary>
    /// Climbs the parents from the object itself, so an object is within itself; the walk ends at
    /// the root, whose parent is null.
    /// </summary>
    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlike the overload above, this compares rectangles on the screen and not places in the
    /// object tree.
    /// </summary>
    private static bool Within(RectF bounds, SceneObject row) => Inside(bounds, row.GetComponent<RectTransform>()!.Rect);

    /// <summary>
    /// Half a unit of slack on each side keeps rounded edges from counting as outside.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Y >= outer.Y - 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
