/*
 * Drives the menu bar of the loaded game screen by mouse and keys and follows which panel is open.
 * The constructor takes the shop as the first entry and adds a second one with its own window, key
 * and two tabs. The tests compare the two through IsOpen, menu.Current and the shared hasOpenPanel
 * state. Two of them also set or read named states of the session, which the menu obeys or keeps
 * up to date.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;
using Halvex.Scenes;
using Halvex.Shop;
using Halvex.Ui.Icons;

namespace Halvex.Game.Tests.ui.menu;

/// <summary>The menu bar of the game screen with the shop and a second panel built the way every panel is.</summary>
public sealed class MenuSystemTests : IDisposable
{
    // A key no real panel of the game screen uses, so it opens the test's own panel.
    private const Key OtherKey = Key.F12;

    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly MenuSystem menu;
    private readonly MenuItem shop;
    private readonly MenuItem other;
    private readonly SousMenuScollView tabs;

    public MenuSystemTests()
    {
        var session = host.LoadGameScreen();
        host.RunUntilLoaded();
        var parts = host.ScreenParts();
        var canvas = parts.Canvas.Owner;
        menu = parts.Menu;
        shop = menu.Items[0];
        var window = MenuWindow.Create(canvas, "Other", "MENU_SHOP", session.Texts);
        tabs = window.Tabs("SHOP_TAB_BUILDINGS", "SHOP_TAB_UPGRADES");
        other = menu.Add(new MenuEntry("Other", IconNames.Star, "MENU_SHOP", OtherKey, window.Panel, window.Close));
        // Clicks aim at the centre of a button's rectangle, so the new button must be laid out
        // before a test uses it.
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    private bool HasPanelOpen => GameSession.For(host.Context).Content.States.Bool("hasOpenPanel").Value;

    private void Click(Button button)
    {
        // Goes through the host's pointer and not through Button.Click, so the button must really
        // lie where its rectangle says and accept the click.
        host.Click(button.Transform.Rect.Center);
        host.RunFrames(1);
    }

    [Fact]
    public void One_panel_is_open_at_a_time_through_buttons_digits_close_and_Esc()
    {
        // The game screen starts with the shop open, so the first key press switches panels and
        // does not open one from nothing.
        Assert.True(shop.IsOpen);
        Assert.True(HasPanelOpen);

        host.PressKey(OtherKey);
        Assert.True(other.IsOpen);
        Assert.False(shop.IsOpen);
        Assert.Same(other, menu.Current);

        Click(shop.toggle);
        Assert.True(shop.IsOpen);
        Assert.False(other.IsOpen);

        // The background is opaque while a panel is open and fully transparent once none is.
        Assert.Equal(1f, menu.backgroundColor.Color.A);

        // Clicking the button of the open panel closes it and leaves no current panel.
        Click(shop.toggle);
        Assert.Null(menu.Current);
        Assert.False(HasPanelOpen);
        Assert.Equal(0f, menu.backgroundColor.Color.A);

        Click(other.toggle);
        Click(other.closeButton!);
        Assert.False(other.IsOpen);

        host.PressKey(OtherKey);
        host.PressKey(Key.Escape);
        Assert.Null(menu.Current);
        Assert.False(HasPanelOpen);
    }

    [Fact]
    public void While_panels_may_not_change_the_buttons_and_digits_do_nothing()
    {
        GameSession.For(host.Context).Content.States.Bool("canChangePanel").Value = false;
        host.RunFrames(1);

        Assert.False(other.toggle.IsInteractable);
        Click(other.toggle);
        host.PressKey(OtherKey);
        // The shop was open when the lock came on and must stay so: the click, the key and, below,
        // Esc may neither open nor close a panel.
        Assert.True(shop.IsOpen);
        Assert.False(other.IsOpen);
        host.PressKey(Key.Escape);
        Assert.True(shop.IsOpen);

        GameSession.For(host.Context).Content.States.Bool("canChangePanel").Value = true;
        host.PressKey(OtherKey);
        Assert.True(other.IsOpen);
    }

    [Fact]
    public void A_tab_strip_shows_one_page_and_opens_on_its_default_tab_again()
    {
        host.PressKey(OtherKey);
        Click(tabs.menu[1].button);
        Assert.True(tabs.menu[1].panel.ActiveSelf);
        Assert.False(tabs.menu[0].panel.ActiveSelf);
        // The button of the page on view is disabled, so the current tab cannot be pressed again.
        Assert.False(tabs.menu[1].button.Interactable);

        // Closing and reopening the panel must drop the choice of the second tab and return to the
        // first.
        host.PressKey(Key.Escape);
        host.PressKey(OtherKey);

        Assert.Same(tabs.menu[0], tabs.Current);
        Assert.True(tabs.menu[0].panel.ActiveSelf);
        Assert.False(tabs.menu[1].panel.ActiveSelf);
    }

    [Fact]
    public void The_bar_lists_its_buttons_in_the_order_of_the_number_row()
    {
        var keys = menu.Items.Select(item => item.key).ToList();
        // SiblingIndex is a button's place among its parent's children. Sorting by it must give
        // the same keys as the item list, or the bar and the list have drifted apart.
        var shown = menu.Items.OrderBy(item => item.toggle.Owner.SiblingIndex).Select(item => item.key).ToList();

        Assert.Equal(keys, shown);
        Assert.Equal(Key.D1, keys[0]);
        Assert.Equal(OtherKey, keys[^1]);
        // The number row runs from 1 to 9 and ends with 0, so D0 comes after D9, against numeric
        // order.
        Assert.True(keys.IndexOf(Key.D9) < keys.IndexOf(Key.D0));
    }

    [Fact]
    public void A_badge_shows_a_count_or_a_mark_and_hides_for_nothing()
    {
        var badge = other.badge;
        Assert.False(badge.IsShown);

        badge.ShowCount(3);
        Assert.True(badge.IsShown);
        Assert.Equal("3", badge.number.Text);
        badge.ShowCount(0);
        Assert.False(badge.IsShown);
        badge.ShowMark(true);
        Assert.True(badge.IsShown);
        // A mark carries no number, so the text of an earlier count must not linger.
        Assert.Equal(string.Empty, badge.number.Text);
    }
}
