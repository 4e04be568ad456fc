namespace Halvex.SO;

/// <summary>The starting values of a new game and of a prestige run. Read only once loaded.</summary>
public sealed class ParametreGame
{
    public double MoneyPlayer { get; init; }

    public double MoneySpePlayer { get; init; }

    /// <summary>Yield per second shown before the production loop first computes it.</summary>
    public double Rendement { get; init; }

    /// <summary>Money per mining tap.</summary>
    public double Rendementclick { get; init; }

    public double RendementClickBonus { get; init; }

    public double RendementClicBaseBonus { get; init; }

    public double RendementClicMultiBonus { get; init; }

    public int NbrUpgradeBuy { get; init; }

    /// <summary>Seconds of offline production one battery holds.</summary>
    public double NbrSecondesOffline { get; init; }

    /// <summary>Prestige level of a new game; a valid index into the prestige list.</summary>
    public int PrestigeID { get; init; }

    public int NbrBattery { get; init; }

    public double BuildFarmValue { get; init; }

    public double TotalCrypto { get; init; }

    public double NbrTicket { get; init; }

    public double CurrentPrestigeMoney { get; init; }

    public double WaitPrestigeMoney { get; init; }
}
