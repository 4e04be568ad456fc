/*
 * Runs the label inside a real UI host and drives it with pointer events and frames, checking
 * clicks on links, icons taken from the engine's registry, and the height a fitted label gives its
 * scroll view. The click tests share one scene builder and find the link by probing the label's
 * own layout, so they do not depend on glyph widths.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Engine.Tests.Ui.RichText;

public sealed class RichTextLabelTests
{
    private const string Path = "Canvas/Credits";

    /// <summary>
    /// The handler adds to the caller's list, so the test reads raised link ids from the list it
    /// passed in.
    /// </summary>
    private static UiHost CreditsHost(List<string> clicked) => new(canvas =>
    {
        var obj = canvas.Owner.AddChild("Credits");
        obj.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(40, 40), new Vector2(600, 120));
        var label = obj.AddComponent(new RichTextLabel
        {
            Text = "Thanks to <color=blue>sablon7</color>, see <link=\"https://example.org/wiki\"><u>the article</u></link> <sprite=\"Dollars\" index=0>",
        });
        label.LinkClicked += clicked.Add;
    });

    [Fact]
    public void Clicking_a_link_raises_its_id_and_plain_text_raises_nothing()
    {
        var clicked = new List<string>();
        using var ui = CreditsHost(clicked);
        var label = ui.Get<RichTextLabel>(Path);
        var rect = ui.RectOf(Path);
        var onLink = FirstLinkPoint(label, rect);

        // Five units in from the corner lies on the opening words, ahead of the link, so this
        // click must add nothing to the list.
        ui.Host.Click(rect.Position + new Vector2(5, 5));
        ui.Host.Click(onLink);

        Assert.Equal(["https://example.org/wiki"], clicked);
    }

    [Fact]
    public void A_press_that_leaves_the_link_before_release_is_not_a_click()
    {
        var clicked = new List<string>();
        using var ui = CreditsHost(clicked);
        var label = ui.Get<RichTextLabel>(Path);
        var rect = ui.RectOf(Path);
        var onLink = FirstLinkPoint(label, rect);

        // The press starts on the link, but the pointer is over plain text at release. A frame
        // runs after each step so the move is handled before the release.
        ui.Host.PointerDown(onLink);
        ui.Host.RunFrames(1);
        ui.Host.MovePointer(rect.Position + new Vector2(3, 3));
        ui.Host.RunFrames(1);
        ui.Host.PointerUp();
        ui.Host.RunFrames(1);

        Assert.Empty(clicked);
    }

    [Fact]
    public void Icons_come_from_the_registry_of_the_engine()
    {
        var clicked = new List<string>();
        using var ui = CreditsHost(clicked);
        var registry = new SpriteRegistry();
        var seen = new List<RectF>();
        registry.Register("Dollars", new RecordingSprite(seen));
        // The registry is set after the scene was built, so the icon shows up only if the label
        // looks it up while drawing the next frame.
        ui.Host.Context.Extras.Set(registry);

        ui.Host.RunFrames(1);

        var icon = Assert.Single(seen);
        Assert.True(ui.RectOf(Path).Contains(icon.Center));
    }

    [Fact]
    public void A_height_fitted_label_scrolls_as_tall_as_its_wrapped_text_and_never_taller()
    {
        ScrollView view = null!;
        RichTextLabel label = null!;
        using var ui = new UiHost(canvas =>
        {
            view = UiFactory.ScrollView(canvas.Owner, "Notes");
            view.Transform.Place(Vector2.Zero, new Vector2(40, 40), new Vector2(300, 100));
            label = view.Content!.Owner.AddComponent(new RichTextLabel
            {
                WordWrap = true,
                FitHeight = true,
                Text = string.Join(' ', Enumerable.Repeat("mining farm notes", 20)),
            });
        });
        // Read before the extra frames below, while the height may still be settling.
        var firstFrame = view.ContentHeight;

        ui.Host.RunFrames(2);

        // Layout sizes are in scaled pixels, so dividing by the scale gives canvas units; the
        // label then takes the next whole unit.
        var textHeight = MathF.Ceiling(label.Layout.Size.Y / label.Scale);
        Assert.True(label.Layout.Lines.Count > 1);
        Assert.Equal(textHeight, view.ContentHeight);
        Assert.Equal(textHeight, label.Rect.Height);
        // The first height may be too small but not too large, or the view could scroll past the
        // end of the text.
        Assert.InRange(firstFrame, 0, textHeight);
    }

    /// <summary>
    /// Tries the centre of each laid-out item in order and returns the first that hits a link. It
    /// throws when there is none, so a broken link fails here and not as a puzzling missed click.
    /// </summary>
    private static Vector2 FirstLinkPoint(RichTextLabel label, RectF rect)
    {
        foreach (var item in label.Layout.Items)
        {
            var point = rect.Position + new Vector2(item.X + (item.Width / 2), item.Y + (item.Size / 2));
            if (label.LinkAt(point) is not null)
            {
                return point;
            }
        }

        throw new InvalidOperationException("The label shows no link.");
    }

    private sealed class RecordingSprite(List<RectF> seen) : ISprite
    {
        public void Draw(IRenderer renderer, RectF rect, Color tint) => seen.Add(rect);
    }
}
