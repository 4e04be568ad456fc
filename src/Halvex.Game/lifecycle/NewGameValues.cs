using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>Copies the starting values of a new game into the state objects, in the order the game expects.</summary>
public static class NewGameValues
{
    public static void Apply(ParametreGame param, PrestigeListSO prestiges, StateRegistry states)
    {
        states.BigDouble("waitMoneyPrestige").Value = param.WaitPrestigeMoney;
        states.BigDouble("currentMoneyPrestige").Value = param.CurrentPrestigeMoney;
        states.BigDouble("nbrTciket").Value = param.NbrTicket;
        states.BigDouble("moneyPlayer").Value = param.MoneyPlayer;
        states.BigDouble("moneySpePlayer").Value = param.MoneySpePlayer;
        states.BigDouble("rendement").Value = param.Rendement;
        states.BigDouble("rendementclick").Value = param.Rendementclick;
        states.BigDouble("rendementClicBaseBonus").Value = param.RendementClicBaseBonus;
        states.BigDouble("rendementClickBonus").Value = param.RendementClickBonus;
        states.BigDouble("rendementClicMultiBonus").Value = param.RendementClicMultiBonus;
        states.Int("nbrUpgradeBuy").Value = param.NbrUpgradeBuy;
        states.BigDouble("cryptoValue").Value = prestiges.LesPrestiges[param.PrestigeID].CryptoValue;
        states.Int("currentPrestige").Value = param.PrestigeID;
        states.BigDouble("buildFarmValue").Value = param.BuildFarmValue;
        states.BigDouble("totalCrypto").Value = param.TotalCrypto;
        states.Double("nbrSecondesOffline").Value = param.NbrSecondesOffline;
        states.Int("nbrBattery").Value = param.NbrBattery;
    }
}
