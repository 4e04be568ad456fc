/*
 * Opens, closes and switches the shop on a full GameScreen using keys and clicks. Keys go through
 * the host, so an open popup and the shop compete for the same Esc press. The tab and multiplier
 * tests read which objects are active and what the rows say after each switch.
 */
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Shop;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The shop on the game screen: its menu button, the keys 1 and Esc, and its tabs.</summary>
public sealed class ShopMenuTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Esc_closes_the_shop_the_key_1_and_the_menu_button_open_it_again()
    {
        var shop = screen.Shop;
        // The shop is open when the screen starts, which the first Esc relies on.
        Assert.True(shop.IsOpen);

        screen.Host.PressKey(Key.Escape);
        Assert.False(shop.IsOpen);
        screen.Host.PressKey(Key.D1);
        Assert.True(shop.IsOpen);

        // Closed again so that the click on the menu button has something to open; the key has
        // already opened it.
        screen.CloseShop();
        Assert.False(shop.IsOpen);
        screen.Click(shop.item.toggle);
        Assert.True(shop.IsOpen);
    }

    [Fact]
    public void Esc_over_a_popup_closes_the_popup_and_leaves_the_shop_open()
    {
        var host = screen.Host;
        PopUpManager.Instance(host.Context)!.ShowInfoPopup("MENU_SHOP", "SHOP_HINT_UPGRADES");
        // Gives the popup time to open before Esc is pressed; the same wait afterwards lets it
        // close and its backdrop go.
        host.RunFrames(30);
        Assert.NotNull(host.Scene.Root.GetComponentInChildren<ModalBackdrop>());

        host.PressKey(Key.Escape);
        host.RunFrames(30);

        Assert.Null(host.Scene.Root.GetComponentInChildren<ModalBackdrop>());
        // One press may close one thing: the popup takes Esc, and the shop beneath must not react.
        Assert.True(screen.Shop.IsOpen);
    }

    [Fact]
    public void Each_tab_shows_its_list_with_what_it_needs_beside_the_tabs()
    {
        screen.OpenShop(ShopList.Upgrades);

        Assert.Equal(ShopList.Upgrades, screen.Shop.Current);
        // The lists are indexed by the ShopList value, so their order has to match the enum.
        Assert.False(screen.Shop.lists[(int)ShopList.Buildings].ActiveSelf);
        Assert.False(screen.Multiplier.Owner.ActiveSelf);
        Assert.Equal("Thermal Paste (x0)", screen.UpgradeRow(ShopList.Upgrades, 0)!.TitleText.Text);

        screen.OpenShop(ShopList.Special);

        // Special upgrades are priced in prestige coins, so this tab shows the balance beside its
        // list.
        Assert.True(screen.ShopBalance.ActiveSelf);
        var special = screen.UpgradeRow(ShopList.Special, 0)!;
        Assert.Equal("Genesis Block (x0)", special.TitleText.Text);
        Assert.Contains("prestige_coins", special.PriceTxt.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_multiplier_button_shows_and_sets_the_units_per_purchase()
    {
        // One click moves on from the starting step of 1 to 10, and the label and the shared state
        // must agree.
        screen.Click(screen.Multiplier.multiplicatorBuyButton);

        Assert.Equal("x 10", screen.Multiplier.multiplicatorBuyButtonTxt.Text);
        Assert.Equal(10, screen.States.multiplicatorBuy.Value);
    }
}
