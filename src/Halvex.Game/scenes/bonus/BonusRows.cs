/*
 * Builds the child objects of a bonus row and attaches the view component that will drive them,
 * with one entry point for each list. Each entry point calls Common for the background, logo and
 * title, adds its own texts, details and button, and last creates the view with those widgets and
 * the game state it works on. Nothing here knows which bonus a row will show. Creation order
 * matters, since later children are drawn over earlier ones. Vertical offsets count down from the
 * row's top edge.
 */
using System.Numerics;
using Halvex.Bonus;
using Halvex.Content;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Shop;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Scenes.Bonus;

/// <summary>
/// Builds the rows of the three bonus lists in the shop rows' look: the picture on the left, name and details
/// in the middle, the action on the right.
/// </summary>
internal static class BonusRows
{
    /// <summary>
    /// The fixed offsets below are chosen for this height: the lowest detail line, in the
    /// rechargeable rows, runs from 70 to 90. A lower row would need them all revised.
    /// </summary>
    public const float RowHeight = 96f;

    private const float Margin = 12f;
    private const float LogoSize = 56f;
    /// <summary>
    /// The logo runs from 16 to 72, which leaves one margin of 12 before the texts.
    /// </summary>
    private const float TextLeft = 84f;
    private const float ButtonWidth = 168f;
    /// <summary>
    /// Measured from the row's right edge: the button with a margin on both sides, 168 + 24 = 192.
    /// </summary>
    private const float TextRight = ButtonWidth + (2 * Margin);
    private const float QuantityWidth = 72f;

    public static BonusInventaireListItemView Inventory(SceneObject row, GameContent content, LocalizationSystem texts)
    {
        var (logo, title) = Common(row);
        // What the bonus does, under its name; its running time and stack limit share the line below.
        var description = ShopWidgets.Text(row, "Description", UiTheme.TextSmall, UiTheme.MutedText);
        Stretch(description.Transform, 36, 22);
        // Must follow Stretch, which overwrites SizeDelta. In a row W wide the description now
        // ends at W - 264, just where the 72 units of the quantity begin.
        description.Transform.SizeDelta -= new Vector2(QuantityWidth, 0);
        var duration = Detail(row, "Duration", IconNames.Clock, 0, 64, 110);
        ToolTips.On(duration.Owner, "TOOLTIP_BONUS_DURATION_TITLE", "TOOLTIP_BONUS_DURATION_DESC");
        // The width of 200 does not last: the call to Between below replaces the label's
        // placement, while the icon stays where Detail puts it.
        var stack = Detail(row, "Stack", IconNames.Star, 110, 64, 200);

        // Up to the button, however narrow the row.
        stack.Between(TextLeft + 110 + 22, TextRight, 64, 20);
        var quantity = UiFactory.Label(row, "Quantity", string.Empty, UiTheme.TextTitle, GameColors.Heat, TextAlign.Right);
        quantity.Bold = true;
        // The right edge lies 192 from the row's right, level with the end of the text column, so
        // the number stands beside the button and centred on the row's height.
        quantity.Transform.Place(new Vector2(1, 0.5f), new Vector2(-(ButtonWidth + (2 * Margin)), 0), new Vector2(QuantityWidth, 36), new Vector2(1, 0.5f));
        var activate = Action(row, "Activate").Localize(texts, "BONUS_ACTIVATE");
        var states = content.GameStates;
        // The initializer runs before AddComponent receives the view, so the view already holds
        // all these references when it joins the row.
        return row.AddComponent(new BonusInventaireListItemView
        {
            TitleText = title,
            DescriptionText = description,
            describe = new BonusDescriptions(content.Bonuses, texts).Of,
            DurationText = duration,
            NbrStackText = stack,
            QantityText = quantity,
            Logo = logo,
            activateButton = activate,
            traduction = texts,
            inventory = states.Inventory,
            lesbonusactifs = states.lesBonusActifs,
        });
    }

    public static RechargeableBonusListItemView Rechargeable(SceneObject row, GameContent content, LocalizationSystem texts)
    {
        var (logo, title) = Common(row);
        // A child of the logo, so it moves with the picture and is drawn over it as a dark, partly
        // transparent veil. The view gets it as Rechargeicon.
        var fill = UiFactory.Image(logo.Owner, "Recharge", new Color(0.06f, 0.08f, 0.11f, 0.72f));
        // Negative insets push the veil 4 units past the logo on each side: 56 becomes 64.
        fill.Transform.Fill(-4, -4, -4, -4);
        fill.Fill = ImageFill.Radial;
        fill.RaycastTarget = false;
        var description = UiFactory.Label(row, "Description", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        description.Wrap = true;
        description.Overflow = TextOverflow.Shrink;
        // Ten units taller than in the inventory rows to hold wrapped text. It ends at 68, which
        // is why the details here start at 70 and not at 64.
        Stretch(description.Transform, 36, 32);
        // The label starts at 106 and ends at 190, just short of the recharge icon at 194. A wider
        // label or a smaller offset for the recharge detail would make them overlap.
        var duration = Detail(row, "Duration", IconNames.Clock, 0, 70, 84);
        ToolTips.On(duration.Owner, "TOOLTIP_BONUS_DURATION_TITLE", "TOOLTIP_BONUS_DURATION_DESC");
        var recharge = Detail(row, "Recharge", IconNames.Battery, 110, 70, 84);
        ToolTips.On(recharge.Owner, "TOOLTIP_BONUS_RECHARGE_TITLE", "TOOLTIP_BONUS_RECHARGE_DESC");
        var activate = Action(row, "Activate").Localize(texts, "BONUS_ACTIVATE");

        // Last child, so it is drawn over the button and takes its presses while it is shown.
        var locked = UiFactory.Panel(row, "Lock", UiTheme.Panel);
        locked.BorderColor = UiTheme.Border;
        // Reaches from 282 to 6 units off the row's right edge. That hides the whole button, which
        // lies between 180 and 12, and the last 90 units of the text column.
        locked.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin + 6, 0), new Vector2(ButtonWidth + 108, RowHeight - 12), new Vector2(1, 0.5f));
        UiFactory.Image(locked.Owner, "Padlock", GameColors.Heat, IconNames.Lock).Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(28, 28));
        var needed = UiFactory.Label(locked.Owner, "Needed", string.Empty, UiTheme.TextSmall, UiTheme.Text);
        needed.Wrap = true;
        needed.Overflow = TextOverflow.Shrink;
        // The wide left inset keeps the wrapped text clear of the padlock.
        needed.Transform.Fill(48, 6, 8, 6);
        var states = content.GameStates;
        return row.AddComponent(new RechargeableBonusListItemView
        {
            titleTxt = title,
            description = description,
            DurationTxt = duration,
            RechargeDurationTxt = recharge,
            icon = logo,
            Rechargeicon = fill,
            localizationSystem = texts,
            panelLock = locked,
            lockText = needed,
            buildingPlayer = states.ListBuilding,
            buildingDefinitions = content.Buildings,
            activateButton = activate,
            powers = states.Powers,
        });
    }

    public static BonusShopListItemView Shop(SceneObject row, GameContent content, LocalizationSystem texts, IRewardAnimation rewards)
    {
        var (logo, title) = Common(row);
        var description = ShopWidgets.Text(row, "Description", UiTheme.TextSmall, UiTheme.MutedText);
        description.VerticalAlign = VerticalAlign.Top;

        // Three lines where a narrow window wraps it.
        description.LineSpacing = 1.1f;
        // Ends 56 units before the usual text column does. From 38 it runs down to 86, still
        // inside the row.
        description.Between(TextLeft, TextRight + 56, 38, 48);
        var quantity = UiFactory.Label(row, "Held", string.Empty, UiTheme.TextSmall, GameColors.Heat, TextAlign.Right);
        quantity.Overflow = TextOverflow.Shrink;
        // Anchored to the bottom right corner, as Y grows downwards: it fills 74 to 92, just under
        // the button, which ends at 72.
        quantity.Transform.Place(new Vector2(1, 1), new Vector2(-Margin, -4), new Vector2(ButtonWidth, 18), new Vector2(1, 1));
        var (buy, price) = ShopWidgets.PriceButton(row, "Buy", UiTheme.TextBody);
        // The same place and size as Action gives its buttons; change both together to keep the
        // lists aligned.
        buy.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonWidth, 48), new Vector2(1, 0.5f));
        return row.AddComponent(new BonusShopListItemView
        {
            TitleText = title,
            Description = description,
            PriceTxt = price,
            QuantiteTxt = quantity,
            Logo = logo,
            buyButton = buy,
            moneySpePlayer = content.GameStates.Premium,
            traduction = texts,
            inventaire = content.GameStates.inventaireBonus,
            colorCanBuy = content.ButtonColors["colorCanBuy"],
            colorCantBuy = content.ButtonColors["colorCantBuy"],
            rewards = rewards,
        });
    }

    private static (Image Logo, Label Title) Common(SceneObject row)
    {
        // Created first so that everything else in the row is drawn over it. It takes no pointer
        // input of its own.
        var background = UiFactory.Panel(row, "Background", UiTheme.Surface);
        background.RaycastTarget = false;
        background.Transform.Fill();
        // Has no picture yet; the logo is returned so that the entry point can pass it to the
        // view, as is the title.
        var logo = UiFactory.Image(row, "Logo", Color.White, null);
        logo.PreserveAspect = true;
        logo.Transform.Place(new Vector2(0, 0.5f), new Vector2(Margin + 4, 0), new Vector2(LogoSize, LogoSize), new Vector2(0, 0.5f));
        var title = UiFactory.Label(row, "Title", string.Empty, UiTheme.TextBody, UiTheme.Text);
        title.Bold = true;
        title.Overflow = TextOverflow.Shrink;
        // Ends at 36, where the descriptions of the inventory and rechargeable rows begin.
        Stretch(title.Transform, 10, 26);
        return (logo, title);
    }

    /// <summary>A small detail with its icon, <paramref name="x"/> right of the text column's left.</summary>
    private static Label Detail(SceneObject row, string name, string icon, float x, float y, float width)
    {
        // The icon is 16 high beside a label of 20, so 2 units down centres it on the text. The
        // label starts 22 to the right: the icon's width and a gap of 6.
        UiFactory.Image(row, name + "Icon", UiTheme.MutedText, icon).Transform.Place(Vector2.Zero, new Vector2(TextLeft + x, y + 2), new Vector2(16, 16));
        var label = UiFactory.Label(row, name, string.Empty, UiTheme.TextSmall, UiTheme.Text);
        label.Overflow = TextOverflow.Shrink;
        label.Transform.Place(Vector2.Zero, new Vector2(TextLeft + x + 22, y), new Vector2(width, 20));
        return label;
    }

    /// <summary>
    /// Leaves the caption empty; callers set it through Localize, so it comes from the texts and
    /// not from here.
    /// </summary>
    private static Button Action(SceneObject row, string name)
    {
        var button = UiFactory.Button(row, name, string.Empty, UiTheme.AccentButtonColors);
        button.Transform.Place(new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonWidth, 48), new Vector2(1, 0.5f));
        return button;
    }

    /// <summary>From the text column's left to the action column, at a fixed height from the top.</summary>
    private static void Stretch(RectTransform rt, float y, float height)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = Vector2.Zero;
        // The anchors span the row's full width, so a negative SizeDelta shortens the line: a row
        // of 600 gives 600 - 276 = 324 units, from 84 to 408.
        rt.SizeDelta = new Vector2(-(TextLeft + TextRight), height);
        rt.AnchoredPosition = new Vector2(TextLeft, y);
    }
}
