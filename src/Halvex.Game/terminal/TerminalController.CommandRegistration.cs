namespace Halvex;

public sealed partial class TerminalController
{
    /// <summary>Who a command is listed for: <see cref="PUBLIC"/> by <c>help</c>, <see cref="ADMIN"/> by <c>helpadmin</c>.</summary>
    public enum CommandeStatut
    {
        PUBLIC = 0,
        ADMIN = 1,
    }

    /// <summary>One entry of the command registry.</summary>
    public sealed class CommandRegistration(
        string command,
        CommandHandler? handler,
        string help,
        bool isSecret,
        CommandeStatut statut)
    {
        public string command { get; } = command;

        public CommandHandler? handler { get; } = handler;

        public string help { get; } = help;

        public bool isSecret { get; } = isSecret;

        public CommandeStatut Statut { get; } = statut;
    }
}
