/*
 * Checks a text field from key press to drawn text: editing, focus, clipboard, several lines,
 * scrolling and masking. Field builds a canvas with the input at Canvas/Code and a second panel to
 * click on, and records submits, cancels and the keys that reach the scene. A test clicks the
 * field to focus it, sends text and keys through the host, and runs frames so that they take
 * effect. Tests about drawing use a recording renderer instead and read its calls. The last test
 * works on the edit buffer alone, with no window.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class TextInputTests
{
    private sealed class Events
    {
        public List<string> Submitted { get; } = [];

        public List<string> Cancelled { get; } = [];

        /// <summary>
        /// Keys that arrive at the canvas, which are those the focused field did not take for
        /// itself.
        /// </summary>
        public List<Key> SceneKeys { get; } = [];
    }

    /// <summary>
    /// A limit of 0 means no limit. The Elsewhere panel starts at x = 600, clear of the field,
    /// which ends at 400, so a click on it is surely outside.
    /// </summary>
    private static UiHost Field(Events events, int limit = 0) => new(canvas =>
    {
        var field = UiFactory.TextInput(canvas.Owner, "Code", "Enter a code", limit);
        field.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 40));
        field.Submitted += events.Submitted.Add;
        field.Cancelled += events.Cancelled.Add;
        canvas.KeyPressed += events.SceneKeys.Add;
        UiFactory.Panel(canvas.Owner, "Elsewhere").Transform.Place(Vector2.Zero, new Vector2(600, 100), new Vector2(100, 100));
    });

    /// <summary>
    /// Control has to be down before the key and released after it, or the field would see a plain
    /// key. The closing frame lets the edit finish before a test reads the result.
    /// </summary>
    private static void Chord(UiHost ui, Key key)
    {
        ui.Host.HoldKey(Key.LeftControl);
        ui.Host.PressKey(key);
        ui.Host.ReleaseKey(Key.LeftControl);
        ui.Host.RunFrames(1);
    }

    [Fact]
    public void Typing_accents_and_editing_keys_change_the_text_and_Enter_submits()
    {
        var events = new Events();
        using var ui = Field(events);
        var field = ui.Get<TextInput>("Canvas/Code");

        ui.Click("Canvas/Code");
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Canvas.Focused);
        ui.Host.Type("Crème brûlée");
        ui.Host.RunFrames(1);
        // Backspace takes the final "e"; Home and Delete then take the "C", and "K" goes in at the
        // caret, which is still at the start.
        ui.Host.PressKey(Key.Backspace);
        ui.Host.PressKey(Key.Home);
        ui.Host.PressKey(Key.Delete);
        ui.Host.Type("K");
        ui.Host.RunFrames(1);
        ui.Host.PressKey(Key.Enter);

        Assert.Equal("Krème brûlé", field.Text);
        Assert.Equal(["Krème brûlé"], events.Submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_focused_field_swallows_Space_and_digits_and_Esc_cancels_keeping_the_text()
    {
        var events = new Events();
        using var ui = Field(events);
        var field = ui.Get<TextInput>("Canvas/Code");

        ui.Host.PressKey(Key.Space);
        ui.Click("Canvas/Code");
        ui.Host.HoldKey(Key.Space);
        ui.Host.Type("a 1");
        ui.Host.RunFrames(1);
        ui.Host.ReleaseKey(Key.Space);
        ui.Host.PressKey(Key.D1);
        ui.Host.PressKey(Key.Escape);
        ui.Host.PressKey(Key.Space);

        Assert.Equal("a 1", field.Text);
        Assert.Equal(["a 1"], events.Cancelled);
        Assert.Empty(events.Submitted);
        // Of the three presses of Space, only the one before the focus and the one after Esc reach
        // the scene. The Esc that cancels is itself taken by the field.
        Assert.Equal([Key.Space, Key.Space], events.SceneKeys);
    }

    [Fact]
    public void Copy_cut_and_paste_use_the_platform_clipboard_within_the_limit()
    {
        var events = new Events();
        using var ui = Field(events, limit: 12);
        var field = ui.Get<TextInput>("Canvas/Code");
        ui.Host.Platform.Clipboard = "PROMO\r\n2026\tXYZ";

        ui.Click("Canvas/Code");
        Chord(ui, Key.V);
        // The line break becomes one space although it is two characters, and so does the tab.
        // That gives "PROMO 2026 XYZ", 14 characters, of which the first 12 fit.
        Assert.Equal("PROMO 2026 X", field.Text);

        ui.Host.HoldKey(Key.LeftShift);
        ui.Host.PressKey(Key.Left);
        ui.Host.PressKey(Key.Left);
        ui.Host.ReleaseKey(Key.LeftShift);
        ui.Host.RunFrames(1);
        Chord(ui, Key.X);
        Assert.Equal(" X", ui.Host.Platform.Clipboard);
        Assert.Equal("PROMO 2026", field.Text);

        Chord(ui, Key.A);
        Chord(ui, Key.C);
        Assert.Equal("PROMO 2026", ui.Host.Platform.Clipboard);
        // Everything is still selected after the copy, so the typed letter replaces the whole
        // text.
        ui.Host.Type("é");
        ui.Host.RunFrames(1);
        Assert.Equal("é", field.Text);
    }

    [Fact]
    public void A_multi_line_field_takes_Enter_as_a_new_line_and_moves_between_lines()
    {
        var events = new Events();
        using var ui = Field(events);
        var field = ui.Get<TextInput>("Canvas/Code");
        field.Multiline = true;
        ui.Host.Platform.Clipboard = "x\r\ny\rz\tw";

        ui.Click("Canvas/Code");
        ui.Host.Type("first");
        ui.Host.RunFrames(1);
        ui.Host.PressKey(Key.Enter);
        ui.Host.Type("2nd");
        ui.Host.RunFrames(1);
        Assert.Equal("first\n2nd", field.Text);
        Assert.Empty(events.Submitted);
        Assert.True(field.IsFocused);

        // Up keeps the column (3), Down comes back to it; Home and End stop at the line's ends.
        ui.Host.PressKey(Key.Up);
        Assert.Equal(3, field.CaretIndex);
        // "first" takes indexes 0 to 4, its line break 5, and "2nd" starts at 6. End stops before
        // the break, at 5. Down cannot keep column 5 on a line of three letters and stops at its
        // end, 6 + 3 = 9.
        ui.Host.PressKey(Key.End);
        Assert.Equal(5, field.CaretIndex);
        ui.Host.PressKey(Key.Down);
        Assert.Equal(9, field.CaretIndex);
        ui.Host.PressKey(Key.Home);
        Assert.Equal(6, field.CaretIndex);
        ui.Host.PressKey(Key.Up);
        Assert.Equal(0, field.CaretIndex);

        Chord(ui, Key.V);
        // The caret is at 0, so the paste goes in front. Both "\r\n" and a lone "\r" become "\n",
        // while the tab still becomes a space.
        Assert.Equal("x\ny\nz wfirst\n2nd", field.Text);
        ui.Host.PressKey(Key.Escape);
        Assert.Equal(["x\ny\nz wfirst\n2nd"], events.Cancelled);
    }

    [Fact]
    public void A_multi_line_field_scrolls_to_keep_the_caret_line_in_view()
    {
        // Draw calls are kept only when Records is set, and the assertions below read them.
        var renderer = new HeadlessRenderer(new Vector2(1280, 720)) { Records = true };
        using var host = new HeadlessHost(new HeadlessHostOptions { Renderer = renderer });
        TextInput field = null!;
        host.LoadScene("draw", scene =>
        {
            field = UiFactory.TextInput(UiFactory.Canvas(scene).Owner, "Body");
            // Room for three lines of 18-unit text at 1.3 spacing, inside 8 units of padding.
            field.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 16 + (3 * 23)));
            field.FontSize = 18;
            field.Multiline = true;
        });
        host.RunFrames(1);
        host.Click(field.Rect.Center);
        for (var i = 1; i <= 6; i++)
        {
            host.Type("line" + i);
            host.RunFrames(1);
            // No Enter after the last line; it would add an empty seventh line and scroll line4
            // out of view.
            if (i < 6)
            {
                host.PressKey(Key.Enter);
            }
        }

        // Earlier frames have left their calls in the list. Clearing it and running one frame
        // leaves a single picture to check.
        renderer.Calls.Clear();
        host.RunFrames(1);
        // Keeps text that overlaps the field at all. The assertion below then drops lines that
        // start above its top edge, so a line cut off there does no harm.
        var drawn = renderer.Calls.Where(c => c.Kind == DrawKind.Text && c.Bounds.Bottom > field.Rect.Y && c.Bounds.Y < field.Rect.Bottom).ToList();

        Assert.Equal(["line4", "line5", "line6"], drawn.Where(c => c.Bounds.Y >= field.Rect.Y).Select(c => c.Text));
        Assert.True(drawn.Single(c => c.Text == "line6").Bounds.Bottom <= field.Rect.Bottom);

        host.PressKey(Key.Home);
        // Five steps up from line6 put the caret on line1, so the field has to scroll back to its
        // start.
        for (var i = 0; i < 5; i++)
        {
            host.PressKey(Key.Up);
        }

        renderer.Calls.Clear();
        host.RunFrames(1);
        var top = renderer.Calls.First(c => c.Kind == DrawKind.Text);
        Assert.Equal("line1", top.Text);
        Assert.True(top.Bounds.Y >= field.Rect.Y);
    }

    [Fact]
    public void Clicking_elsewhere_takes_the_focus_and_keys_go_back_to_the_scene()
    {
        var events = new Events();
        using var ui = Field(events);
        var field = ui.Get<TextInput>("Canvas/Code");

        ui.Click("Canvas/Code");
        ui.Click("Canvas/Elsewhere");
        ui.Host.Type("x");
        ui.Host.PressKey(Key.Escape);

        Assert.False(field.IsFocused);
        Assert.Equal(string.Empty, field.Text);
        // Without focus the typed "x" is lost, and Esc goes to the scene instead of cancelling the
        // field.
        Assert.Equal([Key.Escape], events.SceneKeys);
    }

    /// <summary>
    /// The number is the index of the first hidden character. A negative value hides nothing, 0
    /// hides all, and an index at or past the end, such as 5 for the four letters of "auth", leaves
    /// nothing to hide.
    /// </summary>
    [Theory]
    [InlineData(-1, "auth pw", "auth pw")]
    [InlineData(5, "auth pw", "auth ••")]
    [InlineData(5, "auth", "auth")]
    [InlineData(0, "Crème", "•••••")]
    [InlineData(40, "abc", "abc")]
    public void The_secret_part_is_drawn_as_bullets(int maskFrom, string typed, string shown)
    {
        var renderer = new HeadlessRenderer(new Vector2(1280, 720)) { Records = true };
        using var host = new HeadlessHost(new HeadlessHostOptions { Renderer = renderer });
        TextInput field = null!;
        host.LoadScene("draw", scene =>
        {
            field = UiFactory.TextInput(UiFactory.Canvas(scene).Owner, "Code");
            field.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 40));
            field.MaskFrom = _ => maskFrom;
        });
        host.RunFrames(1);
        host.Click(field.Rect.Center);
        host.Type(typed);
        host.RunFrames(1);
        renderer.Calls.Clear();
        host.RunFrames(1);

        // Only the shown text is masked: Text keeps what was typed, and the renderer receives the
        // bullets, in a single text call.
        Assert.Equal(typed, field.Text);
        Assert.Equal(shown, field.DisplayText);
        Assert.Equal([shown], renderer.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));
    }

    /// <summary>
    /// The hidden part starts at index 5. A selection that ends there is copied whole ("auth "),
    /// but one that reaches past it gives nothing, not even its open part: 4 to 6 yields an empty
    /// copy.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "")]
    [InlineData(0, 5, "auth ")]
    [InlineData(2, 4, "th")]
    [InlineData(4, 6, "")]
    [InlineData(6, 7, "")]
    public void Copy_and_cut_never_take_the_secret_part(int from, int to, string copied)
    {
        const string Typed = "auth pw";
        var events = new Events();
        using var ui = Field(events);
        var field = ui.Get<TextInput>("Canvas/Code");
        field.MaskFrom = text => text.StartsWith("auth ", StringComparison.Ordinal) ? 5 : -1;
        // Starts the clipboard empty, so that a refused copy can be told from one that wrote
        // something.
        ui.Host.Platform.Clipboard = string.Empty;
        ui.Click("Canvas/Code");
        ui.Host.Type(Typed);
        ui.Host.RunFrames(1);
        ui.Host.PressKey(Key.Home);
        // Right without Shift moves the caret to the start of the selection; with Shift held, the
        // next loop extends it to the end.
        for (var i = 0; i < from; i++)
        {
            ui.Host.PressKey(Key.Right);
        }

        ui.Host.HoldKey(Key.LeftShift);
        for (var i = from; i < to; i++)
        {
            ui.Host.PressKey(Key.Right);
        }

        ui.Host.ReleaseKey(Key.LeftShift);
        ui.Host.RunFrames(1);

        Chord(ui, Key.C);
        Assert.Equal(copied, ui.Host.Platform.Clipboard);
        Chord(ui, Key.X);

        // A secret selection is left in place, so refusing the cut loses nothing.
        Assert.Equal(copied, ui.Host.Platform.Clipboard);
        // An allowed cut takes out just the selection: 2 to 4 leaves "au pw".
        Assert.Equal(copied.Length == 0 ? Typed : Typed.Remove(from, to - from), field.Text);
    }

    /// <summary>
    /// Text that is too long is cut to the room left: "abcd" with a limit of 5 takes only the "x"
    /// of "xyz", and a full buffer takes nothing. A line break turns into a space, and a control
    /// character is dropped.
    /// </summary>
    [Theory]
    [InlineData("", 5, "abc", "abc")]
    [InlineData("abcd", 5, "xyz", "abcdx")]
    [InlineData("abcde", 5, "z", "abcde")]
    [InlineData("ab", 0, "line\none", "abline one")]
    [InlineData("ab", 0, "\u0007", "ab")]
    public void Inserting_respects_the_limit_and_keeps_one_line(string start, int limit, string typed, string expected)
    {
        var buffer = new TextEditBuffer { CharacterLimit = limit };
        // SetText leaves the caret at the end, so the inserted text follows the starting text.
        buffer.SetText(start);

        buffer.Insert(typed);

        Assert.Equal(expected, buffer.Text);
    }
}
