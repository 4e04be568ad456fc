/*
 * Exercises the terminal by typing lines into its controller and reading its log. A typed line is
 * first logged behind "$ ", then split into pieces at spaces outside quotes; the first piece picks
 * a command whatever its case, and the handler's answers follow in the log. Admin rights are a key
 * in the preferences, granted by a password check that runs beside the caller and whose answer
 * appears only when polled. Tests on money must wire the two purses first. Expected answers are in
 * French because the controller is given the French texts.
 */
using System.Globalization;
using Halvex.Economy;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

public sealed class TerminalControllerTests
{
    private const string Password = "Tr0ub4dor&3 long";

    // Few iterations keep the tests quick; the format is the same as an operator's hash.
    private static readonly string PasswordHashText = PasswordHash.Create(Password, iterations: 1_000);

    private readonly TestPreferences preferences = new();
    private readonly TerminalController controller;

    public TerminalControllerTests()
    {
        // The clock is fixed so that output carrying the time can be compared exactly.
        controller = new TerminalController(preferences, new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0)), ShippedTexts.In("French"))
        {
            Mdp = PasswordHashText,
        };
    }

    [Fact]
    public void The_log_keeps_the_last_forty_lines_and_the_event_carries_each_new_one()
    {
        var carried = new List<string>();
        // Each line is copied to a string at once, because its slot may later be reused for
        // another text.
        controller.lineAdded += line => carried.Add(line.ToString());

        // Lines of every length, so reused slots take both longer and shorter texts than they held.
        for (var i = 1; i <= 95; i++)
        {
            controller.appendLogLine($"line {i} " + new string('x', i * 37 % 23));
        }

        var expected = carried[^40..];
        Assert.Equal(95, carried.Count);
        Assert.Equal(expected, controller.log);
        Assert.StartsWith("line 56 ", controller.log[0], StringComparison.Ordinal);
        Assert.Equal(expected.Count, controller.LineCount);
        Assert.Equal(expected[^1], controller.Line(controller.LineCount - 1).ToString());
    }

    [Theory]
    [InlineData("echo a  b", "a,b")]
    [InlineData("echo \"a b\" c", "a b,c")]
    [InlineData("echo", "")]
    [InlineData("ECHO x", "x")]
    [InlineData("echo \"a b c", "a b c")]
    [InlineData("  echo   \"\"  z  ", "z")]
    public void Echo_prints_the_parsed_arguments(string typed, string printed)
    {
        // Arguments are joined by commas to show where the parser cut. A missing closing quote
        // takes the rest of the line as one argument, an empty pair of quotes gives no argument,
        // and no arguments print an empty line.
        controller.runCommandString(typed);

        Assert.Equal(["$ " + typed, printed], controller.log);
    }

    [Theory]
    [InlineData("add \"1 000\"", new[] { "add", "1 000" })]
    [InlineData("a   b", new[] { "a", "b" })]
    [InlineData("x \"y z", new[] { "x", "y z" })]
    [InlineData("\"sudo rm -rf /\"", new[] { "sudo rm -rf /" })]
    [InlineData("   ", new string[0])]
    public void Parsing_splits_at_spaces_outside_quotes(string line, string[] pieces)
    {
        // Quotes only group and are not part of the piece: "1 000" in quotes stays one piece with
        // its space. Blank input gives an empty array, not one empty piece.
        Assert.Equal(pieces, TerminalController.parseArguments(line));
    }

    [Theory]
    [InlineData("HELP")]
    [InlineData("Help me")]
    public void Help_lists_the_public_commands_whatever_the_case(string typed)
    {
        // The words after the command are ignored, so "Help me" gives the same list.
        controller.runCommandString(typed);

        Assert.Equal(
            [
                "$ " + typed,
                "echo: Renvoie les arguments sous forme de tableau (pour tester l'analyseur d'arguments)",
                "help: Affiche cette aide.",
            ],
            controller.log);
    }

    [Theory]
    [InlineData("!!", "Commande inconnue '!!', tapez 'help' pour la liste.")]
    [InlineData("sudo rm -rf /", "Commande inconnue 'sudo', tapez 'help' pour la liste.")]
    [InlineData("\"sudo rm -rf /\"", "Tu es un vrai hacker ! Félicitation !")]
    [InlineData("orlatte", "C'est carré ça")]
    [InlineData("vendrake", "Félicitation vous avez découvert un easter egg ! Vendrake : le meilleur QA tester :)) ")]
    public void Typed_lines_reach_the_right_handler(string typed, string lastLine)
    {
        // Without quotes the sudo line splits at its spaces and looks up just "sudo", which is
        // unknown; in quotes the whole text is one piece and matches the command of that name.
        controller.runCommandString(typed);

        Assert.Equal("$ " + typed, controller.log[0]);
        Assert.Equal(lastLine, controller.log[^1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\"\"")]
    public void A_line_without_a_command_says_so(string typed)
    {
        controller.runCommandString(typed);

        // Blank text and an empty pair of quotes both parse to no pieces, and the answer quotes
        // the line as typed, spaces included.
        Assert.Equal(
            ["$ " + typed, $"Impossible de traiter la commande '{typed}'. Utilisez help pour la liste des commandes"],
            controller.log);
    }

    [Fact]
    public void A_registration_without_handler_is_reported()
    {
        // A null handler is accepted at registration and only reported when the command runs.
        controller.registerCommand("vide", null, "", false, TerminalController.CommandeStatut.PUBLIC);

        controller.runCommandString("vide");

        Assert.Equal("Impossible de traiter la commande 'vide', le gestionnaire était nul.", controller.log[^1]);
    }

    [Fact]
    public void A_name_registered_twice_is_refused()
    {
        Assert.Throws<ArgumentException>(
            () => controller.registerCommand("echo", _ => { }, "", false, TerminalController.CommandeStatut.PUBLIC));
    }

    [Fact]
    public void The_registry_keeps_its_order_status_and_secrecy()
    {
        // Registration order is part of the contract, since both help commands list in it.
        Assert.Equal(
            ["echo", "help", "helpadmin", "orlatte", "fan", "sudo rm -rf /", "sablon7", "vendrake", "add", "addmoney", "auth"],
            controller.Commands.Select(c => c.command));
        // Secrecy and status are separate: helpadmin is secret, yet it is not among the commands
        // of admin status.
        Assert.Equal(["echo", "help"], controller.Commands.Where(c => !c.isSecret).Select(c => c.command));
        Assert.Equal(
            ["add", "addmoney", "auth"],
            controller.Commands.Where(c => c.Statut == TerminalController.CommandeStatut.ADMIN).Select(c => c.command));
    }

    [Theory]
    [InlineData("auth")]
    [InlineData("auth a b")]
    public void Auth_takes_exactly_one_argument(string typed)
    {
        controller.runCommandString(typed);

        // The count is checked before any password check starts, so the answer is there at once
        // and needs no polling.
        Assert.Equal("Cette commande prend un argument", controller.log[^1]);
        Assert.False(preferences.HasKey(TerminalController.AdminPreferenceKey));
    }

    [Fact]
    public void Auth_with_the_right_password_grants_the_admin_flag_without_echoing_it()
    {
        controller.runCommandString($"auth \"{Password}\"");
        AwaitPasswordAnswer();

        // The typed line is logged as "$ auth" alone, which keeps the password out of the log.
        Assert.Equal(["$ auth", "Félicitation vous avez accès au commande admin"], controller.log);
        Assert.Equal(1, preferences.GetInt(TerminalController.AdminPreferenceKey));
    }

    [Theory]
    [MemberData(nameof(OtherPasswords), DisableDiscoveryEnumeration = true)]
    public void Auth_with_another_password_is_refused(string typed)
    {
        controller.runCommandString($"AUTH \"{typed}\"");
        AwaitPasswordAnswer();

        // Typed in capitals, the command is still logged under its registered name, so the
        // argument is left out whatever the case.
        Assert.Equal(["$ auth", "Mot de passe incorrect"], controller.log);
        Assert.False(preferences.HasKey(TerminalController.AdminPreferenceKey));
    }

    /// <summary>Wrong passwords; built here, as a lone surrogate does not survive an attribute.</summary>
    public static TheoryData<string> OtherPasswords => ["wrong", "tr0ub4dor&3 long", "Tr0ub4dor&3", "\ud800", "Tr0ub4dor&3 long\udc00"];

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("pbkdf2$0$AAAA$AAAA")]
    [InlineData("not a hash")]
    public void Auth_never_matches_a_missing_or_broken_password_setting(string? setting)
    {
        controller.Mdp = setting;

        // Running the command directly skips the parser, which would drop an empty argument; it
        // also logs no "$ " line. The empty password comes first, then the setting's own text, so
        // neither an empty match nor a plain comparison with the setting can succeed.
        controller.runCommand("auth", [""]);
        AwaitPasswordAnswer();
        controller.runCommand("auth", [setting ?? "x"]);
        AwaitPasswordAnswer();

        // Two refusals and nothing else: a broken setting gives the ordinary answer and does not
        // throw.
        Assert.Equal(["Mot de passe incorrect", "Mot de passe incorrect"], controller.log);
        Assert.False(preferences.HasKey(TerminalController.AdminPreferenceKey));
    }

    [Theory]
    [InlineData("add 5", "Vous n'avez pas le droit d'excuter cette commande")]
    [InlineData("addmoney 5", "Vous n'avez pas le droit d'excuter cette commande")]
    [InlineData("helpadmin", "Vous n'avez pas accès à cette commande")]
    public void Admin_commands_are_refused_without_the_flag(string typed, string refusal)
    {
        // The purses are wired although the commands are refused, so that unchanged balances of 10
        // and 3 prove nothing was applied.
        var (money, premium) = WireBalances(10, 3);

        controller.runCommandString(typed);

        Assert.Equal(["$ " + typed, refusal], controller.log);
        Assert.Equal(new BigDouble(10), money.Value);
        Assert.Equal(new BigDouble(3), premium.Value);
    }

    [Fact]
    public void Helpadmin_lists_the_admin_commands_once_the_flag_is_present_whatever_its_value()
    {
        preferences.SetInt(TerminalController.AdminPreferenceKey, 0);

        controller.runCommandString("helpadmin");

        // The lines follow registration order, and "auth: " ends in a space because its
        // description is empty.
        Assert.Equal(
            ["$ helpadmin", "add: Ajoute de la money spécial ", "addmoney: Ajoute de la money", "auth: "],
            controller.log);
    }

    [Theory]
    [InlineData("addmoney 7", 12.0, null)]
    [InlineData("addmoney -1e999", 0.0, null)]
    [InlineData("addmoney -3", 2.0, null)]
    [InlineData("addmoney abc", 5.0, "ceci n'est pas un nombre")]
    [InlineData("addmoney NaN", 5.0, "ceci n'est pas un nombre")]
    [InlineData("addmoney Infinity", 5.0, "ceci n'est pas un nombre")]
    [InlineData("addmoney", 5.0, "La commande prend 1 arguement")]
    [InlineData("addmoney 1 2", 5.0, "La commande prend 1 arguement")]
    public void Addmoney_changes_the_money_for_an_admin(string typed, double expectedMoney, string? message)
    {
        preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        var (money, _) = WireBalances(5, 0);

        controller.runCommandString(typed);

        // The balance starts at 5 and never ends below zero: 5 + 7 is 12, 5 - 3 is 2, and a huge
        // negative amount stops at 0. NaN and Infinity are refused as not being numbers, though
        // .NET can parse both words.
        Assert.Equal(new BigDouble(expectedMoney), money.Value);
        // Success adds no line of its own, so a null message stands for a log with just the typed
        // line.
        Assert.Equal(message is null ? ["$ " + typed] : ["$ " + typed, message], controller.log);
    }

    [Theory]
    [InlineData("add 4", 7.0, null)]
    [InlineData("add -10", 0.0, null)]
    [InlineData("add -1e300", 0.0, null)]
    [InlineData("add -2.5", 0.5, null)]
    [InlineData("add abc", 3.0, "La commande prend 1 arguement qui doit être un entier")]
    [InlineData("add NaN", 3.0, "La commande prend 1 arguement qui doit être un entier")]
    [InlineData("add Infinity", 3.0, "La commande prend 1 arguement qui doit être un entier")]
    [InlineData("add", 3.0, "La commande prend 1 arguement")]
    public void Add_changes_the_premium_currency_for_an_admin(string typed, double expectedPremium, string? message)
    {
        preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        var (_, premium) = WireBalances(0, 3);

        controller.runCommandString(typed);

        // The same floor at zero holds for the premium purse: 3 - 10 gives 0, while 3 - 2.5 leaves
        // 0.5.
        Assert.Equal(new BigDouble(expectedPremium), premium.Value);
        Assert.Equal(message is null ? ["$ " + typed] : ["$ " + typed, message], controller.log);
    }

    [Theory]
    [InlineData("en-US", "add 1.5", 4.5)]
    [InlineData("fr-FR", "add 1.5", 4.5)]
    [InlineData("en-US", "add 1,5", 3.0)]
    [InlineData("fr-FR", "add 1,5", 3.0)]
    [InlineData("de-DE", "add 1.000", 4.0)]
    [InlineData("en-US", "addmoney 1.5", 6.5)]
    [InlineData("fr-FR", "addmoney 1.5", 6.5)]
    [InlineData("en-US", "addmoney 1,5", 5.0)]
    public void Amounts_are_read_as_typed_whatever_the_device_number_format(string culture, string typed, double expected)
    {
        preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        var (money, premium) = WireBalances(5, 3);
        var previous = CultureInfo.CurrentCulture;
        // The culture belongs to the running thread, which later tests may share, hence the
        // restoring in the finally block even if the command throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            controller.runCommandString(typed);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // A point is the decimal sign everywhere: under de-DE "1.000" adds one, giving 4, not a
        // thousand. A comma is refused in each culture, so the balance stays as wired. The command
        // typed decides which purse to look at.
        Assert.Equal(new BigDouble(expected), typed.StartsWith("addmoney", StringComparison.Ordinal) ? money.Value : premium.Value);
    }

    [Theory]
    [InlineData("a-b¤c", new[] { "a", "c" })]
    [InlineData("un - deux¤¤trois-quatre-cinq", new[] { "un ", "", "trois" })]
    [InlineData("seul", new[] { "seul" })]
    public void A_block_prints_one_line_per_piece_cut_at_its_first_dash(string block, string[] lines)
    {
        // The sign ¤ parts the pieces, and what follows the first dash of a piece is dropped: "un
        // - deux" leaves "un " with its space. Two ¤ in a row hold an empty piece, which still
        // prints an empty line.
        controller.SendABlockToPlayer(block);

        Assert.Equal(lines, controller.log);
    }

    [Fact]
    public void Sending_a_line_keeps_it_unchanged()
    {
        // Unlike a block, a single line keeps its quotes, dashes, spaces and ¤.
        controller.SendALineToPlayer("  \"a\"  -b ¤ ");

        Assert.Equal(["  \"a\"  -b ¤ "], controller.log);
    }

    [Theory]
    [InlineData("orlatte", 1)]
    [InlineData("fan", 1)]
    [InlineData("sablon7", 2)]
    [InlineData("vendrake", 1)]
    [InlineData("\"sudo rm -rf /\"", 1)]
    public void Easter_eggs_step_the_terminal_achievement(string typed, int printedLines)
    {
        var steps = new List<string>();
        // The callback records the id it is given, so both the number of steps and the achievement
        // can be checked.
        controller.IncrementAchievement = steps.Add;

        controller.runCommandString(typed);

        // One more than the printed lines, for the typed line logged first.
        Assert.Equal(printedLines + 1, controller.log.Count);
        // The command typed in quotes is the exception: it prints its answer but steps no
        // achievement.
        var expected = typed.StartsWith('"') ? Array.Empty<string>() : [GPGSIds.achievement_terminal_lover];
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void Fan_starts_with_the_local_date_and_links_only_web_addresses()
    {
        controller.runCommandString("fan");

        var line = controller.log[^1];
        // The date is formatted in the current culture here as in the terminal, so the test holds
        // on any machine.
        Assert.StartsWith(new DateTime(2024, 5, 1, 12, 0, 0).ToString(System.Globalization.CultureInfo.CurrentCulture) + ": ", line);
        // Counting the opening tags, not the full text, lets the wording change while two secure
        // links and two yellow parts remain required.
        Assert.Equal(2, CountOf(line, "<link=\"https://"));
        Assert.Equal(2, CountOf(line, "<color=yellow>"));
    }

    private (Purse Money, Purse Premium) WireBalances(double money, double premium)
    {
        // Returns the very purses the controller now holds, so a test reads the balances after a
        // command without asking the controller. Call it before any command that pays in.
        controller.Money = new Purse(new BigDoubleSO("moneyPlayer", new BigDouble(money)));
        controller.CryptoSpeValue = new Purse(new BigDoubleSO("cryptoSpe", new BigDouble(premium)));
        return (controller.Money, controller.CryptoSpeValue);
    }

    // The check runs beside the caller: poll as a frame would until its answer is shown.
    private void AwaitPasswordAnswer()
    {
        // The count is taken before the first poll, and only polling adds the answer, so an answer
        // that is ready early is not missed. The wait has no time limit: call this only after a
        // command that started a check.
        var before = controller.log.Count;
        SpinWait.SpinUntil(() =>
        {
            controller.PollPasswordCheck();
            return controller.log.Count > before;
        });
    }

    /// <summary>
    /// Counts by what removal takes away: if removing a part of 5 characters shortens the text by
    /// 10, it occurred twice. The part must not be empty, as Replace throws on that.
    /// </summary>
    private static int CountOf(string text, string part) =>
        (text.Length - text.Replace(part, string.Empty, StringComparison.Ordinal).Length) / part.Length;
}
