/*
 * Opens each panel of the game's menu bar in English and in French and checks that the button's
 * translated label occurs in the panel's title, whatever the case. Items without a title are
 * skipped, so the names of the compared ones are collected to prove that Batteries and Rewards
 * were among them.
 */
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;

namespace Halvex.Game.Tests.ui.menu;

public sealed class MenuNamesTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    public void Every_menu_button_names_its_panel_as_the_panel_names_itself(string language)
    {
        using var screen = new GameScreen();
        screen.Session.Texts.CurrentLang = language;
        var menu = screen.Parts.Menu;
        var titled = new List<string>();
        foreach (var item in menu.Items)
        {
            menu.Open(item);
            screen.Host.RunFrames(1);
            if (item.title is not { } title)
            {
                continue;
            }

            titled.Add(item.toggle.Owner.Name);
            var caption = screen.Session.Texts.GetValue(item.labelKey);
            // The title may say more than the button, so containing the caption is enough.
            Assert.True(title.Text.Contains(caption, StringComparison.CurrentCultureIgnoreCase), $"{language}: the button \"{caption}\" opens \"{title.Text}\"");
        }

        // The two that did not match before: "Power" opened "Batteries", "Cadeaux" opened "Récompenses".
        Assert.Contains("Batteries", titled);
        Assert.Contains("Rewards", titled);
    }
}
