namespace Halvex;

public sealed partial class TerminalController
{
    private const string NoRightLine = "Vous n'avez pas le droit d'excuter cette commande";
    private const string OneArgumentLine = "La commande prend 1 arguement";
    private const string CheckRunningLine = "Un mot de passe est déjà en cours de vérification, patientez un instant";

    private Task<bool>? passwordCheck;

    private void RegisterAdminCommands()
    {
        registerCommand("add", AddMoneySpe, "Ajoute de la money spécial ", true, CommandeStatut.ADMIN);
        registerCommand("addmoney", AddMoney, "Ajoute de la money", true, CommandeStatut.ADMIN);
        registerCommand(AuthCommand, Auth, " ", true, CommandeStatut.ADMIN);
    }

    private void Auth(List<string> args)
    {
        if (args.Count != 1)
        {
            appendLogLine("Cette commande prend un argument");
            return;
        }

        if (passwordCheck is not null)
        {
            appendLogLine(CheckRunningLine);
            return;
        }

        // The hash takes a few hundred milliseconds: it runs beside the frame loop, and the answer is
        // shown by the first frame that finds it finished.
        var candidate = args[0];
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
        if (check.IsCompletedSuccessfully && check.Result)
        {
            appendLogLine("Félicitation vous avez accès au commande admin");
            preferences.SetInt(AdminPreferenceKey, 1);
        }
        else
        {
            appendLogLine("Mot de passe incorrect");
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
            appendLogLine("La commande prend 1 arguement qui doit être un entier");
            return;
        }

        if (CryptoSpeValue is not null)
        {
            CryptoSpeValue.Value = BigDouble.Max(CryptoSpeValue.Value + amount, BigDouble.Zero);
        }
    }

    private void AddMoney(List<string> args)
    {
        if (!CheckAdminWithOneArgument(args))
        {
            return;
        }

        if (!TypedAmount.TryRead(args[0], out var amount))
        {
            appendLogLine("ceci n'est pas un nombre");
            return;
        }

        Money?.Correct(amount);
    }

    private bool CheckAdminWithOneArgument(List<string> args)
    {
        if (!IsAdmin)
        {
            appendLogLine(NoRightLine);
            return false;
        }

        if (args.Count != 1)
        {
            appendLogLine(OneArgumentLine);
            return false;
        }

        return true;
    }
}
