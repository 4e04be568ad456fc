using System.Text;
using Halvex.Engine.Collections;
using Halvex.Engine.Ui;
using Halvex.Engine.Services;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The command processor behind a terminal view: the command registry, the parsing of a typed line,
/// the dispatch and the log of the last 40 lines. Its answers are written in the current language at the
/// moment they are printed; the log is never saved.
/// </summary>
public sealed partial class TerminalController
{
    /// <summary>Number of log lines kept.</summary>
    public const int scrollbackSize = 40;

    /// <summary>Preference entry whose presence, whatever its value, grants the administrator commands.</summary>
    public const string AdminPreferenceKey = "ISADMIN";

    private const string AuthCommand = "auth";

    // Shown in place of a command name that carries a password, whatever its length.
    private const string HiddenSecretName = AuthCommand + " •••";

    // Each line is copied into the buffer of its slot, so a line added to a full log allocates nothing.
    private readonly SlotRing<TextBuffer> scrollback = new(scrollbackSize, static () => new TextBuffer());
    private readonly OrderedDictionary<string, CommandRegistration> commands = new(StringComparer.Ordinal);
    private readonly IPreferenceStore preferences;
    private readonly IClock clock;
    private readonly LocalizationSystem texts;

    public TerminalController(IPreferenceStore preferences, IClock clock, LocalizationSystem texts)
    {
        this.preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this.texts = texts ?? throw new ArgumentNullException(nameof(texts));
        RegisterPublicCommands();
        RegisterEasterEggs();
        RegisterAdminCommands();
    }

    /// <summary>Raised with each new log line, once it is in the log.</summary>
    public event Action<ReadOnlySpan<char>>? lineAdded;

    /// <summary>Raised with the newest line when it was replaced in place (a line typed letter by letter).</summary>
    public event Action<ReadOnlySpan<char>>? lastLineReplaced;

    /// <summary>The lines in the log, at most <see cref="scrollbackSize"/>.</summary>
    public int LineCount => scrollback.Count;

    /// <summary>A copy of the log, oldest line first, made when read (for tests and tools).</summary>
    public List<string> log
    {
        get
        {
            var lines = new List<string>(scrollback.Count);
            for (var i = 0; i < scrollback.Count; i++)
            {
                lines.Add(scrollback[i].ToString());
            }

            return lines;
        }
    }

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

    private bool IsAdmin => preferences.HasKey(AdminPreferenceKey);

    /// <summary>Runs a line typed by the player: echoes it, parses it and dispatches it.</summary>
    public void runCommandString(string commandString)
    {
        commandString ??= string.Empty;
        var pieces = parseArguments(commandString);
        var name = pieces.Count > 0 ? pieces[0].ToLowerInvariant() : string.Empty;

        // The password typed after "auth" must never be shown back, however the line is quoted.
        appendLogLine(IsSecretLine(commandString) ? "$ " + AuthCommand : "$ " + commandString);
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
        var shownName = IsSecretLine(command) && command != AuthCommand ? HiddenSecretName : command;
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

    /// <summary>
    /// Splits a line at spaces outside double quotes; the quotes themselves are dropped and an unclosed
    /// quote keeps the rest of the line in one piece. Empty pieces are dropped.
    /// </summary>
    public static List<string> parseArguments(string commandString)
    {
        var pieces = new List<string>();
        var current = new StringBuilder();
        var inQuotes = false;
        foreach (var c in commandString ?? string.Empty)
        {
            if (c == '"')
            {
                inQuotes = !inQuotes;
            }
            else if (c == ' ' && !inQuotes)
            {
                AddPiece(pieces, current);
            }
            else
            {
                current.Append(c);
            }
        }

        AddPiece(pieces, current);
        return pieces;
    }

    /// <summary>
    /// Where the password starts in a typed line that begins with "auth" (any case, quotes and leading
    /// spaces ignored, so "auth pw" between quotes counts too): the index just past "auth" and one space
    /// after it. -1 when the line does not begin with "auth".
    /// </summary>
    public static int SecretStart(string commandString)
    {
        var line = commandString ?? string.Empty;
        var matched = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"' || (matched == 0 && char.IsWhiteSpace(c)))
            {
                continue;
            }

            if (matched == AuthCommand.Length)
            {
                return char.IsWhiteSpace(c) ? i + 1 : i;
            }

            if (char.ToLowerInvariant(c) != AuthCommand[matched])
            {
                return -1;
            }

            matched++;
        }

        return matched == AuthCommand.Length ? line.Length : -1;
    }

    /// <summary>True for a line that may carry the administrator password; it is never shown back in clear.</summary>
    public static bool IsSecretLine(string commandString) => SecretStart(commandString) >= 0;

    /// <summary>Line <paramref name="index"/> of the log, 0 being the oldest.</summary>
    public ReadOnlySpan<char> Line(int index) => scrollback[index].Span;

    /// <summary>Adds a line to the log, dropping the oldest beyond <see cref="scrollbackSize"/>, and raises <see cref="lineAdded"/>.</summary>
    public void appendLogLine(ReadOnlySpan<char> line)
    {
        scrollback.Push().Set(line);
        lineAdded?.Invoke(line);
    }

    /// <summary>Replaces the newest log line (a line being typed letter by letter) and raises <see cref="lastLineReplaced"/>; adds it to an empty log.</summary>
    public void replaceLastLogLine(ReadOnlySpan<char> line)
    {
        if (scrollback.Count == 0)
        {
            appendLogLine(line);
            return;
        }

        scrollback[scrollback.Count - 1].Set(line);
        lastLineReplaced?.Invoke(line);
    }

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

    private void Answer([LocalizationKey] string key, params string[] args) => appendLogLine(Text(key, args));

    private static void AddPiece(List<string> pieces, StringBuilder current)
    {
        if (current.Length > 0)
        {
            pieces.Add(current.ToString());
            current.Clear();
        }
    }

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
        if (!IsAdmin)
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
