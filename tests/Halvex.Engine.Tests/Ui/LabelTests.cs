/*
 * Checks how a label breaks, cuts and shrinks its text, and how it takes text from a char buffer.
 * Line breaks can be predicted because the headless renderer measures each character at the same
 * width. The tests read the result through Lines, LineText and DrawnSize after layout, and the
 * last one measures memory allocated while text is changed and drawn.
 */
using System.Numerics;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class LabelTests
{
    // The headless renderer gives every character 0.55 × size: 11 pixels at size 20, so 10 per 110-pixel line.
    [Theory]
    [InlineData("hello world foo", true, TextOverflow.Visible, 100, "hello|world foo")]
    [InlineData("abcdefghijklmnopqrstuvwxy", true, TextOverflow.Visible, 100, "abcdefghij|klmnopqrst|uvwxy")]
    [InlineData("a\n\nb", false, TextOverflow.Visible, 100, "a||b")]
    [InlineData("abcdefghijklmnop", false, TextOverflow.Ellipsis, 100, "abcdefghi…")]
    [InlineData("short", false, TextOverflow.Ellipsis, 100, "short")]
    [InlineData("aaa bbb ccc ddd eee fff", true, TextOverflow.Ellipsis, 44, "aaa bbb|ccc ddd…")]
    [InlineData("", true, TextOverflow.Visible, 100, "")]
    public void Text_is_wrapped_and_cut_to_its_rectangle(string text, bool wrap, TextOverflow overflow, float height, string expectedLines)
    {
        // "hello world" has 11 characters, one too many, so it breaks at the space, while a word
        // longer than a line is cut every 10. Line feeds break even without wrapping. An ellipsis
        // takes one of the 10 places, leaving 9 letters. At height 44 two lines fit, and the
        // second gets the ellipsis because text remains.
        using var ui = new UiHost(canvas =>
        {
            var label = UiFactory.Label(canvas.Owner, "L", text, 20);
            label.Wrap = wrap;
            label.Overflow = overflow;
            label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(110, height));
        });
        var label = ui.Get<Label>("Canvas/L");

        var lines = Enumerable.Range(0, label.Lines.Count).Select(label.LineText);

        Assert.Equal(expectedLines, string.Join("|", lines));
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_down_to_the_minimum_and_follows_the_ui_scale()
    {
        using var ui = new UiHost(canvas =>
        {
            var label = UiFactory.Label(canvas.Owner, "L", "abcdefghijklmnopqrst", 20);
            label.Overflow = TextOverflow.Shrink;
            label.MinFontSize = 8;
            label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(110, 30));
            UiFactory.Label(canvas.Owner, "Fits", "abc", 20).Overflow = TextOverflow.Shrink;
        });

        // 20 characters × 0.55 × size must fit in 110 pixels, so the size can be 10 at most; 8 is
        // the set minimum.
        Assert.InRange(ui.Get<Label>("Canvas/L").DrawnSize, 8, 10);
        Assert.Equal(20, ui.Get<Label>("Canvas/Fits").DrawnSize);

        ui.Resize(2560, 1440);
        // Doubling the window doubles the UI scale, and DrawnSize is in window pixels: 20 × 2 =
        // 40.
        Assert.Equal(40, ui.Get<Label>("Canvas/Fits").DrawnSize);
    }

    [Fact]
    public void A_text_from_a_reused_buffer_is_copied_read_back_and_laid_out_like_a_string()
    {
        using var ui = new UiHost(canvas =>
        {
            var label = UiFactory.Label(canvas.Owner, "L", "start", 20);
            label.Overflow = TextOverflow.Ellipsis;
            label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(110, 30));
        });
        var label = ui.Get<Label>("Canvas/L");
        var source = "abcdefghijklmnop".ToCharArray();

        label.SetText(source);
        // Changes the caller's buffer before the frame runs. The label must have copied the
        // characters, or a "z" would show up in its text.
        source[0] = 'z';
        ui.Host.RunFrames(1);

        Assert.Equal("abcdefghijklmnop", label.Text);
        Assert.Equal("abcdefghi…", label.LineText(0));

        // Goes from buffer to string and then back to buffer, since text left over from the
        // earlier source must not be shown.
        label.Text = "short";
        ui.Host.RunFrames(1);
        Assert.Equal("short", label.LineText(0));

        label.SetText("ok");
        ui.Host.RunFrames(1);
        Assert.Equal("ok", label.Text);
        Assert.Equal("ok", label.LineText(0));
    }

    [Fact]
    public void A_counter_shown_from_a_buffer_allocates_nothing_once_the_buffer_is_big_enough()
    {
        using var ui = new UiHost(canvas => UiFactory.Label(canvas.Owner, "L", string.Empty, 20).Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 30)));
        var label = ui.Get<Label>("Canvas/L");
        var counter = new char[16];
        // Warms up before measuring: 999.5 has five characters, as many as the longest text in the
        // loop, so the label's buffer need not grow later.
        Show(999);

        // Counts this thread alone, so tests running in parallel don't disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 1; value < 200; value++)
        {
            Show(value);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("199.5", label.Text);

        // Each value gives a new text, so the label can't reuse its last layout. Draw is called
        // directly to keep the host's frame work out of the measurement, and the invariant culture
        // fixes the decimal point.
        void Show(int value)
        {
            (value + 0.5).TryFormat(counter, out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(counter.AsSpan(0, written));
            label.Draw(ui.Renderer);
        }
    }
}
