/*
 * Adds hidden commands to the terminal that answer with a line or two in its log.
 * RegisterEasterEggs runs once, from the constructor, and runCommand then finds each handler in
 * the registry by its name. All handlers but ToutRemove first step one shared achievement through
 * StepTerminalLover.
 */
using System.Globalization;

namespace Halvex;

public sealed partial class TerminalController
{
    private const string Sablon7Article = "https://fr.wikipedia.org/wiki/Easter_egg";

    /// <summary>
    /// The secret flag keeps these names out of "help", and PUBLIC keeps them out of "helpadmin",
    /// which prints ADMIN entries.
    /// </summary>
    private void RegisterEasterEggs()
    {
        registerCommand("orlatte", EasterEgg, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("fan", Fan, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("sudo rm -rf /", ToutRemove, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("sablon7", Sablon7, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("vendrake", Vendrake, string.Empty, true, CommandeStatut.PUBLIC);
    }

    private void EasterEgg(List<string> args)
    {
        StepTerminalLover();
        Answer("TERMINAL_ORLATTE");
    }

    private void Fan(List<string> args)
    {
        StepTerminalLover();
        appendLogLine(clock.Now.ToString(CultureInfo.CurrentCulture) + ": " + Text("TERMINAL_FAN"));
    }

    private void ToutRemove(List<string> args) => Answer("TERMINAL_HACKER");

    private void Sablon7(List<string> args)
    {
        StepTerminalLover();
        appendLogLine($"<link=\"{Sablon7Article}\">{Sablon7Article}</link>");
        Answer("TERMINAL_SABLON7");
    }

    private void Vendrake(List<string> args)
    {
        StepTerminalLover();
        Answer("TERMINAL_VENDRAKE");
    }

    /// <summary>
    /// Does nothing while no callback is wired; otherwise every run of a command counts, repeats
    /// included.
    /// </summary>
    private void StepTerminalLover() => IncrementAchievement?.Invoke(GPGSIds.achievement_terminal_lover);
}
