using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The administrator commands of a terminal ("add", "addmoney", "auth") and the administrator flag they
/// check, kept in the preference store.
/// </summary>
public sealed class AdminCommands
{
    private readonly TerminalController terminal;
    private readonly IPreferenceStore preferences;
    private Task<bool>? passwordCheck;

    public AdminCommands(TerminalController terminal, IPreferenceStore preferences)
    {
        this.terminal = terminal ?? throw new ArgumentNullException(nameof(terminal));
        this.preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
    }

    /// <summary>True once the flag is in the preference store, whatever its value.</summary>
    public bool IsAdmin => preferences.HasKey(TerminalController.AdminPreferenceKey);

    public void Register()
    {
        terminal.registerCommand("add", AddMoneySpe, "TERMINAL_HELP_ADD", true, TerminalController.CommandeStatut.ADMIN);
        terminal.registerCommand("addmoney", AddMoney, "TERMINAL_HELP_ADDMONEY", true, TerminalController.CommandeStatut.ADMIN);
        terminal.registerCommand(CommandLine.AuthCommand, Auth, string.Empty, true, TerminalController.CommandeStatut.ADMIN);
    }

    /// <summary>Shows the answer of the running password check once it is finished; called every frame.</summary>
    public void PollPasswordCheck()
    {
        if (passwordCheck is not { IsCompleted: true } check)
        {
            return;
        }

        passwordCheck = null;
        if (check.IsCompletedSuccessfully && check.Result)
        {
            terminal.Answer("TERMINAL_AUTH_GRANTED");
            preferences.SetInt(TerminalController.AdminPreferenceKey, 1);
        }
        else
        {
            terminal.Answer("TERMINAL_AUTH_WRONG");
        }
    }

    private void Auth(List<string> args)
    {
        if (args.Count != 1)
        {
            terminal.Answer("TERMINAL_AUTH_ONE_ARGUMENT");
            return;
        }

        if (passwordCheck is not null)
        {
            terminal.Answer("TERMINAL_AUTH_BUSY");
            return;
        }

        // The hash takes a few hundred milliseconds: it runs beside the frame loop, and the answer is
        // shown by the first frame that finds it finished.
        var candidate = args[0];
        var stored = terminal.Mdp;
        passwordCheck = Task.Run(() => PasswordHash.Verify(candidate, stored));
    }

    private void AddMoneySpe(List<string> args)
    {
        if (!CheckAdminWithOneArgument(args))
        {
            return;
        }

        if (!TypedAmount.TryRead(args[0], out var amount))
        {
            terminal.Answer("TERMINAL_ADD_NOT_NUMBER");
            return;
        }

        terminal.CryptoSpeValue?.Correct(amount);
    }

    private void AddMoney(List<string> args)
    {
        if (!CheckAdminWithOneArgument(args))
        {
            return;
        }

        if (!TypedAmount.TryRead(args[0], out var amount))
        {
            terminal.Answer("TERMINAL_ADDMONEY_NOT_NUMBER");
            return;
        }

        terminal.Money?.Correct(amount);
    }

    private bool CheckAdminWithOneArgument(List<string> args)
    {
        if (!IsAdmin)
        {
            terminal.Answer("TERMINAL_ADMIN_NO_RIGHT");
            return false;
        }

        if (args.Count != 1)
        {
            terminal.Answer("TERMINAL_ONE_ARGUMENT");
            return false;
        }

        return true;
    }
}
