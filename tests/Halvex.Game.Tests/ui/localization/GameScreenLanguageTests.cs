using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.ui.localization;

/// <summary>The whole game screen in both languages, switched from the options panel as a player would.</summary>
public sealed class GameScreenLanguageTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });

    public GameScreenLanguageTests()
    {
        host.LoadGameScreen();
        host.RunUntilLoaded();
    }

    public void Dispose() => host.Dispose();

    private string Text(string path) => host.Scene.Find(path)!.GetComponent<Label>()!.Text;

    private List<string> AllTexts()
    {
        var labels = new List<Label>();
        var rich = new List<RichTextLabel>();
        host.Scene.Root.GetComponentsInChildren(labels);
        host.Scene.Root.GetComponentsInChildren(rich);
        return [.. labels.Select(l => l.Text).Concat(rich.Select(r => r.Text))];
    }

    private void Click(string path) => host.Click(host.Scene.Find(path)!.GetComponent<RectTransform>()!.Rect.Center);

    [Fact]
    public void Choosing_french_in_the_options_turns_the_screen_french()
    {
        var english = AllTexts();
        Click("Canvas/Header/" + OptionsMenu.ButtonName);
        Click("Canvas/Options/Panel/Rows/Languages/French");
        host.RunFrames(2);
        var french = AllTexts();

        Assert.Equal("Miner", Text("Canvas/Mining/Mine/Label"));
        Assert.Equal("Classement", Text("Canvas/Header/Play/Connected/Leaderboard/Label"));
        Assert.Equal("Options", Text("Canvas/Options/Panel/Rows/Title"));
        Assert.Contains("Langue", french);
        Assert.All(english.Concat(french), t => Assert.DoesNotContain("NOT FOUND", t));
    }
}
