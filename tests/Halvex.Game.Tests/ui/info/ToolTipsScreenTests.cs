/*
 * Rests and clicks the pointer on figures of a whole game screen to check the tooltip card and the
 * popup behind it. A theory case opens the place where its figure is, finds the tooltip by its
 * title key, and follows it from waiting, to the card, to the popup. The other tests check where
 * the card is placed and that it goes when the pointer moves away or the panel closes. Waiting
 * times are multiples of the card's own delay, so they follow it when it changes.
 */
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;
using Halvex.Shop;
using Halvex.Ui.Info;

namespace Halvex.Game.Tests.ui.info;

/// <summary>The tooltips of the game screen's figures, used with the pointer as a player uses them.</summary>
public sealed class ToolTipsScreenTests : IDisposable
{
    /// <summary>
    /// A fresh screen for each case, so a shop or popup opened by one does not affect the next.
    /// </summary>
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>Where the figure is (the screen as it starts, a shop list, a panel) and the title key explaining it.</summary>
    public static TheoryData<string, string> Figures => new()
    {
        { "screen", "TOOLTIP_MULTIPLIER_TITLE" },
        { "screen", "TOOLTIP_YIELD_TITLE" },
        { "screen", "TOOLTIP_PRESTIGE_RING_TITLE" },
        { "screen", "TOOLTIP_PRESTIGE_COINS_TITLE" },
        { "screen", "TOOLTIP_CRYPTO_VALUE_TITLE" },
        { "screen", "TOOLTIP_HEAT_TITLE" },
        { "buildings", "TOOLTIP_IMPROVEMENT_TITLE" },
        { "buildings", "TOOLTIP_MILESTONE_TITLE" },
        { "upgrades", "TOOLTIP_UPGRADE_BONUS_TITLE" },
        { "batteries", "TOOLTIP_BATTERY_TITLE" },
        { "rechargeable bonuses", "TOOLTIP_BONUS_DURATION_TITLE" },
        { "rechargeable bonuses", "TOOLTIP_BONUS_RECHARGE_TITLE" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Resting_on_a_figure_shows_its_card_after_the_delay_and_a_click_explains_it_in_a_popup(string where, string titleKey)
    {
        // Must come before the lookup, so that the figure's panel is open when its tooltip is
        // sought and rested on.
        Open(where);
        var tip = screen.ToolTip(titleKey);
        var texts = screen.Session.Texts;

        screen.Rest(tip);
        // The two runs add up to 1.2 times the delay, so the card has to appear somewhere between
        // 0.8 and 1.2 of it.
        screen.Host.RunSeconds(ToolTipCard.Delay * 0.8);
        Assert.Null(screen.ToolTipCard.Shown);

        screen.Host.RunSeconds(ToolTipCard.Delay * 0.4);
        Assert.Same(tip, screen.ToolTipCard.Shown);
        Assert.True(screen.ToolTipCard.card.Owner.ActiveInHierarchy);
        Assert.Equal(texts.GetValue(titleKey), screen.ToolTipCard.title.Text);
        Assert.Equal(texts.GetValue(tip.localizationKey_Description), screen.ToolTipCard.description.Text);
        // Both sides of the comparison above come from the same lookup, so a placeholder for a
        // missing text would pass it; this line rejects that.
        Assert.DoesNotContain("NOT FOUND", screen.ToolTipCard.description.Text, StringComparison.Ordinal);

        screen.Host.Click(tip.Owner.GetComponent<RectTransform>()!.Rect.Center);
        screen.Host.RunFrames(2);

        // The click swaps one for the other: the card goes, and the popup shows the same title and
        // description.
        Assert.Null(screen.ToolTipCard.Shown);
        Assert.Equal(texts.GetValue(titleKey), screen.PopupTitle);
        Assert.Equal(texts.GetValue(tip.localizationKey_Description), screen.PopupText);
        Assert.Equal(UiTheme.Text, PopUpManager.Instance(screen.Host.Context)!.InfoPopup.Title.Color);
    }

    [Fact]
    public void The_card_stays_inside_the_window_and_leaves_with_the_pointer()
    {
        var tip = screen.ToolTip("TOOLTIP_CRYPTO_VALUE_TITLE");
        screen.Rest(tip);
        // Twice the delay, so that the card is up before its rectangle is measured.
        screen.Host.RunSeconds(ToolTipCard.Delay * 2);

        var window = screen.Host.Scene.Root.GetComponentInChildren<UiCanvas>()!.ScreenRect;
        var card = screen.ToolTipCard.card.Rect;
        Assert.True(card.X >= window.X && card.Right <= window.Right && card.Y >= window.Y && card.Bottom <= window.Bottom, $"card {card} outside {window}");
        Assert.True(screen.ToolTipCard.description.Rect.Bottom <= card.Bottom, "the description overflows the card");

        // The card must be gone as soon as the pointer rests elsewhere. The second wait then shows
        // that no delay left running brings it back.
        screen.Rest(screen.MineButton);
        Assert.Null(screen.ToolTipCard.Shown);
        Assert.False(screen.ToolTipCard.card.Owner.ActiveInHierarchy);
        screen.Host.RunSeconds(ToolTipCard.Delay * 2);
        Assert.Null(screen.ToolTipCard.Shown);
    }

    [Fact]
    public void Closing_the_panel_under_the_pointer_takes_its_card_away()
    {
        screen.OpenShop(ShopList.Upgrades);
        var tip = screen.ToolTip("TOOLTIP_UPGRADE_BONUS_TITLE");
        screen.Rest(tip);
        screen.Host.RunSeconds(ToolTipCard.Delay * 2);
        Assert.Same(tip, screen.ToolTipCard.Shown);

        // The pointer does not move here, so the card has to go because its figure is no longer
        // shown, not because the pointer left it.
        screen.Host.PressKey(Engine.Input.Key.Escape);
        screen.Host.RunFrames(2);

        Assert.Null(screen.ToolTipCard.Shown);
        Assert.False(screen.ToolTipCard.card.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The place "screen" matches no case and leaves the game as it starts, with no shop or menu
    /// open.
    /// </summary>
    private void Open(string where)
    {
        switch (where)
        {
            case "buildings":
                screen.OpenShop(ShopList.Buildings);
                break;
            case "upgrades":
                screen.OpenShop(ShopList.Upgrades);
                break;
            case "batteries":
                screen.OpenMenu(BatteryMenu.ObjectName);
                break;
            case "rechargeable bonuses":
                screen.OpenBonuses(1);
                break;
        }
    }
}
