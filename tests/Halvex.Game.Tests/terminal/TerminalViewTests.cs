/*
 * Checks the terminal as the player meets it: typing, keyboard focus, language, scrolling, links
 * and the window around it. The constructor builds one panel on a canvas with an in-memory
 * localization, and tests act through the host's mouse and keyboard or through the panel's
 * Terminal and Window. Results are read from the view's log, the input, or what the host's
 * platform recorded. Two frames run after building so that rectangles are laid out before a click
 * uses them.
 */
using System.Numerics;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

public sealed class TerminalViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Small hand-written texts make the expected strings independent of the shipped ones. French
    /// has no empty-command text, so a test needing that message must stay in English.
    /// </summary>
    private readonly LocalizationSystem localization = new()
    {
        langagesTraduction =
        {
            ["English"] = new()
            {
                ["[TERMINAL_TITLE]"] = "Terminal",
                ["[TERMINAL_PLACEHOLDER]"] = "Type a command",
                ["[TERMINAL_EMPTY_COMMAND]"] = "Cannot process the command '{0}'. Type help for the list of commands",
            },
            ["French"] = new() { ["[TERMINAL_TITLE]"] = "Console", ["[TERMINAL_PLACEHOLDER]"] = "Tapez une commande" },
        },
        CurrentLang = "English",
    };

    private readonly Purse money = new(new BigDoubleSO("moneyPlayer", new BigDouble(5)));
    /// <summary>
    /// Collects the keys that the canvas reports as pressed, meaning those the input has not kept
    /// for itself.
    /// </summary>
    private readonly List<Key> keysReachingTheGame = [];
    private TerminalPanel panel = null!;

    public TerminalViewTests()
    {
        host.LoadScene("terminal", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            canvas.KeyPressed += keysReachingTheGame.Add;
            panel = TerminalBuilder.Build(canvas.Owner, new TerminalSetup { Localization = localization, Money = money, MoneySpe = new Purse(new BigDoubleSO("moneySpePlayer")) });
            panel.Area.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(480, 400));
        });
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    private TextInput Input => panel.View.inputField!;

    [Fact]
    public void A_typed_command_is_run_shown_and_cleared_and_the_input_keeps_the_keyboard()
    {
        host.Click(Input.Rect.Center);
        host.Type("echo a  \"b c\"");
        host.PressKey(Key.Enter);

        // The echo keeps the line as typed, double space included. The command sees two arguments,
        // a and b c, with the quotes removed, and prints them joined by a comma.
        Assert.Equal("$ echo a  \"b c\"\na,b c", panel.View.LogText);
        Assert.Equal(string.Empty, Input.Text);
        Assert.True(panel.View.IsTyping);
    }

    /// <summary>
    /// No frame runs between the switch and the checks, so the texts must change as soon as
    /// CurrentLang is set.
    /// </summary>
    [Fact]
    public void The_title_and_the_placeholder_follow_the_language()
    {
        localization.CurrentLang = "French";

        Assert.Equal("Tapez une commande", Input.Placeholder);
        Assert.Equal("Console", panel.Title.Text);
    }

    [Fact]
    public void Submitting_an_empty_line_prints_the_empty_command_message()
    {
        Input.Focus();
        host.PressKey(Key.Enter);

        // An empty line is still echoed and answered; the message's {0} is filled with the empty
        // text, leaving two quotes side by side.
        Assert.Equal(
            ["$ ", "Cannot process the command ''. Type help for the list of commands"],
            panel.View.terminal.log);
        Assert.Equal(string.Empty, Input.Text);
    }

    [Fact]
    public void Space_goes_to_the_input_while_it_has_the_keyboard_and_to_the_game_otherwise()
    {
        Input.Focus();
        // The key and the character it types are separate inputs, so both are sent to imitate a
        // real press of the space bar.
        host.PressKey(Key.Space);
        host.Type(" ");
        host.RunFrames(1);
        Assert.DoesNotContain(Key.Space, keysReachingTheGame);

        // Escape takes the keyboard away from the input, after which the same key must reach the
        // game.
        host.PressKey(Key.Escape);
        host.PressKey(Key.Space);

        Assert.False(panel.View.IsTyping);
        Assert.Contains(Key.Space, keysReachingTheGame);
    }

    [Fact]
    public void The_log_follows_new_lines_unless_the_player_scrolled_up()
    {
        var scroll = panel.View.logScroll!;
        // Forty lines are more than the log area can show, which the check on MaxOffset confirms
        // before scrolling is tested.
        for (var i = 0; i < 40; i++)
        {
            panel.Terminal.Message($"<color=#39FF88>ligne {i}</color>");
        }

        host.RunFrames(3);
        Assert.True(scroll.MaxOffset > 0);
        // An offset equal to the maximum means the view is at the bottom, showing the newest line.
        Assert.Equal(scroll.MaxOffset, scroll.Offset);

        // The wheel acts on what lies under the pointer, so the pointer must be over the log
        // first.
        host.MovePointer(scroll.Rect.Center);
        host.Wheel(3);
        host.RunFrames(2);
        var readingAt = scroll.Offset;
        panel.Terminal.Message("encore une");
        host.RunFrames(3);

        // Confirms that the wheel really moved the view off the bottom; otherwise the unchanged
        // offset below would prove nothing.
        Assert.True(readingAt < scroll.MaxOffset);
        Assert.Equal(readingAt, scroll.Offset);
    }

    /// <summary>
    /// Only http and https addresses may open. Other schemes are refused, and so is a bare host
    /// name without a scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    public void Links_in_the_log_open_only_web_addresses(string address, bool opened)
    {
        panel.Terminal.Message($"<link=\"{address}\">LIEN LIEN LIEN</link>");
        host.RunFrames(2);

        // The click lands on the link in the refused cases too, so it is the address that stops
        // them and not a missed click.
        host.Click(LinkPoints.On(panel.View.logTextArea!, address));

        Assert.Equal(opened ? [address] : Array.Empty<string>(), host.Platform.OpenedUrls);
    }

    [Fact]
    public void Closing_and_opening_the_window_hides_and_shows_the_view()
    {
        panel.Window.CloseTerminalWindow();
        Assert.False(panel.View.Owner.ActiveSelf);

        panel.Window.OpenTerminalWindow();
        Assert.True(panel.View.Owner.ActiveSelf);
    }

    [Fact]
    public void A_window_without_its_view_says_so_and_does_nothing()
    {
        // This window is never given a view. Its four calls must return without throwing and leave
        // an error in the log.
        var window = host.Scene.CreateObject("Orphan").AddComponent(new TerminalWindow());

        window.OpenTerminalWindow();
        window.CloseTerminalWindow();
        window.SendALineToPlayer("perdu");
        window.SendABlockToPlayer("perdu¤aussi");

        Assert.Null(window.terminal);
        Assert.Contains(host.Log.MessagesOf(LogLevel.Error), m => m.StartsWith("The terminal window at ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_forwards_lines_and_blocks_to_the_log()
    {
        panel.Window.SendALineToPlayer("bonjour");
        panel.Window.SendABlockToPlayer("a-b¤c");

        // A block is split into lines at ¤, and in each piece the text from the dash on is not
        // printed: "a-b¤c" gives "a" and "c".
        Assert.Equal(["bonjour", "a", "c"], panel.View.terminal.log);
    }
}
