/*
 * Runs the shop by itself, without the rest of the game screen: Setup loads the content, builds a
 * scene of canvas, menu and shop, then fills the lists and opens the one chosen by List. Frame
 * moves the money and steps the host, and the money keeps growing across calls.
 */
using BenchmarkDotNet.Attributes;
using Halvex.Content;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Scenes;
using Halvex.Shop;
using Halvex.Ui.Icons;

namespace Halvex.Benchmarks;

/// <summary>
/// One headless frame of the shop window on a late farm, the money changing every frame as production does:
/// every visible row re-tests what it can buy. With the buildings or the upgrades shown, a steady frame must
/// not allocate.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private HeadlessHost host = null!;
    private Purse money = null!;

    [Params(ShopList.Buildings, ShopList.Upgrades)]
    public ShopList List { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Content");
        host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = folder });
        var icons = new SpriteRegistry();
        GameIcons.RegisterAll(icons);
        GameSession.RegisterPictures(icons);
        // The pictures are registered before the content loads, because loading checks picture
        // names against this registry.
        host.Context.Extras.Set(icons);
        var content = GameContent.Load(new ContentResources(folder), name => icons.TryGet(name, out _));
        var texts = new LocalizationSystem();
        ShopParts shop = null!;
        host.LoadScene("Shop", scene =>
        {
            scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
            var canvas = UiFactory.Canvas(scene);
            var menu = MenuSystem.Attach(canvas.Owner, new MenuStates(content.GameStates.Panels, content.GameStates.HasSFX, content.GameStates.SFXvalue), texts);
            shop = ShopMenu.Attach(canvas.Owner, ShopWiring.From(content, texts), menu);
        });

        var buildings = shop.Buildings;
        buildings.Init();
        foreach (var _ in content.Buildings.Value)
        {
            // The last entry is looked up again on each pass, so if a raised level adds a building
            // to the list, the next pass raises that one.
            buildings.ListValuePlayer.Value[^1].CurrentLvl += 60;
        }

        var upgrades = shop.Upgrades;
        upgrades.ListUpgrade.Reset(content.Upgrades);
        upgrades.ListUpgrade_spe.Reset(content.UpgradesSpe);
        upgrades.Starting();
        shop.Panel.Open(List);
        money = content.GameStates.Money;
        money.Set(new BigDouble(1, 12));
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Set before the frame so that this frame reacts to it. Growth is proportional, so the
        // step never becomes negligible beside the amount: 10,000 calls take 1e12 to about
        // 2.72e12.
        money.Set(money.Value * 1.0001);
        host.RunFrames(1);
    }
}
