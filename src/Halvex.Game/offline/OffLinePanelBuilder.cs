using System.Numerics;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex.Offline;

/// <summary>
/// Builds the "while you were away" window on the popup layer and plugs it into the popup service. Beside Collect,
/// "Double it" plays a sponsor break that pays the time away a second time.
/// </summary>
public static class OffLinePanelBuilder
{
    public const string DoublePlacement = "offlineDouble";

    /// <summary>
    /// Edge of one icon and height of the icon row; the usage line below is placed from it.
    /// </summary>
    private const float Slot = 56;

    public static OffLinePanel Attach(PopUpManager popups, LocalizationSystem texts, GameStates states, IAdvertService service)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(states);
        var frame = PopupFactory.Frame(popups.InfoPopup.panel, "OffLinePanel", new Vector2(600, 380), withDescription: false);
        var window = frame.Window;
        var time = UiFactory.Label(window, "Description", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center);
        time.Wrap = true;
        time.Overflow = TextOverflow.Shrink;
        time.Transform.TopStrip(48, 24 + 40 + 8, 24, 24);
        var money = UiFactory.Label(window, "TotalSous", string.Empty, UiTheme.TextBody, GameColors.Money, TextAlign.Center);
        money.Bold = true;
        money.Wrap = true;
        money.Overflow = TextOverflow.Shrink;
        money.Transform.TopStrip(56, 24 + 40 + 8 + 56, 24, 24);

        var slots = UiFactory.Stack(window, "Batteries", StackDirection.Horizontal, UiTheme.Grid * 2);
        slots.Alignment = UiAlign.Center;
        slots.Transform.TopStrip(Slot, 200, 24, 24);
        foreach (var slot in states.Batteries.Slots)
        {
            BatteryIcon.Build(slots.Owner, slot, Slot, Slot);
        }

        var use = UiFactory.Label(window, "BatteryUse", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center);
        use.Overflow = TextOverflow.Shrink;
        use.Transform.TopStrip(24, 200 + Slot + 8, 24, 24);
        var half = (PopupFactory.ButtonWidth / 2) + UiTheme.Grid;
        var collect = PopupFactory.FrameButton(window, "Collect", texts, "OFFLINE_COLLECT", -half, accent: true);
        var twice = PopupFactory.FrameButton(window, "Double", texts, "OFFLINE_DOUBLE", half, accent: false);
        var panel = window.AddComponent(new OffLinePanel(texts, popups.InfoPopup.panel, frame.Title, time, collect, money, use, states.Batteries));

        // On the popup layer's root, which stays active, so the button is set up before the window first opens.
        panel.DoubleReward = popups.Owner.AddComponent(new RewardButton
        {
            service = service,
            RewardsButton = twice,
            nameAds = DoublePlacement,
            counts = states.RewardCounts,
            pay = amount => states.Money.Earn(amount, MoneySource.Offline),
            // Written as the window writes what was earned.
            prize = amount => Autre.Convert.ConvertMoney(amount, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false) + " " + texts.GetValue("PROMO_REWARD_MONEY"),
            panels = states.Panels,
            keyTitle = "REWARD_BUTTON_ASK_TITLE",
            keyDescription = "REWARD_BUTTON_ASK_TEXT",
            hasReset = states.hasReset,
        });
        popups.offLinePopup = panel;
        return panel;
    }
}
