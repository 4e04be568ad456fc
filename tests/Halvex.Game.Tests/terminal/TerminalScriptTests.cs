/*
 * Plays queued messages through a Terminal on a headless scene and checks what is shown and on
 * which frame. Tests put MessageTerminal items in the shared queue, activate the terminal object
 * and run frames. The view's two line events fill the shown list and the messages' callbacks fill
 * the events list, both stamped with the frame count. Comparing those stamps turns waits in
 * seconds into whole numbers of frames.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

/// <summary>
/// xUnit creates a new instance for each test, so the queue, the lists and the host start fresh.
/// </summary>
public sealed class TerminalScriptTests : IDisposable
{
    // A power of two, so waits of 0.5 s and 2 s fall exactly on frames.
    private const float FrameTime = 0.25f;

    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = FrameTime });
    private readonly QueueValue queue = new("messages");
    private readonly List<(string Text, int Frame)> shown = [];
    private readonly List<(string Name, int Frame)> events = [];
    private SceneObject terminalObject = null!;
    private Terminal terminal = null!;

    public TerminalScriptTests()
    {
        host.LoadScene("terminal", scene =>
        {
            terminalObject = scene.CreateObject("Terminal");
            // The object stays inactive so that a test can fill the queue first and pick the frame
            // on which playing starts.
            terminalObject.SetActive(false);
            var view = terminalObject.AddComponent(new TerminalView(new TerminalController(host.Context.Preferences, host.Context.Clock, ShippedTexts.In("French"))));
            terminal = terminalObject.AddComponent(new Terminal { lesmessages = queue, terminal = view });
            view.terminal.lineAdded += line => shown.Add((line.ToString(), host.Context.Time.FrameCount));
            // A replaced line is recorded like a new one, so a line that grows letter by letter
            // leaves one entry per step in shown.
            view.terminal.lastLineReplaced += line => shown.Add((line.ToString(), host.Context.Time.FrameCount));
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Queued_messages_play_with_their_waits_in_real_time_once_the_terminal_is_shown()
    {
        // With the time scale at zero, scaled time stands still; the messages advance only if
        // their waits use real time.
        host.Context.Time.TimeScale = 0f;
        Enqueue("un", 0.5f);
        Enqueue("deux", 0f);
        Enqueue("trois", 2f);
        host.RunFrames(3);
        Assert.Empty(shown);

        terminalObject.SetActive(true);
        host.RunFrames(20);

        Assert.Equal(["un", "deux", "trois"], shown.Select(s => s.Text));
        var first = shown[0].Frame;
        // 0.5 s at 0.25 s a frame is 2 frames. A wait of zero still takes one frame, and 2 s takes
        // 8.
        Assert.Equal(first + 2, shown[1].Frame);
        Assert.Equal(shown[1].Frame + 1, shown[2].Frame);
        Assert.Equal(shown[2].Frame + 8, events.Single(e => e.Name == "trois").Frame);
        // The callback runs when its message's wait ends, which is the frame that shows the next
        // message.
        Assert.Equal(shown[1].Frame, events.Single(e => e.Name == "un").Frame);
    }

    [Fact]
    public void Stop_ends_the_routine_only_once_the_queue_is_empty()
    {
        Enqueue("un", 0.25f);
        Enqueue("deux", 0.25f);
        terminalObject.SetActive(true);
        host.RunFrames(1);
        // Stop is set while "deux" is still waiting its turn. That message must play, but "trois",
        // queued after the routine has ended, must not.
        terminal.stop = true;

        host.RunFrames(5);
        Enqueue("trois", 0f);
        host.RunFrames(5);

        Assert.Equal(["un", "deux"], shown.Select(s => s.Text));
    }

    [Fact]
    public void A_message_becomes_one_log_line_unchanged()
    {
        terminalObject.SetActive(true);

        // Quotes and repeated spaces must survive, since a message is text to print and is not
        // split into arguments like a command.
        terminal.Message("  \"a\"  b  ");

        Assert.Equal(["  \"a\"  b  "], terminal.terminal!.terminal.log);
    }

    [Fact]
    public void A_typed_line_grows_a_letter_at_a_time_in_its_colour_never_by_half_a_character_then_keeps_its_wait()
    {
        var blue = Color.Hex("#4DA3FF");
        string Blue(string text) => Localization.VelloroTool.ColorText(text, blue);
        // The middle character is a surrogate pair, two char values for one symbol. Cutting
        // between them would give a broken string, so the steps go from "a" straight to "a" plus
        // the whole symbol.
        queue.Add(new MessageTerminal("a\ud83d\ude00b", 0.5f, blue, true, () => events.Add(("typed", host.Context.Time.FrameCount))));
        Enqueue("next", 0f);
        terminalObject.SetActive(true);

        host.RunFrames(12);

        Assert.Equal(["", Blue("a"), Blue("a\ud83d\ude00"), Blue("a\ud83d\ude00b"), "next"], shown.Select(s => s.Text));
        // The log keeps two lines although five states were shown, because each typing step
        // replaces the line before it.
        Assert.Equal([Blue("a\ud83d\ude00b"), "next"], terminal.terminal!.terminal.log);
        Assert.True(events.Single(e => e.Name == "typed").Frame - shown[3].Frame >= 2, "the wait of 0.5 s comes after the whole line");
    }

    private void Enqueue(string text, float wait) =>
        queue.Add(new MessageTerminal(text, wait, Color.White, false, () => events.Add((text, host.Context.Time.FrameCount))));
}
