/*
 * Reads button colour sets from JSON and checks that a button takes over the set it is given. One
 * test uses the shipped file from end to end, the other feeds in faulty sets and checks what the
 * exception reports.
 */
using Halvex.Content;
using Halvex.Engine.Graphics;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.ui.options;

public class ButtonColorTests
{
    [Fact]
    public void The_shipped_colour_sets_load_and_a_button_takes_its_set_when_it_starts()
    {
        var text = new ContentResources(RepositoryPaths.GameContent).ReadText(string.Empty, ButtonColorLoader.FileName);
        var sets = ButtonColorLoader.Read(ContentDocument.Parse(ButtonColorLoader.FileName, text));
        using var host = TestHosts.WithScene();
        var button = UiFactory.Button(UiFactory.Canvas(host.Scene).Owner, "Buy", "Buy");

        button.Owner.AddComponent(new ButtonColor(sets["colorCanBuy"]));
        // The set is applied when the component starts, so a frame runs before the button's
        // colours are read.
        host.RunFrames(1);

        Assert.Contains("colorCantBuy", sets.Keys);
        Assert.Equal(Color.Hex("#1F8F55"), button.Colors.Normal);
    }

    /// <summary>
    /// The first case has a colour name where a hex value is expected, the second leaves out
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData("""{"buttonColors":[{"name":"a","normal":"green","highlighted":"#000000","pressed":"#000000","selected":"#000000","disabled":"#000000"}]}""", "normal")]
    [InlineData("""{"buttonColors":[{"name":"a","normal":"#000000","highlighted":"#000000","pressed":"#000000","selected":"#000000"}]}""", "disabled")]
    public void A_bad_colour_set_names_its_field(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => ButtonColorLoader.Read(ContentDocument.Parse(ButtonColorLoader.FileName, json)));

        Assert.Equal(field, error.Field);
        // Sets are counted from zero, so the only set in the list is reported as 0.
        Assert.Contains("colour set 0", error.Entry);
    }
}
