/*
 * Checks chains of SousMenu screens, first on three nested screens built by hand and then on the
 * save window and the backups of the real options panel. Nest returns its levels outermost first,
 * so the entry of one level opens the level after it. Closing is tested one step at a time through
 * the back buttons and all at once from the top.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;

namespace Halvex.Game.Tests.ui.menu;

/// <summary>Sub-menus: screens inside a panel that lead on to further screens, each with its way back.</summary>
public sealed class SousMenuTests
{
    private sealed record Level(SousMenu Menu, Button Entry, Button Back);

    // Three screens, each shown by an entry of the one above it.
    private static Level[] Nest(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene).Owner;
        var levels = new List<Level>();
        var parent = canvas;
        SousMenu? inner = null;
        var screens = new SceneObject[3];
        // The panels are made from the outside in, each the parent of the next, so hiding one also
        // takes those inside it off the screen.
        for (var i = 0; i < 3; i++)
        {
            screens[i] = UiFactory.Panel(parent, "Screen" + i).Owner;
            parent = screens[i];
        }

        // The menus are made from the inside out, because an item needs the SousMenu it leads to:
        // screen 2 gets no items, then 1 points to 2 and 0 points to 1.
        for (var i = 2; i >= 0; i--)
        {
            var entry = UiFactory.Button(screens[i], "Entry", "next");
            var back = UiFactory.Button(screens[i], "Back", "back");
            var menu = screens[i].AddComponent(new SousMenu
            {
                backButton = back,
                menu = inner is null ? [] : [new SousMenuItem { panel = inner.Owner, button = entry, sousmenu = inner }],
            });
            // Inserting at the front turns the building order 2, 1, 0 back into 0, 1, 2.
            levels.Insert(0, new Level(menu, entry, back));
            inner = menu;
        }

        return [.. levels];
    }

    [Fact]
    public void Entries_open_the_next_screen_back_closes_one_and_Desactivate_closes_every_nested_one()
    {
        using var host = new HeadlessHost();
        Level[] levels = [];
        host.LoadScene("nest", scene => levels = Nest(scene));
        host.RunFrames(1);
        // The order matters: the first entry shows the second screen, whose entry shows the third.
        // The innermost entry leads nowhere.
        foreach (var level in levels)
        {
            level.Entry.Click();
        }

        Assert.All(levels, level => Assert.True(level.Menu.IsShown));

        levels[2].Back.Click();
        Assert.False(levels[2].Menu.IsShown);
        Assert.True(levels[1].Menu.IsShown);
        levels[1].Entry.Click();
        Assert.True(levels[2].Menu.IsShown);

        levels[0].Menu.Desactivate();
        Assert.All(levels, level => Assert.False(level.Menu.Owner.ActiveSelf));
        // Showing the outermost screen again proves that the nested ones were closed themselves
        // and not merely hidden along with their parent.
        levels[0].Menu.Owner.SetActive(true);
        Assert.False(levels[1].Menu.Owner.ActiveSelf);
        Assert.False(levels[2].Menu.Owner.ActiveSelf);
    }

    [Fact]
    public void The_options_save_window_leads_to_the_backups_and_closing_the_options_closes_both()
    {
        using var screen = new GameScreen();
        screen.Options.Open();
        var saveWindow = screen.OptionsPart("SaveWindow");
        var backups = screen.OptionsPart("Backups");
        Button Part(string name) => screen.OptionsPart(name).GetComponent<Button>()!;

        Part("SaveFile").Click();
        Part("OpenBackups").Click();
        Assert.True(backups.ActiveInHierarchy);

        backups.GetComponent<SousMenu>()!.backButton!.Click();
        Assert.False(backups.ActiveSelf);
        Assert.True(saveWindow.ActiveInHierarchy);

        Part("OpenBackups").Click();
        // Escape comes while both inner windows are open. After reopening, their own ActiveSelf
        // must be false, or the panel would come back with an old window on top.
        screen.Host.PressKey(Key.Escape);
        Assert.False(screen.Options.IsOpen);
        screen.Options.Open();
        Assert.False(saveWindow.ActiveSelf);
        Assert.False(backups.ActiveSelf);
    }
}
