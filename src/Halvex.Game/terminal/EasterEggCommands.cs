/*
 * Registers a handful of public commands that only print something in the terminal. Register ties
 * each typed name to a private handler, which ignores its arguments and replies through the
 * terminal, either with a text key or with a ready-made line. The constructor only stores its
 * dependencies, so the commands exist once Register has been called.
 */
using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>The hidden joke commands of a terminal; most of them step the terminal achievement.</summary>
public sealed class EasterEggCommands
{
    private const string Sablon7Article = "https://fr.wikipedia.org/wiki/Easter_egg";

    private readonly TerminalController terminal;
    private readonly IClock clock;

    public EasterEggCommands(TerminalController terminal, IClock clock)
    {
        this.terminal = terminal ?? throw new ArgumentNullException(nameof(terminal));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public void Register()
    {
        terminal.registerCommand("orlatte", EasterEgg, string.Empty, true, TerminalController.CommandeStatut.PUBLIC);
        terminal.registerCommand("fan", Fan, string.Empty, true, TerminalController.CommandeStatut.PUBLIC);
        // Despite its name, this only prints an answer; it touches no files and does not step the
        // achievement.
        terminal.registerCommand("sudo rm -rf /", ToutRemove, string.Empty, true, TerminalController.CommandeStatut.PUBLIC);
        terminal.registerCommand("sablon7", Sablon7, string.Empty, true, TerminalController.CommandeStatut.PUBLIC);
        terminal.registerCommand("vendrake", Vendrake, string.Empty, true, TerminalController.CommandeStatut.PUBLIC);
    }

    private void EasterEgg(List<string> args)
    {
        StepTerminalLover();
        terminal.Answer("TERMINAL_ORLATTE");
    }

    private void Fan(List<string> args)
    {
        StepTerminalLover();
        // Appends a finished line instead of calling Answer, because the current time, in the
        // player's culture, goes before the text.
        terminal.appendLogLine(clock.Now.ToString(CultureInfo.CurrentCulture) + ": " + terminal.Text("TERMINAL_FAN"));
    }

    private void ToutRemove(List<string> args) => terminal.Answer("TERMINAL_HACKER");

    private void Sablon7(List<string> args)
    {
        StepTerminalLover();
        // The address serves as both link target and visible text.
        terminal.appendLogLine($"<link=\"{Sablon7Article}\">{Sablon7Article}</link>");
        terminal.Answer("TERMINAL_SABLON7");
    }

    private void Vendrake(List<string> args)
    {
        StepTerminalLover();
        terminal.Answer("TERMINAL_VENDRAKE");
    }

    /// <summary>
    /// Does nothing when no achievement callback is set; the command still answers. Each use steps
    /// again.
    /// </summary>
    private void StepTerminalLover() => terminal.IncrementAchievement?.Invoke(GPGSIds.achievement_terminal_lover);
}
