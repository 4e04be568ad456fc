/*
 * Runs terminal commands, the mining button and the boot sequence in English and in French, and
 * checks the wording that comes out. The command tests drive a TerminalController directly,
 * without a host or frames: runCommandString appends to controller.log and the assertions read
 * that log. A password check differs, because its answer arrives through PollPasswordCheck, so the
 * Answer helper polls until the line is there. The mining and boot tests need time to pass, so
 * they use ClickRig and HeadlessHost and advance them before reading any line.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.economy;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.terminal;

/// <summary>Every answer of the terminal is written in the language chosen when it is printed.</summary>
public sealed class TerminalLanguageTests
{
    private const string Password = "Quartz-Lent-0342";
    /// <summary>
    /// Mdp takes this hash, while the typed auth line carries the password itself. Being static,
    /// the hash is computed once and shared by the test cases.
    /// </summary>
    private static readonly string PasswordHashText = PasswordHash.Create(Password, iterations: 1_000);

    /// <summary>Language, whether the admin flag is set, the typed line and a line it prints.</summary>
    public static TheoryData<string, bool, string, string> Answers => new()
    {
        { "English", false, "help", "help: Shows this help." },
        { "French", false, "help", "help: Affiche cette aide." },
        { "English", false, "!!", "Unknown command '!!', type 'help' for the list." },
        { "French", false, "!!", "Commande inconnue '!!', tapez 'help' pour la liste." },
        { "English", false, "  ", "Cannot process the command '  '. Type help for the list of commands" },
        { "French", false, "  ", "Impossible de traiter la commande '  '. Utilisez help pour la liste des commandes" },
        { "English", false, "helpadmin", "You do not have access to this command" },
        { "French", false, "helpadmin", "Vous n'avez pas accès à cette commande" },
        { "English", true, "helpadmin", "addmoney: Adds money" },
        { "French", true, "helpadmin", "addmoney: Ajoute de la money" },
        { "English", false, "addmoney 5", "You are not allowed to run this command" },
        { "French", false, "add 5", "Vous n'avez pas le droit d'excuter cette commande" },
        { "English", true, "add", "The command takes 1 argument" },
        { "French", true, "addmoney 1 2", "La commande prend 1 arguement" },
        { "English", true, "add abc", "The command takes 1 argument, which must be a number" },
        { "French", true, "add abc", "La commande prend 1 arguement qui doit être un entier" },
        { "English", true, "addmoney abc", "this is not a number" },
        { "French", true, "addmoney abc", "ceci n'est pas un nombre" },
        { "English", false, "auth", "This command takes one argument" },
        { "French", false, "auth a b", "Cette commande prend un argument" },
        { "English", false, "orlatte", "Now that's square" },
        { "French", false, "orlatte", "C'est carré ça" },
        { "English", false, "\"sudo rm -rf /\"", "You are a real hacker! Congratulations!" },
        { "French", false, "\"sudo rm -rf /\"", "Tu es un vrai hacker ! Félicitation !" },
        { "English", false, "vendrake", "Congratulations, you found an easter egg! Vendrake: the best QA tester :)) " },
        { "French", false, "vendrake", "Félicitation vous avez découvert un easter egg ! Vendrake : le meilleur QA tester :)) " },
        { "English", false, "sablon7", "Congratulations, you found an easter egg! Thanks to the fan <color=blue>sablon7</color> for his help! " },
        { "French", false, "sablon7", "Félicitation vous avez découvert un easter egg ! Merci au fan <color=blue>sablon7</color> pour son aide ! " },
    };

    /// <summary>
    /// The typed line and its answer sit in the same row because several answers quote the input:
    /// "!!" must come back inside "Unknown command '!!'", and two spaces must come back as two
    /// spaces. Rows for commands with a short form mix both names, such as add and addmoney.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void A_command_answers_in_the_chosen_language(string language, bool admin, string typed, string answer)
    {
        var preferences = new TestPreferences();
        if (admin)
        {
            // The stored flag alone makes the player an admin, so these rows reach admin commands
            // without going through auth.
            preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        }

        var controller = new TerminalController(preferences, new ManualClock(new DateTime(2024, 5, 1)), ShippedTexts.In(language));

        controller.runCommandString(typed);

        // Entry 0 is the echo of the typed line. Skipping it keeps an answer from being matched by
        // the echo.
        Assert.Contains(answer, controller.log.Skip(1));
    }

    /// <summary>
    /// The terminal starts in the other language and is switched between two help commands. One
    /// controller serves the whole test, so a text cached when the controller was built would show
    /// up as the old wording.
    /// </summary>
    [Theory]
    [InlineData("English", "help: Shows this help.", "Wrong password", "Congratulations, you have access to the admin commands")]
    [InlineData("French", "help: Affiche cette aide.", "Mot de passe incorrect", "Félicitation vous avez accès au commande admin")]
    public void Switching_the_language_changes_the_next_answers_of_the_same_terminal(string language, string help, string refused, string granted)
    {
        var texts = ShippedTexts.In(language == "English" ? "French" : "English");
        var controller = new TerminalController(new TestPreferences(), new ManualClock(new DateTime(2024, 5, 1)), texts) { Mdp = PasswordHashText };
        controller.runCommandString("help");

        texts.CurrentLang = language;
        controller.runCommandString("help");
        // The refused password goes first, which also shows that a failed attempt does not block
        // the next one.
        Answer(controller, "auth wrong");
        Answer(controller, "auth " + Password);

        Assert.NotEqual(help, controller.log[2]);
        // The first help run fills entries 0 to 2: its echo, a line for echo and a line for help.
        // Skip(3) drops that run, and the filter drops the "echo: " line of the second, leaving
        // one echo and one answer for each of the three later commands.
        Assert.Equal(["$ help", help, "$ auth", refused, "$ auth", granted], controller.log.Skip(3).Where(l => !l.StartsWith("echo: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Holding the button down through the first run brings on the overheat line. It is released
    /// before the penalty is set up, and the penalty line must then be the last one printed.
    /// </summary>
    [Theory]
    [InlineData("English", "<color=#FF0000>Overheat!</color>", "<color=#FF0000>Cheating penalty, time left 00:00:00</color>")]
    [InlineData("French", "<color=#FF0000>Surchauffe !</color>", "<color=#FF0000>Malus de triche, Temps restant 00:00:00</color>")]
    public void The_heat_and_cheat_lines_of_the_mining_button_follow_the_language(string language, string overheat, string penalty)
    {
        using var rig = new ClickRig(language: language);
        rig.Button.Click();
        rig.Run(16);
        rig.Button.ClickUp();
        rig.Penalty.timeMalus = 1.5f;
        rig.States.isCheater.Value = true;
        rig.Run(2);

        // The count must be exactly one, so a repeated overheat line fails as well as a missing
        // one.
        Assert.Equal(1, rig.LinesContaining(overheat));
        Assert.Equal(penalty, rig.AllLines[^1]);
    }

    [Theory]
    [InlineData("English", "Connected to the mining pool.")]
    [InlineData("French", "Connexion au pool de minage établie.")]
    public void The_boot_lines_are_written_in_the_language_the_screen_starts_in(string language, string poolLine)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent });
        var session = host.LoadGameScreen();

        // The command line's --lang shows a language once the screen is built, before its first frame.
        session.Texts.CurrentLang = language;
        // The language was set before this call, so boot lines written during or after loading
        // must already use it. The three seconds that follow let the pool line appear.
        host.RunUntilLoaded();
        host.RunSeconds(3);

        Assert.Contains(GameScreen.Of(host).Terminal.terminal.log, l => l.Contains(poolLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs a command whose answer comes later and returns once it is in the log. The echo is
    /// written by runCommandString and the answer by a poll, so the wait ends at two new lines:
    /// with 6 lines before, it goes on until the count reaches 8.
    /// </summary>
    private static void Answer(TerminalController controller, string typed)
    {
        var before = controller.log.Count;
        controller.runCommandString(typed);
        SpinWait.SpinUntil(() =>
        {
            // The poll must be inside the loop, since it is what moves a finished check into the
            // log.
            controller.PollPasswordCheck();
            return controller.log.Count > before + 1;
        });
    }
}
