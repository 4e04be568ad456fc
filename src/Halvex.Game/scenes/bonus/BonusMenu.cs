/*
 * Assembles the Bonuses panel and its background components, and passes reward animations on to
 * the screen's manager. Attach is the way to get an instance: it puts the effect drivers on a
 * separate rules object, creates the window with its tabs, fills each tab with a list, registers
 * the menu entry and then constructs the BonusMenu. The lists show state owned by the game
 * content's GameStates, and the shop's rows are given the BonusMenu itself.
 */
using System.Numerics;
using Halvex.Bonus;
using Halvex.Content;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Tool;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Bonus;

/// <summary>
/// The Bonuses panel (digit 4): the inventory, the rechargeable bonuses and the bonus shop on three tabs, with
/// the premium balance in the title row; and the effect drivers of the rechargeable bonuses, which run
/// whether the panel is open or not.
/// </summary>
public sealed class BonusMenu : IRewardAnimation
{
    public const string ObjectName = "Bonuses";
    public const string RulesName = "BonusRules";

    /// <summary>
    /// Read at each StartAnimation call rather than at construction, because the manager does not
    /// exist yet when the panel is attached. While the value is null, a call does nothing.
    /// </summary>
    private readonly Late<RewardAnimationManager> animations;

    private BonusMenu(MenuItem item, SousMenuScollView tabs, BonusInventaireListManager inventory, RechargeableBonusListManager rechargeable, ListViewController<BonusShop> shop, Late<RewardAnimationManager> animations)
    {
        this.animations = animations;
        Item = item;
        Tabs = tabs;
        Inventory = inventory;
        Rechargeable = rechargeable;
        Shop = shop;
    }

    public MenuItem Item { get; }

    /// <summary>Tab 0 the inventory, 1 the rechargeable bonuses, 2 the shop.</summary>
    public SousMenuScollView Tabs { get; }

    public BonusInventaireListManager Inventory { get; }

    public RechargeableBonusListManager Rechargeable { get; }

    public ListViewController<BonusShop> Shop { get; }

    /// <summary>The screen's flying icons pay the shop's purchases; the reward layer is made after the panel.</summary>
    public void StartAnimation(double amount, int icon, Economy.Purse counter) => animations.Value?.StartAnimation(amount, icon, counter);

    public static BonusMenu Attach(SceneObject canvas, MenuSystem menu, GameContent content, LocalizationSystem texts, Late<RewardAnimationManager> animations)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(content);
        var states = content.GameStates;
        // A child of the canvas and not of the window, so closing the panel leaves the components
        // on it running.
        var rules = canvas.AddChild(RulesName);
        foreach (var definition in content.RechargeableBonuses.Value)
        {
            // Only a definition with timers gets a driver, one for each: of three definitions
            // where one has null timers, two drivers are added.
            if (definition.Timers is { } timers)
            {
                rules.AddComponent(new RechargeableBonusActif { timers = timers });
            }
        }

        var window = MenuWindow.Create(canvas, ObjectName, "BONUS_PANEL_TITLE", texts);
        window.Balance("Premium", states.Premium, IconNames.Premium, 0);
        // The order of these keys fixes the tab indexes used below: menu[0] is the inventory,
        // menu[1] the rechargeable bonuses, menu[2] the shop. Reordering them means changing those
        // indexes too.
        var tabs = window.Tabs("BONUS_TAB_INVENTORY", "BONUS_TAB_RECHARGEABLE", "BONUS_TAB_SHOP");

        var inventoryPage = tabs.menu[0].panel;
        var inventoryList = List<BonusInventaire>(inventoryPage, "Inventory", row => BonusRows.Inventory(row, content, texts));
        // Shares the page with the list and is handed to the inventory manager along with it.
        var empty = UiFactory.Label(inventoryPage, "Empty", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center).Localize(texts, "BONUS_INVENTORY_EMPTY");
        empty.Wrap = true;
        empty.Transform.Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(520, 80), new Vector2(0.5f, 0.5f));
        var inventory = inventoryPage.AddComponent(new BonusInventaireListManager { inventaire = states.inventaireBonus, controller = inventoryList, empty = empty });

        var rechargeableList = List<RechargeableBonus>(tabs.menu[1].panel, "Rechargeable", row => BonusRows.Rechargeable(row, content, texts));
        // Placed on the rules object, unlike the inventory's manager, which sits on its own tab
        // page.
        var rechargeable = rules.AddComponent(new RechargeableBonusListManager
        {
            listController = rechargeableList,
            powers = states.Powers,
            ListBonusSO = content.RechargeableBonuses,
            buildingPlayer = states.ListBuilding,
            achatBatimentevent = states.achatBatimentevent,
        });

        // The shop's rows need the menu and the menu needs the shop list. The lambda captures this
        // variable, not its value, so a row gets whatever it holds when that row is made: the
        // finished menu only after the assignment at the end.
        BonusMenu? built = null;
        var shop = List<BonusShop>(tabs.menu[2].panel, "Shop", row => BonusRows.Shop(row, content, texts, built!));
        shop.AddRange(content.Bonuses.Shop);

        var item = menu.Add(new MenuEntry(ObjectName, "bonus_overclock", "MENU_BONUSES", Key.D4, window.Panel, window.Close, window.Title));
        // Has to follow menu.Add, which supplies the badge. It is given both the inventory's
        // unseen state and the unlock event of the powers, so one badge serves the two.
        rules.AddComponent(new NotificationBonus { badge = item.badge, notifInventory = states.Inventory.Unseen, eventunclock = states.Powers.Unlocked });
        built = new BonusMenu(item, tabs, inventory, rechargeable, shop, animations);
        return built;
    }

    /// <summary>
    /// Shared by the three tabs, so their rows have the same height and spacing.
    /// </summary>
    private static ListViewController<T> List<T>(SceneObject page, string name, Func<SceneObject, ListRow<T>> row)
        where T : class, IListModel
    {
        var list = UiFactory.ListView(page, name, row, BonusRows.RowHeight, UiTheme.Grid);
        // The controller's owner sits inside another object, and it is that parent which must fill
        // the page; the null-forgiving operators rely on the factory always creating it with a
        // RectTransform.
        list.Owner.Parent!.GetComponent<RectTransform>()!.Fill();
        return list;
    }
}
