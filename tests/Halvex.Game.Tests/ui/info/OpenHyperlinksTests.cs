/*
 * Clicks links in a rich text label and checks which addresses reach the platform's browser call
 * and which only leave a warning. xUnit creates the class anew for each case, so the constructor
 * builds a label with its OpenHyperlinks component every time and Dispose ends the host. Each test
 * sets the text, runs frames, clicks, and then reads the opened addresses and the log.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Ui.Info;

namespace Halvex.Game.Tests.ui.info;

public sealed class OpenHyperlinksTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene();
    private readonly RichTextLabel label;

    public OpenHyperlinksTests()
    {
        var canvas = UiFactory.Canvas(host.Scene);
        var obj = canvas.Owner.AddChild("Credits");
        obj.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(40, 40), new Vector2(700, 120));
        label = obj.AddComponent(new RichTextLabel());
        obj.AddComponent(new OpenHyperlinks(label));
    }

    public void Dispose() => host.Dispose();

    /// <summary>The link as written, and the address the browser is asked for (null: nothing opens).</summary>
    public static TheoryData<string, string?> Addresses => new()
    {
        { "https://example.org/page?a=1", "https://example.org/page?a=1" },
        { "http://example.org/", "http://example.org/" },
        { "HTTPS://Example.ORG/Wiki", "https://example.org/Wiki" },
        { "file:///etc/passwd", null },
        { "javascript:alert(1)", null },
        { "/relative/page", null },
        { "page.html", null },
        { "example.org", null },
        { "http://", null },
        { "https//example.org", null },
        { "ftp://example.org/file", null },
        { "mailto:fan@example.org", null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void A_click_on_a_link_opens_only_an_absolute_web_address(string link, string? opened)
    {
        label.Text = $"Merci à <link=\"{link}\">LIEN LIEN LIEN</link> pour tout";
        // The new text has to be laid out before a point on the link can be looked up.
        host.RunFrames(2);

        host.Click(LinkPoints.On(label, link));

        Assert.Equal(opened is null ? [] : [opened], host.Platform.OpenedUrls);
        var warnings = host.Log.MessagesOf(LogLevel.Warning);
        if (opened is null)
        {
            // A refusal must not be silent: the warning has to quote the link as it was written.
            Assert.Contains(warnings, w => w.Contains(link, StringComparison.Ordinal) && w.Contains("not opened", StringComparison.Ordinal));
        }
        else
        {
            Assert.Empty(warnings);
        }
    }

    [Fact]
    public void A_click_outside_any_link_opens_nothing()
    {
        label.Text = "Merci à <link=\"https://example.org/\">LIEN</link> pour tout";
        host.RunFrames(2);
        var rect = label.Rect;

        // Two points inside the label's box, near opposite corners, and one 20 units beyond its
        // right edge. Being within the label must not count as being on its link.
        host.Click(rect.Position + new Vector2(3, 3));
        host.Click(new Vector2(rect.Right - 3, rect.Bottom - 3));
        host.Click(new Vector2(rect.Right + 20, rect.Y + 5));

        Assert.Empty(host.Platform.OpenedUrls);
        Assert.Empty(host.Log.MessagesOf(LogLevel.Warning));
    }
}
