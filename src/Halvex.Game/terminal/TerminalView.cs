using System.Diagnostics.CodeAnalysis;
using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>Shows the command processor's log and passes typed lines to it.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "runCommand (from the input) and Runcommand (direct dispatch) are the game's own two entry points.")]
public sealed class TerminalView : Component
{
    public TerminalView(TerminalController terminal)
    {
        this.terminal = terminal ?? throw new ArgumentNullException(nameof(terminal));
    }

    /// <summary>The command processor, created with the view and living as long as it.</summary>
    public TerminalController terminal { get; }

    public SceneObject? viewContainer { get; set; }

    /// <summary>The log text as last shown: the lines joined with line feeds.</summary>
    public string LogText { get; private set; } = string.Empty;

    /// <summary>Listener of the input's submit event; the line is read from the input itself.</summary>
    public void RunCommande(string commande) => runCommand();

    public void runCommand()
    {
    }

    public void Runcommand(string command, List<string> args) => terminal.runCommand(command, args);

    public void OnLogChanged(List<string> lines) => updateLogStr(lines);

    public void updateLogStr(List<string>? lines)
    {
        LogText = lines is null ? string.Empty : string.Join('\n', lines);
    }

    protected override void Start()
    {
        terminal.logChanged += OnLogChanged;
        updateLogStr(terminal.log);
    }

    protected override void OnDestroy() => terminal.logChanged -= OnLogChanged;
}
