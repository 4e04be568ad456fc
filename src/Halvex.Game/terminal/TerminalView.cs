using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex;

/// <summary>
/// Shows the command processor's log and passes typed lines to it. The log follows its newest line
/// unless the player scrolled up.
/// </summary>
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

    public RichTextLog? logTextArea { get; set; }

    public TextInput? inputField { get; set; }

    /// <summary>The scroll area around <see cref="logTextArea"/>.</summary>
    public ScrollView? logScroll { get; set; }

    /// <summary>The log text as shown: the lines joined with line feeds, made when read (for tests and tools).</summary>
    public string LogText
    {
        get
        {
            if (logTextArea is null)
            {
                return string.Empty;
            }

            var lines = new string[logTextArea.Count];
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i] = logTextArea.LineText(i);
            }

            return string.Join('\n', lines);
        }
    }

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

    /// <summary>Shows a line the command processor just added to its log.</summary>
    public void OnLineAdded(ReadOnlySpan<char> line) => logTextArea?.Add(line);

    public void OnLastLineReplaced(ReadOnlySpan<char> line) => logTextArea?.ReplaceLast(line);

    protected override void Start()
    {
        terminal.lineAdded += OnLineAdded;
        terminal.lastLineReplaced += OnLastLineReplaced;
        for (var i = 0; i < terminal.LineCount; i++)
        {
            OnLineAdded(terminal.Line(i));
        }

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

    protected override void OnDestroy()
    {
        terminal.lineAdded -= OnLineAdded;
        terminal.lastLineReplaced -= OnLastLineReplaced;
    }

    private void OnScrolled(float offset)
    {
        if (logScroll is not null)
        {
            followNewest = offset >= logScroll.MaxOffset - FollowSlack;
        }
    }
}
