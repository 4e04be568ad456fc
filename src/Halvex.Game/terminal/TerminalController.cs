using Halvex.Engine.Services;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The command processor behind a terminal view: the command registry, the dispatch and the public
/// commands; the log (<see cref="TerminalLog"/>), the reading of a line (<see cref="CommandLine"/>), the
/// administrator commands (<see cref="AdminCommands"/>) and the joke commands (<see cref="EasterEggCommands"/>)
/// are parts of their own. Its answers are written in the current language at the moment they are printed.
/// </summary>
public sealed partial class TerminalController
{
    /// <summary>Number of log lines kept.</summary>
    public const int scrollbackSize = 40;

    /// <summary>Preference entry whose presence, whatever its value, grants the administrator commands.</summary>
    public const string AdminPreferenceKey = "ISADMIN";

    // Shown in place of a command name that carries a password, whatever its length.
    private const string HiddenSecretName = CommandLine.AuthCommand + " •••";

    private readonly TerminalLog scrollback = new(scrollbackSize);
    private readonly OrderedDictionary<string, CommandRegistration> commands = new(StringComparer.Ordinal);
    private readonly LocalizationSystem texts;
    private readonly AdminCommands admin;

    public TerminalController(IPreferenceStore preferences, IClock clock, LocalizationSystem texts)
    {
        this.texts = texts ?? throw new ArgumentNullException(nameof(texts));
        admin = new AdminCommands(this, preferences);
        RegisterPublicCommands();
        new EasterEggCommands(this, clock).Register();
        admin.Register();
    }

    /// <summary>Raised with each new log line, once it is in the log.</summary>
    public event Action<ReadOnlySpan<char>>? lineAdded
    {
        add => scrollback.LineAdded += value;
        remove => scrollback.LineAdded -= value;
    }

    /// <summary>Raised with the newest line when it was replaced in place (a line typed letter by letter).</summary>
    public event Action<ReadOnlySpan<char>>? lastLineReplaced
    {
        add => scrollback.LastLineReplaced += value;
        remove => scrollback.LastLineReplaced -= value;
    }

    /// <summary>The lines in the log, at most <see cref="scrollbackSize"/>.</summary>
    public int LineCount => scrollback.Count;

    /// <summary>A copy of the log, oldest line first, made when read (for tests and tools).</summary>
    public List<string> log => scrollback.Copy();

    /// <summary>The premium currency, target of "add".</summary>
    public Economy.Purse? CryptoSpeValue { get; set; }

    /// <summary>The player's money, target of "addmoney".</summary>
    public Economy.Purse? Money { get; set; }

    /// <summary>The salted hash of the administrator password (see <see cref="PasswordHash"/>); null means "auth" never succeeds.</summary>
    public string? Mdp { get; set; }

    /// <summary>Steps an achievement by one; wired by the terminal window to the achievements service.</summary>
    public Action<string>? IncrementAchievement { get; set; }

    /// <summary>The registry, in registration order.</summary>
    public IEnumerable<CommandRegistration> Commands => commands.Values;

    /// <summary>Runs a line typed by the player: echoes it, parses it and dispatches it.</summary>
    public void runCommandString(string commandString)
    {
        commandString ??= string.Empty;
        var pieces = parseArguments(commandString);
        var name = pieces.Count > 0 ? pieces[0].ToLowerInvariant() : string.Empty;

        // The password typed after "auth" must never be shown back, however the line is quoted.
        appendLogLine(CommandLine.IsSecret(commandString) ? "$ " + CommandLine.AuthCommand : "$ " + commandString);
        if (pieces.Count == 0)
        {
            Answer("TERMINAL_EMPTY_COMMAND", commandString);
            return;
        }

        pieces.RemoveAt(0);
        runCommand(name, pieces);
    }

    /// <summary>Dispatches a command by name with its arguments.</summary>
    public void runCommand(string command, List<string> args)
    {
        ArgumentNullException.ThrowIfNull(command);
        var shownName = CommandLine.IsSecret(command) && command != CommandLine.AuthCommand ? HiddenSecretName : command;
        if (!commands.TryGetValue(command, out var registration))
        {
            Answer("TERMINAL_UNKNOWN_COMMAND", shownName);
            return;
        }

        if (registration.handler is null)
        {
            Answer("TERMINAL_NULL_HANDLER", shownName);
            return;
        }

        registration.handler(args ?? []);
    }

    /// <summary>The pieces of a typed line (see <see cref="CommandLine.Split"/>).</summary>
    public static List<string> parseArguments(string commandString) => CommandLine.Split(commandString);

    /// <summary>Line <paramref name="index"/> of the log, 0 being the oldest.</summary>
    public ReadOnlySpan<char> Line(int index) => scrollback[index];

    /// <summary>Adds a line to the log, dropping the oldest beyond <see cref="scrollbackSize"/>, and raises <see cref="lineAdded"/>.</summary>
    public void appendLogLine(ReadOnlySpan<char> line) => scrollback.Append(line);

    /// <summary>Replaces the newest log line (a line being typed letter by letter) and raises <see cref="lastLineReplaced"/>; adds it to an empty log.</summary>
    public void replaceLastLogLine(ReadOnlySpan<char> line) => scrollback.ReplaceLast(line);

    /// <summary>
    /// Adds a command to the registry; a name registered twice is refused. The help is a key of the language
    /// files, or empty for a command without help text.
    /// </summary>
    public void registerCommand(string command, CommandHandler? handler, [LocalizationKey] string help, bool isSecret, CommandeStatut statut)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (!commands.TryAdd(command, new CommandRegistration(command, handler, help ?? string.Empty, isSecret, statut)))
        {
            throw new ArgumentException($"The command '{command}' is already registered.", nameof(command));
        }
    }

    /// <summary>The text of a key of the language files in the current language, its placeholders filled.</summary>
    public string Text([LocalizationKey] string key, params string[] args) => texts.GetValueFormat(key, args);

    /// <summary>Prints a line as it stands.</summary>
    public void SendALineToPlayer(ReadOnlySpan<char> line) => appendLogLine(line);

    /// <summary>Prints a block: one line per "¤"-separated piece, each cut at its first "-".</summary>
    public void SendABlockToPlayer(string block)
    {
        foreach (var piece in (block ?? string.Empty).Split('¤'))
        {
            var dash = piece.IndexOf('-', StringComparison.Ordinal);
            appendLogLine(dash < 0 ? piece : piece[..dash]);
        }
    }

    /// <summary>Shows the answer of the running password check once it is finished; called every frame.</summary>
    public void PollPasswordCheck() => admin.PollPasswordCheck();

    /// <summary>Prints the text of a key of the language files.</summary>
    internal void Answer([LocalizationKey] string key, params string[] args) => appendLogLine(Text(key, args));

    private void RegisterPublicCommands()
    {
        registerCommand("echo", echo, "TERMINAL_HELP_ECHO", false, CommandeStatut.PUBLIC);
        registerCommand("help", help, "TERMINAL_HELP_HELP", false, CommandeStatut.PUBLIC);
        registerCommand("helpadmin", helpAdmin, "TERMINAL_HELP_HELPADMIN", true, CommandeStatut.PUBLIC);
    }

    private void echo(List<string> args) => appendLogLine(string.Join(",", args));

    private void help(List<string> args)
    {
        foreach (var registration in commands.Values)
        {
            if (!registration.isSecret)
            {
                appendLogLine(HelpLine(registration));
            }
        }
    }

    private void helpAdmin(List<string> args)
    {
        if (!admin.IsAdmin)
        {
            Answer("TERMINAL_ADMIN_NO_ACCESS");
            return;
        }

        foreach (var registration in commands.Values)
        {
            if (registration.Statut == CommandeStatut.ADMIN)
            {
                appendLogLine(HelpLine(registration));
            }
        }
    }

    private string HelpLine(CommandRegistration registration) =>
        registration.command + ": " + (registration.help.Length == 0 ? string.Empty : Text(registration.help));
}
