/*
 * Assembles the shop's object tree and connects it to the shared state. Attach builds the window,
 * its tabs, hint and three lists first, then the managers that fill the lists, then the ShopPanel
 * that ties tabs, lists and extras together by index, and lastly the badge, which needs the
 * panel's menu entry. Multiplier and Balance build the two widgets that share the top right
 * corner. List managers, badge and rows work on the same state objects, so they stay in step
 * through those and not through direct calls.
 */
using System.Numerics;
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Upgrades;

namespace Halvex.Shop;

/// <summary>
/// Puts the shop into a game screen: its button in the menu bar on the right edge, the window with the
/// three pooled lists beside it, the list managers and the multiplier button.
/// </summary>
public static class ShopMenu
{
    public const string ObjectName = "Shop";

    /// <summary>
    /// The position is the tab's number: ShopList, the views array and the panel's extras follow
    /// the same order, so a tab added or moved here must be added or moved there too.
    /// </summary>
    private static readonly string[] TabKeys = ["SHOP_TAB_BUILDINGS", "SHOP_TAB_UPGRADES", "SHOP_TAB_SPECIAL"];

    /// <param name="canvas">The screen's canvas.</param>
    /// <param name="wiring">The shared state objects, content, texts and sounds.</param>
    /// <param name="menu">The menu bar the shop's button goes in; the shop is the panel open at start.</param>
    public static ShopParts Attach(SceneObject canvas, ShopWiring wiring, MenuSystem menu)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(wiring);
        ArgumentNullException.ThrowIfNull(menu);
        var shop = UiFactory.Container(canvas, ObjectName);
        var window = UiFactory.Panel(shop.Owner, "Window");
        window.Transform.Fill(MenuLayout.PanelLeft, MenuLayout.PanelTop, MenuLayout.PanelRight, MenuLayout.PanelBottom);

        // Left of the multiplier and the close button; in a narrow window the tabs grow narrower together.
        var strip = UiFactory.Stack(window.Owner, "Tabs", StackDirection.Horizontal, UiTheme.Grid);
        strip.ShrinkChildren = true;
        // The right inset adds up what stands there: the 12 margin, the square close button, a
        // gap, the 96 wide multiplier and another gap. Change it together with the width in
        // Multiplier.
        strip.Between(12, 12 + UiTheme.ControlHeight + UiTheme.Grid + 96 + UiTheme.Grid, 12, UiTheme.ControlHeight);
        var tabs = new Button[TabKeys.Length];
        for (var i = 0; i < TabKeys.Length; i++)
        {
            // Created without text, since the LocalizationText added below supplies the label from
            // the tab's key.
            tabs[i] = UiFactory.Button(strip.Owner, "Tab" + i, string.Empty);
            tabs[i].Sized(164, UiTheme.ControlHeight);
            tabs[i].Owner.Find("Label")!.GetComponent<Label>()!.Overflow = TextOverflow.Shrink;
            tabs[i].Owner.AddComponent(new LocalizationText(wiring.Texts, TabKeys[i], tabs[i].Owner.Find("Label")!.GetComponent<Label>()));
        }

        var close = UiFactory.Button(window.Owner, "Close", string.Empty);
        close.TopRight(12, 12, UiTheme.ControlHeight, UiTheme.ControlHeight);
        UiFactory.Image(close.Owner, "Icon", UiTheme.Text, IconNames.Cross).Transform.Fill(10, 10, 10, 10);
        var multiplier = Multiplier(window.Owner, wiring);
        var prestigeBalance = Balance(window.Owner, wiring, wiring.States.PrestigeMoney, IconNames.PrestigeCoins);

        var hintLabel = UiFactory.Label(window.Owner, "Hint", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        // One line where it fits; a long translation in a narrow window takes a second line before it shrinks.
        hintLabel.Overflow = TextOverflow.Shrink;
        hintLabel.Wrap = true;
        // Starts 54 below the top and is 36 high, so it ends at 90, just above the lists, which
        // start at 92. A taller hint needs a larger top inset for the lists.
        hintLabel.Between(16, 16, 54, 36);
        var hint = hintLabel.Owner.AddComponent(new LocalizationText(wiring.Texts, "SHOP_HINT_BUILDINGS", hintLabel));

        var buildings = UiFactory.ListView<Building>(window.Owner, "Buildings", row => ShopRowFactory.BuildingRow(row, wiring), ShopRowFactory.RowHeight, UiTheme.Grid);
        var upgrades = UiFactory.ListView<Upgrade>(window.Owner, "Upgrades", row => ShopRowFactory.UpgradeRow(row, wiring, wiring.Content.Shop.Upgrades, IconNames.Dollars), ShopRowFactory.RowHeight, UiTheme.Grid);
        // Same model and row factory as the ordinary upgrades; only the shop content and the
        // currency icon differ, here the prestige coins.
        var special = UiFactory.ListView<Upgrade>(window.Owner, "Special", row => ShopRowFactory.UpgradeRow(row, wiring, wiring.Content.Shop.SpecialUpgrades, IconNames.PrestigeCoins), ShopRowFactory.RowHeight, UiTheme.Grid);
        // The panel is given the lists' parents, in tab order, so that it handles a whole list
        // area and not just the object holding the rows.
        var views = new[] { buildings.Owner.Parent!, upgrades.Owner.Parent!, special.Owner.Parent! };
        foreach (var view in views)
        {
            view.GetComponent<RectTransform>()!.Fill(12, 92, 12, 12);
        }

        var states = wiring.States;
        // Shares ListBuilding with the badge added below: a building this manager offers is
        // counted there from the next frame on, with no further wiring.
        var buildingList = shop.Owner.AddComponent(new BuildingListManager
        {
            buildingControler = buildings,
            ListValue = wiring.Content.Buildings,
            ListValuePlayer = states.ListBuilding,
            achatBatimentevent = states.achatBatimentevent,
            eventAddBatiment = states.eventAddBatiment,
        });
        // One manager serves both upgrade tabs; the members ending in _spe carry the special list,
        // its definitions and its records.
        var upgradeList = shop.Owner.AddComponent(new UpgradeListManager
        {
            upgradeController = upgrades,
            ListValue = wiring.Content.Upgrades,
            ListUpgrade = states.ListUpgrade,
            upgradeController_spe = special,
            ListValue_spe = wiring.Content.UpgradesSpe,
            ListUpgrade_spe = states.ListUpgrade_spe,
        });

        // The extras line up with the tabs: multiplier for the buildings, nothing for the
        // upgrades, prestige balance for the special ones. The menu entry is created inside this
        // initializer, so the panel's item exists as soon as the panel does.
        var panel = shop.Owner.AddComponent(new ShopPanel
        {
            window = window.Owner,
            tabs = tabs,
            lists = views,
            extras = [multiplier, null, prestigeBalance],
            hint = hint,
            menu = menu,
            item = menu.Add(new MenuEntry("Shop", IconNames.Cart, "MENU_SHOP", Key.D1, window.Owner, close)),
            selectedTab = MenuColors.Selected,
            otherTab = MenuColors.Other,
        });
        // Has to come after the panel, because the badge belongs to the menu entry stored in its
        // item.
        shop.Owner.AddComponent(new NotificationBuy
        {
            badge = panel.item.badge,
            affordable = states.AffordableBuildings,
            lst = states.ListBuilding,
            moneyPlayer = states.Money,
            multiplicateur = states.multiplicatorBuy,
            bonusReduction = states.bonusReduction,
        });
        // Opened last, once the tabs, lists, extras and menu entry it works with are all in place.
        panel.Open();
        return new ShopParts(panel, buildingList, upgradeList);
    }

    /// <summary>The balance of the currency a list is paid in, where the multiplier sits for the buildings.</summary>
    private static SceneObject Balance(SceneObject window, ShopWiring wiring, Purse amount, string icon)
    {
        var text = ShopWidgets.Text(window, "Balance", UiTheme.TextBody, GameColors.Premium, TextAlign.Right);
        text.WordWrap = false;
        // Same offset from the right edge as the multiplier, past the close button. The two can
        // share the spot because they are extras of different tabs.
        text.TopRight(12 + UiTheme.ControlHeight + UiTheme.Grid, 12, 180, UiTheme.ControlHeight);
        text.Owner.AddComponent(new ShopBalance { amount = amount, text = text, icon = icon, convertParam = wiring.MoneyNotation });
        return text.Owner;
    }

    private static SceneObject Multiplier(SceneObject window, ShopWiring wiring)
    {
        // The text given here is only a first value; BuyMultiplicatorButton rewrites it when the
        // multiplier or the language changes.
        var button = UiFactory.Button(window, "Multiplier", "x 1", UiTheme.ButtonColors);
        button.TopRight(12 + UiTheme.ControlHeight + UiTheme.Grid, 12, 96, UiTheme.ControlHeight);
        var label = button.Owner.Find("Label")!.GetComponent<Label>()!;
        label.Bold = true;
        label.Color = GameColors.Heat;
        // The array holds just the plain unit counts; the component appends Max and Next itself.
        // With 1, 10 and 100 that makes five choices, and a press on the last goes to (4 + 1) % 5
        // = 0, back to x 1. The first entry is also the default when no choice was saved, and the
        // fallback when the saved one is no longer listed.
        button.Owner.AddComponent(new BuyMultiplicatorButton
        {
            multiplicatorBuyButton = button,
            multiplicatorBuyButtonTxt = label,
            multiplier = wiring.States.PurchaseMultiplier,
            multiplicatorArray = wiring.Content.Multiplicators,
            texts = wiring.Texts,
        });
        return button.Owner;
    }
}
