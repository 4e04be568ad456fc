using System.Globalization;
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Shop;

namespace Halvex.Menu;

/// <summary>The vertical bar on the right edge: one button per panel, icon over caption, its key in the corner.</summary>
public sealed class MenuBarLayout : Component
{
    public const float Width = 88f;
    /// <summary>Eleven buttons fit the bar at the smallest window (960×540 shows 720 UI units of height).</summary>
    public const float ButtonHeight = 48f;
    public const float Spacing = 4f;

    public required StackLayout stack;
    public required LocalizationSystem texts;
    public required ButtonColors selectedColors;
    public required ButtonColors otherColors;

    internal MenuItem AddButton(MenuEntry entry)
    {
        var button = UiFactory.Button(stack.Owner, entry.Name, string.Empty, otherColors);
        button.Sized(Width - 16, ButtonHeight);
        UiFactory.Image(button.Owner, "Icon", Color.White, entry.Icon).TopLeft(25, 4, Width - 66, 22);
        var label = button.Owner.Find("Label")!.GetComponent<Label>()!;
        label.FontSize = UiTheme.TextSmall;
        label.Between(2, 2, 28, 17);
        label.Owner.AddComponent(new LocalizationText(texts, entry.LabelKey, label));
        var key = UiFactory.Label(button.Owner, "Key", KeyText(entry.Key), UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        key.TopRight(4, 2, 18, 16);
        return new MenuItem
        {
            panel = entry.Panel,
            toggle = button,
            closeButton = entry.CloseButton,
            key = entry.Key,
            labelKey = entry.LabelKey,
            badge = Badge(button.Owner),
        };
    }

    private static MenuBadge Badge(SceneObject button)
    {
        var dot = UiFactory.Image(button, "Badge", UiTheme.Danger);
        // A round mark until a count is shown: a panel may show the badge by itself (the batteries do).
        dot.TopLeft(3, 3, 14, 14);
        dot.CornerRadius = 7;
        var number = UiFactory.Label(dot.Owner, "Count", string.Empty, UiTheme.TextSmall, Color.White, TextAlign.Center);
        number.Bold = true;
        number.Overflow = TextOverflow.Shrink;
        number.Transform.Fill();
        var badge = dot.Owner.AddComponent(new MenuBadge { number = number, dot = dot });
        dot.Owner.SetActive(false);
        return badge;
    }

    private static string KeyText(Key key) =>
        key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString(CultureInfo.InvariantCulture) : key.ToString();

    /// <summary>Builds the bar under the canvas, from <paramref name="top"/> down to the bottom margin.</summary>
    public static MenuBarLayout Build(SceneObject parent, LocalizationSystem texts, float top)
    {
        var bar = UiFactory.Panel(parent, "Bar");
        bar.Transform.Place(new Vector2(1, 0), new Vector2(-UiTheme.Grid * 2, top), new Vector2(Width, 0));
        bar.Transform.AnchorMax = new Vector2(1, 1);
        bar.Transform.SizeDelta = new Vector2(Width, -(top + (UiTheme.Grid * 2)));
        bar.Transform.Pivot = new Vector2(1, 0);
        var stack = UiFactory.Stack(bar.Owner, "Buttons", StackDirection.Vertical, Spacing, UiTheme.Grid);
        stack.Transform.Fill();
        return bar.Owner.AddComponent(new MenuBarLayout
        {
            stack = stack,
            texts = texts,
            selectedColors = MenuColors.Selected,
            otherColors = MenuColors.Other,
        });
    }
}
