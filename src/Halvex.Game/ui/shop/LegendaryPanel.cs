/*
 * Builds the legendary window under the canvas and registers it in the menu. Attach creates the
 * window with its two balances and two tabs, places one pooled list in each tab, then adds to the
 * root object the managers that fill those lists from the state's records. The lists stay empty
 * until the managers' Starting runs, which clears and refills them. Both managers are returned so
 * the caller can reach them, the upgrade one also for its reset.
 */
using Halvex.Buildings;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.Ui.Icons;

namespace Halvex.Shop;

/// <summary>
/// Puts the legendary shop in the menu (key 8): the legendary upgrades, paid in the premium currency, and
/// the legendary buildings, paid in money, each on its tab.
/// </summary>
public static class LegendaryPanel
{
    public const string ObjectName = "Legendary";

    public static (LegendaryUpgradeListManager Upgrades, LegendaryBuildingListManager Buildings) Attach(SceneObject canvas, MenuSystem menu, ShopWiring wiring)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(wiring);
        var states = wiring.States;
        var root = UiFactory.Container(canvas, ObjectName);
        var window = MenuWindow.Create(root.Owner, "Window", "LEGENDARY_TITLE", wiring.Texts);
        window.Balance("Premium", states.Premium, IconNames.Premium, 0);
        window.Balance("Money", states.Money, IconNames.Dollars, 1);
        var tabs = window.Tabs("LEGENDARY_TAB_UPGRADES", "LEGENDARY_TAB_BUILDINGS");
        // The tab index follows the order of the titles given to Tabs: 0 holds the upgrades, 1 the
        // buildings. Swapping the titles alone would put each list under the wrong heading.
        var upgrades = UiFactory.ListView<LegendaryUpgrade>(tabs.menu[0].panel, "Upgrades", row => ShopRowFactory.LegendaryUpgradeRow(row, wiring, states.Premium, IconNames.Premium), ShopRowFactory.RowHeight, UiTheme.Grid);
        var buildings = UiFactory.ListView<Building>(tabs.menu[1].panel, "Buildings", row => ShopRowFactory.BuildingRow(row, wiring), ShopRowFactory.RowHeight, UiTheme.Grid);
        // The list's parent is stretched, not the object carrying the list itself.
        upgrades.Owner.Parent!.GetComponent<RectTransform>()!.Fill();
        buildings.Owner.Parent!.GetComponent<RectTransform>()!.Fill();
        menu.Add(new MenuEntry(ObjectName, IconNames.Star, "MENU_LEGENDARY", Key.D8, window.Panel, window.Close, window.Title));
        // The manager gets the definitions as well as the records, because its Raz rebuilds the
        // records from them before showing the list again.
        var upgradeList = root.Owner.AddComponent(new LegendaryUpgradeListManager
        {
            upgradeController = upgrades,
            ListValue = wiring.Content.LegendaryUpgrades,
            ListUpgrade = states.ListLegendary_Upgrade,
        });
        var buildingList = root.Owner.AddComponent(new LegendaryBuildingListManager
        {
            buildingControler = buildings,
            ListValue = wiring.Content.LegendaryBuildings,
            ListValuePlayer = states.ListLegendaryBuilding,
        });
        return (upgradeList, buildingList);
    }
}
