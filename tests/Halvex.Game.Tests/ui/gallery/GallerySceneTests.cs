/*
 * Builds the widget gallery at several window sizes and checks that its pieces fit and respond to
 * clicks. The Gallery helper creates the host, loads the scene, hands back the built parts and
 * runs a few frames so that layout is done. Tests then read rectangles or click at points computed
 * from them. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui.Gallery;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Game.Tests.ui.gallery;

public sealed class GallerySceneTests
{
    /// <summary>
    /// Names used in failure messages. They are paired with parts.Sections by position, so both
    /// must keep the same order and length; Zip silently drops extra entries.
    /// </summary>
    private static readonly string[] Sections = ["Widgets", "Rich text", "Icons"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    [InlineData(2560, 1080)]
    public void Every_piece_of_every_panel_fits_inside_it(float width, float height)
    {
        using var host = Gallery(width, height, out var parts);

        foreach (var (section, content) in Sections.Zip(parts.Sections))
        {
            var area = content.GetComponent<RectTransform>()!.Rect;
            // Guards against a panel that was not laid out and has no height.
            Assert.True(area.Height > 0);
            foreach (var child in content.Children)
            {
                var rect = child.GetComponent<RectTransform>()!.Rect;
                Assert.True(Inside(rect, area), $"{section}/{child.Name} at {rect} leaves {area}");
                // A label's box can fit the panel while its text runs past the box, so the text's
                // laid-out size is checked as well.
                if (child.GetComponent<RichTextLabel>() is { } rich)
                {
                    Assert.True(rich.Layout.Size.X <= rect.Width + 0.5f, $"{child.Name} is wider than its box");
                    Assert.True(rich.Layout.Size.Y <= rect.Height + 0.5f, $"{child.Name} is taller than its box");
                }
            }
        }
    }

    [Fact]
    public void The_link_case_reports_the_clicked_link()
    {
        using var host = Gallery(1280, 720, out var parts);
        var link = parts.Link;
        var point = LinkPoint(link);

        host.Click(point);
        host.RunFrames(1);

        Assert.Contains("guide", parts.LinkStatus.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_buy_amount_toggles_keep_one_choice()
    {
        using var host = Gallery(1280, 720, out var parts);
        var max = parts.BuyAmounts[^1];

        host.Click(max.Rect.Center);
        host.RunFrames(1);

        // Comparing the whole list shows both that the clicked toggle is on and that the earlier
        // choice went off.
        var on = parts.BuyAmounts.Where(t => t.IsOn).ToList();
        Assert.Equal([max], on);
    }

    /// <summary>The gallery on a font of half-em letters: a little wider than the window's, so what fits here fits there.</summary>
    private static HeadlessHost Gallery(float width, float height, out GalleryParts parts)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Renderer = new HeadlessRenderer(new Vector2(width, height)) { LetterWidth = 0.5f, BoldLetterWidth = 0.6f } });
        // A lambda cannot assign an out parameter, so the parts go through a local first.
        GalleryParts? built = null;
        host.LoadScene(GalleryScene.Name, scene => built = GalleryScene.Build(scene));
        parts = built!;
        host.RunFrames(3);
        return host;
    }

    /// <summary>
    /// Allows half a unit on each side for rounding: with an outer left edge at 10, an inner edge
    /// at 9.6 passes and one at 9.4 fails.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// Finds a point to click by trying the centre of each laid-out item until one lies on a link.
    /// Item positions are relative to the label: with the label at (100, 50) and an item at (20,
    /// 0), 40 wide and of size 16, the point is (140, 58).
    /// </summary>
    private static Vector2 LinkPoint(RichTextLabel label)
    {
        foreach (var item in label.Layout.Items)
        {
            var point = label.Rect.Position + new Vector2(item.X + (item.Width / 2), item.Y + (item.Size / 2));
            if (label.LinkAt(point) is not null)
            {
                return point;
            }
        }

        throw new InvalidOperationException("The link case shows no link.");
    }
}
