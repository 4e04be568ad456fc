/*
 * Lays out the battery screen once and hands its widgets to the components that keep them current.
 * Attach places the intro, slots, capacity text and buy button from top to bottom, then adds the
 * menu entry, whose badge BuyBatteryPanel needs. Price and purchase logic stay out of here:
 * BuyBatteryPanel writes the price, colours and badge as the money changes. The slots and the
 * count come from states.Batteries, which OffLinePanelBuilder uses as well.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Offline;

/// <summary>Puts the battery panel into the game screen: its menu-bar button (key 3), the slots, what they hold and the buy button.</summary>
public static class BatteryMenu
{
    public const string ObjectName = "Batteries";

    // Six slots side by side fit the panel in the smallest canvas.
    private const float SlotSize = 80;

    /// <summary>
    /// Only wires things up. The click handler and the subscription to the money come in
    /// BuyBatteryPanel.Starting, so until that runs a press buys nothing.
    /// </summary>
    public static BuyBatteryPanel Attach(SceneObject parent, Core.State.GameStates states, MenuSystem menu, LocalizationSystem texts, BatteryCatalogue catalogue, IReadOnlyDictionary<string, SO.ButtonColorSO> colors)
    {
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(colors);
        var window = MenuWindow.Create(parent, ObjectName, "BATTERY_TITLE", texts);
        var content = window.Content.Owner;
        var intro = UiFactory.Label(content, "Intro", string.Empty, UiTheme.TextBody, UiTheme.MutedText).Localize(texts, "BATTERY_DESCRIPTION");
        intro.Wrap = true;
        intro.Overflow = TextOverflow.Shrink;
        intro.Between(8, 8, 0, 56);

        var slots = UiFactory.Stack(content, "Slots", StackDirection.Horizontal, UiTheme.Grid);
        slots.Alignment = UiAlign.Center;
        slots.Between(0, 0, 72, SlotSize + 24);
        // Locked slots get a cell too, so the row does not grow with purchases. Numbers start at
        // 1: index 0 reads "1".
        for (var i = 0; i < states.Batteries.Slots.Count; i++)
        {
            var cell = BatteryIcon.Build(slots.Owner, states.Batteries.Slots[i], SlotSize, SlotSize + 24);
            UiFactory.Label(cell.Owner, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center)
                .Between(0, 0, SlotSize, 24);
        }

        var capacity = UiFactory.Label(content, "Capacity", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
        capacity.Wrap = true;
        capacity.Overflow = TextOverflow.Shrink;
        capacity.Between(8, 8, 72 + SlotSize + 40, 56);
        ToolTips.On(capacity.Owner, "TOOLTIP_BATTERY_TITLE", "TOOLTIP_BATTERY_DESC");
        capacity.Owner.AddComponent(new BatteryCapacityText
        {
            label = capacity,
            nbrSecondesOffline = states.nbrSecondesOffline,
            nbrBattery = states.Batteries.Owned,
            pourcentageRendement = states.pourcentageRendement,
            pourcentageBonusRendement = states.pourcentageBonusRendement,
            bonusUpgradeLegendaireOffLine = states.bonusUpgradeLegendaireOffLine,
            texts = texts,
        });

        var buy = UiFactory.Button(content, "Buy", string.Empty, colors["colorCantBuy"].Color);
        // Rows are fixed offsets from the top: slots 72 to 176, capacity 192 to 248, this button
        // 272 to 328. The rows below the slots add SlotSize in, so they move along when it
        // changes.
        buy.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 72 + SlotSize + 120), new Vector2(320, 56), new Vector2(0.5f, 0));
        var caption = UiFactory.Label(buy.Owner, "Caption", string.Empty, UiTheme.TextSmall, UiTheme.Text, TextAlign.Center).Localize(texts, "BATTERY_BUY");
        caption.Between(8, 8, 4, 22);
        // Caption, icon and price replace the button's own text child. The lookup must find a
        // child named "Label", or this line throws.
        buy.Owner.Find("Label")!.Destroy();
        UiFactory.Image(buy.Owner, "Dollars", Color.White, IconNames.Dollars).TopLeft(16, 26, 24, 24);
        var price = UiFactory.Label(buy.Owner, "Price", string.Empty, UiTheme.TextBody, GameColors.Money, TextAlign.Center);
        price.Bold = true;
        price.Overflow = TextOverflow.Shrink;
        price.Between(44, 16, 26, 26);
        var full = UiFactory.Label(content, "AllOwned", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center).Localize(texts, "BATTERY_ALL_OWNED");
        // Centred on the button's band, 284 to 316 within 272 to 328: BuyBatteryPanel hides the
        // button once all batteries are owned.
        full.Between(8, 8, 72 + SlotSize + 132, 32);

        var item = menu.Add(new MenuEntry(ObjectName, IconNames.Battery, "MENU_BATTERIES", Key.D3, window.Panel, window.Close, window.Title));
        // Prices are indexed by the count owned: a new game starts with 2 batteries, so its first
        // purchase costs entry 2.
        var panel = window.Panel.AddComponent(new BuyBatteryPanel
        {
            btBuy = buy,
            batteries = states.Batteries,
            listePrixAchat = catalogue.Prices,
            buyText = price,
            isDisabled = colors["colorCantBuy"].Color,
            isEnabled = colors["colorCanBuy"].Color,
            moneyPlayer = states.Money,
            notifAchat = item.badge.Owner,
        });
        window.Panel.AddComponent(new AllOwnedNote { note = full.Owner, buy = buy.Owner });
        return panel;
    }
}
