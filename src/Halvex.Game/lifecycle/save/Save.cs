using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>
/// The save document: the whole progress of a game, its keys in the order they are written. Only the save
/// routine builds one and only the JSON reader fills one; a key missing from an older document reads as its
/// default, and every list at least as an empty list.
/// </summary>
public sealed class Save
{
    [JsonConstructor]
    public Save(
        BigDouble moneyPlayer,
        BigDouble rendementClick,
        List<BuildingSave>? listeBuild,
        List<UpgradeSave>? listeUpgrade,
        List<UpgradeSave>? listeUpgrade_spe,
        int nbrUpgradeBuy,
        string? dateTime,
        double dateTimeTimeSpan,
        BigDouble moneySpe,
        List<InventorySave>? inventaire,
        List<ActiveBonusSave>? bonusActifs,
        List<QuestSave>? quests,
        List<RechargeableBonusSave>? rechargeableBonus,
        int nbrBattery,
        int prestigeID,
        BigDouble totalCrypto,
        BigDouble nbrTicket,
        BigDouble currentMoneyPrestige,
        BigDouble waitMoneyPrestige,
        BigDouble pourcentPrestigeBonus,
        BigDouble totalMoneyPrestige,
        List<BuildingSave>? listeLegendaryBuild,
        List<bool>? prestigeUnloked,
        List<string>? listCodePromo,
        List<UpgradeSave>? listLegendaryUpgrades,
        List<DaySave>? chritmasDay,
        int nbrRAZ)
    {
        MoneyPlayer = moneyPlayer;
        RendementClick = rendementClick;
        ListeBuild = listeBuild ?? [];
        ListeUpgrade = listeUpgrade ?? [];
        ListeUpgrade_spe = listeUpgrade_spe ?? [];
        NbrUpgradeBuy = nbrUpgradeBuy;
        DateTime = dateTime ?? string.Empty;
        DateTimeTimeSpan = dateTimeTimeSpan;
        MoneySpe = moneySpe;
        Inventaire = inventaire ?? [];
        BonusActifs = bonusActifs ?? [];
        Quests = quests ?? [];
        RechargeableBonus = rechargeableBonus ?? [];
        NbrBattery = nbrBattery;
        PrestigeID = prestigeID;
        TotalCrypto = totalCrypto;
        NbrTicket = nbrTicket;
        CurrentMoneyPrestige = currentMoneyPrestige;
        WaitMoneyPrestige = waitMoneyPrestige;
        PourcentPrestigeBonus = pourcentPrestigeBonus;
        TotalMoneyPrestige = totalMoneyPrestige;
        ListeLegendaryBuild = listeLegendaryBuild ?? [];
        PrestigeUnloked = prestigeUnloked ?? [];
        ListCodePromo = listCodePromo ?? [];
        ListLegendaryUpgrades = listLegendaryUpgrades ?? [];
        ChritmasDay = chritmasDay ?? [];
        NbrRAZ = nbrRAZ;
    }

    [JsonPropertyName("moneyPlayer")]
    public BigDouble MoneyPlayer { get; }

    [JsonPropertyName("rendementClick")]
    public BigDouble RendementClick { get; }

    [JsonPropertyName("listeBuild")]
    public List<BuildingSave> ListeBuild { get; }

    [JsonPropertyName("listeUpgrade")]
    public List<UpgradeSave> ListeUpgrade { get; }

    [JsonPropertyName("listeUpgrade_spe")]
    public List<UpgradeSave> ListeUpgrade_spe { get; }

    [JsonPropertyName("nbrUpgradeBuy")]
    public int NbrUpgradeBuy { get; }

    /// <summary>Never filled: always the empty string.</summary>
    [JsonPropertyName("DateTime")]
    public string DateTime { get; }

    /// <summary>When the document was written, in seconds since 0001-01-01 UTC.</summary>
    [JsonPropertyName("dateTimeTimeSpan")]
    public double DateTimeTimeSpan { get; }

    [JsonPropertyName("moneySpe")]
    public BigDouble MoneySpe { get; }

    [JsonPropertyName("inventaire")]
    public List<InventorySave> Inventaire { get; }

    /// <summary>Written, never read back.</summary>
    [JsonPropertyName("bonusActifs")]
    public List<ActiveBonusSave> BonusActifs { get; }

    [JsonPropertyName("quests")]
    public List<QuestSave> Quests { get; }

    [JsonPropertyName("rechargeableBonus")]
    public List<RechargeableBonusSave> RechargeableBonus { get; }

    [JsonPropertyName("nbrBattery")]
    public int NbrBattery { get; }

    [JsonPropertyName("prestigeID")]
    public int PrestigeID { get; }

    [JsonPropertyName("totalCrypto")]
    public BigDouble TotalCrypto { get; }

    [JsonPropertyName("nbrTicket")]
    public BigDouble NbrTicket { get; }

    [JsonPropertyName("currentMoneyPrestige")]
    public BigDouble CurrentMoneyPrestige { get; }

    [JsonPropertyName("waitMoneyPrestige")]
    public BigDouble WaitMoneyPrestige { get; }

    [JsonPropertyName("pourcentPrestigeBonus")]
    public BigDouble PourcentPrestigeBonus { get; }

    [JsonPropertyName("totalMoneyPrestige")]
    public BigDouble TotalMoneyPrestige { get; }

    [JsonPropertyName("listeLegendaryBuild")]
    public List<BuildingSave> ListeLegendaryBuild { get; }

    /// <summary>One flag per prestige level: reached.</summary>
    [JsonPropertyName("prestigeUnloked")]
    public List<bool> PrestigeUnloked { get; }

    [JsonPropertyName("listCodePromo")]
    public List<string> ListCodePromo { get; }

    [JsonPropertyName("listLegendaryUpgrades")]
    public List<UpgradeSave> ListLegendaryUpgrades { get; }

    [JsonPropertyName("chritmasDay")]
    public List<DaySave> ChritmasDay { get; }

    [JsonPropertyName("nbrRAZ")]
    public int NbrRAZ { get; }
}
