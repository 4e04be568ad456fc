/*
 * Fills the state objects a new game starts from, taking each value from the parameter object
 * except the coin value, which is looked up in the prestige list.
 */
using Halvex.Core.State;
using Halvex.SO;

namespace Halvex;

/// <summary>Copies the starting values of a new game into the state objects, in the order the game expects.</summary>
public static class NewGameValues
{
    public static void Apply(ParametreGame param, PrestigeListSO prestiges, GameStates states)
    {
        states.PrestigeWinnings.Start(param.WaitPrestigeMoney);
        states.PrestigeMoney.Set(param.CurrentPrestigeMoney);
        states.Tickets.Set(param.NbrTicket);
        states.Money.Set(param.MoneyPlayer);
        states.Premium.Set(param.MoneySpePlayer);
        states.rendement.Value = param.Rendement;
        states.rendementclick.Value = param.Rendementclick;
        states.rendementClicBaseBonus.Value = param.RendementClicBaseBonus;
        states.rendementClickBonus.Value = param.RendementClickBonus;
        states.rendementClicMultiBonus.Value = param.RendementClicMultiBonus;
        states.nbrUpgradeBuy.Value = param.NbrUpgradeBuy;
        // The one value not copied as it stands: it comes from the prestige entry at PrestigeID,
        // the same level stored on the next line, so the two must change together.
        states.cryptoValue.Value = prestiges.LesPrestiges[param.PrestigeID].CryptoValue;
        states.currentPrestige.Value = param.PrestigeID;
        states.buildFarmValue.Value = param.BuildFarmValue;
        states.totalCrypto.Value = param.TotalCrypto;
        // Seconds for one battery, not the total: OfflinePay.Capacity multiplies it by the
        // batteries owned, so 3600 with 2 owned gives 7200.
        states.nbrSecondesOffline.Value = param.NbrSecondesOffline;
        states.nbrBattery.Value = param.NbrBattery;
    }
}
