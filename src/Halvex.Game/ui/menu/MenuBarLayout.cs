using System.Globalization;
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Shop;

namespace Halvex.Menu;

/// <summary>
/// The vertical bar on the right edge: one button per panel, icon over caption, its key in the corner. Where the
/// window leaves the bar less height than its buttons take, they grow shorter together and their icons smaller.
/// </summary>
public sealed class MenuBarLayout : Component
{
    public const float Width = 88f;
    public const float ButtonHeight = 48f;
    public const float Spacing = 4f;

    // Under the icon: the caption's line and its margins.
    private const float CaptionHeight = 17f;
    private const float CaptionBottom = 3f;
    private const float IconTop = 4f;
    private const float LargestIcon = 22f;

    private readonly List<(Button Button, RectTransform Icon, Label Caption)> buttons = [];
    private float buttonHeight = ButtonHeight;

    public required StackLayout stack { get; init; }
    public required LocalizationSystem texts { get; init; }
    public required ButtonColors selectedColors { get; init; }
    public required ButtonColors otherColors { get; init; }

    internal MenuItem AddButton(MenuEntry entry)
    {
        var button = UiFactory.Button(stack.Owner, entry.Name, string.Empty, otherColors);
        button.Sized(Width - 16, ButtonHeight);
        var icon = UiFactory.Image(button.Owner, "Icon", Color.White, entry.Icon).Transform;
        var label = button.Caption!;
        label.FontSize = UiTheme.TextSmall;
        buttons.Add((button, icon, label));
        Shape(button, icon, label, buttonHeight);
        label.Owner.AddComponent(new LocalizationText(texts, entry.LabelKey, label));
        var key = UiFactory.Label(button.Owner, "Key", KeyText(entry.Key), UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        key.TopRight(4, 2, 18, 16);
        return new MenuItem
        {
            panel = entry.Panel,
            toggle = button,
            keyLabel = key,
            closeButton = entry.CloseButton,
            title = entry.Title,
            key = entry.Key,
            labelKey = entry.LabelKey,
            badge = Badge(button.Owner),
        };
    }

    protected override void Update()
    {
        var scale = stack.Transform.Scale;
        var inner = (stack.Rect.Height / scale) - stack.Padding.Vertical;
        var shown = 0;
        foreach (var entry in buttons)
        {
            shown += entry.Button.Owner.ActiveSelf ? 1 : 0;
        }

        if (scale <= 0 || inner <= 0 || shown == 0)
        {
            return;
        }

        var height = Math.Min(ButtonHeight, (inner - (Spacing * (shown - 1))) / shown);
        if (Math.Abs(height - buttonHeight) < 0.01f)
        {
            return;
        }

        buttonHeight = height;
        foreach (var (button, icon, caption) in buttons)
        {
            Shape(button, icon, caption, height);
        }
    }

    // The caption keeps its line at the bottom; the icon takes what is left above it, square and centred.
    private static void Shape(Button button, RectTransform icon, Label caption, float height)
    {
        button.Sized(Width - 16, height);
        var side = Math.Clamp(height - IconTop - CaptionHeight - CaptionBottom - 2, 0, LargestIcon);
        icon.Place(Vector2.Zero, new Vector2(((Width - 16) - side) / 2, IconTop), new Vector2(side, side));
        caption.Between(2, 2, height - CaptionHeight - CaptionBottom, CaptionHeight);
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
