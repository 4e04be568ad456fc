/*
 * Checks the administrator password and runs the commands that correct the two balances. Auth
 * starts the hash check on another thread and returns at once; PollPasswordCheck later prints the
 * result and, on success, stores the preference entry. The balance commands pass the rights and
 * argument check, then read the amount.
 */
namespace Halvex;

public sealed partial class TerminalController
{
    /// <summary>
    /// Stays set after the task ends until a poll reports it, so a second check is refused until
    /// then.
    /// </summary>
    private Task<bool>? passwordCheck;

    private void RegisterAdminCommands()
    {
        registerCommand("add", AddMoneySpe, "TERMINAL_HELP_ADD", true, CommandeStatut.ADMIN);
        registerCommand("addmoney", AddMoney, "TERMINAL_HELP_ADDMONEY", true, CommandeStatut.ADMIN);
        // With empty help, helpadmin still lists the name followed by a colon.
        registerCommand(AuthCommand, Auth, string.Empty, true, CommandeStatut.ADMIN);
    }

    private void Auth(List<string> args)
    {
        if (args.Count != 1)
        {
            Answer("TERMINAL_AUTH_ONE_ARGUMENT");
            return;
        }

        if (passwordCheck is not null)
        {
            Answer("TERMINAL_AUTH_BUSY");
            return;
        }

        // The hash takes a few hundred milliseconds: it runs beside the frame loop, and the answer is
        // shown by the first frame that finds it finished.
        var candidate = args[0];
        // Read here, so the task works on the hash as it was when the command ran.
        var stored = Mdp;
        passwordCheck = Task.Run(() => PasswordHash.Verify(candidate, stored));
    }

    /// <summary>Shows the answer of the running password check once it is finished; called every frame.</summary>
    public void PollPasswordCheck()
    {
        if (passwordCheck is not { IsCompleted: true } check)
        {
            return;
        }

        passwordCheck = null;
        // Success is tested first because reading Result of a failed task would throw; a check
        // that failed with an exception is answered as a wrong password.
        if (check.IsCompletedSuccessfully && check.Result)
        {
            Answer("TERMINAL_AUTH_GRANTED");
            preferences.SetInt(AdminPreferenceKey, 1);
        }
        else
        {
            Answer("TERMINAL_AUTH_WRONG");
        }
    }

    private void AddMoneySpe(List<string> args)
    {
        if (!CheckAdminWithOneArgument(args))
        {
            return;
        }

        if (!TypedAmount.TryRead(args[0], out var amount))
        {
            Answer("TERMINAL_ADD_NOT_NUMBER");
            return;
        }

        CryptoSpeValue?.Correct(amount);
    }

    private void AddMoney(List<string> args)
    {
        if (!CheckAdminWithOneArgument(args))
        {
            return;
        }

        if (!TypedAmount.TryRead(args[0], out var amount))
        {
            Answer("TERMINAL_ADDMONEY_NOT_NUMBER");
            return;
        }

        Money?.Correct(amount);
    }

    /// <summary>
    /// Prints the refusal itself, so callers only return. Rights are tested before the count, and
    /// true guarantees that args[0] exists.
    /// </summary>
    private bool CheckAdminWithOneArgument(List<string> args)
    {
        if (!IsAdmin)
        {
            Answer("TERMINAL_ADMIN_NO_RIGHT");
            return false;
        }

        if (args.Count != 1)
        {
            Answer("TERMINAL_ONE_ARGUMENT");
            return false;
        }

        return true;
    }
}
