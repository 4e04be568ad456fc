/*
 * Checks wrapping, alignment, icon size, baselines, link hits, caching and drawing against
 * positions worked out by hand. Most tests go through Lay, which lays out markup at font size 20
 * and scale 1; LineTexts then turns the result back into one string per line. At that size a plain
 * character is 10 wide, a bold one 12 and an icon 24, which is where the expected numbers come
 * from.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Engine.Tests.Ui.RichText;

/// <summary>Layout with a font whose characters are 10 pixels wide at size 20.</summary>
public class RichTextLayoutTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the recorded calls and the
    /// measurement count start empty every time.
    /// </summary>
    private readonly HeadlessRenderer renderer = new() { LetterWidth = 0.5f, BoldLetterWidth = 0.6f, Records = true };

    /// <summary>
    /// At width 75 "aaa bbb" takes 70 and fits, while adding " ccc" would need 110. Width 0 turns
    /// wrapping off. Spaces at a break are dropped. A style change is no place to break: "bb" (24)
    /// and "cc" (20) move down together, as do the icon (24) and "99" (20).
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 0f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa    bbb", 50f, new[] { "aaa", "bbb" })]
    [InlineData("abcdefghij", 35f, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("a\nb", 500f, new[] { "a", "b" })]
    [InlineData("a\n\nb", 500f, new[] { "a", "", "b" })]
    [InlineData("a\r\nb\n", 500f, new[] { "a", "b", "" })]
    [InlineData("aa <b>bb</b>cc", 55f, new[] { "aa", "bbcc" })]
    [InlineData("x <sprite=\"Dollars\" index=0>99", 50f, new[] { "x", "@99" })]
    public void Lines_wrap_at_spaces_break_long_words_and_follow_line_feeds(string markup, float width, string[] expected)
    {
        var layout = Lay(markup, width);

        Assert.Equal(expected, LineTexts(markup, layout));
        // A line may be wider than the box only when it holds a single item that could not be
        // split further.
        Assert.All(layout.Lines, line => Assert.True(width <= 0 || line.Width <= width || line.ItemCount == 1));
    }

    /// <summary>
    /// "ab" is 20 wide in a box of 100, which leaves 80 free: half of it goes to the left when
    /// centred, all of it when right-aligned.
    /// </summary>
    [Theory]
    [InlineData("<align=left>ab</align>", 0f)]
    [InlineData("<align=center>ab</align>", 40f)]
    [InlineData("<align=\"right\">ab</align>", 80f)]
    public void Lines_are_aligned_in_the_box(string markup, float expectedX) =>
        Assert.Equal(expectedX, Lay(markup, 100f).Items[0].X);

    [Fact]
    public void Each_line_takes_the_alignment_in_force_where_it_starts()
    {
        var layout = Lay("<align=right>a</align>\nb\n<align=center>c</align>", 100f);

        Assert.Equal([TextAlign.Right, TextAlign.Left, TextAlign.Center], layout.Lines.Select(l => l.Align));
        // Each letter is 10 wide, so right gives 100 - 10 = 90 and centre gives 90 / 2 = 45; the
        // middle line falls back to left because the tag was closed.
        Assert.Equal([90f, 0f, 45f], layout.Items.Select(i => i.X));
    }

    [Theory]
    [InlineData("x<sprite=\"Dollars\" index=0>", 1f, 20f)]
    [InlineData("<size=40>x<sprite=\"Dollars\" index=0></size>", 1f, 40f)]
    [InlineData("x<sprite=\"Dollars\" index=0>", 2f, 40f)]
    public void Icons_are_squares_a_little_larger_than_their_text(string markup, float scale, float textSize)
    {
        var layout = new RichTextBlock { Text = markup, FontSize = 20 }.Layout(renderer, 500, scale);
        var icon = layout.Items.Single(i => i.Kind == RichTextRunKind.Icon);

        // Size stays that of the surrounding text and only the width is enlarged, so text of size
        // 20 gives an icon 24 wide.
        Assert.Equal((textSize, MathF.Round(textSize * RichTextLayout.IconScale)), (icon.Size, icon.Width));
        // The "x" before the icon is half its size wide, so that is where the icon starts.
        Assert.Equal(textSize / 2, icon.X);
    }

    [Fact]
    public void Smaller_pieces_sit_on_the_line_of_the_tallest()
    {
        var layout = Lay("<size=40>A</size>b", 500f);
        var line = Assert.Single(layout.Lines);

        Assert.Equal(40f, line.TextHeight);
        // Both pieces end at the same height, so the small one starts 20 lower than the tall one.
        Assert.Equal(layout.Items[0].Y + 40f, layout.Items[1].Y + 20f);
        Assert.Equal(line.Height, layout.Size.Y);
    }

    /// <summary>
    /// At width 120 the first line is "go here now" (110 wide) with "here" from 30 to 70, and
    /// "more" wraps to a second line from 0 to 40. So x 45 misses on the second line, and y 60 is
    /// below the text.
    /// </summary>
    [Theory]
    [InlineData(35f, 5f, "shop")]
    [InlineData(69f, 20f, "shop")]
    [InlineData(10f, 5f, null)]
    [InlineData(75f, 5f, null)]
    [InlineData(45f, 40f, null)]
    [InlineData(5f, 60f, null)]
    [InlineData(5f, 30f, "help")]
    public void The_link_under_a_point_is_found(float x, float y, string? expected)
    {
        var block = new RichTextBlock { Text = "go <link=\"shop\">here</link> now <link=help>more</link>", FontSize = 20 };
        block.Layout(renderer, 120, 1);

        Assert.Equal(expected, block.LinkAt(new Vector2(x, y)));
    }

    [Fact]
    public void Layout_is_redone_only_when_an_input_changes()
    {
        var block = new RichTextBlock { Text = "some <b>words</b> to measure" };
        block.Layout(renderer, 200, 1);
        var afterFirst = renderer.Measurements;

        block.Layout(renderer, 200, 1);
        // Concat builds a new string with equal content, so the cached layout survives only if the
        // text is compared by value, not by reference.
        block.Text = string.Concat("some <b>words</b>", " to measure");
        block.Layout(renderer, 200, 1);
        Assert.Equal(afterFirst, renderer.Measurements);

        block.Layout(renderer, 150, 1);
        Assert.True(renderer.Measurements > afterFirst);
    }

    [Fact]
    public void Drawing_submits_styled_text_lines_and_icons()
    {
        var sprites = new Halvex.Engine.Graphics.SpriteRegistry();
        var coin = new RecordingSprite();
        sprites.Register("Dollars", coin);
        var block = new RichTextBlock { Text = "<u>under</u> <s><color=red>gone</color></s> <b>big</b><sprite=\"Dollars\" index=0><sprite=\"Missing\">", FontSize = 20 };
        block.Layout(renderer, 1000, 1);

        block.Draw(renderer, new Vector2(100, 50), Halvex.Engine.Graphics.Color.White, sprites);

        var texts = renderer.Calls.Where(c => c.Kind == DrawKind.Text).ToList();
        var lines = renderer.Calls.Where(c => c.Kind == DrawKind.Line).ToList();
        // The spaces between the styled words are not submitted as text of their own.
        Assert.Equal(["under", "gone", "big"], texts.Select(t => t.Text));
        Assert.Equal(RichTextColors.TryParse("red", out var red) ? red : default, texts[1].Color);
        Assert.True(texts[2].Bold);
        Assert.Equal(2, lines.Count);
        // "under" is five characters of 10, so its underline runs from the origin at 100 to 150.
        Assert.Equal((100f, 150f), (lines[0].From.X, lines[0].To.X));
        // Exactly one rectangle: the icon named "Missing" has no registered sprite and does not
        // reach this one.
        var rect = Assert.Single(coin.Rects);
        // The icon starts after "under" (50), a space (10), "gone" (40), a space (10) and bold
        // "big" (36), together 146. It is 4 taller than the text of size 20, so it begins 2 above
        // it.
        Assert.Equal(new Halvex.Engine.Graphics.RectF(100 + 146, 50 + 2 - 2, 24, 24), rect);
    }

    private RichTextLayout Lay(string markup, float width) =>
        new RichTextBlock { Text = markup, FontSize = 20 }.Layout(renderer, width, 1);

    /// <summary>
    /// Uses each line's first item and item count to collect its pieces, reading text back from the
    /// markup by position. Icons become "@", and a line without items becomes an empty string.
    /// </summary>
    private static string[] LineTexts(string markup, RichTextLayout layout) =>
        layout.Lines
            .Select(line => string.Concat(layout.Items.Skip(line.FirstItem).Take(line.ItemCount)
                .Select(i => i.Kind == RichTextRunKind.Icon ? "@" : markup.Substring(i.Start, i.Length))))
            .ToArray();

    private sealed class RecordingSprite : Halvex.Engine.Graphics.ISprite
    {
        public List<Halvex.Engine.Graphics.RectF> Rects { get; } = [];

        public void Draw(Halvex.Engine.Graphics.IRenderer renderer, Halvex.Engine.Graphics.RectF rect, Halvex.Engine.Graphics.Color tint) =>
            Rects.Add(rect);
    }
}
