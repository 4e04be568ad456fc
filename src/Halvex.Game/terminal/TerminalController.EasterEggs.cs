using System.Globalization;

namespace Halvex;

public sealed partial class TerminalController
{
    private const string Sablon7Article = "https://fr.wikipedia.org/wiki/Easter_egg";

    private const string FanParagraph =
        "Un grand merci à Pixelfou, le fan qui nous a aidés à créer ce jeu : ses idées et ses tests sont partout dans la ferme ! "
        + "Retrouvez-le sur <link=\"https://example.org/@pixelfou\"><color=yellow>example.org/@pixelfou</color></link> "
        + "et sur <link=\"https://example.net/pixelfou\"><color=yellow>example.net/pixelfou</color></link>.";

    private void RegisterEasterEggs()
    {
        registerCommand("orlatte", EasterEgg, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("fan", Fan, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("sudo rm -rf /", ToutRemove, string.Empty, true, CommandeStatut.PUBLIC);
        registerCommand("sablon7", Sablon7, " ", true, CommandeStatut.PUBLIC);
        registerCommand("vendrake", Vendrake, " ", true, CommandeStatut.PUBLIC);
    }

    private void EasterEgg(List<string> args)
    {
        StepTerminalLover();
        appendLogLine("C'est carré ça");
    }

    private void Fan(List<string> args)
    {
        StepTerminalLover();
        appendLogLine(clock.Now.ToString(CultureInfo.CurrentCulture) + ": " + FanParagraph);
    }

    private void ToutRemove(List<string> args) => appendLogLine("Tu es un vrai hacker ! Félicitation !");

    private void Sablon7(List<string> args)
    {
        StepTerminalLover();
        appendLogLine($"<link=\"{Sablon7Article}\">{Sablon7Article}</link>");
        appendLogLine("Félicitation vous avez découvert un easter egg ! Merci au fan <color=blue>sablon7</color> pour son aide ! ");
    }

    private void Vendrake(List<string> args)
    {
        StepTerminalLover();
        appendLogLine("Félicitation vous avez découvert un easter egg ! Vendrake : le meilleur QA tester :)) ");
    }

    private void StepTerminalLover() => IncrementAchievement?.Invoke(GPGSIds.achievement_terminal_lover);
}
