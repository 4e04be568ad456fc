using Halvex.Core.State;
using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>
/// The values a run starts from, written only here: a new game's (with the balances and counters a game starts
/// with) and a prestige move's or a RAZ's (the run's own values, at the new level's crypto value).
/// </summary>
public static class RunValues
{
    /// <summary>A new game: the session's first state and every new game after it.</summary>
    public static void StartGame(ParametreGame param, PrestigeListSO prestiges, GameStates states)
    {
        ArgumentNullException.ThrowIfNull(param);
        ArgumentNullException.ThrowIfNull(prestiges);
        ArgumentNullException.ThrowIfNull(states);
        states.PrestigeWinnings.Start(param.WaitPrestigeMoney);
        states.PrestigeMoney.Set(param.CurrentPrestigeMoney);
        states.Raz.Start();
        states.Tickets.Set(param.NbrTicket);
        states.Premium.Set(param.MoneySpePlayer);
        states.Prestige.Start(param.PrestigeID, prestiges.LesPrestiges.Length);
        StartRun(param, prestiges.LesPrestiges[param.PrestigeID].CryptoValue, states);
        states.OfflineCapacity.Set(param.NbrSecondesOffline);
        states.Batteries.Set(param.NbrBattery);
    }

    /// <summary>A run: the money, the yields and their bonuses, the upgrade count and the farm's totals, at <paramref name="cryptoValue"/>.</summary>
    public static void StartRun(ParametreGame param, BigDouble cryptoValue, GameStates states)
    {
        ArgumentNullException.ThrowIfNull(param);
        ArgumentNullException.ThrowIfNull(states);
        states.Money.Set(param.MoneyPlayer);
        states.Click.StartRun(param.Rendementclick, param.RendementClicBaseBonus, param.RendementClickBonus, param.RendementClicMultiBonus);
        states.UpgradesBought.Set(param.NbrUpgradeBuy);
        states.Farm.StartRun(param.Rendement, cryptoValue, param.BuildFarmValue, param.TotalCrypto);
    }
}
