namespace Halvex;

public sealed partial class TerminalController
{
    private const string NoRightLine = "Vous n'avez pas le droit d'excuter cette commande";
    private const string OneArgumentLine = "La commande prend 1 arguement";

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

        if (PasswordHash.Verify(args[0], Mdp))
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
