/*
 * Turns the starting-values document into one ParametreGame. Two values are range-checked first:
 * the prestige level, against the length of the prestige list passed in, and the offline seconds.
 * PrestigeLoader therefore has to run before this loader. The other fields are taken as read, with
 * no range check here.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads ParametreGame.json, the starting values of a game; every field is required.</summary>
public static class ParametreGameLoader
{
    public const string FileName = "ParametreGame.json";

    public static ParametreGame Read(ContentEntry document, PrestigeListSO prestiges)
    {
        var prestigeId = document.Int("prestigeID");
        // The level is a position in LesPrestiges, so with 3 levels the values 0, 1 and 2 pass and
        // 3 is refused.
        if (prestigeId < 0 || prestigeId >= prestiges.LesPrestiges.Length)
        {
            throw document.Error("prestigeID", $"must be a prestige level from 0 to {prestiges.LesPrestiges.Length - 1}");
        }

        var nbrSecondesOffline = document.Double("nbrSecondesOffline");
        // Zero passes and means no offline seconds at the start; the value is read ahead of the
        // initializer so that it can be checked.
        if (nbrSecondesOffline < 0)
        {
            throw document.Error("nbrSecondesOffline", "must not be negative");
        }

        return new ParametreGame
        {
            MoneyPlayer = document.Double("moneyPlayer"),
            MoneySpePlayer = document.Double("moneySpePlayer"),
            Rendement = document.Double("rendement"),
            Rendementclick = document.Double("rendementclick"),
            RendementClickBonus = document.Double("rendementClickBonus"),
            RendementClicBaseBonus = document.Double("rendementClicBaseBonus"),
            RendementClicMultiBonus = document.Double("rendementClicMultiBonus"),
            NbrUpgradeBuy = document.Int("nbrUpgradeBuy"),
            NbrSecondesOffline = nbrSecondesOffline,
            PrestigeID = prestigeId,
            NbrBattery = document.Int("nbrBattery"),
            BuildFarmValue = document.Double("buildFarmValue"),
            TotalCrypto = document.Double("totalCrypto"),
            NbrTicket = document.Double("nbrTicket"),
            CurrentPrestigeMoney = document.Double("currentPrestigeMoney"),
            WaitPrestigeMoney = document.Double("waitPrestigeMoney"),
        };
    }
}
