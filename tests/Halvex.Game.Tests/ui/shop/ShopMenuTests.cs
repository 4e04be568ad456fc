using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.Shop;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The shop on the game screen: its menu button, the keys 1 and Esc, and its tabs.</summary>
public sealed class ShopMenuTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly ShopPanel shop;

    public ShopMenuTests()
    {
        host.LoadGameScreen();
        host.RunUntilLoaded();
        shop = host.Scene.Root.GetComponentInChildren<ShopPanel>()!;
    }

    public void Dispose() => host.Dispose();

    private void Click(string path)
    {
        host.Click(host.Scene.Find(path)!.GetComponent<RectTransform>()!.Rect.Center);
        host.RunFrames(1);
    }

    [Fact]
    public void Esc_closes_the_shop_the_key_1_and_the_menu_button_open_it_again()
    {
        Assert.True(shop.IsOpen);

        host.PressKey(Key.Escape);
        Assert.False(shop.IsOpen);
        host.PressKey(Key.D1);
        Assert.True(shop.IsOpen);

        Click("Canvas/Shop/Window/Close");
        Assert.False(shop.IsOpen);
        Click("Canvas/Menu/Bar/Buttons/Shop");
        Assert.True(shop.IsOpen);
    }

    [Fact]
    public void Esc_over_a_popup_closes_the_popup_and_leaves_the_shop_open()
    {
        PopUpManager.Instance(host.Context)!.ShowInfoPopup("MENU_SHOP", "SHOP_HINT_UPGRADES");
        host.RunFrames(30);
        Assert.NotNull(host.Scene.Root.GetComponentInChildren<ModalBackdrop>());

        host.PressKey(Key.Escape);
        host.RunFrames(30);

        Assert.Null(host.Scene.Root.GetComponentInChildren<ModalBackdrop>());
        Assert.True(shop.IsOpen);
    }

    [Fact]
    public void Each_tab_shows_its_list_with_what_it_needs_beside_the_tabs()
    {
        Click("Canvas/Shop/Window/Tab1");
        host.RunFrames(2);

        Assert.Equal(ShopList.Upgrades, shop.Current);
        Assert.False(host.Scene.Find("Canvas/Shop/Window/Buildings")!.ActiveSelf);
        Assert.False(host.Scene.Find("Canvas/Shop/Window/Multiplier")!.ActiveSelf);
        Assert.Equal("Thermal Paste (x0)", host.Scene.Find("Canvas/Shop/Window/Upgrades/Content/Row0/Title")!.GetComponent<RichTextLabel>()!.Text);

        Click("Canvas/Shop/Window/Tab2");
        host.RunFrames(2);

        Assert.True(host.Scene.Find("Canvas/Shop/Window/Balance")!.ActiveSelf);
        Assert.Equal("Genesis Block (x0)", host.Scene.Find("Canvas/Shop/Window/Special/Content/Row0/Title")!.GetComponent<RichTextLabel>()!.Text);
        Assert.Contains("prestige_coins", host.Scene.Find("Canvas/Shop/Window/Special/Content/Row0/Buy/Price")!.GetComponent<RichTextLabel>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_multiplier_button_shows_and_sets_the_units_per_purchase()
    {
        Click("Canvas/Shop/Window/Multiplier");

        Assert.Equal("x 10", host.Scene.Find("Canvas/Shop/Window/Multiplier/Label")!.GetComponent<Label>()!.Text);
        Assert.Equal(10, GameSession.For(host.Context).Content.States.Int("multiplicatorBuy").Value);
    }
}
