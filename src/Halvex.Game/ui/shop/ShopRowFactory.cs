/*
 * Turns a row object into a finished shop row for a building, an upgrade or a legendary upgrade.
 * The three public methods take the same path: Common lays down the background, logo, title and
 * description, the method adds its own figures and buttons, and an item view is attached last,
 * holding those widgets and the shared state from the wiring. Labels are created without text, as
 * filling them is the view's work. The factory keeps no state and does not look for widgets
 * already on the row, so a second call on the same row would add a second set.
 */
using System.Numerics;
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;
using Halvex.Upgrades;

namespace Halvex.Shop;

/// <summary>
/// Builds the widgets of the shop rows and wires their components: picture on the left, name, description
/// and effect in the middle, the buy buttons in a column on the right.
/// </summary>
public static class ShopRowFactory
{
    /// <summary>
    /// The offsets in the row methods are plain numbers that fit this height and do not scale with
    /// it: the line of figures, for example, ends at 84 + 20 = 104.
    /// </summary>
    public const float RowHeight = 112f;

    private const float LogoSize = 56f;
    /// <summary>
    /// Leaves 8 units after the logo, which starts at Margin + 4 = 16 and ends at 16 + 56 = 72.
    /// </summary>
    private const float TextLeft = 80f;
    private const float ButtonWidth = 200f;
    private const float Margin = 12f;
    /// <summary>
    /// The button column with a margin on either side, 200 + 2 * 12 = 224, measured from the row's
    /// right edge; stretched texts stop there.
    /// </summary>
    private const float TextRight = ButtonWidth + (2 * Margin);

    /// <summary>
    /// Offers two purchases, each with its own button, price label and affordable colour. The
    /// counter comes from the wiring, whereas UpgradeRow is given one by its caller.
    /// </summary>
    public static BuildingListItemView BuildingRow(SceneObject row, ShopWiring wiring)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(wiring);
        var states = wiring.States;
        var (logo, title, description) = Common(row);
        var boost = ShopWidgets.Text(row, "Improvement", UiTheme.TextSmall, GameColors.Money);
        boost.WordWrap = false;
        boost.TopLeft(TextLeft, 84, 80, 20);
        var milestone = ShopWidgets.Text(row, "Milestone", UiTheme.TextSmall, GameColors.Heat);
        milestone.WordWrap = false;
        milestone.TopLeft(TextLeft + 84, 84, 36, 20);
        var milestoneLeft = ShopWidgets.Text(row, "MilestoneLeft", UiTheme.TextSmall, UiTheme.MutedText);
        milestoneLeft.WordWrap = false;
        milestoneLeft.Between(TextLeft + 124, TextRight, 84, 20);
        ToolTips.On(boost.Owner, "TOOLTIP_IMPROVEMENT_TITLE", "TOOLTIP_IMPROVEMENT_DESC");
        ToolTips.On(milestone.Owner, "TOOLTIP_MILESTONE_TITLE", "TOOLTIP_MILESTONE_DESC");
        ToolTips.On(milestoneLeft.Owner, "TOOLTIP_MILESTONE_TITLE", "TOOLTIP_MILESTONE_DESC");
        var (buy, price) = ShopWidgets.PriceButton(row, "Buy", UiTheme.TextBody);
        // Spans 10 to 56 from the top; the improve button follows at 64 to 100, so the pair fits
        // the row with 8 units between them.
        buy.TopRight(Margin, 10, ButtonWidth, 46);
        var (improve, improvePrice) = ShopWidgets.PriceButton(row, "Improve", UiTheme.TextSmall);
        improve.TopRight(Margin, 64, ButtonWidth, 36);
        UiFactory.Image(improve.Owner, "Arrow", Color.White, "upgrade_yield").TopLeft(6, 8, 20, 20);
        // Replaces the even side padding set by PriceButton: the arrow ends at 6 + 20 = 26, so the
        // price is centred in the space from 28 on.
        improvePrice.Transform.Fill(28, 0, 6, 0);
        return row.AddComponent(new BuildingListItemView
        {
            TitleText = title,
            DescriptionText = description,
            PriceTxt = price,
            PriceUpgradeTxt = improvePrice,
            ListUpgradeTxt = boost,
            BonusEnPlusTxt = milestone,
            MilestoneLeftTxt = milestoneLeft,
            IconName = IconNames.Dollars,
            Logo = logo,
            buyButton = buy,
            buyUpgradeButton = improve,
            counter = wiring.Content.Shop.Buildings,
            traduction = wiring.Texts,
            buyfrequence = states.buyfrequence,
            colorCanBuy = wiring.ColorCanBuy,
            colorCanBuyUpgrade = wiring.ColorCanBuyUpgrade,
            colorCantBuy = wiring.ColorCantBuy,
            sounds = wiring.Sounds,
            cryptoValue = states.cryptoValue,
            convertParam = wiring.MoneyNotation,
        });
    }

    /// <param name="row">The row object made by the list view.</param>
    /// <param name="wiring">The shared state objects.</param>
    /// <param name="counter">Where the row's levels are bought: the ordinary or the special upgrades' counter.</param>
    /// <param name="spriteMoney">The currency icon shown in the price.</param>
    public static UpgradeListItemView UpgradeRow(SceneObject row, ShopWiring wiring, UpgradeCounter counter, string spriteMoney)
    {
        // The counter and spriteMoney must stand for the same currency: the view compares the
        // price with the counter's balance and buys through it, while the icon is just drawn
        // beside the price.
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(wiring);
        var states = wiring.States;
        var (logo, title, description) = Common(row);
        var bonus = ShopWidgets.Text(row, "Bonus", UiTheme.TextSmall, GameColors.Money);
        bonus.WordWrap = false;
        bonus.TopLeft(TextLeft, 84, 150, 20);
        ToolTips.On(bonus.Owner, "TOOLTIP_UPGRADE_BONUS_TITLE", "TOOLTIP_UPGRADE_BONUS_DESC");
        var bar = UiFactory.ProgressBar(row, "Progress");
        // Ends 224 + 56 = 280 from the right edge, 6 units before the percent label, which takes
        // 274 to 224. At 90 to 98 it is centred on the text line of 84 to 104.
        bar.Between(TextLeft + 156, TextRight + 56, 90, 8);
        var percent = ShopWidgets.Text(row, "Percent", UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        percent.WordWrap = false;
        percent.TopRight(TextRight, 84, 50, 20);
        var (buy, price) = ShopWidgets.PriceButton(row, "Buy", UiTheme.TextBody);
        buy.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonWidth, 48));
        var completed = ShopWidgets.Text(row, "Completed", UiTheme.TextBody, GameColors.Money, TextAlign.Center);
        // Same rectangle as the buy button: the view's ShowLevel activates one and deactivates the
        // other, depending on whether the upgrade is completed.
        completed.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonWidth, 48));
        // Left active here; the view's UpdateNbrRestant hides it once no purchases are missing.
        var (lockPanel, lockText) = LockPanel(row);
        return row.AddComponent(new UpgradeListItemView
        {
            TitleText = title,
            DescriptionText = description,
            PriceTxt = price,
            AvancementTxt = percent,
            bonusValueText = bonus,
            nbrLockText = lockText,
            Logo = logo,
            avancement = bar,
            buyButton = buy,
            panelLock = lockPanel,
            completedText = completed,
            counter = counter,
            traduction = wiring.Texts,
            buyfrequence = states.buyfrequence,
            colorCanBuy = wiring.ColorCanBuy,
            colorCantBuy = wiring.ColorCantBuy,
            spriteMoney = spriteMoney,
            convertParam = wiring.MoneyNotation,
            sounds = wiring.Sounds,
        });
    }

    /// <summary>A legendary upgrade: name, effect and the buy button priced in <paramref name="purse"/>.</summary>
    public static LegendaryUpgradeListItemView LegendaryUpgradeRow(SceneObject row, ShopWiring wiring, Purse purse, string spriteMoney)
    {
        // This row has no progress bar, completed mark or lock panel. Its view gets a purse
        // instead of an upgrade counter, and spriteMoney must match that purse.
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(wiring);
        var (logo, title, description) = Common(row);
        var (buy, price) = ShopWidgets.PriceButton(row, "Buy", UiTheme.TextBody);
        buy.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonWidth, 48));
        return row.AddComponent(new LegendaryUpgradeListItemView
        {
            TitleText = title,
            DescriptionText = description,
            PriceTxt = price,
            Logo = logo,
            buyButton = buy,
            legendaryMoney = purse,
            traduction = wiring.Texts,
            buyfrequence = wiring.States.buyfrequence,
            colorCanBuy = wiring.ColorCanBuy,
            colorCantBuy = wiring.ColorCantBuy,
            spriteMoney = spriteMoney,
            convertParam = wiring.MoneyNotation,
            sounds = wiring.Sounds,
        });
    }

    private static (Engine.Ui.Image Logo, Engine.Ui.RichText.RichTextLabel Title, Engine.Ui.RichText.RichTextLabel Description) Common(SceneObject row)
    {
        var background = UiFactory.Panel(row, "Background", UiTheme.Surface);
        // Spans the whole row, so it is kept from being a pointer target itself.
        background.RaycastTarget = false;
        background.Transform.Fill();
        // No sprite yet: an upgrade's view picks one by level, with a separate picture at level 0.
        var logo = UiFactory.Image(row, "Logo", Color.White, null);
        logo.PreserveAspect = true;
        logo.Transform.Place(new Vector2(0, 0.5f), new Vector2(Margin + 4, 0), new Vector2(LogoSize, LogoSize));
        var title = ShopWidgets.Text(row, "Title", UiTheme.TextBody, UiTheme.Text);
        title.WordWrap = false;
        title.Between(TextLeft, TextRight, 10, 26);
        var description = ShopWidgets.Text(row, "Description", UiTheme.TextSmall, UiTheme.MutedText);
        description.VerticalAlign = VerticalAlign.Top;

        // Three lines where a narrow window wraps it, down to the row's figures.
        description.LineSpacing = 1.1f;
        // Starts where the title ends, 10 + 26 = 36, and stops at 36 + 47 = 83, just above the
        // figures at 84.
        description.Between(TextLeft, TextRight, 36, 47);
        return (logo, title, description);
    }

    /// <summary>Covers the buy column while the upgrade is locked: a padlock and what is still needed.</summary>
    private static (UiWidget Panel, Engine.Ui.RichText.RichTextLabel Text) LockPanel(SceneObject row)
    {
        var panel = UiFactory.Panel(row, "Lock", UiTheme.Panel);
        // Reaches 4 units past the button column on both sides: it lies 8 to 216 from the right
        // edge, the buttons 12 to 212. Its height of 112 - 16 = 96 leaves 8 above and below.
        panel.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin + 4, 0), new Vector2(ButtonWidth + 8, RowHeight - 16));
        UiFactory.Image(panel.Owner, "Padlock", UiTheme.MutedText, IconNames.Lock).Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(28, 28));
        var text = ShopWidgets.Text(panel.Owner, "Needed", UiTheme.TextSmall, UiTheme.Text);
        // The padlock ends at 12 + 28 = 40, so the text begins 8 units after it.
        text.Transform.Fill(48, 4, 8, 4);
        return (panel, text);
    }
}
