/*
 * Drives the whole game screen through a headless host to check where the terminal meets the rest
 * of the game: boot lines, the keyboard shared with mining, and the shared purse. The constructor
 * loads the screen and freezes game time before it runs the loading frames. Tests then send clicks
 * and keys through the host and read the log or the purse.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

public sealed class TerminalGameScreenTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent });
    private readonly GameSession session;
    private readonly TerminalView view;

    public TerminalGameScreenTests()
    {
        session = host.LoadGameScreen();
        view = host.Scene.Root.GetComponentInChildren<TerminalView>()!;

        // The farm stands still, so only mining and commands move the money.
        host.Context.Time.TimeScale = 0f;
        host.RunUntilLoaded();
    }

    public void Dispose() => host.Dispose();

    private Halvex.Economy.Purse Money => session.Content.GameStates.Money;

    [Fact]
    public void The_boot_sequence_plays_in_colour_on_the_game_screen()
    {
        // Game time is frozen, so getting all six lines shows that the boot sequence does not wait
        // on scaled time.
        host.RunSeconds(3);

        Assert.Equal(6, view.terminal.log.Count);
        Assert.All(view.terminal.log, line => Assert.StartsWith("<color=#", line, StringComparison.Ordinal));
        Assert.Equal(string.Join('\n', view.terminal.log), view.LogText);
    }

    [Fact]
    public void Space_mines_only_while_the_terminal_input_does_not_have_the_keyboard()
    {
        var before = Money.Value;
        host.Click(view.inputField!.Rect.Center);
        host.PressKey(Key.Space);
        host.Type(" ");
        host.RunFrames(1);
        Assert.Equal(before, Money.Value);

        host.PressKey(Key.Escape);
        host.PressKey(Key.Space);

        Assert.True(Money.Value > before);
    }

    [Fact]
    public void Addmoney_typed_by_an_admin_reaches_the_shared_money()
    {
        // The flag is written straight to the preferences, so the command is allowed without any
        // password check.
        host.Context.Preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        var before = Money.Value;

        host.Click(view.inputField!.Rect.Center);
        host.Type("addmoney 1000");
        host.PressKey(Key.Enter);

        Assert.Equal(before + new BigDouble(1000), Money.Value);
    }
}
