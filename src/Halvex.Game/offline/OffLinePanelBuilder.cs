using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex.Offline;

/// <summary>Builds the "while you were away" window on the popup layer and plugs it into the popup service.</summary>
public static class OffLinePanelBuilder
{
    private const float Slot = 56;

    public static OffLinePanel Attach(PopUpManager popups, LocalizationSystem texts, BatteryCatalogue catalogue, IntValueSO nbrBattery)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(catalogue);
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
        foreach (var slot in catalogue.Slots)
        {
            BatteryIcon.Build(slots.Owner, slot, Slot, Slot);
        }

        var use = UiFactory.Label(window, "BatteryUse", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center);
        use.Overflow = TextOverflow.Shrink;
        use.Transform.TopStrip(24, 200 + Slot + 8, 24, 24);
        var collect = PopupFactory.FrameButton(window, "Collect", texts, "OFFLINE_COLLECT", 0, accent: true);
        var panel = window.AddComponent(new OffLinePanel(texts, popups.InfoPopup.panel, frame.Title, time, collect, money, use, catalogue.Slots, nbrBattery));
        popups.offLinePopup = panel;
        return panel;
    }
}
