using System.Numerics;
using Halvex.Buildings;
using Halvex.Content;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.content;
using Halvex.Game.Tests.economy;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Shop;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>
/// Shop rows on a headless screen in English, wired to fresh authored state objects, with a fixed random
/// roll and recorded sounds. Frames last 1/64 s, so sums of frame times are exact.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public const float FrameTime = 1f / 64f;

    private SceneObject canvas = null!;

    public ShopRig(float roll = 1f)
    {
        Random = new FixedRandom(roll);
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Random = Random, Audio = Audio, ContentDirectory = AuthoredContent.Folder });
        Content = AuthoredContent.Load();
        Host.LoadScene("shop", scene =>
        {
            scene.CreateObject("Localization").AddComponent(new LocalizationManager(Texts));
            canvas = UiFactory.Canvas(scene).Owner;
        });
        Wiring = ShopWiring.From(Content, Texts);
    }

    public HeadlessHost Host { get; }

    /// <summary>The canvas the rig's scene was built with.</summary>
    public SceneObject Canvas => canvas;

    public FixedRandom Random { get; }

    public RecordingAudio Audio { get; } = new();

    public GameContent Content { get; }

    public StateRegistry States => Content.States;

    public LocalizationSystem Texts { get; } = new();

    public ShopWiring Wiring { get; }

    public Purse Money => Content.GameStates.Money;

    /// <summary>A building of base price 100 growing 10 % per unit, with one improvement step (50, +25 %, from 2 units).</summary>
    public static BuildingSO Definition(string title = "BUILDING_USB_STICK_TITLE") => new()
    {
        Title = title,
        Description = "BUILDING_USB_STICK_DESCRIPTION",
        Logo = "usb_stick",
        LogoDisabled = "usb_stick_off",
        RendementValue = 1,
        PourcentageValue = 0.1f,
        BasePrice = 100,
        Upgrades = [new BuildingUpgrade { Price = 50, PercentageUpgrade = 0.25, MinimumQuantity = 2 }, new BuildingUpgrade()],
    };

    public BuildingListItemView BuildingRow(Building building)
    {
        var row = ShopRowFactory.BuildingRow(Slot("BuildingRow"), Wiring);
        row.Bind(building);
        Host.RunFrames(1);
        return row;
    }

    public UpgradeListItemView UpgradeRow(Upgrade upgrade)
    {
        var row = ShopRowFactory.UpgradeRow(Slot("UpgradeRow"), Wiring, Content.Shop.Upgrades, "Dollars");
        row.Bind(upgrade);
        Host.RunFrames(1);
        return row;
    }

    /// <summary>Holds the pointer on a button for <paramref name="seconds"/>, then lets go.</summary>
    public void Hold(Button button, double seconds)
    {
        Host.PointerDown(button.Rect.Center);
        Host.RunSeconds(seconds);
        Host.PointerUp();
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();

    private SceneObject Slot(string name)
    {
        var slot = UiFactory.Container(canvas, name);
        slot.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(900, ShopRowFactory.RowHeight));
        return slot.Owner;
    }
}
