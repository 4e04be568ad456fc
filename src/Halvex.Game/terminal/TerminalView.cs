using System.Diagnostics.CodeAnalysis;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex;

/// <summary>
/// Shows the command processor's log and passes typed lines to it. The log follows its newest line
/// unless the player scrolled up.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "runCommand (from the input) and Runcommand (direct dispatch) are the game's own two entry points.")]
public sealed class TerminalView : Component
{
    // Within this many UI units of the bottom, the log keeps following new lines.
    private const float FollowSlack = 2f;

    private bool followNewest = true;

    public TerminalView(TerminalController terminal)
    {
        this.terminal = terminal ?? throw new ArgumentNullException(nameof(terminal));
    }

    /// <summary>The command processor, created with the view and living as long as it.</summary>
    public TerminalController terminal { get; }

    public SceneObject? viewContainer { get; set; }

    public RichTextLabel? logTextArea { get; set; }

    public TextInput? inputField { get; set; }

    /// <summary>The scroll area around <see cref="logTextArea"/>.</summary>
    public ScrollView? logScroll { get; set; }

    /// <summary>The log text as last shown: the lines joined with line feeds.</summary>
    public string LogText { get; private set; } = string.Empty;

    /// <summary>True while the player types in the input, which then takes every key (Space included).</summary>
    public bool IsTyping => inputField is { IsFocused: true };

    /// <summary>Listener of the input's submit event; the line is read from the input itself.</summary>
    public void RunCommande(string commande) => runCommand();

    /// <summary>Runs the input's text and clears it.</summary>
    public void runCommand()
    {
        if (inputField is null)
        {
            return;
        }

        var typed = inputField.Text;
        inputField.Text = string.Empty;
        followNewest = true;
        terminal.runCommandString(typed);
    }

    public void Runcommand(string command, List<string> args) => terminal.runCommand(command, args);

    public void OnLogChanged(List<string> lines) => updateLogStr(lines);

    public void updateLogStr(List<string>? lines)
    {
        LogText = lines is null ? string.Empty : string.Join('\n', lines);
        if (logTextArea is not null)
        {
            logTextArea.Text = LogText;
        }
    }

    protected override void Start()
    {
        terminal.logChanged += OnLogChanged;
        updateLogStr(terminal.log);
        if (inputField is not null)
        {
            inputField.Submitted += RunCommande;
        }

        if (logScroll is not null)
        {
            logScroll.Scrolled += OnScrolled;
        }
    }

    protected override void Update()
    {
        terminal.PollPasswordCheck();
        if (followNewest)
        {
            logScroll?.ScrollToBottom();
        }
    }

    protected override void OnDestroy() => terminal.logChanged -= OnLogChanged;

    private void OnScrolled(float offset)
    {
        if (logScroll is not null)
        {
            followNewest = offset >= logScroll.MaxOffset - FollowSlack;
        }
    }
}
