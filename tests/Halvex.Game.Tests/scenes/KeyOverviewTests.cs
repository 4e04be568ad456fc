/*
 * Drives the key overview of a running GameScreen through typed keys and clicks, then reads what
 * the panel displays. Lines flattens the panel's rows into one list of texts, in which a key is
 * directly followed by its action, and the tests search that list. It is taken while the panel is
 * open, after frames have run to handle the input. xUnit builds a new instance of the class for
 * each test case, so each has its own screen and Dispose ends it.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.scenes;

/// <summary>The key overview of the game screen: opened by "?" or its button, listing the menu digits and the shared keys.</summary>
public sealed class KeyOverviewTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    private HeadlessHost host => screen.Host;

    private KeyOverview overview => host.Scene.Root.GetComponentInChildren<KeyOverview>(includeInactive: true)!;

    /// <summary>
    /// Keeps only the labels whose parent object is named "Line", so headings and button captions
    /// elsewhere in the panel stay out. Renaming the row objects would empty the list and fail the
    /// tests.
    /// </summary>
    private List<string> Lines()
    {
        var labels = new List<Label>();
        overview.Owner.GetComponentsInChildren(labels);
        return [.. labels.Where(l => l.Owner.Parent?.Name == "Line").Select(l => l.Text)];
    }

    [Fact]
    public void Typing_a_question_mark_lists_every_menu_digit_and_the_shared_keys_and_escape_closes_it()
    {
        host.Type("?");
        host.RunFrames(2);
        var lines = Lines();
        host.PressKey(Key.Escape);

        Assert.Contains("1", lines);
        Assert.Contains("Shop", lines);
        Assert.Contains("S", lines);
        Assert.Contains("Stats", lines);
        Assert.Contains("M", lines);
        Assert.Contains("F11", lines);
        Assert.Contains("This list of keys", lines);
        Assert.False(overview.IsOpen);
    }

    [Theory]
    [InlineData("English", "F1", "How to play, from any screen")]
    [InlineData("French", "F1", "Comment jouer, depuis n'importe quel écran")]
    [InlineData("English", "Space", "Mine (hold to keep mining)")]
    [InlineData("French", "Espace", "Miner (maintenir pour continuer)")]
    [InlineData("French", "Entrée", "Répondre oui à un message ; envoyer une commande au terminal")]
    public void It_names_each_key_in_the_players_language_beside_what_it_does(string language, string key, string action)
    {
        screen.Session.Texts.CurrentLang = language;
        host.Type("?");
        host.RunFrames(2);
        var lines = Lines();

        // IndexOf finds the first text equal to the key, or -1 when there is none, and that case
        // is reported before lines[line + 1] is read.
        var line = lines.IndexOf(key);
        Assert.True(line >= 0, "no line for " + key);
        Assert.Equal(action, lines[line + 1]);
    }

    [Fact]
    public void The_header_button_opens_it_and_a_question_mark_typed_in_the_terminal_does_not()
    {
        // The click puts the focus in the terminal's input, so the "?" that follows is text for
        // that field and not a shortcut.
        screen.Click(screen.Terminal.Owner.GetComponentInChildren<TextInput>(includeInactive: true)!);
        host.Type("?");
        host.RunFrames(2);
        Assert.False(overview.IsOpen);

        screen.Click(screen.HeaderButton(KeyOverview.ButtonName));

        Assert.True(overview.IsOpen);
    }
}
