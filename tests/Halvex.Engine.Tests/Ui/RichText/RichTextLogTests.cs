/*
 * Holds the log to the behaviour of a plain label: lines added one by one must be drawn exactly as
 * a label draws them joined by line feeds. Further tests cover what only the log does, namely
 * dropping old lines at capacity, skipping lines outside the scroll view, and keeping markup and
 * links within their own line. TwoWidgets builds the matching pair, and Recorder supplies the
 * renderer whose recorded calls are compared.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Engine.Tests.Ui.RichText;

public sealed class RichTextLogTests
{
    private const float Width = 220;

    /// <summary>
    /// Each set must fit the log's capacity of 5 and close its tags within each line. Otherwise the
    /// log would drop lines, or the label would carry a style into the next line, and the two could
    /// no longer match.
    /// </summary>
    public static TheoryData<string[]> LineSets => new()
    {
        new[] { "one", "two", "three" },
        new[] { "<color=#39FF88>green</color> and plain", "<b>bold</b> <u>under</u> <s>struck</s>", "<size=30>tall</size> line" },
        new[] { "a line long enough to wrap twice at the width of the log, word after word after word", "short" },
        new[] { "before an empty line", string.Empty, "after it", string.Empty },
        new[] { " 01/15/2026 12:00:00 Hash ABC123\\ +\t7.88sx$", "trailing spaces   ", "   leading spaces" },
        new[] { "unbreakableunbreakableunbreakableunbreakableunbreakable", "<align=right>right</align>", "<link=\"https://example.org\">a link</link>" },
    };

    [Theory]
    [MemberData(nameof(LineSets))]
    public void Lines_are_drawn_where_one_text_of_the_lines_joined_draws_them(string[] lines)
    {
        using var ui = TwoWidgets(out var log, out var label);
        foreach (var line in lines)
        {
            log.Add(line);
        }

        label.Text = string.Join('\n', lines);
        var fromLog = Recorder();
        var fromLabel = Recorder();
        log.Draw(fromLog);
        label.Draw(fromLabel);

        // Guards the comparison below, since two empty recordings would also be equal.
        Assert.NotEmpty(fromLabel.Calls);
        Assert.Equal(fromLabel.Calls, fromLog.Calls);
        Assert.Equal(label.LayOutText(fromLabel).Size.Y, log.LayOutLines(fromLog));
    }

    [Fact]
    public void A_full_log_drops_its_oldest_lines_and_keeps_the_newest_in_order()
    {
        using var ui = TwoWidgets(out var log, out _);
        for (var i = 0; i < log.Capacity + 3; i++)
        {
            log.Add("line " + i + new string('.', i % 7));
        }

        var renderer = Recorder();
        log.Draw(renderer);

        Assert.Equal(log.Capacity, log.Count);
        Assert.Equal("line 3...", log.LineText(0));
        Assert.Equal("line 7", log.LineText(log.Count - 1));
        var texts = renderer.Calls.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(Enumerable.Range(3, log.Capacity).Select(i => "line " + i + new string('.', i % 7)), texts.Select(t => t.Text));
        // Sorting by height must change nothing, so the lines were also drawn from top to bottom.
        Assert.Equal(texts.OrderBy(t => t.Bounds.Y).Select(t => t.Text), texts.Select(t => t.Text));
    }

    [Theory]
    [InlineData(0f, new[] { 0, 1, 2 })]
    [InlineData(30f, new[] { 1, 2, 3 })]
    [InlineData(1000f, new[] { 7, 8, 9 })]
    public void Only_the_lines_inside_the_scroll_view_are_drawn(float scrolled, int[] drawn)
    {
        ScrollView view = null!;
        RichTextLog log = null!;
        using var ui = new UiHost(canvas =>
        {
            view = UiFactory.ScrollView(canvas.Owner, "Terminal");
            view.Transform.Place(Vector2.Zero, new Vector2(40, 40), new Vector2(300, 40));
            var content = view.Content!;
            // Ten lines of 14 * 1.25 = 17.5 make 175; this height sets how far the view can
            // scroll.
            content.SizeDelta = content.SizeDelta with { Y = 175 };
            log = content.Owner.AddChild("Lines").AddComponent(new RichTextLog(10) { FontSize = 14, LineSpacing = 1.25f });
            log.Transform.Fill();
            for (var i = 0; i < 10; i++)
            {
                log.Add("line " + i);
            }
        });
        view.Offset = scrolled;
        ui.Host.RunFrames(1);
        var renderer = Recorder();

        log.Draw(renderer);

        // Each line is 17.5 units high; the view shows 40 of them from the offset.
        Assert.Equal(drawn.Select(i => "line " + i), renderer.Calls.Select(c => c.Text));
    }

    [Fact]
    public void Markup_left_open_stays_inside_its_line()
    {
        using var ui = TwoWidgets(out var log, out _);
        log.Add("<color=#FF4D4D><b>unclosed");
        log.Add("next");
        var renderer = Recorder();
        log.Draw(renderer);

        // The tags left open on the first line must not colour or embolden this one, so each line
        // starts from the log's own style.
        var next = Assert.Single(renderer.Calls, t => t.Text == "next");
        Assert.Equal(log.Color, next.Color);
        Assert.False(next.Bold);
    }

    [Fact]
    public void A_link_is_found_on_its_own_line_only()
    {
        using var ui = TwoWidgets(out var log, out _);
        log.Add("plain first line");
        log.Add("<link=\"second\">second</link>");
        log.Add("<link=\"third\">third</link>");
        log.Draw(Recorder());
        var rect = log.Rect;
        // All three entries are short enough not to wrap, so a third of the total is one line, and
        // the factors 0.5, 1.5 and 2.5 hit the line centres.
        var lineHeight = log.LayOutLines(Recorder()) / 3;

        Assert.True(log.IsHitTarget);
        Assert.Null(log.LinkAt(new Vector2(rect.X + 4, rect.Y + (lineHeight / 2))));
        Assert.Equal("second", log.LinkAt(new Vector2(rect.X + 4, rect.Y + (lineHeight * 1.5f))));
        Assert.Equal("third", log.LinkAt(new Vector2(rect.X + 4, rect.Y + (lineHeight * 2.5f))));
        // This point is below the last line but still inside the widget, which is 400 high.
        Assert.Null(log.LinkAt(new Vector2(rect.X + 4, rect.Y + (lineHeight * 3.5f))));
    }

    /// <summary>
    /// At size 14 a plain character is 7 wide, so 31 of them fit the width of 220.
    /// </summary>
    private static HeadlessRenderer Recorder() => new() { LetterWidth = 0.5f, BoldLetterWidth = 0.6f, Records = true };

    /// <summary>
    /// Both widgets get the same place, font, spacing and colour, because the recorded calls are
    /// compared whole. The fractional position brings any pixel rounding into the comparison too.
    /// </summary>
    private static UiHost TwoWidgets(out RichTextLog log, out RichTextLabel label)
    {
        // A lambda cannot capture out parameters, so the widgets pass through locals that are
        // filled while the host builds its scene.
        RichTextLog? madeLog = null;
        RichTextLabel? madeLabel = null;
        var ui = new UiHost(canvas =>
        {
            madeLog = canvas.Owner.AddChild("Log").AddComponent(new RichTextLog(5) { FontSize = 14, LineSpacing = 1.25f });
            madeLog.Transform.Place(Vector2.Zero, new Vector2(10.4f, 20.6f), new Vector2(Width, 400));
            madeLabel = canvas.Owner.AddChild("Label").AddComponent(new RichTextLabel { FontSize = 14, LineSpacing = 1.25f, Color = madeLog.Color });
            madeLabel.Transform.Place(Vector2.Zero, new Vector2(10.4f, 20.6f), new Vector2(Width, 400));
        });
        log = madeLog!;
        label = madeLabel!;
        return ui;
    }
}
