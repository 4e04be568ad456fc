/*
 * Switches the running game screen to French through its options panel and checks what it then
 * shows: a few exact captions first, then a sweep over the text of the labels and rich text labels
 * under the scene root. xUnit builds a new instance of the class for a test, so the screen in the
 * field is fresh and Dispose releases it.
 */
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.ui.localization;

/// <summary>The whole game screen in both languages, switched from the options panel as a player would.</summary>
public sealed class GameScreenLanguageTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    private List<string> AllTexts()
    {
        var labels = new List<Label>();
        var rich = new List<RichTextLabel>();
        screen.Host.Scene.Root.GetComponentsInChildren(labels);
        screen.Host.Scene.Root.GetComponentsInChildren(rich);
        return [.. labels.Select(l => l.Text).Concat(rich.Select(r => r.Text))];
    }

    [Fact]
    public void Choosing_french_in_the_options_turns_the_screen_french()
    {
        // Taken before the switch, because the last assertion searches the texts of both languages
        // for the missing-key marker.
        var english = AllTexts();
        screen.OpenOptions();
        screen.ChooseLanguage("French");
        screen.Host.RunFrames(2);
        var french = AllTexts();

        Assert.Equal("Miner", GameScreen.Caption(screen.MineButton));
        Assert.Equal("Classement", GameScreen.Caption(screen.PlayStrip.leaderBoardButton));
        Assert.Equal("Options", screen.OptionsLabel("Title").Text);
        Assert.Contains("Langue", french);
        Assert.All(english.Concat(french), t => Assert.DoesNotContain("NOT FOUND", t));
    }
}
