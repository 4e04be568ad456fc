using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Shop;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Menu;

/// <summary>
/// A panel's window in the area between the mining column and the menu bar: a title, a close button and
/// the content below them. Every menu panel uses it, so they all sit in the same place and look alike.
/// </summary>
public sealed class MenuWindow
{
    /// <summary>Space the title row takes above the content, in UI units.</summary>
    public const float TitleHeight = 64f;

    private readonly LocalizationSystem texts;

    private MenuWindow(Image window, Label title, Button close, RectTransform content, LocalizationSystem texts)
    {
        this.texts = texts;
        Window = window;
        Title = title;
        Close = close;
        Content = content;
    }

    public Image Window { get; }

    public Label Title { get; }

    public Button Close { get; }

    /// <summary>Fills the window below the title row, with the window's margin.</summary>
    public RectTransform Content { get; }

    /// <summary>The object to register with the menu: the window itself.</summary>
    public SceneObject Panel => Window.Owner;

    /// <summary>Builds a hidden window named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static MenuWindow Create(SceneObject parent, string name, [LocalizationKey] string titleKey, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(texts);
        var window = UiFactory.Panel(parent, name);
        window.Transform.Fill(MenuLayout.PanelLeft, MenuLayout.PanelTop, MenuLayout.PanelRight, MenuLayout.PanelBottom);
        var title = UiFactory.Label(window.Owner, "Title", string.Empty, UiTheme.TextTitle, UiTheme.Text);
        title.Bold = true;
        title.Overflow = TextOverflow.Shrink;
        title.Between(20, 20 + UiTheme.ControlHeight + UiTheme.Grid, 12, UiTheme.ControlHeight);
        title.Owner.AddComponent(new LocalizationText(texts, titleKey, title));
        var close = UiFactory.Button(window.Owner, "Close", string.Empty);
        close.TopRight(12, 12, UiTheme.ControlHeight, UiTheme.ControlHeight);
        UiFactory.Image(close.Owner, "Icon", UiTheme.Text, IconNames.Cross).Transform.Fill(10, 10, 10, 10);
        var content = UiFactory.Container(window.Owner, "Content");
        content.Fill(12, TitleHeight, 12, 12);
        window.Owner.SetActive(false);
        return new MenuWindow(window, title, close, content, texts);
    }

    /// <summary>
    /// A balance in the title row, right of the title, left of the close button: <paramref name="slot"/> 0 is the
    /// nearest the close button, each further slot one more to the left.
    /// </summary>
    public RectTransform Balance(string name, Economy.Purse purse, string icon, int slot)
    {
        var label = Window.Owner.AddChild(name).AddComponent(new RichTextLabel { Align = TextAlign.Right, FontSize = UiTheme.TextBody, Color = GameColors.Premium, WordWrap = false });
        label.Transform.Place(new Vector2(1, 0), new Vector2(-(68 + (slot * 140)), 18), new Vector2(132, 28), new Vector2(1, 0));
        label.Owner.AddComponent(new ShopBalance { amount = purse, text = label, icon = icon, convertParam = new Autre.ConvertParam(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true) });
        return label.Transform;
    }

    /// <summary>
    /// A tab strip along the top of the content, the first tab the default; each tab's page (named
    /// "Page" + its index) fills the content below the strip.
    /// </summary>
    public SousMenuScollView Tabs([LocalizationKey] params string[] tabKeys)
    {
        ArgumentNullException.ThrowIfNull(tabKeys);
        var tabs = new SousMenuItemScrollView[tabKeys.Length];
        var strip = UiFactory.Stack(Content.Owner, "Tabs", StackDirection.Horizontal, UiTheme.Grid);
        strip.Between(0, 0, 0, UiTheme.ControlHeight);
        strip.ExpandChildren = true;
        for (var i = 0; i < tabKeys.Length; i++)
        {
            var button = UiFactory.Button(strip.Owner, "Tab" + i, string.Empty).Localize(texts, tabKeys[i]);
            var page = UiFactory.Container(Content.Owner, "Page" + i);
            page.Fill(0, UiTheme.ControlHeight + UiTheme.Grid, 0, 0);
            tabs[i] = new SousMenuItemScrollView { panel = page.Owner, button = button, isDefault = i == 0 };
        }

        return Content.Owner.AddComponent(new SousMenuScollView
        {
            menu = tabs,
            selectedColors = MenuColors.Selected,
            otherColors = MenuColors.Other,
        });
    }
}
